/*
 * Checks the text and visibility that a GunAmmo component gives its line as the player's weapon in
 * hand and health change. Player builds a character carrying a bat and a pistol, and Line hangs a
 * GunAmmo on a text node of its own. The tests never step the host once the lines exist, so a line
 * changes only when Tick calls its LateTick by hand.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Tests.Kit;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Hud;

public sealed class GunAmmoTests
{
    [Fact]
    public void The_line_shows_the_gun_in_hand_then_keeps_or_hides_it_without_one()
    {
        using var host = new HeadlessHost();
        CharacterMotor player = Player(host);
        GunAmmo kept = Line(host, player, hideWhenNone: false);
        GunAmmo hidden = Line(host, player, hideWhenNone: true);

        // Selection numbers start at 1 in the order the weapons were added: the bat is 1 and the
        // pistol, with 7 bullets loaded and 21 in reserve, is 2.
        player.Inventory!.SelectWeapon(2);
        Tick(kept, hidden);
        Assert.Equal(("Pistol 7 / 21", true), (kept.Text, kept.Shown));
        Assert.Equal(("Pistol 7 / 21", true), (hidden.Text, hidden.Shown));

        // The bat carries no Gun, so the first line keeps the pistol's last text while the second
        // hides.
        player.Inventory.SelectWeapon(1);
        Tick(kept, hidden);
        Assert.Equal(("Pistol 7 / 21", true), (kept.Text, kept.Shown));
        Assert.False(hidden.Shown);
    }

    [Fact]
    public void A_dead_players_line_hides_unless_told_otherwise_and_no_motor_changes_nothing()
    {
        using var host = new HeadlessHost();
        CharacterMotor player = Player(host);
        player.Inventory!.SelectWeapon(2);
        GunAmmo line = Line(host, player, hideWhenNone: false);
        GunAmmo stays = Line(host, player, hideWhenNone: false);
        stays.HideWhenDead = false;
        GunAmmo unset = Line(host, null, hideWhenNone: false);

        player.Health!.Kill();
        Tick(line, stays, unset);

        Assert.False(line.Shown);
        Assert.True(stays.Shown);
        Assert.Equal(("", true), (unset.Text, unset.Shown));
    }

    private static void Tick(params GunAmmo[] lines)
    {
        foreach (GunAmmo line in lines)
        {
            line.LateTick();
        }
    }

    private static CharacterMotor Player(HeadlessHost host)
    {
        PlayerFixture.InstallInput(host);
        CharacterMotor player = PlayerFixture.Player(host, Vector3.Zero, root =>
        {
            CharacterInventory inventory = root.Get<CharacterInventory>()!;
            SceneObject bat = host.Create("Bat", root);
            inventory.AddWeapon(bat, hasWeapon: true);
            SceneObject pistol = host.Create("Pistol", root);
            pistol.Add(new Gun { Name = "Pistol", LoadedBullets = 7, ReserveBullets = 21 });
            inventory.AddWeapon(pistol, hasWeapon: true);
        });
        host.Step();
        return player;
    }

    private static GunAmmo Line(HeadlessHost host, CharacterMotor? motor, bool hideWhenNone)
    {
        SceneObject obj = host.Create("Ammo");
        obj.Add(new UiNode(new UiText("ammo")));
        // HideWhenNone and Motor are set before InitAwake, which is called by hand because no
        // driver is added to this object.
        GunAmmo line = obj.Add(new GunAmmo { Motor = motor, HideWhenNone = hideWhenNone });
        ((IUpdateOptimizer)line).InitAwake();
        return line;
    }
}
