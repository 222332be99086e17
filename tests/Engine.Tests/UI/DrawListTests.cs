/*
 * Checks the draw lists a UiSystem builds: their order, the commands in them, and how fills and
 * sprites shape a command. Element tests add to the canvas of a UiFixture and read back the
 * commands of that canvas's list. The pass-handler test reads the last list instead, the one with
 * no canvas, where immediate drawing lands. Sprites come from a two-entry sheet built by
 * MakeStore, used directly or loaded through a resource registry.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// Shared by the theory cases, which only look sprites up in it.
    /// </summary>
    private static readonly SpriteSheet Store = MakeStore();

    [Fact]
    public void Parents_draw_before_children_and_canvases_by_sort_order()
    {
        var ui = new UiFixture();
        UiImage back = ui.Add(new UiImage("back"));
        ui.Add(new UiImage("front") { Colour = Rgba.Red }, back);
        // The higher canvas is added first, so the expected order cannot come from the order of
        // adding.
        var top = new UiCanvas { SortOrder = 5 };
        top.Add(new UiImage { Colour = Rgba.Green });
        var bottom = new UiCanvas { SortOrder = -1 };
        bottom.Add(new UiImage { Colour = Rgba.Black });
        ui.System.AddCanvas(top);
        ui.System.AddCanvas(bottom);

        IReadOnlyList<UiDrawList> lists = ui.System.BuildDrawLists(new Vector2(1280, 720));

        // The fixture's canvas, left at its default order, falls between -1 and 5. The null entry
        // is the immediate list, which comes last and is present even with no handler registered.
        Assert.Equal([bottom, ui.Canvas, top, null], lists.Select(l => l.Canvas));
        Assert.Equal([Rgba.White, Rgba.Red], lists[1].Commands.ToArray().Select(c => c.Colour));
    }

    // The "brick" picture is the 32 x 16 texture rectangle at (32, 16), y down; a quarter is shown.
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 25f, 100f, 16f, 8f, 16f)]
    [InlineData(UiFillMethod.Vertical, 100f, 25f, 28f, 32f, 4f)]
    [InlineData(UiFillMethod.None, 100f, 100f, 16f, 32f, 16f)]
    public void Filled_images_cut_their_rect_and_texture_source(UiFillMethod method, float w, float h, float srcY, float srcW, float srcH)
    {
        var ui = new UiFixture();
        Store.TryGet("brick", out UiSprite? brick);
        ui.Add(new UiImage { Sprite = brick, FillMethod = method, FillAmount = 0.25f, Anchoring = UiFixture.At(0, 0, 100, 100) });

        UiDrawCommand command = Assert.Single(ui.Draw().Commands.ToArray());

        Assert.Equal(UiDrawKind.Image, command.Kind);
        // Rects have y up and texture sources y down. A vertical quarter therefore keeps the
        // bottom of both: 25 units from y 0 in the rect, and texture rows 28 to 32, since 16 +
        // 0.75 * 16 = 28.
        Assert.Equal(new UiRect(0, 0, w, h), command.Rect);
        Assert.Equal(new UiRect(32, srcY, srcW, srcH), command.Source);
    }

    [Fact]
    public void A_radial_fill_is_passed_to_the_renderer_and_an_empty_fill_draws_nothing()
    {
        var ui = new UiFixture();
        UiImage timer = ui.Add(new UiImage { FillMethod = UiFillMethod.Radial, FillAmount = 0.4f });

        Assert.Equal(0.4f, ui.Draw().Commands[0].RadialFill);
        // A fill below zero counts as empty, so no command is emitted at all.
        timer.FillAmount = -1f;
        Assert.Equal(0, ui.Draw().Count);
    }

    [Fact]
    public void Immediate_labels_are_drawn_once_in_window_pixels()
    {
        var ui = new UiFixture(1920, 1080);
        var fps = new Readout();
        ui.System.AddPassHandler(fps);
        // Throws on each build it takes part in. The builds below must still return, with the
        // other handler's label intact.
        ui.System.AddPassHandler(new Failing());

        UiDrawList first = ui.System.BuildDrawLists(new Vector2(1920, 1080))[^1];
        UiDrawCommand label = Assert.Single(first.Commands.ToArray());
        // The width is that of the text, not the 1920 passed in: 16 characters * 21 * 0.5 = 168
        // pixels. The window is 1.5 times the reference size, yet the label is not scaled up with
        // it.
        Assert.Equal(new UiRect(0, 0, 168, 21), first.ToWindow(label.Rect));
        Assert.Equal(21, label.FontSize);
        Assert.Equal(new Rgba(0, 0, 128), label.Colour);

        ui.System.RemovePassHandler(fps);
        Assert.Equal(0, ui.System.BuildDrawLists(new Vector2(1920, 1080))[^1].Count);
    }

    [Fact]
    public void Sheets_load_as_named_resources_and_find_sprites_by_exact_name_only()
    {
        var resources = new ResourceRegistry();
        resources.Register("store", MakeStore);

        SpriteSheet store = resources.Load<SpriteSheet>("store")!;

        Assert.True(store.TryGet("balance", out UiSprite? cash));
        Assert.Equal("store/balance", cash.ToString());
        Assert.False(store.TryGet("Balance", out _));
        Assert.Equal(2, store.Count);
    }

    private static SpriteSheet MakeStore()
    {
        var sheet = new SpriteSheet("store", "store.png");
        sheet.Add("balance", new UiRect(0, 0, 32, 16));
        sheet.Add("brick", new UiRect(32, 16, 32, 16));
        return sheet;
    }

    // Like a frame-time read-out: a label across the top, as high as its font.
    private sealed class Readout : IInterfacePassHandler
    {
        public void DrawInterface(UiImmediate ui) =>
            ui.Label(new UiRect(0, 0, 1920, 21), "20.0 ms (50 fps)", new UiLabelStyle(21, new Rgba(0, 0, 128)));
    }

    private sealed class Failing : IInterfacePassHandler
    {
        public void DrawInterface(UiImmediate ui) => throw new InvalidOperationException("broken pass");
    }
}
