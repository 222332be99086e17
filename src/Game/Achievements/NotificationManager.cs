using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Achievements;

/// <summary>
/// Shows short messages as panels copied from templates: small ones stacking up from their
/// container, main and achievement ones stacking down from theirs. Every frame it counts down each
/// panel's lifetime, glides the panels toward their places and closes those whose time is up.
/// </summary>
public sealed class NotificationManager : Component, IFrameHandler
{
    /// <summary>Height between neighbouring small panels (they stack upward).</summary>
    public const float SmallSlot = 70f;

    /// <summary>Height between neighbouring main panels (they stack downward).</summary>
    public const float MainSlot = -150f;

    /// <summary>How fast a panel glides toward its place: the share of the way covered per second.</summary>
    public const float GlideRate = 5f;

    public SceneObject? smallNotifPrefab;
    public SceneObject? mainNotifPrefab;
    public SceneObject? achievmentPrefab;
    public List<SmallNotification> smallNotif = [];
    public List<MainNotification> mainNotiffs = [];
    public Transform? smallNotifContainer;
    public Transform? mainNotifContainer;

    private static NotificationManager? _instance;

    /// <summary>
    /// The manager of the loaded scene: the cached one while it belongs to the running world and
    /// lives, else the first one found (and cached); logs an error line and gives null when there is none.
    /// </summary>
    public static NotificationManager? Instance
    {
        get
        {
            World? world = World.Current;
            NotificationManager? cached = _instance;
            if (cached is { IsDestroyed: false } && cached.World == world)
            {
                return cached;
            }
            _instance = world?.FindFirst<NotificationManager>();
            if (_instance is null)
            {
                world?.Log.Error("There is no Notification manager in the scene");
            }
            return _instance;
        }
    }

    public void SmallNotifNormal(string text)
    {
        if (CreatePanel<SmallNotification>(smallNotifPrefab, smallNotifContainer) is { } panel)
        {
            panel.notifText?.Text = text;
            smallNotif.Add(panel);
        }
    }

    /// <summary>Refreshes the drift panel on screen (only when <paramref name="val"/> is set), or shows one when there is none.</summary>
    public void SmallNotifNormalScaleable(string text, bool val)
    {
        foreach (SmallNotification shown in smallNotif)
        {
            if (shown.notifType == SmallNotifType.drift)
            {
                if (val)
                {
                    shown.timer = 0f;
                    shown.notifText?.Text = text;
                }
                return;
            }
        }
        if (CreatePanel<SmallNotification>(smallNotifPrefab, smallNotifContainer) is { } panel)
        {
            panel.notifType = SmallNotifType.drift;
            panel.notifText?.Text = text;
            smallNotif.Add(panel);
        }
    }

    public void ShowMainNotification(string text)
    {
        if (CreatePanel<MainNotification>(mainNotifPrefab, mainNotifContainer) is { } panel)
        {
            panel.notifText?.Text = text;
            mainNotiffs.Add(panel);
        }
    }

    /// <summary>Shows the record's description on an achievement panel.</summary>
    public void ShowAchievmentNotification(Achievement achievement)
    {
        if (CreatePanel<MainNotification>(achievmentPrefab, mainNotifContainer) is { } panel)
        {
            panel.notifText?.Text = achievement.description;
            mainNotiffs.Add(panel);
        }
    }

    public void Frame()
    {
        float step = Math.Min(GlideRate * Clock.DeltaTime, 1f);
        for (int k = 0; k < smallNotif.Count; k++)
        {
            SmallNotification panel = smallNotif[k];
            if (Gone(panel))
            {
                smallNotif.RemoveAt(k--);
                continue;
            }
            panel.Tick();
            Glide(panel.Transform, SmallSlot * k, step);
            if (panel.ended)
            {
                smallNotif.RemoveAt(k--);
                panel.DestroyNotofocation();
            }
        }
        for (int k = 0; k < mainNotiffs.Count; k++)
        {
            MainNotification panel = mainNotiffs[k];
            if (Gone(panel))
            {
                mainNotiffs.RemoveAt(k--);
                continue;
            }
            panel.Tick();
            Glide(panel.Transform, MainSlot * k, step);
            if (panel.ended)
            {
                mainNotiffs.RemoveAt(k--);
                panel.DestroyNotofocation();
            }
        }
    }

    // A panel destroyed by something else (its container went away) is dropped from its list.
    private static bool Gone(GameplayNotification panel) => panel.IsDestroyed || panel.Owner.IsDestroyed;

    private static void Glide(Transform panel, float height, float step)
    {
        Vector3 p = panel.LocalPosition;
        panel.LocalPosition = Vector3.Lerp(p, new Vector3(p.X, height, p.Z), step);
    }

    private T? CreatePanel<T>(SceneObject? template, Transform? container)
        where T : GameplayNotification
    {
        if (template is null)
        {
            World.Log.Error($"{this} has no panel template for {typeof(T).Name}");
            return null;
        }
        SceneObject copy = World.Copy(template, Vector3.Zero, Quaternion.Identity, container?.Owner);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        T? panel = copy.Get<T>();
        if (panel is null)
        {
            World.Log.Error($"Panel template '{template.Name}' has no {typeof(T).Name}");
        }
        return panel;
    }
}
