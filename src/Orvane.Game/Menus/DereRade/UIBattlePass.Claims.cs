using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI.DereRade.Data;
using Orvane.Utilities;

namespace Orvane.UI.DereRade;

// Claiming a step's reward, which is shown once the server's data holds it, and claiming a mission.
public sealed partial class UIBattlePass
{
    /// <summary>How often the reward is looked for again after the first search, a second apart.</summary>
    internal const int RewardRetries = 10;
    const float RetryDelay = 1;

    bool _inRewardFlow;

    /// <summary>
    /// The step whose reward is being shown: a reward shown on a screen of its own brings a new pass screen back,
    /// which opens at that step, where the player left the track, rather than at the first reward still waiting.
    /// </summary>
    static string? _stepBeingShown;

    static UIBattlePass() => StaticState.OnReset(() => _stepBeingShown = null);

    /// <summary>Whether a step's claim is under way, up to the end of its reward's display.</summary>
    public bool IsClaiming => _inRewardFlow;

    static GameLog.LogEmitter ClaimLog => GameLog.Debug(GameLogCategory.UI);

    /// <summary>Step claims come one at a time: a press while one runs is dropped.</summary>
    public void ClaimAchievement(IClaimable claimable) => ClaimAchievementAsync(claimable).Forget();

    public void ClaimMissionAchievement(IClaimable claimable) => ClaimMissionAchievementAsync(claimable).Forget();

    async Task ClaimAchievementAsync(IClaimable claimable)
    {
        if (_inRewardFlow)
            return;
        _inRewardFlow = true;
        var id = claimable.ID;
        claimable.TriggerClaimAnimation();
        // No tip comes over the claim: it waits until the reward has been shown.
        using var tipsWait = Manager.Get<ContextualFTUEManager>()?.HoldOff();
        try
        {
            _uiManager.ConnectionBlockerSetActive(true);
            ClaimLog.Log("ClaimAchievementAsync: claiming");
            var (heldBefore, dustBefore) = (HeldCounts(), DustHeld());
            if (_achievementsSystem is not { } achievements || await achievements.ClaimAchievementsAsync(id) is null)
            {
                ClaimLog.Log("ClaimAchievementAsync: result was null");
                return;
            }
            await Task.WhenAll(
                RefreshIfAny(_economySystem),
                achievements.RefreshAsync(),
                RefreshIfAny(_inventorySystem)
            );
            ClaimLog.Log("ClaimAchievementAsync: finished refreshing");

            var found = await AwaitRewardAsync(
                () => SearchReward(id, out var reward) ? reward : null,
                async () =>
                {
                    await MainLoop.Delay(RetryDelay);
                    await achievements.RefreshAsync();
                    await RefreshIfAny(_inventorySystem);
                }
            );
            if (found is not var (rewardId, amount))
            {
                ClaimLog.Log("ClaimAchievementAsync: watchdog expired");
                return;
            }
            ClaimLog.Log("ClaimAchievementAsync: reward found");
            _uiManager.ConnectionBlockerSetActive(false);
            _stepBeingShown = id;
            await _rewardsManager.GrantRewardAsync(
                rewardId,
                amount,
                claimable.Transform,
                GameStates.BattlePass,
                heldBefore.GetValueOrDefault(rewardId),
                (int)Math.Clamp(DustHeld() - dustBefore, 0, int.MaxValue)
            );
        }
        catch (Exception failure)
        {
            GameLog.Exception(GameLogCategory.UI, failure, this);
        }
        finally
        {
            if (this.IsAlive())
                _uiManager.ConnectionBlockerSetActive(false);
            _stepBeingShown = null;
            _inRewardFlow = false;
        }
    }

    /// <summary>
    /// Searches once, then once after each retry until the reward is found. What the last retry finds is still
    /// shown; only a reward that no search found is given up, and it stays granted on the server.
    /// </summary>
    internal static async Task<(string Id, int Amount)?> AwaitRewardAsync(
        Func<(string Id, int Amount)?> search,
        Func<Task> retry,
        int retries = RewardRetries
    )
    {
        var found = search();
        for (var left = retries; found is null && left > 0; left--)
        {
            await retry();
            found = search();
        }
        return found;
    }

    async Task ClaimMissionAchievementAsync(IClaimable claimable)
    {
        _uiManager.ConnectionBlockerSetActive(true);
        // The bar keeps the experience from before the claim until the claimed experience has flown into it.
        _experienceBar?.Hold();
        var tipsWait = Manager.Get<ContextualFTUEManager>()?.HoldOff();
        var flight = Task.CompletedTask;
        try
        {
            await _nakamaManager.SendPayloadAsync(new ClaimBattlePassMission { ids = [claimable.ID] });
            await Task.WhenAll(RefreshIfAny(_economySystem), _achievementsSystem?.RefreshAsync() ?? Task.CompletedTask);
            // The mission's experience flies from its row to the bar, which then fills with it.
            if (this.IsAlive() && claimable.Transform.IsAlive())
                flight = Manager
                    .Get<RewardTrailCoordinator>()
                    ?.ShowRewardTrailAsync(
                        Currencies.dere_rade_xp.ToServerID(),
                        claimable.Transform,
                        _missionExperienceTarget
                    )
                    ?? Task.CompletedTask;
        }
        catch (Exception failure)
        {
            GameLog.Exception(GameLogCategory.UI, failure, this);
        }
        if (this.IsAlive())
            _uiManager.ConnectionBlockerSetActive(false);
        ReleaseBarAfterAsync(flight, tipsWait).Forget();
    }

    /// <summary>Once the experience has landed, the bar fills with it and a tip may come.</summary>
    async Task ReleaseBarAfterAsync(Task flight, IDisposable? tipsWait)
    {
        try
        {
            await flight;
        }
        finally
        {
            tipsWait?.Dispose();
            if (_experienceBar.IsAlive())
                _experienceBar.Release();
        }
    }

    /// <summary>In the free track, then in the premium one.</summary>
    public bool SearchReward(string id, out (string Id, int Amount) reward)
    {
        if (
            (_battlePassManager.BattlePassFree is { } free && SearchReward(id, free, out reward))
            || (_battlePassManager.BattlePassPremium is { } premium && SearchReward(id, premium, out reward))
        )
            return true;
        GameLog.Error(GameLogCategory.UI).Log($"ClaimAchievementAsync SearchReward: reward wasn't found. Id: {id}");
        reward = (null!, 0);
        return false;
    }

    /// <summary>A claimed step's granted reward, or else what it promised.</summary>
    public static bool SearchReward(string id, Achievement achievement, out (string Id, int Amount) reward)
    {
        reward = (null!, 0);
        if (achievement.SubAchievements.GetValueOrDefault(id) is not { } step)
            return false;
        ClaimLog.Log($"ClaimAchievementAsync SearchReward: ID found {step}");
        if (step.ClaimTimeSec <= 0)
        {
            ClaimLog.Log("ClaimAchievementAsync: achievement isn't claimed yet");
            return false;
        }
        if (TryParseReward(step.Reward, out reward))
        {
            ClaimLog.Log("ClaimAchievementAsync SearchReward: parsed achievement reward");
            return true;
        }
        if (step.AvailableRewards?.Guaranteed.TryParseReward(out var promised) == true && promised.Id is { } promisedId)
        {
            reward = (promisedId, promised.Count);
            ClaimLog.Log("ClaimAchievementAsync SearchReward: parsed guaranteed reward");
            return true;
        }
        GameLog.Error(GameLogCategory.UI).Log($"ClaimAchievementAsync SearchReward: invalid reward {step}");
        return false;
    }

    /// <summary>Its first currency, or else its first item. An amount beyond an int counts as 0.</summary>
    public static bool TryParseReward(Reward? reward, out (string Id, int Amount) item)
    {
        var first =
            reward?.Currencies.Count > 0 ? reward.Currencies.First()
            : reward?.Items.Count > 0 ? reward.Items.First()
            : (KeyValuePair<string, long>?)null;
        item = first is { } entry
            ? (entry.Key, entry.Value is >= int.MinValue and <= int.MaxValue ? (int)entry.Value : 0)
            : (null!, 0);
        return first is not null;
    }

    /// <summary>What the inventory held before a claim changes it, so that the reward shows only what it added.</summary>
    Dictionary<string, long> HeldCounts() =>
        _inventorySystem
            ?.Items.GroupBy(item => item.Id)
            .ToDictionary(group => group.Key, group => group.Sum(i => i.Count))
        ?? [];

    long DustHeld() => _economySystem?.Wallet.GetValueOrDefault(Currencies.Dust.ToServerID()) ?? 0;

    static Task RefreshIfAny<T>(MetagameSystem<T>? system) => system?.RefreshAsync() ?? Task.CompletedTask;
}
