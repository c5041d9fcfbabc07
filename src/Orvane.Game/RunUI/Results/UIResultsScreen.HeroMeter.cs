using Orvane.Engine.UI;
using Orvane.ExtensionMethods;

namespace Orvane.UI;

public sealed partial class UIResultsScreen
{
    const float MeterSeconds = 1.5f;
    const float InfamyOfFullMeter = 100;
    static readonly string MeterFiguresEnd = $"/{InfamyOfFullMeter:0}";

    public required CanvasGroup _heroMeterCanvasGroup;
    public required Slider _runningMeter;
    public required Label _infamyLabel;
    public required SceneObject _nextRunAsHeroRun;
    public required SceneObject _nextRunKeepRunning;

    /// <summary>
    /// The well around the infamy and the meter. A hero run earns no infamy and shows no meter, so the well would
    /// hold nothing but a zero.
    /// </summary>
    internal SceneObject? _infamyPanel;

    /// <summary>
    /// The infamy's caption and figure. A run that began with the meter already full, such as an accomplice's run
    /// while a hero was due, could earn none, and a zero beside the full meter would read as if the hero had come for
    /// nothing: the full meter and the line under it say it all.
    /// </summary>
    internal SceneObject? _infamyAmount;

    /// <summary>The meter has ended full, so the next run is a hero run.</summary>
    internal Action? OnBarFilled;

    /// <summary>
    /// Over the meter, the share that earlier runs had filled, in a duller shade: what stands out beyond it is what this
    /// run added, as the figure beside it says.
    /// </summary>
    internal Slider? _earlierMeter;

    /// <summary>Across the meter, the infamy gathered towards the hero out of what brings him, counting with the fill.</summary>
    internal Label? _meterFigures;

    /// <summary>Stands before the figure of a run that added infamy, so that it reads as a gain, not as a total.</summary>
    internal SceneObject? _infamyGainSign;

    Routine? _meterRoutine;

    /// <summary>A hero's run comes next; after one, the meter starts again from empty.</summary>
    bool IsHeroRunNext =>
        !_gameManager.IsHeroRunActive && _gameManager.IsHeroRunReady && _gameManager.AreHeroRunsAvailable;

    void ShowNextRun()
    {
        _nextRunAsHeroRun.SetActive(IsHeroRunNext);
        _nextRunKeepRunning.SetActive(!_gameManager.IsHeroRunActive && !IsHeroRunNext);
    }

    void ShowRunningMeter()
    {
        var isShown = !_gameManager.IsHeroRunActive && _gameManager.AreHeroRunsAvailable;
        _runningMeter.Object.SetActive(isShown);
        _heroMeterCanvasGroup.Alpha = isShown ? 1 : 0;
        this.StopAndClearCoroutine(ref _meterRoutine);
        if (!isShown)
            return;
        var from = _gameManager.LastRunMeterValue;
        _earlierMeter?.Value = Math.Min(from, _gameManager.CurrentRunMeterValue);
        _meterRoutine = StartRoutine(FillMeter(from, _gameManager.CurrentRunMeterValue));
    }

    IEnumerator<Wait> FillMeter(float from, float to)
    {
        // The figures count up from the earlier runs' share by the gain as the row writes it, so that the three that
        // the player reads add up; the bar itself fills to the exact total.
        var (earlier, gain) = (Figure(from), WholeInfamy(InfamyGain));
        for (var elapsed = 0f; elapsed < MeterSeconds; elapsed += GameTime.Delta)
        {
            var progress = elapsed / MeterSeconds;
            ShowMeter(float.Lerp(from, to, progress), earlier + (int)MathF.Round(gain * progress));
            yield return Wait.NextFrame;
        }
        ShowMeter(to, earlier + gain);
        if (to >= 1)
            OnBarFilled?.Invoke();
    }

    void ShowMeter(float value, int figure)
    {
        _runningMeter.Value = value;
        _meterFigures?.SetNumber(Math.Clamp(figure, 0, (int)InfamyOfFullMeter), suffix: MeterFiguresEnd);
    }

    static int Figure(float meter) => WholeInfamy(Math.Clamp(meter, 0, 1) * InfamyOfFullMeter);

    /// <summary>As the row writes a figure of infamy: to the nearest whole, halves away from zero.</summary>
    static int WholeInfamy(float infamy) => (int)MathF.Round(infamy, MidpointRounding.AwayFromZero);

    /// <summary>What this run added to the meter, in infamy; none after a hero run.</summary>
    float InfamyGain =>
        _gameManager.IsHeroRunActive
            ? 0
            : (_gameManager.CurrentRunMeterValue - _gameManager.LastRunMeterValue) * InfamyOfFullMeter;

    void HideInfamyOfHeroRun()
    {
        if (_gameManager.IsHeroRunActive)
            _infamyPanel?.SetActive(false);
        _infamyAmount?.SetActive(_gameManager.LastRunMeterValue < 1);
    }

    void ShowInfamy()
    {
        var gain = InfamyGain;
        _infamyLabel.SetNumber(gain, "000");
        _infamyGainSign?.SetActive(MathF.Round(gain) > 0);
        _gameManager.LastRunInfamyValue = (int)MathF.Round(gain);
        _gameManager.TotalInfamyValue += _gameManager.LastRunInfamyValue;
    }
}
