/*
 * Checks the component that ties a walker to a scene object: it moves and turns the object,
 * follows the ground height and takes up changes made to the transform from outside. Each test
 * creates its own headless host and steps whole frames, so the agent runs through the world as it
 * would in play. Ground is set on the world's navigation, and tests that set none have their
 * agents walk in the open.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.TestHost;
using static Greyacre.Engine.Tests.Navigation.NavigationFixtures;

namespace Greyacre.Engine.Tests.Navigation;

public class PathAgentTests
{
    [Fact]
    public void An_agent_walks_its_object_around_a_wall_on_the_ground_height()
    {
        using var host = new HeadlessHost();
        host.World.Navigation().UseGround(WalledSquare());
        // A slope along x makes the height depend on where the agent stands, so the later check on
        // p.Y cannot pass with a constant height.
        host.World.Navigation().GroundHeight = (x, z) => 0.1f * x;
        SceneObject zombie = host.Create("zombie");
        zombie.Transform.Position = new Vector3(0f, 0f, -8f);
        PathAgent agent = zombie.Add<PathAgent>();
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(0f, 0f, 8f));

        host.RunUntil(() => agent.HasArrived, 600, "the agent to arrive behind the wall");

        Vector3 p = zombie.Transform.Position;
        // Height is left out because the slope would add to the distance. The limit is the
        // stopping distance of 1 plus 0.1 of slack.
        Assert.True(Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(0f, 0f, 8f)) <= 1.1f);
        Assert.Equal(0.1f * p.X, p.Y, 4);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        // It went round the 16 m wall, not through it.
        Assert.True(host.World.Navigation().Ground!.IsWalkable(new Vector2(p.X, p.Z)));
    }

    [Fact]
    public void An_agent_faces_where_it_walks_and_picks_up_moves_made_by_other_code()
    {
        using var host = new HeadlessHost();
        SceneObject walker = host.Create("walker");
        PathAgent agent = walker.Add<PathAgent>();
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(10f, 0f, 0f));

        host.Step(30);
        Assert.True(walker.Transform.Forward.X > 0.99f, "faces +x");

        host.RunUntil(() => agent.HasArrived, 300, "arrival");
        Quaternion turnedByOwner = Quaternion.CreateFromAxisAngle(Axes.Up, 2f);
        walker.Transform.Rotation = turnedByOwner; // as a zombie turning to strike does
        host.Step(10);
        // The dot product of two equal unit quaternions is 1, so ten idle frames must leave the
        // rotation practically untouched. An agent that has arrived no longer steers its facing.
        Assert.True(Quaternion.Dot(turnedByOwner, walker.Transform.Rotation) > 0.99999f, "kept the owner's turn");

        walker.Transform.Position = new Vector3(-5f, 0f, 3f);
        host.Step();
        // One frame covers little ground, so x must still be near -5. A larger value would mean
        // that the agent had put the object back at its old place. The destination survives the
        // move, and a new path leads to it.
        Assert.True(walker.Transform.Position.X < -4.9f, "started again from the new place");
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Warp_places_the_agent_at_once_and_a_scene_change_drops_the_ground()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("next", _ => { });
        host.World.Navigation().UseGround(WalledSquare());
        PathAgent agent = host.Create("walker").Add<PathAgent>();

        agent.Warp(new Vector3(3f, 0f, 4f));
        // No frame is run between the warp and this check, so Warp must write the transform
        // directly.
        Assert.Equal(new Vector3(3f, 0f, 4f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        host.World.LoadScene("next");
        Assert.Null(host.World.Navigation().Ground);
    }

    [Fact]
    public void A_copied_agent_walks_on_its_own()
    {
        using var host = new HeadlessHost();
        SceneObject template = host.Create("template");
        // The template is inactive and its speed is set before copying, so the 6 read from the
        // copy must have been carried over.
        template.Deactivate();
        PathAgent original = template.Add<PathAgent>();
        original.Speed = 6f;

        SceneObject copy = host.World.Copy(template, new Vector3(1f, 0f, 1f), Quaternion.Identity);
        PathAgent copied = copy.Get<PathAgent>()!;
        copied.SetDestination(new Vector3(20f, 0f, 1f));
        host.Step(30);

        // A shared walker would give the template the copy's destination too. The checks on
        // HasDestination and on the copy's own movement confirm that the two are separate.
        Assert.NotSame(original.Walker, copied.Walker);
        Assert.Equal(6f, copied.Speed);
        Assert.False(original.HasDestination);
        // Thirty frames are half a second, so at speed 6 the copy can cover up to 3 m from x = 1.
        // Passing 2 leaves room for getting up to speed.
        Assert.True(copy.Transform.Position.X > 2f);
    }
}
