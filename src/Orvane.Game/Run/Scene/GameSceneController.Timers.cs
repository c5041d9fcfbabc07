/*
 * Adds up frame time against two limits while OnFrame finds the game in Running. StartRun has to
 * come first: it restores the meter's seconds from the saved fraction and draws the first perk
 * time, without which a limit of zero would be passed almost at once.
 */
namespace Orvane.Controllers;

// The two clocks that run while the player does: until the next perk choice, and until the next hero run.
public sealed partial class GameSceneController
{
    float _timerForPCM;
    float _currentTimeForPCM;
    float _timerForMeter;
    float _timerToUpdateMeter;

    float MeterValue => _timerForMeter / _gameData.TimeToFillHeroRunMeter;

    void DrawNextPerkChoiceTime()
    {
        var range = _villainsConfigData.TimeRangeToShowPCMSegment;
        (_currentTimeForPCM, _timerForPCM) = (0, Rng.Range(range.X, range.Y));
    }

    void AdvancePerkChoiceTimer()
    {
        if (_currentTimeForPCM <= _timerForPCM)
        {
            _currentTimeForPCM += GameTime.Delta;
            return;
        }
        _onConditionMetForPCMEvent.Raise();
        DrawNextPerkChoiceTime();
    }

    /// <summary>
    /// Turns the stored fraction back into seconds: 0.5 of a 60-second fill resumes at 30.
    /// </summary>
    void ResumeHeroRunMeter()
    {
        _gameManager.LastRunMeterValue = _gameManager.CurrentRunMeterValue;
        _timerForMeter = _gameManager.CurrentRunMeterValue * _gameData.TimeToFillHeroRunMeter;
    }

    void AdvanceHeroRunMeter()
    {
        // A meter carried over at 1 resumes exactly on the limit, which this comparison lets
        // through, so the next frame makes the hero run ready again.
        if (_timerForMeter > _gameData.TimeToFillHeroRunMeter)
            return;
        _timerForMeter += GameTime.Delta;
        _timerToUpdateMeter += GameTime.Delta;

        if (_timerForMeter >= _gameData.TimeToFillHeroRunMeter)
        {
            SetHeroRunReady(null);
            ReportMeter(1);
        }
        else if (_timerToUpdateMeter >= _heroesConfigData.TimeIntervalToUpdateMeter)
            ReportMeter(MeterValue);
    }

    void ReportMeter(float value)
    {
        _timerToUpdateMeter = 0;
        _gameManager.CurrentRunMeterValue = value;
        _onMeterPercentageUpdate.Raise(value);
    }
}
