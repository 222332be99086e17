using System.Globalization;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Achievements;

/// <summary>
/// One row of the achievement screen: the record's key, description, progress bar and text,
/// reward amount and picture, and a mark while it can be claimed. A click on the row's button
/// claims the record's reward (the screen pays only a completed record not yet claimed).
/// </summary>
/// <remarks>Texts are rewritten only when what they show changed, so a refresh of a still row allocates nothing.</remarks>
public sealed class AchievementUiPrefab : Component
{
    private static readonly Rgba Complete = new(0, 255, 0);

    public UiText? name;
    public UiText? description;
    public UiText? currentAmount;
    public UiText? percentage;
    public UiSlider? sliderValue;
    public UiImage? rewardImg;
    public Achievement? achievement;

    /// <summary>Shown while the record can be claimed; the row itself stays focusable so the list can be walked.</summary>
    public UiElement? claimMark;

    /// <summary>The screen the row belongs to, set when it builds the row; else the screen among the row's parents.</summary>
    public AchievementUI? screen;

    private (float Current, float Target) _shownProgress = (float.NaN, float.NaN);
    private int _shownReward = int.MinValue;

    /// <summary>Whether the mark shows the record as claimable.</summary>
    public bool ShowsClaimable => claimMark?.ActiveSelf ?? false;

    /// <summary>The row's button: the element of its own node.</summary>
    public UiButton? Button => Owner.Get<UiNode>()?.Element as UiButton;

    /// <summary>Claims this row's reward through its screen.</summary>
    public void Claim()
    {
        if (achievement is not null)
        {
            (screen ?? Owner.FindInParents<AchievementUI>())?.ClaimReward(achievement);
        }
    }

    /// <summary>Fills the parts that never change: key, description and reward picture.</summary>
    public void Show(Achievement record, StoreAtlas pictures)
    {
        name?.Text = record.name;
        description?.Text = record.description;
        rewardImg?.Sprite = pictures.Get(record.imageName);
        Refresh(record);
    }

    /// <summary>Takes <paramref name="record"/> as the row's record and shows its progress, reward and state.</summary>
    public void Refresh(Achievement record)
    {
        achievement = record;
        if (_shownProgress != (record.currentAmount, record.scoreAmount))
        {
            _shownProgress = (record.currentAmount, record.scoreAmount);
            percentage?.Text = Number(record.currentAmount) + "/" + Number(record.scoreAmount);
        }
        if (sliderValue is not null)
        {
            sliderValue.Max = record.scoreAmount;
            sliderValue.SetValue(record.currentAmount, notify: false);
        }
        if (_shownReward != record.rewardValue)
        {
            _shownReward = record.rewardValue;
            currentAmount?.Text = record.rewardValue.ToString(CultureInfo.InvariantCulture);
        }
        bool claimable = record.completed && !record.claimed;
        claimMark?.ActiveSelf = claimable;
        if (Button is { } button && (record.completed || record.claimed))
        {
            button.Colour = Complete;
        }
    }

    protected override void BeforeFirstFrame() => Button?.Click.Add(Claim);

    /// <summary>The general decimal form: whole numbers without a point.</summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
