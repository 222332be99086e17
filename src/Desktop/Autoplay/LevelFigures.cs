using System.Globalization;
using Greyacre.Autoplay;

namespace Greyacre.Desktop.Autoplay;

/// <summary>One level as the bot played it: its result, and over every attempt the game time it took, the shots fired (those that struck a body, those that struck a head) and the damage taken.</summary>
internal sealed record LevelFigures(int Level, string Scene, LevelResult Result, float GameSeconds, int Shots, int Hits, int HeadHits, float DamageTaken, int Attempts = 1)
{
    public bool Completed => Result == LevelResult.Completed;

    public string Outcome => Result switch
    {
        LevelResult.Completed => "completed",
        LevelResult.Failed => "failed",
        _ => "failed (out of time)",
    };

    /// <summary>"level 2 (Level2): completed in 01:42.3 of game time, 131 shots fired (96 hit, 30 on the head), 40 damage taken, 1 attempt".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} ({Scene}): {Outcome} in {(int)(GameSeconds / 60f):00}:{GameSeconds % 60f:00.0} of game time, {Shots} shots fired ({Hits} hit, {HeadHits} on the head), {DamageTaken:0} damage taken, {Attempts} attempt{(Attempts == 1 ? "" : "s")}");
}
