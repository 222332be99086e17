namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>
/// Deterministic white noise and random values from a seed (xorshift32), so a recipe
/// gives the same samples on every run.
/// </summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(int seed)
    {
        // Spread small seeds apart; xorshift must never hold zero.
        _state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (_state == 0)
        {
            _state = 0x6D2B79F5u;
        }
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }

    /// <summary>A white-noise sample in [-1, 1).</summary>
    public float Next() => (NextUnit() * 2f) - 1f;

    /// <summary>A uniform value in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * NextUnit());
}
