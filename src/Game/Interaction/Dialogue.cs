namespace Greyacre.Game.Interaction;

/// <summary>One entry of a conversation: the speaker and the sentences shown one at a time.</summary>
[Serializable]
public class Dialogue
{
    public string name = "";
    public string[] sentences = [];
}
