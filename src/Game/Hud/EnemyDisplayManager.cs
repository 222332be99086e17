using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Hud;

namespace Greyacre.Game.Hud;

/// <summary>
/// Health bars over the living enemies in view and arrows at the screen's edge toward those out of
/// view, on a pixel overlay: each bar or arrow is a copy of its prototype, made when its character
/// starts to qualify, moved every frame and destroyed the frame it stops.
/// </summary>
/// <remarks>
/// The point followed is the top of the character's body, so a bar sits above the head at any
/// distance. Bars scale with the interface scale and the window's height. Skipped while the window
/// has no area (minimised). A horde would bury the screen in marks, so only the nearest few get
/// them: bars for the <see cref="MaxBars"/> nearest in view within <see cref="BarRange"/>, arrows
/// for the <see cref="MaxArrows"/> nearest out of view; while bars are on, an enemy in view gets no arrow.
/// Arrows that would overlap merge into one, drawn bigger the more enemies it stands for.
/// </remarks>
public sealed class EnemyDisplayManager : Component, ILateFrameHandler
{
    private const float Inset = 0.01f;
    private const float EdgeLow = 0.05f;
    private const float EdgeHigh = 0.95f;
    private const float GroupGrowth = 0.12f;
    private const float GroupScaleMost = 1.6f;

    public SceneObject? HealthPrototype;
    public SceneObject? ArrowPrototype;
    public Actor? Player;
    public Vector2 Offset = new(0f, 0.1f);

    /// <summary>At most this many bars, the nearest enemies' first.</summary>
    public int MaxBars = 24;

    /// <summary>Metres from the camera beyond which an enemy in view gets no bar.</summary>
    public float BarRange = 40f;

    /// <summary>At most this many edge arrows, toward the nearest enemies out of view.</summary>
    public int MaxArrows = 10;

    private readonly Dictionary<SceneObject, Shown> _bars = [];
    private readonly Dictionary<SceneObject, Shown> _away = [];
    private readonly List<SceneObject> _drop = [];
    private readonly List<Vector3> _viewports = [];
    private readonly List<float> _reach = [];
    private readonly NearestFew _nearestBars = new();
    private readonly NearestFew _nearestArrows = new();
    private readonly List<ArrowGroup> _groups = [];
    private int _frame;

    /// <summary>The window size used when the world has no screen (headless).</summary>
    public Vector2 FallbackScreen { get; set; } = new(1280f, 720f);

    /// <summary>The bar object of each character that has one.</summary>
    public IEnumerable<KeyValuePair<SceneObject, SceneObject>> Bars => _bars.Select(e => KeyValuePair.Create(e.Key, e.Value.Obj));

    /// <summary>The arrow object of each character that has one.</summary>
    public IEnumerable<KeyValuePair<SceneObject, SceneObject>> Arrows => _away.Select(e => KeyValuePair.Create(e.Key, e.Value.Obj));

    public int BarCount => _bars.Count;

    public int ArrowCount => _away.Count;

    private CharacterRegistry _registry = null!;
    private RenderScene _render = null!;
    private IScreen? _screen;
    private UiSystem? _ui;

    protected override void Created()
    {
        _registry = CharacterRegistry.Of(World);
        _render = RenderScene.Of(World);
        World.Services.TryGet(out _screen);
        World.Services.TryGet(out _ui);
    }

    public void LateFrame()
    {
        Vector2 screen = _screen is { } device ? new Vector2(device.Width, device.Height) : FallbackScreen;
        if (screen.X <= 0f || screen.Y <= 0f)
        {
            return;
        }
        // The camera the picture is drawn from: during a cut-away shot that is not the main one.
        CameraView? camera = _render.ActiveCamera;
        IReadOnlyList<CharacterMotor> living = _registry.Living;
        float scale = (_ui?.InterfaceScale ?? 1f) * screen.Y / 720f;

        // PERF: each character is projected once a frame, by a projection made once; both passes
        // read the same lists and keep only the nearest few, so the marks shown stay few.
        var projection = new Projection(camera, screen);
        _frame++;
        _viewports.Clear();
        _reach.Clear();
        for (int i = 0; i < living.Count; i++)
        {
            CharacterMotor character = living[i];
            if (Qualifies(character))
            {
                Vector3 top = TopOf(character);
                _viewports.Add(projection.Of(top));
                _reach.Add(projection.DistanceSquared(top));
            }
            else
            {
                _viewports.Add(new Vector3(float.NaN));
                _reach.Add(float.NaN);
            }
        }

        if (HealthPrototype is not null)
        {
            _nearestBars.Reset(MaxBars);
            float range = BarRange * BarRange;
            for (int i = 0; i < living.Count; i++)
            {
                Vector3 v = _viewports[i];
                if (float.IsNaN(v.Z) || !InSight(v, screen))
                {
                    continue;
                }
                if (_reach[i] <= range)
                {
                    _nearestBars.Offer(i, _reach[i]);
                }
                // In view it is shown by its bar or plainly seen: no arrow.
                _reach[i] = float.NaN;
            }
            for (int rank = 0; rank < _nearestBars.Count; rank++)
            {
                int i = _nearestBars[rank];
                Vector3 v = _viewports[i];
                SceneObject owner = living[i].Owner;
                if (!_bars.TryGetValue(owner, out Shown? bar))
                {
                    bar = new Shown(World.Copy(HealthPrototype, HealthPrototype.Transform.Position, HealthPrototype.Transform.Rotation, Owner));
                    if (bar.Element is HealthBar widget)
                    {
                        widget.Target = owner;
                    }
                    _bars.Add(owner, bar);
                }
                bar.Seen = _frame;
                bar.Place(new Vector2((v.X * screen.X) + (Offset.X * screen.Y), (v.Y * screen.Y) + (Offset.Y * screen.Y)), scale, null);
            }
        }
        Sweep(_bars);

        if (ArrowPrototype is not null)
        {
            _nearestArrows.Reset(MaxArrows);
            for (int i = 0; i < living.Count; i++)
            {
                if (!float.IsNaN(_reach[i]))
                {
                    _nearestArrows.Offer(i, _reach[i]);
                }
            }
            GroupArrows(screen, scale);
            foreach (ArrowGroup group in _groups)
            {
                SceneObject owner = living[group.Leader].Owner;
                if (!_away.TryGetValue(owner, out Shown? arrow))
                {
                    arrow = new Shown(World.Copy(ArrowPrototype, Vector3.Zero, Quaternion.Identity, Owner));
                    _away.Add(owner, arrow);
                }
                arrow.Seen = _frame;
                arrow.Place(group.At, scale * GroupScale(group.Size), group.Angle);
            }
        }
        Sweep(_away);
    }

    /// <summary>How much bigger the arrow of a group of <paramref name="size"/> enemies is drawn than a single one's.</summary>
    public static float GroupScale(int size) => MathF.Min(1f + (GroupGrowth * (size - 1)), GroupScaleMost);

    /// <summary>
    /// The arrows of the nearest enemies out of view, nearest first; one that falls within an arrow's
    /// width of an earlier one joins that one's group, which its nearest member leads.
    /// </summary>
    private void GroupArrows(Vector2 screen, float scale)
    {
        _groups.Clear();
        float reach = EdgeArrow.Side * scale;
        for (int rank = 0; rank < _nearestArrows.Count; rank++)
        {
            int i = _nearestArrows[rank];
            Vector3 v = _viewports[i];
            float x = v.Z < 0f ? 1f - v.X : v.X;
            float y = v.Z < 0f ? 1f - v.Y : v.Y;
            if (v.Z < 0f)
            {
                (x, y) = PastTheEdge(x, y);
            }
            float angle = ArrowAngle(x, y);
            var at = new Vector2(Math.Clamp(x, EdgeLow, EdgeHigh) * screen.X, Math.Clamp(y, EdgeLow, EdgeHigh) * screen.Y);
            int joined = -1;
            for (int g = 0; g < _groups.Count && joined < 0; g++)
            {
                if (Vector2.DistanceSquared(at, _groups[g].At) < reach * reach)
                {
                    joined = g;
                }
            }
            if (joined >= 0)
            {
                _groups[joined] = _groups[joined] with { Size = _groups[joined].Size + 1 };
            }
            else
            {
                _groups.Add(new ArrowGroup(i, at, angle, 1));
            }
        }
    }

    /// <summary>Degrees counter-clockwise from up for an arrow at viewport (x, y), pointing off the nearest edge or corner.</summary>
    public static float ArrowAngle(float x, float y)
    {
        bool right = x > EdgeHigh;
        bool left = x < EdgeLow;
        if (y > EdgeHigh)
        {
            return right ? -45f : left ? 45f : 0f;
        }
        if (y < EdgeLow)
        {
            return right ? -135f : left ? 135f : 180f;
        }
        return right ? -90f : left ? 90f : 0f;
    }

    /// <summary>
    /// A mirrored point of an enemy behind the camera that falls inside the edge band, pushed out
    /// from the screen's centre until it is just past the band, so its arrow sits at the edge and
    /// points off it (straight behind: the bottom); points already past the band stay.
    /// </summary>
    public static (float X, float Y) PastTheEdge(float x, float y)
    {
        if (x < EdgeLow || x > EdgeHigh || y < EdgeLow || y > EdgeHigh)
        {
            return (x, y);
        }
        var away = new Vector2(x - 0.5f, y - 0.5f);
        float reach = MathF.Max(MathF.Abs(away.X), MathF.Abs(away.Y));
        if (reach < 1e-4f)
        {
            return (0.5f, 0f);
        }
        away *= (0.5f - (EdgeLow * 0.5f)) / reach;
        return (0.5f + away.X, 0.5f + away.Y);
    }

    /// <summary>Inside the screen, inset on every side by a hundredth of its height.</summary>
    public static bool InSight(Vector3 v, Vector2 screen)
    {
        float inset = Inset * screen.Y / screen.X;
        return v.Z > 0f && v.Y >= Inset && v.Y <= 1f - Inset && v.X >= inset && v.X <= 1f - inset;
    }

    private bool Qualifies(CharacterMotor character) =>
        character.Actor is { } actor && (Player is null || actor.Side != Player.Side);

    private static Vector3 TopOf(CharacterMotor character)
    {
        Vector3 top = character.Transform.Position;
        if (character.Owner.Get<CapsuleVolume>() is { } body)
        {
            top.Y += body.Center.Y + (body.Height * 0.5f);
        }
        return top;
    }

    private void Sweep(Dictionary<SceneObject, Shown> shown)
    {
        _drop.Clear();
        foreach (KeyValuePair<SceneObject, Shown> entry in shown)
        {
            if (entry.Value.Seen != _frame)
            {
                _drop.Add(entry.Key);
            }
        }
        foreach (SceneObject character in _drop)
        {
            shown[character].Obj.Destroy();
            shown.Remove(character);
        }
    }

    /// <summary>
    /// Points as a camera sees them: x and y 0..1 across and up the screen, z the depth in front
    /// (negative behind, where x and y come out mirrored); zero without a camera.
    /// </summary>
    private readonly struct Projection
    {
        private readonly Vector3 _eye;
        private readonly Quaternion _toView;
        private readonly Vector2 _focal;
        private readonly bool _none;

        public Projection(CameraView? camera, Vector2 screen)
        {
            _none = camera is null;
            if (camera is null)
            {
                return;
            }
            _eye = camera.Transform.Position;
            _toView = Quaternion.Inverse(camera.Transform.Rotation);
            float focal = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            _focal = new Vector2(focal * screen.Y / screen.X, focal);
        }

        /// <summary>The squared distance from the eye; zero without a camera.</summary>
        public float DistanceSquared(Vector3 point) => _none ? 0f : Vector3.DistanceSquared(point, _eye);

        public Vector3 Of(Vector3 point)
        {
            if (_none)
            {
                return Vector3.Zero;
            }
            Vector3 local = Vector3.Transform(point - _eye, _toView);
            if (MathF.Abs(local.Z) < 1e-5f)
            {
                local.Z = -1e-5f;
            }
            return new Vector3(((local.X * _focal.X / local.Z) + 1f) * 0.5f, ((local.Y * _focal.Y / local.Z) + 1f) * 0.5f, local.Z);
        }
    }

    /// <summary>One arrow's worth of enemies out of view: its nearest member, where the arrow goes, which way it points.</summary>
    private readonly record struct ArrowGroup(int Leader, Vector2 At, float Angle, int Size);

    /// <summary>A bar or arrow object with its element, placed only when its place changes.</summary>
    private sealed class Shown(SceneObject obj)
    {
        public SceneObject Obj { get; } = obj;

        public UiElement? Element { get; } = obj.Get<UiNode>()?.Element;

        /// <summary>The manager's frame this was last placed in.</summary>
        public int Seen { get; set; }

        private Vector2 _pixels = new(float.NaN);
        private float _scale = float.NaN;
        private float _angle = float.NaN;

        public void Place(Vector2 pixels, float scale, float? angle)
        {
            if (!Obj.ActiveSelf)
            {
                Obj.SetActiveFlag(true);
            }
            float turn = angle ?? 0f;
            if (pixels == _pixels && scale == _scale && turn == _angle)
            {
                return;
            }
            (_pixels, _scale, _angle) = (pixels, scale, turn);
            Transform transform = Obj.Transform;
            transform.LocalPosition = new Vector3(pixels.X, pixels.Y, transform.LocalPosition.Z);
            transform.LocalScale = new Vector3(scale);
            if (angle is not null)
            {
                Vector3 euler = transform.LocalEulerAngles;
                transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, turn);
            }
            if (Element is { } element)
            {
                // The node follows the transform in its own late step; set it now so the bar does not trail a frame.
                element.Offset = pixels;
                element.DrawScale = scale;
                if (angle is not null && element is EdgeArrow arrow)
                {
                    arrow.Angle = turn;
                }
            }
        }
    }
}
