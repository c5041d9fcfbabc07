/*
 * Turns the achievements that GameManager reports into a timed row of cards, each followed by a
 * trail of points to the battle pass icon. AchievementsCompletedAsync waits until the game state
 * allows it, then shows the surroundings and lets ShowCardsAsync bring in the cards. A tap cancels
 * _endOfRunCTS, which ends the waits and stops further cards; the cards still up are then removed
 * through OnForceHide. Untouched, each card leaves on its own timer.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>Presents the missions that a run has completed, a card for each, between the run and its results.</summary>
public sealed class UIAchievementFlyout : Component
{
    const string DECORATION_PROPERTY = "decoration";
    const string BP_XP = "bpXp";

    /// <summary>
    /// Used for a mission with no decoration key, or with a key that the decoration data does not
    /// hold.
    /// </summary>
    static readonly SpriteColor NoDecoration = new(null, new Color(0, 0, 1));

    public required Template<AchievementFlyoutView> achievementFlyoutViewPrefab;
    public required AchievementDecorationData _decorationData;
    public required SceneObject _battlePassIcon;
    public required SceneObject _container;
    public required SceneObject _tapToContinue;

    /// <summary>The heading over the cards, which says "mission" or "missions" as their number asks.</summary>
    internal LocalizedTMPText? _title;
    internal LocalizedString? _oneMissionTitle;
    internal LocalizedString? _missionsTitle;

    /// <summary>Milliseconds between two cards.</summary>
    internal int _showDelay = 500;

    /// <summary>Milliseconds for which the presentation stays after its last card.</summary>
    internal int _finalDelay = 3000;

    GameManager _gameManager = null!;
    CancellationTokenSource? _endOfRunCTS;
    /// <summary>
    /// False until the first state change that permits cards, so a presentation asked for earlier
    /// waits.
    /// </summary>
    bool _canQueueAchievements;

    /// <summary>Every card that is shown has joined it.</summary>
    public ActionRegistry OnForceHide { get; } = new();

    public async Task AchievementsCompletedAsync(SubAchievement[] achievements)
    {
        if (_gameManager.CurrentFTUEStep is FTUEStep.None or FTUEStep.DuskspireIntro || achievements.Length == 0)
            return;
        // Polls every half second (500 / 1000) rather than dropping the missions while the state
        // forbids cards.
        while (!_canQueueAchievements)
            await MainLoop.RealDelay(_showDelay / 1000f, Destroyed);

        // The field lets ContinueTapped reach this presentation's source; it is null at other
        // times, and a tap then does nothing.
        using var presentation = _endOfRunCTS = new CancellationTokenSource();
        // Achievements that GetData cannot find get no card, so they must not count towards the
        // heading either.
        var known = achievements.Count(achievement => GetData(achievement.Id) is not null);
        _title?.UpdateLocalizedString(known == 1 ? _oneMissionTitle : _missionsTitle);
        ShowSurroundings(true);
        try
        {
            await MainLoop.NextFrame(Destroyed);
            await ShowCardsAsync(achievements, presentation.Token);
        }
        finally
        {
            ShowSurroundings(false);
            // After a tap the cards have not had their full time, so they are taken down here.
            if (presentation.IsCancellationRequested)
                Hide();
            // Cleared before the using disposes the source at the method's end, so a late tap
            // cannot cancel a disposed one.
            _endOfRunCTS = null;
        }
    }

    /// <summary>Cuts the presentation short.</summary>
    public void ContinueTapped() => _endOfRunCTS?.Cancel();

    public void Hide() => OnForceHide.Action?.Invoke();

    /// <summary>Nothing may cover the revive offer, nor the pack opening.</summary>
    public void OnStateChange(GameStates state) =>
        _canQueueAchievements = state is not (GameStates.PackOpeningSequence or GameStates.ReviveAsk);

    /// <summary>Looks among the available achievements and their sub-achievements.</summary>
    public static (string Name, string Description, int MaxCount, string? DecorationKey)? GetData(string id)
    {
        var available = Manager.Require<NakamaManager>().AchievementsSystem?.GetAvailableAchievements() ?? [];
        // Each achievement is searched before its own sub-achievements, and the first match on the
        // id wins. With no match, or no achievements system, the result is null.
        return
            available
                .SelectMany(each => each.SubAchievements.Values.Prepend(each))
                .FirstOrDefault(each => each.Id == id)
                is { } found
            ? (
                found.Name,
                found.Description,
                (int)found.MaxCount,
                found.AdditionalProperties.GetValueOrDefault(DECORATION_PROPERTY)
            )
            : null;
    }

    /// <summary>
    /// The card joins OnForceHide, so Hide removes it as well. As it counts as completed, Populate
    /// leaves its slider untouched.
    /// </summary>
    public AchievementFlyoutView ShowAchievement(IDisplayAchievementData data)
    {
        var card = World.Instantiate(achievementFlyoutViewPrefab, _container);
        card.Populate(data, OnForceHide, showCompleted: true);
        return card;
    }

    protected override void OnCreate()
    {
        // Builds the map that DecorationOf reads; until then no key would be found.
        _decorationData.Initialize();
        _gameManager = Manager.Require<GameManager>();
        _gameManager.OnShowRewardAchievements += AchievementsCompletedAsync;
        _gameManager.OnStateChange += OnStateChange;
    }

    protected override void OnDestroy()
    {
        _gameManager.OnShowRewardAchievements -= AchievementsCompletedAsync;
        _gameManager.OnStateChange -= OnStateChange;
    }

    async Task ShowCardsAsync(SubAchievement[] achievements, CancellationToken skipped)
    {
        var hasShownCard = false;
        // The token is checked before each card, so a tap lets no further one appear.
        foreach (var achievement in achievements.TakeWhile(_ => !skipped.IsCancellationRequested))
        {
            if (GetData(achievement.Id) is not var (name, description, maxCount, decorationKey))
                continue;
            var card = ShowAchievement(
                new DisplayAchievementData(name, description, maxCount, DecorationOf(decorationKey))
            );
            hasShownCard = true;
            await MainLoop.RealDelay(_showDelay / 1000f, skipped).UntilCancelled();
            // From the reward at the card's end, so that the flying points leave the mission's text readable.
            Manager
                .Require<RewardTrailCoordinator>()
                .ShowRewardTrailAsync(BP_XP, card._rewardLabel.Transform, _battlePassIcon.Transform)
                .Forget();
        }
        // With three cards, at 0, 0.5 and 1 second, this wait starts at 1.5 and ends at 4.5. With
        // no card shown there is nothing to linger over.
        if (hasShownCard)
            await MainLoop.RealDelay(_finalDelay / 1000f, skipped).UntilCancelled();
    }

    SpriteColor DecorationOf(string? key) =>
        key is not null && _decorationData.TryGetDecoration(key, out var decoration) ? decoration : NoDecoration;

    void ShowSurroundings(bool isShown)
    {
        _tapToContinue.SetActive(isShown);
        _battlePassIcon.SetActive(isShown);
    }
}
