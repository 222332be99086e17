using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Flow;

/// <summary>The menu's daily-reward button: names today's reward while it waits, and claims it when pressed.</summary>
public sealed class DailyRewardButton : Component
{
    public const string ClaimedText = "DAILY REWARD: BACK TOMORROW";

    public UiButton? button;
    public UiText? label;

    public void Claim()
    {
        if (World.Services.TryGet(out IDailyRewards? rewards) && rewards.Claim())
        {
            MainMenu.Instance?.LogScreenView("DailyReward");
        }
        Refresh();
        // A claimed button takes no focus: it passes to the screen's first choice, not to nowhere.
        if (button is { Interactable: false } && World.Services.TryGet(out UiSystem? ui) && ui.Focused == button)
        {
            ui.Focus(button.Canvas?.DefaultFocus);
        }
    }

    /// <summary>Shows what today's claim pays, or that it has been claimed.</summary>
    public void Refresh()
    {
        if (!World.Services.TryGet(out IDailyRewards? rewards))
        {
            button?.Interactable = false;
            label?.Text = "NO DAILY REWARD";
            return;
        }
        button?.Interactable = rewards.CanClaim;
        DailyReward next = rewards.RewardOf(rewards.NextDay);
        label?.Text = rewards.CanClaim
            ? $"DAILY REWARD, DAY {rewards.NextDay}: {Describe(next)}"
            : ClaimedText;
    }

    /// <summary>A reward as the player reads it: "100 CASH", "2 GOLD", or the gun's name.</summary>
    public static string Describe(DailyReward reward) => reward.Unit switch
    {
        "balance" => $"{reward.Amount} CASH",
        "brick" => $"{reward.Amount} GOLD",
        _ => reward.Unit.ToUpperInvariant(),
    };

    protected override void BeforeFirstFrame() => Refresh();
}
