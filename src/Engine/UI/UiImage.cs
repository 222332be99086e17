using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// A picture from a sprite sheet stretched over the element's rectangle, or a plain
/// coloured rectangle when there is no sprite, tinted by <see cref="Colour"/>.
/// </summary>
public class UiImage : UiElement
{
    private float _fillAmount = 1f;

    public UiImage(string name = "")
        : base(name) => CatchesPointer = true;

    /// <summary>The picture shown; none draws a plain rectangle.</summary>
    public UiSprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture (the fill colour without one).</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    public UiFillMethod FillMethod { get; set; }

    /// <summary>The shown share 0..1 when <see cref="FillMethod"/> is not <see cref="UiFillMethod.None"/> (clamped; NaN ignored).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (!float.IsNaN(value))
            {
                _fillAmount = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Counter-clockwise turn in degrees about the pivot; only the picture turns, not its children or its hit area.</summary>
    public float Rotation { get; set; }

    /// <summary>The colour the picture is drawn with before fader alpha; selectables add their look here.</summary>
    protected virtual Rgba DrawColour => Colour;

    protected override void DrawSelf(UiDrawContext context)
    {
        UiRect rect = Rect;
        UiRect source = Sprite?.Source ?? default;
        float radial = 1f;
        float amount = FillMethod == UiFillMethod.None ? 1f : _fillAmount;
        if (amount <= 0f)
        {
            return;
        }
        switch (FillMethod)
        {
            case UiFillMethod.Horizontal:
                rect = rect with { Width = rect.Width * amount };
                source = source with { Width = source.Width * amount };
                break;
            case UiFillMethod.Vertical:
                // Texture rows run down, so the bottom share of the picture starts lower in the texture.
                rect = rect with { Height = rect.Height * amount };
                source = source with { Y = source.Y + (source.Height * (1f - amount)), Height = source.Height * amount };
                break;
            case UiFillMethod.Radial:
                radial = amount;
                break;
        }
        if (Sprite is null && radial >= 1f && Rotation == 0f)
        {
            context.AddRect(rect, DrawColour);
            return;
        }
        context.AddImage(rect, Sprite, source, DrawColour, radial, Rotation, Rect.Min + (Rect.Size * Pivot));
    }
}
