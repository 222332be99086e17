namespace Greyacre.Game.Interaction;

/// <summary>A single conversation entry that scene code can show through the dialogue panel.</summary>
[Serializable]
public class DialogueTrigger
{
    public Dialogue dialogue = new();

    public void TriggerDialogue() => DialogueManager.Instance?.StartDialogue(dialogue);
}
