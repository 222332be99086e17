namespace Greyacre.Engine.Core;

/// <summary>What a routine yields to wait; <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds, checked once per frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>Yielded by a routine to wait scaled seconds.</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>Yielded by a routine to wait for a condition.</summary>
public sealed record WaitUntil(Func<bool> Condition);
