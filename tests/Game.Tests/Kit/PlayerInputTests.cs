/*
 * Feeds gamepad, keyboard and mouse input to a headless host and checks what reaches the player's
 * motor, camera and weapons. Scene builds the player with three guns, and each test then changes
 * devices, steps the host and reads the results. No test sets the motor's wishes itself, so
 * movement and shots have to come through PlayerInput.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Kit.Weapons;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

public sealed class PlayerInputTests
{
    /// <summary>
    /// Hands the host to the caller, who must dispose it; hence the using block in each test.
    /// </summary>
    private static (HeadlessHost Host, CharacterMotor Player, ThirdPersonCamera Camera) Scene()
    {
        HeadlessHost host = KitFixture.Host();
        PlayerFixture.InstallInput(host);
        PlayerFixture.Ground(host);
        CharacterMotor player = PlayerFixture.Player(host, new Vector3(0f, 0.05f, 0f), root =>
        {
            var inventory = root.Get<Greyacre.Game.Kit.Inventory.CharacterInventory>()!;
            foreach (string name in new[] { "Bat", "Pistol", "Ump9" })
            {
                SceneObject item = host.Create(name, root);
                item.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.3f);
                // Five bullets at 0.1 seconds each are gone within half a second of held fire,
                // while the reserve can fill the magazine of 30.
                item.Add(new Gun { Name = name, Automatic = true, FireInterval = 0.1f, LoadedBullets = 5, MagazineSize = 30, ReserveBullets = 60 });
                // The Ump9 takes the third place but is not owned, so its number key has something
                // to refuse.
                inventory.AddWeapon(item, hasWeapon: name != "Ump9");
            }
        });
        ThirdPersonCamera camera = PlayerFixture.Camera(host, player);
        host.Step(3);
        return (host, player, camera);
    }

    [Fact]
    public void The_gamepad_walks_turns_and_fires()
    {
        (HeadlessHost host, CharacterMotor player, ThirdPersonCamera camera) = Scene();
        using (host)
        {
            player.Inventory!.SelectWeapon(2);
            float yaw = camera.Yaw;
            host.Input.SetGamepad(true, "pad");
            host.Input.SetAxis(GamepadAxis.LeftY, 1f);
            host.Input.SetAxis(GamepadAxis.RightX, 0.5f);
            host.Input.SetAxis(GamepadAxis.RightTrigger, 1f);
            host.StepSeconds(0.5f);

            // The player starts within 0.05 of the origin, so the length of its position is the
            // distance walked.
            Assert.True(player.Transform.Position.Length() > 1f, $"player at {player.Transform.Position}");
            Assert.True(EulerAngles.DeltaAngle(yaw, camera.Yaw) > 20f);
            Assert.Equal(0, player.Gun!.LoadedBullets);
        }
    }

    [Fact]
    public void Number_keys_pick_weapons_the_player_has_and_the_wheel_cycles_them()
    {
        (HeadlessHost host, CharacterMotor player, _) = Scene();
        using (host)
        {
            var picked = new List<string?>();
            // Key 2 picks the Pistol, key 3 is refused because the Ump9 is not owned, key 1 picks
            // the Bat and key 9 has no weapon. A refused key leaves the weapon in hand, so names
            // repeat in the expected list.
            foreach (Key key in new[] { Key.Digit2, Key.Digit3, Key.Digit1, Key.Digit9 })
            {
                host.Tap(key);
                picked.Add(player.CurrentWeapon?.RightHandItem.Name);
            }
            host.Input.AddWheel(1f);
            host.Step();
            picked.Add(player.CurrentWeapon?.RightHandItem.Name);

            Assert.Equal(["Pistol", "Pistol", "Bat", "Bat", "Pistol"], picked);
        }
    }

    [Fact]
    public void Crouch_toggles_reload_refills_and_nothing_answers_while_paused()
    {
        (HeadlessHost host, CharacterMotor player, _) = Scene();
        using (host)
        {
            player.Inventory!.SelectWeapon(2);
            host.Tap(Key.C);
            // Read between the two presses, since the second one makes the player stand up again.
            bool crouched = player.IsCrouching;
            host.Step();
            host.Tap(Key.C);
            host.Tap(Key.R);
            // Gives the reload time to finish: 25 bullets join the 5 loaded.
            host.StepSeconds(2f);
            int afterReload = player.Gun!.LoadedBullets;

            PauseState.Of(host.World).SetPaused(true);
            host.Hold(Key.W);
            host.Input.SetMouseButton(MouseButton.Left, true);
            // Unpaused, half a second of held fire would empty several rounds from this automatic
            // gun, so a full magazine shows that the button was ignored.
            host.StepSeconds(0.5f);

            Assert.Equal((true, false, 30), (crouched, player.IsCrouching, afterReload));
            Assert.Equal(30, player.Gun.LoadedBullets);
            Assert.Equal(Vector3.Zero, player.MoveDirection);
        }
    }
}
