using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>
/// The limited-time bundles that live operations offer: those that can be shown, each activated on the server once
/// its window and condition hold, popped up on the menu now and then, and advanced and claimed after a purchase.
/// </summary>
public sealed partial class LimitedBundlesManager : Manager
{
    /// <summary>A refused activation is tried this often in a launch, and then left alone.</summary>
    internal const int ActivationTries = 3;

    const float SecondsBetweenClaimRetries = 1;

    /// <summary>How long the menu stands before a bundle pops up over it: longer than the news waits.</summary>
    const float SecondsBeforePopUp = 1.5f;

    public required FeatureFlagsData _featureFlagsData;
    public required LimitedBundleData _limitedBundleSo;

    LimitedBundleFlag? _limitedBundleFlag;
    readonly List<LimitedBundle> _bundlesToDisplayPopUp = [];
    readonly List<IAPItem> _purchasePending = [];
    readonly List<LimitedBundle> _missingClaimBundles = [];
    readonly Dictionary<string, int> _activationTries = [];
    bool _isInitialized;

    /// <summary>For the whole launch, as the news: a game started again on another account offers none at once.</summary>
    static bool _hasPoppedAtStart;
    bool _passAwaitsTutorial;

    GameManager? _gameManager;
    IAPManager? _iapManager;

    static LimitedBundlesManager() => StaticState.OnReset(() => _hasPoppedAtStart = false);

    /// <summary>The bundles that can be shown: active, with their item, their achievement and their presentation.</summary>
    public List<LimitedBundle> Bundles { get; } = [];

    /// <summary>The bundle whose popup was opened last.</summary>
    public LimitedBundle? CurrentBundle { get; private set; }

    /// <summary>
    /// Whether that popup came of its own accord (over the menu, or when something cost more than the player had) rather
    /// than at the player's asking: the keys that the player was pressing then were meant for what stood there.
    /// </summary>
    public bool CurrentBundleCameUnasked { get; private set; }

    /// <summary>The list has changed, or has been gone through again.</summary>
    public event Action? OnBundlesUpdated;

    public bool IsInitialized => _isInitialized;

    public LimitedBundleSO? GetLimitedBundleSO(string id)
    {
        var found = _limitedBundleSo.LimitedBundlesSO.Find(each => each.BundleId == id);
        GameLog.Debug(GameLogCategory.General).Log($"Trying to get limited bundle {id}. Success: {found is not null}");
        return found;
    }

    public bool ValidateIfData(string id) => GetLimitedBundleSO(id) is not null;

    /// <summary>
    /// The first bundle on offer for that need. One that has been claimed, bought to its limit or has run out is not on
    /// offer.
    /// </summary>
    public LimitedBundle? GetBundleByCondition(BundleConditions condition, BundleSubConditions subCondition)
    {
        foreach (var bundle in Bundles)
            GameLog
                .Debug(GameLogCategory.General)
                .Log($"[Limited bundles] {bundle.Id} {bundle.Condition} {bundle.SubCondition}");
        return Bundles.Find(bundle =>
            bundle.Condition == condition && bundle.SubCondition == subCondition && IsOnSale(bundle)
        );
    }

    /// <summary>The first bundle on offer whose id is part of the text.</summary>
    public LimitedBundle? GetBundleByBackendId(string backendId) =>
        Bundles.Find(bundle => backendId.Contains(bundle.Id, StringComparison.Ordinal) && IsOnSale(bundle));

    public void OpenLimitedBundlePopUp(LimitedBundle bundle) => OpenLimitedBundlePopUp(bundle, cameUnasked: false);

    /// <summary>
    /// Opens the bundle's popup; one that the player did not ask for by name (it popped up over the menu, or a shortfall
    /// brought it in the middle of something else) is marked so, and then no key buys it, only a tap on its price.
    /// </summary>
    public void OpenLimitedBundlePopUp(LimitedBundle bundle, bool cameUnasked)
    {
        (CurrentBundle, CurrentBundleCameUnasked) = (bundle, cameUnasked);
        GameLog.Debug(GameLogCategory.General).Log($"[limited bundle] Opening popup! {bundle.Id}");
        Require<UIManager>().SetPopupActive(GamePopupType.LimitedBundle, true);
    }

    /// <summary>Reads the achievements again, lists the bundles, hands on early purchases and starts a display pass.</summary>
    public async Task UpdateLimitedBundlesAsync()
    {
        await Require<AchievementManager>().UpdateAchievementListAsync(isRepeat: false);
        Fill();
        HandPendingPurchases();
        DisplayPassAsync().Forget();
    }

    static long Now => GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Its window is open: begun before this second, and not yet at its expiry (0 for none).</summary>
    static bool IsOnTime(Achievement achievement, long now) =>
        achievement.StartTimeSec < now && (achievement.ExpireTimeSec == 0 || now < achievement.ExpireTimeSec);

    static bool IsOnSale(LimitedBundle bundle) =>
        bundle.Achievement is { } achievement
        && achievement.ClaimTimeSec <= 0
        && !IsBoughtToLimit(bundle)
        && IsOnTime(achievement, Now);

    /// <summary>
    /// Every purchase the bundle allows has been counted, though its claim may not have landed yet: it is sold out all
    /// the same. A bundle without a limit counts only its activation, and is never sold out.
    /// </summary>
    internal static bool IsBoughtToLimit(LimitedBundle bundle) =>
        bundle is { PurchaseLimit: not 0, Achievement: { MaxCount: > 0 } achievement }
        && achievement.Count >= achievement.MaxCount;

    protected override void OnCreate()
    {
        _gameManager = Get<GameManager>();
        _iapManager = Get<IAPManager>();
        _gameManager?.OnStateChange += OnStateChange;
        _iapManager?.OnPurchaseItemConfirmed += OnPurchaseConfirmed;
        InitializeAsync().Forget();
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= OnStateChange;
        _iapManager?.OnPurchaseItemConfirmed -= OnPurchaseConfirmed;
        Get<UIManager>()?.OnPopupClosed -= PopUpOncePopupsClose;
    }

    async Task InitializeAsync()
    {
        GameLog
            .Debug(GameLogCategory.General)
            .Log(
                $"[Limited bundle] achievements {Get<AchievementManager>()?.IsInitialized}, server {Get<NakamaManager>()?.IsNakamaInitialized}, store {_iapManager?.IsInitialized}, live operations {Get<SatoriManager>()?.SatoriInitialized}, initialized {_isInitialized}"
            );
        if (_isInitialized)
            return;
        await MainLoop.Until(ServicesAreReady, Destroyed);
        if (!_featureFlagsData.IsFeatureEnabled(FeatureFlagTypes.Limited_Bundles))
            return;

        StartRoutine(RetryClaims());
        _isInitialized = true;
        GameLog.Debug(GameLogCategory.General).Log("[Limited bundle] initialized!");

        var text = await Require<SatoriManager>().GetLimitedBundlesFlagsAsync();
        try
        {
            GameLog.Debug(GameLogCategory.General).Log($"[Limited bundle] Flag {text}");
            _limitedBundleFlag = Wire.Read<LimitedBundleFlag>(text);
        }
        catch (Exception failure)
        {
            var message = $"[Limited bundles] Flag {text} from the live operations has invalid data: {failure.Message}";
            GameLog.Error(GameLogCategory.General).Log(message);
            Get<BacktraceManager>()?.LogException(new InvalidDataException(message, failure));
            return;
        }
        UpdateLimitedBundlesAsync().Forget();
    }

    static bool ServicesAreReady() =>
        Get<AchievementManager>()?.IsInitialized == true
        && Get<NakamaManager>()?.IsNakamaInitialized == true
        && Get<IAPManager>()?.IsInitialized == true
        && Get<SatoriManager>()?.SatoriInitialized == true;

    void Fill()
    {
        if (_limitedBundleFlag is null or { LimitedBundles.Count: 0 })
        {
            GameLog.Error(GameLogCategory.General).Log("[Limited bundles] Limited bundles flags are empty");
            return;
        }
        Bundles.Clear();
        if (_limitedBundleFlag.LimitedBundles is not { } flagged)
            return;

        var iap = Require<IAPManager>();
        var achievements = Require<AchievementManager>();
        foreach (var bundle in flagged)
        {
            GameLog.Debug(GameLogCategory.General).Log($"[limited bundle] filling data for {bundle.Id}");
            if (!bundle.Active)
                continue;
            GameLog.Debug(GameLogCategory.General).Log($"[limited bundle] {bundle.Id} is active");
            var item = (bundle.IsFree ? iap.CurrentFreeItems : iap.CurrentIAPItems).Find(each =>
                (each.EconomyListStoreItem?.Id ?? each.Id) == bundle.Iap
            );
            var achievement = achievements.GetAchievementById(bundle.AchievementId, isRepeat: false);
            GameLog
                .Debug(GameLogCategory.General)
                .Log(
                    $"[limited bundle] achievement id: {bundle.AchievementId}, iapItem? {item is not null}, achievement? {achievement is not null}"
                );
            if (item is null || achievement is null || GetLimitedBundleSO(bundle.Id) is null)
                continue;
            (bundle.IAPItem, bundle.Achievement) = (item, achievement);
            Bundles.Add(bundle);
            GameLog.Debug(GameLogCategory.General).Log($"[limted bundle] adding {bundle.Id}");
        }
    }

    void HandPendingPurchases()
    {
        for (var i = _purchasePending.Count - 1; i >= 0; i--)
        {
            var item = _purchasePending[i];
            _purchasePending.RemoveAt(i);
            OnPurchaseAsync(item).Forget();
        }
    }
}
