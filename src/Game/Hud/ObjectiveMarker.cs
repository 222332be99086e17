using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Hud;

/// <summary>
/// Where the current objective is: an amber diamond over the target with its distance in metres
/// below; with the target off screen the diamond rides the screen's edge and a chevron beside it
/// points the way. Diamond and amber keep it apart from the red arrows that warn of enemies.
/// </summary>
public sealed class ObjectiveMarker : UiElement
{
    /// <summary>Distance kept from the screen's edge while off screen.</summary>
    public const float EdgeMargin = 56f;

    public static readonly Rgba Amber = new(255, 196, 48);
    private const float DiamondSize = 22f;
    private const float ChevronLength = 16f;
    private const float ChevronThickness = 6f;

    private readonly UiImage _outline;
    private readonly UiImage _diamond;
    private readonly UiImage _left;
    private readonly UiImage _right;
    private readonly UiText _distance;
    private int _shownMetres = int.MinValue;

    public ObjectiveMarker()
        : base("objective marker")
    {
        Anchoring = UiAnchoring.Stretch();
        CatchesPointer = false;
        _outline = Part(DiamondSize + 8f, DiamondSize + 8f, new Rgba(20, 16, 8, 220));
        _diamond = Part(DiamondSize, DiamondSize, Amber);
        _outline.Rotation = 45f;
        _diamond.Rotation = 45f;
        _left = Part(ChevronLength, ChevronThickness, Amber);
        _right = Part(ChevronLength, ChevronThickness, Amber);
        _distance = new UiText("objective distance")
        {
            Colour = Amber,
            FontSize = 18f,
            Bold = true,
            Wrap = false,
            Align = UiTextAlign.Center,
            CatchesPointer = false,
            Anchoring = UiAnchoring.At(new Vector2(0.5f), Vector2.Zero, new Vector2(120f, 24f), new Vector2(0.5f)),
        };
        Add(_distance);
        ActiveSelf = false;
    }

    /// <summary>The diamond's centre, from the screen's centre (y up).</summary>
    public Vector2 At { get; private set; }

    /// <summary>Whether the target is off screen and the chevron shows the way.</summary>
    public bool OffScreen { get; private set; }

    public string DistanceText => _distance.Text;

    /// <summary>
    /// Where the marker goes for a target seen at <paramref name="fromCentre"/> (canvas units from
    /// the centre, y up) on a screen of half size <paramref name="half"/>: on the target while it is
    /// in front and inside the margin, else on the edge toward it. A target behind is given as its
    /// mirror image in front, so its side still reads left or right.
    /// </summary>
    public static (Vector2 At, bool OffScreen) Place(Vector2 fromCentre, bool inFront, Vector2 half)
    {
        Vector2 inner = Vector2.Max(half - new Vector2(EdgeMargin), Vector2.One);
        if (inFront && MathF.Abs(fromCentre.X) <= inner.X && MathF.Abs(fromCentre.Y) <= inner.Y)
        {
            return (fromCentre, false);
        }
        Vector2 way = fromCentre;
        if (way.LengthSquared() < 1e-6f)
        {
            way = new Vector2(0f, -1f);
        }
        float scale = MathF.Min(inner.X / MathF.Max(MathF.Abs(way.X), 1e-6f), inner.Y / MathF.Max(MathF.Abs(way.Y), 1e-6f));
        return (way * scale, true);
    }

    /// <summary>Shows the marker at <paramref name="at"/> with <paramref name="metres"/>; the chevron only when <paramref name="offScreen"/>.</summary>
    public void Show(Vector2 at, bool offScreen, float metres)
    {
        ActiveSelf = true;
        At = at;
        OffScreen = offScreen;
        _outline.Offset = at;
        _diamond.Offset = at;
        _distance.Offset = at - new Vector2(0f, DiamondSize + 6f);
        int whole = (int)MathF.Round(metres);
        if (whole != _shownMetres)
        {
            _shownMetres = whole;
            _distance.Text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m";
        }
        _left.ActiveSelf = offScreen;
        _right.ActiveSelf = offScreen;
        if (offScreen && at.LengthSquared() > 1e-6f)
        {
            Vector2 toward = Vector2.Normalize(at);
            Vector2 tip = at + (toward * (DiamondSize + 10f));
            foreach ((UiImage stroke, float turn) in ((UiImage, float)[])[(_left, 0.75f * MathF.PI), (_right, -0.75f * MathF.PI)])
            {
                Vector2 back = Turn(toward, turn);
                stroke.Offset = tip + (back * ((ChevronLength * 0.5f) - (ChevronThickness * 0.35f)));
                stroke.Rotation = MathF.Atan2(back.Y, back.X) * (180f / MathF.PI);
            }
        }
    }

    public void Hide() => ActiveSelf = false;

    private static Vector2 Turn(Vector2 v, float radians) =>
        new((v.X * MathF.Cos(radians)) - (v.Y * MathF.Sin(radians)), (v.X * MathF.Sin(radians)) + (v.Y * MathF.Cos(radians)));

    private UiImage Part(float width, float height, Rgba colour)
    {
        var image = new UiImage
        {
            Colour = colour,
            CatchesPointer = false,
            Anchoring = UiAnchoring.At(new Vector2(0.5f), Vector2.Zero, new Vector2(width, height), new Vector2(0.5f)),
        };
        Add(image);
        return image;
    }
}
