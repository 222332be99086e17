using Greyacre.Autoplay;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Desktop.Tests.Autoplay;

/// <summary>The bot sees the game only through its own view and controls: nothing of the game is within its reach.</summary>
public sealed class BotBoundaryTests
{
    [Fact]
    public void The_bot_assembly_references_only_the_base_library()
    {
        string[] references = [.. typeof(AutoplayBot).Assembly.GetReferencedAssemblies().Select(a => a.Name!)];

        Assert.NotEmpty(references);
        Assert.All(references, name => Assert.True(name == "netstandard" || name == "mscorlib" || name.StartsWith("System", StringComparison.Ordinal), name + " is not part of the base library"));
    }

    [Fact]
    public void Every_action_the_bot_presses_is_one_the_game_binds()
    {
        string[] bound = [.. DefaultBindings.Create().Select(a => a.Name)];

        Assert.All(Actions.All, action => Assert.Contains(action, bound));
    }
}
