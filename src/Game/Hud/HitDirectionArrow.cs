using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Hud;

/// <summary>
/// The cue of where a blow came from: a red arrow around the cross-hair, its head pointing
/// toward the attacker (up for ahead, down for behind), fading with the blow.
/// </summary>
public sealed class HitDirectionArrow : UiElement
{
    /// <summary>Distance of the arrow's middle from the screen's centre.</summary>
    public const float Radius = 120f;

    private const float ShaftLength = 40f;
    private const float HeadLength = 26f;
    private const float Thickness = 8f;
    private static readonly Rgba Red = new(226, 34, 26);

    private readonly UiImage _shaft;
    private readonly UiImage _left;
    private readonly UiImage _right;

    public HitDirectionArrow()
        : base("hit direction")
    {
        Anchoring = UiAnchoring.Stretch();
        CatchesPointer = false;
        _shaft = Stroke(ShaftLength);
        _left = Stroke(HeadLength);
        _right = Stroke(HeadLength);
        Point(0f, 0f);
    }

    /// <summary>Where the arrow's head is, from the screen's centre.</summary>
    public Vector2 Tip { get; private set; }

    public float Alpha => _shaft.Colour.A / 255f;

    /// <summary>Points the arrow at <paramref name="degrees"/> clockwise from straight ahead (up on screen), at <paramref name="alpha"/> strength.</summary>
    public void Point(float degrees, float alpha)
    {
        float radians = degrees * (MathF.PI / 180f);
        var toward = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        Vector2 centre = toward * Radius;
        Tip = centre + (toward * (ShaftLength * 0.5f));
        Place(_shaft, centre, toward);
        foreach ((UiImage stroke, float turn) in ((UiImage, float)[])[(_left, 0.75f * MathF.PI), (_right, -0.75f * MathF.PI)])
        {
            Vector2 back = Turn(toward, turn);
            // Each stroke starts a little inside the tip, so the head's corner is filled.
            Place(stroke, Tip + (back * ((HeadLength * 0.5f) - (Thickness * 0.35f))), back);
        }
        Rgba colour = Red.WithAlpha(alpha);
        _shaft.Colour = colour;
        _left.Colour = colour;
        _right.Colour = colour;
    }

    private static void Place(UiImage stroke, Vector2 centre, Vector2 along)
    {
        stroke.Offset = centre;
        stroke.Rotation = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
    }

    private static Vector2 Turn(Vector2 v, float radians) =>
        new((v.X * MathF.Cos(radians)) - (v.Y * MathF.Sin(radians)), (v.X * MathF.Sin(radians)) + (v.Y * MathF.Cos(radians)));

    private UiImage Stroke(float length)
    {
        var image = new UiImage
        {
            Anchoring = UiAnchoring.At(new Vector2(0.5f), Vector2.Zero, new Vector2(length, Thickness), new Vector2(0.5f)),
            CatchesPointer = false,
        };
        Add(image);
        return image;
    }
}
