/*
 * Supplies the ground, walkers, stepping loop and spacing measure that the navigation tests share.
 * A test typically builds a simulation on WalledSquare, adds walkers made by WalkerAt and advances
 * it with Run.
 */
using System.Numerics;
using Greyacre.Engine.Navigation;

namespace Greyacre.Engine.Tests.Navigation;

/// <summary>Small grounds shared by the navigation tests.</summary>
internal static class NavigationFixtures
{
    /// <summary>A 40 × 40 m square at 0.5 m cells centred on the origin, with a wall 16 m wide across its middle (z = 0).</summary>
    public static WalkableGrid WalledSquare(float agentRadius = 0.4f) =>
        GridBaker.Bake(
            new GridBakeSettings(new Vector2(-20f, -20f), new Vector2(40f, 40f), 0.5f, agentRadius),
            [ObstacleFootprint.Box(Vector2.Zero, new Vector2(8f, 0.5f))]);

    public static Walker WalkerAt(float x, float z, float speed = 3.5f, float radius = 0.4f) =>
        WalkerAt(new Vector3(x, 0f, z), speed, radius);

    public static Walker WalkerAt(Vector3 position, float speed = 3.5f, float radius = 0.4f)
    {
        var walker = new Walker { Speed = speed, Radius = radius };
        walker.Warp(position);
        return walker;
    }

    public static void Run(WalkerSimulation simulation, float seconds, float dt = 1f / 60f, Action? eachStep = null)
    {
        // Rounds because the float division can land just below a whole number, where a plain cast
        // would lose a step.
        int steps = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < steps; i++)
        {
            // Runs before the step, so a destination set in the callback already counts in that
            // step.
            eachStep?.Invoke();
            simulation.Step(dt);
        }
    }

    public static float SmallestGap(IReadOnlyList<Walker> walkers)
    {
        float smallest = float.MaxValue;
        for (int i = 0; i < walkers.Count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares a walker with itself.
            // With fewer than two walkers the result stays float.MaxValue.
            for (int j = i + 1; j < walkers.Count; j++)
            {
                smallest = MathF.Min(smallest, Vector3.Distance(walkers[i].Position, walkers[j].Position));
            }
        }
        return smallest;
    }
}
