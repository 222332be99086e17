/*
 * Drives the audio service inside a headless world and inspects what reached its output. The
 * constructor installs the service with a recording output and in-memory settings, and xUnit
 * builds a new instance for each test case, so voices and settings do not carry over between
 * cases. A test typically starts a sound, steps the host so that the voices are brought up to
 * date, and then reads the newest recorded voice.
 */
using System.Numerics;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Devices;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Audio;

public sealed class AudioServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioOutput _output = new();
    private readonly SettingsStore _settings = SettingsStore.InMemory();
    private readonly AudioService _audio;

    // One second of silence at a low rate: long enough to outlive a few frames.
    private static readonly AudioClip Second = new("second", 1000, new float[1000]);

    public AudioServiceTests() => _audio = AudioService.Install(_host.World, _output, _settings);

    public void Dispose() => _host.Dispose();

    // Listener at the origin facing +z (right is +x).
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0.4f)]     // inside the near distance: full volume, pan drifting to centre
    [InlineData(0f, 0f, 10f, 0.1724f, 0f)] // straight ahead at 10 m
    [InlineData(10f, 0f, 0f, 0.1724f, 0.8f)] // 10 m to the right
    [InlineData(-30f, 0f, 0f, 0.0345f, -0.8f)] // 30 m to the left
    [InlineData(0f, 0f, 60f, 0f, 0f)]      // at the far distance: silent
    public void A_one_shot_at_a_point_is_attenuated_and_panned_for_the_listener(float x, float y, float z, float volume, float pan)
    {
        // The expected volumes fit 2/d * (60 - d)/58: at 10 m that is 0.2 * 50/58 = 0.1724, and at
        // 30 m 0.0667 * 30/58 = 0.0345. No listener is set, so the default one at the origin is
        // used.
        _audio.PlayAt(Second, new Vector3(x, y, z));
        _host.Step();
        Assert.Equal(volume, _output.Last.Settings.Volume, 3);
        Assert.Equal(pan, _output.Last.Settings.Pan, 3);
    }

    [Fact]
    public void Sound_switch_silences_everything_without_touching_the_sliders()
    {
        _audio.Volumes.Effects = 0.5f;
        _audio.PlayFlat(Second, channel: AudioChannel.Effects);
        _audio.GlobalVolume = 0f;
        _host.Step();
        Assert.Equal(0f, _output.Last.Settings.Volume);
        Assert.Equal(0.5f, _settings.GetFloat(SettingKeys.EffectsVolume));
        // Switching the sound off must not be stored as a master slider value, or the player's own
        // choice would be overwritten.
        Assert.False(_settings.Contains(SettingKeys.MasterVolume));

        _audio.GlobalVolume = 1f;
        _host.Step();
        Assert.Equal(0.5f, _output.Last.Settings.Volume);
        // A second AudioVolumes over the same store reads the slider back, which shows that it was
        // saved and not just held in memory.
        Assert.Equal(0.5f, new AudioVolumes(_settings).Effects);
    }

    [Fact]
    public void One_shots_end_by_their_length_in_real_time_even_when_the_game_is_slowed()
    {
        // At this scale 1.1 real seconds are only 0.11 game seconds, so a voice timed by the game
        // clock would still be counted at the end.
        _host.World.Clock.TimeScale = 0.1f;
        _audio.PlayFlat(Second);
        _host.StepSeconds(0.9f);
        Assert.Equal(1, _audio.VoiceCount);
        _host.StepSeconds(0.2f);
        Assert.Equal(0, _audio.VoiceCount);
    }

    [Fact]
    public void A_source_follows_its_object_loops_and_stops_when_the_object_stops()
    {
        var obj = _host.Create("radio");
        var source = obj.Add<AudioSource>();
        source.Clip = Second;
        source.Loop = true;
        source.Play();
        // Moved after Play, so the pan of 0.8 below can only come from the voice being adjusted
        // while it sounds.
        obj.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.StepSeconds(2f);

        Assert.True(source.IsPlaying);
        Assert.True(_output.Last.Loop);
        Assert.Equal(0.8f, _output.Last.Settings.Pan, 3);

        // No step follows: deactivation has to stop the voice at once.
        obj.Deactivate();
        Assert.False(source.IsPlaying);
        Assert.True(_output.Last.Stopped);
        Assert.Equal(0, _audio.VoiceCount);
    }

    [Fact]
    public void A_copy_of_a_playing_source_does_not_share_or_stop_its_voice()
    {
        var obj = _host.Create("radio");
        var source = obj.Add<AudioSource>();
        source.Clip = Second;
        source.Loop = true;
        source.Play();

        // Copied while playing. If the copy took over the voice number, its Stop or Deactivate
        // would end the original's sound.
        var copy = _host.World.Copy(obj, Vector3.Zero, Quaternion.Identity);
        var copied = copy.Get<AudioSource>()!;
        Assert.False(copied.IsPlaying);
        copied.Stop();
        copy.Deactivate();

        Assert.True(source.IsPlaying);
        Assert.False(_output.Last.Stopped);
    }

    [Fact]
    public void The_listener_component_wins_over_the_fallback_until_it_stops()
    {
        var camera = _host.Create("camera");
        // 100 m is beyond the 60 m at which sounds fall silent, so the volume tells which listener
        // is in use: 1 for the player, 0 for the camera.
        camera.Transform.Position = new Vector3(100f, 0f, 0f);
        _audio.FallbackListener = () => camera.Transform;
        var player = _host.Create("player");
        player.Transform.Position = new Vector3(0f, 0f, 0f);
        player.Add<AudioListener>();

        _audio.PlayAt(Second, Vector3.Zero);
        _host.Step();
        Assert.Equal(1f, _output.Last.Settings.Volume);

        player.Deactivate();
        _host.Step();
        Assert.Equal(0f, _output.Last.Settings.Volume);
    }

    [Fact]
    public void Past_the_voice_limit_the_oldest_one_shot_makes_way()
    {
        // No frame runs between these calls, so room for the last sound has to be made within
        // PlayFlat itself.
        for (int i = 0; i < AudioService.MaxVoices + 1; i++)
        {
            _audio.PlayFlat(Second);
        }
        Assert.Equal(AudioService.MaxVoices, _audio.VoiceCount);
        Assert.True(_output.Voices[0].Stopped);
        Assert.False(_output.Voices[1].Stopped);
    }
}
