/*
 * Tests how a character's inventory selects, switches and copies weapons. Carrying builds a
 * character whose weapon list has one entry per flag, the flag telling whether the weapon is had.
 * The tests then select by number or cycle, and check the current index and which weapon objects
 * are active.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Weapons;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

public sealed class InventoryTests
{
    private static CharacterInventory Carrying(HeadlessHost host, params bool[] has)
    {
        SceneObject root = host.Create("Player");
        CharacterInventory inventory = root.Add(new CharacterInventory());
        for (int i = 0; i < has.Length; i++)
        {
            SceneObject item = host.Create("Weapon" + i, root);
            item.Add(new Gun { Name = "Weapon" + i });
            // Weapons not had are added too, so list positions match the flags and selection has
            // something to skip.
            inventory.AddWeapon(item, has[i]);
        }
        return inventory;
    }

    /// <summary>
    /// Number n stands for index n - 1, and an index of -1 means that nothing is equipped.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]   // there is no weapon number 0
    [InlineData(2, -1)]   // entry 1 is not had
    [InlineData(4, -1)]   // past the end
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void Selection_by_number_equips_only_a_weapon_the_character_has(int number, int expectedIndex)
    {
        using var host = new HeadlessHost();
        CharacterInventory inventory = Carrying(host, true, false, true);

        inventory.SelectWeapon(number);

        Assert.Equal(expectedIndex, inventory.CurrentIndex);
        // An equipped weapon is the only active one; after a refused selection none is active.
        Assert.Equal(expectedIndex >= 0 ? 1 : 0, inventory.Weapons.Count(w => w.RightHandItem.ActiveSelf));
    }

    [Fact]
    public void Switching_deactivates_the_weapon_put_away_and_cycling_skips_weapons_not_had()
    {
        using var host = new HeadlessHost();
        CharacterInventory inventory = Carrying(host, true, false, true);
        var changes = new List<int>();
        inventory.WeaponChanged += i => changes.Add(i.CurrentIndex);

        inventory.SelectWeapon(1);
        // Selecting the weapon already in hand raises no change event.
        inventory.SelectWeapon(1);
        // From index 0 this skips index 1 and lands on 2, the next call wraps round to 0, and the
        // step of -1 wraps back to 2.
        inventory.SelectNext();
        inventory.SelectNext();
        inventory.SelectNext(-1);

        Assert.Equal([0, 2, 0, 2], changes);
        Assert.False(inventory.Weapons[0].RightHandItem.ActiveSelf);
        Assert.NotNull(inventory.Current?.Gun);
    }

    [Fact]
    public void A_copied_character_has_its_own_weapon_list()
    {
        using var host = new HeadlessHost();
        CharacterInventory template = Carrying(host, true, false);
        template.Owner.Deactivate();

        SceneObject copy = host.World.Copy(template.Owner, Vector3.Zero, Quaternion.Identity);
        CharacterInventory copied = copy.Get<CharacterInventory>()!;
        // Changes the copy only; entries or lists shared with the template would show the change
        // there.
        copied.Weapons[1].HasWeapon = true;
        copied.interactiveList.Add(new Greyacre.Game.Interaction.InteractObject());

        Assert.False(template.Weapons[1].HasWeapon);
        Assert.Empty(template.interactiveList);
        // The copied entry must refer to the weapon object below the copy, not to the template's.
        Assert.Equal(copy, copied.Weapons[0].RightHandItem.Transform.Parent!.Owner);
    }
}
