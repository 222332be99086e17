/*
 * Follows one zombie's death in the first level from the kill to the payout: the currency drop
 * appears, flies, comes to rest and is collected by the player. LiveCurrency picks the drop out of
 * the scene's roots. The steps must keep their order, because each one reads what the frames
 * before it produced.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Progress;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Enemies;

public sealed class EnemyLootTests
{
    [Fact]
    public void A_killed_zombie_drops_a_bundle_that_flies_out_settles_on_the_ground_and_pays_the_player_who_walks_to_it()
    {
        using HeadlessHost host = new HeadlessHost(seed: 11).WithGame();
        host.World.LoadScene(Level1Scene.Name);
        host.Step(3);
        SceneObject player = host.World.FindWithTag("Player")!;
        player.Get<CharacterHealth>()!.MaxHealth = 1e6f;
        // Enough health to outlast the level's zombies during the wait of up to 600 frames; a dead
        // player could not collect the drop.
        player.Get<CharacterHealth>()!.Heal(1e6f);
        HordeSpawner spawner = host.World.FindFirst<HordeSpawner>()!;
        Vector3 at = player.Transform.Position + new Vector3(0f, 0f, 8f);
        SceneObject zombie = host.World.Copy(spawner.Templates[0], at, Quaternion.Identity);
        // Set before the kill, since Single below throws unless exactly one live currency pickup
        // is in the scene.
        zombie.Get<LootScript>()!.dropChance = 100;
        host.Step();

        zombie.Get<CharacterHealth>()!.Kill();
        host.Step();
        ItemPickup drop = LiveCurrency(host).Single();
        float peak = drop.Transform.Position.Y;
        // The wait's condition also samples the height, as the resting place alone tells nothing
        // of the arc.
        host.RunUntil(() => { peak = MathF.Max(peak, drop.Transform.Position.Y); return drop.Owner.Get<PhysicsBody>()!.IsSleeping; }, 600, "the drop to settle");

        Assert.True(peak > 1.5f, $"the drop rose to {peak}");
        Assert.InRange(drop.Transform.Position.Y, -0.05f, 0.4f);
        string unit = drop.itemData.itemID;
        float before = DataHandler.Instance!.data.playerData.playerDataDic[unit];
        // No key is tapped: standing 0.4 beside the bundle for four frames is enough to collect
        // it.
        player.Transform.Position = drop.Transform.Position + new Vector3(0.4f, 0.02f, 0f);
        host.Step(4);

        Assert.True(drop.Owner.IsDestroyed);
        Assert.Equal(before + drop.amount, DataHandler.Instance.data.playerData.playerDataDic[unit]);
    }

    private static List<ItemPickup> LiveCurrency(HeadlessHost host)
    {
        string[] currencies = ["metal", "balance", "brick"];
        // OfType drops the nulls that come from roots without a pickup, so the next filter can
        // read itemData.
        return [.. host.World.Roots
            .Where(r => r.ActiveSelf && !r.IsDestroyed)
            .Select(r => r.Get<ItemPickup>())
            .OfType<ItemPickup>()
            .Where(p => currencies.Contains(p.itemData.itemID))];
    }
}
