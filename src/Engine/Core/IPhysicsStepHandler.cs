namespace Greyacre.Engine.Core;

/// <summary>Opt-in: called once per fixed physics step while the component is active.</summary>
public interface IPhysicsStepHandler
{
    void PhysicsStep();
}
