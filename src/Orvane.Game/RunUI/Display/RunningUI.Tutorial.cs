using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;

namespace Orvane.UI;

public sealed partial class RunningUI
{
    /// <summary>The tutorial level asks for the next movement prompt.</summary>
    public required GameEvent _ftueEvent;

    /// <summary>The player has done what the prompt asked for.</summary>
    public required GameEvent _ftuInputAction;

    /// <summary>The tutorial level asks for a perk prompt, by the name of a <see cref="FirstRunFTUEStep"/>.</summary>
    public required StringEvent _ftueStepActionEvent;
    public required SceneObject _ftueContainer;
    public required SceneObject _ftueChangeLine;
    public required SceneObject _ftueJump;
    public required SceneObject _ftueSlide;

    /// <summary>Indexed by <see cref="FirstRunFTUEStep"/>.</summary>
    public required SceneObject[] _ftuePerksUIs;
    public required SceneObject _rootMessageGameObject;
    public required Label _labelFtueMessage;
    public required FtueMessageContainer[] _messageContainers;

    /// <summary>Raised once the gesture that a message waited for has been made, as the lessons' own moves raise theirs.</summary>
    internal GameEvent? _ftueGestureDone;

    int _ftueStep;
    FtueGesturesTypes _playerGestureToExitMessage;

    /// <summary>He has taken off for the jump in mid-air that the message waits for, and is on his way up.</summary>
    RunnerController? _takenOff;

    SceneObject[] MovementPrompts => [_ftueChangeLine, _ftueJump, _ftueSlide];

    public void FTUEStepTriggered()
    {
        if (_ftueContainer.IsActive)
            return;
        _ftueContainer.SetActive(true);
        if (_ftueStep < MovementPrompts.Length)
            MovementPrompts[_ftueStep++].SetActive(true);
    }

    public void FTUEStepActionTriggered(string key)
    {
        if (!EnumName.TryParse(key, out FirstRunFTUEStep step) || (uint)step >= _ftuePerksUIs.Length)
            return;
        _ftueContainer.SetActive(true);
        _ftuePerksUIs[(int)step].SetActive(true);
    }

    public void FTUEInputActionDone()
    {
        _ftueContainer.SetActive(false);
        foreach (var prompt in MovementPrompts.Concat(_ftuePerksUIs))
            prompt.SetActive(false);
    }

    /// <summary>Shows a message until the player makes the gesture. The level holds the run meanwhile.</summary>
    public void OnFtueMessageStart(string message, FtueGesturesTypes gesture)
    {
        if (gesture == FtueGesturesTypes.None)
            return;
        _takenOff = null;
        _labelFtueMessage.Text = message;
        if (Array.FindLast(_messageContainers, container => container.GestureType == gesture) is not { } shown)
            return;

        foreach (var container in _messageContainers)
            container.Root.SetActive(container == shown);
        _rootMessageGameObject.SetActive(true);
        if (_playerGestureToExitMessage == FtueGesturesTypes.None)
            _gameManager.OnPlayerGesturePerformed += OnPlayerActionPerformed;
        _playerGestureToExitMessage = gesture;
    }

    /// <remarks>
    /// A message that waits for a jump teaches a perk that works by jumping, which only a jump in mid-air uses: the
    /// jump off the ground lets the run go on under the same words, and the run holds for the second jump at the top
    /// of the first, should it not have come by then.
    /// </remarks>
    public void OnPlayerActionPerformed(FtueGesturesTypes gesture)
    {
        if (gesture != _playerGestureToExitMessage)
            return;
        if (
            gesture == FtueGesturesTypes.Up
            && _takenOff is null
            && World.Find<RunnerController>() is { IsGrounded: true } runner
        )
        {
            _takenOff = runner;
            _gameManager.OnFtueMessageEnd?.Invoke();
            return;
        }
        _takenOff = null;
        _gameManager.OnPlayerGesturePerformed -= OnPlayerActionPerformed;
        _rootMessageGameObject.SetActive(false);
        _playerGestureToExitMessage = FtueGesturesTypes.None;
        _ftueGestureDone?.Raise();
        _gameManager.OnFtueMessageEnd?.Invoke();
    }

    void HoldAtTheTopOfTheJump()
    {
        if (_takenOff is not { } runner || runner.IsRising)
            return;
        _takenOff = null;
        _gameManager.OnFtueMessageStart?.Invoke(_labelFtueMessage.Text, FtueGesturesTypes.Up);
    }

    public void TestFtueDummyMessage() =>
        _gameManager.OnFtueMessageStart?.Invoke("Double Tap to activate perk", FtueGesturesTypes.DoubleTap);

    void SubscribeToTutorial()
    {
        _gameManager.OnFtueMessageStart += OnFtueMessageStart;
        _ftueEvent.Subscribe(FTUEStepTriggered);
        _ftuInputAction.Subscribe(FTUEInputActionDone);
        _ftueStepActionEvent.Subscribe(FTUEStepActionTriggered);
    }

    void UnsubscribeFromTutorial()
    {
        _gameManager.OnFtueMessageStart -= OnFtueMessageStart;
        _gameManager.OnPlayerGesturePerformed -= OnPlayerActionPerformed;
        _takenOff = null;
        _ftueEvent.Unsubscribe(FTUEStepTriggered);
        _ftuInputAction.Unsubscribe(FTUEInputActionDone);
        _ftueStepActionEvent.Unsubscribe(FTUEStepActionTriggered);
    }
}
