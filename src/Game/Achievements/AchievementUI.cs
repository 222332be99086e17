using System.Globalization;
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Achievements;

/// <summary>
/// The achievement screen: one row per record of the progress, green once completed, claimable
/// while completed and not claimed; a claim pays the reward once and shows the claim pop-up. A
/// marker elsewhere is shown while a reward waits.
/// </summary>
/// <remarks>
/// Rows and records match by position, since every save-and-reload replaces the records. The rows
/// are built when the component starts (with the menu, so the marker shows before the screen
/// first opens) and refreshed once a second while <see cref="screen"/> is shown. Each opening
/// (and the start) restarts the open single-go records.
/// </remarks>
public sealed class AchievementUI : Component
{
    public const string RefreshCall = "UpdateAchievments";

    public SceneObject? achievmentPrefab;
    public UiElement? claimPanel;
    public UiElement? indicator;
    public UiImage? claimRewardImg;
    public UiText? rewardText;
    public Transform? achievementCaontainer;
    public List<SceneObject> achievementObjs = [];

    /// <summary>The screen's object, shown by the menu; none counts as always shown.</summary>
    public SceneObject? screen;

    /// <summary>Everything of the screen but the claim pop-up: it takes no input while the pop-up is up.</summary>
    public UiElement? body;

    /// <summary>The pop-up's button, focused while it is up.</summary>
    public UiSelectable? claimFocus;

    private readonly List<AchievementUiPrefab> _rows = [];
    private StoreAtlas? _pictures;
    private AchievementUiPrefab? _claimedRow;
    private bool _started;

    /// <summary>Whether the screen is shown.</summary>
    public bool IsOpen => screen?.ActiveInHierarchy ?? true;

    /// <summary>The rows' components, in record order.</summary>
    public IReadOnlyList<AchievementUiPrefab> Rows => _rows;

    /// <summary>Builds one row per record and sets the marker.</summary>
    public void ShowAchievments()
    {
        if (Records() is not { } records || achievmentPrefab is null)
        {
            return;
        }
        _pictures ??= StoreAtlas.Load(World);
        SceneObject? container = achievementCaontainer?.Owner;
        for (int i = 0; i < records.Length; i++)
        {
            SceneObject row = World.Copy(achievmentPrefab, Vector3.Zero, Quaternion.Identity, container);
            row.Transform.LocalPosition = Vector3.Zero;
            row.Transform.LocalScale = Vector3.One;
            achievementObjs.Add(row);
            AchievementUiPrefab? look = row.Get<AchievementUiPrefab>();
            if (look is not null)
            {
                _rows.Add(look);
                look.screen = this;
                look.Show(records[i], _pictures);
            }
        }
        ShowMarker();
    }

    /// <summary>Refreshes each row from the record at its position; the marker is left as it is.</summary>
    public void UpdateAchievments()
    {
        if (!IsOpen || Records() is not { } records)
        {
            return;
        }
        for (int i = 0; i < _rows.Count && i < records.Length; i++)
        {
            _rows[i].Refresh(records[i]);
        }
    }

    /// <summary>
    /// Claims the reward of the row showing <paramref name="achievement"/>: only a completed record
    /// not yet claimed pays, once, into the currency it names; the pop-up then shows the reward.
    /// </summary>
    public void ClaimReward(Achievement achievement)
    {
        int k = _rows.FindIndex(r => r.achievement == achievement);
        DataHandler? progress = DataHandler.Instance;
        if (k < 0 || progress is null || k >= progress.data.achievments.Length)
        {
            return;
        }
        Achievement record = progress.data.achievments[k];
        if (!record.completed || record.claimed)
        {
            return;
        }
        record.claimed = true;
        progress.IncreamentData(record.imageName, record.rewardValue);
        ShowClaim(record, _rows[k]);
        progress.Save();
        progress.Load();
        _rows[k].Refresh(progress.data.achievments[k]);
        ShowMarker();
    }

    /// <summary>Destroys every row and forgets them.</summary>
    public void DestroyAllChild()
    {
        foreach (SceneObject row in achievementObjs)
        {
            row.Destroy();
        }
        achievementObjs.Clear();
        _rows.Clear();
    }

    /// <summary>The screen was opened: restarts the single-go records, then shows every row and the marker as they stand.</summary>
    public void Open()
    {
        CloseClaim();
        FocusFirstRow();
        if (!_started)
        {
            return;
        }
        AchievementManager.Instance?.SetupAchievements();
        if (Records() is { } records && records.Length != _rows.Count)
        {
            DestroyAllChild();
            ShowAchievments();
        }
        UpdateAchievments();
        ShowMarker();
    }

    /// <summary>Hides the claim pop-up (its button) and gives the rows back their input.</summary>
    public void CloseClaim()
    {
        if (claimPanel is not { ActiveSelf: true })
        {
            return;
        }
        claimPanel.ActiveSelf = false;
        body?.AddFader().Interactable = true;
        Focus(_claimedRow?.Button);
    }

    /// <summary>Cancel while the screen is shown: closes the claim pop-up; false when there was none, so the menu goes back.</summary>
    public bool CancelClaim()
    {
        bool shown = claimPanel is { ActiveSelf: true };
        CloseClaim();
        return shown;
    }

    /// <summary>The number of completed records whose reward waits.</summary>
    public static int Unclaimed(Achievement[] records)
    {
        int count = 0;
        foreach (Achievement record in records)
        {
            count += record.completed && !record.claimed ? 1 : 0;
        }
        return count;
    }

    protected override void BeforeFirstFrame()
    {
        if (AchievementManager.Instance is not { } tracker)
        {
            World.Log.Error("The achievement screen cannot start: there is no achievement tracker");
            return;
        }
        _started = true;
        tracker.SetupAchievements();
        ShowAchievments();
        ScheduleRepeating(RefreshCall, 1f, 1f, UpdateAchievments);
        if (IsOpen)
        {
            FocusFirstRow();
        }
    }

    private void FocusFirstRow()
    {
        if (_rows.Count > 0)
        {
            Focus(_rows[0].Button);
        }
    }

    private void Focus(UiSelectable? selectable)
    {
        if (selectable is not null && World.Services.TryGet(out UiSystem? ui))
        {
            ui.Focus(selectable);
        }
    }

    private void ShowClaim(Achievement record, AchievementUiPrefab row)
    {
        _claimedRow = row;
        claimPanel?.ActiveSelf = true;
        body?.AddFader().Interactable = false;
        Focus(claimFocus);
        claimRewardImg?.Sprite = (_pictures ??= StoreAtlas.Load(World)).Get(record.imageName);
        rewardText?.Text = record.rewardValue.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowMarker()
    {
        if (Records() is { } records)
        {
            indicator?.ActiveSelf = Unclaimed(records) > 0;
        }
    }

    private static Achievement[]? Records() => DataHandler.Instance?.data.achievments;
}
