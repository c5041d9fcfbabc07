/*
 * Combines a stored score with a feature flag to decide what the widget shows. The score arrives
 * on enable and through the manager's event, and both paths go through RefreshScore; a flag change
 * only decides visibility again. OnCreate must run first, as it fetches both managers that the
 * other methods use.
 */
using System.Globalization;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The player's best score. It hides while there is none, and celebrates a new one once.</summary>
public sealed class UIPersonalHighScore : Component
{
    internal bool _useFeatureFlag = true;

    /// <summary>What is shown and hidden; the widget's own object unless set.</summary>
    internal SceneObject? _contentRoot = null;
    internal Label? _scoreText = null;
    internal Action? _onNewHighScore = null;

    GameManager _gameManager = null!;
    NakamaManager _nakamaManager = null!;
    int _personalHighScore;

    public void RefreshScore(int score)
    {
        _personalHighScore = score;
        // One way in every language: grouped with commas, whatever the language groups its other figures with.
        _scoreText?.SetNumber(score, "N0", culture: CultureInfo.InvariantCulture);
        RefreshVisibility();
    }

    public void RefreshVisibility() => SetVisible(_personalHighScore > 0 && IsFeatureEnabled());

    public bool IsFeatureEnabled() =>
        !_useFeatureFlag || _gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Solo_High_Score);

    public void SetVisible(bool visible) => (_contentRoot ?? Object).SetActive(visible);

    public async Task RefreshPersonalHighScoreAsync()
    {
        // Without a reachable server or a stats system, the score already shown stays.
        if (_nakamaManager is not { IsServerAvailable: true, StatsSystem: { } stats })
            return;
        await stats.RefreshAsync();
        // The widget may have been destroyed while the stats were on their way.
        if (this.IsAlive())
            RefreshScore((int)_nakamaManager.PersonalHighScore);
    }

    protected override void OnCreate()
    {
        (_gameManager, _nakamaManager) = (Manager.Require<GameManager>(), Manager.Require<NakamaManager>());
        // Held from creation to destruction, not by enabling: without a content root the widget
        // switches off its own object, and only these events can then bring it back.
        _gameManager.OnFeatureFlagUpdated += OnFeatureFlagUpdated;
        _nakamaManager.OnPersonalHighScoreUpdated += RefreshScore;
    }

    protected override void OnEnable()
    {
        RefreshScore((int)_nakamaManager.PersonalHighScore);
        // The flag is tested first, so a pending celebration is not used up while the feature is
        // off.
        if (!IsFeatureEnabled() || !_gameManager.ConsumePendingNewHighScoreFx())
            return;
        // Not awaited, so the celebration does not wait for the server's answer.
        RefreshPersonalHighScoreAsync().Forget();
        _onNewHighScore?.Invoke();
    }

    protected override void OnDestroy()
    {
        _gameManager.OnFeatureFlagUpdated -= OnFeatureFlagUpdated;
        _nakamaManager.OnPersonalHighScoreUpdated -= RefreshScore;
    }

    void OnFeatureFlagUpdated(string id, bool enabled)
    {
        // The comparison is case-sensitive and expects the id in lower case.
        if (_useFeatureFlag && id == FeatureFlagTypes.Solo_High_Score.ToLower())
            RefreshVisibility();
    }
}
