/*
 * Tests the site builder on a small yard made up for the purpose. Open registers a scene that
 * builds the given site and adds a one-kill mission, loads it and steps two frames. The tests then
 * look at the scene's objects, the walkable grid and the error log. A test that needs a different
 * site derives it from Yard using a with expression, so the shared one stays as it is.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using Greyacre.Game.Quests;
using Greyacre.Game.Hud;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Levels;

/// <summary>A level scene built from a described site: everything a level needs, and a site's places checked against its ground.</summary>
public sealed class LevelSiteTests
{
    /// <summary>
    /// The coordinates probed in the tests are taken from these pieces: the garage around (0, 10),
    /// the container at (-10, 0) and the gate at (0, -20.5), just past the half size of 20. Moving
    /// a piece here means changing those numbers too.
    /// </summary>
    private static readonly LevelSite Yard = new()
    {
        Name = "Test Yard",
        HalfSize = 20f,
        Edge = SiteEdge.Fence,
        Start = new Vector3(0f, 0f, -10f),
        Pieces = [new(PieceKind.Garage, 0f, 10f, 180f), new(PieceKind.Container, -10f, 0f), new(PieceKind.Gate, 0f, -20.5f)],
        Landmarks = [new(Meshes.LandmarkShape.WaterTower, 12f, 12f)],
    };

    private static HeadlessHost Open(LevelSite site, string? expectedError = null)
    {
        HeadlessHost host = new HeadlessHost().WithGame();
        if (expectedError is not null)
        {
            // Announced before the scene loads, because the site is built, and its spawn points
            // checked, only from then on.
            host.Log.ExpectError(expectedError);
        }
        host.World.Scenes.Register("Site", world =>
        {
            LevelSiteBuilder.Build(world, site);
            LevelMission.Quest(world, new LevelBrief("Test", "Kill one."), quest => [LevelMission.Objective(world, quest, "Kill", new KillObjective { name = "Kill", killAmount = 1 })]);
        });
        host.World.LoadScene("Site");
        host.Step(2);
        return host;
    }

    [Fact]
    public void A_site_builds_a_whole_level_with_its_player_at_the_start()
    {
        using HeadlessHost host = Open(Yard);

        Assert.Empty(host.Log.Errors);
        SceneObject player = host.World.FindWithTag("Player")!;
        // X and Z may differ from the start by up to 0.1; height is not compared.
        Assert.Equal(Yard.Start.X, player.Transform.Position.X, 0.1f);
        Assert.Equal(Yard.Start.Z, player.Transform.Position.Z, 0.1f);
        Assert.NotNull(host.World.FindFirst<GameManager>());
        Assert.NotNull(host.World.FindFirst<PlayerCanvas>());
        Assert.NotNull(host.World.FindFirst<WeaponInventory>());
        Assert.NotNull(host.World.FindFirst<DialogueManager>());
    }

    [Fact]
    public void The_garage_is_walked_into_through_its_open_front_and_the_gate_is_shut()
    {
        using HeadlessHost host = Open(Yard);
        WalkableGrid ground = host.World.Navigation().Ground!;
        var search = new GridPathSearch(ground);
        var route = new List<Vector2>();

        // Inside the garage, by the back wall: open floor, reached from the start.
        Assert.True(ground.IsWalkable(new Vector2(-1.5f, 11.5f)));
        Assert.True(search.FindRoute(new Vector2(0f, -10f), new Vector2(-1.5f, 11.5f), route));
        // Its walls and the container block.
        Assert.False(ground.IsWalkable(new Vector2(3.85f, 10f)));
        Assert.False(ground.IsWalkable(new Vector2(-10f, 0f)));
        // Nothing leads through the gate out of the yard.
        Assert.False(ground.IsWalkable(new Vector2(0f, -20.5f)));
    }

    /// <summary>
    /// The first row lies in the container, the second in the garage's side wall. The named point
    /// is number 1 because counting starts at 0, and point 0 at (15, -15) stands on open ground.
    /// The message rounds to one decimal, so 3.85 is expected as 3.9.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, "spawn point 1 at (-10, 0)")]
    [InlineData(3.85f, 10f, "spawn point 1 at (3.9, 10)")]
    public void A_spawn_point_on_cover_is_reported_with_the_site_and_the_point(float x, float z, string named)
    {
        using HeadlessHost host = Open(Yard with { SpawnPoints = [new(15f, 0f, -15f), new(x, 0f, z)] }, "not on walkable ground");

        // Exactly one error may be logged, so the good spawn point must not be reported along with
        // the bad one.
        string error = Assert.Single(host.Log.Errors);
        Assert.Contains("Test Yard", error, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
    }
}
