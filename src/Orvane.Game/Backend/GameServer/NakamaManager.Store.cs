using Orvane.Data.Payload;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    /// <summary>
    /// Advances the achievement behind an advertisement item or a limited bundle. False when the server refused or
    /// the call failed, which is reported.
    /// </summary>
    public async Task<bool> UpdateStoreAchievement(string achievementId) =>
        await AnswerOrNull<StoreAchievementUpdateResponse>(
            SendPayloadAsync(new StoreAchievementUpdatePayload(achievementId)),
            LogAtDebug
        )
            is { } answer
        && Agreed($"The store achievement {achievementId}", answer.Success, answer.Error);

    /// <summary>
    /// Has the server credit an order that the platform's store has taken payment for. The wallet and the inventory
    /// are up to date when it completes. Failures reach the caller, so that a lost answer can be told from a refusal.
    /// </summary>
    public async Task<OrderAck> CreditOrderAsync(OrderRequest order)
    {
        var economy = Connected(EconomySystem);
        await SystemInitilizationCheckAsync(economy);
        await RefreshSessionAsync(false);
        return await economy.CreditOrderAsync(order);
    }

    /// <summary>Claims a free store item. Failures reach the caller.</summary>
    public async Task<FreeClaimAck> ClaimFreeItemAsync(string sku, string itemId)
    {
        var economy = Connected(EconomySystem);
        await SystemInitilizationCheckAsync(economy);
        await RefreshSessionAsync(false);
        return await economy.ClaimFreeAsync(new FreeClaimRequest(sku, itemId));
    }
}
