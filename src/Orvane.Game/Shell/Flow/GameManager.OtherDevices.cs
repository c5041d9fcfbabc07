using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>
    /// How long a menu, lair or profile (with its account screen) that stays open goes without asking again. A window
    /// that is never told that it lost and regained focus, as on a display without a window manager, would otherwise
    /// go on showing what another device of the account has since changed.
    /// </summary>
    const float FollowIntervalSeconds = 15;

    float _followedAt;
    Task _following = Task.CompletedTask;

    bool IsOnMetagameScreen =>
        CurrentGameState is GameStates.MainMenu or GameStates.Duskspire or GameStates.ProfileScreen;

    /// <summary>On a screen of the metagame or the first boot's login, where a message about the account may come.</summary>
    internal bool IsBetweenRuns => IsOnMetagameScreen || CurrentGameState == GameStates.LoginScreen;

    /// <summary>
    /// Another device of the account may have earned or spent since the last answer, moved an event or the stats on,
    /// or logged a provider out or in: the wallet, the events, the stats and the links are read again, so that this
    /// device shows what the others show. A reading still under way stands for a new one.
    /// </summary>
    Task FollowOtherDevicesAsync()
    {
        if (!IsOnline)
            return Task.CompletedTask;
        if (!_following.IsCompleted)
            return _following;
        _followedAt = GameTime.RealNow;
        return _following = Task.WhenAll(
            RefreshEconomyAsync(),
            _nakamaManager.AchievementsSystem?.RefreshAsync() ?? Task.CompletedTask,
            _nakamaManager.StatsSystem?.RefreshAsync() ?? Task.CompletedTask,
            Get<AccountManager>()?.FollowLinksOfTheAccountAsync() ?? Task.CompletedTask
        );
    }

    void FollowOtherDevicesWhileIdle()
    {
        if (IsOnMetagameScreen && GameTime.RealNow - _followedAt >= FollowIntervalSeconds)
            FollowOtherDevicesAsync().Forget();
    }
}
