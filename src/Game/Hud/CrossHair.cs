using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Hud;

/// <summary>
/// The cross-hair at the screen's centre: four light bars, each on a dark outline so it reads on
/// pale concrete and dark walls alike, long and thin through a scope, where a dark mask leaves only
/// the scope's square window; and the hit marker's four diagonal strokes, white on a hit, gold on
/// the head and red on a kill.
/// </summary>
public sealed class CrossHair : UiElement
{
    public static readonly Rgba Light = new(240, 240, 236);
    public static readonly Rgba Outline = new(12, 12, 14, 200);

    private const float Gap = 11f;
    private readonly UiImage[] _bars = new UiImage[4];
    private readonly UiImage[] _outlines = new UiImage[4];
    private readonly UiImage[] _marker = new UiImage[4];
    private readonly UiImage[] _mask = new UiImage[4];

    /// <summary>Half the side of the scope's clear window, in canvas units.</summary>
    public const float ScopeWindow = 300f;

    public CrossHair()
        : base("cross-hair")
    {
        Anchoring = UiAnchoring.Stretch();
        CatchesPointer = false;
        // Left, right, below and above the window; each reaches far past the canvas's edge.
        (Vector2 Pivot, Vector2 Offset, Vector2 Size)[] mask =
        [
            (new(1f, 0.5f), new(-ScopeWindow, 0f), new(4000f, 4000f)),
            (new(0f, 0.5f), new(ScopeWindow, 0f), new(4000f, 4000f)),
            (new(0.5f, 1f), new(0f, -ScopeWindow), new(ScopeWindow * 2f, 4000f)),
            (new(0.5f, 0f), new(0f, ScopeWindow), new(ScopeWindow * 2f, 4000f)),
        ];
        for (int i = 0; i < 4; i++)
        {
            _mask[i] = Bar(new Rgba(6, 8, 8, 238));
            _mask[i].Anchoring = UiAnchoring.At(new Vector2(0.5f), mask[i].Offset, mask[i].Size, mask[i].Pivot);
        }
        for (int i = 0; i < 4; i++)
        {
            _outlines[i] = Bar(Outline);
            _bars[i] = Bar(Light);
            _marker[i] = Bar(Light.WithAlpha(0f));
            _marker[i].Offset = new Vector2((i < 2 ? -1f : 1f) * 12f, (i % 2 == 0 ? -1f : 1f) * 12f);
            _marker[i].Rotation = (i < 2) == (i % 2 == 0) ? 45f : -45f;
        }
        Show(shown: true, scoped: false, null);
    }

    /// <summary>The bar's light colour, for checking it against the ground behind it.</summary>
    public IReadOnlyList<UiImage> Bars => _bars;

    public IReadOnlyList<UiImage> Outlines => _outlines;

    /// <summary>Whether the scope's mask is drawn.</summary>
    public bool ScopeShown => _mask[0].ActiveSelf;

    /// <summary>Lays the bars out for the view (<paramref name="scoped"/> draws long thin lines) and the marker for <paramref name="feedback"/>.</summary>
    public void Show(bool shown, bool scoped, PlayerFeedback? feedback)
    {
        for (int i = 0; i < 4; i++)
        {
            _mask[i].ActiveSelf = shown && scoped;
            bool across = i < 2;
            float side = i % 2 == 0 ? -1f : 1f;
            (float length, float width) = scoped ? (60f, 1f) : (10f, 2f);
            float reach = scoped ? Gap + (length * 0.5f) - 5f : Gap;
            Vector2 offset = across ? new Vector2(side * reach, 0f) : new Vector2(0f, side * reach);
            Vector2 size = across ? new Vector2(length, width) : new Vector2(width, length);
            _bars[i].Anchoring = Centre(offset, size);
            _outlines[i].Anchoring = Centre(offset, size + new Vector2(2f));
            _bars[i].ActiveSelf = shown;
            _outlines[i].ActiveSelf = shown;

            Rgba marker = feedback is { HitMarkerKill: true } ? new Rgba(255, 60, 40) : feedback is { HitMarkerHead: true } ? new Rgba(255, 210, 40) : Light;
            _marker[i].Colour = marker.WithAlpha(feedback?.HitMarker ?? 0f);
            _marker[i].Size = feedback is { HitMarkerHead: true } ? new Vector2(18f, 4f) : new Vector2(12f, 3f);
        }
    }

    private UiImage Bar(Rgba colour)
    {
        var image = new UiImage { Anchoring = Centre(Vector2.Zero, new Vector2(12f, 3f)), Colour = colour, CatchesPointer = false };
        Add(image);
        return image;
    }

    private static UiAnchoring Centre(Vector2 offset, Vector2 size) => UiAnchoring.At(new Vector2(0.5f), offset, size, new Vector2(0.5f));
}
