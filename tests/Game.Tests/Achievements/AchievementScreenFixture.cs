/*
 * Builds a headless world in which the achievement screen runs against real progress data and a
 * real tracker. The constructor installs progress, applies the caller's edits, installs the
 * tracker, registers a sprite sheet, wires the screen and steps once. After that step the rows
 * exist, and tests act through Screen and Tap and read results through Records and Wallet.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Achievements;

/// <summary>The tracker, a "store" sheet, a list container, a row template and the screen wired to them.</summary>
internal sealed class AchievementScreenFixture
{
    /// <param name="host">The world.</param>
    /// <param name="prepare">Changes the saved record before the screen starts.</param>
    public AchievementScreenFixture(HeadlessHost host, Action<GameData>? prepare = null)
    {
        DataHandler progress = ProgressBootstrap.Install(host.World);
        prepare?.Invoke(progress.data);
        // The edits are saved before the tracker is installed, so they are in the store as well as
        // in memory when the data is read back.
        progress.Save();
        AchievementBootstrap.Install(host.World);
        host.World.Resources.Register(StoreAtlas.SheetName, () =>
        {
            var sheet = new SpriteSheet("store", "store.texture");
            // These are the sprite names a record's reward picture can be found under here;
            // another name, such as "gems", has no picture.
            foreach (string name in (string[])["balance", "brick", "metal"])
            {
                sheet.Add(name, new UiRect(0f, 0f, 8f, 8f));
            }
            return sheet;
        });
        SceneObject screenObject = host.Create("Achievements");
        screenObject.Add(new UiNode(new UiElement("Achievement Screen")));
        SceneObject list = host.Create("List", screenObject);
        list.Add(new UiNode(new UiScrollList("List")));
        // The claim panel and the marker start inactive, so a test that finds one active knows the
        // screen switched it on.
        Screen = screenObject.Add(new AchievementUI
        {
            achievmentPrefab = RowTemplate(host),
            claimPanel = new UiElement("Claim") { ActiveSelf = false },
            indicator = new UiElement("Marker") { ActiveSelf = false },
            claimRewardImg = new UiImage("Reward"),
            rewardText = new UiText("Amount"),
            achievementCaontainer = list.Transform,
        });
        host.Step();
    }

    public AchievementUI Screen { get; }

    /// <summary>
    /// Looks the data up on each call, because a tracker update replaces the data object and a kept
    /// array would go stale.
    /// </summary>
    public static Achievement[] Records => DataHandler.Instance!.data.achievments;

    public static float Wallet(string currency) => DataHandler.Instance!.data.playerData.playerDataDic[currency];

    /// <summary>Clicks row <paramref name="k"/>'s button.</summary>
    public void Tap(int k) => Screen.Rows[k].Button!.Click.Raise();

    private static SceneObject RowTemplate(HeadlessHost host)
    {
        SceneObject template = host.Create("Row Template");
        template.Deactivate();
        // Tests compare rows against this colour to tell an untouched row from a completed one,
        // which turns green.
        var row = new UiButton("Row") { Colour = new Rgba(40, 40, 40), Size = new(600f, 80f) };
        var texts = new UiText[4];
        for (int i = 0; i < texts.Length; i++)
        {
            row.Add(texts[i] = new UiText("Text " + i));
        }
        var bar = new UiSlider("Progress") { Interactable = false };
        var picture = new UiImage("Reward Picture");
        var mark = new UiText("Claim") { Text = "CLAIM" };
        row.Add(bar);
        row.Add(picture);
        row.Add(mark);
        template.Add(new UiNode(row));
        // The fields refer to the same elements that hang under the row, so the order of the texts
        // array decides which child shows which value.
        template.Add(new AchievementUiPrefab
        {
            name = texts[0],
            description = texts[1],
            currentAmount = texts[2],
            percentage = texts[3],
            sliderValue = bar,
            rewardImg = picture,
            claimMark = mark,
        });
        return template;
    }
}
