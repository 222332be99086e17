using System.Numerics;

namespace Greyacre.Content.Weapons;

/// <summary>
/// Each gun's kick per shot of a burst, in units of its recoil (x to the right, y up): automatic
/// guns climb steeply for the first shots, then flatten and sway one way and then the other, so a
/// player who holds the trigger learns to pull down and across.
/// </summary>
public static class RecoilPatterns
{
    public static readonly Vector2[] Single = [new(0f, 1f)];

    public static readonly Vector2[] Pistol = [new(0.08f, 1f)];

    public static readonly Vector2[] Shotgun = [new(0.12f, 1f)];

    public static readonly Vector2[] Ump9 = Burst(steep: 4, climb: 0.45f, (8, 0.45f), (10, -0.45f), (8, 0.35f));

    public static readonly Vector2[] M16 = Burst(steep: 5, climb: 0.35f, (10, 0.3f), (15, -0.35f));

    public static readonly Vector2[] Akm = Burst(steep: 6, climb: 0.3f, (9, -0.5f), (15, 0.5f));

    /// <summary><paramref name="steep"/> shots straight up, then legs of a sideways sway, each rising by <paramref name="climb"/>.</summary>
    private static Vector2[] Burst(int steep, float climb, params (int Shots, float Side)[] legs)
    {
        var pattern = new List<Vector2>();
        for (int i = 0; i < steep; i++)
        {
            pattern.Add(new Vector2(0f, 1f));
        }
        foreach ((int shots, float side) in legs)
        {
            for (int i = 0; i < shots; i++)
            {
                pattern.Add(new Vector2(side, climb));
            }
        }
        return [.. pattern];
    }
}
