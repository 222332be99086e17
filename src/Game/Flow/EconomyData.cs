using System.Globalization;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Flow;

/// <summary>The three currencies of the menu, refreshed after every frame by the menu's central tick.</summary>
public sealed class EconomyData : Engine.Core.Component, IUpdateOptimizer
{
    public UiText? cashText;
    public UiText? brickText;
    public UiText? scrapMetal;

    // PERF: a label is formatted only when its amount changed, so a still menu allocates nothing.
    private float _cash = float.NaN;
    private float _brick = float.NaN;
    private float _metal = float.NaN;

    /// <summary>A currency amount as shown: plain decimal text, whole amounts without a point.</summary>
    public static string Format(float amount) => amount.ToString("0.##", CultureInfo.InvariantCulture);

    public void InitAwake()
    {
    }

    public void InitStart()
    {
    }

    public void Tick()
    {
    }

    public void FixedTick()
    {
    }

    public void LateTick()
    {
        if (DataHandler.Instance?.data.playerData.playerDataDic is not { } counters)
        {
            return;
        }
        Show(cashText, counters.GetValueOrDefault("balance"), ref _cash);
        Show(brickText, counters.GetValueOrDefault("brick"), ref _brick);
        Show(scrapMetal, counters.GetValueOrDefault("metal"), ref _metal);
    }

    private static void Show(UiText? label, float amount, ref float shown)
    {
        if (label is null || amount.Equals(shown))
        {
            return;
        }
        shown = amount;
        label.Text = Format(amount);
    }
}
