using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

public sealed partial class RunningUI
{
    public required SceneObject _countDownContainer;
    public required Label _countDownCounterLabel;

    internal int _countDownSteps = 5;

    /// <summary>Milliseconds for each number.</summary>
    internal int _countDownDelay = 333;
    internal GameEvent? _countDownTickEvent;

    /// <summary>Holds the unscaled time at which the comic before the run left the screen.</summary>
    internal FloatEvent? _comicClosed;

    /// <summary>
    /// How long after the comic has gone the back key still belongs to it. A player who presses it to close the comic
    /// as its last panel runs out, or in the heavy frame that opens the run, means to leave the comic, not to pause a
    /// run that he has not yet seen begin.
    /// </summary>
    const float ComicKeySeconds = 0.75f;

    bool HasRunEnded =>
        _gameManager.CurrentGameState
            is GameStates.GameOver
                or GameStates.PackOpeningSequence
                or GameStates.ResultScreen;

    bool IsPauseMenuOpen => _uiManager.IsPopupActive(GamePopupType.Settings);

    static readonly Key[] MoveKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.W, Key.A, Key.S, Key.D, Key.Space];

    /// <summary>A move made on the countdown's last number, which the run takes as it starts again.</summary>
    Key? _moveOnLastNumber;

    /// <summary>A tip already holds the run, until its own key closes it.</summary>
    static bool IsTipShown => Manager.Get<ContextualFTUEManager>() is { IsShowing: true };

    public void PauseAsync()
    {
        if (!HasRunEnded)
            _gameManager.PauseAsync();
    }

    /// <summary>Ends the run where it stands, and the pause with it.</summary>
    public void ForceExitGame()
    {
        if (HasRunEnded)
            return;
        _gameManager.LastRoundEndReason = GameManager.LastRoundEndReasonEnum.Completed;
        _gameManager.CloseAllPopups();
        _gameManager.ChangeState(GameStates.GameOver);
    }

    /// <summary>
    /// Counts in real time while the game stays frozen. Cancelling it ends it early, without an error. A run paused
    /// over a crash, as when the key came in the same frame as the hit, has nothing to count back into: his fall goes
    /// on at once, and the revive offer follows it.
    /// </summary>
    public async Task CountDownAsync(CancellationToken cancel)
    {
        if (HasRunEnded || World.Find<RunnerController>() is { IsDead: true })
            return;
        _countDownContainer.SetActive(true);
        _countDownCounterLabel.SetNumber(_countDownSteps);
        _moveOnLastNumber = null;
        for (var number = _countDownSteps - 1; number >= 0 && !cancel.IsCancellationRequested; number--)
        {
            _countDownTickEvent?.Raise();
            // A frame that stalls, as a slow machine's do, counts no longer than a short one: every digit is seen.
            await MainLoop.WaitAsync(Wait.UnscaledSeconds(_countDownDelay / 1000f), cancel).UntilCancelled();
            _countDownCounterLabel.SetNumber(number);
        }
        _countDownContainer.SetActive(false);

        // The player who moves as the count runs out means the move for the run, not for the frozen frame.
        if (_moveOnLastNumber is { } move && !cancel.IsCancellationRequested)
            PlayerInput.Current.FeedKey(move);
        _moveOnLastNumber = null;
    }

    /// <summary>The display opens with the run, after the comic has gone, so it reads when that was.</summary>
    bool IsBackKeyStillTheComics =>
        _comicClosed is { } closed && GameTime.UnscaledNow - closed.LastValue < ComicKeySeconds;

    bool IsOnLastNumber => _countDownContainer.IsActive && _countDownCounterLabel.Text is "1" or "0";

    void NoteMoveOnLastNumber(PlayerInput input)
    {
        if (!IsOnLastNumber)
            return;
        foreach (var key in MoveKeys)
            if (input.WasPressed(key))
                _moveOnLastNumber = key;
    }

    /// <summary>
    /// The pause button, which does nothing once the run has ended: left in sight under what follows a crash, it would
    /// have the finished run look merely frozen.
    /// </summary>
    internal SceneObject? _pauseControl;

    protected override void OnFrame()
    {
        if (_pauseControl is { } pause && pause.IsActive == HasRunEnded)
            pause.SetActive(!HasRunEnded);
        if (_gameManager.CurrentGameState is not (GameStates.Running or GameStates.PCM))
        {
            // A jump cut short by a fall or a crash is no jump to hold at the top of, when the run goes on.
            _takenOff = null;
            return;
        }
        HoldAtTheTopOfTheJump();
        var input = PlayerInput.Current;
        NoteMoveOnLastNumber(input);
        if (input.WasPressed(Key.Escape) && !IsBackKeyStillTheComics)
            GoBackOrPause();
        else if (input.WasPressed(Key.P) && !IsTipShown)
            TogglePause();
    }

    /// <summary>
    /// The back key takes one step back from what lies over the run, a tip or whatever is over the pause menu, and
    /// pauses a bare run. A tip closed by it holds the run no longer, and the same press opens no pause menu.
    /// </summary>
    void GoBackOrPause()
    {
        var isOverRun = IsTipShown || IsPauseMenuOpen || _uiManager.IsPopupActive(GamePopupType.Credits);
        if (isOverRun && BackControl.GoBack())
            return;
        if (!IsTipShown)
            TogglePause();
    }

    /// <summary>In the credits, which the pause menu opens in its own place, the key goes back to the pause menu.</summary>
    void TogglePause()
    {
        if (IsPauseMenuOpen)
            _uiManager.SetPopupActive(GamePopupType.Settings, false);
        else if (_uiManager.IsPopupActive(GamePopupType.Credits))
            BackFromCredits();
        else
            PauseAsync();
    }

    void BackFromCredits()
    {
        if (_uiManager.TryGetScreenInstance(GamePopupType.Credits, out var screen) && screen is UICredits credits)
            credits.RequestClose();
    }
}
