/*
 * Runs the arena scene in a headless host and checks it as a player meets it: spawning, pause,
 * death and restart, weapons, HUD, scope and cover. Each test loads its own arena through
 * LoadArena and disposes the host when done, so no world is shared between tests. Objects are
 * looked up in the world by type or tag, then the host is stepped wherever the game needs time to
 * react. Values that a later step or restart would change are stored in locals first and asserted
 * at the end.
 */
using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Worlds;
using Greyacre.Content.Tests.Support;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Arena;

public sealed class ArenaTests
{
    /// <summary>The arena loaded headless in the installed game.</summary>
    private static (HeadlessHost Host, HeadlessDevice Device) LoadArena()
    {
        // The seed is fixed so that spawns and other random draws repeat between runs. The caller
        // owns the host and must dispose it.
        HeadlessHost host = new HeadlessHost(seed: 3).WithGame();
        host.World.LoadScene(ArenaScene.Name);
        return (host, host.Device);
    }

    /// <summary>
    /// Looks the player up afresh on each call, so after a restart it returns the new scene's
    /// player; the death test depends on that.
    /// </summary>
    private static CharacterMotor PlayerOf(HeadlessHost host) => host.World.FindWithTag("Player")!.Get<CharacterMotor>()!;

    [Fact]
    public void Enemies_come_in_up_to_the_cap_from_every_side_never_near_and_in_view_only_from_afar()
    {
        (HeadlessHost host, _) = LoadArena();
        using (host)
        {
            // The player stands idle for 900 frames while enemies come in, so health is raised far
            // beyond what their blows could take in that time.
            CharacterHealth player = PlayerOf(host).Health!;
            player.MaxHealth = 1e6f;
            player.Heal(1e6f);
            HordeSpawner spawner = host.World.FindFirst<HordeSpawner>()!;
            ThirdPersonCamera camera = host.World.FindFirst<ThirdPersonCamera>()!;
            // These settings hurry the spawner so that the cap can be reached within the loop's
            // 900 frames.
            spawner.StartAlive = spawner.MaxAlive;
            spawner.CalmSeconds = 0f;
            spawner.Interval = 0.02f;
            var seen = new HashSet<CharacterHealth>();
            int most = 0, ahead = 0;

            for (int frame = 0; frame < 900; frame++)
            {
                host.Step();
                most = Math.Max(most, spawner.Alive.Count);
                foreach (CharacterHealth enemy in spawner.Alive)
                {
                    // Add is true only the first time, so an enemy is measured in the frame it is
                    // first found. Later it may rightly have walked closer than the rule allows
                    // for a spawn.
                    if (seen.Add(enemy))
                    {
                        Vector3 at = enemy.Transform.Position;
                        // SpawnRule measures distance on the flat; dropping the player's height
                        // gives the same figure for an enemy standing at height 0.
                        float distance = Vector3.Distance(at, player.Transform.Position with { Y = 0f });
                        Assert.True(distance >= spawner.Rule.MinDistance, $"spawned {distance:0.0} m away");
                        // With SpawnRule's default of 22, an enemy first found at 18 m must be out
                        // of view, while one at 25 m may be in plain sight.
                        Assert.True(distance >= spawner.Rule.InViewDistance || !SpawnRule.InView(host.World, at), $"spawned in view {distance:0.0} m away");
                        ahead += Vector3.Dot(at - player.Transform.Position, camera.FlatForward) > 0f ? 1 : 0;
                    }
                }
            }

            // Equality checks both sides: the cap was reached, and no step ended with more alive.
            Assert.Equal(spawner.MaxAlive, most);
            Assert.True(seen.Select(e => e.name).Distinct().Count() >= 5, "not every kind came");
            // Hiding spawns from the camera could push them all behind the player, so a quarter
            // must come from the front half. The division drops the remainder: of 18 seen, 4 are
            // enough.
            Assert.True(ahead >= seen.Count / 4, $"{ahead} of {seen.Count} came in ahead of the player");
        }
    }

    [Fact]
    public void Escape_pauses_the_arena_frees_the_pointer_and_freezes_play_until_pressed_again()
    {
        (HeadlessHost host, HeadlessDevice device) = LoadArena();
        using (host)
        {
            host.StepSeconds(4f);
            bool lockedWhilePlaying = device.Locked;
            host.Tap(Key.Escape);
            // The positions are copied values, so they stay as they were at the pause. The later
            // comparison is by order and count too, so an enemy that spawned or died during the
            // pause would also fail it.
            Vector3[] before = [.. CharacterRegistry.Of(host.World).Living.Select(m => m.Transform.Position)];
            host.StepSeconds(2f);
            Vector3[] after = [.. CharacterRegistry.Of(host.World).Living.Select(m => m.Transform.Position)];
            PlayerCanvas hud = host.World.FindFirst<PlayerCanvas>()!;

            Assert.True(lockedWhilePlaying);
            Assert.True(PauseState.Of(host.World).IsPaused && hud.PausePanelShown);
            Assert.False(device.Locked);
            Assert.Equal(0f, host.World.Clock.TimeScale);
            Assert.Equal(before, after);

            host.Tap(Key.Escape);
            host.Step();
            Assert.False(PauseState.Of(host.World).IsPaused);
            Assert.Equal((1f, true), (host.World.Clock.TimeScale, device.Locked));
        }
    }

    [Fact]
    public void When_the_player_dies_the_arena_says_so_and_a_key_starts_it_over()
    {
        (HeadlessHost host, _) = LoadArena();
        using (host)
        {
            host.StepSeconds(1f);
            CharacterMotor first = PlayerOf(host);

            first.Health!.Kill();
            host.Step();
            PlayerCanvas hud = host.World.FindFirst<PlayerCanvas>()!;
            // Read before the restart, which replaces this HUD along with the scene.
            bool saysSo = hud.DeathPanelShown;
            string text = hud.DeathPanelText;
            host.StepSeconds(PauseControls.RestartDelay);
            host.Tap(Key.Enter);
            host.Step();

            Assert.True(saysSo);
            Assert.Contains("survived, 0 kills, 0 head shots", text, StringComparison.Ordinal);
            Assert.Contains("A new best run!", text, StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(host.DataPath, BestRunFile.FileName)));
            // A destroyed old player together with a living new one shows that the scene was
            // reloaded, not that the dead player was revived.
            Assert.True(first.Owner.IsDestroyed);
            Assert.True(PlayerOf(host).IsAlive);
            Assert.False(host.World.FindFirst<PlayerCanvas>()!.DeathPanelShown);
        }
    }

    [Fact]
    public void The_player_carries_all_seven_weapons_named_by_their_items_in_gun_index_order()
    {
        (HeadlessHost host, _) = LoadArena();
        using (host)
        {
            CharacterMotor player = PlayerOf(host);

            Assert.Equal(["Bat", "Pistol", "Ump9", "M16", "Akm", "Shotgun", "Sniper"], player.Inventory!.Weapons.Select(w => w.RightHandItem.Name));
            Assert.All(player.Inventory.Weapons, w => Assert.True(w.HasWeapon));
            Assert.NotNull(player.Inventory.Weapons[0].Melee);
            Assert.All(player.Inventory.Weapons.Skip(1), w => Assert.NotNull(w.Gun));
            Assert.Equal("Player", player.Owner.Tag);
        }
    }

    [Fact]
    public void The_hud_shows_ammunition_health_kills_and_the_scenes_notification_panels()
    {
        (HeadlessHost host, _) = LoadArena();
        using (host)
        {
            host.StepSeconds(0.5f);
            CharacterMotor player = PlayerOf(host);
            PlayerCanvas hud = host.World.FindFirst<PlayerCanvas>()!;
            string ammo = hud.AmmoText;
            // The half point tells rounding up from rounding to even: 100 - 25.5 leaves 74.5,
            // which must read 75, not 74, while the bar shows about 0.745.
            player.Health!.OnHit(new Hit { Damage = 25.5f, Position = player.Transform.Position });
            HordeSpawner spawner = host.World.FindFirst<HordeSpawner>()!;
            host.RunUntil(() => spawner.Alive.Count > 0, 600, "an enemy to come in");
            // Killed as soon as it is found, before it can reach the player and change the health
            // figures checked below.
            spawner.Alive[0].Kill();
            NotificationManager.Instance!.ShowMainNotification("HeadShot");
            host.Step();

            Assert.Equal("Pistol 12 / 60", ammo);
            Assert.Equal(1, hud.Kills);
            MainNotification panel = Assert.Single(NotificationManager.Instance.mainNotiffs);
            Assert.Equal(("HeadShot", "Main Notifications"), (panel.notifText!.Text, panel.Transform.Parent!.Owner.Name));
            Assert.InRange(hud.Canvas.FindInChildren<Greyacre.Game.Kit.Hud.HealthBar>()!.Shown, 0.74f, 0.75f);
            Assert.Equal("75", hud.HealthText); // 74.5 left, rounded up
            // Each light bar of the cross-hair sits on a dark outline a pixel wider on every side.
            Assert.All(hud.CrossHair.Bars.Zip(hud.CrossHair.Outlines), pair =>
            {
                (UiImage bar, UiImage outline) = pair;
                Assert.Equal(bar.Offset, outline.Offset);
                Assert.Equal(bar.Size + new Vector2(2f), outline.Size);
                // The red channel stands in for brightness: a bar at 230 needs an outline below
                // 130.
                Assert.True(outline.Colour.R + 100 < bar.Colour.R && outline.Colour.A >= 180);
            });
        }
    }

    [Fact]
    public void Long_guns_are_held_in_both_hands_and_through_the_scope_the_view_is_masked_and_the_player_not_drawn()
    {
        (HeadlessHost host, _) = LoadArena();
        using (host)
        {
            CharacterMotor player = PlayerOf(host);
            PlayerCanvas hud = host.World.FindFirst<PlayerCanvas>()!;
            host.Step(2);
            bool before = hud.CrossHair.ScopeShown;
            string pistolHold = player.Owner.Get<Engine.Animation.AnimationDriver>()!.CurrentStateName;
            // Weapon numbers count from 1, unlike the list's indexes: 4 selects the M16 and 7 the
            // Sniper.
            player.Inventory!.SelectWeapon(4);
            host.Step(2);
            string rifleHold = player.Owner.Get<Engine.Animation.AnimationDriver>()!.CurrentStateName;
            player.Inventory.SelectWeapon(7);
            // The button stays down while the host steps, so the aim is still held when the scope
            // is checked.
            host.Input.SetMouseButton(MouseButton.Right, true);
            host.StepSeconds(0.6f);

            Assert.False(before);
            Assert.Equal(("idle armed", "idle two-handed"), (pistolHold, rifleHold));
            Assert.True(hud.CrossHair.ScopeShown);
            Assert.Equal(0f, player.Owner.Get<RigRenderer>()!.Opacity);
            // A gun's own name is separate from its item's name and may differ in case, as "UMP9"
            // does from "Ump9". The first weapon is skipped because it is the bat.
            Assert.Equal(["Pistol", "UMP9", "M16", "AKM", "Shotgun", "Sniper"], player.Inventory.Weapons.Skip(1).Select(w => w.Gun!.Name));
        }
    }

    [Fact]
    public void Every_prop_inside_the_walls_but_the_floor_lamps_and_contact_shadows_is_cover_whose_collider_wraps_what_it_draws()
    {
        (HeadlessHost host, _) = LoadArena();
        using (host)
        {
            var props = new List<MeshRenderer>();
            host.World.FindAll(props);
            // The larger of |X| and |Z| bounds a square: a prop at X 3, Z -10 counts as 10. A new
            // static prop without a collider fails below unless its name is excluded here.
            List<MeshRenderer> inside = [.. props.Where(p => p.IsStatic && MathF.Max(MathF.Abs(p.Transform.Position.X), MathF.Abs(p.Transform.Position.Z)) < ArenaLayout.HalfSize
                && p.Owner.Name is not ("Yard" or "Terrain" or "Contact Shadow") && !p.Owner.Name.Contains("Lamp", StringComparison.Ordinal))];
            // Keeps the loop below from passing on an empty or nearly empty list.
            Assert.True(inside.Count > 40, $"{inside.Count} props inside the walls");
            // Every piece of cover on the ground sits on a contact shadow.
            Assert.True(props.Count(p => p.Owner.Name == "Contact Shadow") >= 30);
            foreach (MeshRenderer prop in inside)
            {
                var colliders = new List<Collider>();
                prop.Owner.GetAll(colliders);
                Collider collider = Assert.Single(colliders);
                // The mesh's centre is in local space and need not lie on the object's pivot, so
                // it is taken to world space before comparing.
                Vector3 drawn = prop.Transform.TransformPoint(prop.Mesh!.Bounds.Centre);
                Assert.True(Vector3.Distance(drawn, collider.Bounds.Center) < 0.05f, $"{prop.Owner.Name} drawn at {drawn}, collider at {collider.Bounds.Center}");
                // The height may be off by 1%: a mesh 2 high at scale 1.5 needs a collider between
                // 2.97 and 3.03.
                Assert.InRange(collider.Bounds.Size.Y, prop.Mesh.Bounds.Size.Y * prop.Transform.LossyScale.Y * 0.99f, prop.Mesh.Bounds.Size.Y * prop.Transform.LossyScale.Y * 1.01f);
            }
        }
    }
}
