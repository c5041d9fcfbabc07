using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

public sealed partial class UIResultsScreen
{
    const string TEN_RUN_INCENTIVE_ID = "incentive_10_run";
    const string SECOND_RUN_INCENTIVE_ID = "incentive_2nd_run";
    const string LOCALIZATION_TABLE_NAME = "Localization";
    const int RunsPerIncentive = 10;

    internal Label? _txtRunAgainReward;

    /// <summary>
    /// Says that the reward comes with the next run, not this one, and why: the tenth run's, and the second's.
    /// Placeholders: the amount, then its name.
    /// </summary>
    internal LocalizedString? _runAgainRewardFormat;

    internal LocalizedString? _secondRunRewardFormat;

    /// <summary>The coin beside the reward, so that a reward in coins reads as the coins of the wallet.</summary>
    internal SceneObject? _runAgainRewardCoin;

    /// <summary>The coins that the next run's counter starts with, if the player runs again from here.</summary>
    int _nextRunVisualCoinBonus;

    public static string? GetRewardLocalizationKey(string rewardType) =>
        rewardType.ToLowerInvariant() switch
        {
            "vaduvazid" => "vorgcoins",
            "dust" => "dust_text",
            "event_xp" => "event_xp_text",
            "revive_token" => "revive_token_text",
            "active_token" => "active_token_text",
            "dere_rade_xp" => "dere_rade_xp_text",
            _ => null,
        };

    void ShowIncentiveReward()
    {
        _txtRunAgainReward?.Object.SetActive(false);
        _runAgainRewardCoin?.SetActive(false);
        if (
            !_gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Run_Again_Reward)
            || _nakamaManager.AchievementsSystem is not { } achievements
        )
            return;

        var repeatable = achievements.GetRepeatAchievements().ToList();
        if (
            repeatable.Find(each => each.Id == SECOND_RUN_INCENTIVE_ID) is { Count: 1 } secondRun
            && TryShowReward(secondRun, _secondRunRewardFormat ?? _runAgainRewardFormat)
        )
            return;
        if ((_nakamaManager.GetRunCount() + 1) % RunsPerIncentive == 0)
            TryShowReward(
                achievements.GetAchievementById(TEN_RUN_INCENTIVE_ID)
                    ?? repeatable.Find(each => each.Id == TEN_RUN_INCENTIVE_ID),
                _runAgainRewardFormat
            );
    }

    /// <summary>
    /// The coins that the server paid with this run for coming back, and the words that say which run earned them. It
    /// pays them however the run was started, so they are named here too when the player came from the menu rather
    /// than from run again.
    /// </summary>
    (int Coins, LocalizedString? Reason) PaidIncentive()
    {
        if (_nakamaManager.SettledSeed != Run.Seed || _nakamaManager.AchievementsSystem is not { } achievements)
            return (0, null);
        var runs = _nakamaManager.GetRunCount();
        var (id, reason) =
            runs == 2 ? (SECOND_RUN_INCENTIVE_ID, _bonusForSecondRun)
            : runs > 0 && runs % RunsPerIncentive == 0 ? (TEN_RUN_INCENTIVE_ID, _bonusForTenthRun)
            : (null, null);
        var coins = id is null ? 0 : CoinsOf(Incentive(achievements, id));
        return coins > 0 ? (coins, reason) : (0, null);
    }

    static Achievement? Incentive(AchievementsSystem achievements, string id) =>
        achievements.GetAchievementById(id)
        ?? achievements.GetRepeatAchievements().FirstOrDefault(each => each.Id == id);

    /// <summary>
    /// The wallet counts up to what the server holds once it has settled the run, so the bonus named is the part of the
    /// rise that neither the run's own coins nor the distance rewards explain. A count of runs kept here can stray from
    /// the server's, which decides when a bonus is due; the coins it paid cannot.
    /// </summary>
    void NameWhatTheServerPaid()
    {
        if (_nakamaManager.SettledSeed != Run.Seed)
            return;
        var besides = _nakamaManager.Vaduvazid - _gameManager.CoinsBeforeRun - Run.Coins - DistanceRewardCoins;
        if (besides == _completedRunVisualCoinBonus)
            return;
        _completedRunVisualCoinBonus = (int)Math.Clamp(besides, 0, int.MaxValue);
        _bonusReason = ReasonFor(_completedRunVisualCoinBonus);
    }

    /// <summary>The incentive that pays that many coins, when one does.</summary>
    LocalizedString? ReasonFor(int coins)
    {
        if (coins <= 0 || _nakamaManager.AchievementsSystem is not { } achievements)
            return null;
        foreach (
            var (id, reason) in (ReadOnlySpan<(string, LocalizedString?)>)
                [(TEN_RUN_INCENTIVE_ID, _bonusForTenthRun), (SECOND_RUN_INCENTIVE_ID, _bonusForSecondRun)]
        )
            if (CoinsOf(Incentive(achievements, id)) == coins)
                return reason;
        return null;
    }

    static int CoinsOf(Achievement? incentive) =>
        incentive?.AvailableRewards?.Guaranteed.TryParseReward(out var reward) == true
        && reward is ({ } type, var amount)
        && type.Equals(Currencies.Vaduvazid.ToServerID(), StringComparison.OrdinalIgnoreCase)
            ? amount
            : 0;

    bool TryShowReward(Achievement? achievement, LocalizedString? format)
    {
        var contents = achievement?.AvailableRewards?.Guaranteed;
        if (
            _txtRunAgainReward is null
            || !contents.TryParseReward(out var reward)
            || reward is not ({ } type, var amount)
        )
            return false;

        var isCoins = type.Equals(Currencies.Vaduvazid.ToServerID(), StringComparison.OrdinalIgnoreCase);
        if (isCoins)
            _nextRunVisualCoinBonus = amount;
        _runAgainRewardCoin?.SetActive(isCoins);
        var name = GetRewardLocalizationKey(type) is { } key
            ? new LocalizedString(key, LOCALIZATION_TABLE_NAME).Get()
            : type;
        _txtRunAgainReward.Text = format?.Get(amount.ToString("N0"), name) ?? $"+{amount.ToString("N0")} {name}";
        _txtRunAgainReward.Object.SetActive(true);
        return true;
    }
}
