using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Effects;

/// <summary>
/// Jolts a character's drawn body away from each hit, leaning it back from the feet and springing
/// upright again, so every hit reads even on a body that shrugs it off; <see cref="Stagger"/> throws
/// it much further back, for a stagger. Wire <see cref="Flinch"/> to the health's damage event.
/// </summary>
/// <remarks>
/// Moves only the drawing (the <see cref="RigRenderer"/>'s lean), never the character. PERF: it
/// switches itself off while the body stands upright, so a crowd at rest costs no frame callbacks.
/// </remarks>
public sealed class HitFlinch : Component, IFrameHandler, IRestartable
{
    /// <summary>Degrees a single hit leans the body.</summary>
    public float FlinchDegrees { get; set; } = 7f;

    public float StaggerDegrees { get; set; } = 22f;

    /// <summary>Seconds a single hit's lean takes to spring back.</summary>
    public float FlinchSeconds { get; set; } = 0.18f;

    public float StaggerSeconds { get; set; } = 0.7f;

    private RigRenderer? _renderer;
    private Vector3 _away = Vector3.UnitZ;
    private float _degrees;
    private float _seconds = 1f;
    private float _left;

    /// <summary>The lean drawn now, in degrees.</summary>
    public float Lean { get; private set; }

    protected override void Created() => _renderer = Owner.Get<RigRenderer>();

    public void Flinch(Hit hit)
    {
        // The hit's normal faces the shooter; the body leans the other way.
        Vector3 away = -hit.Normal with { Y = 0f };
        if (away.LengthSquared() < 1e-6f && hit.Attacker is { } attacker)
        {
            away = Transform.Position - attacker.Transform.Position;
            away.Y = 0f;
        }
        if (away.LengthSquared() > 1e-6f)
        {
            _away = Vector3.Normalize(away);
        }
        // A hit during a stagger does not cut it short.
        if (_left <= 0f || _degrees <= FlinchDegrees)
        {
            Start(FlinchDegrees, FlinchSeconds);
        }
    }

    /// <summary>Throws the body back as far as a stagger does, away from the last hit.</summary>
    public void Stagger() => Start(StaggerDegrees, StaggerSeconds);

    /// <summary>Upright.</summary>
    public void Restart()
    {
        _left = 0f;
        _degrees = 0f;
        Paint();
    }

    public void Frame()
    {
        if (_left <= 0f)
        {
            Enabled = false;
            return;
        }
        _left = MathF.Max(_left - Clock.DeltaTime, 0f);
        Paint();
    }

    private void Start(float degrees, float seconds)
    {
        Enabled = true;
        _degrees = degrees;
        _seconds = MathF.Max(seconds, 1e-3f);
        _left = _seconds;
        Paint();
    }

    private void Paint()
    {
        // Thrown back at once, then easing upright.
        float left = _left / _seconds;
        Lean = _degrees * left * (2f - left);
        if (_renderer is not null)
        {
            Vector3 axis = Vector3.Cross(Axes.Up, _away);
            _renderer.Lean = Lean > 0f && axis.LengthSquared() > 1e-6f
                ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Lean * (MathF.PI / 180f))
                : Quaternion.Identity;
        }
    }
}
