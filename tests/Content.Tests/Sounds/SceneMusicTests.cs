/*
 * Checks the music from two sides: how a loaded scene plays it, and whether the samples themselves
 * can be heard and looped. The first test finds the one source on the music channel and looks at
 * its clip and flags; the second reads the clip's samples without any host.
 */
using Greyacre.Content.Sounds;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Audio;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Sounds;

public sealed class SceneMusicTests
{
    [Theory]
    [InlineData("Menu", "theme")]
    [InlineData("Level1", "ambience")]
    [InlineData("Arena", "ambience")]
    public void Each_scene_loops_its_music_on_the_music_channel(string scene, string music)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        host.World.LoadScene(scene);
        host.Step(2);

        var sources = new List<AudioSource>();
        host.World.FindAll(sources);

        // Single fails on two tracks as well as on none, so a scene cannot play music over music.
        AudioSource track = Assert.Single(sources, s => s.Channel == AudioChannel.Music);
        // Compares references: the scene has to use the shared clip itself, not an equal one made
        // again.
        Assert.Same(music == "theme" ? GameMusic.Theme : GameMusic.LevelAmbience, track.Clip);
        Assert.True(track is { Loop: true, Spatial: false, PlayWhenActivated: true });
    }

    [Theory]
    [InlineData("theme")]
    [InlineData("ambience")]
    public void The_music_is_audible_and_loops_without_a_click(string music)
    {
        AudioClip clip = music == "theme" ? GameMusic.Theme : GameMusic.LevelAmbience;
        ReadOnlySpan<float> s = clip.Samples;
        float peak = 0f;
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        }

        Assert.InRange(peak, 0.05f, 1f);
        // On looping, the last sample is followed by the first. That step may be no larger than
        // the largest one inside the clip: with a largest step of 0.02, ending on 0.05 and
        // starting on 0 would fail.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, "the loop jumps at its seam");
    }
}
