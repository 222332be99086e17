using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Worlds;

/// <summary>
/// Drops loot next to its object: each attempt rolls <see cref="dropChance"/>, picks one weighted row
/// and flings a copy of the row's object outward. Bind <see cref="LootMultiple"/> or
/// <see cref="LootMultiplePrimary"/> to an event (a death, say); <see cref="LootOnDeath"/> does it with a count.
/// </summary>
public sealed class LootScript : Component
{
    private const float OwnRadius = 2f;
    private const float PrimaryRadius = 5f;

    public List<LootCurrency> lootTable = [];

    /// <summary>Percent, 0 to 100; the roll is 0 to 100 inclusive, so 0 still drops one time in 101.</summary>
    public int dropChance;

    public void LootMultiple(int count)
    {
        for (int i = 0; i < count; i++)
        {
            CalcualteLoot();
        }
    }

    public void CalcualteLoot() => Drop(lootTable, OwnRadius, 6000f, 10f, PushKind.Force);

    public void LootMultiplePrimary(int count)
    {
        for (int i = 0; i < count; i++)
        {
            CalcualteLootPrimary();
        }
    }

    public void CalcualteLootPrimary()
    {
        if (RuntimeResources.Instance is { } catalogue)
        {
            Drop(catalogue.PrimarylootTable, PrimaryRadius, 500f, 4000f, PushKind.Acceleration);
        }
    }

    /// <summary>
    /// The row a draw <paramref name="p"/> in 0..sum-1 lands on: the first row whose weight is at least
    /// what is left of p, so the first row takes one value more than its weight and the last one fewer.
    /// Null when no row qualifies (an empty table, or negative weights).
    /// </summary>
    public static LootCurrency? Choose(List<LootCurrency> table, int p)
    {
        foreach (LootCurrency row in table)
        {
            if (row.droparity >= p)
            {
                return row;
            }
            p -= row.droparity;
        }
        return null;
    }

    private void Drop(List<LootCurrency> table, float scatter, float force, float radius, PushKind kind)
    {
        GameRandom random = World.Random;
        if (random.Range(0, 101) > dropChance)
        {
            return;
        }
        int sum = 0;
        foreach (LootCurrency row in table)
        {
            sum += row.droparity;
        }
        if (Choose(table, random.Range(0, sum)) is not { obj: { } template })
        {
            return;
        }
        Vector3 origin = Transform.Position;
        Vector3 offset = random.OnUnitSphere() * (MathF.Cbrt(random.Value) * scatter);
        // The upper half only: a drop placed under the ground would fall out of the world.
        offset.Y = MathF.Abs(offset.Y);
        SceneObject copy = World.Copy(template, origin + offset, Quaternion.Identity);
        PhysicsBody? body = copy.FindInChildren<PhysicsBody>();
        body?.ApplyBlast(force, origin, radius, 100f, kind);
    }
}
