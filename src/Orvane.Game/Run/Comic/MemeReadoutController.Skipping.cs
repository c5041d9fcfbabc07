using Orvane.Data;

namespace Orvane.Controllers;

public sealed partial class MemeReadoutController
{
    const float CutShortSeconds = 0.1f;

    /// <summary>How long the comic is on screen before a key skips it, so that the key that started the run does not.</summary>
    const float SeenMomentSeconds = 0.5f;

    static readonly Key[] SkipKeys = [Key.Enter, Key.Space, Key.Escape];

    float _shownSeconds;

    bool _confirmSkipMeme;
    bool _isSkippingMeme;
    bool _forceSkipMemeLine;

    /// <summary>The first panel is on its last line, so a skip opens the second; before, a skip cuts one line.</summary>
    bool _isInLastLineFirstPanel;

    /// <summary>A tap on the comic. The first only reveals the skip button; every later one skips.</summary>
    public void TrySkipMeme()
    {
        if (_gameManager.CurrentGameState != GameStates.MemeDisplay)
            return;
        if (!_confirmSkipMeme)
        {
            _confirmSkipMeme = _skipMemeButton.IsActive;
            _skipMemeButton.SetActive(!_confirmSkipMeme);
        }
        if (_confirmSkipMeme)
            SkipMeme();
    }

    /// <summary>
    /// A key skips at once, there being no button under the keys to reveal first: a line at a time on the first
    /// panel, and the punch line on the second.
    /// </summary>
    public void SkipByKey()
    {
        if (_gameManager.CurrentGameState is not (GameStates.MemeDisplay or GameStates.MemeTransition))
            return;
        _confirmSkipMeme = true;
        _skipMemeButton.SetActive(false);
        SkipMeme();
    }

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
        if (_shownSeconds >= SeenMomentSeconds && SkipKeys.Any(PlayerInput.Current.WasPressed))
            SkipByKey();
    }

    /// <summary>The second panel has already announced the transition; to do so again would start a second intro.</summary>
    IEnumerator<Wait> CutShort()
    {
        _isSkippingMeme = true;
        _skipMemeEvent?.Raise();
        _secondPanelMemeText.Text = "";
        yield return Wait.Seconds(CutShortSeconds);
        Finish();
    }
}
