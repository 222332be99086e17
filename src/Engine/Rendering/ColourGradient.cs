using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>A colour that changes along 0..1: colour keys at times, blended linearly between them.</summary>
public sealed class ColourGradient
{
    private readonly List<ColourKey> _keys = [];

    public ColourGradient(params ReadOnlySpan<ColourKey> keys)
    {
        foreach (ColourKey key in keys)
        {
            Add(key.Colour, key.Time);
        }
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<ColourKey> ColourKeys => _keys;

    /// <summary>Adds a key at <paramref name="time"/> (clamped to 0..1), after any keys at the same time.</summary>
    public void Add(Rgba colour, float time)
    {
        time = float.IsFinite(time) ? Math.Clamp(time, 0f, 1f) : 0f;
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > time)
        {
            i--;
        }
        _keys.Insert(i, new ColourKey(colour, time));
    }

    /// <summary>The colour at <paramref name="time"/>: the nearest key's colour outside the keys, a blend between them; white with no keys.</summary>
    public Rgba Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return Rgba.White;
        }
        if (time <= _keys[0].Time || float.IsNaN(time))
        {
            return _keys[0].Colour;
        }
        for (int i = 1; i < _keys.Count; i++)
        {
            ColourKey next = _keys[i];
            if (time <= next.Time)
            {
                ColourKey previous = _keys[i - 1];
                float span = next.Time - previous.Time;
                return span <= 0f ? next.Colour : Rgba.Lerp(previous.Colour, next.Colour, (time - previous.Time) / span);
            }
        }
        return _keys[^1].Colour;
    }
}
