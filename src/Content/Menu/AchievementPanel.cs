using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using static Greyacre.Content.Menu.MenuControls;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>
/// The achievement screen, a screen of the menu: a card with the scrolling list of every record
/// (rows copied from one template) and the claim pop-up with the reward's picture and amount. A
/// badge on the menu's button shows while a reward waits.
/// </summary>
public static class AchievementPanel
{
    public const string Name = "Achievements";

    public const float RowHeight = 84f;

    private static readonly Rgba RowColour = new(255, 255, 255);

    /// <summary>The rows are drawn in their look's colour times their own (white, green once completed).</summary>
    private static readonly UiLooks RowLooks = new(
        new Rgba(74, 78, 86),
        new Rgba(98, 104, 112),
        new Rgba(130, 104, 36),
        new Rgba(176, 132, 40),
        new Rgba(60, 62, 66, 220));

    public static MenuPanel Panel { get; } = new(Name, "ACHIEVEMENTS", Build);

    private static void Build(MenuPanelBuild at)
    {
        World world = at.World;
        UiCanvas canvas = at.Canvas;
        // Body, card, list and pop-up are nodes, so the copied rows hang under the list and the pop-up draws last.
        var body = new UiElement("Achievement Body") { Anchoring = UiAnchoring.Stretch() };
        SceneObject bodyObject = Node(world, at.Root, body);
        UiImage card = Card(body, "Achievement Card", "ACHIEVEMENTS", "Claim the reward of a completed achievement from its row.");
        body.Remove(card);
        SceneObject cardObject = Node(world, bodyObject, card);
        var list = new UiScrollList("Achievement List")
        {
            Spacing = 8f,
            Padding = 6f,
            WheelStep = RowHeight + 8f,
            Anchoring = UiAnchoring.Stretch(24f, 20f, 24f, 64f),
        };
        SceneObject listObject = Node(world, cardObject, list);
        UiButton back = MenuWidgets.Button(body, "Back", "BACK", BottomLeft, new Vector2(32f, 28f), new Vector2(150f, 46f), colour: MenuWidgets.QuietButtonColour);
        back.Click.Bind(at.Screens.Back);

        (UiImage claim, UiImage claimWindow) = Dialog(canvas, "Claim", "REWARD CLAIMED", new Vector2(420f, 260f));
        canvas.Remove(claim);
        Node(world, at.Root, claim);
        var rewardPicture = new UiImage("Claimed Reward") { Anchoring = UiAnchoring.At(Centre, new Vector2(-60f, 10f), new Vector2(64f, 64f), Centre) };
        claimWindow.Add(rewardPicture);
        UiText rewardAmount = Caption(claimWindow, "", Centre, new Vector2(40f, 10f), new Vector2(160f, 44f), 36f, Ink, UiTextAlign.Left, bold: true);
        UiButton ok = MenuWidgets.Button(claimWindow, "OK", "OK", Bottom, new Vector2(0f, 24f), new Vector2(180f, 48f));

        // The controller runs with the menu, so the badge shows before the screen first opens.
        SceneObject controller = world.CreateObject("Achievement Screen", at.MenuRoot);
        AchievementUI ui = controller.Add(new AchievementUI
        {
            achievmentPrefab = RowTemplate(world),
            claimPanel = claim,
            indicator = Badge(at.Opener),
            claimRewardImg = rewardPicture,
            rewardText = rewardAmount,
            achievementCaontainer = listObject.Transform,
            screen = at.Root,
            body = body,
            claimFocus = ok,
        });
        ok.Click.Bind(ui.CloseClaim);
        at.Screens.Hook(at.Root, ui.Open, ui.CancelClaim);
        canvas.DefaultFocus = back;
    }

    private static SceneObject Node(World world, SceneObject parent, UiElement element)
    {
        SceneObject node = world.CreateObject(element.Name, parent);
        node.Add(new UiNode(element) { FollowTransform = false });
        return node;
    }

    /// <summary>A red mark at the right end of the menu's button while a reward waits.</summary>
    private static UiElement Badge(UiButton opener)
    {
        UiImage mark = Panel(opener, "Rewards Waiting", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(30f, 30f), new Rgba(196, 44, 32), new Vector2(1f, 0.5f));
        mark.CatchesPointer = false;
        mark.ActiveSelf = false;
        Label(mark, "!", 20f, UiTextAlign.Center, 0f, Ink, bold: true);
        return mark;
    }

    /// <summary>One row: reward picture and amount, description and key, progress bar and text, and the claim mark.</summary>
    private static SceneObject RowTemplate(World world)
    {
        SceneObject template = world.CreateObject("Achievement Row");
        template.Deactivate();
        var row = new UiButton("Achievement Row") { Colour = RowColour, Looks = RowLooks, Size = new Vector2(0f, RowHeight) };
        var picture = new UiImage("Reward Picture") { CatchesPointer = false, Anchoring = UiAnchoring.At(new Vector2(0f, 0.5f), new Vector2(14f, 8f), new Vector2(48f, 48f), new Vector2(0f, 0.5f)) };
        row.Add(picture);
        UiText reward = Caption(row, "", BottomLeft, new Vector2(8f, 4f), new Vector2(60f, 20f), 15f, Ink, UiTextAlign.Center, bold: true);
        UiText description = Caption(row, "", TopLeft, new Vector2(84f, -12f), new Vector2(520f, 30f), 22f, Ink, bold: true);
        // Light enough to read on the amber of a focused row too.
        UiText key = Caption(row, "", BottomLeft, new Vector2(84f, 12f), new Vector2(400f, 22f), 15f, new Rgba(232, 226, 210, 170));
        UiSlider bar = Bar(row, "Progress", new Vector2(1f, 0.5f), new Vector2(-420f, -6f), new Vector2(240f, 14f), 1f);
        bar.Pivot = new Vector2(0f, 0.5f);
        UiText progress = Caption(row, "", new Vector2(1f, 0.5f), new Vector2(-170f, -6f), new Vector2(100f, 26f), 18f, Ink, UiTextAlign.Left, bold: true);
        progress.Pivot = new Vector2(0f, 0.5f);
        UiImage mark = Panel(row, "Claim", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(96f, 40f), Accent, new Vector2(1f, 0.5f));
        mark.CatchesPointer = false;
        mark.ActiveSelf = false;
        Label(mark, "CLAIM", 17f, UiTextAlign.Center, 2f, new Rgba(24, 20, 12), bold: true);
        template.Add(new UiNode(row) { FollowTransform = false });
        template.Add(new AchievementUiPrefab
        {
            name = key,
            description = description,
            currentAmount = reward,
            percentage = progress,
            sliderValue = bar,
            rewardImg = picture,
            claimMark = mark,
        });
        return template;
    }
}
