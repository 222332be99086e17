/*
 * Checks two parts of the bot without running the game: how DeviceHands turns taps and menu keys
 * into held keys, and how Scavenger chooses and approaches pickups. The pickup tests fill a
 * PickupsView with sightings, pass it through Read so that Gunner and Scavenger know the
 * ammunition, then ask Choose or Approach. The player stays at the origin, so a sighting's
 * position is also its offset from the bot.
 */
using System.Numerics;
using Greyacre.Autoplay;
using Greyacre.Desktop.Autoplay;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Desktop.Tests.Autoplay;

/// <summary>The bot's hands on the keyboard, and its choice of what to pick up from what it sees.</summary>
public sealed class BotHandsAndPickupsTests
{
    [Fact]
    public void A_conversation_tap_holds_enter_down_though_no_menu_key_is_pressed_and_a_menu_press_needs_no_action()
    {
        var hands = new DeviceHands(new InputMap(SettingsStore.InMemory(), new GameLog(), DefaultBindings.Create()));
        var input = new InputState();

        hands.Tap(Actions.Continue);
        hands.Apply(input);
        // Each result is copied out at once, because the next Apply changes the same InputState. A
        // tap lasts for one Apply: Enter is down after the first and up after the second.
        bool continued = input.IsHeld(Key.Enter);
        hands.Apply(input);
        bool released = !input.IsHeld(Key.Enter);
        hands.Menu(MenuKey.Press);
        hands.Apply(input);

        Assert.True(continued, "the continue action's Enter was let go by the menu keys");
        Assert.True(released);
        Assert.True(input.IsHeld(Key.Enter));
    }

    [Theory]
    // In hand, health, the pickups in sight: what is taken first.
    [InlineData("", 100f, "Ammo Box,Pistol", "Pistol")]
    [InlineData("Pistol 12 / 60", 100f, "Ammo Box,Pistol,Health Pack", null)]
    [InlineData("Pistol 3 / 0", 100f, "Ammo Box,Cash", "Ammo Box")]
    [InlineData("Pistol 12 / 60", 50f, "Health Pack,Gold Brick", "Health Pack")]
    [InlineData("Pistol 12 / 60", 100f, "UMP-9", "UMP-9")]
    [InlineData("Pistol 12 / 60", 100f, "Briefcase", "Briefcase")]
    public void The_bot_goes_for_a_gun_it_lacks_rounds_when_low_health_when_hurt_and_reward_cases(string ammoLine, float health, string pickups, string? taken)
    {
        var view = new PickupsView { AmmoShown = ammoLine, HealthShown = health };
        string[] names = pickups.Split(',');
        for (int i = 0; i < names.Length; i++)
        {
            // Pickups stand 3 apart at depth 6, so the first name is the nearest: distances run 6,
            // about 6.7, about 8.5. In the first row the pistol must therefore win although the
            // box is closer.
            view.Add(names[i], new Vector3(3f * i, 0f, 6f));
        }
        (Scavenger scavenger, Gunner gun) = Read(view);

        Sighting? choice = scavenger.Choose(view, gun, Threats.Read(view, 30f), errand: false);

        // A null name means that nothing in sight is worth taking, so Choose must return null.
        Assert.Equal(taken, choice?.Name);
    }

    [Fact]
    public void A_pickup_of_no_use_beside_the_one_wanted_is_walked_round_so_it_does_not_hold_the_prompt()
    {
        // The bat in hand: rounds are no use until a gun is, and the box lies between the bot and the pistol.
        var view = new PickupsView { AmmoShown = "" };
        Sighting pistol = view.Add("Pistol", new Vector3(0f, 0f, 5f));
        view.Add("Ammo Box", new Vector3(1.5f, 0f, 4f));
        (Scavenger scavenger, Gunner gun) = Read(view);

        Vector3 to = scavenger.Approach(view, pistol, gun);

        // The two limits leave a narrow choice. Stopping 1.2 short on the straight line, at (0, 0,
        // 3.8), would be about 1.5 from the box and fail the second check, which wants more than
        // 1.8.
        Assert.True(Vector3.Distance(to, pistol.Position) < 1.2f, $"{to} is out of the pistol's reach");
        Assert.True(Vector3.Distance(to, new Vector3(1.5f, 0f, 4f)) > 1.3f + 0.5f, $"{to} is inside the box's reach");
    }

    [Fact]
    public void With_an_enemy_close_only_a_pressing_need_within_a_few_steps_is_taken()
    {
        var view = new PickupsView { AmmoShown = "Pistol 2 / 0" };
        view.Add("Briefcase", new Vector3(0f, 0f, 2f));
        view.Add("Ammo Box", new Vector3(0f, 0f, 3f));
        // The briefcase at 2 is nearer than the box at 3, so a choice by distance alone would fail
        // here.
        view.Enemy(new Vector3(0f, 0f, -5f));
        (Scavenger scavenger, Gunner gun) = Read(view);

        Assert.Equal("Ammo Box", scavenger.Choose(view, gun, Threats.Read(view, 30f), errand: false)?.Name);
    }

    private static (Scavenger, Gunner) Read(IPlayerView view)
    {
        var gun = new Gunner();
        // The gunner must read the view first, since the scavenger is then given the ammunition it
        // found.
        gun.Read(view, 0.016f);
        var scavenger = new Scavenger();
        scavenger.Read(gun.Ammo);
        return (scavenger, gun);
    }

    private sealed class PickupsView : StillView
    {
        private readonly List<Sighting> _pickups = [];
        private readonly List<Sighting> _enemies = [];
        private readonly float _health = 100f;
        private readonly string _ammo = "";

        public Sighting Add(string name, Vector3 at)
        {
            var seen = new Sighting(name, true, at, at.Length(), 0f, 0f, 0f);
            _pickups.Add(seen);
            return seen;
        }

        public void Enemy(Vector3 at) => _enemies.Add(new Sighting("Zombie", true, at, at.Length(), 0f, 0f, 0f));

        public override Screen Screen => Screen.Level;

        public override string ObjectiveLine => "Survive wave 1";

        public override float Health => _health;

        /// <summary>
        /// An override of a get-only property cannot add an init accessor, so the test sets the
        /// value through this second property.
        /// </summary>
        public float HealthShown { init => _health = value; }

        public override string AmmoLine => _ammo;

        public string AmmoShown { init => _ammo = value; }

        public override IReadOnlyList<Sighting> Enemies => _enemies;

        public override IReadOnlyList<Sighting> Pickups => _pickups;
    }
}
