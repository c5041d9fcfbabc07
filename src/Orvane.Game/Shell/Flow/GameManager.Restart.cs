using Orvane.Data;
using Orvane.Data.Enums;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>Each finished run allows one restart.</summary>
    bool _canRestartGame;
    bool _runAgainRequested;

    /// <summary>The reloaded run scene is to start the next run.</summary>
    public event Action? OnRunAgainStartRequested;

    /// <summary>True from the choice to run again until the reloaded run scene is asked to start.</summary>
    public bool IsRunAgainRequested => _runAgainRequested;

    /// <summary>The coin bonus that the next results screen shows.</summary>
    public int RunAgainVisualCoinBonus { get; private set; }

    /// <summary>Goes back to the menu, in a fresh run scene.</summary>
    public void RestartGame() => RestartGameAsync(false).Forget();

    /// <summary>Goes straight into the next run, once the tutorial is done.</summary>
    public void RunAgain()
    {
        if (CurrentFTUEStep == FTUEStep.Done)
            RestartGameAsync(true).Forget();
    }

    public async Task RestartGameAsync(bool startRunAfterLoad)
    {
        if (!_canRestartGame)
            return;
        _canRestartGame = false;
        _runAgainRequested = startRunAfterLoad;
        _backtraceManager?.LogBreadcrumbs(startRunAfterLoad ? "Run Again" : "Game Restart");
        if (startRunAfterLoad)
        {
            _introToMemeEvent.Raise();
            _gameStartEvent.Raise();
        }
        else
        {
            RunAgainVisualCoinBonus = 0;
            _mainMenuEvent.Raise();
        }

        await _sceneLoadingManager.UnloadSceneAsync(nameof(SceneList.SceneNames.Game));
        // Better now, between runs, than as a hitch in the next one.
        GC.Collect();
        _sceneLoadingManager.LoadSceneAdditive(nameof(SceneList.SceneNames.Game));
    }

    public void HandleSceneLoaded(SceneList.SceneNames scene)
    {
        if (scene == SceneList.SceneNames.UI)
            _isUISceneLoaded = true;
        else if (scene == SceneList.SceneNames.Game && _runAgainRequested)
            StartRunAgainAsync().Forget();
    }

    public async Task StartRunAgainAsync()
    {
        // The scene's controller must see the request in its first frame, or it would open the menu.
        await MainLoop.NextFrame(Destroyed);
        _runAgainRequested = false;
        if (OnRunAgainStartRequested is { } startRun)
        {
            startRun();
            return;
        }
        _canRestartGame = true;
        EngineLog.Error("Run Again failed: no Game scene controller registered to start the run.");
    }

    public void SetRunAgainVisualCoinBonus(int amount) => RunAgainVisualCoinBonus = Math.Max(0, amount);

    public int ConsumeRunAgainVisualCoinBonus()
    {
        var bonus = RunAgainVisualCoinBonus;
        RunAgainVisualCoinBonus = 0;
        return bonus;
    }
}
