using System.Globalization;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.ExtensionMethods;
using Orvane.Protocol;
using Orvane.UI;
using Orvane.Utilities;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string PASSIVE = "passive";
    const string PENDING_NEW_HIGH_SCORE_FX_KEY = "PendingNewHighScoreFx";

    /// <summary>Milliseconds of game time before the results, when there is no server to settle the run with.</summary>
    const int DELAY_RESULT_SCREEN_OFFLINE = 1000;

    /// <summary>Seconds from the end of the run in which the player sees Vorgath lie where he fell, before missions, packs or results cover him.</summary>
    const float FallSeenSeconds = 1.2f;

    /// <summary>
    /// The same, where the run had no revive to offer: long enough to read, over the fall, why it is over and what comes
    /// next, which a player who has just crashed is not told by any offer.
    /// </summary>
    const float FallReadSeconds = 3.2f;

    /// <summary>
    /// Ends once the fall has been seen for <see cref="FallSeenSeconds"/>, or <see cref="FallReadSeconds"/> where the run
    /// had no revive to offer.
    /// </summary>
    Task _fallSeen = Task.CompletedTask;

    /// <summary>Shows one reward under a title, and ends when the player has seen it.</summary>
    public event Func<RewardDecoration, string, Task>? OnDisplayRewardAsync;

    /// <summary>Shows the missions that the run completed, and ends when the player has seen them.</summary>
    public event Func<SubAchievement[], Task>? OnShowRewardAchievements;

    /// <summary>The pack-opening screen is up: it is to show these pieces and then enter the given state.</summary>
    public Action<CardPackTypes, List<PieceAdquired>, GameStates>? OnRewardsReceived { get; set; }

    /// <summary>What gave the pieces on their way to the page, when they are a reward that the player did not claim.</summary>
    public string? PiecesSource { get; private set; }

    /// <summary>The call that opens the run on the server, while it is on its way.</summary>
    Task _runOpening = Task.CompletedTask;

    /// <summary>
    /// Opens the run on the server again when its first call got no answer, as when the server was away while the run
    /// began: the server refuses a revive, and the coins, of a run that it never heard of. A call that is still on its
    /// way is waited for, not repeated. An event run is opened again the same way: the server knows an opening that
    /// reached it and takes the event's price once. A failure has been reported by the call.
    /// </summary>
    public async Task EnsureRunOpenedAsync()
    {
        if (RunProgress.Seed == -1 && _runOpening.IsCompleted)
            _runOpening = OpenRunAsync(openingAgain: true);
        try
        {
            await _runOpening;
        }
        catch (Exception) when (this.IsAlive()) { }
    }

    /// <summary>Fetches the run's seed. If that fails the run goes on without one, until it is opened again.</summary>
    public Task SendStartRunAsync() => OpenRunAsync(openingAgain: false);

    async Task OpenRunAsync(bool openingAgain)
    {
        try
        {
            if (_nakamaManager.IsServerAvailable != true)
                await RetryConnectionAsync();
            var answer = await _nakamaManager.SendStartRunAsync(CurrentActiveEventRun ?? "", openingAgain);
            RunProgress.Seed = long.TryParse(answer, CultureInfo.InvariantCulture, out var seed) ? seed : 0;
        }
        catch (Exception failure)
        {
            Report(failure);
            throw;
        }
    }

    /// <summary>Settles the run with the server and leads on to the results, whatever fails on the way.</summary>
    public async Task SendProgressAsync()
    {
        // The run is settled meanwhile; only what it brings waits.
        var fallSeconds = EndedWithoutRevive ? FallReadSeconds : FallSeenSeconds;
        _fallSeen = MainLoop.WaitAsync(Wait.UnscaledSeconds(fallSeconds), Destroyed);
        if (_nakamaManager.IsServerAvailable != true)
            await Reported(RetryConnectionAsync);

        if (IsOnline)
            await Reported(SettleRunAsync);
        else
            await MainLoop.Delay(DELAY_RESULT_SCREEN_OFFLINE / 1000f, Destroyed);

        // However fast the above was, the end of the run must have been announced before its results are.
        await Reported(() => _fallSeen);
        await MainLoop.NextFrame(Destroyed);
        if (CurrentGameState == GameStates.GameOver)
            ChangeState(GameStates.ResultScreen);
    }

    /// <summary>
    /// Opens the pack-opening screen and hands it the pieces. It enters the next state when it is done. The pieces are
    /// already credited, so where the screen cannot open, or the player has moved on meanwhile, they go unshown.
    /// </summary>
    /// <param name="source">
    /// What gave pieces that came without a pack or a run, in words for the page, where the player did not ask for
    /// them: otherwise the page names them only as a reward.
    /// </param>
    public async Task ShowPackOpeningSequence(
        CardPackTypes packType,
        List<PieceAdquired> pieces,
        GameStates nextState,
        string? source = null
    )
    {
        var asked = CurrentGameState;
        PiecesSource = source;
        await RefreshInventoryAsync();
        // A slow answer must not pull the player back from wherever they have gone since.
        if (CurrentGameState == asked)
            await PresentPiecesAsync(packType, pieces, nextState);
        SendPieceAnalytics(pieces);
    }

    public Task DisplayRewardAsync(RewardDecoration decoration, string title) =>
        OnDisplayRewardAsync.InvokeAsync(decoration, title);

    public void SetPendingNewHighScoreFx(bool value) =>
        DeviceSettings.SaveInt(PENDING_NEW_HIGH_SCORE_FX_KEY, value ? 1 : 0);

    /// <summary>True once after a new high score.</summary>
    public bool ConsumePendingNewHighScoreFx()
    {
        if (DeviceSettings.GetInt(PENDING_NEW_HIGH_SCORE_FX_KEY) != 1)
            return false;
        SetPendingNewHighScoreFx(false);
        return true;
    }

    async Task PresentPiecesAsync(CardPackTypes packType, List<PieceAdquired> pieces, GameStates nextState)
    {
        if (!_uiManager.IsListed(GameScreenType.PackOpening))
        {
            ChangeState(nextState);
            return;
        }
        ChangeState(GameStates.PackOpeningSequence);
        // The screen that closed for the cards, such as the whole lair, is destroyed at the end of this frame: the cards
        // are dealt in the next, so that the two do not fall in one frame.
        await MainLoop.NextFrame(Destroyed);
        GameScreen? screen = null;
        await MainLoop.Until(
            () =>
                _uiManager.TryGetScreenInstance(GameScreenType.PackOpening, out screen)
                || CurrentGameState != GameStates.PackOpeningSequence,
            Destroyed
        );
        if (screen is not null)
            OnRewardsReceived?.Invoke(packType, pieces, nextState);
    }

    /// <summary>The points that the steps of the live event being played hold, as last read from the server.</summary>
    long? EventPoints() =>
        IsEventRunActive
        && _nakamaManager.AchievementsSystem?.GetAchievementById(CurrentActiveEventRun ?? "") is { } activeEvent
            ? ActiveEventSteps.Points(activeEvent)
            : null;

    async Task SettleRunAsync()
    {
        var isNewHighScore =
            IsFeatureFlagEnabled(FeatureFlagTypes.Solo_High_Score)
            && _nakamaManager.PersonalHighScore < RunProgress.Distance;
        // The settlement's wallet is the one that the results count up to, and it must hold the distance rewards.
        if (Get<RunwayManager>() is { } runway)
            await runway.ClaimsUnderWay;
        var result = await _nakamaManager.SendProgressAsync(RunProgress);
        EventPointsCredited =
            _nakamaManager.SettledSeed == RunProgress.Seed ? EventPoints() - _eventPointsBeforeRun : null;
        if (isNewHighScore)
        {
            SetPendingNewHighScoreFx(true);
            // Running again passes no menu that would fetch the record to beat.
            await Reported(_nakamaManager.StatsSystem!.RefreshAsync);
        }

        await _fallSeen;
        if (result?.Achievements is { Length: > 0 } achievements)
        {
            NoteWeeklyWins(achievements);
            await Reported(() => ClaimAndShowMissionsAsync(achievements));
        }
        if (result?.Pieces is { Count: > 0 } pieces)
            await ShowPackOpeningSequence(CardPackTypes.None, pieces, GameStates.ResultScreen);
    }

    async Task ClaimAndShowMissionsAsync(SubAchievement[] achievements)
    {
        GetInstance<BattlePassAchievementManager>().StoreConfig();
        var missions = Array.FindAll(achievements, each => each.Category?.Contains(PASSIVE) != true);
        if (missions.Length == 0)
            return;

        await _nakamaManager.SendPayloadAsync(
            new ClaimBattlePassMission { ids = [.. missions.Select(each => each.Id)] }
        );
        await Task.WhenAll(_nakamaManager.AchievementsSystem!.RefreshAsync(), RefreshInventoryAsync());
        await UpdatePerksUnlockedAsync();
        await OnShowRewardAchievements.InvokeAsync(missions);
    }

    /// <summary>The weekly missions that runs on this device completed, whose prize this device has not shown yet.</summary>
    readonly HashSet<string> _weeklyWinsToShow = [];

    void NoteWeeklyWins(SubAchievement[] achievements)
    {
        foreach (var won in achievements)
            if (won.Category?.Contains(PASSIVE) == true)
                _weeklyWinsToShow.Add(won.Id);
    }

    /// <summary>
    /// True, once, for a weekly mission that a run on this device completed: the menu's panel claims it and shows its
    /// prize, or shows the prize of a claim that another device of the account made first.
    /// </summary>
    public bool TakeWeeklyWin(string missionId) => _weeklyWinsToShow.Remove(missionId);

    /// <summary>Runs a step that the game can do without: a failure goes to crash reporting and no further.</summary>
    async Task Reported(Func<Task> step)
    {
        try
        {
            await step.InvokeAsync();
        }
        catch (Exception failure) when (this.IsAlive())
        {
            Report(failure);
        }
    }
}
