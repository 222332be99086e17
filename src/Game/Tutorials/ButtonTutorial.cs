/*
 * Hooks the buttons among the step's controls when the step starts; a click only sets a flag, and
 * the next check hides the indicator and asks for completion.
 */
using Greyacre.Engine.UI;

namespace Greyacre.Game.Tutorials;

/// <summary>Tap one of the step's on-screen buttons.</summary>
public sealed class ButtonTutorial : Tutorial
{
    public bool pressed;

    public override void InitTutorial()
    {
        base.InitTutorial();
        foreach (UiElement control in tutorialBtns ?? [])
        {
            // A control that is not itself a button is searched for one beneath it, inactive ones
            // included.
            if ((control as UiButton ?? control.FindInChildren<UiButton>(includeInactive: true)) is { } button)
            {
                button.Click.Add(PressBtn);
            }
        }
    }

    public void PressBtn()
    {
        pressed = true;
        World.Log.Diagnostic("Pressed");
    }

    public override void CheckIfHappening()
    {
        if (!completed && pressed)
        {
            HideAndComplete();
        }
    }
}
