namespace Greyacre.Game.Tutorials;

/// <summary>Hold a control for <see cref="movementTime"/> seconds in all; letting go stops the count without resetting it.</summary>
/// <remarks>With <see cref="ButtonName"/> naming an input action, holding that action counts; <see cref="UpDown"/> serves a scene-bound control.</remarks>
public sealed class HoldButtonTutorial : Tutorial
{
    public string ButtonName = "";
    public float movementTime;
    public float timer;
    public bool isTrue;

    public void UpDown(bool b) => isTrue = b;

    public override void CheckIfHappening()
    {
        if (completed)
        {
            return;
        }
        bool held = isTrue || (ButtonName.Length > 0 && Input is { } input && input.IsHeld(ButtonName));
        if (!held)
        {
            return;
        }
        timer += Clock.DeltaTime;
        if (timer >= movementTime)
        {
            Complete();
        }
    }
}
