/*
 * Builds the level choice card when the menu asks for it through Panel, which pairs the screen's
 * name and caption with the private Build method. Build finds the LevelSelection already in the
 * world, lays out one button per level picture, then hands that component the buttons, sprites,
 * marks, picture and text in arrays that share the level index. From then on clicks go to
 * LevelSelection: SelectLevel for a level button, StartGameplay for the play button. The class
 * itself keeps no reference to a screen it has built.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Sprites;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>
/// The level selection screen on the menu's card: ten level buttons with their pictures in two rows,
/// locked ones shaded under a padlock, and on the right the chosen level's picture, its mission and
/// the play button.
/// </summary>
public static class LevelSelectPanel
{
    public const string Name = "Levels";

    /// <summary>Each level's mission as the selection shows it, by level index.</summary>
    public static readonly string[] Missions = [.. LevelBriefs.All.Select(static brief => brief.MenuLine)];

    /// <summary>
    /// Thumb and Step belong together: pictures 116 wide on a step of 126 leave a gap of 10. Five
    /// columns end at 28 + 4 * 126 + 116 = 648, and the chosen picture starts at 1000 - 28 - 304 =
    /// 668 on the 1000 wide card, so a larger value in either place soon makes them overlap.
    /// </summary>
    private static readonly Vector2 Thumb = new(116f, 70f);
    private static readonly Vector2 Chosen = new(304f, 171f);
    private const float Step = 126f;
    private const float RowStep = 150f;
    private const float Margin = 28f;
    private const float Border = 3f;

    public static MenuPanel Panel { get; } = new(Name, "LEVELS", Build);

    private static void Build(MenuPanelBuild at)
    {
        UiCanvas canvas = at.Canvas;
        // The LevelSelection must exist before this screen is built, active or not; the
        // exclamation mark only quiets the compiler and checks nothing at run time.
        LevelSelection selection = at.World.FindFirst<LevelSelection>(includeInactive: true)!;
        SpriteSheet? pictures = at.World.Resources.Load<SpriteSheet>(LevelPictures.SheetName);
        SpriteSheet? icons = at.World.Resources.Load<SpriteSheet>(MenuSprites.SheetName);
        UiSprite? padlock = null;
        // Without the sheet the lookup is skipped and padlock stays null, so the lock marks are
        // still built, with no sprite set.
        icons?.TryGet(MenuSprites.Lock, out padlock);

        UiImage frame = MenuControls.Card(canvas, "Levels Frame", "CHOOSE A LEVEL", "Pick an unlocked level, then press play.");
        var buttons = new UiButton[LevelPictures.Count];
        var sprites = new UiSprite?[LevelPictures.Count];
        var locks = new UiElement?[LevelPictures.Count];
        var soon = new UiElement?[LevelPictures.Count];
        for (int i = 0; i < LevelPictures.Count; i++)
        {
            pictures?.TryGet(LevelPictures.SpriteName(i), out sprites[i]);
            // Five to a row, left to right, then down. Index 7 is column 2 of row 1, so it lands
            // at x = 28 + 2 * 126 = 280 and y = -84 - 150 = -234.
            var offset = new Vector2(Margin + (i % 5 * Step), -84f - (i / 5 * RowStep));
            // The button is the picture's frame: it lights up with focus while the picture keeps its colours.
            var button = new UiButton("Level " + (i + 1))
            {
                Colour = MenuWidgets.ButtonColour,
                Looks = MenuWidgets.Looks,
                Anchoring = UiAnchoring.At(TopLeft, offset, Thumb, TopLeft),
            };
            frame.Add(button);
            // The picture is inset by Border on each side, which leaves the button's own colour
            // visible as a rim, and it lets the pointer through to the button.
            button.Add(new UiImage("Picture") { Sprite = sprites[i], CatchesPointer = false, Anchoring = UiAnchoring.Stretch(Border, Border, Border, Border) });
            LabelAt(button, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20f, TopLeft, new Vector2(8f, -5f), new Vector2(40f, 24f), UiTextAlign.TopLeft, Ink, bold: true);
            var lockMark = new UiImage("Locked") { Colour = new Rgba(0, 0, 0, 150), CatchesPointer = false, Anchoring = UiAnchoring.Stretch(Border, Border, Border, Border) };
            button.Add(lockMark);
            lockMark.Add(new UiImage("Padlock") { Sprite = padlock, CatchesPointer = false, Anchoring = UiAnchoring.At(Centre, Vector2.Zero, new Vector2(36f, 36f), Centre) });
            UiText comingSoon = LabelAt(button, "COMING SOON", 13f, Bottom, new Vector2(0f, 6f), new Vector2(Thumb.X, 18f), UiTextAlign.Center, Accent, bold: true);
            // The click handler needs its own copy: a for loop has one shared i, which would equal
            // LevelPictures.Count by the time a button is clicked.
            int level = i;
            button.Click.Bind(() => selection.SelectLevel(level));
            buttons[i] = button;
            locks[i] = lockMark;
            soon[i] = comingSoon;
        }

        MenuControls.Caption(frame, "Finish a level to unlock the next one.", BottomLeft, new Vector2(Margin, 36f), new Vector2(600f, 24f), 17f, MenuControls.Dim);
        var chosen = new UiImage("Chosen Level") { Colour = Rgba.White, Anchoring = UiAnchoring.At(TopRight, new Vector2(-Margin, -84f), Chosen, TopRight) };
        frame.Add(chosen);
        UiText mission = LabelAt(frame, "", 18f, TopRight, new Vector2(-Margin, -84f - Chosen.Y - 14f), new Vector2(Chosen.X, 80f), UiTextAlign.TopLeft, Ink);
        mission.Wrap = true;
        // The mission lines assigned below carry colour tags, which need rich text to be read as
        // markup.
        mission.RichText = true;
        UiButton play = MenuWidgets.Button(frame, "Play Level", "PLAY", BottomRight, new Vector2(-Margin, 28f), new Vector2(Chosen.X, 56f), 26f);
        play.Click.Bind(selection.StartGameplay);

        // All per-level arrays must keep the same order and length, as index i means the same
        // level in each of them, including missionNames, which is built from Missions.
        selection.levelBtns = buttons;
        selection.levelSprits = sprites;
        selection.lockMarks = locks;
        selection.comingSoonMarks = soon;
        selection.levelImg = chosen;
        selection.missionText = mission;
        selection.missionNames = [.. Missions.Select((m, i) => $"<color=#D6A830>LEVEL {i + 1}</color>  {m}")];
        canvas.DefaultFocus = buttons[0];
        at.BackButton();
    }
}
