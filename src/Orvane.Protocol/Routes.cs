namespace Orvane.Protocol;

/// <summary>
/// The paths of the hosted services. Session routes take the service's key in <see cref="KeyHeader"/>; the others take
/// that service's token as "Authorization: Bearer". An error status carries a <see cref="Data.NakamaError"/>.
/// </summary>
public static class Routes
{
    public const string KeyHeader = "X-Service-Key";

    public static class Game
    {
        /// <summary>GET, open to all: the reachability probe.</summary>
        public const string Ping = "/game/ping";

        /// <summary>POST <see cref="DeviceSignIn"/> → <see cref="SessionTokens"/>.</summary>
        public const string SignInDevice = "/game/sessions/device";

        /// <summary>POST <see cref="ProviderSignIn"/> → <see cref="SessionTokens"/>.</summary>
        public const string SignInProvider = "/game/sessions/provider";

        /// <summary>POST <see cref="SessionReference"/> → <see cref="SessionTokens"/>.</summary>
        public const string Refresh = "/game/sessions/refresh";

        /// <summary>POST <see cref="SessionReference"/>: revokes every token of the session.</summary>
        public const string LogOut = "/game/sessions/end";

        /// <summary>GET → <see cref="AccountRecord"/>.</summary>
        public const string Account = "/game/account";

        /// <summary>POST <see cref="StorageRead"/> → array of <see cref="StorageObject"/>.</summary>
        public const string Storage = "/game/storage/read";

        /// <summary>
        /// POST, followed by the call's id. The body is the payload text and the answer is the answer text.
        /// </summary>
        public const string Rpc = "/game/rpc/";

        /// <summary>GET → <see cref="EconomyList"/>.</summary>
        public const string Economy = "/game/economy";

        /// <summary>POST <see cref="PurchaseRequest"/> → <see cref="PurchaseAck"/>.</summary>
        public const string Purchase = "/game/economy/purchase";

        /// <summary>POST <see cref="OrderRequest"/> → <see cref="OrderAck"/>.</summary>
        public const string Order = "/game/economy/order";

        /// <summary>POST <see cref="FreeClaimRequest"/> → <see cref="FreeClaimAck"/>.</summary>
        public const string FreeClaim = "/game/economy/free";

        /// <summary>POST <see cref="Reward"/>. Always refused: a client does not name its own grants.</summary>
        public const string Grant = "/game/economy/grant";

        /// <summary>GET → array of the <see cref="Data.Payload.InventoryItemDto"/>s that the player holds.</summary>
        public const string Inventory = "/game/inventory";

        /// <summary>GET → array of every <see cref="Data.Payload.InventoryItemDto"/> definition.</summary>
        public const string Codex = "/game/inventory/codex";

        /// <summary>POST <see cref="ConsumeRequest"/> → <see cref="Holdings"/>.</summary>
        public const string Consume = "/game/inventory/consume";

        /// <summary>GET → <see cref="AchievementList"/>.</summary>
        public const string Achievements = "/game/achievements";

        /// <summary>POST <see cref="ClaimRequest"/> → <see cref="ClaimAck"/>.</summary>
        public const string Claim = "/game/achievements/claim";

        /// <summary>GET → <see cref="StatLists"/>.</summary>
        public const string Stats = "/game/stats";
    }

    public static class LiveOps
    {
        /// <summary>POST <see cref="LiveSignIn"/> → <see cref="SessionTokens"/>.</summary>
        public const string SignIn = "/live/sessions";

        /// <summary>POST <see cref="SessionReference"/> → <see cref="SessionTokens"/>.</summary>
        public const string Refresh = "/live/sessions/refresh";

        /// <summary>GET → array of <see cref="FeatureFlag"/>.</summary>
        public const string Flags = "/live/flags";

        /// <summary>GET → <see cref="PropertySets"/>; POST <see cref="PropertyUpdate"/>.</summary>
        public const string Properties = "/live/properties";

        /// <summary>POST <see cref="AnalyticsEvent"/>.</summary>
        public const string Events = "/live/events";

        /// <summary>GET → array of <see cref="LiveEvent"/>.</summary>
        public const string LiveEvents = "/live/live-events";

        /// <summary>
        /// GET with "?limit=" → array of <see cref="InboxMessage"/>, oldest first. Followed by "/" and a message's id:
        /// POST <see cref="InboxUpdate"/>, or DELETE.
        /// </summary>
        public const string Inbox = "/live/inbox";
    }

    /// <summary>Plain GETs of files.</summary>
    public static class Content
    {
        /// <summary>Files that the client signs for itself with <see cref="UrlSignature.Sign"/>.</summary>
        public const string Public = "/public/";

        /// <summary>
        /// Files that need the game server's signed query. Below it: the platform, then "v" and the version.
        /// </summary>
        public const string Addressables = "/Addressables/";

        /// <summary>The <see cref="ContentManifest"/>, in a version's folder.</summary>
        public const string ManifestFile = "manifest.json";
    }

    /// <summary>Unsigned web pages, opened in the player's browser.</summary>
    public static class Pages
    {
        public const string Root = "/pages/";
        public const string UserAgreement = Root + "user-agreement.html";
        public const string ThirdPartyNotices = Root + "third-party-notices.html";
        public const string Privacy = Root + "privacy.html";
        public const string ChildrensPrivacy = Root + "childrens-privacy.html";
        public const string PlayPolicy = Root + "play-policy.html";
        public const string Help = Root + "help.html";
        public const string Store = Root + "store.html";
    }
}
