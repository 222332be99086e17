namespace Greyacre.Engine.Navigation;

/// <summary>
/// The A* state of one cell. Kept together so a search touches one cache line per cell instead
/// of one per field.
/// PERF: twelve bytes per cell, read and written together.
/// </summary>
internal struct SearchNode
{
    /// <summary>Cost from the start in step units (10 straight, 14 diagonal).</summary>
    public int Cost;

    /// <summary>The cell this one was reached from, or -1.</summary>
    public int Parent;

    /// <summary>Search number × 2 when seen in that search, plus 1 once closed.</summary>
    public int Stamp;
}
