/*
 * Assembles the achievement screen as a tree of widgets and hands the parts that change to an
 * AchievementUI component. Build makes the canvas object first, then hangs the screen with its
 * list and the claim pop-up from it as two separate children. RowTemplate supplies an inactive row
 * whose AchievementUiPrefab component tells AchievementUI which label, bar and picture to fill.
 * Nothing here reads an achievement: texts start empty, and the screen, pop-up and claim marks
 * start hidden. The button handlers are bound last, because they are methods of the finished
 * component.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using static Greyacre.Content.Menus.MenuKit;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menus;

/// <summary>
/// The achievement screen: a card over a shade with the scrolling list of every record (rows copied
/// from one template), the back button, and the claim pop-up with the reward's picture and amount.
/// </summary>
public static class AchievementPanel
{
    public const string ObjectName = "Achievements";

    /// <summary>
    /// The list's size is derived from this: 1060 - 48 = 1012 wide and 600 - 164 = 436 high, the
    /// 164 being left for the header and the bottom line.
    /// </summary>
    public static readonly Vector2 CardSize = new(1060f, 600f);
    /// <summary>
    /// Sets both the row's height and the wheel step, so a change here keeps the two together.
    /// </summary>
    public const float RowHeight = 84f;

    /// <summary>
    /// White leaves the look's colour unchanged when the two are multiplied.
    /// </summary>
    private static readonly Rgba RowColour = new(255, 255, 255);

    /// <summary>The rows are drawn in their look's colour times their own (white, green once completed).</summary>
    private static readonly UiLooks RowLooks = new(
        new Rgba(74, 78, 86),
        new Rgba(98, 104, 112),
        new Rgba(130, 104, 36),
        new Rgba(176, 132, 40),
        new Rgba(60, 62, 66, 220));

    /// <summary>
    /// Builds the screen, closed, on its own canvas; <paramref name="marker"/> is the element shown
    /// while a reward waits (the menu's button carries it), or none for a mark on the card.
    /// </summary>
    public static AchievementUI Build(World world, UiElement? marker = null, int sortOrder = 20)
    {
        // Parent of both the screen's object and the pop-up's, so neither lies inside the other.
        SceneObject canvasObject = world.CreateObject("Achievements Canvas");
        var canvas = new UiCanvas("Achievements Canvas") { SortOrder = sortOrder };
        canvasObject.Add(new UiNode(canvas));

        var screen = new UiImage("Achievement Screen") { Colour = Shade, ActiveSelf = false, Anchoring = UiAnchoring.Stretch() };
        UiImage card = Panel(screen, "Achievement Card", Centre, new Vector2(0f, -20f), CardSize, Backdrop);
        Panel(card, "Edge", Top, Vector2.Zero, new Vector2(CardSize.X, 4f), Accent);
        Caption(card, "ACHIEVEMENTS", TopLeft, new Vector2(28f, -18f), new Vector2(400f, 40f), 32f, Accent, bold: true);
        UiButton back = Button(card, "BACK", BottomLeft, new Vector2(28f, 20f), new Vector2(160f, 46f));
        // Caption takes no pivot, so it is set afterwards: (1, 0) puts the text's lower right
        // corner 28 in from the card's right edge and 30 up.
        Caption(card, "Rewards of completed achievements are claimed from their row.", BottomRight, new Vector2(-28f, 30f), new Vector2(620f, 26f), 16f, Dim, UiTextAlign.Right).Pivot = new Vector2(1f, 0f);
        // Has to follow the card's creation, since the default mark is added to the card. A marker
        // passed in is used as it is.
        marker ??= WaitingMark(card);

        SceneObject screenObject = world.CreateObject(ObjectName, canvasObject);
        screenObject.Add(new UiNode(screen));
        SceneObject listObject = world.CreateObject("Achievement List", screenObject);
        // One wheel step is a row plus the spacing, 84 + 8 = 92, so scrolling moves by whole rows.
        // The 8 is written twice and must be changed in both places.
        var list = new UiScrollList("Achievement List")
        {
            Spacing = 8f,
            Padding = 6f,
            WheelStep = RowHeight + 8f,
            Anchoring = UiAnchoring.At(Centre, new Vector2(0f, -14f), new Vector2(CardSize.X - 48f, CardSize.Y - 164f), Centre),
        };
        listObject.Add(new UiNode(list) { FollowTransform = false });

        SceneObject popupObject = world.CreateObject("Achievement Claim", canvasObject);
        (UiImage claim, UiImage claimCard) = Dialog(null, "Claim", "REWARD CLAIMED", new Vector2(420f, 260f));
        // Dialog was given no parent, so the claim shade belongs to no element until this node
        // carries it.
        popupObject.Add(new UiNode(claim) { FollowTransform = false });
        var rewardPicture = new UiImage("Claimed Reward") { Anchoring = UiAnchoring.At(Centre, new Vector2(-60f, 10f), new Vector2(64f, 64f), Centre) };
        claimCard.Add(rewardPicture);
        UiText rewardAmount = Caption(claimCard, "", Centre, new Vector2(40f, 10f), new Vector2(160f, 44f), 36f, Ink, UiTextAlign.Left, bold: true);
        UiButton ok = Button(claimCard, "OK", Bottom, new Vector2(0f, 24f), new Vector2(180f, 48f));

        // Screen and body are the same element here. The list's transform is passed as the place
        // for the rows, and the OK button as the pop-up's focus.
        AchievementUI ui = screenObject.Add(new AchievementUI
        {
            achievmentPrefab = RowTemplate(world),
            claimPanel = claim,
            indicator = marker,
            claimRewardImg = rewardPicture,
            rewardText = rewardAmount,
            achievementCaontainer = listObject.Transform,
            screen = screen,
            body = screen,
            claimFocus = ok,
        });
        ok.Click.Bind(ui.CloseClaim);
        back.Click.Bind(ui.Close);
        return ui;
    }

    /// <summary>A mark on the card's header while a reward waits.</summary>
    private static UiElement WaitingMark(UiElement card)
    {
        UiImage mark = Panel(card, "Rewards Waiting", TopRight, new Vector2(-28f, -22f), new Vector2(230f, 34f), new Rgba(170, 40, 32));
        mark.ActiveSelf = false;
        Label(mark, "REWARDS WAITING", 16f, UiTextAlign.Center, 2f, bold: true);
        return mark;
    }

    /// <summary>One row: reward picture and amount, description and key, progress bar and text, and the claim mark.</summary>
    private static SceneObject RowTemplate(World world)
    {
        SceneObject template = world.CreateObject("Achievement Row");
        // The template only serves to be copied, so it is switched off before its parts are added
        // and does not appear as a row itself.
        template.Deactivate();
        // Only the height is set. The parts are anchored to the left or right edge, so they keep
        // their margins at whatever width the row gets.
        var row = new UiButton("Achievement Row") { Colour = RowColour, Looks = RowLooks, Size = new Vector2(0f, RowHeight) };
        var picture = new UiImage("Reward Picture") { CatchesPointer = false, Anchoring = UiAnchoring.At(new Vector2(0f, 0.5f), new Vector2(14f, 8f), new Vector2(48f, 48f), new Vector2(0f, 0.5f)) };
        row.Add(picture);
        UiText reward = Caption(row, "", BottomLeft, new Vector2(8f, 4f), new Vector2(60f, 20f), 15f, Ink, UiTextAlign.Center, bold: true);
        UiText description = Caption(row, "", TopLeft, new Vector2(84f, -12f), new Vector2(520f, 30f), 22f, Ink, bold: true);
        UiText key = Caption(row, "", BottomLeft, new Vector2(84f, 12f), new Vector2(400f, 22f), 15f, Dim);
        // The maximum of 1 means the bar takes progress as a fraction, not as a count.
        UiSlider bar = Bar(row, "Progress", new Vector2(1f, 0.5f), new Vector2(-420f, -6f), new Vector2(240f, 14f), 1f);
        // Bar uses its anchor as pivot, which would hang it by its right end. With the left end as
        // pivot it runs from 420 to 180 short of the row's right edge, and the progress text
        // starts at 170.
        bar.Pivot = new Vector2(0f, 0.5f);
        UiText progress = Caption(row, "", new Vector2(1f, 0.5f), new Vector2(-170f, -6f), new Vector2(100f, 26f), 18f, Ink, UiTextAlign.Left, bold: true);
        progress.Pivot = new Vector2(0f, 0.5f);
        UiImage mark = Panel(row, "Claim", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(96f, 40f), Accent, new Vector2(1f, 0.5f));
        // The mark is only a picture on the row's button: it lets the pointer through, so a press
        // on it reaches the row.
        mark.CatchesPointer = false;
        mark.ActiveSelf = false;
        Label(mark, "CLAIM", 17f, UiTextAlign.Center, 2f, new Rgba(24, 20, 12), bold: true);
        template.Add(new UiNode(row) { FollowTransform = false });
        // The field names do not all match what they hold: currentAmount gets the reward's label,
        // percentage the progress text and name the small dim line. Check this mapping before
        // filling a row by field name.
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
