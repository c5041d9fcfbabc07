using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.ExtensionMethods;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

// What runs have added to the mission since the menu last showed it.
public sealed partial class UIPassiveEvent
{
    /// <summary>
    /// The mission advances at the end of every run, so the menu that follows a run shows more than it did before it.
    /// The bar fills from where it stood, and its figures say for a moment what the run added ("+1 from your run"), so
    /// that the change reads as the run's doing.
    /// </summary>
    internal LocalizedString _gainFormat = "passive_event_run_added";

    internal LocalizedString _gainOfRunsFormat = "passive_event_runs_added";
    internal Color _gainColor = new(1, 0.784f, 0.239f, 1);
    internal float _gainFillSeconds = 1.2f;

    /// <summary>For the whole launch: the mission that the panel last showed, its count and the player's runs then.</summary>
    static (string Mission, long Count, long Runs)? _lastShown;

    static UIPassiveEvent() => StaticState.OnReset(() => _lastShown = null);

    Routine? _gainFill;
    (string Mission, long Count) _filling;

    /// <summary>Whether the bar is still filling with what runs added, after which a complete mission is claimed.</summary>
    public bool IsShowingGain => _gainFill is not null;

    /// <summary>Shows the mission's progress, filling it from what it showed last where runs have added to it since.</summary>
    void ShowProgress(SubAchievement mission)
    {
        if (_gainFill is not null && _filling == (mission.Id, mission.Count))
            return;
        StopGain();
        _figuresColor ??= _sliderText.Color;
        var runs = _nakamaManager.GetRunCount();
        var from =
            _lastShown is { } last && last.Mission == mission.Id ? Math.Min(last.Count, mission.Count) : mission.Count;
        var runsSince = _lastShown is { } before ? runs - before.Runs : 0;
        _lastShown = (mission.Id, mission.Count, runs);
        _xpSlider.SetSilently(from);
        WriteFigures();
        if (from < mission.Count)
        {
            _filling = (mission.Id, mission.Count);
            _gainFill = StartRoutine(FillGain(from, mission.Count, runsSince));
        }
    }

    Color? _figuresColor;

    /// <summary>A fill cut short leaves the bar and its figures where the mission stands.</summary>
    void StopGain()
    {
        if (_gainFill is null)
            return;
        this.StopAndClearCoroutine(ref _gainFill);
        _xpSlider.SetSilently(_filling.Count);
        _completeMark?.SetActive(_canClaim);
        _sliderText.Color = _figuresColor ?? _sliderText.Color;
        WriteFigures();
    }

    void WriteFigures() => _sliderText.Text = $"{(int)_xpSlider.Value:N0}/{(int)_xpSlider.MaxValue:N0}";

    /// <summary>Waits until nothing stands over the menu, then fills the bar under the words of what was added.</summary>
    IEnumerator<Wait> FillGain(long from, long to, long runsSince)
    {
        yield return Wait.Until(() => _uiManager.ActivePopupCount == 0);
        yield return Wait.Seconds(0.4f);
        var added = $"{to - from:N0}";
        _sliderText.Text = (runsSince > 1 ? _gainOfRunsFormat : _gainFormat).Get(added);
        _sliderText.Color = _gainColor;
        for (var elapsed = 0f; elapsed < _gainFillSeconds; elapsed += GameTime.Delta)
        {
            _xpSlider.Value = from + (to - from) * (elapsed / _gainFillSeconds);
            yield return Wait.NextFrame;
        }
        _xpSlider.Value = to;
        _completeMark?.SetActive(_canClaim);
        yield return Wait.Seconds(1.5f);
        _sliderText.Color = _figuresColor ?? _sliderText.Color;
        WriteFigures();
        _gainFill = null;
    }
}
