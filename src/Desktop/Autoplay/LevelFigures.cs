using System.Globalization;
using Greyacre.Autoplay;

namespace Greyacre.Desktop.Autoplay;

/// <summary>One level as the bot played it: its result, and over every attempt the game time it took, the shots fired and the damage taken.</summary>
internal sealed record LevelFigures(int Level, string Scene, LevelResult Result, float GameSeconds, int Shots, float DamageTaken, int Attempts = 1)
{
    public bool Completed => Result == LevelResult.Completed;

    public string Outcome => Result switch
    {
        LevelResult.Completed => "completed",
        LevelResult.Failed => "failed",
        _ => "failed (out of time)",
    };

    /// <summary>"level 2 (Level2): completed in 01:42.3 of game time, 131 shots fired, 40 damage taken, 1 attempt".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} ({Scene}): {Outcome} in {(int)(GameSeconds / 60f):00}:{GameSeconds % 60f:00.0} of game time, {Shots} shots fired, {DamageTaken:0} damage taken, {Attempts} attempt{(Attempts == 1 ? "" : "s")}");
}
