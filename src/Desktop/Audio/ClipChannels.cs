using Greyacre.Engine.Audio;
using Raylib_cs;

namespace Greyacre.Desktop.Audio;

/// <summary>The native sounds of one clip: the uploaded sound and the aliases made for overlapping plays.</summary>
internal sealed class ClipChannels
{
    private readonly int _limit;
    private readonly List<int> _owner = [];
    private readonly List<long> _startedAt = [];
    private long _plays;

    private ClipChannels(Sound sound, int limit)
    {
        _limit = limit;
        Sounds.Add(sound);
        _owner.Add(0);
        _startedAt.Add(0);
    }

    /// <summary>Index 0 is the uploaded sound; the rest are aliases of it.</summary>
    public List<Sound> Sounds { get; } = [];

    /// <summary>Converts the clip to 16-bit mono and uploads it.</summary>
    public static unsafe ClipChannels Upload(AudioClip clip, int limit)
    {
        ReadOnlySpan<float> samples = clip.Samples;
        var pcm = new short[Math.Max(1, samples.Length)];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(samples[i] * short.MaxValue);
        }
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The native side copies the samples, so the array may go once this returns.
            return new ClipChannels(Raylib.LoadSoundFromWave(wave), limit);
        }
    }

    /// <summary>
    /// A channel for <paramref name="voice"/>: a free one, a new alias, or the oldest in use
    /// (whose voice number is returned so the caller can forget it).
    /// </summary>
    public (int Channel, int PreviousVoice) Take(int voice)
    {
        int channel = _owner.IndexOf(0);
        if (channel < 0 && Sounds.Count < _limit)
        {
            Sounds.Add(Raylib.LoadSoundAlias(Sounds[0]));
            _owner.Add(0);
            _startedAt.Add(0);
            channel = Sounds.Count - 1;
        }
        if (channel < 0)
        {
            channel = _startedAt.IndexOf(_startedAt.Min());
            Raylib.StopSound(Sounds[channel]);
        }
        int previous = _owner[channel];
        _owner[channel] = voice;
        _startedAt[channel] = ++_plays;
        return (channel, previous);
    }

    public void Release(int channel) => _owner[channel] = 0;

    public void Unload()
    {
        for (int i = Sounds.Count - 1; i >= 1; i--)
        {
            Raylib.UnloadSoundAlias(Sounds[i]);
        }
        Raylib.UnloadSound(Sounds[0]);
        Sounds.Clear();
    }
}
