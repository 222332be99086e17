/*
 * Builds the objects a level needs to show notifications and returns the manager that runs them.
 * Build hangs two containers on the canvas, makes one template per kind of notice and hands them
 * all to the manager. SmallTemplate and MainTemplate follow the same path: Template creates an
 * inactive object, a UI tree is built for it, and Finish attaches that tree, the animations and
 * the notification component. SmallSize and MainSize feed the panels, the container offsets and
 * the spacing, so these move together.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Scenes;

/// <summary>
/// A level's notification set-up under a canvas object: the small panels in a column on the right,
/// stacking up from below the middle, the main and achievement panels near the top, three of them
/// within the upper third, so that none covers the cross-hair; the three panel templates (each
/// with "Open" and "Close" animations) and the manager wired to them, keeping panels apart.
/// </summary>
public static class NotificationPanels
{
    /// <summary>
    /// Holds the same values as UiKit.Accent but is separate from it, so a change to one does not
    /// reach the other.
    /// </summary>
    private static readonly Rgba Gold = new(214, 168, 48);

    /// <summary>A small panel's size in canvas units.</summary>
    public static readonly Vector2 SmallSize = new(320f, 46f);

    /// <summary>A main or achievement panel's size in canvas units.</summary>
    public static readonly Vector2 MainSize = new(480f, 70f);

    public static NotificationManager Build(World world, SceneObject canvas)
    {
        // The offset is to a panel's centre: 320 / 2 + 24 = 184 units in from the right, which
        // leaves a 24-unit margin beside the panel.
        SceneObject small = Container(world, canvas, "Small Notifications", new Vector2(1f, 0.5f), new Vector2(-SmallSize.X * 0.5f - 24f, -70f));
        // Half the height plus 14 puts the centre 49 units down, so the first panel's top edge
        // sits 14 below the canvas top.
        SceneObject main = Container(world, canvas, "Main Notifications", Top, new Vector2(0f, -MainSize.Y * 0.5f - 14f));
        // May be null; MainTemplate then gives the achievement panel the plain layout, without
        // picture or heading.
        SpriteSheet? store = world.Resources.Load<SpriteSheet>("store");
        // Each spacing is a panel height plus a gap of 8: 46 + 8 = 54 for small panels and -(70 +
        // 8) = -78 for main ones, the signs being opposite.
        return world.CreateObject("NotificationManager").Add(new NotificationManager
        {
            smallNotifPrefab = SmallTemplate(world),
            mainNotifPrefab = MainTemplate(world, "Main Notification", new Rgba(24, 20, 18, 225), new Rgba(230, 70, 50), null),
            achievmentPrefab = MainTemplate(world, "Achievement Notification", new Rgba(40, 32, 14, 235), Gold, store),
            smallNotifContainer = small.Transform,
            mainNotifContainer = main.Transform,
            SmallSpacing = SmallSize.Y + 8f,
            MainSpacing = -(MainSize.Y + 8f),
            KeepApart = true,
        });
    }

    private static SceneObject Container(World world, SceneObject canvas, string name, Vector2 anchor, Vector2 offset)
    {
        SceneObject container = world.CreateObject(name, canvas);
        container.Add(new UiNode(new UiElement(name) { Anchoring = UiAnchoring.At(anchor, offset, new Vector2(10f, 10f), Centre) }));
        // The manager receives this transform, not the UiNode, so the offset is stored here as
        // well as in the anchoring; keep the two equal.
        container.Transform.LocalPosition = new Vector3(offset, 0f);
        return container;
    }

    private static SceneObject SmallTemplate(World world)
    {
        SceneObject template = Template(world, "Small Notification");
        var panel = new UiImage("Small Notification") { Colour = new Rgba(18, 20, 22, 215), Anchoring = UiAnchoring.At(Centre, Vector2.Zero, SmallSize, Centre) };
        Panel(panel, "Strip", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(6f, SmallSize.Y), Gold);
        UiText text = Label(panel, "", 19f, UiTextAlign.Center, 8f);
        Finish(template, panel, new SmallNotification { notifText = text, lifeTime = 1.6f });
        return template;
    }

    private static SceneObject MainTemplate(World world, string name, Rgba back, Rgba edge, SpriteSheet? store)
    {
        SceneObject template = Template(world, name);
        var panel = new UiImage(name) { Colour = back, Anchoring = UiAnchoring.At(Centre, Vector2.Zero, MainSize, Centre) };
        Panel(panel, "Top Edge", Top, Vector2.Zero, new Vector2(MainSize.X, 3f), edge);
        Panel(panel, "Bottom Edge", Bottom, Vector2.Zero, new Vector2(MainSize.X, 3f), edge);
        UiText text;
        // The sheet's presence, not the name, picks the layout, so passing a sheet for the main
        // panel would give it the achievement heading too.
        if (store is not null)
        {
            Picture(panel, store, "balance", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(44f, 44f)).Pivot = new Vector2(0f, 0.5f);
            LabelAt(panel, "ACHIEVEMENT", 13f, TopLeft, new Vector2(72f, -8f), new Vector2(300f, 16f), UiTextAlign.TopLeft, edge, bold: true);
            text = Label(panel, "", 21f, UiTextAlign.Left, 8f, bold: true);
            // Replaces the even margins set by Label: 72 lines up with the heading and clears the
            // picture, which ends at 16 + 44 = 60, while 24 matches the heading's depth of 8 + 16.
            text.Anchoring = UiAnchoring.Stretch(72f, 6f, 12f, 24f);
        }
        else
        {
            text = Label(panel, "", 32f, UiTextAlign.Center, 6f, bold: true);
        }
        Finish(template, panel, new MainNotification { notifText = text, lifeTime = 2.2f });
        return template;
    }

    private static SceneObject Template(World world, string name)
    {
        SceneObject template = world.CreateObject(name);
        // Done before Finish adds components, so they join an object that is already inactive and
        // the template itself does not show.
        template.Deactivate();
        return template;
    }

    private static void Finish(SceneObject template, UiElement panel, GameplayNotification notification)
    {
        template.Add(new UiNode(panel));
        // The closing time is read from GameplayNotification, so the animation follows any change
        // made to that constant.
        template.Add(new AnimationDriver { Definition = PanelAnimation.ShowHide("Open", "Close", 0.3f, GameplayNotification.CloseSeconds) });
        template.Add(new PanelCurves());
        template.Add(notification);
    }
}
