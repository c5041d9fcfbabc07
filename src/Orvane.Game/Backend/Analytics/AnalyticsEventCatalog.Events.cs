public static partial class AnalyticsEventCatalog
{
    /// <summary>Event names. Reports depend on the exact texts, misspellings included.</summary>
    public static class Events
    {
        /// <summary>
        /// Reports match on the text, so a constant may be renamed but its text must stay. A const
        /// is also compiled into the assemblies that use it, so a changed text reaches them only
        /// when they are rebuilt.
        /// </summary>
        public const string AppStart = "appStart";
        public const string RoundStarted = "roundStarted";
        /// <summary>
        /// Has a text of its own, so a count of roundStarted does not take these in.
        /// </summary>
        public const string RoundSpecialStarted = "roundSpecialStarted";
        public const string RoundContinued = "roundContinued";
        public const string RoundSpecialFinished = "roundSpecialFinished";
        public const string RoundFinished = "roundFinished";
        public const string NotEnoughCurrency = "notEnoughCurrency";
        public const string RewardGranted = "rewardGranted";
        public const string OutOfCurrency = "outOfCurrency";
        public const string FeatureSessionStart = "featureSessionStart";
        public const string FeatureSessionEnd = "featureSessionEnd";
        /// <summary>
        /// Ends in a capital ID, where quillonIdLinked has Id. Case matters, since texts are
        /// compared exactly.
        /// </summary>
        public const string NotificationID = "notificationID";
        public const string NotificationSent = "notificationSent";
        public const string NotificationReceived = "notificationReceived";
        public const string NotificationClicked = "notificationClicked";
        public const string NotificationDismissed = "notificationDismissed";
        public const string ScreenViewed = "screenViewed";
        public const string IncentiveCreated = "incentiveCreated";
        public const string IncentiveDeleted = "incentiveDeleted";
        public const string IncentiveSenderClaimed = "incentiveSenderClaimed";
        public const string IncentiveRecipientClaimed = "incentiveRecipientClaimed";
        public const string ProfileCreated = "profileCreated";
        public const string ProfileStarted = "profileStarted";
        /// <summary>
        /// Listed in Essentials, unlike the events above it, so an error is reported even without
        /// consent.
        /// </summary>
        public const string Error = "error";
        public const string AppClosed = "appClosed";
        /// <summary>
        /// This event and the two load events below are in Essentials. AppStart, AppClosed,
        /// AppPaused and AppResume are not, so those four depend on consent.
        /// </summary>
        public const string AppLaunched = "appLaunched";
        public const string AppLoadStarted = "appLoadStarted";
        public const string AppLoadComplete = "appLoadComplete";
        /// <summary>
        /// Not in Essentials, while SessionEnd is. Without consent a session's end can be reported
        /// with no start to match, so the two counts need not agree.
        /// </summary>
        public const string SessionStart = "sessionStart";
        public const string SessionEnd = "sessionEnd";
        public const string AppPaused = "appPaused";
        /// <summary>
        /// The text is appResume, with no final d, although its counterpart is appPaused.
        /// </summary>
        public const string AppResume = "appResume";
        public const string SettingsUpdate = "settingsUpdate";
        /// <summary>
        /// The five ad events from here to AdPlacementFailed are in Essentials. The text
        /// ad_impression, held by FirebaseAdImpression, is a different one and is not.
        /// </summary>
        public const string AdImpression = "adImpression";
        public const string AdStarted = "adStarted";
        public const string AdPlacementStarted = "adPlacementStarted";
        public const string AdPlacementSucceeded = "adPlacementSucceeded";
        public const string AdPlacementFailed = "adPlacementFailed";
        /// <summary>
        /// The four offer events are not in Essentials, so without consent a completed purchase can
        /// be reported with no offer before it.
        /// </summary>
        public const string OfferReceived = "offerReceived";
        public const string OfferImpression = "offerImpression";
        public const string OfferClicked = "offerClicked";
        public const string OfferDismissed = "offerDismissed";
        public const string PurchaseFailed = "purchaseFailed";
        /// <summary>
        /// Needs consent, unlike PurchaseFailed and PurchaseCompleted, so intents cannot be set
        /// against outcomes for players who gave none.
        /// </summary>
        public const string PurchaseIntent = "purchaseIntent";
        public const string PurchaseCompleted = "purchaseCompleted";
        public const string ProgressionUpdated = "progressionUpdated";
        /// <summary>
        /// Separate from progressionUpdated, which lacks the event prefix; neither text stands for
        /// both.
        /// </summary>
        public const string EventProgressionUpdated = "eventProgressionUpdated";
        public const string EventProgressionCompleted = "eventProgressionCompleted";
        public const string EventProgressionMaxedOut = "eventProgressionMaxedOut";
        public const string PuzzlePieceEarned = "puzzlePieceEarned";
        public const string EventStarted = "eventStarted";
        public const string EventFinished = "eventFinished";
        public const string UnlockableClaimed = "unlockableClaimed";
        public const string EquipItem = "equipItem";
        public const string AgeVerificationConfirmed = "ageVerificationConfirmed";
        public const string CurrencyUsed = "currencyUsed";
        public const string CurrencyGranted = "currencyGranted";
        public const string EulaAccepted = "eulaAccepted";
        /// <summary>
        /// The seconds are padded to two digits, and the steps are uneven: after 15 comes 30, then
        /// every ten up to 60. A name built from a running time must follow both, as 5s or 20s
        /// would match no constant here.
        /// </summary>
        public const string Tutorialround1time05s = "tutorialround1time05s";
        public const string Tutorialround1time10s = "tutorialround1time10s";
        public const string Tutorialround1time15s = "tutorialround1time15s";
        public const string Tutorialround1time30s = "tutorialround1time30s";
        public const string Tutorialround1time40s = "tutorialround1time40s";
        public const string Tutorialround1time50s = "tutorialround1time50s";
        public const string Tutorialround1time60s = "tutorialround1time60s";
        /// <summary>
        /// Each event from here to ClearNonEssentialMetadata is in Essentials. One added to this
        /// run needs its own entry there to be sent without consent.
        /// </summary>
        public const string QuillonIdLinked = "quillonIdLinked";
        public const string LinkAttemptSucceeded = "linkAttemptSucceeded";
        /// <summary>
        /// The text has "Attemp" where the constant has "Attempt". Reports look for it as it
        /// stands, so use the constant and do not retype the text.
        /// </summary>
        public const string LinkAttemptFailed = "linkAttempFailed";
        public const string LinkScreenEntered = "linkScreenEntered";
        public const string LinkAttempted = "linkAttempted";
        public const string LinkScreenCanceled = "linkScreenCanceled";
        public const string AccountDeleteScreenEntered = "accountDeleteScreenEntered";
        public const string AccountDeleteAttempted = "accountDeleteAttempted";
        public const string AccountDeleteScreenCanceled = "accountDeleteScreenCanceled";
        public const string UnlinkAttemptSucceeded = "unlinkAttemptSucceeded";
        /// <summary>
        /// Spelt like the text of LinkAttemptFailed, and to be kept for the same reason.
        /// AccountDeleteAttemptFailed has the full "Attempt".
        /// </summary>
        public const string UnlinkAttemptFailed = "unlinkAttempFailed";
        public const string UnlinkScreenEntered = "unlinkScreenEntered";
        public const string UnlinkAttempted = "unlinkAttempted";
        public const string UnlinkScreenCanceled = "unlinkScreenCanceled";
        public const string AccountDeleteAttemptFailed = "accountDeleteAttemptFailed";
        public const string AccountDeleteAttemptSucceeded = "accountDeleteAttemptSucceeded";
        public const string ClearNonEssentialMetadata = "clearNonEssentialMetadata";

        // For the attribution service.
        public const string SingularCompleteRegistration = "sng_complete_registration";
        public const string SingularAddToCart = "sng_add_to_cart";
        /// <summary>
        /// Has no sng_ prefix, and differs from the sessionEnd of SessionEnd. IsEssential accepts
        /// that one but not this.
        /// </summary>
        public const string SingularSessionEnd = "session_end";
        public const string SingularSpentCredits = "sng_spent_credits";
        public const string SingularLogin = "sng_login";
        /// <summary>
        /// The same text as SingularLogin, so reports cannot tell the two apart, and a switch
        /// cannot have a case for each.
        /// </summary>
        public const string SngLogin = "sng_login";
        public const string SngTutorialComplete = "sng_tutorial_complete";
        /// <summary>
        /// In camel case without an underscore, unlike sng_tutorial_complete, so a filter on the
        /// sng_ prefix misses it.
        /// </summary>
        public const string Sng5RoundsComplete = "sng5RoundsComplete";
        public const string RetentionDayOneProxy = "retentionDayOneProxy";
        public const string RetentionDaySevenProxy = "retentionDaySevenProxy";

        // For web analytics.
        public const string FirebaseDayOneRetention = "d1_retention_proxy_ga4";
        /// <summary>
        /// Goes with RetentionDaySevenProxy in name only: the texts differ, so each has to be sent
        /// and counted by itself.
        /// </summary>
        public const string FirebaseDaySevenRetention = "d7_retention_proxy_ga4";
        /// <summary>
        /// This text and those below follow the snake case of Google Analytics' recommended events,
        /// which it recognises by exact name.
        /// </summary>
        public const string FirebaseLogin = "login";
        public const string FirebaseSignUp = "sign_up";
        /// <summary>
        /// Differs from sng_tutorial_complete only by the prefix, so a search for the shorter text
        /// finds both.
        /// </summary>
        public const string FirebaseFtueComplete = "tutorial_complete";
        public const string FirebaseUnlockAchievement = "unlock_achievement";
        public const string FirebaseAddToCart = "add_to_cart";
        public const string FirebaseSpendCurrency = "spend_virtual_currency";
        public const string FirebaseAdImpression = "ad_impression";

        /// <summary>The events that are sent without analytics consent.</summary>
        public static readonly IReadOnlyList<string> Essentials =
        [
            AdImpression,
            AdStarted,
            AdPlacementStarted,
            AdPlacementSucceeded,
            AdPlacementFailed,
            Error,
            AppLoadComplete,
            AppLaunched,
            AppLoadStarted,
            SessionEnd,
            PurchaseFailed,
            PurchaseCompleted,
            LinkScreenEntered,
            LinkAttempted,
            LinkAttemptSucceeded,
            QuillonIdLinked,
            LinkAttemptFailed,
            LinkScreenCanceled,
            UnlinkScreenEntered,
            UnlinkScreenCanceled,
            UnlinkAttempted,
            UnlinkAttemptSucceeded,
            UnlinkAttemptFailed,
            AgeVerificationConfirmed,
            AccountDeleteScreenEntered,
            AccountDeleteAttempted,
            AccountDeleteScreenCanceled,
            AccountDeleteAttemptFailed,
            AccountDeleteAttemptSucceeded,
            EulaAccepted,
            ClearNonEssentialMetadata,
        ];

        /// <summary>
        /// Searches the list for the exact text, case included: "sessionEnd" gives true,
        /// "SessionEnd" and "session_end" give false. A null or unknown name also gives false, so a
        /// new event counts as needing consent until it is listed. Pass the event's text, not the
        /// constant's name.
        /// </summary>
        public static bool IsEssential(string name) => Essentials.Contains(name);
    }
}
