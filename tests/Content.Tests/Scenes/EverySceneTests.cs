using Greyacre.Content.Tests.Support;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Scenes;

/// <summary>Every scene of the game, loaded in the installed game and played headless.</summary>
public sealed class EverySceneTests
{
    public static TheoryData<string> Scenes => [.. GreyacreGame.SceneNames];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_runs_for_two_seconds_without_an_error_line(string scene)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        host.World.LoadScene(scene);
        host.Step(120);

        Assert.Equal(scene, host.World.SceneName);
        Assert.NotEmpty(host.World.Roots);
        // The host's disposal fails the test on any error line.
    }

    [Fact]
    public void The_installed_game_registers_exactly_the_listed_scenes()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();

        Assert.Equal(GreyacreGame.SceneNames.Order(StringComparer.Ordinal), host.World.Scenes.Names.Order(StringComparer.Ordinal));
    }
}
