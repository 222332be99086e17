namespace Greyacre.Game.Platform;

/// <summary>A day's reward: a currency key ("balance", "brick") or a gun name, and an amount.</summary>
public readonly record struct DailyReward(string Unit, int Amount);
