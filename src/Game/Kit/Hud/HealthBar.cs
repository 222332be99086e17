using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Hud;

/// <summary>
/// A bar that shows the health of the character <see cref="Target"/>: a dark frame with a fill
/// from the left, green when healthy through yellow to red when low; empty without a target.
/// </summary>
public sealed class HealthBar : UiElement
{
    private readonly UiImage _fill;
    private SceneObject? _target;
    private CharacterHealth? _health;

    public HealthBar(string name = "health bar")
        : base(name)
    {
        var frame = new UiImage("frame") { Colour = new Rgba(12, 12, 14, 190), Anchoring = UiAnchoring.Stretch() };
        _fill = new UiImage("fill") { FillMethod = UiFillMethod.Horizontal, Anchoring = UiAnchoring.Stretch(2f, 2f, 2f, 2f) };
        frame.CatchesPointer = false;
        _fill.CatchesPointer = false;
        Add(frame);
        Add(_fill);
    }

    /// <summary>The character (its root object) whose health is drawn.</summary>
    public SceneObject? Target
    {
        get => _target;
        set
        {
            _target = value;
            _health = value?.Get<CharacterHealth>();
        }
    }

    /// <summary>The share of health the bar shows now.</summary>
    public float Shown => _fill.FillAmount;

    /// <summary>Reads the target's health into the fill; called when the bar is drawn, and by whoever needs it current.</summary>
    public void Refresh()
    {
        float fraction = _health is { IsDestroyed: false } health ? health.Fraction : 0f;
        _fill.FillAmount = fraction;
        _fill.Colour = fraction > 0.5f
            ? Rgba.Lerp(new Rgba(240, 200, 40), new Rgba(70, 200, 80), (fraction - 0.5f) * 2f)
            : Rgba.Lerp(new Rgba(210, 40, 36), new Rgba(240, 200, 40), fraction * 2f);
    }

    protected override void DrawSelf(UiDrawContext context) => Refresh();

    /// <summary>A bar of <paramref name="size"/> anchored at <paramref name="anchor"/> with its pivot there.</summary>
    public static HealthBar At(Vector2 anchor, Vector2 offset, Vector2 size) => new() { Anchoring = UiAnchoring.At(anchor, offset, size, anchor) };
}
