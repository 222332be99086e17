namespace Greyacre.Game.Worlds;

/// <summary>
/// Eases or presses the next wave by how the last one went: after losing more than half of the
/// player's health the next wave comes <see cref="ExtraRest"/> seconds later with one fewer alive
/// at once; after a wave taken without a scratch, one more alive at once, up to <see cref="Ceiling"/>.
/// </summary>
public sealed class WaveDirector
{
    public const float ExtraRest = 5f;

    /// <summary>The most the cap may rise above the authored one.</summary>
    public int Ceiling { get; set; } = 4;

    /// <summary>What is added to every wave's authored cap from now on.</summary>
    public int CapShift { get; private set; }

    /// <summary>Judges a wave in which the player lost <paramref name="lost"/> of <paramref name="maxHealth"/>; returns the extra seconds of rest before the next.</summary>
    public float Judge(float lost, float maxHealth)
    {
        if (maxHealth > 0f && lost > maxHealth * 0.5f)
        {
            CapShift--;
            return ExtraRest;
        }
        if (lost <= 0f)
        {
            CapShift = Math.Min(CapShift + 1, Ceiling);
        }
        return 0f;
    }
}
