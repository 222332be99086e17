namespace Greyacre.Engine.UI;

/// <summary>
/// A group fader on an element: its settings apply to the element and its whole subtree,
/// combined with every fader above.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item><see cref="Alpha"/> multiplies down the tree: an element's drawn alpha is the product of all faders above and on it.</item>
/// <item><see cref="Interactable"/>: a selectable is interactable only when every fader above and on it allows.</item>
/// <item><see cref="BlocksPointer"/>: when false, the subtree is not hit at all and the pointer reaches whatever lies beneath.</item>
/// </list>
/// Alpha does not affect hits: a fully transparent subtree still catches the pointer unless
/// <see cref="BlocksPointer"/> is off.
/// </remarks>
public sealed class UiFader
{
    private float _alpha = 1f;

    /// <summary>Opacity 0..1 (clamped; a NaN is ignored).</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (!float.IsNaN(value))
            {
                _alpha = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>True when every fader on <paramref name="element"/> and above it is interactable.</summary>
    public static bool AllowsInteraction(UiElement element)
    {
        for (UiElement? e = element; e is not null; e = e.Parent)
        {
            if (e.Fader is { Interactable: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The product of the alphas of the faders on <paramref name="element"/> and above it.</summary>
    public static float EffectiveAlpha(UiElement element)
    {
        float alpha = 1f;
        for (UiElement? e = element; e is not null; e = e.Parent)
        {
            alpha *= e.Fader?.Alpha ?? 1f;
        }
        return alpha;
    }
}
