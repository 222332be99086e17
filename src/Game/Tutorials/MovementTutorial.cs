namespace Greyacre.Game.Tutorials;

/// <summary>Move forward or right for <see cref="movementTime"/> seconds in all; only positive axis values count, and pauses do not reset the count.</summary>
public sealed class MovementTutorial : Tutorial
{
    public string Axis_X = "";
    public string Axis_Y = "";
    public float movementTime;
    public float timer;

    public override void CheckIfHappening()
    {
        if (completed || Input is not { } input)
        {
            return;
        }
        if (input.Axis(Axis_X) > 0f || input.Axis(Axis_Y) > 0f)
        {
            timer += Clock.DeltaTime;
            if (timer >= movementTime)
            {
                HideAndComplete();
            }
        }
    }
}
