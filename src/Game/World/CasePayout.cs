using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Worlds;

/// <summary>What a reward case pays: <see cref="amount"/> of the store's counter <see cref="unit"/>. Bind <see cref="Pay"/> to the case's event.</summary>
public sealed class CasePayout : Component
{
    public string unit = "balance";
    public int amount = 500;

    public void Pay()
    {
        DataHandler.Instance?.IncreamentData(unit, amount);
        NotificationManager.Instance?.ShowMainNotification($"Briefcase: +{amount} {unit}");
    }
}
