/*
 * Runs the tutorial steps by limiting what the runner may do, slowing time almost to a stop and
 * waiting for the asked-for input. Two events lead in: one walks through the movement steps in
 * order, the other names a first-run step. Both set the runner's abilities and then call
 * HoldUntil, which subscribes FinishAction to the awaited events. FinishAction restores time and
 * announces that the action is done. Gesture messages hold time too, but wait for their own end
 * event instead of an input.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Managers;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.LevelGeneration;

// The first runs teach by holding the game until the player does what is asked.
public sealed partial class OrchestratorController
{
    /// <summary>Not 0, which would be a pause and so shut out the player's input.</summary>
    const float HoldTimeScale = float.Epsilon;

    public required GameEvent _onFTUEStep;
    public required GameEvent _lineChangedLeft;
    public required GameEvent _lineChangedRight;
    public required GameEvent _jumpEvent;
    public required GameEvent _slideEvent;
    public required GameEvent _ftueActionDoneEvent;
    public required StringEvent _ftueStepActionEvent;
    public required BoolEvent _ftueJumpStateEvent;
    public required GameEvent _ftueResetDifficulty;
    internal float _ftueResetMultiplier = 4;

    FTUEStep _ftueStep;
    /// <summary>
    /// Set and cleared together with the follow-up action, so that FinishAction is unsubscribed
    /// from exactly the events it was subscribed to.
    /// </summary>
    GameEvent[] _awaitedActions = [];
    Action? _afterAction;

    public enum FTUEStep
    {
        None = 0,
        Jump = 1,
        Slide = 2,
        Finished = 3,
    }

    static TimeManager TimeManager => Manager.GetInstance<TimeManager>();

    void ListenToTutorial()
    {
        _onFTUEStep.Subscribe(TeachNextMovement);
        _ftueStepActionEvent.Subscribe(TeachFirstRunAction);
        _ftueJumpStateEvent.Subscribe(AllowJumps);
        _ftueResetDifficulty.Subscribe(MultiplyDifficulty);
        _gameManager?.OnFtueMessageStart += HandleMessageStart;
        _gameManager?.OnFtueMessageEnd += Release;
    }

    void StopListeningToTutorial()
    {
        _onFTUEStep.Unsubscribe(TeachNextMovement);
        _ftueStepActionEvent.Unsubscribe(TeachFirstRunAction);
        _ftueJumpStateEvent.Unsubscribe(AllowJumps);
        _ftueResetDifficulty.Unsubscribe(MultiplyDifficulty);
        _gameManager?.OnFtueMessageStart -= HandleMessageStart;
        _gameManager?.OnFtueMessageEnd -= Release;
        AbandonTutorialHold();
    }

    /// <summary>
    /// Each raise advances one step, and once the step is Finished no case matches, so further
    /// raises change nothing. Abilities are handed out one at a time: lane changes first, then the
    /// jump, then the slide with the fast fall.
    /// </summary>
    void TeachNextMovement()
    {
        var runner = _runnerController;
        switch (_ftueStep)
        {
            case FTUEStep.None:
                _ftueStep = FTUEStep.Jump;
                runner.CanSlide = runner.CanFastFall = runner.CanJump = false;
                runner.CanChangeLane = true;
                // A frame later, because the display hears of this step after us, and would put its prompt up for good.
                if (runner.GetLaneRunner.Blend < 1)
                    this.Invoke(FinishAction, frames: 1);
                else
                    HoldUntil([_lineChangedLeft, _lineChangedRight]);
                break;
            case FTUEStep.Jump:
                _ftueStep = FTUEStep.Slide;
                runner.CanJump = true;
                // Jumping is taken away again as soon as the jump is made, and returns only after
                // the slide has been done.
                HoldUntil([_jumpEvent], () => runner.CanJump = false);
                break;
            case FTUEStep.Slide:
                _ftueStep = FTUEStep.Finished;
                runner.CanSlide = runner.CanFastFall = true;
                HoldUntil([_slideEvent], () => runner.CanJump = true);
                break;
        }
    }

    void TeachFirstRunAction(string stepName)
    {
        if (!EnumName.TryParse(stepName, out FirstRunFTUEStep step))
            return;
        var runner = _runnerController;
        switch (step)
        {
            // The cases go by the numeric order of the steps, and the first match wins. The second
            // therefore covers FTUE_DoubleJump up to, but not including, FTUE_Shield, while
            // FTUE_Shield itself matches nothing and starts no hold.
            case < FirstRunFTUEStep.FTUE_DoubleJump:
                runner.CanJump = true;
                HoldUntil([_jumpEvent]);
                break;
            case < FirstRunFTUEStep.FTUE_Shield:
                runner.CanDoubleJump = true;
                HoldUntil([_jumpEvent], () => runner.CanDoubleJump = false);
                break;
            case > FirstRunFTUEStep.FTUE_Shield:
                runner.CanJump = runner.CanDoubleJump = runner.ForceExtraJump = true;
                HoldUntil([_jumpEvent]);
                break;
        }
    }

    void AllowJumps(bool allowed) =>
        _runnerController.CanJump = _runnerController.CanDoubleJump = _runnerController.CanFastFall = allowed;

    void HandleMessageStart(string message, FtueGesturesTypes gesture)
    {
        // A message without a gesture leaves time and the runner's abilities as they are.
        if (gesture == FtueGesturesTypes.None)
            return;
        Hold();
        _runnerController.CanDoubleJump = true;
    }

    void HoldUntil(GameEvent[] anyAction, Action? then = null)
    {
        // Ends any earlier wait first, or its events would still finish the new one. The earlier
        // follow-up is dropped without being run.
        StopAwaitingAction();
        (_awaitedActions, _afterAction) = (anyAction, then);
        foreach (var action in anyAction)
            action.Subscribe(FinishAction);
        Hold();
    }

    void FinishAction()
    {
        // The follow-up has to run before StopAwaitingAction, which clears it. The done event
        // comes last, so a listener that answers by starting another hold does not have it lifted
        // by this Release.
        _afterAction?.Invoke();
        StopAwaitingAction();
        Release();
        _ftueActionDoneEvent.Raise();
    }

    /// <summary>A hold that outlived its run would freeze the results and the menu.</summary>
    void AbandonTutorialHold()
    {
        StopAwaitingAction();
        Release();
    }

    void StopAwaitingAction()
    {
        // The list is emptied afterwards, so calling this with nothing awaited does nothing.
        foreach (var action in _awaitedActions)
            action.Unsubscribe(FinishAction);
        (_awaitedActions, _afterAction) = ([], null);
    }

    void Hold() => TimeManager.SetTimeScale(this, HoldTimeScale);

    void Release() => TimeManager.Remove(this);
}
