using Orvane.Data;

namespace Orvane.Controllers;

public sealed partial class MemeReadoutController
{
    const float CutShortSeconds = 0.1f;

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
