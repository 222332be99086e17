namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>
/// The character of a <see cref="SynthLayers.Voice"/>: pitch glide, vibrato, roughness
/// (pitch jitter), breath (noise mixed into the source) and two formant centres.
/// </summary>
public readonly record struct VoiceShape(
    float FromHz,
    float ToHz,
    float VibratoHz,
    float VibratoDepth,
    float Roughness,
    float Breath,
    float Formant1,
    float Formant2);
