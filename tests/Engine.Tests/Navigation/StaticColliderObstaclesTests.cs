using System.Numerics;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Navigation;

public sealed class StaticColliderObstaclesTests
{
    [Theory]
    // ground point (x, z), walkable after baking the fixture
    [InlineData(0f, 0f, false)]    // inside the wall
    [InlineData(3.5f, 0f, true)]   // beside the wall, beyond the agent margin
    [InlineData(6f, 6f, false)]    // the pillar
    [InlineData(-6f, -6f, true)]   // under the high sign
    [InlineData(-6f, 6f, true)]    // inside a trigger volume
    [InlineData(6f, -6f, true)]    // a kerb that is stepped over
    [InlineData(0f, 8f, true)]     // the crate that physics moves
    public void Solid_still_colliders_in_the_walking_band_block_the_grid(float x, float z, bool walkable)
    {
        using var host = new HeadlessHost();
        AddBox(host, "wall", new Vector3(0, 1, 0), new Vector3(4, 2, 1), yaw: 90f);
        AddBox(host, "sign", new Vector3(-6, 3, -6), new Vector3(2, 0.5f, 2));
        AddBox(host, "kerb", new Vector3(6, 0.1f, -6), new Vector3(2, 0.2f, 2));
        AddBox(host, "zone", new Vector3(-6, 1, 6), new Vector3(2, 2, 2)).IsTrigger = true;
        var crate = AddBox(host, "crate", new Vector3(0, 0.5f, 8), Vector3.One);
        crate.Owner.Add(new PhysicsBody { Kind = BodyKind.Dynamic });
        var pillar = host.Create("pillar");
        pillar.Transform.Position = new Vector3(6, 1, 6);
        pillar.Add(new CapsuleVolume { Radius = 0.6f, Height = 3f });

        WalkableGrid grid = GridBaker.Bake(
            new GridBakeSettings(new Vector2(-10, -10), new Vector2(20, 20), 0.5f, 0.4f),
            [new StaticColliderObstacles(host.World)]);

        Assert.Equal(walkable, grid.IsWalkable(new Vector2(x, z)));
    }

    private static BoxVolume AddBox(HeadlessHost host, string name, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var obj = host.Create(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return obj.Add(new BoxVolume { Size = size });
    }
}
