using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Quests;

namespace Greyacre.ScriptedPlayChild;

/// <summary>
/// Sets the player across the yard from the place to reach, at the mirror of it through the
/// yard's middle, and turns the camera toward it, once, on the first frame the place is known.
/// </summary>
internal sealed class FaceObjectiveScript : Component, IFrameHandler
{
    private bool _done;

    public void Frame()
    {
        if (_done || World.FindFirst<LocationObjectives>(includeInactive: true)?.targetLocation is not { } target
            || World.FindWithTag("Player") is not { } player || World.FindFirst<ThirdPersonCamera>() is not { } camera)
        {
            return;
        }
        Vector3 place = target.Position;
        player.Transform.Position = new Vector3(-place.X, player.Transform.Position.Y, -place.Z);
        Vector3 way = place - player.Transform.Position;
        camera.Yaw = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
        camera.Pitch = 0f;
        _done = true;
    }
}
