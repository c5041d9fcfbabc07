using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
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

    /// <summary>
    /// Where the words of what runs added stand while the bar fills, in place of the week's time, so that the bar's
    /// figures count up in sight under them; without it the words take the figures' place.
    /// </summary>
    internal SceneObject? _gainChip;

    internal Label? _gainLabel;

    /// <summary>Whether the week's time has an end to show, which the gain's words stand in for while they show.</summary>
    bool _showsTime;

    /// <summary>
    /// For the whole launch: the mission that the panel last showed, its count, the player's runs then, and the runs
    /// at the visit before, for a mission shown again before another run.
    /// </summary>
    static (string Mission, long Count, long Runs, long RunsBefore)? _lastShown;

    static UIPassiveEvent() => StaticState.OnReset(() => _lastShown = null);

    Routine? _gainFill;
    (string Mission, long Count) _filling;

    /// <summary>Whether the bar is still filling with what runs added, after which a complete mission is claimed.</summary>
    public bool IsShowingGain => _gainFill is not null;

    /// <summary>
    /// Shows the mission's progress, filling it from what it showed last where runs have added to it since. A mission
    /// that the panel comes to after another had nothing before the runs since: a run made while the one before waited
    /// for its prize counts towards it, and its bar fills from empty under the words of that run.
    /// </summary>
    void ShowProgress(SubAchievement mission)
    {
        if (_gainFill is not null && _filling == (mission.Id, mission.Count))
            return;
        StopGain();
        _figuresColor ??= _sliderText.Color;
        var runs = _nakamaManager.GetRunCount();
        var from = _lastShown switch
        {
            { } last when last.Mission == mission.Id => Math.Min(last.Count, mission.Count),
            not null => 0,
            null => mission.Count,
        };
        var runsBefore = _lastShown is { } before ? (before.Runs == runs ? before.RunsBefore : before.Runs) : runs;
        _lastShown = (mission.Id, mission.Count, runs, runsBefore);
        _xpSlider.SetSilently(from);
        WriteFigures();
        if (from < mission.Count)
        {
            _filling = (mission.Id, mission.Count);
            _gainFill = StartRoutine(FillGain(from, mission.Count, runs - runsBefore));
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
        ShowGainWords(false);
        WriteFigures();
    }

    void WriteFigures() => _sliderText.Text = $"{(int)_xpSlider.Value:N0}/{(int)_xpSlider.MaxValue:N0}";

    void ShowTime(bool hasEnd)
    {
        _showsTime = hasEnd;
        _timerContainer.SetActive(hasEnd && _gainChip?.IsActive != true);
    }

    void ShowGainWords(bool show)
    {
        if (_gainChip is { } chip)
        {
            chip.SetActive(show);
            _timerContainer.SetActive(_showsTime && !show);
        }
        else if (!show)
            _sliderText.Color = _figuresColor ?? _sliderText.Color;
    }

    /// <summary>Waits until nothing stands over the menu, then fills the bar under the words of what was added.</summary>
    IEnumerator<Wait> FillGain(long from, long to, long runsSince)
    {
        yield return Wait.Until(() => _uiManager.ActivePopupCount == 0);
        yield return Wait.Seconds(0.4f);
        var words = (runsSince > 1 ? _gainOfRunsFormat : _gainFormat).Get($"{to - from:N0}");
        var ofMost = $"/{(int)_xpSlider.MaxValue:N0}";
        if (_gainLabel is { } label)
            label.Text = words;
        else
            (_sliderText.Text, _sliderText.Color) = (words, _gainColor);
        ShowGainWords(true);
        for (var elapsed = 0f; elapsed < _gainFillSeconds; elapsed += GameTime.Delta)
        {
            _xpSlider.Value = from + (to - from) * (elapsed / _gainFillSeconds);
            if (_gainLabel is not null)
                _sliderText.SetNumber((int)_xpSlider.Value, "N0", suffix: ofMost);
            yield return Wait.NextFrame;
        }
        _xpSlider.Value = to;
        if (_gainLabel is not null)
            WriteFigures();
        _completeMark?.SetActive(_canClaim);
        yield return Wait.Seconds(1.5f);
        ShowGainWords(false);
        WriteFigures();
        _gainFill = null;
    }
}
