namespace Orvane.UI;

public sealed partial class UIResultsScreen
{
    /// <summary>
    /// Seconds for which the results stand whole and still before Enter takes their way on: a player pressing Enter
    /// through the pages before them must not start a run that he has not seen the results of.
    /// </summary>
    internal float _readingSeconds = 0.6f;

    /// <summary>Set where the screen's presentation applies the collection's multiplier, which counts the score once more.</summary>
    internal bool _awaitsMultiplier;

    bool _multiplierShown;
    Routine? _payOut;
    Routine? _flight;
    float _stillFor;

    /// <summary>Nothing counts, fills or flies any more.</summary>
    public bool IsStill =>
        !_totalScore.IsCounting
        && !_coinsText.IsCounting
        && !_currentCoinsText.IsCounting
        && _meterRoutine is null or { IsDone: true }
        && _payOut is { IsDone: true }
        && _flight is null or { IsDone: true }
        && (_multiplierShown || !_awaitsMultiplier);

    /// <summary>The results have stood still long enough to be read, and Enter may take their way on.</summary>
    public bool IsReadable => _stillFor >= _readingSeconds;

    protected override void OnFrame() => _stillFor = IsStill ? _stillFor + GameTime.UnscaledDelta : 0;
}
