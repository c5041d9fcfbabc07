using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.Controllers;

// Which kind of run comes next, and on which levels. An event run goes before a perk run, and that before a hero run.
public sealed partial class GameSceneController
{
    const int FirstPerkChoiceSegment = 4;

    bool _isLayingTrack;
    bool _isHeroRun;
    bool _isEventRun;
    bool _isPerkRun;

    /// <summary>The hero of a hero run, or the one who owns an event run's level.</summary>
    HeroConfig? _heroConfig;

    public HeroConfig? Hero => _heroConfig;

    bool IsHeroRunDue => _gameManager.IsHeroRunReady && _gameManager.AreHeroRunsAvailable;

    List<EndlessLevel> Levels => _levelGenerator.Levels;

    /// <summary>Makes the coming run an event run on that level alone. The caller then starts the comic.</summary>
    public void ForceLoadForeverLevelAndStartGame(EndlessLevel level)
    {
        _isEventRun = true;
        Levels.Clear();
        Levels.Add(level);
        _heroConfig = _heroesConfigData.GetHeroConfigByForeverLevel(level);
    }

    void SetPerkRun(VillainConfig villain)
    {
        RunSettings.PerkRun = villain.Id;
        _gameManager.IsHeroRunReady = false;
    }

    /// <param name="hero">Without one, any unlocked hero may be drawn, and a pending perk run still comes first.</param>
    void SetHeroRunReady(HeroConfig? hero)
    {
        _gameManager.IsHeroRunReady = RunSettings.IsHeroRunReady = true;
        RunSettings.HeroRun = hero?.Id;
        if (hero is null)
            return;
        _isEventRun = _isPerkRun = false;
        RunSettings.PerkRun = null;
    }

    void SetUpRun()
    {
        var isFirstRun = _gameManager.CurrentFTUEStep == FTUEStep.None;
        _gameManager.LastRoundPerks.Clear();
        _initializeEvent?.Invoke();
        _gameManager.HeroConfig = null;

        if (isFirstRun && Manager.Get<OrchestratorManager>()?.FTUELevel is { } tutorial)
        {
            Levels.Add(tutorial);
            HoldBackUntaughtMoves();
        }
        if (_isEventRun)
            SetUpEventRun();
        else if (!TrySetUpPerkRun() && !TrySetUpHeroRun())
            SetUpNormalRun();

        BeginGeneration();
        _gameManager.IsReviveActive = !_isPerkRun && !isFirstRun;
        _gameManager.AccompliceOnTrial = _isPerkRun
            ? _villainsConfigData.GetVillainConfigById(RunSettings.PerkRun)
            : null;
        if (!_gameManager.IsReviveActive)
            GameLog
                .Debug(GameLogCategory.UI)
                .Log($"[REVIVE] none in this run: {(_isPerkRun ? "a perk run" : "the first run")}");
        _onHeroRunInitialized.Raise(_heroConfig!);
    }

    /// <summary>
    /// The lessons give him his moves one at a time, from the first: a player who knows the keys and steps aside
    /// before he is asked would run into what the lesson's track keeps off the middle, and lose the first run, lessons
    /// and all, in its first seconds. There are no revives in it.
    /// </summary>
    void HoldBackUntaughtMoves()
    {
        var runner = _vorgathRunnerController;
        runner.CanChangeLane = runner.CanJump = runner.CanSlide = runner.CanFastFall = false;
    }

    void SetUpEventRun()
    {
        Manager.Get<OrchestratorManager>()?.Orchestrator?.UseEventBiome(_gameManager.CurrentActiveEventId);
        if (_heroConfig is not null && _gameManager.ArePerksAvailable)
            _gameManager.ShowPCM = _heroConfig.ShowPCM;
    }

    bool TrySetUpPerkRun()
    {
        if (_villainsConfigData.GetVillainConfigById(RunSettings.PerkRun)?.ForeverLevelReference is not { } level)
            return false;
        _isPerkRun = true;
        Levels.Clear();
        Levels.AddRange([level, _levels[0]]);
        _gameManager.IsHeroRunReady = _gameManager.IsHeroRunActive = _gameManager.ShowPCM = false;
        return true;
    }

    /// <summary>When no hero with a level can be found, the hero run stays due.</summary>
    bool TrySetUpHeroRun()
    {
        if (!IsHeroRunDue)
            return false;
        var hero = _heroesConfigData.GetHeroConfigById(RunSettings.HeroRun)
            ?? _heroesConfigData.GetRandomHeroConfig(_gameManager.HeroRunsIdsUnlocked);
        if (hero?.ForeverLevel is not { } level)
            return false;

        _gameManager.HeroConfig = _heroConfig = hero;
        _gameManager.ShowPCM = hero.ShowPCM;
        Levels.Add(level);
        RunSettings.IsHeroRunReady = false;
        RunSettings.HeroRun = null;
        return true;
    }

    void SetUpNormalRun()
    {
        _gameManager.ShowPCM = true;
        Levels.Add(_levels[0]);
    }

    void BeginGeneration()
    {
        _isLayingTrack = true;
        var perkChoice = _gameManager.ShowPCM && _gameManager.ArePerksAvailable ? _gameManager.PCMLevel : null;
        _levelGenerator.Begin(() => _isLayingTrack = false, perkChoice, FirstPerkChoiceSegment);
    }
}
