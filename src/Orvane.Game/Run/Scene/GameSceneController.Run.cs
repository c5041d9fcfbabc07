using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

// The intro, the start and the end of the run.
public sealed partial class GameSceneController
{
    const float HERO_INTRO_DELAY = 1.5f;

    bool _isRunStarted;

    /// <summary>Starts a run without the menu, and with only the comic's punch line.</summary>
    public void StartRunFromSecondMemePanel() => StartRoutine(RunAgain());

    IEnumerator<Wait> RunAgain()
    {
        SetUpRun();
        yield return Wait.Until(() => !_isLayingTrack && _isMemeSceneLoaded);
        if (World.Find<MemeReadoutController>() is { } comic)
        {
            comic.StartFromSecondPanel();
            yield break;
        }
        GameLog
            .Warning(GameLogCategory.General)
            .Log("Run Again could not find MemeReadoutController; continuing without the second meme panel.");
        _gameManager.ChangeState(GameStates.MemeTransition);
    }

    void AnnounceRunType()
    {
        if (!_gameManager.IsEventRunActive)
            _gameManager.CurrentRunType = _heroConfig?.RunType ?? RunType.Normal;
        _onSetRunType.Raise((int)_gameManager.CurrentRunType);
    }

    IEnumerator<Wait> PlayIntro()
    {
        _mainCameraGame.SetActive(true);
        _mainCameraController.Transform.Position = _runGameCameraTarget.Position;
        _mainCameraController.Transform.Rotation = _runGameCameraTarget.Rotation;
        _runIntroSeamlessSequencer.PlayEntranceSequence();
        yield return Wait.Seconds(_gameData.MemeToRunSequenceDuration);
        _runIntroSeamlessSequencer.PlayExitSequence();
        yield return Wait.Seconds(_gameData.MemeToRunCameraLerpDuration);

        // After a skipped comic, a slow machine may not have the track ready.
        while (_isLayingTrack)
            yield return Wait.NextFrame;
        _gameManager.ChangeState(GameStates.StartRunning);
    }

    void StartRun()
    {
        _isRunStarted = true;
        ResumeHeroRunMeter();
        _gameManager.IsHeroRunActive = _isHeroRun = IsHeroRunDue && (_isEventRun || _heroConfig is not null);
        _gameManager.OnNewRunSetupDone?.Invoke();
        _gameManager.HeroicInterventions.Clear();
        _gameManager.RoundID = RunSettings.RoundID;
        _analytics.SendRoundStart(_isHeroRun, _heroConfig);
        DrawNextPerkChoiceTime();
        _onMeterPercentageUpdate.Raise(MeterValue);

        _vorgathRunnerController.Object.SetActive(true);
        _laneRunner.IsFollowing = true;
        _mainCameraController.Init(_vorgathRunnerController);
        _sceneLoadingManager.UnloadScenes([MemeScene]);
        _isMemeSceneLoaded = false;
        StartRoutine(OpenRun());
    }

    IEnumerator<Wait> OpenRun()
    {
        yield return Wait.Seconds(HERO_INTRO_DELAY);
        if (_heroConfig is { PrefabHeroScreenReference: not null } hero)
            yield return Wait.For(RevealHero(hero));
        _heroConfig?.StartEvent?.Invoke();
        _gameManager.ShowPCM = _heroConfig?.ShowPCM ?? true;
        _gameManager.LastRoundPerks.Clear();

        if (Manager.Require<NakamaManager>().ProgressStorageCache is { Runs: 0 })
            StartRoutine(_analytics.ReportFirstRunTimes(() => Enabled));
        if (_isHeroRun && !RunSettings.HasHadHeroRun)
        {
            RunSettings.HasHadHeroRun = true;
            // The tip comes as the reveal is tapped away, so that it never covers the reveal's own prompt, and
            // before the chase is under way, so that it never stops the run in the thick of it. A run that has
            // ended by then leaves it for the next hero run.
            while (_gameManager.CurrentGameState == GameStates.HeroIntro)
                yield return Wait.NextFrame;
            if (_gameManager.CurrentGameState == GameStates.Running)
                _firstHeroRunEvent?.Invoke();
            else
                RunSettings.HasHadHeroRun = false;
        }
    }

    IEnumerator<Wait> RevealHero(HeroConfig hero)
    {
        // The reveal leads back to Running, which would bring a run that has already ended back to life.
        while (_gameManager.CurrentGameState != GameStates.Running)
            yield return Wait.NextFrame;
        _gameManager.ChangeState(GameStates.HeroIntro);
        _onHeroRunStarted.Raise(hero);
        _gameManager.HeroicInterventions.Add(hero);
        yield return Wait.Seconds(_heroesConfigData.IntroductionDuration);
    }

    void EndRun()
    {
        _laneRunner.IsFollowing = false;
        if (_isHeroRun)
        {
            _analytics.SendSpecialRoundEnd(_heroConfig);
            if (!_isEventRun)
                _gameManager.IsHeroRunReady = false;
            _gameManager.CurrentRunMeterValue = 0;
        }
        // The meter fills across runs, and a launch takes it up where the last run left it.
        RunSettings.HeroRunMeter = _gameManager.CurrentRunMeterValue;
        if (_isPerkRun)
            RunSettings.PerkRun = null;
        _isEventRun = _isPerkRun = false;
        _analytics.SendRoundEnd(_isHeroRun);
        RunSettings.RoundID = _gameManager.RoundID + 1;
    }
}
