using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Game.Kit.Player;

/// <summary>Draws one character, and what it holds, at an opacity: faded when a camera is close behind it, hidden through a scope.</summary>
public sealed class BodyFade
{
    private readonly List<RigRenderer> _rigs = [];
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<byte> _alphas = [];

    public float Opacity { get; private set; } = 1f;

    /// <summary>Starts fading the character under <paramref name="root"/>; the last one is drawn solid again.</summary>
    public void Follow(SceneObject? root)
    {
        Apply(1f);
        _rigs.Clear();
        _shapes.Clear();
        _alphas.Clear();
        if (root is null)
        {
            return;
        }
        root.FindAllInChildren(_rigs, includeInactive: true);
        root.FindAllInChildren(_shapes, includeInactive: true);
        foreach (ShapeRenderer shape in _shapes)
        {
            _alphas.Add(shape.Colour.A);
        }
    }

    public void Apply(float opacity)
    {
        if (opacity == Opacity)
        {
            return;
        }
        Opacity = opacity;
        foreach (RigRenderer rig in _rigs)
        {
            rig.Opacity = opacity;
        }
        for (int i = 0; i < _shapes.Count; i++)
        {
            _shapes[i].Colour = _shapes[i].Colour with { A = (byte)(_alphas[i] * opacity) };
        }
    }
}
