using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Hud;

/// <summary>
/// The screen-edge cue toward an unseen enemy: a filled red triangle with a dark rim, pointing up
/// at angle 0 and turning counter-clockwise with <see cref="Angle"/> about its centre.
/// </summary>
/// <remarks>Drawn as two triangles, the rim behind the fill.</remarks>
public sealed class EdgeArrow : UiElement
{
    public const float Side = 30f;
    private const float RimWidth = 2f;
    public static readonly Rgba Fill = new(232, 52, 36);
    private static readonly Rgba Rim = new(20, 8, 6, 220);

    // The fill's corners about the square's centre, pointing up (y up): tip, then the base's ends.
    private static readonly Vector2[] Corners = [new(0f, Side * 0.5f), new(-Side * 0.5f, -Side * 0.5f), new(Side * 0.5f, -Side * 0.5f)];

    // The rim grows the fill by RimWidth on every side: a scaling about the triangle's incentre.
    private static readonly Vector2 Incentre;
    private static readonly float RimGrowth;

    private readonly Vector2[] _turned = new Vector2[3];
    private Vector2 _turnedIncentre;
    private float _angle = float.NaN;

    static EdgeArrow()
    {
        float slant = Vector2.Distance(Corners[0], Corners[1]);
        float perimeter = Side + (2f * slant);
        Incentre = ((Corners[0] * Side) + (Corners[1] * slant) + (Corners[2] * slant)) / perimeter;
        float inradius = Side * Side / perimeter;
        RimGrowth = (inradius + RimWidth) / inradius;
    }

    public EdgeArrow()
        : base("edge arrow")
    {
        Anchoring = UiAnchoring.At(Vector2.Zero, Vector2.Zero, new Vector2(Side), new Vector2(0.5f));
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
            (float sin, float cos) = MathF.SinCos(value * (MathF.PI / 180f));
            for (int i = 0; i < 3; i++)
            {
                _turned[i] = Turn(Corners[i], sin, cos);
            }
            _turnedIncentre = Turn(Incentre, sin, cos);
        }
    }

    protected override void DrawSelf(UiDrawContext context)
    {
        Vector2 centre = Rect.Center;
        context.AddTriangle(Grown(0, centre), Grown(1, centre), Grown(2, centre), Rim);
        context.AddTriangle(centre + _turned[0], centre + _turned[1], centre + _turned[2], Fill);
    }

    private Vector2 Grown(int corner, Vector2 centre) =>
        centre + _turnedIncentre + ((_turned[corner] - _turnedIncentre) * RimGrowth);

    private static Vector2 Turn(Vector2 point, float sin, float cos) =>
        new((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos));
}
