/*
 * Connects the achievement calls to AchievementBook: two game routes directly, and two RPCs
 * through small adapters that pick the payload's fields and shape the answer.
 */
namespace Orvane.Server;

static class AchievementEndpoints
{
    public static void Map(Api api, RpcTable rpc)
    {
        api.Get(Routes.Game.Achievements, AchievementBook.List);
        api.Post<ClaimRequest>(Routes.Game.Claim, AchievementBook.Claim);
        rpc.Add<ClaimBattlePassMission>(RpcNames.ClaimBattlePassMission, ClaimMissions);
        rpc.Add<StoreAchievementUpdatePayload>(
            RpcNames.StoreAchievementUpdate,
            AdvanceOffer,
            refused: error => new StoreAchievementUpdateResponse { Error = error }
        );
    }

    /// <summary>
    /// Offers only today's missions as goals, so ids of other achievements are ignored.
    /// </summary>
    static Reward ClaimMissions(Call call, ClaimBattlePassMission payload) =>
        AchievementBook.Claim(call, Missions.Today(call).Goals, payload.ids);

    static StoreAchievementUpdateResponse AdvanceOffer(Call call, StoreAchievementUpdatePayload payload)
    {
        // Throws when refused, so success is answered only after the offer was advanced.
        AchievementBook.AdvanceOffer(call, payload.AchievementId);
        return new() { Success = true };
    }
}
