using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Tutorials;

/// <summary>
/// One step of the tutorial: its place in the order, what it tells the player and the HUD
/// controls it brings into view. A step kind says in <see cref="CheckIfHappening"/> when the
/// player has done what it asks, and then asks the manager to complete it, once.
/// </summary>
/// <remarks>
/// The explanations may name controls as <c>{ActionName}</c>; they are shown with the control's
/// current binding on the device used last, so a rebound key or the gamepad reads right.
/// </remarks>
public class Tutorial : Component
{
    /// <summary>Raised when the step becomes current after the pause (never for the first step).</summary>
    public readonly SceneEvent OnTutorialStart = new();

    /// <summary>Raised when the step is completed.</summary>
    public readonly SceneEvent OnTutorialEnd = new();

    public int order;
    public string explanation = "";

    /// <summary>The explanation while the gamepad is the device used last; the keyboard one when empty.</summary>
    public string gamepadExplanation = "";
    public bool completed;
    public SceneObject? tutorialIndicator;
    public UiElement[]? tutorialBtns;

    private string _shown = "";
    private InputDevice? _shownFor;
    private int _bindingsSeen = -1;

    /// <summary>Starts the step: brings its controls and its indicator into view.</summary>
    public virtual void InitTutorial()
    {
        ShowControls();
        tutorialIndicator?.Activate();
    }

    /// <summary>Detects the step's action; called every frame while the step is current.</summary>
    public virtual void CheckIfHappening()
    {
    }

    /// <summary>Activates the step's controls.</summary>
    public void ShowControls()
    {
        foreach (UiElement control in tutorialBtns ?? [])
        {
            control.ActiveSelf = true;
        }
    }

    /// <summary>The explanation for the device used last, with its controls named; rebuilt only when the device or a binding changed.</summary>
    public string Explanation(InputMap? input, int bindingsVersion)
    {
        InputDevice device = input?.LastDevice ?? InputDevice.KeyboardMouse;
        if (device != _shownFor || bindingsVersion != _bindingsSeen)
        {
            _shownFor = device;
            _bindingsSeen = bindingsVersion;
            string text = device == InputDevice.Gamepad && gamepadExplanation.Length > 0 ? gamepadExplanation : explanation;
            _shown = input is null ? text : NameControls(text, input);
        }
        return _shown;
    }

    protected override void BeforeFirstFrame() => TutorialManager.Instance?.tutorials.Add(this);

    /// <summary>Hides the indicator (when set) and asks the manager to complete this step.</summary>
    protected void HideAndComplete()
    {
        tutorialIndicator?.Deactivate();
        Complete();
    }

    /// <summary>Asks the manager to complete this step.</summary>
    protected static void Complete() => TutorialManager.Instance?.CompleteTutorial();

    protected InputMap? Input => World.FindSystem<InputMap>();

    private static string NameControls(string text, InputMap input)
    {
        int open = text.IndexOf('{', StringComparison.Ordinal);
        while (open >= 0)
        {
            int close = text.IndexOf('}', open + 1);
            if (close < 0)
            {
                break;
            }
            string prompt = input.Prompt(text[(open + 1)..close]);
            string name = prompt.Length > 0 ? prompt : text[(open + 1)..close];
            text = string.Concat(text.AsSpan(0, open), name, text.AsSpan(close + 1));
            open = text.IndexOf('{', open + name.Length);
        }
        return text;
    }
}
