public static partial class AnalyticsEventCatalog
{
    /// <summary>Keys of event metadata.</summary>
    public static class Metadata
    {
        /// <summary>
        /// Event keys are matched as exact text. The consent lists in the other half of this class
        /// repeat many of these values as literals, so a key changed only here still compiles but
        /// no longer equals its entry there.
        /// </summary>
        public const string TutorialId = "tutorial_id";
        public const string NumberOfContinues = "numberOfContinues";
        /// <summary>
        /// This key and FeatureSource, AttemptCost and AttemptSource are in
        /// NonEssentialEventSpecificProperties; CurrencyID is in neither metadata list, as
        /// "currencyID" is not the listed "currency".
        /// </summary>
        public const string FeatureID = "featureID";
        public const string FeatureSource = "featureSource";
        public const string CurrencyID = "currencyID";
        public const string AttemptCost = "attemptCost";
        public const string AttemptSource = "attemptSource";
        public const string Adjustment = "adjustment";
        public const string FPS = "fps";
        public const string SngAttRegistration = "sng_attr_registration_method";
        public const string SngAttContentId = "sng_attr_content_id";
        public const string SngAttItemPrice = "sng_attr_item_price";
        public const string SngAttScore = "sng_attr_score";
        public const string SngAttContentType = "sng_attr_content_type";
        /// <summary>
        /// Shares the text "currency" with CurrencyReal and FirebaseAdCurrency, so one event's
        /// metadata can hold only one of the three.
        /// </summary>
        public const string SngCurrency = "currency";
        public const string PlacementId = "placementId";
        public const string CurrencyReal = "currency";
        public const string Amount = "amount";
        public const string Test = "test";
        public const string MaxRetries = "max_retries";
        public const string RoomName = "roomName";
        public const string CurrencyCost = "currencyCost";
        /// <summary>
        /// From here to AdCreativeId, each value also stands in EssentialMetadata, and so does that
        /// of PlacementId above.
        /// </summary>
        public const string AdFormat = "adFormat";
        public const string AdNetwork = "adNetwork";
        public const string AdMediationPlatform = "adMediationPlatform";
        public const string AdUnitId = "adUnitId";
        public const string AdNetworkPlacementId = "adNetworkPlacementId";
        public const string AdImpressionId = "adImpressionId";
        public const string AdCreativeId = "adCreativeId";
        public const string Multiplier = "multiplier";
        public const string Tasks = "tasks";
        public const string Id = "id";
        public const string UnlockableId = "unlockable_Id";
        public const string InstanceId = "instanceId";
        /// <summary>
        /// Same text as SngAttContentType, so setting both in one dictionary leaves a single entry.
        /// </summary>
        public const string SngAttrContentType = "sng_attr_content_type";
        public const string SngAttrSuccess = "sng_attr_success";
        /// <summary>
        /// This and the next two keys are listed in NonEssentialEventSpecificProperties.
        /// </summary>
        public const string LaunchSource = "launchSource";
        public const string PushNotification = "pushNotification";
        public const string StepDescription = "stepDescription";
        public const string ProxyType = "proxy_type";
        public const string ProxyLogic = "proxy_logic";
        public const string ProxyVersion = "proxy_version";
        public const string Offer = "offer";
        public const string StoreItemId = "storeItemId";
        public const string StoreType = "storeType";
        /// <summary>
        /// The value is plural although the constant's name is not.
        /// </summary>
        public const string Session = "sessions";
        public const string ClientImpressionTime = "client_impression_time";
        /// <summary>
        /// The Firebase keys use snake case: "ad_format" is a different key from "adFormat", and of
        /// these six values only "currency" is in EssentialMetadata.
        /// </summary>
        public const string FirebaseAdPlatform = "ad_platform";
        public const string FirebaseAdSource = "ad_source";
        public const string FirebaseAdUnitName = "ad_unit_name";
        public const string FirebaseAdFormat = "ad_format";
        public const string FirebaseAdValue = "value";
        public const string FirebaseAdCurrency = "currency";
        public const string EulaAccepted = "eulaAccepted";
        /// <summary>
        /// Listed in EssentialCustomProperties, which covers player properties, and in neither
        /// metadata list.
        /// </summary>
        public const string DidomiRegulation = "didomiRegulation";
    }
}
