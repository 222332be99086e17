/*
 * Checks how a UiFader on an element governs the whole subtree below it: opacity, interaction and
 * pointer blocking. Each test builds a small tree in a UiFixture, sets one property of a fader,
 * then either draws or clicks. The pointer tests stack two overlapping targets and count clicks on
 * them, which shows both who received a click and who was shielded from it. Elements added later
 * lie on top, so the order of the Add calls matters.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class FaderTests
{
    /// <summary>
    /// The centre of a 100 x 40 button placed at (0, 0), the spot where the tests stack their
    /// targets.
    /// </summary>
    private static readonly Vector2 OnButton = new(50, 20);

    [Fact]
    public void Alpha_multiplies_down_the_tree()
    {
        var ui = new UiFixture();
        UiElement outer = ui.Add(new UiElement { Anchoring = UiAnchoring.Stretch() });
        UiElement inner = ui.Add(new UiElement { Anchoring = UiAnchoring.Stretch() }, outer);
        UiImage image = ui.Add(new UiImage { Colour = new Rgba(255, 255, 255, 200) }, inner);
        outer.AddFader().Alpha = 0.5f;
        inner.AddFader().Alpha = 0.5f;

        // The image's own alpha goes through both faders: 200 * 0.5 * 0.5 = 50. EffectiveAlpha
        // covers the faders alone, hence 0.25 whatever the image's colour.
        Assert.Equal(50, ui.Draw().Commands[0].Colour.A);
        Assert.Equal(0.25f, UiFader.EffectiveAlpha(image));
    }

    [Fact]
    public void A_fully_faded_subtree_draws_nothing()
    {
        var ui = new UiFixture();
        UiElement panel = ui.Add(new UiImage());
        ui.Add(new UiImage(), panel);
        // Only the parent has a fader; the child must vanish through inheritance.
        panel.AddFader().Alpha = 0f;

        Assert.Equal(0, ui.Draw().Count);
    }

    [Fact]
    public void A_non_interactable_fader_disables_buttons_below_it_and_still_blocks_the_pointer()
    {
        var ui = new UiFixture();
        UiButton beneath = ui.Button(0, 0);
        UiElement row = ui.Add(new UiElement { Anchoring = UiFixture.At(0, 0, 100, 40) });
        // Fills its row, which covers the button beneath exactly, so a click at OnButton can reach
        // only one of the two.
        UiButton inRow = ui.Button(0, 0, parent: row);
        UiFader fader = row.AddFader();
        fader.Interactable = false;
        int beneathClicks = 0, rowClicks = 0;
        beneath.Click.Add(() => beneathClicks++);
        inRow.Click.Add(() => rowClicks++);

        ui.Click(OnButton);
        // The disabled button still takes the hit, so the click is swallowed and neither counter
        // moves.
        Assert.Equal((0, 0), (beneathClicks, rowClicks));
        Assert.Equal(UiSelectState.Disabled, inRow.State);

        fader.Interactable = true;
        ui.Click(OnButton);
        Assert.Equal((0, 1), (beneathClicks, rowClicks));
    }

    [Fact]
    public void Interaction_needs_every_fader_above_to_allow_it()
    {
        var ui = new UiFixture();
        UiElement outer = ui.Add(new UiElement { Anchoring = UiAnchoring.Stretch() });
        UiElement inner = ui.Add(new UiElement { Anchoring = UiAnchoring.Stretch() }, outer);
        UiButton button = ui.Button(0, 0, parent: inner);
        outer.AddFader().Interactable = false;
        // An inner fader cannot give back what an outer one has taken away.
        inner.AddFader().Interactable = true;

        Assert.False(button.IsInteractable);
    }

    [Fact]
    public void A_fader_that_does_not_block_the_pointer_lets_clicks_through_to_what_lies_beneath()
    {
        var ui = new UiFixture();
        UiButton beneath = ui.Button(0, 0);
        UiElement overlay = ui.Add(new UiImage { Anchoring = UiAnchoring.Stretch() });
        UiButton onOverlay = ui.Button(0, 0, parent: overlay);
        // This has to take both the full-size image and the button inside it out of hit testing;
        // either one would otherwise stop the click.
        overlay.AddFader().BlocksPointer = false;
        int beneathClicks = 0, overlayClicks = 0;
        beneath.Click.Add(() => beneathClicks++);
        onOverlay.Click.Add(() => overlayClicks++);

        ui.Click(OnButton);

        Assert.Equal((1, 0), (beneathClicks, overlayClicks));
    }

    [Fact]
    public void A_transparent_fader_that_blocks_the_pointer_still_catches_clicks()
    {
        var ui = new UiFixture();
        UiButton beneath = ui.Button(0, 0);
        UiElement cover = ui.Add(new UiImage { Anchoring = UiAnchoring.Stretch() });
        // Opacity does not enter into hit testing: the cover draws nothing but still lies over the
        // button.
        cover.AddFader().Alpha = 0f;
        int clicks = 0;
        beneath.Click.Add(() => clicks++);

        ui.Click(OnButton);

        Assert.Equal(0, clicks);
    }
}
