using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Interaction;

/// <summary>Turns a talking character toward the player while its conversation is on the dialogue panel.</summary>
public sealed class FaceWhileTalking : Component, IFrameHandler
{
    /// <summary>How fast the character turns: the share of the remaining angle covered per second.</summary>
    public float TurnRate { get; set; } = 6f;

    private NPCInteract? _npc;
    private Transform? _player;
    private DialogueManager? _manager;

    protected override void Created() => _npc = Owner.Get<NPCInteract>();

    protected override void BeforeFirstFrame()
    {
        _manager = World.FindFirst<DialogueManager>();
        _player = World.FindWithTag(PlayerTag.Name)?.Transform;
    }

    public void Frame()
    {
        if (_npc?.dialogue is not { } dialogue || _manager is not { IsShowing: true } manager
            || !ReferenceEquals(manager.currentDialogues, dialogue) || _player is null)
        {
            return;
        }
        Vector3 to = _player.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-4f)
        {
            return;
        }
        Quaternion facing = Transform.LookRotation(Vector3.Normalize(to), Axes.Up);
        // PERF: once turned, the character (and its range) stays put instead of moving every frame.
        if (MathF.Abs(Quaternion.Dot(Transform.Rotation, facing)) > 0.99999f)
        {
            return;
        }
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, MathF.Min(Clock.DeltaTime * TurnRate, 1f));
    }
}
