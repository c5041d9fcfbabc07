using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The bar that fills on the way to the next distance reward, and claims each one that the runner reaches.</summary>
public sealed class RunwayUI : Component
{
    public required SceneObject _runwaySliderParent;
    public required Slider _runwaySlider;
    public required RewardIcon _runwayRewardImage;
    public required Label _qtyRewardText;
    public required Label _meteresThreshold;
    public required SceneObject _heroRunIndicator;
    public required Label _heroBonusText;
    public required FeatureFlagsData _featureFlagsData;
    internal float _updateIntervalForScore = 0.25f;
    internal float _rewardThresholdCelebrationDuration = 0.5f;

    /// <summary>Raised with the leg that has just been reached.</summary>
    internal Action<RunwayThresholdData>? _rewardThresholdReach;

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    RunwayManager _runwayManager = null!;
    Routine? _updateRunRewardCoroutine;

    /// <summary>The length of all the legs that this run has reached.</summary>
    float _offsetDistance;

    bool IsUnlocked =>
        _featureFlagsData.IsFeatureEnabled(FeatureFlagTypes.Reward_Runway)
        && (int)_gameManager.CurrentFTUEStep > _runwayManager.RunwaySetting.AfterFtueStep;

    /// <summary>The run's record is left alone: it was reset as the run began, and may hold its seed and hero by now.</summary>
    public async Task StartNewRunAsync()
    {
        Stop();
        _runwayManager.ForgetClaims();
        _offsetDistance = 0;
        if (!IsUnlocked)
            return;

        await _runwayManager.GetRunwayData();
        Destroyed.ThrowIfCancellationRequested();
        _heroRunIndicator.SetActive(_runwayManager.RunwayBoost > 0);
        _heroBonusText.SetNumber(_runwayManager.RunwayBoost * 100, "G15", "+", "%");
        SetNextThreshold();
        if (_runwayManager.RunwayThresholdData is null)
            return;

        _runwaySliderParent.SetActive(true);
        _updateRunRewardCoroutine = StartRoutine(FollowRunner(explains: _nakamaManager.GetRunCount() > 1));
    }

    /// <summary>A run ends at its results, or at the lair when its pack sends the player there first.</summary>
    public void HandleGameStateUpdate(GameStates state)
    {
        if (state is GameStates.ResultScreen or GameStates.Duskspire)
            Stop();
    }

    public void Stop()
    {
        ResetRunWayReward();
        _runwaySliderParent.SetActive(false);
        _runwayManager.ResetRunWayReward();
        this.StopAndClearCoroutine(ref _updateRunRewardCoroutine);
    }

    public void ResetRunWayReward() => _runwaySlider.Value = 0;

    public void SetNextThreshold()
    {
        _runwayManager.LoadNextThreshold();
        if (_runwayManager.RunwayThresholdData is not { } leg)
        {
            Stop();
            return;
        }

        _runwaySlider.MaxValue = leg.Threshold;
        _meteresThreshold.SetNumber(leg.Threshold, "N0");
        if (leg.RewardDecoration is { } decoration)
            _runwayRewardImage.Populate(decoration);
        _qtyRewardText.Object.SetActive(!string.IsNullOrWhiteSpace(leg.RewardQty));
        _qtyRewardText.Text = leg.RewardQty;
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _runwayManager = Manager.Require<RunwayManager>();
        _gameManager.OnStateChange += HandleGameStateUpdate;
        _gameManager.OnNewRunSetupDone += StartNewRun;
    }

    protected override void OnDestroy()
    {
        _gameManager.OnStateChange -= HandleGameStateUpdate;
        _gameManager.OnNewRunSetupDone -= StartNewRun;
    }

    void StartNewRun() => StartNewRunAsync().Forget();

    /// <param name="explains">
    /// Whether the bar's tip is due: it comes as the bar first shows, on the starting line, while nothing is yet in the
    /// way, rather than stop a run in full flight.
    /// </param>
    IEnumerator<Wait> FollowRunner(bool explains)
    {
        while (_runwayManager.RunwayThresholdData is { } leg)
        {
            var boostedDistance = _gameManager.RunProgress.Distance * (1 + Math.Max(0, _runwayManager.RunwayBoost));
            _runwaySlider.Value = leg.CurrentDistance = (int)(boostedDistance - _offsetDistance);
            // Not over the hero's reveal or a perk choice: the tip waits until he runs again.
            if (explains && _gameManager.CurrentGameState == GameStates.Running)
            {
                explains = false;
                Manager
                    .Get<ContextualFTUEManager>()
                    ?.TryShowGameEventAsync(ContextualFTUEId.GameEventRewardRunway)
                    .Forget();
            }
            if (_runwaySlider.Value >= _runwaySlider.MaxValue)
            {
                _offsetDistance += leg.Threshold;
                _runwayManager.SendThresholdAsync().Forget();
                _rewardThresholdReach?.Invoke(leg);
                yield return Wait.Seconds(_rewardThresholdCelebrationDuration);
                SetNextThreshold();
            }
            yield return Wait.Seconds(_updateIntervalForScore);
        }
    }
}
