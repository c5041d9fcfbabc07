using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>
/// The track of distance rewards within a run, whose last few thresholds repeat for as long as the run lasts. The
/// distance bar drives it: it resets it, loads it, and then claims one threshold after another.
/// </summary>
public sealed class RunwayManager : Manager
{
    const string RepeatProperty = "repeat_last";
    const string BoostProperty = "perk_boost";

    AchievementManager _achievementManager = null!;
    RewardsManager _rewardsManager = null!;
    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    SatoriManager _satoriManager = null!;

    List<SubAchievement> _runwayThresholds = [];
    string? _currentAchievement = "";
    int _currentIndex = -1;
    int _repeatLast;

    public RunwaySettings RunwaySetting { get; private set; } = new();

    /// <summary>The share of extra distance that the hero's or the event's room gives: 0.25 is a quarter more.</summary>
    public double RunwayBoost { get; private set; }

    /// <summary>The summed lengths of the thresholds that have been passed.</summary>
    public int CompletedMeters { get; private set; }

    /// <summary>
    /// The coins of the thresholds that the server has taken the claims of since the run began: the wallet has them
    /// already, apart from the coins that the run itself found.
    /// </summary>
    public long CoinsClaimed { get; private set; }

    /// <summary>
    /// The claims of this run that the server may not have answered yet. The run's end waits for them, so that the
    /// wallet that the results count up to holds every threshold that they name.
    /// </summary>
    public Task ClaimsUnderWay => Task.WhenAll(_claims);

    readonly List<Task> _claims = [];

    /// <summary>None before the first threshold is loaded, and once the track has ended.</summary>
    public RunwayThresholdData? RunwayThresholdData { get; private set; }

    public void GetRunwayConfig() => ReadSettingsAsync().Forget();

    /// <summary>The id of the achievement that is this run's track.</summary>
    public string GetRunType() =>
        _gameManager.IsEventRunActive ? "runway_active"
        : _gameManager.IsHeroRunActive ? "runway_hero"
        : "runway_normal";

    /// <summary>Loads this run's track and boost. It leaves the place on the track alone.</summary>
    public async Task GetRunwayData()
    {
        var runType = GetRunType();
        RunwayBoost = 0;
        if (_gameManager.IsEventRunActive)
            RunwayBoost = await ReadBoostAsync(_gameManager.CurrentActiveEventId);
        else if (_gameManager.IsHeroRunActive)
            RunwayBoost = await ReadBoostAsync(_gameManager.HeroConfig?.Id);

        var track = _achievementManager.GetAchievementById(runType, isRepeat: false);
        _currentAchievement = track?.Id;
        _runwayThresholds = AchievementManager.OrderListByName(track?.SubAchievements.Values.ToList() ?? []);
        _repeatLast = ParseRepeat(track?.AdditionalProperties.GetValueOrDefault(RepeatProperty));
    }

    public void LoadNextThreshold()
    {
        var count = _runwayThresholds.Count;
        if (_currentIndex >= 0 && _currentIndex < count)
            CompletedMeters += (int)_runwayThresholds[_currentIndex].MaxCount;
        if (count > 0 && ++_currentIndex >= count)
            _currentIndex = count - Math.Clamp(_repeatLast, 0, count);

        // With nothing to repeat, the index rests past the last threshold and the track has ended.
        RunwayThresholdData = _runwayThresholds.ElementAtOrDefault(_currentIndex) is { } next ? Describe(next) : null;
    }

    public void ResetRunWayReward() => (RunwayThresholdData, CompletedMeters, _currentIndex) = (null, 0, -1);

    /// <summary>Claims the current threshold. It is read at once, so the next may be loaded without waiting.</summary>
    public Task SendThresholdAsync()
    {
        if (RunwayThresholdData is not { } reached)
            return Task.CompletedTask;
        var claim = ClaimAsync(reached);
        _claims.Add(claim);
        return claim;
    }

    async Task ClaimAsync(RunwayThresholdData reached)
    {
        var activeEvent = _gameManager.IsEventRunActive ? _gameManager.CurrentActiveEventRun : "";
        var isTaken = await _nakamaManager.SendRunwayThresholdAsync(
            new RunwayThresholdPayload(
                _gameManager.RunProgress.Seed,
                _currentAchievement,
                reached.SubAchievementId,
                reached.Threshold,
                activeEvent
            )
        );
        if (isTaken && IsCoins(reached.RewardId) && long.TryParse(reached.RewardQty, out var coins))
            CoinsClaimed += coins;
    }

    /// <summary>A new run has claimed nothing yet.</summary>
    public void ForgetClaims()
    {
        CoinsClaimed = 0;
        _claims.Clear();
    }

    static bool IsCoins(string rewardId) =>
        rewardId.Equals(Currencies.Vaduvazid.ToServerID(), StringComparison.OrdinalIgnoreCase);

    protected override void OnCreate()
    {
        _achievementManager = Require<AchievementManager>();
        _rewardsManager = Require<RewardsManager>();
        _gameManager = Require<GameManager>();
        _nakamaManager = Require<NakamaManager>();
        _satoriManager = Require<SatoriManager>();
        if (_satoriManager.SatoriInitialized)
            GetRunwayConfig();
        else
            _satoriManager.OnSatoriInitialized += GetRunwayConfig;
    }

    protected override void OnDestroy() => _satoriManager.OnSatoriInitialized -= GetRunwayConfig;

    static int ParseRepeat(string? text) =>
        string.IsNullOrEmpty(text) ? Info.RUNWAY_REPEAT_MISSIONS
        : int.TryParse(text, out var count) ? count
        : 0;

    async Task ReadSettingsAsync()
    {
        var json = await _satoriManager.GetRunwaySettings();
        try
        {
            RunwaySetting = Wire.Read<RunwaySettings>(json) ?? new();
        }
        catch (JsonException)
        {
            RunwaySetting = new();
        }
    }

    async Task<double> ReadBoostAsync(string? roomId)
    {
        if (_nakamaManager.InventorySystem is not { } inventory)
            return 0;
        await inventory.RefreshAsync();
        return inventory.Find($"room_{roomId}")?.NumericProperties.GetValueOrDefault(BoostProperty) ?? 0;
    }

    RunwayThresholdData? Describe(SubAchievement threshold)
    {
        if (!_achievementManager.TryGetRewardFromAchievement(threshold, out var reward) || reward.Id is not { } id)
            return null;
        return new()
        {
            RewardId = id,
            RewardQty = reward.Quantity ?? "",
            Threshold = threshold.MaxCount,
            SubAchievementId = threshold.Id,
            RewardDecoration = _rewardsManager.TryGetRewardDecoration(id, out var decoration) ? decoration : null,
        };
    }
}
