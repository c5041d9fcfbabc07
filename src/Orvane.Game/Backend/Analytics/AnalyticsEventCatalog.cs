/// <summary>The analytics vocabulary, and what of it may be sent while only essential processing is allowed.</summary>
public static partial class AnalyticsEventCatalog
{
    /// <summary>Event metadata that is kept without analytics consent.</summary>
    public static readonly IReadOnlyList<string> EssentialMetadata =
    [
        "error",
        "fps",
        "ad",
        "currency",
        "amount",
        "linkTypeID",
        "linkSource",
        "quillonID",
        "offer",
        "test",
        "adFormat",
        "adNetwork",
        "adMediationPlatform",
        "adUnitId",
        "adNetworkPlacementId",
        "adImpressionId",
        "adCreativeId",
        "placementId",
    ];

    /// <summary>Custom player properties that are kept without analytics consent.</summary>
    public static readonly IReadOnlyList<string> EssentialCustomProperties =
    [
        "deviceOS",
        "deviceType",
        "gameID",
        "level",
        "connectionType",
        "loginTypeQuillonFlag",
        "loginTypeAppleFlag",
        "loginTypeGoogleFlag",
        "loginTypeFacebookFlag",
        "loginTypeGameCenterFlag",
        "loginTypePlayGameServicesFlag",
        "loginTypeGUIDFlag",
        "loginTypeDeviceFlag",
        "loginTypeKeychainFlag",
        "ageCategory",
        "gameLanguage",
        "analyticsConsentFlag",
        "adsConsentFlag",
        "didomiRegulation",
    ];

    /// <summary>Default player properties that are kept without analytics consent.</summary>
    public static readonly IReadOnlyList<string> EssentialDefaultProperties =
    [
        "apiKeyName",
        "buildNumber",
        "city",
        "countryCode",
        "firstOpen",
        "language",
        "platform",
        "pushTokenAndroid",
        "pushTokenIos",
        "region",
        "signUp",
        "state",
        "subRegion",
        "version",
        "pushTokenFacebookA2U",
        "pushTokenHuawei",
        "pushTokenOneSignalPlayerId",
    ];

    /// <summary>Custom player properties that need analytics consent.</summary>
    public static readonly IReadOnlyList<string> NonEssentialCustomProperties =
    [
        "deviceID",
        "installSource",
        "collectorLevel",
    ];

    /// <summary>Event metadata that is blanked when the player withdraws analytics consent.</summary>
    public static readonly IReadOnlyList<string> NonEssentialEventSpecificProperties =
    [
        "adjustment",
        "featureID",
        "featureSource",
        "inviteID",
        "notification",
        "offer",
        "pushNotificationFlag",
        "secSinceLast",
        "secSinceStart",
        "soundFlag",
        "stepDescription",
        "stepNumber",
        "tasks",
        "vibrateFlag",
        "roundSummary",
        "secSincePause",
        "attemptCost",
        "attemptSource",
        "roomName",
        "currencyCost",
        "lootId",
        "dereRadeRewardValue",
        "evilScore",
        "evilScoreBalanceOld",
        "evilScoreBalanceNew",
        "dereRadeMissionId",
        "dereRadeXpGiven",
        "dereRadeXpBefore",
        "dereRadeXpAfter",
        "dereRadeLevelAchieved",
        "cardPackRarity",
        "cardPackId",
        "cardPackCardCount",
        "puzzlePieceId",
        "duplicateFlag",
        "puzzlePieceRarity",
        "collectionId",
        "segmentId",
        "rewardGranted",
        "liveEventName",
        "pushNotification",
        "launchSource",
    ];

    /// <summary>A change of the player's holdings, sent as JSON under <see cref="Metadata.Adjustment"/>.</summary>
    public sealed class Adjustment
    {
        public string? Type;
        public string? Id;
        public int Amount;
        public string? Theme;
        public string? Category;
        public string? Rarity;
        public string? Color;
    }
}
