namespace Greyacre.Engine.Animation;

/// <summary>Poses a rig from a machine: the playing state's pose, blended with the fading state's during a cross-fade.</summary>
public sealed class PoseSampler
{
    private readonly RigPose _fadingPose;

    /// <summary>Creates a sampler for a provider's rig.</summary>
    public PoseSampler(IPoseProvider provider)
    {
        Provider = provider;
        _fadingPose = new RigPose(provider.Rig);
    }

    /// <summary>The provider asked for poses.</summary>
    public IPoseProvider Provider { get; }

    /// <summary>Writes the machine's current pose into <paramref name="into"/>.</summary>
    public void Sample(AnimationMachine machine, RigPose into)
    {
        StateInfo current = machine.CurrentState;
        into.Reset();
        Provider.Write(current.Definition, current.CycleTime, into);
        if (machine.FadingState is StateInfo fading)
        {
            _fadingPose.Reset();
            Provider.Write(fading.Definition, fading.CycleTime, _fadingPose);
            _fadingPose.BlendToward(into, machine.CurrentWeight);
            into.CopyFrom(_fadingPose);
        }
    }
}
