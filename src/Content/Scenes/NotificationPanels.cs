/*
 * Prepares what a scene needs to show notifications and returns the manager that holds it. Build
 * makes two containers under the canvas object and three inactive templates outside it, then hands
 * them to the manager in its initialiser, so it is fully wired when added. Template starts a
 * template and Finish completes it, with the panel built in between. The text elements start empty
 * and are passed to the notification component, which keeps the reference for filling them in.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Scenes;

/// <summary>
/// A level's notification set-up under a canvas object: the small container low in the middle of
/// the screen, the main container near the top, the three panel templates (each with "Open" and
/// "Close" animations) and the manager wired to them.
/// </summary>
public static class NotificationPanels
{
    private static readonly Rgba Gold = new(214, 168, 48);

    public static NotificationManager Build(World world, SceneObject canvas)
    {
        SceneObject small = Container(world, canvas, "Small Notifications", Bottom, new Vector2(0f, 60f));
        SceneObject main = Container(world, canvas, "Main Notifications", Top, new Vector2(0f, -110f));
        // The sheet may be null, and MainTemplate chooses its layout by that. Without it the
        // achievement panel keeps its gold edges but gets the plain centred text.
        SpriteSheet? store = world.Resources.Load<SpriteSheet>("store");
        return world.CreateObject("NotificationManager").Add(new NotificationManager
        {
            smallNotifPrefab = SmallTemplate(world),
            mainNotifPrefab = MainTemplate(world, "Main Notification", new Rgba(24, 20, 18, 225), new Rgba(230, 70, 50), null),
            achievmentPrefab = MainTemplate(world, "Achievement Notification", new Rgba(40, 32, 14, 235), Gold, store),
            smallNotifContainer = small.Transform,
            mainNotifContainer = main.Transform,
        });
    }

    private static SceneObject Container(World world, SceneObject canvas, string name, Vector2 anchor, Vector2 offset)
    {
        SceneObject container = world.CreateObject(name, canvas);
        // The element is only an anchor point, 10 by 10 with nothing to draw. The same offset goes
        // into the transform on the next line, so change both together.
        container.Add(new UiNode(new UiElement(name) { Anchoring = UiAnchoring.At(anchor, offset, new Vector2(10f, 10f), Centre) }));
        container.Transform.LocalPosition = new Vector3(offset, 0f);
        return container;
    }

    private static SceneObject SmallTemplate(World world)
    {
        SceneObject template = Template(world, "Small Notification");
        var panel = new UiImage("Small Notification") { Colour = new Rgba(18, 20, 22, 215), Anchoring = UiAnchoring.At(Centre, Vector2.Zero, new Vector2(380f, 54f), Centre) };
        Panel(panel, "Strip", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(6f, 54f), Gold);
        UiText text = Label(panel, "", 21f, UiTextAlign.Center, 10f);
        Finish(template, panel, new SmallNotification { notifText = text, lifeTime = 1.6f });
        return template;
    }

    private static SceneObject MainTemplate(World world, string name, Rgba back, Rgba edge, SpriteSheet? store)
    {
        SceneObject template = Template(world, name);
        var panel = new UiImage(name) { Colour = back, Anchoring = UiAnchoring.At(Centre, Vector2.Zero, new Vector2(540f, 104f), Centre) };
        Panel(panel, "Top Edge", Top, Vector2.Zero, new Vector2(540f, 4f), edge);
        Panel(panel, "Bottom Edge", Bottom, Vector2.Zero, new Vector2(540f, 4f), edge);
        UiText text;
        if (store is not null)
        {
            // The icon covers 22 to 78 from the left, which is why the caption and the text both
            // start at 96.
            Picture(panel, store, "balance", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(56f, 56f)).Pivot = new Vector2(0f, 0.5f);
            LabelAt(panel, "ACHIEVEMENT", 15f, TopLeft, new Vector2(96f, -14f), new Vector2(300f, 20f), UiTextAlign.TopLeft, edge, bold: true);
            text = Label(panel, "", 26f, UiTextAlign.Left, 12f, bold: true);
            text.Anchoring = UiAnchoring.Stretch(96f, 10f, 16f, 30f);
        }
        else
        {
            // With no icon or caption to make room for, the text can be larger and take the middle
            // of the panel.
            text = Label(panel, "", 40f, UiTextAlign.Center, 10f, bold: true);
        }
        Finish(template, panel, new MainNotification { notifText = text, lifeTime = 2.2f });
        return template;
    }

    private static SceneObject Template(World world, string name)
    {
        SceneObject template = world.CreateObject(name);
        // Done before Finish adds any component, so the template stays inactive while it is put
        // together and does not appear as a notification itself.
        template.Deactivate();
        return template;
    }

    private static void Finish(SceneObject template, UiElement panel, GameplayNotification notification)
    {
        template.Add(new UiNode(panel));
        // The closing animation takes its length from GameplayNotification.CloseSeconds, so the
        // two cannot drift apart. The names must match the ones the notification plays.
        template.Add(new AnimationDriver { Definition = PanelAnimation.ShowHide("Open", "Close", 0.3f, GameplayNotification.CloseSeconds) });
        template.Add(new PanelCurves());
        // Goes on last, when the panel, the driver and the curves are already on the object.
        template.Add(notification);
    }
}
