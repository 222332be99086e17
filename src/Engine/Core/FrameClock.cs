namespace Greyacre.Engine.Core;

/// <summary>
/// Frame and game time of a world. Scaled time drives gameplay, delayed calls, routines
/// and the physics accumulator; unscaled time drives the interface.
/// </summary>
/// <remarks>While a physics step runs, <see cref="DeltaTime"/> is the physics step length.</remarks>
public sealed class FrameClock
{
    private float _timeScale = 1f;
    private float _physicsStep = 0.02f;
    private float _frameDelta;

    /// <summary>The longest unscaled frame counted; longer frames (a stall, a breakpoint) are clipped.</summary>
    public float MaxFrameDelta { get; set; } = 0.25f;

    /// <summary>The most physics steps one frame runs; the backlog beyond is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Physics step length in scaled seconds; 0 or less runs no physics.</summary>
    public float PhysicsStep
    {
        get => _physicsStep;
        set => _physicsStep = float.IsFinite(value) ? value : 0.02f;
    }

    public float DeltaTime => InPhysicsStep ? _physicsStep : _frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal float PhysicsAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        float clipped = float.IsFinite(unscaledDelta) ? Math.Clamp(unscaledDelta, 0f, MaxFrameDelta) : 0f;
        UnscaledDeltaTime = clipped;
        _frameDelta = clipped * _timeScale;
        Time += _frameDelta;
        UnscaledTime += clipped;
        FrameCount++;
        PhysicsAccumulator += _frameDelta;
    }
}
