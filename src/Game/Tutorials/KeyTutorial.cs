using Greyacre.Engine.Core;

namespace Greyacre.Game.Tutorials;

/// <summary>Press each of the named controls in <see cref="keys"/>; one leaves the list a frame, the keyboard <see cref="key"/> counts for the first left.</summary>
public sealed class KeyTutorial : Tutorial
{
    public List<string> keys = [];
    public Key key = Key.None;
    public string currentInput = "";

    public override void CheckIfHappening()
    {
        if (completed)
        {
            return;
        }
        if (Input is { } input)
        {
            for (int i = 0; i < keys.Count; i++)
            {
                if (input.WasPressed(keys[i]) || input.WasReleased(keys[i]) || (key != Key.None && input.KeyWasPressed(key)))
                {
                    keys.RemoveAt(i);
                    break;
                }
            }
        }
        if (keys.Count == 0)
        {
            HideAndComplete();
        }
    }
}
