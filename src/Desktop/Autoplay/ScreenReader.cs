/*
 * Turns the running game's interface and scene objects into the picture the bot acts on, one frame
 * at a time. Read must run before the properties are used: it refreshes the cached scene parts,
 * decides which screen is up, and only in a level goes on to the texts, panels, camera angles,
 * marker, enemies and pickups. Places are turned into angles from the camera by Offset, while
 * distances are measured from the player. The route and walkability queries are separate from that
 * picture and ask the navigation grid directly.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Greyacre.Autoplay;
using Greyacre.Content.Menu;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Tutorials;
using Greyacre.Game.Worlds;
using BotScreen = Greyacre.Autoplay.Screen;

namespace Greyacre.Desktop.Autoplay;

/// <summary>
/// What the player sees, read for the bot from the game's interface: the mission line, the tutorial
/// line, the objective marker (its place worked back from the screen), the health and ammunition
/// read-outs, the enemies' bars and edge arrows, the pickups on screen, the prompt, the panels and
/// the camera in use. <see cref="Read"/> takes one frame's picture.
/// </summary>
internal sealed class ScreenReader : IPlayerView
{
    /// <summary>
    /// Measured from the player, not from the camera.
    /// </summary>
    private const float PickupSight = 30f;
    /// <summary>
    /// Seconds between searches of the world for pickups; the ones found are still tested against
    /// the view every frame.
    /// </summary>
    private const float PickupRefresh = 0.5f;

    /// <summary>What a reward case is called among the pickups: it has no prompt, it opens when walked into.</summary>
    public const string CaseName = "Briefcase";

    /// <summary>Where a character without a body volume is aimed at: about the middle of a standing body.</summary>
    private const float BodyHeight = 1.1f;

    /// <summary>The head's middle below the top of the body.</summary>
    private const float HeadBelowTop = 0.16f;

    private readonly World _world;
    private readonly List<Sighting> _enemies = [];
    private readonly List<Sighting> _pickups = [];
    private readonly List<InteractObject> _interactables = [];
    private readonly List<RewardScript> _cases = [];
    /// <summary>
    /// Scratch list for FindRoute, reused between calls.
    /// </summary>
    private readonly List<Vector2> _route = [];
    private readonly SceneParts _parts = new();
    private GridPathSearch? _search;
    private float _untilPickups;

    public ScreenReader(World world)
    {
        _world = world;
        // This only marks the parts as stale; the next Read looks them up in the new scene.
        world.SceneLoaded += _ => _parts.Clear();
    }

    public BotScreen Screen { get; private set; }

    public string? FocusedButton { get; private set; }

    public string ObjectiveLine { get; private set; } = "";

    public string TutorialLine { get; private set; } = "";

    public MarkerSight? Marker { get; private set; }

    public Vector3 PlayerPosition { get; private set; }

    /// <summary>
    /// Degrees around the vertical axis: 0 looks along +Z and 90 along +X.
    /// </summary>
    public float ViewYaw { get; private set; }

    /// <summary>
    /// Degrees, positive when looking down. The pitch in a Sighting has the opposite sign, positive
    /// for a point above the view's centre.
    /// </summary>
    public float ViewPitch { get; private set; }

    public float Health { get; private set; }

    public string AmmoLine { get; private set; } = "";

    public IReadOnlyList<Sighting> Enemies => _enemies;

    public IReadOnlyList<Sighting> Pickups => _pickups;

    public string? Prompt { get; private set; }

    public bool Talking { get; private set; }

    public bool CutAway { get; private set; }

    public bool Paused { get; private set; }

    public LevelResult Result { get; private set; }

    /// <summary>Reads the picture the last frame left on the screen.</summary>
    public void Read()
    {
        _parts.Find(_world);
        // A focused button that is not interactable counts as no focus.
        FocusedButton = _world.Services.TryGet(out UiSystem? ui) && ui.Focused is UiButton { Interactable: true } button ? button.Name : null;
        // A scene that is not the splash, credits or menu counts as a level only once both the
        // player and the canvas are found; the code below relies on that when it uses them without
        // a null check.
        Screen = _world.SceneName switch
        {
            SplashScene.Name => BotScreen.Splash,
            EndingScene.Name => BotScreen.Credits,
            MenuScene.Name => _parts.Selection is { IsStarting: true } ? BotScreen.Loading : BotScreen.Menu,
            _ => _parts.Player is not null && _parts.Canvas is not null ? BotScreen.Level : BotScreen.Other,
        };
        // Enemies and marker are emptied on every read, and pickups too outside a level. The
        // texts, health and result keep their last level values there, so check Screen before
        // using them.
        _enemies.Clear();
        Marker = null;
        if (Screen != BotScreen.Level)
        {
            _pickups.Clear();
            return;
        }
        CameraView? main = CameraView.FindMain(_world);
        PlayerCanvas canvas = _parts.Canvas!;
        PlayerPosition = _parts.Player!.Transform.Position;
        ObjectiveLine = Plain(canvas.missionText?.Text);
        TutorialLine = _parts.Tutorial is { IsDestroyed: false, Owner.ActiveInHierarchy: true, expText: { } text } ? Plain(text.Text) : "";
        // Health comes from the text on the canvas, so "87" gives 87 and text that is no number
        // gives 0.
        Health = float.TryParse(canvas.HealthText, NumberStyles.Float, CultureInfo.InvariantCulture, out float health) ? health : 0f;
        AmmoLine = canvas.AmmoText;
        Prompt = _parts.Prompt is { Shown: true, interactTitle: { } title } ? title.Text : null;
        Talking = _parts.Dialogue is { IsShowing: true };
        Paused = PauseState.Of(_world).IsPaused;
        // True only when some camera is active and it is not the main one; with no active camera
        // it is false.
        CutAway = RenderScene.Of(_world).ActiveCamera is { IsMain: false };
        // The completed and final panels are tested first, so they win if a failed panel is active
        // as well.
        Result = _parts.Panels switch
        {
            { completedPanel.ActiveSelf: true } or { finalPanel.ActiveSelf: true } => LevelResult.Completed,
            { failedPanel.ActiveSelf: true } => LevelResult.Failed,
            _ => LevelResult.None,
        };
        // The texts and the result are already read by now, so a level's end is noticed even
        // without a main camera.
        if (main is null)
        {
            return;
        }
        Vector3 forward = main.Transform.Forward;
        ViewYaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        // Rounding can leave the forward vector's Y slightly above 1, for which Asin would return
        // NaN; the clamp prevents that.
        ViewPitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * (180f / MathF.PI);
        ReadMarker(main);
        ReadEnemies(main);
        ReadPickups(main);
    }

    public bool FindRoute(Vector3 from, Vector3 to, List<Vector3> waypoints)
    {
        waypoints.Clear();
        if (_world.Navigation().Ground is not { } grid)
        {
            return false;
        }
        // The search is tied to one grid, so it is kept between calls and rebuilt only when the
        // world's ground grid is a different object.
        if (_search?.Grid != grid)
        {
            _search = new GridPathSearch(grid);
        }
        if (!_search.FindRoute(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), _route))
        {
            return false;
        }
        // The grid is flat: a route point's Y is the world's Z, and every waypoint takes its
        // height from the start point.
        foreach (Vector2 point in _route)
        {
            waypoints.Add(new Vector3(point.X, from.Y, point.Y));
        }
        return true;
    }

    /// <summary>
    /// Without a ground grid every point counts as walkable, whereas FindRoute then reports no
    /// route.
    /// </summary>
    public bool IsWalkable(Vector3 point) => _world.Navigation().Ground is not { } grid || grid.IsWalkable(new Vector2(point.X, point.Z));

    /// <summary>The marker's diamond, seen on screen, traced back along the view to the distance it shows.</summary>
    private void ReadMarker(CameraView camera)
    {
        // TrimEnd removes any trailing spaces and m's, so "25 m" parses as 25. With no active
        // marker or no readable distance, Marker stays null from the start of Read.
        if (_parts.Tracker?.Marker is not { ActiveSelf: true, Canvas: { } canvas } marker
            || !float.TryParse(marker.DistanceText.AsSpan().TrimEnd(" m"), NumberStyles.Float, CultureInfo.InvariantCulture, out float metres))
        {
            return;
        }
        if (marker.OffScreen)
        {
            // An off-screen marker gives only a side: -90 for left, 90 for right, or 180 when it
            // sits within one unit of the middle and so favours neither. It carries no position.
            float side = MathF.Abs(marker.At.X) < 1f ? 180f : 90f * MathF.Sign(marker.At.X);
            Marker = new MarkerSight(false, default, metres, side);
            return;
        }
        // Half the window in canvas units: 1920 by 1080 at scale 1.5 gives 640 by 360. Dividing
        // the marker's place by it gives -1 to 1 across the picture.
        Vector2 half = canvas.WindowSize / (2f * canvas.Scale);
        // The field of view is vertical and in degrees, so dividing by 360 yields half the angle
        // in radians; 90 degrees gives a focal length of 1.
        float focal = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = canvas.WindowSize.X / MathF.Max(canvas.WindowSize.Y, 1f);
        // Undoes the perspective projection at depth 1. With a focal length of 1 and a 16:9
        // window, a marker at the right edge gives X = 1.78, which the camera's rotation then
        // turns into a world direction.
        var local = new Vector3(marker.At.X / half.X * aspect / focal, marker.At.Y / half.Y / focal, 1f);
        Vector3 ray = Vector3.Normalize(Vector3.Transform(local, camera.Transform.Rotation));
        Vector3 eye = camera.Transform.Position;
        // The point along the ray at the shown distance from the player.
        Vector3 toEye = eye - PlayerPosition;
        // Solves for where the ray leaves a sphere of the shown distance around the player, since
        // that distance is not measured from the eye. With the eye 2 behind the player on the ray
        // and 10 shown, b = -2 and c = -96, so along = 2 + 10 = 12. If the ray misses the sphere,
        // the shown distance is used from the eye instead.
        float b = Vector3.Dot(toEye, ray);
        float c = toEye.LengthSquared() - (metres * metres);
        float along = (b * b) - c >= 0f ? -b + MathF.Sqrt((b * b) - c) : metres;
        // Back in camera space, the ray gives the marker's yaw from the view's centre, positive to
        // the right.
        Vector3 local2 = Vector3.Transform(ray, Quaternion.Inverse(camera.Transform.Rotation));
        Marker = new MarkerSight(true, eye + (ray * along), metres, MathF.Atan2(local2.X, local2.Z) * (180f / MathF.PI));
    }

    private void ReadEnemies(CameraView camera)
    {
        if (_parts.Enemies is not { } display)
        {
            return;
        }
        foreach (KeyValuePair<SceneObject, SceneObject> bar in display.Bars)
        {
            if (bar.Key.IsDestroyed)
            {
                continue;
            }
            CapsuleVolume? volume = bar.Key.Get<CapsuleVolume>();
            Vector3 feet = bar.Key.Transform.Position;
            // Heights are taken from the feet. A capsule centred at 0.9 with height 1.8 puts the
            // body at 0.9 and the head at 0.9 + 0.9 - 0.16 = 1.64; without a capsule both aim
            // points are the same.
            Vector3 body = feet + (Axes.Up * (volume?.Center.Y ?? BodyHeight));
            Vector3 head = volume is null ? body : feet + (Axes.Up * (volume.Center.Y + (volume.Height * 0.5f) - HeadBelowTop));
            (float yaw, float pitch) = Offset(camera, body);
            // Body and head are tested for cover separately, so an enemy behind a low wall can
            // have only its head showing.
            _enemies.Add(new Sighting(Name(bar.Key), true, body, Vector3.Distance(PlayerPosition, body), yaw, pitch, Offset(camera, head).Pitch,
                Shown(camera, body), Shown(camera, head)));
        }
        // An arrow gives a direction only: no position, a distance of NaN and a pitch of 0.
        // Ordering comparisons with NaN are false, so look at the on-screen flag before comparing
        // distances.
        foreach (KeyValuePair<SceneObject, SceneObject> arrow in display.Arrows)
        {
            if (arrow.Value.Get<UiNode>()?.Element is EdgeArrow edge)
            {
                _enemies.Add(new Sighting(Name(arrow.Key), false, default, float.NaN, -edge.Angle, 0f, 0f));
            }
        }
    }

    private void ReadPickups(CameraView camera)
    {
        // Counts down in unscaled time, so the searches keep their pace whatever the game's time
        // scale.
        _untilPickups -= _world.Clock.UnscaledDeltaTime;
        if (_untilPickups <= 0f)
        {
            _untilPickups = PickupRefresh;
            _interactables.Clear();
            _world.FindAll(_interactables);
            _cases.Clear();
            _world.FindAll(_cases);
        }
        _pickups.Clear();
        Vector2 window = _parts.Canvas!.Canvas.WindowSize;
        foreach (InteractObject thing in _interactables)
        {
            // The list can be half a second old, so each entry is checked again for being
            // destroyed, inactive, already taken or already talked to.
            if (!thing.IsDestroyed && thing.Owner.ActiveInHierarchy && thing is not ItemPickup { Taken: true } && thing is not NPCInteract { interacted: true })
            {
                See(camera, window, thing.InteractTitle, thing.Transform.Position);
            }
        }
        foreach (RewardScript reward in _cases)
        {
            if (!reward.IsDestroyed && reward.Owner.ActiveInHierarchy)
            {
                See(camera, window, CaseName, reward.Transform.Position);
            }
        }
    }

    /// <summary>Adds the thing at <paramref name="at"/> to the pickups when it is near enough and inside the picture.</summary>
    private void See(CameraView camera, Vector2 window, string name, Vector3 at)
    {
        float distance = Vector3.Distance(PlayerPosition, at);
        // Only range and the picture's edges are tested here; unlike enemies, pickups get no check
        // for scenery in the way.
        if (distance > PickupSight || !camera.WorldToScreen(at, window, out Vector2 pixel)
            || pixel.X < 0f || pixel.Y < 0f || pixel.X > window.X || pixel.Y > window.Y)
        {
            return;
        }
        (float yaw, float pitch) = Offset(camera, at);
        // A pickup has no head, so its own pitch fills the head's place too.
        _pickups.Add(new Sighting(name, true, at, distance, yaw, pitch, pitch));
    }

    /// <summary>Whether <paramref name="point"/> shows in the picture, not hidden behind scenery or cover.</summary>
    private bool Shown(CameraView camera, Vector3 point)
    {
        Vector3 eye = camera.Transform.Position;
        Vector3 toPoint = point - eye;
        float distance = toPoint.Length();
        // A point practically at the eye counts as shown, which also avoids dividing by zero. The
        // cast stops 0.05 short so that a surface right at the point does not hide it.
        return distance < 0.01f
            || !ShotCaster.Cast(_world.Physics(), eye, toPoint / distance, distance - 0.05f, KitLayers.SceneryMask, _parts.Player?.Root, out _);
    }

    /// <summary>
    /// Angles in degrees from the camera's own axes: a point one unit right and one ahead has yaw
    /// 45, one unit up and one ahead has pitch 45.
    /// </summary>
    private static (float Yaw, float Pitch) Offset(CameraView camera, Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        float yaw = MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt((local.X * local.X) + (local.Z * local.Z))) * (180f / MathF.PI);
        return (yaw, pitch);
    }

    /// <summary>
    /// The object's own name serves when there is no health component or its name is null.
    /// </summary>
    private static string Name(SceneObject character) => character.Get<Game.Kit.Damage.CharacterHealth>()?.name ?? character.Name;

    /// <summary>Text as read: markup tags left out.</summary>
    public static string Plain(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }
        var plain = new StringBuilder(text.Length);
        bool inTag = false;
        foreach (char c in text)
        {
            // "<b>Find</b> the key" becomes "Find the key". A '>' outside a tag is kept, while a
            // '<' that is never closed drops the rest of the text.
            if (c == '<')
            {
                inTag = true;
            }
            else if (c == '>' && inTag)
            {
                inTag = false;
            }
            else if (!inTag)
            {
                plain.Append(c);
            }
        }
        return plain.ToString();
    }

    /// <summary>The read-outs of the loaded scene, looked up once per scene.</summary>
    private sealed class SceneParts
    {
        private bool _found;

        public SceneObject? Player { get; private set; }

        public PlayerCanvas? Canvas { get; private set; }

        public TutorialManager? Tutorial { get; private set; }

        public ObjectiveTracker? Tracker { get; private set; }

        public EnemyDisplayManager? Enemies { get; private set; }

        public InteractionData? Prompt { get; private set; }

        public DialogueManager? Dialogue { get; private set; }

        public LevelPanels? Panels { get; private set; }

        public LevelSelection? Selection { get; private set; }

        /// <summary>
        /// The old references stay in place until the next Find replaces them.
        /// </summary>
        public void Clear() => _found = false;

        public void Find(World world)
        {
            // A destroyed player forces a new lookup within the same scene. A missing one does
            // not, so scenes without a player, such as a menu, are not searched every frame.
            if (_found && Player is not { IsDestroyed: true })
            {
                return;
            }
            _found = true;
            Player = world.FindWithTag(PlayerTag.Name);
            Canvas = world.FindFirst<PlayerCanvas>();
            // The tutorial, prompt and dialogue are searched for among inactive objects too: with
            // one lookup per scene, one that was hidden at that moment would otherwise stay null
            // after it appeared.
            Tutorial = world.FindFirst<TutorialManager>(includeInactive: true);
            Tracker = world.FindFirst<ObjectiveTracker>();
            Enemies = world.FindFirst<EnemyDisplayManager>();
            Prompt = world.FindFirst<InteractionData>(includeInactive: true);
            Dialogue = world.FindFirst<DialogueManager>(includeInactive: true);
            Panels = world.FindFirst<LevelPanels>();
            Selection = world.FindFirst<LevelSelection>();
        }
    }
}
