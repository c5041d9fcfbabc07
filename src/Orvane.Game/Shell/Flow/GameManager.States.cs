using System.Runtime.CompilerServices;
using Orvane.Data;
using Orvane.Data.Enums;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>
    /// The state that the game is now in. Announcements are not queued: when a handler changes the state, the new
    /// announcement reaches everyone before the rest hear the first one.
    /// </summary>
    public Action<GameStates>? OnStateChange { get; set; }

    public GameStates CurrentGameState { get; private set; } = GameStates.Loading;

    /// <summary>The state that the last change left, such as the screen that stood where the current one stands.</summary>
    public GameStates PreviousGameState { get; private set; } = GameStates.Loading;

    /// <summary>While true, the runner and the enemies stand still.</summary>
    public bool IsGamePaused { get; private set; }

    /// <summary>From the end of a run until its results are up: the run scene is still the finished run's.</summary>
    bool _runAwaitsResults;

    /// <summary>The lair was asked for before the run's results: the next menu opens it instead.</summary>
    bool _lairAfterResults;

    /// <summary>
    /// The run scene is being built anew while the lair is open: its first frame must not call for the menu, which
    /// would take the player out of the lair.
    /// </summary>
    bool _sceneRebuiltBehindLair;

    /// <summary>Whether a newly loaded run scene is to open the menu: not for a run again, nor behind the lair.</summary>
    public bool TakeMenuOnSceneLoad()
    {
        var behindLair = _sceneRebuiltBehindLair;
        _sceneRebuiltBehindLair = false;
        return !_runAgainRequested && !(behindLair && CurrentGameState == GameStates.Duskspire);
    }

    /// <summary>The one way to change the game's mode. The state that is announced may differ from the one asked for.</summary>
    public void ChangeState(
        GameStates newState,
        [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "",
        [CallerLineNumber] int sourceLineNumber = 0
    )
    {
        LogCall("GameManager_ChangeState", memberName, sourceFilePath, sourceLineNumber, newState);
        _backtraceManager?.LogBreadcrumbs($"State Change to {newState}");
        (PreviousGameState, CurrentGameState) = (CurrentGameState, newState);

        if (newState == GameStates.ReviveAsk && !(IsOnline && IsReviveActive))
        {
            // Traced with the offer's own steps: a run that ends unasked says why.
            GameLog
                .Debug(GameLogCategory.UI)
                .Log($"[REVIVE] not offered: {(IsOnline ? "this run has no revive" : "the server is away")}");
            ReviveMissedOffline = IsReviveActive && !IsOnline;
            ChangeState(GameStates.GameOver);
            return;
        }
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var resultingState = Enter(newState);
        FrameParts.Within("entering the state", start);
        if (resultingState is GameStates.MainMenu or GameStates.Duskspire)
            FollowOtherDevicesAsync().Forget();
        start = System.Diagnostics.Stopwatch.GetTimestamp();
        OnStateChange?.Invoke(resultingState);
        FrameParts.Within("telling of the state", start);
    }

    public void SetPauseGame(bool value)
    {
        _backtraceManager?.LogBreadcrumbs($"Game Pause {value}");
        IsGamePaused = value;
        _timeManager.SetTimeScale(this, value ? 0 : 1);
    }

    public void HandlePCMTriggered() => ChangeState(GameStates.PCM);

    public void HandlePCMEnded() => ChangeState(GameStates.Running);

    /// <summary>Applies the state's side effects and gives the state that results.</summary>
    GameStates Enter(GameStates state)
    {
        switch (state)
        {
            case GameStates.MainMenu:
                var toLair = _lairAfterResults;
                _lairAfterResults = false;
                if (IsOnline)
                    return EnterMainMenu(toLair);
                break;
            case GameStates.StartRunning:
                return StartRun();
            case GameStates.PCM when (ShowPCM && ArePerksAvailable) || CurrentFTUEStep == FTUEStep.None:
                SetPauseGame(true);
                break;
            case GameStates.PCM:
                return CurrentGameState = GameStates.Running;
            case GameStates.HeroIntro:
                IsGamePaused = true;
                break;
            case GameStates.Running:
                SetPauseGame(false);
                break;
            // A run that ends from the perk choice, given up from the pause over it, is held no longer: the results
            // and the pieces they open run on the game's time.
            case GameStates.GameOver:
                SetPauseGame(false);
                EndRun();
                break;
            // A run's pack may send the player to the lair before its results: the run is settled as the results
            // would settle it, its scene is built anew behind the lair, and the results are skipped. A tutorial run
            // keeps its results, which lead the tutorial on.
            case GameStates.Duskspire
                when _runAwaitsResults && CurrentFTUEStep is not FTUEStep.None && !CurrentFTUEStep.IsRun():
                SettleRun();
                _sceneRebuiltBehindLair = true;
                RestartGame();
                break;
            case GameStates.Duskspire when _runAwaitsResults:
                _lairAfterResults = true;
                CurrentGameState = GameStates.ResultScreen;
                return Enter(GameStates.ResultScreen);
            case GameStates.ResultScreen:
                SettleRun();
                break;
            case GameStates.BattlePass:
                _battlePassMenuEvent.Raise();
                break;
        }
        return state;
    }

    /// <summary>The tutorial may send the player on to the lair or the season pass, as may a lair asked for after a run.</summary>
    GameStates EnterMainMenu(bool toLair)
    {
        if (toLair)
            CurrentGameState = GameStates.Duskspire;
        if (CurrentFTUEStep == FTUEStep.Done && PerkIdsUnlocked is { Count: > 0 })
        {
            CurrentFTUEStep = FTUEStep.Done;
            CompleteFTUEAsync().Forget();
        }
        if (CurrentFTUEStep.ShouldOpenDuskspire())
            CurrentGameState = GameStates.Duskspire;
        if (CurrentFTUEStep.IsBattlePass())
            CurrentGameState = GameStates.BattlePass;
        return CurrentGameState;
    }

    /// <summary>The run's results are settled: the next state no longer stands over the finished run.</summary>
    void SettleRun()
    {
        _runAwaitsResults = false;
        WasEventRun = IsEventRunActive;
        (CurrentActiveEventRun, IsEventRunActive, XpPerEventAction) = ("", false, 0);
    }

    GameStates StartRun()
    {
        OnStateChange?.Invoke(GameStates.StartRunning);
        CurrentGameState = GameStates.Running;
        SetPauseGame(false);
        RunProgress.Reset();
        WasEventRun = false;
        (_runAwaitsResults, _lairAfterResults, _sceneRebuiltBehindLair) = (false, false, false);
        (RevivesByAd, RevivesByToken, ReviveMissedOffline) = (0, 0, false);
        (HighScoreBeforeRun, CoinsBeforeRun) = (_nakamaManager.PersonalHighScore, _nakamaManager.Vaduvazid);
        (_eventPointsBeforeRun, EventPointsCredited) = (EventPoints(), null);
        _runOpening = SendStartRunAsync();
        _runOpening.Forget();
        return GameStates.Running;
    }

    void EndRun()
    {
        _canRestartGame = _runAwaitsResults = true;
        SendProgressAsync().Forget();
        if (_nakamaManager.ProgressStorageCache is { } progress)
            progress.Runs++;
        AfterRunsAnalytics();
    }

    static void LogCall(string operation, string member, string file, int line, Enum argument) =>
        GameLog
            .Debug(GameLogCategory.General)
            .Log($"{operation} called by {Path.GetFileNameWithoutExtension(file)}_{member}: {line}: {argument} ");
}
