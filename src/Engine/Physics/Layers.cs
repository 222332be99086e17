namespace Greyacre.Engine.Physics;

/// <summary>Layer masks for queries: bit n selects colliders on layer n.</summary>
public static class Layers
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask of one layer (0..31).</summary>
    public static int Mask(int layer) => 1 << (layer & 31);

    /// <summary>The mask of several layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= Mask(layer);
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;
}
