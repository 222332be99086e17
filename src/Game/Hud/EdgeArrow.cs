using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Hud;

/// <summary>
/// The screen-edge cue toward an unseen enemy: a filled red triangle with a dark rim, pointing up
/// at angle 0 and turning counter-clockwise with <see cref="Angle"/>. Built from stacked bars, each
/// turned about the triangle's centre.
/// </summary>
public sealed class EdgeArrow : UiElement
{
    public const float Side = 30f;
    private const int Rows = 8;
    public static readonly Rgba Fill = new(232, 52, 36);
    private static readonly Rgba Rim = new(20, 8, 6, 220);

    private readonly UiImage[] _rim = new UiImage[Rows];
    private readonly UiImage[] _fill = new UiImage[Rows];
    private float _angle = float.NaN;

    public EdgeArrow()
        : base("edge arrow")
    {
        Anchoring = UiAnchoring.At(Vector2.Zero, Vector2.Zero, new Vector2(Side), new Vector2(0.5f));
        for (int i = 0; i < Rows; i++)
        {
            _rim[i] = Bar(Rim);
        }
        for (int i = 0; i < Rows; i++)
        {
            _fill[i] = Bar(Fill);
        }
        Angle = 0f;
    }

    /// <summary>Degrees, counter-clockwise on screen; 0 points up.</summary>
    public float Angle
    {
        get => _angle;
        set
        {
            if (value == _angle)
            {
                return;
            }
            _angle = value;
            float radians = value * (MathF.PI / 180f);
            var up = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
            float rowHeight = Side / Rows;
            for (int i = 0; i < Rows; i++)
            {
                // Row 0 is the tip; each row lower is wider, so the stack reads as a triangle.
                float t = (i + 0.5f) / Rows;
                Vector2 centre = (Side * 0.5f * Vector2.One) + (up * (Side * (0.5f - t)));
                Lay(_rim[i], centre, value, (Side * t) + 4f, rowHeight + 2f);
                Lay(_fill[i], centre, value, Side * t, rowHeight + 0.5f);
            }
        }
    }

    private static void Lay(UiImage bar, Vector2 centre, float degrees, float width, float height)
    {
        bar.Anchoring = UiAnchoring.At(Vector2.Zero, centre, new Vector2(width, height), new Vector2(0.5f));
        bar.Rotation = degrees;
    }

    private UiImage Bar(Rgba colour)
    {
        var image = new UiImage { Colour = colour, CatchesPointer = false };
        Add(image);
        return image;
    }
}
