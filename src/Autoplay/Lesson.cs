namespace Greyacre.Autoplay;

/// <summary>What a tutorial line asks for, read from its words.</summary>
[Flags]
internal enum Lesson
{
    None = 0,
    Walk = 1,
    Run = 2,
    Jump = 4,
    Take = 8,
    ChangeWeapon = 16,
    Aim = 32,
    Shoot = 64,
    Reload = 128,
}

internal static class Lessons
{
    /// <summary>Words of a line and the lessons they ask for; the first line only, so the skip hint below is not read.</summary>
    private static readonly (string Word, Lesson Lesson)[] Words =
    [
        ("walk", Lesson.Walk),
        ("move", Lesson.Walk),
        ("step", Lesson.Walk),
        ("run", Lesson.Run | Lesson.Walk),
        ("sprint", Lesson.Run | Lesson.Walk),
        ("jump", Lesson.Jump),
        ("take", Lesson.Take),
        ("pick up", Lesson.Take),
        ("pick it up", Lesson.Take),
        ("collect", Lesson.Take),
        ("change weapon", Lesson.ChangeWeapon),
        ("switch weapon", Lesson.ChangeWeapon),
        ("aim", Lesson.Aim),
        ("shoot", Lesson.Shoot),
        ("fire", Lesson.Shoot),
        ("reload", Lesson.Reload),
    ];

    public static Lesson Read(string line)
    {
        int end = line.IndexOf('\n', StringComparison.Ordinal);
        string first = (end >= 0 ? line[..end] : line).ToLowerInvariant();
        Lesson lesson = Lesson.None;
        foreach ((string word, Lesson asked) in Words)
        {
            if (HasWord(first, word))
            {
                lesson |= asked;
            }
        }
        // "Walk up to the pistol and take it" is about the taking, not the walking.
        return lesson.HasFlag(Lesson.Take) ? lesson & ~(Lesson.Walk | Lesson.Run) : lesson;
    }

    private static bool HasWord(string line, string word)
    {
        for (int at = line.IndexOf(word, StringComparison.Ordinal); at >= 0; at = line.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            bool starts = at == 0 || !char.IsLetter(line[at - 1]);
            int after = at + word.Length;
            bool ends = after == line.Length || !char.IsLetter(line[after]);
            if (starts && ends)
            {
                return true;
            }
        }
        return false;
    }
}
