using Orvane.Data;

namespace Orvane.Managers;

// The server has credited a purchase before it is delivered: delivery shows the rewards, reads the player's holdings
// again, and queues the card packs among them.
public sealed partial class IAPManager
{
    /// <summary>A failed refresh ends the delivery with the rewards shown and no pack queued.</summary>
    public async Task GivePurchaseRewardsAsync(IAPItem item)
    {
        Require<RewardsManager>().ShowRewards(item.ItemReward);
        var nakama = Require<NakamaManager>();
        await Task.WhenAll(
            nakama.InventorySystem?.RefreshAsync() ?? Task.CompletedTask,
            nakama.EconomySystem?.RefreshAsync() ?? Task.CompletedTask,
            nakama.AchievementsSystem?.RefreshAsync() ?? Task.CompletedTask
        );
        // During a run the packs wait for the menu, so that the run is settled before the cards are shown.
        GetPacks(item.ItemReward);
    }
}
