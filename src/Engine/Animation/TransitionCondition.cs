namespace Greyacre.Engine.Animation;

/// <summary>One test on a parameter that a transition needs to pass.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionTest Test, float Threshold = 0f)
{
    /// <summary>The bool is true or the trigger set.</summary>
    public static TransitionCondition When(string parameter) => new(parameter, ConditionTest.IsTrue);

    /// <summary>The bool is false.</summary>
    public static TransitionCondition Unless(string parameter) => new(parameter, ConditionTest.IsFalse);

    /// <summary>The number is above <paramref name="threshold"/>.</summary>
    public static TransitionCondition Above(string parameter, float threshold) => new(parameter, ConditionTest.Greater, threshold);

    /// <summary>The number is below <paramref name="threshold"/>.</summary>
    public static TransitionCondition Below(string parameter, float threshold) => new(parameter, ConditionTest.Less, threshold);

    /// <summary>The int equals <paramref name="value"/>.</summary>
    public static TransitionCondition EqualTo(string parameter, int value) => new(parameter, ConditionTest.Equal, value);
}
