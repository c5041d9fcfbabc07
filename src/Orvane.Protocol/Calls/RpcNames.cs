/*
 * Keeps the call ids in one place; the payload types return them from RpcName, which is how a body
 * names its call. The texts must equal the registered ids letter for letter. As constants they are
 * compiled into the assemblies that use them, so after a change of text those need rebuilding too.
 */
namespace Orvane.Data.Payload;

/// <summary>The ids under which the game server registers its calls.</summary>
public static class RpcNames
{
    public const string InitSession = "custom_rpc_init_session";
    public const string GetConfig = "custom_rpc_get_non_hiro_config";
    public const string GetSignedUrl = "custom_rpc_url_signing_with_prefix";
    public const string FtueStep = "custom_rpc_ftue_step";
    public const string GetNews = "custom_rpc_get_news";
    public const string SeenNews = "custom_rpc_seen_news";

    public const string StartRun = "custom_rpc_start_run";
    public const string EndOfRun = "custom_rpc_end_of_run";
    public const string ClaimCoinsOnPcm = "custom_rpc_claim_coins_on_pcm";
    /// <summary>
    /// The text reads "runaway", unlike the constant. RunwayThresholdPayload sends it as it stands,
    /// so renaming the constant leaves the wire alone, but respelling the text changes the call.
    /// </summary>
    public const string RunwayClaim = "custom_rpc_runaway_claim";
    public const string ConsumeReviveToken = "custom_rpc_consume_revive_token";
    public const string ReviveWithAd = "custom_rpc_revive_with_ad";
    public const string ClaimDoubleCoinsAd = "custom_rpc_claim_double_coins_ad";
    public const string PurchaseReviveToken = "custom_rpc_purchase_revive_token";

    public const string ConsumeCardPack = "custom_rpc_consume_card_pack";
    public const string PlaceItem = "custom_rpc_place_item";
    public const string UpgradeItem = "custom_rpc_upgrade_item";
    public const string UpgradeRoom = "custom_rpc_upgrade_room";

    public const string StoreAchievementUpdate = "custom_rpc_achievement_store_update_progress";
    public const string ClaimBattlePassMission = "custom_rpc_claim_battlepass_mission_achievement";

    public const string LinkAccount = "custom_rpc_link_account";
    public const string UnlinkAccount = "custom_rpc_unlink_account";
    public const string DeleteAccount = "custom_rpc_delete_account";
    /// <summary>
    /// Returned by the ChangeAccountLink payload; its text shares little with the constant's name,
    /// so search for both when tracing a call.
    /// </summary>
    public const string ChangeAccountLink = "custom_rpc_delete_temporal_and_link_to_existent";
    public const string ReSendEmail = "custom_rpc_re_send_email";
}
