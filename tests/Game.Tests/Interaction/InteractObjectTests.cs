/*
 * Pins down the defaults of an InteractObject and shows that its prompt properties and its public
 * fields hold the same values.
 */
using Greyacre.Engine.UI;
using Greyacre.Game.Interaction;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Interaction;

public sealed class InteractObjectTests
{
    [Fact]
    public void A_bare_interactable_lasts_20_seconds_gives_nothing_and_interacting_changes_nothing()
    {
        using var host = new HeadlessHost();
        var item = host.Create("pickup").Add(new InteractObject());

        item.Interact();
        // The step gives a delayed removal the chance to happen before IsDestroyed is read.
        host.Step();

        Assert.Equal((20f, 0, "", "", null), (item.lifeTime, item.amount, item.InteractTitle, item.InteractInfo, item.InteractImage));
        Assert.False(item.Owner.IsDestroyed);
    }

    [Fact]
    public void The_prompt_texts_and_picture_read_back_what_was_written()
    {
        // Typed as the interface so that the writes go through its properties; the cast below then
        // reads the fields behind them.
        IInteractable item = new InteractObject();
        var picture = new SpriteSheet("items", "items").Add("pistol", new UiRect(0, 0, 32, 32));

        item.InteractTitle = "Pistol";
        item.InteractInfo = "A small gun";
        item.InteractImage = picture;

        var fields = (InteractObject)item;
        Assert.Equal(("Pistol", "A small gun"), (fields.interactTitle, fields.interactInfo));
        // Compares references, so a copy of the picture would fail.
        Assert.Same(picture, fields.interactImage);
        Assert.Equal("Pistol", item.InteractTitle);
    }
}
