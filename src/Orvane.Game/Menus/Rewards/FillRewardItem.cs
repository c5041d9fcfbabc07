using System.Globalization;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>A reward row: the reward's layered picture and its amount.</summary>
public sealed class FillRewardItem : Component
{
    public required RewardIcon _rewardImage;
    public required Label _rewardQtyText;

    /// <summary>
    /// Where given, the reward's name: a single thing, such as a skin, then shows its name alone, and a count stands
    /// beside the name of what is counted, a single coin or token too.
    /// </summary>
    internal Label? _rewardNameText;

    /// <summary>Writes a named reward's count in plain digits, as a bundle's goods are counted, rather than grouped.</summary>
    internal bool _plainDigits;

    /// <summary>Told the reward's id and amount, for a look that grows with the amount.</summary>
    internal Action<string, long>? _onAmountShown;

    /// <summary>Where given, says on a look's picture what sort of look it is.</summary>
    internal LookKindSticker? _lookKind;

    /// <summary>A reward whose picture is unknown keeps whatever picture the row showed before.</summary>
    public void FillData(StoreItemReward reward)
    {
        _onAmountShown?.Invoke(reward.Id, reward.Amount);
        var rewards = Manager.Require<RewardsManager>();
        if (rewards.TryGetRewardDecoration(reward.Id, out var decoration))
            _rewardImage.Populate(decoration);
        _lookKind?.Show(reward.Id);
        if (_rewardNameText is { } name)
        {
            // A single thing told in words, such as days without advertisements, is named by them.
            name.Text =
                reward.Amount <= 1 && reward.Message is { Length: > 0 } said ? said : rewards.GetRewardName(reward.Id);
            _rewardQtyText.Object.SetActive(reward.Amount > 1 || rewards.IsCounted(reward.Id));
            if (_plainDigits)
                _rewardQtyText.SetNumber(reward.Amount);
            else
                _rewardQtyText.SetNumber(reward.Amount, "N0");
            return;
        }
        // A reward that is no count, such as days without advertisements, says what it gives instead.
        _rewardQtyText.Text =
            reward.Amount <= 1 && reward.Message is { Length: > 0 } message
                ? message
                : reward.Amount.ToString(CultureInfo.InvariantCulture);
    }
}
