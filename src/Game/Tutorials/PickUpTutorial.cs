namespace Greyacre.Game.Tutorials;

/// <summary>Pick something up; a pickup made before the step is current completes it at its first check.</summary>
public sealed class PickUpTutorial : Tutorial
{
    public int ammoId;
    public bool picked;

    public void OnItemPicked()
    {
        picked = true;
        World.Log.Diagnostic("Ammo Picked");
    }

    public override void CheckIfHappening()
    {
        if (!completed && picked)
        {
            Complete();
        }
    }
}
