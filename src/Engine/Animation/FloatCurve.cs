namespace Greyacre.Engine.Animation;

/// <summary>
/// A value over a state's normalised time, given by keys (for example a "HitVal" curve that rises
/// during the striking part of a blow). Before the first key it holds the first value, after the
/// last key the last. Immutable.
/// </summary>
public sealed class FloatCurve
{
    private readonly CurveKey[] _keys;

    /// <summary>Creates a curve from keys in any order; at least one key is needed.</summary>
    public FloatCurve(CurveEasing easing, params ReadOnlySpan<CurveKey> keys)
    {
        if (keys.IsEmpty)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
        _keys = keys.ToArray();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
        Easing = easing;
    }

    /// <summary>How the curve runs between keys.</summary>
    public CurveEasing Easing { get; }

    /// <summary>The keys in time order.</summary>
    public ReadOnlySpan<CurveKey> Keys => _keys;

    /// <summary>A straight-line curve through (time, value) pairs.</summary>
    public static FloatCurve Linear(params ReadOnlySpan<(float Time, float Value)> points) => From(CurveEasing.Linear, points);

    /// <summary>An eased curve through (time, value) pairs.</summary>
    public static FloatCurve Smooth(params ReadOnlySpan<(float Time, float Value)> points) => From(CurveEasing.Smooth, points);

    /// <summary>The same value at all times.</summary>
    public static FloatCurve Constant(float value) => new(CurveEasing.Step, new CurveKey(0f, value));

    /// <summary>The value at a normalised time.</summary>
    public float Sample(float time)
    {
        CurveKey[] keys = _keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        int last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }
        int next = 1;
        while (keys[next].Time < time)
        {
            next++;
        }
        CurveKey a = keys[next - 1];
        CurveKey b = keys[next];
        if (b.Time <= time)
        {
            return b.Value;
        }
        float span = b.Time - a.Time;
        float t = span > 0f ? (time - a.Time) / span : 1f;
        t = Easing switch
        {
            CurveEasing.Step => 0f,
            CurveEasing.Smooth => t * t * (3f - (2f * t)),
            _ => t,
        };
        return a.Value + ((b.Value - a.Value) * t);
    }

    private static FloatCurve From(CurveEasing easing, ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            keys[i] = new CurveKey(points[i].Time, points[i].Value);
        }
        return new FloatCurve(easing, keys);
    }
}
