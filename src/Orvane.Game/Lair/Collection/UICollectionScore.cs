using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The player's collector score, the collector level that it has reached, the way to the next level and the run
/// multiplier that the collection earns. A new score counts up, and marks each level passed on the way.
/// </summary>
public sealed class UICollectionScore : Component
{
    public const float SCORE_UPDATE_ANIM_DURATION = 1;
    public const float LEVEL_UP_EFFECT_HOLD_DURATION = 0.1f;

    public required DuskspireData _duskspireData;
    public required Label _scoreText;
    public required Label _levelText;
    internal Label? _multiplierText;
    public required Image _progressFill;

    /// <summary>
    /// Under the figures, how far the next level is; where given, while the score is 0, what makes it grow instead,
    /// since a bare 0 says nothing of the items that a room's slots are waiting for.
    /// </summary>
    internal Label? _captionText;

    internal LocalizedString? _emptyScoreCaption;

    /// <summary>"{0}" more points to the level "{1}"; at the last level, the other words.</summary>
    internal LocalizedString? _toNextLevelCaption;

    internal LocalizedString? _topLevelCaption;

    /// <summary>"{0}" more points to fill the top level, whose bar leads to the last threshold and no level beyond.</summary>
    internal LocalizedString? _toFillTopLevelCaption;

    /// <summary>
    /// The level that the bar leads to, at its end, so that a bar that has only just set out reads as the start of the
    /// way there; hidden at the last level, whose bar stands full.
    /// </summary>
    internal Label? _nextLevelText;

    internal SceneObject? _nextLevelRoot;

    /// <summary>"×1.1" beside the next level: what a run's score is multiplied by once it is reached.</summary>
    internal Label? _nextLevelFactorText;

    /// <summary>What each level adds to the multiplier, in hundredths.</summary>
    internal int _bonusPerLevel;
    int _captionScore = -1;
    internal Action? _onScoreUpdateStarted;
    internal Action? _onScoreUpdateCompleted;
    internal Action? _onLevelPassed;

    NakamaManager? _nakamaManager;
    int _displayedScore;
    int _animationVersion;

    public int DisplayedScore => _displayedScore;

    /// <summary>Counts up from the score shown now; a newer score takes over from an older count-up.</summary>
    public void UpdateScoreText(int coins)
    {
        var version = ++_animationVersion;
        AnimateCoinsTextAsync(_displayedScore, coins, SCORE_UPDATE_ANIM_DURATION, version).Forget();
    }

    public void ApplyScoreVisuals(int score)
    {
        _scoreText.Text = $"{score}";
        var level = _duskspireData.GetCollectionLevelBasedOnScore(score);
        _levelText.Text = $"{level}";
        _progressFill.FillAmount = GetLevelProgress(score, level);
        ShowNextLevel(score, level);
        if (_multiplierText is not null)
            _multiplierText.Text = $"+{(int)Math.Round(Multiplier * 100 - 100)}%";
        if (_captionText is not null && score != _captionScore)
        {
            _captionScore = score;
            _captionText.Text = Caption(score, level);
        }
    }

    void ShowNextLevel(int score, int level)
    {
        if (_nextLevelText is null)
            return;
        var atTop = IsTopLevel(level);
        (_nextLevelRoot ?? _nextLevelText.Object).SetActive(!atTop);
        if (atTop)
            return;
        _nextLevelText.SetNumber(level + 1);
        _nextLevelFactorText?.Text = "×" + CollectorLadder.Factor(1 + (level + 1) * _bonusPerLevel / 100.0);
    }

    /// <summary>
    /// Whether no level lies above this one: the last threshold is a goal to fill, not the start of another level.
    /// </summary>
    bool IsTopLevel(int level) =>
        _duskspireData.MetaConstants?.CollectorMultiplier is not [_, ..] thresholds || level >= thresholds.Length - 1;

    string Caption(int score, int level)
    {
        if (score <= 0 && _emptyScoreCaption is not null)
            return _emptyScoreCaption.Get();
        if (_toNextLevelCaption is null)
            return "";
        if (_duskspireData.MetaConstants?.CollectorMultiplier is not [_, ..] thresholds || score >= thresholds[^1])
            return _topLevelCaption?.Get() ?? "";
        var missing = $"{thresholds[level] - score:N0}";
        if (IsTopLevel(level))
            return _toFillTopLevelCaption?.Get(missing) ?? _topLevelCaption?.Get() ?? "";
        return _toNextLevelCaption.Get(missing, level + 1);
    }

    /// <summary>How far the score has come from the level's start to its threshold, from 0 to 1.</summary>
    public float GetLevelProgress(int score, int level)
    {
        if (_duskspireData.MetaConstants?.CollectorMultiplier is not [_, ..] thresholds)
            return 0;
        level = Math.Clamp(level, 0, thresholds.Length - 1);
        var previous = level == 0 ? 0 : thresholds[level - 1];
        return Maths.Clamp01((float)((double)(score - previous) / Math.Max(1, thresholds[level] - previous)));
    }

    public async Task AnimateCoinsTextAsync(int current, int target, float duration, int animationVersion)
    {
        if (duration <= 0 || current == target)
        {
            Show(target);
            return;
        }

        _onScoreUpdateStarted?.Invoke();
        var (elapsed, previous) = (0f, current);
        while (elapsed < duration)
        {
            if (animationVersion != _animationVersion || !Object.IsAlive())
                return;
            elapsed += GameTime.Delta;
            var value = (int)Math.Round(current + (target - current) * (double)Maths.Clamp01(elapsed / duration));
            if (value > previous)
                await HandleLevelUpsAsync(previous, value, animationVersion);
            previous = value;
            Show(value);
            await MainLoop.NextFrame(Destroyed);
        }
        if (animationVersion != _animationVersion)
            return;
        Show(target);
        _onScoreUpdateCompleted?.Invoke();
    }

    /// <summary>Fills the bar and marks each threshold that lies above the first score and up to the second.</summary>
    public async Task HandleLevelUpsAsync(int fromScore, int toScore, int animationVersion)
    {
        if (_duskspireData.MetaConstants?.CollectorMultiplier is not { } thresholds)
            return;
        foreach (var threshold in thresholds)
        {
            if (animationVersion != _animationVersion)
                return;
            if (fromScore >= threshold || threshold > toScore)
                continue;
            _progressFill.FillAmount = 1;
            _onLevelPassed?.Invoke();
            await MainLoop.Delay(LEVEL_UP_EFFECT_HOLD_DURATION, Destroyed);
        }
    }

    protected override void OnCreate()
    {
        _nakamaManager = Manager.Get<NakamaManager>();
        _nakamaManager?.OnCollectorScoreUpdated += UpdateScoreText;
    }

    protected override void OnEnable()
    {
        _captionScore = -1;
        Show((int)(_nakamaManager?.CollectorScore ?? 0));
    }

    protected override void OnDestroy() => _nakamaManager?.OnCollectorScoreUpdated -= UpdateScoreText;

    float Multiplier => _nakamaManager?.Multiplier ?? 1;

    void Show(int score)
    {
        _displayedScore = score;
        ApplyScoreVisuals(score);
    }
}
