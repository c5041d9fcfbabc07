using System.Globalization;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Styles;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI.DereRade.Data;
using Orvane.Utilities;

namespace Orvane.UI.DereRade;

// The rebuilding of both pages, their countdowns and the season's header.
public sealed partial class UIBattlePass
{
    const string CompletedStepKey = "BattlePassCompletedStep";
    const string EndTimeKey = "end_time_sec";
    const string TextMark = "%b";
    const int TimerUnitSize = -10;

    /// <summary>Refreshes overlap; the one that finishes last is what the screen shows.</summary>
    async Task ParseAchievements()
    {
        var free = _battlePassManager.BattlePassFree;
        var premium = _battlePassManager.BattlePassPremium;
        var missionsAchievement = _achievementsSystem?.GetAchievements(MissionCategory).FirstOrDefault();
        if (free is null || premium is null || missionsAchievement is null)
        {
            ClosePopup();
            return;
        }

        _battlePassPurchased = HasBattlePassPremium(premium);
        var missions = ParseMissions(missionsAchievement);
        var freeSteps = ParseBattlePassSteps(free, _freeColor, isLocked: false);
        var premiumSteps = ParseBattlePassSteps(premium, _premiumColor, isLocked: !_battlePassPurchased);
        StopCountdowns();

        var missionText = await TimerText(_missionTimerLocalizedString, _missionTimerText);
        var rewardText = await TimerText(_rewardTimerLocalizedString, _rewardTimerText);
        if (!this.IsAlive() || !_isOpen)
            return;
        if (
            missionsAchievement.AdditionalProperties.GetValueOrDefault(EndTimeKey) is { } end
            && long.TryParse(end, NumberStyles.Integer, CultureInfo.InvariantCulture, out var missionEnd)
        )
            _missionCountDownRoutine = PopulateTimer(missionEnd, _missionTimerLabel, missionText, null);
        _rewardCountDownRoutine = PopulateTimer(premium.EndTimeSec, _rewardsTimerLabel, rewardText, null);

        _missionsToList = missions;
        _claimedToList = ParseClaimedMissions(missionsAchievement);
        ShowMissionsTally(missionsAchievement);
        _purchaseButton.SetActive(!_battlePassPurchased && IsTutorialDone);
        _purchasedNote?.SetActive(_battlePassPurchased);
        _premiumLockedMark?.SetActive(!_battlePassPurchased);
        _premiumNote?.SetActive(!_battlePassPurchased && IsTutorialDone);
        var completedStep = PopulatePopup(freeSteps);
        DeviceSettings.SetInt(CompletedStepKey, completedStep);
        _stepsLazyList.Populate(freeSteps, premiumSteps, completedStep, _stepIndicatorSprites);
        if (!_openedAtStep)
        {
            _openedAtStep = true;
            // The tutorial's claims keep to the first reward waiting, which its next step points at.
            var claimed = IsTutorialDone ? StepOf(_stepBeingShown, freeSteps, premiumSteps) : null;
            ScrollToStep(
                claimed is { } step
                    ? (step < FirstStepsInView ? 0 : step)
                    : StepToOpenAt(freeSteps, premiumSteps, completedStep)
            );
        }
        SetPageVisibility();
        // The season's header offers the premium pass too, and must stop offering it once it is bought.
        _header?.Initialize(_battlePassPurchased);
    }

    /// <summary>
    /// The list opens at the first reward that waits to be claimed, or else at the step being climbed, late in a season
    /// too; among the first few steps it stays at the top, so that none of them is cut off.
    /// </summary>
    internal static int StepToOpenAt(IReadOnlyList<StepData> free, IReadOnlyList<StepData> premium, int completedStep)
    {
        var step = Math.Max(0, completedStep - 1);
        for (var index = 0; index < Math.Min(step, free.Count); index++)
            if (
                free[index].State == EntryState.Completed
                || index < premium.Count && premium[index].State == EntryState.Completed
            )
            {
                step = index;
                break;
            }
        return step < FirstStepsInView ? 0 : step;
    }

    const int FirstStepsInView = 3;

    /// <summary>The row of the list that shows the step reward with this id, on either track.</summary>
    internal static int? StepOf(string? id, IReadOnlyList<StepData> free, IReadOnlyList<StepData> premium)
    {
        if (id is null)
            return null;
        if (free.Index().FirstOrDefault(step => step.Item.ID == id) is { Item: not null } inFree)
            return inFree.Index;
        var offset = premium.Count > 0 && premium[0].ID == PremiumMarker ? 1 : 0;
        var inPremium = premium.Index().FirstOrDefault(step => step.Item.ID == id);
        return inPremium.Item is not null && inPremium.Index >= offset ? inPremium.Index - offset : null;
    }

    /// <summary>Scrolls the rewards so that the step stands near the top, as far as the list goes.</summary>
    void ScrollToStep(int index)
    {
        var list = _rewardsScrollRect;
        list.StopMovement();
        list.Offset = Math.Min(_stepsLazyList.OffsetOf(index), list.MaxOffset);
    }

    /// <summary>The localised text is loaded in place; an empty one gives way to the plain text.</summary>
    static Task<string> TimerText(LocalizedString localized, string plain) =>
        Task.FromResult((localized.IsEmpty ? plain : localized.Get()).Replace(TextMark, ""));

    /// <summary>Reuses the rows from the top, makes what is missing and destroys what is left over.</summary>
    void PopulateView<TData, TView>(
        IReadOnlyCollection<TData> data,
        List<TView> views,
        Template<TView> template,
        SceneObject parent
    )
        where TView : Component, IPopulate<TData>
    {
        while (views.Count > data.Count)
        {
            views[^1].Object.Destroy();
            views.RemoveAt(views.Count - 1);
        }
        var index = 0;
        foreach (var item in data)
        {
            if (index >= views.Count)
            {
                var view = World.Instantiate(template, parent);
                view.Transform.LocalScale = Vector3.One;
                views.Add(view);
            }
            views[index++].Populate(item);
        }
    }

    /// <summary>
    /// The missions of the last refresh are listed once their page shows: the screen opens on its rewards, and listing
    /// them took a quarter of the frame of the tap.
    /// </summary>
    void ListMissionsIfShown()
    {
        if (_page != BattlePassPage.Missions || _missionsToList is not { } missions)
            return;
        _missionsToList = null;
        PopulateView(missions, _missionViews, _missionViewPrefab, _missionsHolder);
        _noMissionsNote?.SetActive(missions.Count == 0);
        if (_doneMissionPrefab is { } done && _doneMissionsHolder is { } holder)
            PopulateView(_claimedToList, _doneMissionViews, done, holder);
        // With every mission claimed, the page's note says so in their place.
        _doneMissionsSection?.SetActive(_claimedToList.Count > 0 && missions.Count > 0);
    }

    void ShowMissionsTally(Achievement missions)
    {
        if (_missionsTally is not { } tally || _missionsTallyText is not { } text)
            return;
        var states = missions.SubAchievements.Values.Select(GetState).ToList();
        tally.Text = text.Get(states.Count(state => state == EntryState.Claimed), states.Count);
        if (_missionPips is not { } pips || _missionPipLooks is not { Count: 3 } looks)
            return;
        // Claimed, then waiting, then open: the enumeration's order of the states runs the other way.
        states.Sort((a, b) => b.CompareTo(a));
        for (var index = 0; index < pips.Count; index++)
        {
            pips[index].Object.SetActive(index < states.Count);
            if (index >= states.Count)
                continue;
            var look = looks[
                states[index] switch
                {
                    EntryState.Claimed => 0,
                    EntryState.Completed => 1,
                    _ => 2,
                }
            ];
            (pips[index].Sprite, pips[index].Color) = (look.Sprite, look.Color);
        }
    }

    public static bool TryCalculateEndTime(long endTimeSec, out TimeSpan timeSpan)
    {
        timeSpan = TimeUtils.TryCalculateTime(endTimeSec, out var end)
            ? end - GameTime.Clock.GetLocalNow().DateTime
            : TimeSpan.Zero;
        return endTimeSec > 0;
    }

    /// <summary>Without an end time the label is hidden and keeps its text.</summary>
    Routine? PopulateTimer(long endTimeSec, Label label, string text, Action? onCounterFinishes)
    {
        label.Object.SetActive(endTimeSec > 0);
        if (!TryCalculateEndTime(endTimeSec, out var timeSpan))
            return null;
        return StartRoutine(CountDownRoutine(timeSpan, label, text, onCounterFinishes));
    }

    static IEnumerator<Wait> CountDownRoutine(TimeSpan timeSpan, Label label, string text, Action? onCounterFinishes)
    {
        var seconds = timeSpan.TotalSeconds;
        while (seconds >= 0)
        {
            label.Text = text + TimeSpan.FromSeconds(seconds).ToUIString(TimerUnitSize, false);
            yield return Wait.Seconds(1);
            seconds -= 1;
        }
        onCounterFinishes?.Invoke();
    }

    void StopCountdowns()
    {
        this.StopAndClearCoroutine(ref _rewardCountDownRoutine);
        this.StopAndClearCoroutine(ref _missionCountDownRoutine);
    }

    /// <summary>The plain header stands in on a weak device, and wherever the season brings no header of its own.</summary>
    void ShowHeader()
    {
        var lowQuality = Manager.Get<DeviceQualitySettingsManager>()?.HasLowQualitySettingsEnabled() != false;
        _headerFallback.SetActive(lowQuality);
        if (!lowQuality)
            LoadSeasonalHeaderAsync().Forget();
    }

    async Task LoadSeasonalHeaderAsync()
    {
        seasonStyleSystem = await Manager.GetInstanceAsync<StyleSystem<SeasonStyle>>();
        if (!this.IsAlive() || !_isOpen)
            return;
        if (
            !seasonStyleSystem.TryGetFeatureStyle(StyleFeatureId, out var style)
            || style.BPHeaderAR is not { IsSet: true } header
        )
        {
            _headerFallback.SetActive(true);
            return;
        }

        foreach (var child in _headerAnchor.Children.ToList())
            child.Destroy();
        var handle = _headerHandle = header.Load();
        var template = await handle.Loading;
        if (!this.IsAlive() || !_isOpen || !handle.IsHeld)
            return;
        var made = World.Instantiate(template, _headerAnchor);
        if ((_header = made.Get<BPHeaderView>()) is { } view)
            view.Initialize(_battlePassPurchased);
        else
            _headerFallback.SetActive(true);
        await MainLoop.NextFrame();
    }
}
