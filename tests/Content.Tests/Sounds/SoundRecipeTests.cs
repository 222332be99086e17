/*
 * Renders the synthesised sounds from fixed seeds and measures their samples, with no audio
 * device. Catalogue maps a name to a function from seed to clip, and its keys feed the theory, so
 * a recipe added there is tested without further code. The other tests cover what holds for
 * certain sounds only, such as length by calibre, quiet ends and a smooth loop, and the clean-up
 * that AudioClip does on raw samples.
 */
using Greyacre.Content.Sounds;
using Greyacre.Engine.Audio;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Content.Tests.Sounds;

public class SoundRecipeTests
{
    /// <summary>
    /// A property rather than an initialised field, so Catalogue is read when asked for. Static
    /// fields are initialised in the order they are written, and a field here would find Catalogue
    /// still null.
    /// </summary>
    public static TheoryData<string> Recipes => [.. Catalogue.Keys];

    private static readonly Dictionary<string, Func<int, AudioClip>> Catalogue = new()
    {
        ["pistol"] = s => GunshotRecipe.Gunshot(GunCalibre.Pistol, s),
        ["smg"] = s => GunshotRecipe.Gunshot(GunCalibre.Smg, s),
        ["rifle"] = s => GunshotRecipe.Gunshot(GunCalibre.Rifle, s),
        ["shotgun"] = s => GunshotRecipe.Gunshot(GunCalibre.Shotgun, s),
        ["sniper"] = s => GunshotRecipe.Gunshot(GunCalibre.Sniper, s),
        ["swish"] = MeleeRecipe.Swish,
        ["thud"] = MeleeRecipe.Thud,
        ["groan"] = CreatureRecipe.ZombieGroan,
        ["scream"] = CreatureRecipe.ZombieScream,
        ["bark"] = CreatureRecipe.DogBark,
        ["growl"] = CreatureRecipe.DogGrowl,
        ["footstep"] = FoleyRecipe.Footstep,
        ["pickup"] = FoleyRecipe.Pickup,
        ["click"] = FoleyRecipe.InterfaceClick,
        ["ambience"] = AmbienceRecipe.AmbienceLoop,
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipe_is_audible_bounded_and_the_same_for_the_same_seed(string recipe)
    {
        AudioClip clip = Catalogue[recipe](7);

        float peak = 0f;
        double energy = 0;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // Root mean square tells a sound from a lone spike: one sample of 0.3 among 1000 silent
        // ones has enough peak but an rms of only about 0.0095, and fails.
        double rms = Math.Sqrt(energy / clip.SampleCount);
        Assert.InRange(peak, 0.3f, 1f);
        Assert.True(rms > 0.01, $"{recipe} is nearly silent (rms {rms:0.0000})");
        Assert.InRange(clip.Duration, 0.02f, 10f);

        Assert.Equal(clip.Samples.ToArray(), Catalogue[recipe](7).Samples.ToArray());
        // The neighbouring seed must give other samples, which shows that the recipe really uses
        // its seed.
        Assert.NotEqual(clip.Samples.ToArray(), Catalogue[recipe](8).Samples.ToArray());
    }

    [Fact]
    public void Heavier_calibres_ring_longer()
    {
        float pistol = GunshotRecipe.Gunshot(GunCalibre.Pistol, 1).Duration;
        float rifle = GunshotRecipe.Gunshot(GunCalibre.Rifle, 1).Duration;
        float sniper = GunshotRecipe.Gunshot(GunCalibre.Sniper, 1).Duration;
        Assert.True(pistol < rifle && rifle < sniper);
    }

    [Fact]
    public void Shots_start_and_end_without_a_click()
    {
        AudioClip clip = GunshotRecipe.Gunshot(GunCalibre.Shotgun, 3);
        Assert.Equal(0f, clip.Samples[0]);
        // The tail only has to fade below 0.01, while the first sample must be exactly zero.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void Ambience_loops_without_a_jump_at_the_seam()
    {
        AudioClip clip = AmbienceRecipe.AmbienceLoop(5);
        ReadOnlySpan<float> s = clip.Samples;
        float seam = MathF.Abs(s[0] - s[^1]);
        float typicalStep = 0f;
        // The first 2000 samples stand for the usual movement of the sound; a shorter clip would
        // end this loop with an index error.
        for (int i = 1; i < 2000; i++)
        {
            typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        }
        // The step from the last sample back to the first must not stand out from the steps
        // measured near the start.
        Assert.True(seam <= typicalStep, $"seam step {seam} exceeds the largest step nearby {typicalStep}");
        Assert.Equal(AmbienceRecipe.LoopSeconds, clip.Duration, 0.01f);
    }

    [Fact]
    public void Clip_clamps_out_of_range_and_non_finite_samples()
    {
        var clip = new AudioClip("raw", 8000, [2f, -3f, float.NaN, float.PositiveInfinity, 0.25f]);
        // Finite values are cut to the range -1 to 1, but NaN and infinity become silence:
        // positive infinity gives 0, not 1.
        Assert.Equal([1f, -1f, 0f, 0f, 0.25f], clip.Samples.ToArray());
    }
}
