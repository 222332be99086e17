using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;

namespace Greyacre.Game.Kit.Weapons;

/// <summary>Ray casts for shots and aiming that pass through the shooter's own colliders.</summary>
public static class ShotCaster
{
    [ThreadStatic]
    private static RayHit[]? _buffer;

    /// <summary>The nearest collider on <paramref name="mask"/> along the ray that is not part of <paramref name="ignoreRoot"/>'s hierarchy.</summary>
    public static bool Cast(PhysicsWorld physics, Vector3 origin, Vector3 direction, float range, int mask, SceneObject? ignoreRoot, out RayHit hit)
    {
        // PERF: one reused buffer; the shooter's own volumes are the only ones skipped.
        RayHit[] buffer = _buffer ??= new RayHit[16];
        int count = physics.CastRayAll(origin, direction, buffer, range, mask);
        for (int i = 0; i < count; i++)
        {
            if (ignoreRoot is null || buffer[i].Collider.Owner.Root != ignoreRoot)
            {
                hit = buffer[i];
                buffer.AsSpan(0, count).Clear();
                return true;
            }
        }
        buffer.AsSpan(0, count).Clear();
        hit = default;
        return false;
    }
}
