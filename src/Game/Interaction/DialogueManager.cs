using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The dialogue panel of a level: one conversation at a time, entry by entry, one sentence at a
/// time. Each sentence is revealed at <see cref="CharactersPerSecond"/>; the continue action (or
/// the panel's button) first shows it whole, then moves on.
/// </summary>
/// <remarks>
/// A conversation started while another is shown takes the panel over from its first entry; a
/// character's first talk that is taken over is finished first, so its ending is never lost.
/// </remarks>
public sealed class DialogueManager : Component, IFrameHandler
{
    public const float CharactersPerSecond = 40f;

    private static DialogueManager? _instance;

    public readonly SceneEvent OnConversationStart = new();
    public readonly SceneEvent OnConversationEnd = new();
    public SceneObject? dialoguePanel;
    public UiText? nameText;
    public UiText? dialogueText;
    public Queue<string> sentences = new();
    public Dialogue[]? currentDialogues;
    public NPCInteract? currentNpc;
    public int dialogueIndex;

    /// <summary>The panel's continue button, when it has one.</summary>
    public UiButton? continueButton;

    /// <summary>The hint of the continue control on the device last used.</summary>
    public UiText? continueHint;

    /// <summary>The hint's text, with "{0}" where the control goes.</summary>
    public string continueHintFormat = "{0}";

    private ActionPromptLabel? _hint;
    private string _sentence = "";
    private float _revealed;
    private int _shownCharacters = -1;

    /// <summary>The manager of the loaded scene, or null with an error line when there is none.</summary>
    public static DialogueManager? Instance
    {
        get
        {
            World? world = World.Current;
            if (_instance is { IsDestroyed: false } cached && cached.World == world)
            {
                return cached;
            }
            _instance = world?.FindFirst<DialogueManager>();
            if (_instance is null)
            {
                world?.Log.Error("There is no dialogue manager in the scene");
            }
            return _instance;
        }
    }

    /// <summary>Whether a conversation is on the panel.</summary>
    public bool IsShowing => dialoguePanel is { ActiveSelf: true };

    /// <summary>The sentence being shown, whole.</summary>
    public string CurrentSentence => _sentence;

    /// <summary>Whether the current sentence is still being revealed.</summary>
    public bool IsRevealing => _revealed < _sentence.Length;

    protected override void Created()
    {
        continueButton?.Click.Add(Continue);
        if (continueHint is not null && World.Services.TryGet(out InputMap? input))
        {
            _hint = new ActionPromptLabel(input, InputNames.Continue, continueHint, continueHintFormat);
        }
    }

    protected override void Destroyed() => _hint?.Dispose();

    public void Frame()
    {
        // Paused, the continue keys belong to the pause panel (Enter presses its buttons) and the line waits.
        if (!IsShowing || PauseState.Of(World).IsPaused)
        {
            return;
        }
        _hint?.Refresh();
        if (World.Services.TryGet(out InputMap? input) && input.WasPressed(InputNames.Continue))
        {
            Continue();
            return;
        }
        _revealed = MathF.Min(_revealed + (Clock.UnscaledDeltaTime * CharactersPerSecond), _sentence.Length);
        ShowRevealed();
    }

    /// <summary>The continue press: shows a sentence being revealed whole, else moves on; nothing while paused.</summary>
    public void Continue()
    {
        if (!IsShowing || PauseState.Of(World).IsPaused)
        {
            return;
        }
        if (IsRevealing)
        {
            _revealed = _sentence.Length;
            ShowRevealed();
            return;
        }
        DisplayNextDialgoue();
    }

    /// <summary>Shows one entry: its speaker and its first sentence.</summary>
    public void StartDialogue(Dialogue dialogue)
    {
        dialoguePanel?.Activate();
        nameText?.Text = dialogue.name;
        _hint?.Refresh();
        sentences.Clear();
        foreach (string sentence in dialogue.sentences)
        {
            sentences.Enqueue(sentence);
        }
        DisplayNextDialgoue();
        OnConversationStart.Raise();
    }

    /// <summary>Shows the next sentence, or moves on to the next entry; ignored while the panel is closed.</summary>
    public void DisplayNextDialgoue()
    {
        if (!IsShowing)
        {
            return;
        }
        if (sentences.Count > 0)
        {
            Show(sentences.Dequeue());
            return;
        }
        dialogueIndex++;
        if (currentNpc is null)
        {
            Next(currentDialogues ?? []);
        }
        else
        {
            Next(currentNpc);
        }
    }

    /// <summary>Starts a conversation, or goes on with the one shown: the entry at <see cref="dialogueIndex"/>, or the end.</summary>
    public void CheckForNextDialogue(Dialogue[] dialogues)
    {
        if (!ReferenceEquals(dialogues, currentDialogues) || currentNpc is not null)
        {
            TakeOver();
        }
        Next(dialogues);
    }

    /// <summary>Starts or goes on with a character's conversation; its end finishes the character.</summary>
    public void CheckForNextDialogue(NPCInteract npc)
    {
        if (!ReferenceEquals(npc, currentNpc))
        {
            TakeOver();
        }
        Next(npc);
    }

    public void EndDialogue()
    {
        dialoguePanel?.Deactivate();
        _sentence = "";
        _revealed = 0f;
        OnConversationEnd.Raise();
    }

    /// <summary>Shows the last entry of <paramref name="dialogues"/> again; moving past it ends the conversation.</summary>
    public void DisplayFinalDialogue(Dialogue[] dialogues)
    {
        if (dialogues.Length == 0)
        {
            return;
        }
        TakeOver();
        currentDialogues = dialogues;
        dialogueIndex = dialogues.Length - 1;
        StartDialogue(dialogues[^1]);
    }

    private void Next(Dialogue[] dialogues)
    {
        if (dialogueIndex >= dialogues.Length)
        {
            dialogueIndex = 0;
            EndDialogue();
            return;
        }
        currentDialogues = dialogues;
        StartDialogue(dialogues[dialogueIndex]);
    }

    private void Next(NPCInteract npc)
    {
        currentNpc = npc;
        Dialogue[] dialogues = npc.dialogue ?? [];
        if (dialogueIndex < dialogues.Length)
        {
            currentDialogues = dialogues;
            StartDialogue(dialogues[dialogueIndex]);
            return;
        }
        EndDialogue();
        npc.FinishConversation();
        dialogueIndex = 0;
        currentDialogues = null;
        currentNpc = null;
    }

    /// <summary>A new conversation takes the panel: an interrupted first talk is finished, and the new one starts at its first entry.</summary>
    private void TakeOver()
    {
        if (currentNpc is { } interrupted)
        {
            currentNpc = null;
            interrupted.FinishConversation();
        }
        currentDialogues = null;
        dialogueIndex = 0;
    }

    private void Show(string sentence)
    {
        _sentence = sentence;
        _revealed = 0f;
        _shownCharacters = -1;
        dialogueText?.Text = sentence;
        ShowRevealed();
    }

    // PERF: the whole sentence is laid out once; revealing only moves the label's visible count.
    private void ShowRevealed()
    {
        int count = (int)_revealed;
        if (count == _shownCharacters || dialogueText is null)
        {
            return;
        }
        _shownCharacters = count;
        dialogueText.VisibleCharacters = count >= _sentence.Length ? -1 : count;
    }
}
