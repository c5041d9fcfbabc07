namespace Orvane.Controllers;

// What the runner adds to the run's record, and his pace.
public sealed partial class RunnerController
{
    /// <summary>The ability that a second on a slippery surface counts as, in an event run.</summary>
    public const string SkatingAbility = "pibbit_slide";

    float _slipperySurfaceTimer;
    float _flyTimer;
    float _hazardwalkTimer;
    float _nextStepTime;

    float TopSpeed => Config.MaxRunningSpeedToIncreaseOverTime;
    float FlightSpeed => TopSpeed * _gameData.ReviveSpeedMultiplier;

    void RecordProgress()
    {
        if (_gameManager is not { } game)
            return;
        if (!IsDead && !game.IsGamePaused)
        {
            // The distance is the ground covered: while a revive lifts him where he fell, the track stands still at the
            // flight's speed.
            game.RunProgress.AddDistance(_laneRunner.IsFollowing ? _laneRunner.FollowSpeed : 0);
            game.RunProgress.AddTime(GameTime.Delta);
        }

        if (!IsGameRunning)
            return;
        TimeAbility(ref _slipperySurfaceTimer, _isOnSlipperySurface, SkatingAbility);
        TimeAbility(ref _flyTimer, IsInFlyMode, "kravvik_fly");
        TimeAbility(ref _hazardwalkTimer, _isInLava && !IsDead, "wispel_run");
    }

    /// <summary>An event run earns experience for each whole second of an ability.</summary>
    void TimeAbility(ref float timer, bool isInUse, string ability)
    {
        if (isInUse && _gameManager is { IsEventRunActive: true })
            timer += GameTime.Delta;
        if (timer < 1)
            return;
        timer--;
        RecordAbility(ability);
    }

    void RecordAbility(string ability)
    {
        if (_gameManager is { IsEventRunActive: true } game)
            game.RunProgress.AddAbilityTrigger(ability, game.XpPerEventAction);
    }

    void RaiseFootsteps()
    {
        if (IsDead || !IsGrounded || _isOnSlipperySurface || IsOnVehicle || GameTime.Now < _nextStepTime)
            return;
        _nextStepTime = GameTime.Now + Config.StepInterval;
        (_isInLava ? _localEvents.OnPlayerStepLava : _localEvents.OnPlayerStep)?.Invoke();
    }

    /// <summary>Until it ends, this overrules whatever else has set the speed. It stands still outside the run.</summary>
    IEnumerator<Wait> GatherSpeed()
    {
        var config = Config;
        for (var time = 0f; time < config.SecondsToReachMaxSpeed; )
        {
            if (IsGameRunning)
            {
                var progress = config.AnimationCurveSpeedOverTime.Evaluate(time / config.SecondsToReachMaxSpeed);
                SetPace(Maths.Lerp(config.RunningSpeed, TopSpeed, progress), IsInFlyMode);
                time += GameTime.Delta;
            }
            yield return Wait.NextFrame;
        }

        // A descent has already had the call that takes the flight's speed back, so it must not be boosted for good.
        SetPace(TopSpeed, IsAloft);
    }

    void SetPace(float speed, bool isBoosted)
    {
        _laneRunner.FollowSpeed = speed * _environmentSpeedModifier * (isBoosted ? _gameData.ReviveSpeedMultiplier : 1);
        _gameManager?.LatestRunnerSpeed = _laneRunner.FollowSpeed;
    }
}
