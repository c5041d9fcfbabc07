/*
 * Runs the hero's introduction from the selection event to the return to running. StartHeroReveal
 * spawns the hero's picture hidden and sets two timers from the same moment: one shows the
 * picture, the other calls AllowExit. Only then does the button lead to ExitHero, which plays the
 * leaving effects and changes the state to Running.
 */
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Introduces the run's hero. It is the only way from <see cref="GameStates.HeroIntro"/> back into the run.</summary>
public sealed class UIHeroReveal : GameScreen
{
    public required HeroConfigEvent _onHeroRunSelected;
    public required SceneObject _rootGO;
    public required SceneObject _heroSlotContainer;
    public required Button _pressToContinueBtn;
    public required SceneObject _pressToContinueMessage;

    /// <summary>Raised for a hero in whose level the runner rides.</summary>
    public required GameEvent _onSetKessrinMode;

    /// <summary>Hidden as a reveal starts.</summary>
    internal List<SceneObject> _heroesUI = [];
    internal float _heroAppearDelay = 0.2f;
    internal float _timeBeforeCanSkip = 3;
    internal float _timeBeforeCanSkipKessrin = 7;
    internal float _heroDisappearDelay = 1;
    internal Action? _onHeroRevealStartedFeedback;
    internal Action? _onHeroRevealCompletedFeedback;
    internal GameEvent? _heroIntroAnimAppear;
    internal GameEvent? _heroIntroAnimDisappear;

    GameManager _gameManager = null!;

    public void StartHeroReveal(HeroConfig? heroConfig)
    {
        if (heroConfig?.PrefabHeroScreenReference is not { } template)
            return;
        _heroIntroAnimAppear?.Raise();
        _heroesUI.ForEach(other => other.SetActive(false));
        _rootGO.SetActive(true);
        _onHeroRevealStartedFeedback?.Invoke();

        var picture = template();
        // Switched off before it is spawned, so that the picture first appears when the timer
        // below enables it.
        picture.SetActive(false);
        World.Spawn(picture, _heroSlotContainer);
        this.Invoke(() => picture.SetActive(true), _heroAppearDelay);

        var rides = heroConfig.RunnerState == RunnerState.Kessrin;
        // Counted from the start of the reveal, not from the picture's appearance: with 3 seconds
        // and an appear delay of 0.2, the picture stands for 2.8 before it can be dismissed.
        this.Invoke(() => AllowExit(picture), rides ? _timeBeforeCanSkipKessrin : _timeBeforeCanSkip);
        if (rides)
            _onSetKessrinMode.Raise();
        _gameManager.RunProgress.HeroRun = heroConfig.Id;
    }

    public void ExitHero(SceneObject hero)
    {
        GameLog.Debug(GameLogCategory.UI).Log("exiting");
        _heroIntroAnimDisappear?.Raise();
        // Removed first, so that a second tap during the disappear delay does not run the exit
        // again.
        _pressToContinueBtn.RemoveAllListeners();
        _onHeroRevealCompletedFeedback?.Invoke();
        hero.Get<UIItem>()?.Disappear();
        ChangeMessageVisibility(false);
        // The delay gives the picture's disappearing effect time to play before the run goes on.
        if (_heroDisappearDelay > 0)
            this.Invoke(Resume, _heroDisappearDelay);
        else
            Resume();

        void Resume() => _gameManager.ChangeState(GameStates.Running);
    }

    public void ChangeMessageVisibility(bool visible) => _pressToContinueMessage.SetActive(visible);

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _onHeroRunSelected.Subscribe(StartHeroReveal);
    }

    protected override void OnDestroy() => _onHeroRunSelected.Unsubscribe(StartHeroReveal);

    /// <summary>
    /// Message and listener come together, so the player is invited to tap just when a tap starts
    /// to work.
    /// </summary>
    void AllowExit(SceneObject picture)
    {
        ChangeMessageVisibility(true);
        _pressToContinueBtn.AddListener(() => ExitHero(picture));
    }
}
