using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Hud;

namespace Greyacre.Content.Arena;

/// <summary>
/// The overlay of enemy health bars and edge arrows: a canvas in window pixels under the player's
/// HUD, its two prototypes kept inactive beneath it.
/// </summary>
public static class EnemyOverlay
{
    public static readonly Vector2 BarSize = new(64f, 8f);

    public static EnemyDisplayManager Build(World world, Actor? player)
    {
        var canvas = new UiCanvas("Enemy Overlay") { ScaleMode = UiScaleMode.WindowPixels, SortOrder = -1 };
        SceneObject root = world.CreateObject("Enemy Overlay");
        root.Add(new UiNode(canvas));

        SceneObject bar = world.CreateObject("Health Prototype", root);
        bar.Deactivate();
        bar.Add(new UiNode(new HealthBar { Anchoring = UiAnchoring.At(Vector2.Zero, Vector2.Zero, BarSize, new Vector2(0.5f)), CatchesPointer = false }));

        SceneObject arrow = world.CreateObject("Arrow Prototype", root);
        arrow.Deactivate();
        arrow.Add(new UiNode(new EdgeArrow()));

        return root.Add(new EnemyDisplayManager { HealthPrototype = bar, ArrowPrototype = arrow, Player = player, Offset = new Vector2(0f, 0.02f) });
    }
}
