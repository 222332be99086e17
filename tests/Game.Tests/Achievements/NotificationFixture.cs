/*
 * Builds the on-screen side of notifications in a headless world for the tests of this folder. The
 * constructor registers a UI system, creates the containers and the templates, and hands them to a
 * NotificationManager. Tests show panels through Manager, step the host, and read the panels back
 * with AssertHeights and TextOf.
 */
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Achievements;

/// <summary>A canvas with the two containers, the three panel templates and a manager wired to them.</summary>
internal sealed class NotificationFixture
{
    public NotificationFixture(HeadlessHost host, float lifeTime = 1f)
    {
        // Must be set before the templates are made, because Template creates its objects through
        // Host.
        Host = host;
        Ui = new UiSystem();
        host.World.Services.Register(Ui);
        SceneObject canvas = host.Create("Canvas");
        canvas.Add(new UiNode(new UiCanvas("HUD")));
        SceneObject small = host.Create("Small Container", canvas);
        small.Add(new UiNode(new UiElement("small")));
        SceneObject main = host.Create("Main Container", canvas);
        main.Add(new UiNode(new UiElement("main")));
        Manager = host.Create("Notifications").Add(new NotificationManager
        {
            smallNotifPrefab = Template<SmallNotification>("Small Panel", lifeTime),
            mainNotifPrefab = Template<MainNotification>("Main Panel", lifeTime),
            achievmentPrefab = Template<MainNotification>("Achievement Panel", lifeTime),
            smallNotifContainer = small.Transform,
            mainNotifContainer = main.Transform,
        });
        SmallContainer = small;
        MainContainer = main;
    }

    public HeadlessHost Host { get; }

    public UiSystem Ui { get; }

    public NotificationManager Manager { get; }

    public SceneObject SmallContainer { get; }

    public SceneObject MainContainer { get; }

    /// <summary>The panels sit (within a unit, as the glide settles) at the given heights, in list order.</summary>
    public static void AssertHeights(float[] expected, IEnumerable<GameplayNotification> panels)
    {
        float[] heights = [.. panels.Select(p => p.Transform.LocalPosition.Y)];
        // Compared first, so a missing or extra panel fails on the count and the loop below cannot
        // run past the end of expected.
        Assert.Equal(expected.Length, heights.Length);
        for (int i = 0; i < heights.Length; i++)
        {
            Assert.True(MathF.Abs(expected[i] - heights[i]) < 1f, $"panel {i} at {heights[i]}, expected about {expected[i]}");
        }
    }

    /// <summary>
    /// Gives null for a panel whose text was never set and for a panel of another type.
    /// </summary>
    public static string? TextOf(GameplayNotification panel) => panel switch
    {
        MainNotification m => m.notifText?.Text,
        SmallNotification s => s.notifText?.Text,
        _ => null,
    };

    private SceneObject Template<T>(string name, float lifeTime)
        where T : GameplayNotification, new()
    {
        SceneObject template = Host.Create(name);
        // Inactive from the start, so the template does not count down or close as a panel of its
        // own while the tests run.
        template.Deactivate();
        var panel = new UiImage(name);
        var text = new UiText(name + " Text");
        // The text is a child of the panel image, so a panel made from the template has its label
        // within its own element.
        panel.Add(text);
        template.Add(new UiNode(panel));
        template.Add(new AnimationDriver { Definition = PanelAnimation.ShowHide("Open", "Close") });
        template.Add(new PanelCurves());
        T notification = template.Add(new T { lifeTime = lifeTime });
        // Each concrete type has its own notifText. A third type would need a case here and in
        // TextOf, or its label would read as null.
        switch (notification)
        {
            case MainNotification m:
                m.notifText = text;
                break;
            case SmallNotification s:
                s.notifText = text;
                break;
        }
        return template;
    }
}
