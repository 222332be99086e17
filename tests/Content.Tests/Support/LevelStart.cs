using Greyacre.Game.Kit.Characters;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Support;

/// <summary>Opens a level straight from the installed game, with a player who cannot die.</summary>
internal static class LevelStart
{
    public static CharacterMotor Open(HeadlessHost host, string scene, int frames = 2)
    {
        host.World.LoadScene(scene);
        host.Step(frames);
        CharacterMotor player = host.World.FindWithTag("Player")!.Get<CharacterMotor>()!;
        player.Health!.MaxHealth = 1e6f;
        player.Health.Heal(1e6f);
        return player;
    }
}
