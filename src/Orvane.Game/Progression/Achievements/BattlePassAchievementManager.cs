/*
 * Turns the achievements into a snapshot of the running season pass. Initialize takes the first
 * snapshot and registers an observer that takes the later ones. Each refresh picks the free and
 * premium tracks, gathers their reward ids, and stores one summary under the pass's key. The
 * look-ups read only that snapshot, and StoreConfig sets a summary aside for comparison with a
 * later one.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Protocol;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

/// <summary>The season pass as the achievements describe it: its current tracks, and how far the player has come.</summary>
public sealed class BattlePassAchievementManager
{
    const string TrackCategory = "battle_pass";
    const string MissionCategory = "battle_pass_mission";
    const string PremiumMarker = "has_dere_rade_premium";

    readonly HashSet<string> _currentRewardIds = [];
    Dictionary<string, BPConfigData> _bpConfigsData = [];
    /// <summary>
    /// The same dictionary as the current one from StoreConfig until the next refresh.
    /// </summary>
    Dictionary<string, BPConfigData> _lastBPConfigsData = [];

    public enum State
    {
        Claimed = 0,
        Completed = 1,
        Incompleted = 2,
    }

    /// <summary>Raised when the new data is in place, just before <see cref="HasValidData"/> reads true.</summary>
    public event Action? OnRefreshAchievements;

    public bool HasValidData { get; private set; }
    public Achievement? BattlePassFree { get; private set; }
    public Achievement? BattlePassPremium { get; private set; }

    /// <summary>
    /// A claim time decides first, whatever the count. Unclaimed, 4 of 5 is Incompleted and 5 of 5
    /// is Completed.
    /// </summary>
    public static State CalculateState(SubAchievement step) =>
        step.ClaimTimeSec > 0 ? State.Claimed
        : step.Count < step.MaxCount ? State.Incompleted
        : State.Completed;

    /// <summary>Reads the achievements as they are, and follows them from now on.</summary>
    public void Initialize()
    {
        // Returning here leaves no observer behind, so this has to be called when the achievements
        // system exists.
        if (Manager.Get<NakamaManager>()?.AchievementsSystem is not { } achievements)
            return;
        achievements.AddObserver(() => RefreshAchievements(achievements));
        RefreshAchievements(achievements);
    }

    public void RefreshAchievements(AchievementsSystem achievements)
    {
        // Cleared first, so that each early return below leaves the data marked as not valid.
        HasValidData = false;
        // A new dictionary rather than Clear, which would also empty the state that StoreConfig
        // kept by reference.
        _bpConfigsData = [];
        _currentRewardIds.Clear();
        BattlePassFree = CurrentTrack(achievements, "_free");
        BattlePassPremium = CurrentTrack(achievements, "_premium");
        if (BattlePassFree is not { } free || BattlePassPremium is not { } premium)
            return;

        try
        {
            _currentRewardIds.UnionWith(RewardIds(free).Concat(RewardIds(premium)));
            // Without missions there is no key to store a summary under; the tracks and reward ids
            // stay in place all the same.
            if (achievements.GetAchievements(MissionCategory).FirstOrDefault() is not { } missions)
            {
                GameLog
                    .Warning(GameLogCategory.General)
                    .Log($"The season pass has its tracks but no \"{MissionCategory}\" achievement to name it by");
                return;
            }
            // An id such as "spring_missions" gives the key "spring"; an id without that part is
            // the key as it stands.
            var passKey = missions.Id.Replace("_missions", "", StringComparison.Ordinal);
            _bpConfigsData[passKey] = Summarize(free, premium);
            OnRefreshAchievements?.Invoke();
            // Not reached when a listener throws: the failure is logged and the flag stays false,
            // though the summary is stored.
            HasValidData = true;
        }
        catch (Exception failure)
        {
            GameLog.Error(GameLogCategory.General).Log(failure.Message);
        }
    }

    /// <summary>Keeps the present state, so that the pass screen can animate from it to the next.</summary>
    public void StoreConfig() => _lastBPConfigsData = _bpConfigsData;

    public bool TryGet(string passKey, [NotNullWhen(true)] out BPConfigData? data) =>
        _bpConfigsData.TryGetValue(passKey, out data);

    public bool TryGetStored(string passKey, [NotNullWhen(true)] out BPConfigData? data) =>
        _lastBPConfigsData.TryGetValue(passKey, out data);

    /// <summary>
    /// False as well when no premium track is running or the track lacks the marker.
    /// </summary>
    public bool UserHasPremiumPass() => GetHasPremiumSubAchievement() is { } marker && marker.Count == marker.MaxCount;

    public SubAchievement? GetHasPremiumSubAchievement() =>
        BattlePassPremium?.SubAchievements.GetValueOrDefault(PremiumMarker);

    public bool IsRewardInCurrentBattlePass(string rewardId) => _currentRewardIds.Contains(rewardId);

    public bool HasUnclaimedRewards() => _bpConfigsData.Values.Any(pass => pass.NumberOfUnclaimedRewards > 0);

    public bool HasFreeUnclaimedRewards() => _bpConfigsData.Values.Any(pass => pass.NumberOfFreeUnclaimedRewards > 0);

    /// <summary>
    /// Both ends of the period count as running, in whole seconds. If several tracks with the
    /// suffix are running, the last in the system's order is taken.
    /// </summary>
    static Achievement? CurrentTrack(AchievementsSystem achievements, string suffix)
    {
        var now = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        return achievements
            .GetAchievements(TrackCategory)
            .LastOrDefault(track =>
                track.Id.EndsWith(suffix, StringComparison.Ordinal)
                && track.StartTimeSec <= now
                && now <= track.EndTimeSec
            );
    }

    /// <summary>
    /// OfType drops the steps that have no guaranteed rewards. An item set adds each id in it, and
    /// the receiving set removes repeats.
    /// </summary>
    static IEnumerable<string> RewardIds(Achievement track) =>
        track
            .SubAchievements.Values.Select(step => step.AvailableRewards?.Guaranteed)
            .OfType<RewardContents>()
            .SelectMany(rewards =>
                rewards.Currencies.Keys.Concat(rewards.Items.Keys).Concat(rewards.ItemSets.SelectMany(set => set.Set))
            );

    /// <summary>
    /// Progress follows the free track alone. With 5 steps and 3 reached, the index is 3 and the
    /// experience comes from steps[3], the fourth. With all 5 reached, the index is 5, but the
    /// experience still comes from the last step, steps[4].
    /// </summary>
    static BPConfigData Summarize(Achievement free, Achievement premium)
    {
        var steps = free.SubAchievements.Values.ToList();
        var reached = ReachedSteps(free).Count();
        // A track without steps has nothing to climb: no experience towards no target.
        var current = steps.Count == 0 ? null : steps[Math.Min(reached, steps.Count - 1)];
        // The step after the reached ones is incomplete by definition, so this can hold only when
        // the whole free track is reached.
        if (current is not null && current.Count >= current.MaxCount)
            ReportMaxedOut(current.MaxCount);

        return new BPConfigData
        {
            NumberOfFreeUnclaimedRewards = CountUnclaimed(free),
            NumberOfUnclaimedRewards = CountUnclaimed(free) + CountUnclaimed(premium),
            CurrentStepIndex = reached,
            CurrentXP = (int)(current?.Count ?? 0),
            TargetXP = (int)(current?.MaxCount ?? 0),
        };
    }

    /// <summary>The premium track starts with its marker, so none of its steps is reached without the premium pass.</summary>
    static IEnumerable<SubAchievement> ReachedSteps(Achievement track) =>
        track.SubAchievements.Values.TakeWhile(step => CalculateState(step) != State.Incompleted);

    /// <summary>
    /// Counting stops at the first incomplete step: claimed, completed, incomplete, completed gives
    /// 1.
    /// </summary>
    static int CountUnclaimed(Achievement track) =>
        ReachedSteps(track).Count(step => CalculateState(step) == State.Completed);

    static void ReportMaxedOut(long targetXP)
    {
        var analytics = Manager.Get<SatoriManager>();
        // Without a SatoriManager the null-conditional skips the whole chain, its arguments and
        // Forget included.
        analytics
            ?.SendSatoriEvent(
                AnalyticsEventCatalog.Events.EventProgressionMaxedOut,
                $"{targetXP}",
                "eventProgression",
                new()
                {
                    [Keys.FeatureID] = analytics.Optional("missions"),
                    [Keys.FeatureSource] = analytics.Optional("milestoneMissionCompleted"),
                }
            )
            .Forget();
    }
}
