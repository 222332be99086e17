using Greyacre.Engine.Animation;

namespace Greyacre.Content.Rigs;

/// <summary>The characters' animation states, one per motion the procedural poses know.</summary>
public static class CharacterMotions
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Shamble = "Shamble";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Slam = "Slam";
    public const string Hit = "Hit";
    public const string Death = "Death";

    /// <summary>Every state.</summary>
    public static IReadOnlyList<string> All { get; } = [Idle, Walk, Shamble, Run, Attack, Slam, Hit, Death];

    /// <summary>One state per kind of pose (idle, walk, run, attack, hit, death), as the gallery shows them.</summary>
    public static IReadOnlyList<string> Poses { get; } = [Idle, Walk, Run, Attack, Hit, Death];

    /// <summary>A definition starting in <see cref="Idle"/>; a one-shot state (attack, hit) returns to idle when it ends, death holds.</summary>
    public static AnimationDefinition Create(string name)
    {
        var definition = new AnimationDefinition(name);
        definition.AddState(Idle, 2.4f, loop: true).WithMotion(MotionKind.Idle);
        definition.AddState(Walk, 1.1f, loop: true).WithMotion(MotionKind.Walk);
        definition.AddState(Shamble, 1.5f, loop: true).WithMotion(MotionKind.Walk, 1);
        definition.AddState(Run, 0.7f, loop: true).WithMotion(MotionKind.Run);
        definition.AddState(Attack, 0.9f).WithMotion(MotionKind.Attack, 1).TransitionTo(Idle).AtExitTime(1f).FadeOver(0.2f);
        definition.AddState(Slam, 1.2f).WithMotion(MotionKind.Attack, 3).TransitionTo(Idle).AtExitTime(1f).FadeOver(0.2f);
        definition.AddState(Hit, 0.5f).WithMotion(MotionKind.Hit, 1).TransitionTo(Idle).AtExitTime(1f).FadeOver(0.2f);
        definition.AddState(Death, 1.4f).WithMotion(MotionKind.Death);
        return definition;
    }
}
