/*
 * Checks how loot is drawn from a weighted table and how the drops are placed in the world. Choose
 * is tested directly with every possible draw, while the drop tests roll many times on a host with
 * a fixed seed and count the copies that appear. Dropper builds a loot script with one inactive
 * template per weight, and Copies finds the active roots of a given name, so templates are not
 * counted.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Progress;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.World;

public sealed class LootScriptTests
{
    /// <summary>
    /// A row wins when the draw is no greater than its weight; otherwise the weight is taken off
    /// and the next row is tried. With 5, 3, 2 the draws 0 to 5 go to the first row, 6 to 8 leave 1
    /// to 3 for the second, and 9 leaves 1 for the third. A row of weight 0 still wins a draw of 0.
    /// </summary>
    [Theory]
    // weights, then how many of the sum's draws each row wins: the first one more, the last one fewer
    [InlineData(new[] { 5, 3, 2 }, new[] { 6, 3, 1 })]
    [InlineData(new[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new[] { 4 }, new[] { 4 })]
    [InlineData(new[] { 0, 2 }, new[] { 1, 1 })]
    public void Each_draw_lands_on_the_first_row_whose_weight_covers_what_is_left(int[] weights, int[] wins)
    {
        List<LootCurrency> table = [.. weights.Select((w, i) => new LootCurrency { name = i.ToString(), droparity = w })];
        int[] counted = new int[weights.Length];
        for (int p = 0; p < weights.Sum(); p++)
        {
            counted[int.Parse(LootScript.Choose(table, p)!.name)]++;
        }
        Assert.Equal(wins, counted);
    }

    /// <summary>
    /// A draw of 0 is greater than a weight of -3, so that row is passed over and the table runs
    /// out.
    /// </summary>
    [Fact]
    public void An_empty_table_and_negative_weights_choose_nothing()
    {
        Assert.Null(LootScript.Choose([], 0));
        Assert.Null(LootScript.Choose([new LootCurrency { droparity = -3 }], 0));
    }

    /// <summary>
    /// The shares are those of the ten draws above, 6, 3 and 1, and not the weights 5, 3 and 2. The
    /// margin of 0.006 is nearly four standard deviations for 100,000 rolls.
    /// </summary>
    [Fact]
    public void A_hundred_thousand_certain_drops_follow_six_three_one()
    {
        using var host = new HeadlessHost(seed: 77);
        (LootScript loot, SceneObject[] templates) = Dropper(host, 100, [5, 3, 2], withBody: false);
        const int Rolls = 100_000;
        loot.LootMultiple(Rolls);
        host.Step();

        int[] counts = [.. templates.Select(t => CopiesOf(host, t.Name))];
        Assert.Equal(Rolls, counts.Sum());
        double[] expected = [0.6, 0.3, 0.1];
        for (int i = 0; i < counts.Length; i++)
        {
            Assert.InRange(counts[i] / (double)Rolls, expected[i] - 0.006, expected[i] + 0.006);
        }
    }

    /// <summary>
    /// 50,500 rolls at one in 101 give 500 drops on average. The weights sum to 1, so the one
    /// possible draw, 0, falls to the first row and counting its copies covers the drops.
    /// </summary>
    [Fact]
    public void A_chance_of_zero_still_drops_about_once_in_a_hundred_and_one()
    {
        using var host = new HeadlessHost(seed: 5);
        (LootScript loot, SceneObject[] templates) = Dropper(host, 0, [1, 0], withBody: false);
        loot.LootMultiple(50_500);
        host.Step();
        Assert.InRange(CopiesOf(host, templates[0].Name), 400, 600);
    }

    /// <summary>
    /// The weights 1 and 1 leave the draws 0 and 1, and both land on the first row, so the three
    /// copies share one name.
    /// </summary>
    [Fact]
    public void Own_drops_land_within_two_metres_above_ground_and_are_flung_upward()
    {
        using var host = new HeadlessHost(seed: 9);
        (LootScript loot, SceneObject[] templates) = Dropper(host, 100, [1, 1], withBody: true);
        loot.LootMultiple(3);
        // Collected before the host steps, so the offsets are those of the drop itself and not of
        // bodies already in flight.
        List<SceneObject> copies = Copies(host, templates[0].Name);

        Assert.Equal(3, copies.Count);
        foreach (SceneObject copy in copies)
        {
            Vector3 offset = copy.Transform.Position - loot.Transform.Position;
            Assert.InRange(offset.Length(), 0f, 2f);
            Assert.True(offset.Y >= 0f);
        }
        host.Step(2);
        // The template has gravity off, so the upward speed comes from the fling alone.
        Assert.All(copies, c => Assert.True(c.Get<PhysicsBody>()!.Velocity.Y > 1f));
    }

    [Fact]
    public void Primary_drops_come_from_the_catalogue_within_five_metres_and_a_drop_without_a_body_is_no_failure()
    {
        // The dropper's own table is empty, which shows that the bundles come from the registered
        // catalogue.
        using var host = new HeadlessHost(seed: 3);
        (LootScript loot, SceneObject[] templates) = Dropper(host, 100, [], withBody: false);
        SceneObject bundle = Template(host, "bundle", withBody: false);
        var catalogue = new RuntimeResources();
        catalogue.PrimarylootTable.Add(new LootCurrency { name = "bundle", obj = bundle, droparity = 3 });
        host.World.Resources.Register(RuntimeResources.ResourceName, () => catalogue);

        loot.LootMultiplePrimary(40);
        host.Step();

        List<SceneObject> copies = Copies(host, "bundle");
        Assert.Equal(40, copies.Count);
        Assert.All(copies, c => Assert.InRange(Vector3.Distance(c.Transform.Position, loot.Transform.Position), 0f, 5f));
        // At least one bundle must lie beyond the two metres of an own drop, or the wider radius
        // would go untested.
        Assert.Contains(copies, c => Vector3.Distance(c.Transform.Position, loot.Transform.Position) > 2f);
    }

    private static (LootScript Loot, SceneObject[] Templates) Dropper(HeadlessHost host, int chance, int[] weights, bool withBody)
    {
        KitLayers.Configure(host.World.Physics());
        SceneObject[] templates = [.. weights.Select((_, i) => Template(host, "row" + i, withBody))];
        LootScript loot = host.Create("Dropper").Add(new LootScript { dropChance = chance });
        // Away from the origin, so drops placed around the world's centre, 14 metres off, would
        // fail the distance checks.
        loot.Transform.Position = new Vector3(10f, 0f, 10f);
        for (int i = 0; i < weights.Length; i++)
        {
            loot.lootTable.Add(new LootCurrency { name = templates[i].Name, obj = templates[i], droparity = weights[i] });
        }
        return (loot, templates);
    }

    private static SceneObject Template(HeadlessHost host, string name, bool withBody)
    {
        SceneObject template = host.Create(name);
        template.Deactivate();
        if (withBody)
        {
            template.Add(new SphereVolume { Radius = 0.2f });
            template.Add(new PhysicsBody { Mass = 2f, UseGravity = false });
        }
        return template;
    }

    private static List<SceneObject> Copies(HeadlessHost host, string name) =>
        [.. host.World.Roots.Where(o => o.Name == name && o.ActiveSelf)];

    private static int CopiesOf(HeadlessHost host, string name) => Copies(host, name).Count;
}
