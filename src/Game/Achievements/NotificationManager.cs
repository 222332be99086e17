using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Achievements;

/// <summary>
/// Shows short messages as panels copied from templates: small ones stacking up from their
/// container, main and achievement ones stacking down from theirs. Every frame it counts down each
/// panel's lifetime, glides the panels toward their places and closes those whose time is up.
/// </summary>
/// <remarks>
/// By default a new panel glides out from its container's origin and the panels behind a closing
/// one glide into its place at once; a scene whose panels must never overlap (<see cref="KeepApart"/>)
/// opens each panel beyond every panel of its stack, holds a closing panel's slot (gliding it on)
/// until it is gone, and so keeps the panels in order at least a slot apart while they glide.
/// </remarks>
public sealed class NotificationManager : Component, IFrameHandler
{
    /// <summary>Height between neighbouring small panels (they stack upward).</summary>
    public const float SmallSlot = 70f;

    /// <summary>Height between neighbouring main panels (they stack downward).</summary>
    public const float MainSlot = -150f;

    /// <summary>How fast a panel glides toward its place: the share of the way covered per second.</summary>
    public const float GlideRate = 5f;

    private readonly List<(GameplayNotification Panel, bool Main, int Slot)> _closing = [];

    /// <summary>Height between neighbouring small panels; <see cref="SmallSlot"/> unless the scene's panels need another.</summary>
    public float SmallSpacing { get; set; } = SmallSlot;

    /// <summary>Height between neighbouring main panels; <see cref="MainSlot"/> unless the scene's panels need another.</summary>
    public float MainSpacing { get; set; } = MainSlot;

    /// <summary>Open each panel in its own slot and hold a closing panel's slot until it is gone, so that no two panels overlap at any moment.</summary>
    public bool KeepApart { get; set; }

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
            Enter(smallNotif, panel, main: false);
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
            Enter(smallNotif, panel, main: false);
        }
    }

    public void ShowMainNotification(string text)
    {
        if (CreatePanel<MainNotification>(mainNotifPrefab, mainNotifContainer) is { } panel)
        {
            panel.notifText?.Text = text;
            Enter(mainNotiffs, panel, main: true);
        }
    }

    /// <summary>Shows the record's description on an achievement panel.</summary>
    public void ShowAchievmentNotification(Achievement achievement)
    {
        if (CreatePanel<MainNotification>(achievmentPrefab, mainNotifContainer) is { } panel)
        {
            panel.notifText?.Text = achievement.description;
            Enter(mainNotiffs, panel, main: true);
        }
    }

    public void Frame()
    {
        float step = Math.Min(GlideRate * Clock.DeltaTime, 1f);
        _closing.RemoveAll(static c => c.Panel.IsDestroyed || c.Panel.Owner.IsDestroyed);
        foreach ((GameplayNotification panel, bool main, int slot) in _closing)
        {
            Glide(panel.Transform, (main ? MainSpacing : SmallSpacing) * slot, step);
        }
        Pass(smallNotif, main: false, step);
        Pass(mainNotiffs, main: true, step);
    }

    private void Pass<T>(List<T> panels, bool main, float step)
        where T : GameplayNotification
    {
        float spacing = main ? MainSpacing : SmallSpacing;
        for (int k = 0; k < panels.Count; k++)
        {
            T panel = panels[k];
            if (Gone(panel))
            {
                panels.RemoveAt(k--);
                continue;
            }
            panel.Tick();
            int slot = Slot(k, main);
            Glide(panel.Transform, spacing * slot, step);
            if (panel.HasEnded)
            {
                panels.RemoveAt(k--);
                panel.DestroyNotofocation();
                if (KeepApart)
                {
                    _closing.Add((panel, main, slot));
                }
            }
        }
    }

    /// <summary>Appends a new panel to its list; kept apart, it opens in its slot or, while others still glide there, a slot beyond the furthest.</summary>
    private void Enter<T>(List<T> panels, T panel, bool main)
        where T : GameplayNotification
    {
        if (KeepApart)
        {
            float spacing = main ? MainSpacing : SmallSpacing;
            float furthest = -1f;
            foreach (T other in panels)
            {
                furthest = MathF.Max(furthest, other.Transform.LocalPosition.Y / spacing);
            }
            foreach ((GameplayNotification other, bool m, int _) in _closing)
            {
                furthest = m == main ? MathF.Max(furthest, other.Transform.LocalPosition.Y / spacing) : furthest;
            }
            Vector3 p = panel.Transform.LocalPosition;
            panel.Transform.LocalPosition = p with { Y = spacing * MathF.Max(Slot(panels.Count, main), furthest + 1f) };
        }
        panels.Add(panel);
    }

    /// <summary>The slot of the panel at position <paramref name="k"/> of its list: k, or with panels kept apart the k-th slot no closing panel holds.</summary>
    private int Slot(int k, bool main)
    {
        if (!KeepApart)
        {
            return k;
        }
        int slot = -1;
        for (int i = 0; i <= k; i++)
        {
            slot++;
            while (Held(slot, main))
            {
                slot++;
            }
        }
        return slot;
    }

    private bool Held(int slot, bool main)
    {
        foreach ((GameplayNotification _, bool m, int s) in _closing)
        {
            if (m == main && s == slot)
            {
                return true;
            }
        }
        return false;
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
