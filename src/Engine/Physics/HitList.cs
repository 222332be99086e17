namespace Greyacre.Engine.Physics;

/// <summary>Keeps a caller's hit buffer sorted nearest first with one hit per collider.</summary>
internal static class HitList
{
    /// <summary>Inserts <paramref name="hit"/> into the first <paramref name="count"/> entries; returns the new count.</summary>
    public static int Insert(Span<RayHit> results, int count, RayHit hit)
    {
        for (int i = 0; i < count; i++)
        {
            if (results[i].Hull != hit.Hull)
            {
                continue;
            }
            if (results[i].Distance <= hit.Distance)
            {
                return count;
            }
            results[(i + 1)..count].CopyTo(results[i..]);
            count--;
            break;
        }
        int at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
        {
            at--;
        }
        if (at >= results.Length)
        {
            return count;
        }
        int kept = Math.Min(count, results.Length - 1);
        results[at..kept].CopyTo(results[(at + 1)..]);
        results[at] = hit;
        return kept + 1;
    }
}
