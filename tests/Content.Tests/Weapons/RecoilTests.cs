/*
 * Fires guns by pressing mouse buttons on a headless host and measures where the view and the
 * shots go. Range sets up one fight with input, a wall, a camera and the chosen gun, and each test
 * makes its own and disposes of it. The tests compare View readings, in degrees, or the ends of
 * pellets against an aim point taken beforehand. Burst empties the magazine for the two climb
 * tests.
 */
using System.Numerics;
using Greyacre.Content.Tests.Arena;
using Greyacre.Content.Weapons;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Kit.Weapons;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Weapons;

/// <summary>The real player's guns fired through the input map and the over-the-shoulder camera.</summary>
public sealed class RecoilTests
{
    private sealed class Range : IDisposable
    {
        public Range(GunSpec gun)
        {
            InputMap.Install(Fight.Host.World, SettingsStore.InMemory(), DefaultBindings.Create());
            SceneObject wall = Fight.Host.Create("Wall");
            // The wall is 1 m thick and centred at 25.5, so its near face stands at 25 m, the
            // distance the aimed test expects.
            wall.Transform.Position = new Vector3(0f, 2f, 25.5f);
            wall.Add(new BoxVolume { Size = new Vector3(60f, 30f, 1f) });
            SceneObject view = Fight.Host.Create("Camera");
            view.Add(new CameraView { IsMain = true });
            Camera = view.Add(new ThirdPersonCamera { Player = Player, Pitch = 0f });
            // Weapon slots count from 1 and the list from 0, hence the added one. The selection
            // must come before the next line, which reads the gun now in hand.
            Player.Inventory!.SelectWeapon(WeaponTable.Ids.ToList().IndexOf(gun.Id) + 1);
            Gun = Player.Gun!;
            Fight.Host.Step(10);
        }

        public FightFixture Fight { get; } = new();

        public CharacterMotor Player => Fight.Player;

        public ThirdPersonCamera Camera { get; }

        public Gun Gun { get; }

        public HeadlessHost Host => Fight.Host;

        /// <summary>
        /// Yaw is X and pitch is Y. Pitch falls as the view climbs, so the tests take the start
        /// minus the current value to get a positive climb.
        /// </summary>
        public Vector2 View => new(Camera.Yaw, Camera.Pitch);

        public void Dispose() => Fight.Dispose();
    }

    public static TheoryData<string> AutomaticGuns => new() { "Ump9", "M16", "Akm" };

    [Theory]
    [MemberData(nameof(AutomaticGuns))]
    public void A_held_magazine_climbs_the_same_way_every_burst_and_settles_back_within_a_degree(string id)
    {
        // Two full magazines are fired with a reload between them. The settled view is read half a
        // second after the first, before the reload is waited out.
        using var range = new Range(WeaponTable.Guns.Single(g => g.Id == id));
        Vector2 start = range.View;
        List<Vector2> first = Burst(range);
        range.Host.StepSeconds(0.5f);
        Vector2 settled = range.View;
        range.Host.RunUntil(() => !range.Gun.IsReloading, 600, "the reload");
        range.Host.StepSeconds(0.5f);
        List<Vector2> second = Burst(range);

        // Burst records one view per round, so this holds only if the gun began with a full
        // magazine.
        Assert.Equal(range.Gun.MagazineSize, first.Count);
        float climb = first.Max(v => start.Y - v.Y);
        Assert.True(climb > 5f, $"{id} climbed {climb:0.0}°");
        Assert.True(Vector2.Distance(settled, start) < 1f, $"{id} settled at {settled - start}");
        // Each burst is measured from its own first view, so a small difference in where the two
        // began does not count; only the shape of the climb must agree, within 0.01° at each
        // round.
        Assert.Equal(first.Select(v => v - first[0]), second.Select(v => v - second[0]), (a, b) => Vector2.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void Pulling_down_against_the_climb_is_kept_when_the_kick_settles()
    {
        using var range = new Range(WeaponTable.M16);
        Vector2 start = range.View;
        List<Vector2> burst = Burst(range);
        // A climb of 6°, for example, is answered below by 6 / 0.15 = 40 pixels of pointer
        // movement.
        float climb = start.Y - burst[^1].Y;
        // The default look speed turns the view 0.15° per pixel; pointer down looks down.
        range.Host.Input.AddPointerMovement(new Vector2(0f, climb / 0.15f));
        range.Host.StepSeconds(0.5f);

        // If the kick were still given back in full after the pull, the view would end about a
        // whole climb below the start.
        Assert.True(Math.Abs(range.View.Y - start.Y) < 1f, $"climbed {climb:0.0}°, pulled back down, ended {range.View.Y - start.Y:0.0}° from the start");
    }

    public static TheoryData<string> HardKickers => new() { "Akm", "Sniper" };

    [Theory]
    [MemberData(nameof(HardKickers))]
    public void An_aimed_shot_half_a_second_after_another_lands_within_a_head_at_25_m(string id)
    {
        using var range = new Range(WeaponTable.Guns.Single(g => g.Id == id));
        // The right button stays down for the whole test, and the aim point is read only after 0.6
        // s of aiming. Every miss is measured from that one point, so drift from pair to pair
        // would show up as well.
        range.Host.Input.SetMouseButton(MouseButton.Right, true);
        range.Host.StepSeconds(0.6f);
        Vector3 aim = range.Camera.AimPoint;
        var misses = new List<float>();
        for (int shot = 0; shot < 12; shot++)
        {
            range.Host.Input.SetMouseButton(MouseButton.Left, true);
            range.Host.Step();
            range.Host.Input.SetMouseButton(MouseButton.Left, false);
            range.Host.StepSeconds(0.5f);
            Assert.True(range.Gun.LoadedBullets > 0 || range.Gun.IsReloading);
            // When the first shot empties the magazine, this wait covers the reload, and that pair
            // is further apart than half a second.
            range.Host.RunUntil(() => range.Gun.CanFire, 600, "the next shot");
            range.Host.Input.SetMouseButton(MouseButton.Left, true);
            range.Host.Step();
            range.Host.Input.SetMouseButton(MouseButton.Left, false);
            misses.Add(Vector3.Distance(range.Gun.PelletEnds[0], aim));
            range.Host.StepSeconds(0.5f);
            range.Host.RunUntil(() => range.Gun.CanFire, 600, "the next pair");
        }

        Assert.True(Math.Abs(aim.Z - 25f) < 0.1f, $"aimed at {aim}");
        Assert.All(misses, m => Assert.True(m < 0.15f, $"{id} second shots missed by {string.Join(", ", misses.Select(x => x.ToString("0.00")))} m"));
    }

    /// <summary>
    /// Holds the trigger until the magazine is empty and returns the view seen at each round. It
    /// suits guns that go on firing while the button is held.
    /// </summary>
    private static List<Vector2> Burst(Range range)
    {
        var views = new List<Vector2>();
        range.Host.Input.SetMouseButton(MouseButton.Left, true);
        int loaded = range.Gun.LoadedBullets;
        range.Host.RunUntil(() =>
        {
            // A shot is noticed by the drop in loaded rounds: counts of 3, 3, 2 over three looks
            // add one view, at the 2.
            if (range.Gun.LoadedBullets < loaded)
            {
                loaded = range.Gun.LoadedBullets;
                views.Add(range.View);
            }
            return range.Gun.LoadedBullets == 0;
        }, 600, "an empty magazine");
        // Letting go here keeps the held trigger from starting another burst once the gun has
        // reloaded.
        range.Host.Input.SetMouseButton(MouseButton.Left, false);
        return views;
    }
}
