namespace Greyacre.Engine.Animation;

/// <summary>
/// A skeleton of named limbs, parents before children. Shared by every character built on it;
/// poses (<see cref="RigPose"/>) say how each limb moves away from its rest placement.
/// </summary>
public sealed class Rig
{
    private readonly RigLimb[] _limbs;
    private readonly Dictionary<string, int> _indexByName;

    /// <summary>Creates a rig; each limb's parent must come before it.</summary>
    public Rig(string name, params ReadOnlySpan<RigLimb> limbs)
    {
        Name = name;
        _limbs = limbs.ToArray();
        _indexByName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < _limbs.Length; i++)
        {
            if (_limbs[i].Parent >= i)
            {
                throw new ArgumentException($"Limb '{_limbs[i].Name}' of rig '{name}' must come after its parent.", nameof(limbs));
            }
            _indexByName.Add(_limbs[i].Name, i);
        }
    }

    /// <summary>A name for log lines.</summary>
    public string Name { get; }

    /// <summary>The limbs, parents first.</summary>
    public ReadOnlySpan<RigLimb> Limbs => _limbs;

    /// <summary>Number of limbs.</summary>
    public int Count => _limbs.Length;

    /// <summary>The index of a limb by name, or -1.</summary>
    public int IndexOf(string limb) => _indexByName.TryGetValue(limb, out int index) ? index : -1;
}
