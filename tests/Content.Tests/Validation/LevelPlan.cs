using Greyacre.Game.Progress;

namespace Greyacre.Content.Tests.Validation;

/// <summary>
/// What the catalogue asks of one level scene: the level indices it can be loaded with, whether
/// it is the tutorial level, and the longest mission time among those levels.
/// </summary>
internal sealed record LevelPlan(string Scene, IReadOnlyList<int> Indices, bool IsTutorial, float MissionSeconds)
{
    /// <summary>The next-level operation draws a fresh index for an entry from this one on.</summary>
    public const int DrawnFrom = 9;

    /// <summary>The level whose scene holds the tutorial.</summary>
    public const int TutorialLevel = 0;

    /// <summary>
    /// The plan of <paramref name="scene"/>: every entry naming it is selectable at its own index;
    /// an entry from <see cref="DrawnFrom"/> on is also loaded with an index drawn from 2 to the
    /// entry count minus 2.
    /// </summary>
    public static LevelPlan Of(RuntimeResources catalogue, string scene)
    {
        var indices = new SortedSet<int>();
        RuntimeLevel[] levels = catalogue.levels;
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i].sceneName != scene)
            {
                continue;
            }
            indices.Add(i);
            if (i >= DrawnFrom)
            {
                for (int drawn = 2; drawn <= levels.Length - 2; drawn++)
                {
                    indices.Add(drawn);
                }
            }
        }
        float mission = indices.Count == 0 ? 0f : indices.Max(i => levels[i].misswionTime);
        bool tutorial = levels.Length > TutorialLevel && levels[TutorialLevel].sceneName == scene;
        return new LevelPlan(scene, [.. indices], tutorial, mission);
    }
}
