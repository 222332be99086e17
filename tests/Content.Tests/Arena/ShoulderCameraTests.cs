/*
 * Checks the third-person camera behind the player built by FightFixture: what it shows beside the
 * body, the shoulder swap, and how the body fades. The nested Shoulder joins a fight with input
 * bindings and a main camera, and each test owns one and disposes it. Tests act through key
 * presses, mouse buttons or objects put in the scene, step the host, then read the camera's
 * position or opacity.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Tests.Arena;

/// <summary>The over-the-shoulder camera behind the real player's body.</summary>
public sealed class ShoulderCameraTests
{
    private sealed class Shoulder : IDisposable
    {
        public Shoulder()
        {
            // Fight is set by its property initializer, which runs before this constructor body,
            // so the world and the player already exist here.
            InputMap.Install(Fight.Host.World, SettingsStore.InMemory(), DefaultBindings.Create());
            SceneObject view = Fight.Host.Create("Camera");
            View = view.Add(new CameraView { IsMain = true, FieldOfView = 60f });
            Camera = view.Add(new ThirdPersonCamera { Player = Fight.Player });
            Fight.Host.Step(5);
        }

        public FightFixture Fight { get; } = new();

        public CameraView View { get; }

        public ThirdPersonCamera Camera { get; }

        /// <summary>Whether <paramref name="point"/> is inside the view and the first thing the line to it meets is not the player.</summary>
        public bool Shows(Vector3 point)
        {
            // InView is given the place where a character stands, as for the arena's enemies, so a
            // point at head height is lowered by 1.6 m first.
            if (!SpawnRule.InView(Fight.Host.World, point - (Axes.Up * 1.6f)))
            {
                return false;
            }
            Vector3 eye = Camera.Transform.Position;
            Vector3 toward = point - eye;
            // The ray stops 0.3 m short of the point, so a target 4 m away is tested over 3.7 m. A
            // hit on anything but the player also counts as shown, since only the player's own
            // body is in question.
            return !ShotCaster.Cast(Fight.Host.World.Physics(), eye, Vector3.Normalize(toward), toward.Length() - 0.3f, KitLayers.ShotMask, null, out RayHit hit)
                || hit.Collider.Owner.Root != Fight.Player.Owner;
        }

        public void Dispose() => Fight.Dispose();
    }

    // Metres ahead of the player (negative: behind) of a zombie standing 1.5 m to the player's left.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_zombie_a_step_and_a_half_to_the_left_is_seen_head_and_chest(float ahead)
    {
        using var shoulder = new Shoulder();
        Vector3 at = shoulder.Fight.Player.Transform.Position + (shoulder.Camera.FlatRight * -1.5f) + (shoulder.Camera.FlatForward * ahead);
        CharacterHealth zombie = shoulder.Fight.Spawn(EnemyKinds.ZombieShirtLess, at with { Y = 0f });
        shoulder.Fight.Host.Step(2);
        Vector3 head = FightFixture.HeadOf(zombie);

        Assert.True(shoulder.Shows(head), $"head at {head} hidden");
        Assert.True(shoulder.Shows(head - (Axes.Up * 0.5f)), "chest hidden");
    }

    [Fact]
    public void The_swap_control_moves_the_camera_to_the_left_shoulder_and_back()
    {
        using var shoulder = new Shoulder();
        // Projecting the offset onto the camera's right gives a signed distance: positive over the
        // right shoulder, negative over the left.
        float right = Vector3.Dot(shoulder.Camera.Transform.Position - shoulder.Fight.Player.Transform.Position, shoulder.Camera.FlatRight);
        shoulder.Fight.Host.Tap(Key.Q);
        shoulder.Fight.Host.StepSeconds(1f);
        float left = Vector3.Dot(shoulder.Camera.Transform.Position - shoulder.Fight.Player.Transform.Position, shoulder.Camera.FlatRight);
        shoulder.Fight.Host.Tap(Key.Q);
        shoulder.Fight.Host.StepSeconds(1f);

        Assert.True(right > 0.6f && left < -0.6f, $"right {right:0.00}, left {left:0.00}");
        Assert.Equal(1f, shoulder.Camera.ShoulderSide);
    }

    [Fact]
    public void The_body_fades_as_a_wall_squeezes_the_camera_in_and_hides_behind_a_scope()
    {
        using var shoulder = new Shoulder();
        float open = shoulder.Camera.PlayerOpacity;
        SceneObject wall = shoulder.Fight.Host.Create("Wall");
        // The wall is 4 m high and centred 2 m up, so it stands from the player's feet to well
        // above the head, with its centre 1.2 m behind.
        wall.Transform.Position = shoulder.Fight.Player.Transform.Position - (shoulder.Camera.FlatForward * 1.2f) + (Axes.Up * 2f);
        wall.Add(new BoxVolume { Size = new Vector3(10f, 4f, 0.4f) });
        shoulder.Fight.Host.Step(3);
        float squeezed = shoulder.Camera.PlayerOpacity;
        // The wall goes before the scope is raised, so that an opacity of zero can only come from
        // scoping and not from the squeeze.
        wall.Destroy();
        // Weapon 7 is the Sniper, counting from one as weapon 3 is the Ump9.
        shoulder.Fight.Player.Inventory!.SelectWeapon(7);
        shoulder.Fight.Host.Input.SetMouseButton(MouseButton.Right, true);
        shoulder.Fight.Host.StepSeconds(0.6f);

        Assert.Equal(1f, open);
        Assert.InRange(squeezed, shoulder.Camera.MinOpacity, 0.6f);
        Assert.True(shoulder.Camera.IsScoped);
        Assert.Equal(0f, shoulder.Camera.PlayerOpacity);
        // The camera's figure alone is not enough; the player's rigs in the render scene must
        // carry the same zero.
        Assert.All(RenderScene.Of(shoulder.Fight.Host.World).Rigs.Where(r => r.Owner == shoulder.Fight.Player.Owner), r => Assert.Equal(0f, r.Opacity));
    }
}
