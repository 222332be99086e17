using System.Collections.Concurrent;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Enemies;

/// <summary>The rig and poses of each enemy kind, built once per kind: the dog's are its look's; a two-legged kind's spine is bent by its hunch.</summary>
public static class EnemyRigs
{
    private static readonly ConcurrentDictionary<EnemyKind, IPoseProvider> Poses = new();

    public static IPoseProvider PosesOf(EnemyKind kind) => Poses.GetOrAdd(kind, static k => k.Body == EnemyBody.FourLegged
        ? EnemyLooks.KindOf(k).Poses
        : new HumanoidPoses(Hunched(HumanoidRig.Create(k.Height), k.Hunch)));

    private static Rig Hunched(Rig rig, float degrees)
    {
        RigLimb[] limbs = rig.Limbs.ToArray();
        int spine = rig.IndexOf(HumanoidRig.LimbNames[HumanoidRig.Spine]);
        limbs[spine] = limbs[spine] with { RestRotation = EulerAngles.ToRotation(degrees, 0f, 0f) };
        int head = rig.IndexOf(HumanoidRig.LimbNames[HumanoidRig.Head]);
        limbs[head] = limbs[head] with { RestRotation = EulerAngles.ToRotation(-degrees * 0.7f, 0f, 0f) };
        return new Rig(rig.Name, limbs);
    }
}
