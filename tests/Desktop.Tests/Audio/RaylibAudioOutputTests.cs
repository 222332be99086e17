/*
 * Opens the Raylib audio output, overlaps one-shot plays, adds a loop and checks the handles and
 * the log. The sequence runs the same with or without a sound device.
 */
using Greyacre.Content.Sounds;
using Greyacre.Desktop.Audio;
using Greyacre.Engine.Audio;
using Greyacre.Game.Kit.Weapons;
using Greyacre.TestHost;

namespace Greyacre.Desktop.Tests.Audio;

public class RaylibAudioOutputTests
{
    [Fact]
    public void Opening_audio_gives_a_working_output_with_or_without_a_device()
    {
        var log = new CapturedLog();
        IAudioOutput output = RaylibAudioOutput.Open(log);
        try
        {
            AudioClip shot = GunshotRecipe.Gunshot(GunCalibre.Pistol, 1);
            // More overlapping plays than one clip has channels, then a loop.
            var voices = Enumerable.Range(0, RaylibAudioOutput.ChannelsPerClip + 2)
                .Select(_ => output.Play(shot, VoiceSettings.Default, loop: false)).ToList();
            int loop = output.Play(AmbienceRecipe.AmbienceLoop(1), new VoiceSettings(0.5f, -1f, 1.2f), loop: true);
            output.Adjust(loop, new VoiceSettings(0.2f, 1f, 0.8f));
            output.Pump();
            output.Stop(loop);
            // Two plays went beyond the clip's channels, so the oldest handle is the one most
            // likely to have lost its sound; stopping it must still log no error.
            output.Stop(voices[0]);
            output.Pump();

            Assert.Equal(voices.Count, voices.Distinct().Count());
            Assert.DoesNotContain(0, voices);
            // Silence is acceptable only when the log says why.
            if (!output.IsAudible)
            {
                Assert.Contains("No audio device found; running without sound", log.Diagnostics);
            }
            Assert.Empty(log.Errors);
        }
        finally
        {
            (output as IDisposable)?.Dispose();
        }
    }
}
