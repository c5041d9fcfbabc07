using Orvane.Data;

namespace Orvane.Controllers;

public sealed partial class MemeReadoutController
{
    const float CutShortSeconds = 0.1f;

    /// <summary>How long the comic is on screen before a key skips it, so that the key that started the run does not.</summary>
    const float SeenMomentSeconds = 0.5f;

    static readonly Key[] SkipKeys = [Key.Enter, Key.Space];

    float _shownSeconds;

    bool _confirmSkipMeme;
    bool _isSkippingMeme;
    bool _forceSkipMemeLine;

    /// <summary>The first panel is on its last line, so a skip opens the second; before, a skip cuts one line.</summary>
    bool _isInLastLineFirstPanel;

    /// <summary>
    /// A tap on the comic. Until the skip button is offered, the first tap only reveals it; once it is showing, every
    /// tap skips as a key does: a line at a time on the first panel, and the punch line on the second.
    /// </summary>
    public void TrySkipMeme()
    {
        if (!IsShowing)
            return;
        if (!_confirmSkipMeme)
        {
            _confirmSkipMeme = _skipMemeButton.IsActive;
            _skipMemeButton.SetActive(!_confirmSkipMeme);
        }
        if (_confirmSkipMeme)
            SkipMeme();
    }

    /// <summary>A key skips once the comic has been seen a moment, so that the key which started the run does not.</summary>
    public void SkipByKey()
    {
        if (!IsSkippable)
            return;
        _confirmSkipMeme = true;
        SkipMeme();
    }

    /// <summary>The skip button leaves the comic at once, whichever panel is showing.</summary>
    public void SkipWholeMeme()
    {
        if (!IsShowing || _isSkippingMeme)
            return;
        _confirmSkipMeme = true;
        Play(CutShort());
    }

    /// <summary>Long enough on screen that the press which started the run is not taken for a skip.</summary>
    bool IsSkippable => _shownSeconds >= SeenMomentSeconds && IsShowing;

    bool IsShowing => _gameManager.CurrentGameState is GameStates.MemeDisplay or GameStates.MemeTransition;

    public void SkipMeme()
    {
        if (_isSkippingMeme)
            return;
        if (_secondPanelMemeGo.IsActive)
            Play(CutShort());
        else if (_firstPanelMemeGo.IsActive && !_isInLastLineFirstPanel)
            _forceSkipMemeLine = true;
        else if (_firstPanelMemeGo.IsActive)
            Play(ReadPunchLine());
    }

    protected override void OnFrame()
    {
        if (_gameManager.CurrentGameState is not (GameStates.MemeDisplay or GameStates.MemeTransition))
        {
            _shownSeconds = 0;
            return;
        }
        _shownSeconds += GameTime.Delta;
        // The button says that the comic can be skipped, as soon as a key could; from then on a tap skips too.
        if (IsSkippable && !_confirmSkipMeme && !_isSkippingMeme)
            _skipMemeButton.SetActive(true);
        // The back key leaves the whole comic, as the skip button does; the others go on a line at a time.
        if (IsSkippable && PlayerInput.Current.WasPressed(Key.Escape))
            SkipWholeMeme();
        else if (IsSkippable && SkipKeys.Any(PlayerInput.Current.WasPressed))
            SkipByKey();
    }

    /// <summary>The second panel announces the transition once: to do so again would start a second intro.</summary>
    IEnumerator<Wait> CutShort()
    {
        _isSkippingMeme = true;
        _skipMemeEvent?.Raise();
        _skipMemeButton.SetActive(false);
        _firstPanelMemeGo.SetActive(false);
        _secondPanelMemeGo.SetActive(true);
        _memeMainCamera.SetActive(false);
        _secondPanelMemeText.Text = "";
        if (_gameManager.CurrentGameState == GameStates.MemeDisplay)
        {
            Cue(_memeReadoutConfigData.runAwayTriggerName);
            _gameManager.ChangeState(GameStates.MemeTransition);
        }
        yield return Wait.Seconds(CutShortSeconds);
        Finish();
    }
}
