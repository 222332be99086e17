using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Arena;

/// <summary>
/// The scene "Horde": the arena's yard on the edge of the town with <see cref="Size"/> zombies of
/// every kind across it from the start, <see cref="StartDistance"/> or more from the player and all
/// coming at them; the fallen are replaced as far out, so the horde stays whole.
/// </summary>
public static class HordeScene
{
    public const string Name = "Horde";

    public const int Size = 400;

    /// <summary>How far from the player the horde starts, so that it is seen coming.</summary>
    public const float StartDistance = 24f;

    /// <summary>The arena's kinds that walk: hounds would reach the player long before the horde.</summary>
    private static readonly (EnemyKind Kind, float Weight)[] Kinds = [.. ArenaScene.Mix.Where(static k => k.Kind.Body != EnemyBody.FourLegged)];

    public static void Build(World world)
    {
        HordeSpawner spawner = ArenaScene.BuildArena(world, Kinds).Spawner;
        spawner.MaxAlive = Size;
        spawner.StartAlive = Size;
        spawner.Interval = 0.1f;
        // The horde is the opening: no calm, no openers, and replacements as far out as the start.
        spawner.CalmSeconds = 0f;
        spawner.Opener = null;
        spawner.Rule.MinDistance = StartDistance;
        spawner.MaxDistance = StartDistance + 8f;
        spawner.Populate(Size);
    }
}
