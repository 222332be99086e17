namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>
/// The building blocks recipes layer into a <see cref="SampleBuffer"/>: filtered noise,
/// swept tones and a formant-filtered voice. Each writes only where its envelope is open.
/// </summary>
public static class SynthLayers
{
    /// <summary>Noise kept between <paramref name="lowCut"/> and <paramref name="highCut"/> hertz.</summary>
    public static void Noise(SampleBuffer buffer, ref NoiseSource noise, float start, Envelope envelope,
        float gain, float lowCut, float highCut)
    {
        var low = new OnePoleFilter(highCut, buffer.SampleRate);
        var high = new OnePoleFilter(lowCut, buffer.SampleRate);
        int first = (int)(start * buffer.SampleRate);
        int count = (int)(envelope.Length * buffer.SampleRate);
        for (int i = 0; i < count; i++)
        {
            float s = high.HighPass(low.LowPass(noise.Next()));
            buffer.Add(first + i, s * gain * envelope.Level(buffer.TimeOf(i)));
        }
    }

    /// <summary>Noise through a band-pass whose centre glides from one frequency to another.</summary>
    public static void SweptBand(SampleBuffer buffer, ref NoiseSource noise, float start, Envelope envelope,
        float gain, float fromHz, float toHz, float resonance)
    {
        var band = new BandPassFilter(fromHz, resonance, buffer.SampleRate);
        int first = (int)(start * buffer.SampleRate);
        int count = (int)(envelope.Length * buffer.SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = buffer.TimeOf(i);
            band.SetCentre(Glide(fromHz, toHz, t / envelope.Length));
            buffer.Add(first + i, band.Next(noise.Next()) * gain * envelope.Level(t));
        }
    }

    /// <summary>A tone whose pitch glides exponentially from one frequency to another over the envelope.</summary>
    public static void Tone(SampleBuffer buffer, Waveform shape, float start, Envelope envelope,
        float gain, float fromHz, float toHz)
    {
        var osc = new Oscillator(shape, buffer.SampleRate);
        int first = (int)(start * buffer.SampleRate);
        int count = (int)(envelope.Length * buffer.SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = buffer.TimeOf(i);
            buffer.Add(first + i, osc.Next(Glide(fromHz, toHz, t / envelope.Length)) * gain * envelope.Level(t));
        }
    }

    /// <summary>
    /// A throat-like voice: a saw at a gliding pitch with vibrato and breath noise, shaped by
    /// two formant band-passes.
    /// </summary>
    public static void Voice(SampleBuffer buffer, ref NoiseSource noise, float start, Envelope envelope,
        float gain, in VoiceShape shape)
    {
        var osc = new Oscillator(Waveform.Saw, buffer.SampleRate);
        var vibrato = new Oscillator(Waveform.Sine, buffer.SampleRate);
        var f1 = new BandPassFilter(shape.Formant1, 4f, buffer.SampleRate);
        var f2 = new BandPassFilter(shape.Formant2, 6f, buffer.SampleRate);
        int first = (int)(start * buffer.SampleRate);
        int count = (int)(envelope.Length * buffer.SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = buffer.TimeOf(i);
            float pitch = Glide(shape.FromHz, shape.ToHz, t / envelope.Length);
            pitch *= 1f + (shape.VibratoDepth * vibrato.Next(shape.VibratoHz)) + (shape.Roughness * noise.Next());
            float source = osc.Next(pitch) + (shape.Breath * noise.Next());
            float voiced = f1.Next(source) + (0.6f * f2.Next(source));
            buffer.Add(first + i, voiced * gain * envelope.Level(t));
        }
    }

    /// <summary>Exponential glide between two positive frequencies, <paramref name="t"/> in 0..1.</summary>
    public static float Glide(float fromHz, float toHz, float t) =>
        fromHz * MathF.Pow(toHz / fromHz, Math.Clamp(t, 0f, 1f));
}
