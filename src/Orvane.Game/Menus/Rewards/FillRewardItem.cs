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

    /// <summary>A reward whose picture is unknown keeps whatever picture the row showed before.</summary>
    public void FillData(StoreItemReward reward)
    {
        if (Manager.Require<RewardsManager>().TryGetRewardDecoration(reward.Id, out var decoration))
            _rewardImage.Populate(decoration);
        _rewardQtyText.Text = reward.Amount.ToString(CultureInfo.InvariantCulture);
    }
}
