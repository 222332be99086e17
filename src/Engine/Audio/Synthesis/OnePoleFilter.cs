namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>A one-pole low-pass filter; its high-pass output is the input minus the low pass.</summary>
public struct OnePoleFilter(float cutoff, int sampleRate)
{
    private float _low;
    private float _coefficient = Coefficient(cutoff, sampleRate);

    /// <summary>Changes the cut-off frequency in hertz.</summary>
    public void SetCutoff(float hertz) => _coefficient = Coefficient(hertz, sampleRate);

    public float LowPass(float input)
    {
        _low += _coefficient * (input - _low);
        return _low;
    }

    public float HighPass(float input) => input - LowPass(input);

    private static float Coefficient(float hertz, int rate) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(hertz, 1f, rate * 0.45f) / rate);
}
