/*
 * Checks how the weapon inventory fills, selects and replaces its slots. InteractionFixture builds
 * the inventory from a slot count and the index of the shop's selected gun, and tests then act
 * through pickups, keys, wheel, slot buttons or direct calls. The results are compared as the
 * joined SlotIds, the held weapon and the selected slot, which have to agree with each other. The
 * last test builds no fixture, to cover a scene that has no inventory.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Interaction;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Interaction;

public sealed class WeaponInventoryTests
{
    private static readonly Vector3 Spot = new(4f, 0f, 4f);

    /// <summary>
    /// Slot colours in slot order; the selected slot is white and the rest are black.
    /// </summary>
    private static Rgba[] Backgrounds(InteractionFixture level) => [.. level.Inventory.itemSlots.Select(s => s.bgImage!.Colour)];

    /// <summary>
    /// The selected number indexes the fixture's weapon list: 0 Bat, 1 Pistol, 2 Shotgun, 3 Sniper.
    /// The Bat takes slot 0 in each row, and the shop's gun follows only if it exists, differs from
    /// the Bat and finds a free slot.
    /// </summary>
    [Theory]
    // slots, shop-selected gun, expected slots, held weapon, selected slot
    [InlineData(3, 3, "Bat,Sniper,-", "Sniper", 1)]
    [InlineData(3, 0, "Bat,-,-", "Bat", 0)] // the shop's gun is the first weapon itself
    [InlineData(2, 9, "Bat,-", "Bat", 0)] // a selected index past the list is left out
    [InlineData(1, 2, "Bat", "Bat", 0)] // more owned weapons than slots
    public void Slots_start_with_the_first_weapon_and_the_shop_selected_gun(int slots, int selected, string expected, string held, int selectedSlot)
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, slots, selected);

        Assert.Equal(expected, level.SlotIds);
        Assert.Equal((held, selectedSlot), (level.Held, level.Inventory.selectedSlot));
        // For three slots with slot 1 selected this gives black, white, black.
        Rgba[] marks = [.. Enumerable.Range(0, slots).Select(i => i == selectedSlot ? Rgba.White : Rgba.Black)];
        Assert.Equal(marks, Backgrounds(level));
    }

    [Fact]
    public void A_picked_up_weapon_fills_the_first_free_slot_and_its_key_selects_it()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, slots: 3, selectedWeapon: 0);
        level.Pickup("Shotgun", Spot);
        level.WalkTo(Spot);

        level.Prompt.InteractBtn();
        host.Step();
        // Taking the weapon also selects it: the Shotgun is in hand before any number key is
        // pressed.
        Assert.Equal(("Bat,Shotgun,-", "Shotgun", 1), (level.SlotIds, level.Held, level.Inventory.selectedSlot));

        // The digit keys count from 1 and the slots from 0, so Digit1 selects slot 0.
        host.Tap(Key.Digit1);
        Assert.Equal(("Bat", 0), (level.Held, level.Inventory.selectedSlot));
        host.Tap(Key.Digit2);
        Assert.Equal(("Shotgun", 1), (level.Held, level.Inventory.selectedSlot));
        Assert.Equal([Rgba.Black, Rgba.White, Rgba.Black], Backgrounds(level));

        // The empty third slot ignores its key.
        host.Tap(Key.Digit3);
        Assert.Equal(("Shotgun", 1), (level.Held, level.Inventory.selectedSlot));
    }

    [Fact]
    public void The_wheel_and_shoulder_buttons_step_through_the_filled_slots_round_the_end()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, slots: 3, selectedWeapon: 2);
        Assert.Equal("Bat,Shotgun,-", level.SlotIds);

        // The Shotgun is held at the start, so the first wheel step has to pass the empty third
        // slot and wrap round to the Bat. With two filled slots, each step in either direction
        // lands on the other weapon.
        var seen = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            host.Input.AddWheel(1f);
            host.Step(2);
            seen.Add(level.Held);
        }
        host.Input.SetGamepad(true);
        // The shoulder button is held for one step and then released, so it counts as one press
        // and moves from the Bat to the Shotgun.
        host.Input.SetGamepadButton(GamepadButton.LeftShoulder, true);
        host.Step();
        host.Input.SetGamepadButton(GamepadButton.LeftShoulder, false);
        seen.Add(level.Held);

        Assert.Equal(["Bat", "Shotgun", "Bat", "Shotgun"], seen);
    }

    [Fact]
    public void With_full_slots_a_new_weapon_replaces_the_selected_one_which_drops_and_can_be_taken_back()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, slots: 2, selectedWeapon: 1);
        // Without templates the replaced weapon leaves nothing in the world to pick up, as the
        // next test shows for the Sniper.
        level.AddDropTemplates();
        level.Pickup("Shotgun", Spot);
        level.WalkTo(Spot);

        level.Prompt.InteractBtn();
        host.Step();

        Assert.Equal(("Bat,Shotgun", "Shotgun"), (level.SlotIds, level.Held));
        Assert.False(level.Inventory.CheckIfAlreadyHave("Pistol"));
        // Ownership is cleared in the kit's weapon list too, not just in the slot;
        // CheckIfAlreadyHave reads that list.
        Assert.False(level.Kit.Weapons[1].HasWeapon);
        // The Shotgun's pickup was consumed by the swap, so the one left to find is the dropped
        // Pistol.
        ItemPickup dropped = host.World.FindFirst<ItemPickup>()!;
        Assert.Equal("Pistol", dropped.itemData.itemID);
        // The drop appears one unit above the player's position and one unit ahead along the
        // inventory's forward direction.
        Vector3 expected = level.Player.Transform.Position + Axes.Up + level.Inventory.Transform.Forward;
        Assert.True(Vector3.Distance(expected, dropped.Transform.Position) < 1e-3f, $"dropped at {dropped.Transform.Position}");

        // The drop lies in range: taking it swaps back.
        host.Step(3);
        Assert.Equal([dropped], level.Listed);
        level.Prompt.InteractBtn();
        host.Step();
        // The exchange is symmetrical: the Shotgun, now the selected weapon, gives up its slot to
        // the Pistol.
        Assert.Equal(("Bat,Pistol", "Pistol"), (level.SlotIds, level.Held));
        Assert.True(level.Inventory.CheckIfAlreadyHave("Pistol"));
        Assert.False(level.Inventory.CheckIfAlreadyHave("Shotgun"));
    }

    [Fact]
    public void Replacing_a_weapon_without_a_drop_template_swaps_and_logs_one_line()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, slots: 2, selectedWeapon: 3);
        level.AddDropTemplates();

        // The weapon is added directly instead of through a pickup, so the world holds no
        // ItemPickup unless the replaced Sniper drops one.
        level.Inventory.AddWeaponToInventory(level.ItemOf("Shotgun"));
        host.Step();

        Assert.Equal(("Bat,Shotgun", "Shotgun"), (level.SlotIds, level.Held));
        Assert.Null(host.World.FindFirst<ItemPickup>());
        // The missing template is reported once and must not stop the swap. Other log lines are
        // allowed as long as they don't name the Sniper.
        Assert.Single(host.Log.Lines, l => l.Text.Contains("Sniper", StringComparison.Ordinal));
    }

    [Fact]
    public void Owning_is_read_from_the_weapon_list_by_object_name()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, slots: 2, selectedWeapon: 1);

        // The lookup is case-sensitive, so "pistol" fails where "Pistol" succeeds. The Shotgun is
        // in the weapon list but not owned, so being listed is not enough.
        Assert.Equal(
            [true, true, false, false, false],
            new[] { "Bat", "Pistol", "Shotgun", "pistol", "Grenade" }.Select(level.Inventory.CheckIfAlreadyHave));
    }

    [Fact]
    public void Tapping_the_selected_slot_again_or_an_empty_slot_changes_nothing()
    {
        using var host = new HeadlessHost();
        var level = new InteractionFixture(host, slots: 3, selectedWeapon: 1);

        // Slot 1 already holds the selected Pistol and slot 2 is empty; neither click may alter
        // slots, held weapon or selection.
        level.Inventory.itemSlots[1].itemButton!.Click.Raise();
        level.Inventory.itemSlots[2].itemButton!.Click.Raise();

        Assert.Equal(("Bat,Pistol,-", "Pistol", 1), (level.SlotIds, level.Held, level.Inventory.selectedSlot));
    }

    [Fact]
    public void Without_an_inventory_in_the_scene_the_look_up_logs_and_pickups_do_nothing()
    {
        using var host = new HeadlessHost();
        // The errors are declared before the pickup exists, since the lookup may log as soon as
        // the world uses it.
        host.Log.ExpectError("There is no weapon inventory");
        host.Log.ExpectError("There is no");
        SceneObject obj = host.Create("Pickup");
        ItemPickup pickup = obj.Add(new ItemPickup { itemData = new() { itemID = "Pistol" } });

        pickup.Interact();

        // Instance is static, so this also requires that no inventory from an earlier host is
        // still registered there.
        Assert.Null(WeaponInventory.Instance);
        Assert.Contains("There is no weapon inventory", host.Log.Errors);
    }
}
