/*
 * Runs each sound recipe over a few consecutive integers and keeps the clips in lists. The first
 * read of Instance runs the private constructor, which fills every list before the object is
 * handed out; later reads share those clips.
 */
using Greyacre.Content.Sounds;
using Greyacre.Engine.Audio;

namespace Greyacre.Content.Enemies;

/// <summary>The synthesised voices of the enemies, made once: a few variants of each so that a crowd does not sound stamped.</summary>
public sealed class EnemySounds
{
    private static readonly Lazy<EnemySounds> Shared = new(() => new EnemySounds());

    private EnemySounds()
    {
        Groans = [.. Variants(CreatureRecipe.ZombieGroan, 4)];
        Screams = [.. Variants(CreatureRecipe.ZombieScream, 3)];
        Barks = [.. Variants(CreatureRecipe.DogBark, 3)];
        Growls = [.. Variants(CreatureRecipe.DogGrowl, 2)];
        Footsteps = [.. Variants(FoleyRecipe.Footstep, 4)];
        Swishes = [.. Variants(MeleeRecipe.Swish, 2)];
    }

    public static EnemySounds Instance => Shared.Value;

    public IReadOnlyList<AudioClip> Groans { get; }

    public IReadOnlyList<AudioClip> Screams { get; }

    public IReadOnlyList<AudioClip> Barks { get; }

    public IReadOnlyList<AudioClip> Growls { get; }

    public IReadOnlyList<AudioClip> Footsteps { get; }

    public IReadOnlyList<AudioClip> Swishes { get; }

    /// <summary>
    /// Feeds the recipe 101 upwards: a count of 4 gives 101 to 104. Nothing is synthesised until
    /// the constructor's spread enumerates the sequence.
    /// </summary>
    private static IEnumerable<AudioClip> Variants(Func<int, AudioClip> recipe, int count) => Enumerable.Range(101, count).Select(recipe);
}
