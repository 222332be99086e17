using Greyacre.Engine.Core;

namespace Greyacre.Engine.Animation;

/// <summary>
/// The animation controller of a scene object: runs an <see cref="AnimationMachine"/> made from
/// <see cref="Definition"/>, poses the object's limbs through <see cref="Poses"/> and feeds curve
/// bindings. The world's <see cref="AnimationSystem"/> advances it in the animation phase by the
/// scaled frame time.
/// </summary>
/// <remarks>
/// The machine is made on first use. Events of playing states are delivered as messages by name
/// (with the event's argument) to the components of this object. Unknown state or parameter names
/// are logged as error lines. Limbs are the descendant objects named after the rig's limbs; their
/// local position and rotation are written every step. A template copy starts a fresh machine
/// from the same definition and speed; curve bindings are not carried over to copies.
/// </remarks>
public sealed class AnimationDriver : Component, IOwnsCopiedState, IRestartable
{
    private AnimationDefinition? _definition;
    private AnimationMachine? _machine;
    private IPoseProvider? _poses;
    private PoseSampler? _sampler;
    private Transform?[] _limbs = [];
    private List<(string Curve, Action<float> Apply)> _bindings = [];
    private float _speed = 1f;
    private bool _reportedMissing;

    internal int Slot = -1;

    /// <summary>The controller's states and parameters; changing it starts a new machine.</summary>
    public AnimationDefinition? Definition
    {
        get => _definition;
        set
        {
            _definition = value;
            _machine = null;
        }
    }

    /// <summary>Turns states into limb poses; null for no posing.</summary>
    public IPoseProvider? Poses
    {
        get => _poses;
        set
        {
            _poses = value;
            _sampler = null;
            Pose = null;
        }
    }

    /// <summary>The last pose written, or null when there is no pose provider.</summary>
    public RigPose? Pose { get; private set; }

    /// <summary>The running machine, or null without a definition.</summary>
    public AnimationMachine? Machine => _machine ?? Build();

    /// <summary>Playback speed of every state (1 normal).</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            _machine?.Speed = value;
        }
    }

    /// <summary>The playing state's name, or "" without a definition.</summary>
    public string CurrentStateName => Machine?.CurrentStateName ?? "";

    /// <summary>The playing state's normalised time.</summary>
    public float CurrentNormalizedTime => Machine?.CurrentNormalizedTime ?? 0f;

    /// <summary>Whether a cross-fade runs.</summary>
    public bool IsInTransition => Machine?.IsInTransition ?? false;

    /// <summary>(Re)starts a state by name; see <see cref="AnimationMachine.Play"/>.</summary>
    public bool Play(string state, float normalizedTime = 0f, float fadeSeconds = 0f) => Use()?.Play(state, normalizedTime, fadeSeconds) ?? false;

    /// <summary>A bool (or trigger) parameter.</summary>
    public bool GetBool(string name) => Use()?.GetBool(name) ?? false;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Use()?.SetBool(name, value);

    /// <summary>A float parameter.</summary>
    public float GetFloat(string name) => Use()?.GetFloat(name) ?? 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Use()?.SetFloat(name, value);

    /// <summary>The damped set; see <see cref="AnimationMachine.SetFloat(string, float, float, float)"/>.</summary>
    public void SetFloat(string name, float target, float dampSeconds, float stepSeconds) => Use()?.SetFloat(name, target, dampSeconds, stepSeconds);

    /// <summary>An int parameter.</summary>
    public int GetInt(string name) => Use()?.GetInt(name) ?? 0;

    /// <summary>Sets an int parameter.</summary>
    public void SetInt(string name, int value) => Use()?.SetInt(name, value);

    /// <summary>Sets a trigger; a transition that tests it consumes it.</summary>
    public void SetTrigger(string name) => Use()?.SetTrigger(name);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Use()?.ResetTrigger(name);

    /// <summary>The blended value of a curve; see <see cref="AnimationMachine.CurveValue"/>.</summary>
    public float CurveValue(string name) => Use()?.CurveValue(name) ?? 0f;

    /// <summary>After every step, hands the blended value of <paramref name="curve"/> to <paramref name="apply"/> (for example a panel's scale).</summary>
    public void BindCurve(string curve, Action<float> apply)
    {
        _bindings.Add((curve, apply));
        if (Machine is { } machine)
        {
            apply(machine.CurveValue(curve));
        }
    }

    /// <inheritdoc/>
    public void DuplicateOwnedState(IDictionary<object, object> copies)
    {
        _machine = null;
        _sampler = null;
        Pose = null;
        _limbs = [];
        _bindings = [];
        _reportedMissing = false;
        Slot = -1;
    }

    /// <summary>Back to the default state with default parameters; the limbs take its pose at the next step.</summary>
    public void Restart() => _machine?.Restart();

    /// <summary>Advances the machine, then writes the pose and the curve bindings.</summary>
    internal void Step(float deltaSeconds)
    {
        if (Machine is not { } machine)
        {
            return;
        }
        machine.Advance(deltaSeconds);
        WritePose(machine);
        foreach ((string curve, Action<float> apply) in _bindings)
        {
            apply(machine.CurveValue(curve));
        }
    }

    protected internal override void Activated()
    {
        _sampler = null;
        AnimationSystem.Of(World).Register(this);
    }

    protected internal override void Deactivated() => AnimationSystem.Of(World).Unregister(this);

    private void WritePose(AnimationMachine machine)
    {
        if (_poses is null)
        {
            return;
        }
        if (_sampler is null)
        {
            Bind(_poses);
        }
        _sampler!.Sample(machine, Pose!);
        for (int i = 0; i < _limbs.Length; i++)
        {
            if (_limbs[i] is { } limb)
            {
                limb.LocalPosition = Pose!.LocalPosition(i);
                limb.LocalRotation = Pose.LocalRotation(i);
            }
        }
    }

    private void Bind(IPoseProvider poses)
    {
        _sampler = new PoseSampler(poses);
        Pose ??= new RigPose(poses.Rig);
        ReadOnlySpan<RigLimb> limbs = poses.Rig.Limbs;
        _limbs = new Transform?[limbs.Length];
        for (int i = 0; i < limbs.Length; i++)
        {
            _limbs[i] = Owner.FindChild(limbs[i].Name)?.Transform;
        }
    }

    private AnimationMachine? Use()
    {
        AnimationMachine? machine = Machine;
        if (machine is null && !_reportedMissing && Owner is not null)
        {
            _reportedMissing = true;
            World.Log.Error($"{this} has no animation definition");
        }
        return machine;
    }

    private AnimationMachine? Build()
    {
        if (_definition is null)
        {
            return null;
        }
        _machine = new AnimationMachine(_definition)
        {
            Speed = _speed,
            ProblemReported = text => World.Log.Error($"{this}: {text}"),
            EventRaised = mark => Owner.Deliver(mark.Name, mark.Argument),
        };
        return _machine;
    }
}
