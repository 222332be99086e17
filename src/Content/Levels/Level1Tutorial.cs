using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Tutorials;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Levels;

/// <summary>
/// The first level's lessons, one control at a time: walking, running, jumping, taking the
/// pistol, changing weapon, aiming, shooting and reloading, taking ammunition, and the mission's kills. The weapon slots, the
/// cross-hair and the kill count come into view with the lesson that needs them. The kit cannot
/// climb, so there is no climbing lesson.
/// </summary>
public static class Level1Tutorial
{
    public const float WalkSeconds = 2f;
    public const float AimSeconds = 1f;
    public const int Kills = Level1Scene.KillTarget;
    private const string SkipLine = "\n<color=#A8A8A8>{SkipTutorial}: skip the tutorial</color>";

    public static TutorialManager Build(World world, CharacterMotor player, IEnumerable<SceneObject> enemyTemplates)
    {
        PlayerCanvas hud = world.FindFirst<PlayerCanvas>()!;
        UiElement slots = world.FindFirst<WeaponInventory>()!.Owner.Get<UiNode>()!.Element;
        UiElement crossHair = hud.CrossHair;
        UiElement kills = hud.KillsLabel;

        UiCanvas canvas = Canvas(world, "Tutorial Canvas");
        UiImage back = Panel(canvas, "Tutorial", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(640f, 76f), new Rgba(16, 18, 20, 190), new Vector2(0.5f, 0f));
        UiText text = Label(back, "", 22f, UiTextAlign.Center, 8f, bold: true);

        SceneObject root = world.CreateObject("Tutorial");
        TutorialManager manager = root.Add(new TutorialManager { expText = text, disableBtns = [slots, crossHair, kills] });
        int order = 0;
        Step(world, root, ref order, new MovementTutorial { Axis_X = InputNames.Horizontal, Axis_Y = InputNames.Vertical, movementTime = WalkSeconds },
            "Press W to walk forward, or D to step right", "Move the left stick forward or right");
        Step(world, root, ref order, new KeyTutorial { keys = [InputNames.Sprint] }, "Hold {Sprint} while you walk to run");
        Step(world, root, ref order, new KeyTutorial { keys = [InputNames.Jump] }, "Press {Jump} to jump");
        PickUpTutorial pick = Step(world, root, ref order, new PickUpTutorial { tutorialBtns = [slots] }, "Walk up to the pistol and press {Interact} to take it");
        PerformActionTutorial change = Step(world, root, ref order, new PerformActionTutorial { actionToPerform = PerformActions.changeWeapon },
            "Change weapon with {NextWeapon} or the number keys", "Change weapon with {NextWeapon}");
        Step(world, root, ref order, new HoldButtonTutorial { ButtonName = InputNames.Aim, movementTime = AimSeconds, tutorialBtns = [crossHair] }, "Hold {Aim} to aim");
        Step(world, root, ref order, new KeyTutorial { keys = [InputNames.Fire, InputNames.Reload] }, "Press {Fire} to shoot and {Reload} to reload");
        PickUpTutorial ammo = Step(world, root, ref order, new PickUpTutorial(), "With the pistol in hand, walk up to the ammunition box and press {Interact}");
        DestroyEnemyShip kill = Step(world, root, ref order, new DestroyEnemyShip { EnemyToDestroy = Kills, tutorialBtns = [kills] }, $"Kill {Kills} zombies");

        // Ammunition counts for its own lesson only; any other pickup for taking the pistol.
        ItemInteractions.Of(world).PickedUp += item => (item.itemID == "Ammo" ? ammo : pick).OnItemPicked();
        // Once the tutorial is over its manager is gone; weapon changes then concern no lesson.
        player.Inventory!.WeaponChanged += _ =>
        {
            if (!manager.isCompleted)
            {
                change.OnActionPerformed(PerformActions.changeWeapon);
            }
        };
        foreach (SceneObject template in enemyTemplates)
        {
            template.Get<CharacterHealth>()!.OnCharacterDead.Add(kill.OnEnemyDeath);
        }
        return manager;
    }

    private static T Step<T>(World world, SceneObject root, ref int order, T step, string keyboard, string? gamepad = null) where T : Tutorial
    {
        step.order = order++;
        step.explanation = keyboard + SkipLine;
        step.gamepadExplanation = (gamepad ?? keyboard) + SkipLine;
        return world.CreateObject(typeof(T).Name + " " + step.order, root).Add(step);
    }
}
