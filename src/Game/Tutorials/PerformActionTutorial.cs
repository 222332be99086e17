namespace Greyacre.Game.Tutorials;

/// <summary>Perform a game action; whatever performs it calls <see cref="OnActionPerformed"/>, which counts only while this is the current step.</summary>
public sealed class PerformActionTutorial : Tutorial
{
    public PerformActions actionToPerform;

    public void OnActionPerformed(PerformActions action)
    {
        if (completed || action != actionToPerform || TutorialManager.Instance is not { } manager || !ReferenceEquals(manager.currentTutorial, this))
        {
            return;
        }
        manager.CompleteTutorial();
    }
}
