/*
 * Drives item pickups through a running headless world and checks what the player gains and what
 * the prompt shows. Each test builds its own HeadlessHost and InteractionFixture, places pickups,
 * walks the player into them and steps the host before reading state. Consumables are taken on
 * contact, while the other kinds join the fixture's Listed entries and wait for the prompt's
 * button or the interact key. Results are read from progress counters, inventory slots, small
 * notes and the prompt itself, so a change in any of these can break tests here.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.Physics;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Interaction;

public sealed class ItemPickupTests
{
    /// <summary>
    /// Pickups placed here overlap, so a single walk to this point enters all of them;
    /// InteractionFixture.Away is the matching place out of range.
    /// </summary>
    private static readonly Vector3 Spot = new(4f, 0f, 4f);

    [Fact]
    public void Walking_onto_a_scrap_bundle_takes_it_at_once_pays_counts_and_announces_it()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        float before = level.Counter("metal");
        var announced = new List<string>();
        // The event is subscribed through the type, not through one pickup, so the handler can be
        // attached before the bundle exists. The list must end with exactly one id.
        ItemPickup.OnInteracted += item => announced.Add(item.itemID);
        ItemPickup bundle = level.Pickup("metal", Spot, ItemType.Consumable, amount: 25, title: "Scrap");

        level.WalkTo(Spot);

        Assert.Equal(before + 25f, level.Counter("metal"));
        // The achievement moves by 1 although the metal counter moves by 25: it counts the pickup,
        // not the units in it.
        Assert.Equal(1f, level.Achieved("metal"));
        // The note uses the title "Scrap" rather than the id "metal", and the double space before
        // "Picked" is part of the expected text.
        Assert.Equal(["Scrap + <color=green>25</color>  Picked"], level.SmallNotes);
        Assert.Equal(["metal"], announced);
        Assert.True(bundle.Owner.IsDestroyed);
        Assert.Empty(level.Listed);
        Assert.False(level.Prompt.Shown);
    }

    [Fact]
    public void Two_player_colliders_on_a_cash_bundle_pay_once()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        // The second collider sits under the player's object and carries the same tag, so one walk
        // makes two tagged bodies touch the bundle.
        SceneObject second = host.Create("Second Body", level.Player.Owner);
        second.Tag = "Player";
        second.Add(new SphereVolume { Radius = 0.4f, Center = new Vector3(0f, 0.5f, 0f) });
        float before = level.Counter("balance");
        int announced = 0;
        ItemPickup.OnInteracted += _ => announced++;
        level.Pickup("balance", Spot, ItemType.Consumable, amount: 100);

        level.WalkTo(Spot);

        // Paying per collider would give before + 200 and two announcements; the pickup must
        // accept the first contact and ignore the second.
        Assert.Equal((before + 100f, 1), (level.Counter("balance"), announced));
        Assert.Empty(level.Listed);
    }

    [Fact]
    public void A_pickup_destroyed_while_listed_twice_leaves_the_list_and_cannot_pay_again()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        SceneObject second = host.Create("Second Body", level.Player.Owner);
        second.Tag = "Player";
        second.Add(new SphereVolume { Radius = 0.4f });
        ItemPickup pistol = level.Pickup("Pistol", Spot);
        level.WalkTo(Spot);
        // One pickup appears twice because each tagged collider that enters adds an entry. Removal
        // therefore has to clear both, not just the first match.
        Assert.Equal(2, level.Listed.Count);

        pistol.Owner.Destroy();
        host.Step();

        Assert.Empty(level.Listed);
        // The C# reference outlives the destroyed scene object, so Interact can still be called;
        // it must end without a note.
        pistol.Interact();
        Assert.Empty(level.SmallNotes);
    }

    [Theory]
    // kind, id, amount, expected notification, whether it is consumed
    [InlineData(ItemType.HealthPack, "Health", 25, "Health + <color=green>25</color>  Picked", true)]
    [InlineData(ItemType.Weapon, "Pistol", 0, "Pistol Picked", true)] // already owned: still consumed and counted
    [InlineData(ItemType.Ammo, "Ammo", 12, "Ammo + <color=green>12</color>  Picked", true)] // a gun in hand
    [InlineData(ItemType.Other, "Key", 1, null, true)]
    public void Taking_a_pickup_applies_its_kind(ItemType type, string id, int amount, string? note, bool consumed)
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        // Taking 40 damage leaves 60 health, which gives the health pack room to act: 60 + 25 =
        // 85. The other kinds must leave it at 60.
        level.Player.Health!.OnHit(new Hit { Damage = 40f });
        // Reserve and slots are recorded before the pickup, so the later checks compare against
        // the fixture's own starting values.
        int reserve = level.Kit.Current!.Gun!.ReserveBullets;
        string slots = level.SlotIds;
        ItemPickup pickup = level.Pickup(id, Spot, type, amount);
        level.WalkTo(Spot);
        Assert.True(level.Prompt.Shown);

        level.Prompt.InteractBtn();
        host.Step();

        // A null note in the row means that no notification may appear, hence the empty expected
        // list.
        Assert.Equal(note is null ? [] : [note], level.SmallNotes);
        Assert.Equal(consumed, pickup.Owner.IsDestroyed);
        Assert.Equal(type == ItemType.HealthPack ? 85f : 60f, level.Player.Health.Health);
        Assert.Equal(reserve + (type == ItemType.Ammo ? amount : 0), level.Kit.Current!.Gun!.ReserveBullets);
        // No row may change the slots, including the Weapon row, because the fixture's player
        // already owns the Pistol.
        Assert.Equal(slots, level.SlotIds);
        if (type is not ItemType.Other and not ItemType.Ammo)
        {
            Assert.Equal(1f, level.Achieved(id));
        }
    }

    [Fact]
    public void Ammunition_stays_while_a_melee_weapon_is_held_and_goes_to_the_gun_taken_up_after()
    {
        using var host = new HeadlessHost();
        // Weapon 3 is the Sniper, so the slots start as Bat and Sniper; the reserve of 10 makes
        // the later sum easy to tell apart.
        var level = new InteractionFixture(host, selectedWeapon: 3, sniperReserve: 10);
        level.Inventory.itemSlots[0].UseItemInSlot();
        Assert.Equal("Bat", level.Held);
        ItemPickup ammo = level.Pickup("Ammo", Spot, ItemType.Ammo, amount: 5);
        level.WalkTo(Spot);

        level.Prompt.InteractBtn();
        host.Step();
        // With the Bat in hand there is no gun to receive the bullets, so the pickup must refuse:
        // it stays in the world, stays listed and gives no note.
        Assert.False(ammo.Owner.IsDestroyed);
        Assert.Equal([ammo], level.Listed);
        Assert.Empty(level.SmallNotes);

        level.Inventory.itemSlots[1].UseItemInSlot();
        level.Prompt.InteractBtn();
        host.Step();

        // The same pickup now succeeds, because ammunition goes to the weapon held at the moment
        // of taking: 10 + 5 = 15.
        Assert.Equal(("Sniper", 15), (level.Held, level.Kit.Current!.Gun!.ReserveBullets));
        // Weapons[1] is the Pistol. Its unchanged 30 shows that the bullets went to the held gun
        // alone.
        Assert.Equal(30, level.Kit.Weapons[1].Gun!.ReserveBullets);
        Assert.True(ammo.Owner.IsDestroyed);
    }

    [Fact]
    public void The_prompt_shows_the_first_entered_and_the_interact_key_acts_only_while_it_is_shown()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, selectedWeapon: 0);
        ItemPickup pistol = level.Pickup("Pistol", Spot);
        // Standing at Spot reaches the pistol but not this one, 1.5 further along. The later stop
        // at 0.75 lies in range of both, which fixes the entry order as pistol, then shotgun.
        ItemPickup shotgun = level.Pickup("Shotgun", Spot + new Vector3(1.5f, 0f, 0f));

        // Nothing in range: the key does nothing (and the button with an empty list neither).
        host.Tap(Key.E);
        level.Prompt.InteractBtn();
        host.Step();
        Assert.Equal("Bat,-", level.SlotIds);

        level.WalkTo(Spot);
        level.WalkTo(Spot + new Vector3(0.75f, 0f, 0f));
        Assert.Equal([pistol, shotgun], level.Listed);
        Assert.Equal(("Pistol", "about Pistol"), (level.Prompt.interactTitle!.Text, level.Prompt.interactInfo!.Text));
        Assert.Same(level.ItemOf("Pistol").image, level.Prompt.interactionImage!.Sprite);
        Assert.Equal("E", level.Prompt.interactKey!.Text);

        host.Tap(Key.E);
        host.Step();

        // One key press takes one item, the first in the list, and the prompt moves on to the next
        // entry, the shotgun.
        Assert.True(pistol.Owner.IsDestroyed);
        Assert.Equal("Bat,Pistol", level.SlotIds);
        Assert.Equal("Shotgun", level.Prompt.interactTitle.Text);
    }

    [Fact]
    public void The_prompt_names_the_key_of_the_device_last_used_and_follows_rebinding()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, selectedWeapon: 0);
        InputMap input = host.World.Services.Get<InputMap>();
        // Three pickups share the spot so that the prompt still has something to offer after each
        // of the two takings below.
        level.Pickup("Pistol", Spot);
        level.Pickup("Shotgun", Spot);
        level.Pickup("Sniper", Spot);
        level.WalkTo(Spot);
        Assert.Equal("E", level.Prompt.interactKey!.Text);

        input.Rebind(InputNames.Interact, 0, InputBinding.Of(Key.G));
        host.Step();
        Assert.Equal("G", level.Prompt.interactKey.Text);
        // After the rebinding the old key must do nothing, so the second slot is still empty.
        host.Tap(Key.E);
        Assert.Equal("Bat,-", level.SlotIds);
        // No Step follows, so Tap itself carries the press through the world; the gamepad press
        // below is stepped by hand instead.
        host.Tap(Key.G);
        Assert.Equal("Bat,Pistol", level.SlotIds);

        Assert.Equal(2, level.Listed.Count);
        host.Input.SetGamepad(true);
        host.Step();
        host.Input.SetGamepadButton(GamepadButton.FaceWest, true);
        host.Step();
        host.Input.SetGamepadButton(GamepadButton.FaceWest, false);
        host.Step();
        // Both slots were full and the Pistol was selected, so the Shotgun takes its place instead
        // of filling a free slot.
        Assert.Equal("Bat,Shotgun", level.SlotIds);
        // The label is compared with the input map's own prompt, so the test doesn't depend on the
        // pad button's wording; the next check proves that it changed from the keyboard's.
        Assert.Equal(host.World.Services.Get<InputMap>().Prompt(InputNames.Interact), level.Prompt.interactKey.Text);
        Assert.NotEqual("G", level.Prompt.interactKey.Text);
    }

    [Fact]
    public void The_prompt_fades_in_while_something_is_in_range_and_cannot_be_pressed_while_hidden()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        level.Pickup("Shotgun", Spot);

        level.WalkTo(Spot);
        // Read straight after the walk, while the fade is still under way: above zero but at most
        // half. The 1.5 seconds that follow let it finish.
        float early = level.Prompt.canvasGroup!.Alpha;
        host.StepSeconds(1.5f);

        Assert.InRange(early, 0.01f, 0.5f);
        Assert.True(level.Prompt.canvasGroup.Alpha > 0.95f);
        Assert.True(level.Prompt.canvasGroup.Interactable);

        level.WalkTo(InteractionFixture.Away);
        host.StepSeconds(1.5f);

        Assert.True(level.Prompt.canvasGroup.Alpha < 0.05f);
        // Both flags must be false, so a hidden prompt can neither be pressed nor swallow clicks
        // meant for what lies behind it.
        Assert.False(level.Prompt.canvasGroup.Interactable || level.Prompt.canvasGroup.BlocksPointer);
        // The title stays after the player leaves, so the text doesn't vanish while the panel is
        // still fading out.
        Assert.Equal("Shotgun", level.Prompt.interactTitle!.Text);
    }

    [Fact]
    public void A_fallen_player_is_offered_nothing()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        level.Pickup("Shotgun", Spot);
        level.WalkTo(Spot);
        Assert.True(level.Prompt.Shown);

        level.Player.Health!.Kill();
        // The prompt needs a frame to notice the death; the key is tapped after that, with the
        // pickup still in range.
        host.Step();
        host.Tap(Key.E);

        Assert.False(level.Prompt.Shown);
        Assert.Equal("Bat,Pistol", level.SlotIds);
    }

    [Fact]
    public void A_pickup_left_alone_goes_after_its_life_time_and_leaves_the_prompt()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        ItemPickup pickup = level.Pickup("Shotgun", Spot, lifeTime: 2f);
        level.WalkTo(Spot);
        Assert.True(level.Prompt.Shown);

        // Just past the life time of 2 seconds. The player never leaves, so the expiry itself has
        // to clear the list and hide the prompt.
        host.StepSeconds(2.1f);

        Assert.True(pickup.Owner.IsDestroyed);
        Assert.Empty(level.Listed);
        Assert.False(level.Prompt.Shown);
        host.Tap(Key.E);
        host.Step();
        Assert.Empty(level.SmallNotes);
    }

    [Fact]
    public void A_body_without_the_player_tag_changes_nothing_and_raises_nothing()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host);
        var relay = host.Create("Relay");
        relay.Transform.Position = Spot;
        relay.Add(new SphereVolume { Radius = 1f, IsTrigger = true });
        PlayerTrigger trigger = relay.Add(new PlayerTrigger());
        int raised = 0;
        trigger.OnTriggerEnterEvent.Add(() => raised++);
        // Entering adds 1 and leaving adds 10, so a single number records how often each event was
        // raised.
        trigger.OnTriggerExitEvent.Add(() => raised += 10);
        float before = level.Counter("balance");
        level.Pickup("balance", Spot, ItemType.Consumable, amount: 5);
        level.Pickup("Shotgun", Spot);
        SceneObject stranger = host.Create("Stranger");
        // The stranger starts outside and is moved in after a step, so it really enters the
        // triggers instead of beginning inside them.
        stranger.Transform.Position = InteractionFixture.Away + new Vector3(5f, 0f, 0f);
        stranger.Add(new CharacterMover());
        host.Step();

        stranger.Transform.Position = Spot;
        host.Step(3);

        Assert.Equal((before, 0, 0), (level.Counter("balance"), level.Listed.Count, raised));

        // The player raises the relay's events each time in and out.
        level.WalkTo(Spot + new Vector3(0f, 0f, 0.2f));
        level.WalkTo(InteractionFixture.Away);
        level.WalkTo(Spot);
        // Two entries and one exit: 1 + 10 + 1 = 12.
        Assert.Equal(12, raised);
    }
}
