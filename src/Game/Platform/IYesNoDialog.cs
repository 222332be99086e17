namespace Greyacre.Game.Platform;

/// <summary>A question with a yes and a no answer that stops everything beneath it until answered.</summary>
public interface IYesNoDialog
{
    bool IsOpen { get; }

    /// <summary>Shows <paramref name="question"/>; <paramref name="answered"/> gets the answer once. A question asked while one is open is refused (false).</summary>
    bool Ask(string title, string question, Action<bool> answered);

    /// <summary>Answers the open question, as its buttons and cancel do.</summary>
    void Answer(bool yes);
}
