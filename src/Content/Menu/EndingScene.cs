using System.Numerics;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The ending: the credits rising over a dawn sky, between a title band and a band of controls.</summary>
public static class EndingScene
{
    public const string Name = GameManager.EndingScene;
    public const float ColumnWidth = 1100f;

    /// <summary>Where the column starts: its first line just below the bottom band.</summary>
    private const float StartOffset = -640f;

    public static void Build(World world)
    {
        SceneKit.Backdrop(world, new Atmosphere
        {
            AmbientColour = new Rgba(70, 66, 74),
            FogColour = new Rgba(150, 120, 104),
            FogDensity = 0.02f,
            SkyTopColour = new Rgba(40, 52, 86),
            SkyBottomColour = new Rgba(226, 160, 112),
        }, 0.9f);

        UiCanvas canvas = Canvas(world, "Credits");
        Panel(canvas, "Credits Shade", Centre, Vector2.Zero, new Vector2(ColumnWidth + 80f, 720f), new Rgba(12, 12, 16, 170));
        var column = new UiImage("Credits Column") { Colour = Rgba.Clear };
        canvas.Add(column);
        float length = Lay(column);
        column.Anchoring = UiAnchoring.At(Top, new Vector2(0f, StartOffset), new Vector2(ColumnWidth, length), Top);

        // The bands hide the column where it passes under them.
        UiCanvas bands = Canvas(world, "Credits Bands", sortOrder: 1);
        UiImage top = Panel(bands, "Top Band", Top, Vector2.Zero, new Vector2(1280f, 70f), new Rgba(12, 12, 16));
        LabelAt(top, "CREDITS", 26f, Centre, Vector2.Zero, new Vector2(600f, 40f), UiTextAlign.Center, Accent, bold: true);
        UiImage bottom = Panel(bands, "Bottom Band", Bottom, Vector2.Zero, new Vector2(1280f, 56f), new Rgba(12, 12, 16));
        LabelAt(bottom, "Up / Down, wheel or d-pad: scroll      Escape, Enter or B: back to the menu", 18f, Centre, Vector2.Zero, new Vector2(1200f, 28f), UiTextAlign.Center, new Rgba(200, 196, 184));

        world.CreateObject("Credits Roll").Add(new CreditsRoll
        {
            column = column,
            startOffset = StartOffset,
            // The roll stops once the last line stands in the middle of the screen.
            endOffset = length - 360f,
        });
    }

    /// <summary>Sets every line in the column from its top; gives the column's height.</summary>
    private static float Lay(UiElement column)
    {
        float y = 0f;
        foreach (CreditLine line in CreditLines.All)
        {
            (float size, float height, Rgba colour, bool bold) = line.Style switch
            {
                CreditStyle.Title => (52f, 78f, Ink, true),
                CreditStyle.Heading => (26f, 46f, Accent, true),
                CreditStyle.Name => (21f, 32f, Ink, false),
                CreditStyle.Notice => (17f, 26f, new Rgba(188, 184, 172), false),
                _ => (0f, 40f, Ink, false),
            };
            if (line.Style != CreditStyle.Gap)
            {
                LabelAt(column, line.Text, size, Top, new Vector2(0f, -y), new Vector2(ColumnWidth, height), UiTextAlign.Center, colour, bold);
            }
            y += height;
        }
        return y;
    }
}
