/*
 * Tests the third-person camera and the pointer lock in a small physical scene. Scene builds a
 * host with input, ground, optional scenery, a player near the origin and a camera, then steps it
 * so that the camera has taken its place. The tests read the camera's position, angles, field of
 * view and aim point after feeding in settings, pointer movement or keys. With the starting view
 * the camera looks along +Z, so behind the player is -Z and the right shoulder is +X.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Platform;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

public sealed class CameraTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose of it, which is why each test wraps its
    /// checks in using (host).
    /// </summary>
    private static (HeadlessHost Host, CharacterMotor Player, ThirdPersonCamera Camera) Scene(Action<HeadlessHost>? scenery = null)
    {
        HeadlessHost host = KitFixture.Host();
        PlayerFixture.InstallInput(host);
        PlayerFixture.Ground(host);
        // Scenery goes in before the player and camera, so the walls are already there on the
        // camera's first step.
        scenery?.Invoke(host);
        CharacterMotor player = PlayerFixture.Player(host, new Vector3(0f, 0.05f, 0f));
        ThirdPersonCamera camera = PlayerFixture.Camera(host, player);
        host.Step(3);
        return (host, player, camera);
    }

    [Fact]
    public void A_wall_behind_the_player_pulls_the_camera_in_front_of_it()
    {
        (HeadlessHost host, _, ThirdPersonCamera camera) = Scene(h => PlayerFixture.Box(h, "Wall", new Vector3(0f, 2f, -1.5f), new Vector3(10f, 4f, 0.5f)));
        using (host)
        {
            // The wall is centred at -1.5 and 0.5 deep, so its near face lies at -1.25. The camera
            // must stay its own collision radius in front of that, with 0.01 of tolerance.
            Assert.InRange(camera.Transform.Position.Z, -1.25f + camera.CollisionRadius - 0.01f, 0f);
            Assert.True(camera.CurrentDistance < camera.Distance);
        }
    }

    [Fact]
    public void A_wall_at_the_right_shoulder_keeps_the_camera_on_the_near_side()
    {
        (HeadlessHost host, _, ThirdPersonCamera camera) = Scene(h => PlayerFixture.Box(h, "Wall", new Vector3(0.85f, 2f, 0f), new Vector3(0.5f, 4f, 10f)));
        using (host)
        {
            // The near face is at 0.85 - 0.25 = 0.6. The shoulder offset must shrink until the
            // camera's radius fits between the player and the wall.
            Assert.True(camera.Transform.Position.X <= 0.6f - camera.CollisionRadius + 0.01f, $"camera at {camera.Transform.Position}");
        }
    }

    [Fact]
    public void In_the_open_the_camera_sits_behind_the_right_shoulder()
    {
        (HeadlessHost host, _, ThirdPersonCamera camera) = Scene();
        using (host)
        {
            Vector3 p = camera.Transform.Position;
            // With nothing in the way the full distance must be reached, compared to three
            // decimals.
            Assert.Equal(camera.Distance, camera.CurrentDistance, 3);
            Assert.True(p.X > 0.4f && p.Z < -2.5f && p.Y > 1.6f, $"camera at {p}");
        }
    }

    [Fact]
    public void Aiming_zooms_to_a_share_of_the_players_field_of_view_and_a_scope_to_its_own()
    {
        (HeadlessHost host, CharacterMotor player, ThirdPersonCamera camera) = Scene();
        using (host)
        {
            host.World.Services.Get<SettingsStore>().SetFloat(GameSettingKeys.FieldOfView, 80f);
            CameraView view = camera.Owner.Get<CameraView>()!;
            host.StepSeconds(0.5f);
            float open = view.FieldOfView;
            // The right button stays down to the end of the test, so the sniper is selected while
            // the player is already aiming.
            host.Input.SetMouseButton(MouseButton.Right, true);
            host.StepSeconds(0.5f);
            float aimed = view.FieldOfView;

            SceneObject sniper = host.Create("Sniper", player.Owner);
            // A scope gives its field of view directly in degrees; it is not multiplied by the
            // player's setting as AimZoom is.
            sniper.Add(new Gun { ScopeFieldOfView = 15f });
            player.Inventory!.AddWeapon(sniper, true);
            player.Inventory.SelectWeapon(1);
            host.StepSeconds(0.5f);

            // The values are compared exactly, so each half second must be long enough for the
            // zoom to arrive at its target and not merely come near it.
            Assert.Equal((80f, 80f * camera.AimZoom, 15f), (open, aimed, view.FieldOfView));
            Assert.True(camera.IsScoped);
        }
    }

    [Theory]
    [InlineData(false, 1f, 15f, 7.5f)]   // pointer down looks down
    [InlineData(true, 1f, 15f, -7.5f)]
    [InlineData(false, 2f, 30f, 15f)]
    public void Pointer_movement_turns_the_view_by_the_sensitivity_and_inversion_settings(bool invert, float sensitivity, float yaw, float pitch)
    {
        (HeadlessHost host, _, ThirdPersonCamera camera) = Scene();
        using (host)
        {
            var input = host.World.Services.Get<Engine.Input.InputMap>();
            input.InvertY = invert;
            input.Sensitivity = sensitivity;
            float yaw0 = camera.Yaw, pitch0 = camera.Pitch;

            // At sensitivity 1 a movement of 100 by 50 turns 15 and 7.5 degrees, or 0.15 degrees
            // per unit. Doubling the sensitivity doubles both, and inversion flips the pitch
            // alone.
            host.Input.AddPointerMovement(new Vector2(100f, 50f));
            host.Step();

            // DeltaAngle compares the yaw correctly even where the angle wraps; pitch is a plain
            // difference.
            Assert.Equal(yaw, EulerAngles.DeltaAngle(yaw0, camera.Yaw), 3);
            Assert.Equal(pitch, camera.Pitch - pitch0, 3);
        }
    }

    [Fact]
    public void The_aim_point_is_what_the_cross_hair_covers_and_walking_follows_the_view()
    {
        (HeadlessHost host, CharacterMotor player, ThirdPersonCamera camera) = Scene();
        using (host)
        {
            CharacterHealth zombie = KitFixture.Character(host, new Vector3(camera.Shoulder.X, 0f, 12f)); // straight ahead of the camera
            camera.Pitch = 0f;
            camera.Yaw = 0f;
            host.Step(2);
            // Kept before the view turns, because AimPoint follows the camera and would no longer
            // lie on the zombie.
            Vector3 aim = camera.AimPoint;

            camera.Yaw = 90f;
            host.Hold(Key.W);
            host.StepSeconds(1f);

            // The ray stops at the front of the body, slightly nearer than the zombie's centre at
            // Z 12.
            Assert.InRange(aim.Z, 11.6f, 12f);
            // With a yaw of 90 degrees, forward means +X, so W must move the player along X and
            // leave Z almost unchanged.
            Assert.True(player.Transform.Position.X > 2f && MathF.Abs(player.Transform.Position.Z) < 0.3f, $"player at {player.Transform.Position}");
            Assert.NotNull(zombie);
        }
    }

    [Fact]
    public void The_pointer_is_locked_while_playing_and_freed_by_pause_death_and_lost_focus()
    {
        (HeadlessHost host, CharacterMotor player, _) = Scene();
        using (host)
        {
            var device = new HeadlessDevice();
            var focus = new Focus();
            host.World.Services.Register<IPointer>(device);
            host.World.Services.Register<IWindowFocus>(focus);
            host.Create("Pointer").Add(new PointerCapture { Player = player });
            PauseState pause = PauseState.Of(host.World);

            host.Step();
            bool playing = device.Locked;
            pause.SetPaused(true);
            host.Step();
            bool paused = device.Locked;
            pause.SetPaused(false);
            // Losing focus frees the pointer and also pauses the game, which pausedByFocus
            // records.
            focus.HasFocus = false;
            host.Step();
            bool unfocused = device.Locked;
            bool pausedByFocus = pause.IsPaused;
            // Focus is restored and the pause lifted before the kill, so the death alone can
            // explain the free pointer at the end.
            focus.HasFocus = true;
            pause.SetPaused(false);
            player.Health!.Kill();
            host.Step();

            Assert.Equal((true, false, false, true, false), (playing, paused, unfocused, pausedByFocus, device.Locked));
            Assert.True(device.Visible);
        }
    }

    /// <summary>
    /// Stands in for the window, so a test can take the focus away by setting a property.
    /// </summary>
    private sealed class Focus : IWindowFocus
    {
        public bool HasFocus { get; set; } = true;
    }
}
