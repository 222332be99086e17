using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Engine.Input;

/// <summary>
/// Named axes and buttons over the raw input: what game code asks ("Horizontal", "Fire")
/// instead of keys and sticks. Also knows the device used last, for prompts.
/// </summary>
/// <remarks>
/// Runs in the input phase (<see cref="Install"/> joins it), so every query during a frame
/// sees that frame's state. Bindings, sensitivity and vertical inversion live in the
/// settings store and are saved when changed. An unknown action name reads as 0 / not
/// held and logs one error line per name. World thread only.
/// </remarks>
public sealed class InputMap : IWorldSystem
{
    /// <summary>Look degrees per pointer pixel at sensitivity 1.</summary>
    public const float DegreesPerPixel = 0.15f;

    /// <summary>Look degrees per second at full stick deflection and sensitivity 1.</summary>
    public const float StickDegreesPerSecond = 180f;

    private const float MinSensitivity = 0.05f;
    private const float MaxSensitivity = 10f;

    private readonly Dictionary<string, InputAction> _actions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly BindingReader _reader = new();
    private readonly DeviceTracker _devices = new();
    private readonly SettingsStore _settings;
    private readonly GameLog _log;
    private readonly bool[] _keysPressed = new bool[Enum.GetValues<Key>().Length];
    private InputBinding? _captured;
    private float _sensitivity;
    private bool _invertY;

    /// <param name="settings">Where bindings, sensitivity and inversion are read and saved.</param>
    /// <param name="log">Receives unknown names, damaged binding settings and gamepad changes.</param>
    /// <param name="actions">The game's actions with their default bindings; saved bindings replace them.</param>
    public InputMap(SettingsStore settings, GameLog log, IEnumerable<InputAction> actions)
    {
        _settings = settings;
        _log = log;
        _sensitivity = Math.Clamp(settings.GetFloat(SettingKeys.Sensitivity, 1f), MinSensitivity, MaxSensitivity);
        _invertY = settings.GetBool(SettingKeys.InvertY);
        foreach (InputAction action in actions)
        {
            BindingSettings.Load(action, settings, log);
            _actions.Add(action.Name, action);
        }
    }

    /// <summary>Builds a map of <paramref name="actions"/> over <paramref name="settings"/>, registers it as a service and joins the input phase.</summary>
    public static InputMap Install(World world, SettingsStore settings, IEnumerable<InputAction> actions)
    {
        var map = new InputMap(settings, world.Log, actions);
        world.Services.Register(map);
        world.AddSystem(FramePhase.Input, map);
        return map;
    }

    /// <summary>Raised in the input phase when the player switches between keyboard/mouse and gamepad.</summary>
    public event Action<InputDevice>? DeviceChanged;

    /// <summary>Raised after a rebinding or a reset changed what some action is bound to, so shown prompts can be redrawn.</summary>
    public event Action? BindingsChanged;

    public IReadOnlyCollection<InputAction> Actions => _actions.Values;

    public InputDevice LastDevice => _devices.Last;

    public bool GamepadConnected => _devices.GamepadConnected;

    /// <summary>Look speed multiplier for mouse and stick ("input.sensitivity", default 1).</summary>
    public float Sensitivity
    {
        get => _sensitivity;
        set
        {
            _sensitivity = Math.Clamp(value, MinSensitivity, MaxSensitivity);
            _settings.SetFloat(SettingKeys.Sensitivity, _sensitivity);
        }
    }

    /// <summary>Vertical look flipped ("input.invertY").</summary>
    public bool InvertY
    {
        get => _invertY;
        set
        {
            _invertY = value;
            _settings.SetBool(SettingKeys.InvertY, value);
        }
    }

    public float StickDeadZone { get => _reader.StickDeadZone; set => _reader.StickDeadZone = Math.Clamp(value, 0f, 0.95f); }

    public float TriggerDeadZone { get => _reader.TriggerDeadZone; set => _reader.TriggerDeadZone = Math.Clamp(value, 0f, 0.95f); }

    /// <summary>Axis value by name: -1..1 for movement, degrees this frame for look axes.</summary>
    public float Axis(string name) => Find(name)?.Value ?? 0f;

    public bool IsHeld(string name) => Find(name)?.IsHeld ?? false;

    /// <summary>The button went down this frame.</summary>
    public bool WasPressed(string name) => Find(name)?.WasPressed ?? false;

    /// <summary>The button went up this frame.</summary>
    public bool WasReleased(string name) => Find(name)?.WasReleased ?? false;

    /// <summary>The keyboard key went down this frame.</summary>
    public bool KeyWasPressed(Key key) => _keysPressed[(int)key];

    public InputAction? Find(string name)
    {
        if (_actions.TryGetValue(name, out InputAction? action))
        {
            return action;
        }
        if (_reportedUnknown.Add(name))
        {
            _log.Error($"Unknown input action '{name}'");
        }
        return null;
    }

    /// <summary>The controls of <paramref name="name"/> on the device used last, as a prompt shows them ("E", "X button").</summary>
    public string Prompt(string name) => Find(name) is { } action ? Prompts.For(action, LastDevice) : "";

    public void Run(World world) => Update(world.Input, world.Clock.UnscaledDeltaTime);

    /// <summary>Reads one frame of raw input into every action.</summary>
    public void Update(InputState raw, float unscaledDeltaTime)
    {
        _reader.Begin(raw);
        Array.Clear(_keysPressed);
        foreach (Key key in raw.KeysPressedThisFrame)
        {
            _keysPressed[(int)key] = true;
        }
        foreach (InputAction action in _actions.Values)
        {
            float value = 0f;
            bool held = false;
            foreach (InputBinding b in action.BindingList)
            {
                float v = _reader.Value(b);
                held |= v >= 0.5f;
                value += action.Kind is ActionKind.LookX or ActionKind.LookY ? LookScale(b, _sensitivity, unscaledDeltaTime) * v : v;
            }
            value = action.Kind switch
            {
                ActionKind.Axis => Math.Clamp(value, -1f, 1f),
                ActionKind.Button => held ? 1f : 0f,
                ActionKind.LookY when _invertY => -value,
                _ => value,
            };
            action.SetState(value, action.Kind == ActionKind.Button ? held : MathF.Abs(value) >= 0.5f);
        }
        _captured = _reader.FirstPressed();
        if (_devices.Observe(_reader, _log))
        {
            DeviceChanged?.Invoke(_devices.Last);
        }
    }

    /// <summary>
    /// Puts <paramref name="binding"/> into <paramref name="slot"/> of <paramref name="name"/>
    /// (a slot past the end appends) and saves it. A control already bound to another action
    /// is reported and nothing changes, unless <paramref name="takeFromOther"/> moves it here.
    /// </summary>
    /// <remarks>
    /// A key or button put into an axis slot takes that slot's direction, so rebinding the
    /// "back" key of "Vertical" keeps it pulling backward.
    /// </remarks>
    public RebindResult Rebind(string name, int slot, InputBinding binding, bool takeFromOther = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (Find(name) is not { } action)
        {
            return new RebindResult(false, null);
        }
        RebindResult result = Rebinding.Apply(_actions.Values, action, slot, binding, takeFromOther, _settings);
        if (result.Applied)
        {
            BindingsChanged?.Invoke();
        }
        return result;
    }

    /// <summary>The first control that went down this frame, for a rebinding screen; null when none did.</summary>
    public InputBinding? CaptureBinding() => _captured;

    // Pointer movement is already per frame; sticks and keys are rates, so they scale with time.
    private static float LookScale(InputBinding b, float sensitivity, float deltaTime) =>
        b.Source is BindingSource.PointerX or BindingSource.PointerY
            ? DegreesPerPixel * sensitivity
            : StickDegreesPerSecond * sensitivity * deltaTime;

    /// <summary>Restores every action's default bindings and forgets the saved ones.</summary>
    public void ResetBindings()
    {
        foreach (InputAction action in _actions.Values)
        {
            action.BindingList.Clear();
            action.BindingList.AddRange(action.Defaults);
            _settings.Remove(SettingKeys.Binding(action.Name));
        }
        BindingsChanged?.Invoke();
    }
}
