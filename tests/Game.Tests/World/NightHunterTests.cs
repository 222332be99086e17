using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.World;

public sealed class NightHunterTests
{
    [Theory]
    // clock seconds, then the sight and walking speed the enemy has
    [InlineData(43200f, 20f, 3f)] // noon: as authored
    [InlineData(21600f, 20f, 3f)] // six in the morning: the night's edge has just gone
    [InlineData(0f, 30f, 3.3f)] // midnight: the full edge
    [InlineData(16200f, 24.375f, 3.131f)] // half past four: part of it
    public void Enemies_see_farther_and_walk_faster_as_the_night_deepens(float time, float sight, float speed)
    {
        using var host = new HeadlessHost();
        host.Create("Clock").Add(new DayNightCycle { time = time, speed = 0 });
        SceneObject enemy = host.Create("Enemy");
        AISenses senses = enemy.Add(new AISenses { SightRange = 20f });
        PathAgent agent = enemy.Add(new PathAgent { Speed = 3f });
        enemy.Add(new NightHunter { sightFactor = 1.5f, speedFactor = 1.1f, fullDarkBelow = 0.25f });

        host.Step(2);

        Assert.Equal(sight, senses.SightRange, 1);
        Assert.Equal(speed, agent.Speed, 2);
    }

    [Fact]
    public void Without_a_clock_nothing_changes()
    {
        using var host = new HeadlessHost();
        SceneObject enemy = host.Create("Enemy");
        AISenses senses = enemy.Add(new AISenses { SightRange = 20f });
        enemy.Add(new NightHunter());
        host.Step(2);
        Assert.Equal(20f, senses.SightRange);
    }
}
