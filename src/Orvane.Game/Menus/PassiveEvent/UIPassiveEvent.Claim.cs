using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

// Claiming the mission on show once it is complete.
public sealed partial class UIPassiveEvent
{
    /// <summary>
    /// The blocker is lowered however the claim ends. A claim that the server refuses or that fails is not tried again
    /// until the panel is next shown: filling the panel again would otherwise claim again at once, without end. The
    /// blocker goes up only once the wait is over, for a tip that the panel has offered stops the game's time, and
    /// the blocker would keep it from being closed.
    /// </summary>
    public async Task AutoClaimAsync(string rewardId, string itemId, int quantity)
    {
        if (_claimingReward || !_canClaim)
            return;
        _claimsWaiting++;
        try
        {
            var token = _cts?.Token ?? Destroyed;
            await MainLoop.Delay(_delayToAutoClaim / 1000f, token);
            // What the last run added is read before the mission that it completed pays.
            await MainLoop.Until(() => !IsShowingGain, token);
            await UntilInSightAsync(token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        finally
        {
            _claimsWaiting--;
        }
        if (_claimingReward)
            return;

        _claimingReward = true;
        try
        {
            _gameManager.TakeWeeklyWin(rewardId);
            _onClaimed?.Invoke();
            if (await ClaimAsync(rewardId) && this.IsAlive())
                await _rewardsManager.GrantRewardAsync(
                    itemId,
                    quantity,
                    _rewardIcon.Transform,
                    GameStates.MainMenu,
                    source: Won(_missionDescriptionLabel.Text, itemId, quantity)
                );
        }
        catch (Exception failure)
        {
            _claimRefused = true;
            GameLog.Exception(GameLogCategory.UI, failure, this);
        }
        finally
        {
            _claimingReward = false;
            if (this.IsAlive())
                Populate();
        }
    }

    /// <summary>Under an offer, a message or a tip, even one waiting its turn, a claim and its reward would pass unseen.</summary>
    Task UntilInSightAsync(CancellationToken token) =>
        MainLoop.Until(
            () => _uiManager.ActivePopupCount == 0 && Manager.Get<ContextualFTUEManager>() is not { IsShowing: true },
            token
        );

    /// <summary>
    /// The devices of an account share its weekly event, and another one whose menu was open may claim first a mission
    /// that a run here completed. The prize was won here, so it is shown here as a claim of this panel's would be.
    /// </summary>
    void ShowPrizesClaimedElsewhere(List<SubAchievement> missions)
    {
        foreach (var mission in missions)
            if (
                mission.ClaimTimeSec > 0
                && _gameManager.TakeWeeklyWin(mission.Id)
                && mission.AvailableRewards.Guaranteed.TryParseReward(out var reward)
                && reward.Id is { } itemId
            )
                ShowPrizeAsync(itemId, reward.Count, Won(Describe(mission), itemId, reward.Count)).Forget();
    }

    /// <summary>The word at the foot as the prize comes: the mission, and what it paid where that is a count.</summary>
    string Won(string mission, string itemId, int quantity) =>
        _rewardsManager.CountedPrize(itemId, quantity) is { } prize
            ? _prizeFormat.Get(mission, prize)
            : _wonFormat.Get(mission);

    async Task ShowPrizeAsync(string itemId, int quantity, string source)
    {
        await UntilInSightAsync(Destroyed);
        await _rewardsManager.GrantRewardAsync(
            itemId,
            quantity,
            _rewardIcon.Transform,
            GameStates.MainMenu,
            source: source
        );
    }

    /// <returns>Whether the server granted the mission's reward. The blocker is down when it returns or throws.</returns>
    async Task<bool> ClaimAsync(string rewardId)
    {
        var achievements = _achievementsSystem!;
        try
        {
            _uiManager.ConnectionBlockerSetActive(true);
            var claim = await achievements.ClaimAchievementsAsync(rewardId);
            var granted = claim.Reward is { } reward && (reward.Currencies.Count > 0 || reward.Items.Count > 0);
            if (!granted)
            {
                _claimRefused = true;
                GameLog.Debug(GameLogCategory.UI).Log($"The claim of {rewardId} granted nothing.");
            }
            return granted;
        }
        finally
        {
            try
            {
                await achievements.RefreshAsync();
            }
            finally
            {
                _uiManager.ConnectionBlockerSetActive(false);
            }
        }
    }
}
