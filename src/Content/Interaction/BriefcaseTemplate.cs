using System.Numerics;
using Greyacre.Content.Sounds;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Interaction;

/// <summary>
/// The reward case: a briefcase on a glowing ring with a trigger the player walks into, its own
/// camera a few metres off looking down at it, the sound of coins, and a payout of cash.
/// </summary>
public static class BriefcaseTemplate
{
    private static readonly Lazy<AudioClip> Opened = new(() => PickupRecipe.Coins(27));

    /// <summary>An inactive case under <paramref name="parent"/> at <paramref name="at"/>, paying <paramref name="cash"/>; it shows itself when activated.</summary>
    public static SceneObject Build(World world, Vector3 at, int cash, SceneObject? parent = null)
    {
        SceneObject root = world.CreateObject("Briefcase", parent);
        root.Deactivate();
        root.Transform.Position = at;
        root.Add(new SphereVolume { Radius = 1.2f, Center = new Vector3(0f, 0.5f, 0f), IsTrigger = true });

        SceneObject look = world.CreateObject("Look", root);
        look.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        PickupModels.Build(world, look, "Briefcase");
        look.Add(new Game.Interaction.PickupFloat());
        SceneObject glow = world.CreateObject("Glow", root);
        glow.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        glow.Transform.LocalScale = new Vector3(1.6f, 1f, 1.6f);
        glow.Add(new MeshRenderer { Mesh = PickupTemplates.RingMesh, Material = new Material("Briefcase Glow", new Rgba(255, 214, 90)) { Unlit = true } });

        SceneObject eye = world.CreateObject("Case Camera", root);
        eye.Transform.LocalPosition = new Vector3(2.4f, 1.7f, -2.8f);
        eye.Transform.LookAt(at + new Vector3(0f, 0.3f, 0f));
        eye.Add(new CameraView { FieldOfView = 45f, Enabled = false });

        AudioSource sound = root.Add(new AudioSource { Clip = Opened.Value });
        CasePayout payout = root.Add(new CasePayout { unit = "balance", amount = cash });
        RewardScript reward = root.Add(new RewardScript { triggerAudio = sound });
        reward.OnTriggered.Add(payout.Pay);
        return root;
    }
}
