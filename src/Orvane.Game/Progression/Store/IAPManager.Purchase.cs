using Newtonsoft.Json;
using Orvane.Clients.Http;
using Orvane.Clients.Store;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

// A paid item is bought from the platform's store, and a free one claimed from the server. The store takes the payment,
// the server credits the order once, and only then is the order confirmed with the store; the rewards are shown once
// the player is back where the purchase began. One paid purchase runs at a time.
public sealed partial class IAPManager
{
    public const string NoAdsKey = "noAds";

    /// <summary>The feature that the shop's rows and the bundle popups sell under.</summary>
    public const string StoreFeatureId = "store";

    /// <summary>Where in the shop: its rows.</summary>
    public const string StoreItemPurchaseSource = "storeItemPurchase";

    /// <summary>Where in the shop: a limited bundle's popup.</summary>
    public const string LimitedBundlesSource = "limitedBundles";

    const float PurchaseAgainDelay = 5;
    const int CreditAttempts = 3;
    const float SecondsBetweenCredits = 2;

    bool _purchaseStarted;
    string _currentFeatureId = "";
    string _currentFeatureSource = "";
    GameStates _currentPurchaseState;
    IAPItem? _purchaseDeferred;
    readonly HashSet<string> _crediting = [];

    /// <summary>Raised for every confirmed paid order and every successful free claim.</summary>
    public event Action<IAPItem>? OnPurchaseItemConfirmed;
    public event Action? OnPurchaseCancelled;

    /// <summary>
    /// A request for the player's yes before a paid item goes to the store, for a panel that would ask it. The
    /// purchases raise none: the store's own checkout asks, and a second question before it would only repeat it.
    /// </summary>
#pragma warning disable CS0067 // declared for a panel that would ask, and raised by no purchase
    public event Action<ConfirmationItem>? ConfirmatePurchase;
#pragma warning restore CS0067

    /// <summary>A paid order failed at the store, or the server did not credit it.</summary>
    public event Action? OnPurchaseFailed;

    public bool InPurchase => _purchaseStarted;
    public bool PurchaseStarted => _purchaseStarted;

    /// <summary>The item whose rewards wait for the player to be back where its purchase began.</summary>
    public IAPItem? DeferredPurchase => _purchaseDeferred;

    /// <summary>
    /// What the screens call to sell an item. They pass the feature pairs "store" with "storeItemPurchase" or
    /// "limitedBundles", and "dereRade" with "zuzaRirePurchase".
    /// </summary>
    public void StartConfirmationProcess(IAPItem item, string featureId, string featureSource) =>
        BeginAsync(item, featureId, featureSource).Forget();

    /// <summary>Reports the intent, and hands a paid purchase to the store unless one is under way.</summary>
    public void BuyProduct(string sku, string featureId, string featureSource) =>
        TryBuyProduct(sku, featureId, featureSource);

    /// <summary>
    /// Buys or claims the item and gives whether a purchase was confirmed; false when the player cancels, the store
    /// fails, or the request or claim is refused.
    /// </summary>
    public async Task<bool> PurchaseItemAsync(IAPItem item, string featureId, string featureSource)
    {
        var outcome = new TaskCompletionSource<bool>();
        void Confirmed(IAPItem _) => outcome.TrySetResult(true);
        void Ended() => outcome.TrySetResult(false);
        OnPurchaseItemConfirmed += Confirmed;
        OnPurchaseCancelled += Ended;
        OnPurchaseFailed += Ended;
        try
        {
            if (!await BeginAsync(item, featureId, featureSource))
                Ended();
            return await outcome.Task;
        }
        finally
        {
            OnPurchaseItemConfirmed -= Confirmed;
            OnPurchaseCancelled -= Ended;
            OnPurchaseFailed -= Ended;
        }
    }

    /// <summary>The player backed out of the purchase confirmation.</summary>
    public void PurchaseCancelled() => OnPurchaseCancelled?.Invoke();

    /// <summary>Reports a purchase as completed, for testing the reports alone: no store, no rewards.</summary>
    public async Task OnPurchaseConfirmedAsyncDev(IAPItem item)
    {
        if (Get<SatoriManager>() is { } satori)
            await satori.SendSatoriEvent(
                Events.PurchaseCompleted,
                null,
                "events",
                CompletedMetadata(satori, item, true)
            );
    }

    /// <summary>False when nothing was started, or a free claim was refused.</summary>
    async Task<bool> BeginAsync(IAPItem item, string featureId, string featureSource)
    {
        if (GetIAPAdditionalProperty(item, TypeKey) == FreeType)
            return await PurchaseFreeItemAsync(item);
        // The store's own checkout is the one question the player is asked: no panel of ours comes before it.
        Get<SingularManager>()
            ?.SendNewEvent(
                Events.SingularAddToCart,
                new() { [Keys.SngAttContentId] = item.Sku, [Keys.SngAttItemPrice] = GetItemPrice(item) }
            );
        return TryBuyProduct(item.Sku, featureId, featureSource);
    }

    bool TryBuyProduct(string sku, string featureId, string featureSource)
    {
        GameLog
            .Debug(GameLogCategory.General)
            .Log(
                $"[IAP] Trying to buy product {sku}. store initialized {_isInitialized} and purchase started {_purchaseStarted}"
            );
        (_currentFeatureId, _currentFeatureSource) = (featureId, featureSource);
        var item = CurrentIAPItems.Find(each => string.Equals(each.Sku, sku, StringComparison.Ordinal));
        SendIntent(sku, featureId, featureSource, item?.Product);

        if (!_isInitialized)
        {
            GameLog.Error(GameLogCategory.General).Log("IAP is not initialized!");
            return false;
        }
        if (_purchaseStarted)
            return false;

        _purchaseStarted = true;
        _currentPurchaseState = Require<GameManager>().CurrentGameState;
        GameLog.Debug(GameLogCategory.General).Log("Purchasing as device");
        _store.Purchase(sku);
        return true;
    }

    /// <summary>An item without a fetched product is reported at no price.</summary>
    void SendIntent(string sku, string featureId, string featureSource, Product? product)
    {
        var (price, currency) = (
            product is { IsAvailable: true } ? (double)product.Price : 0,
            product?.CurrencyCode ?? ""
        );
        if (Get<SatoriManager>() is { } satori)
            satori
                .SendSatoriEvent(
                    Events.PurchaseIntent,
                    "",
                    "events",
                    new()
                    {
                        [Keys.Offer] = satori.Optional(sku),
                        [Keys.StoreItemId] = sku,
                        [Keys.StoreType] = _store.StoreType,
                        [Keys.FeatureID] = featureId,
                        [Keys.FeatureSource] = satori.Optional(featureSource),
                    }
                )
                .Forget();
        Get<SingularManager>()
            ?.SendNewEvent(
                Events.SingularAddToCart,
                new()
                {
                    [Keys.SngAttContentId] = sku,
                    [Keys.SngAttItemPrice] = price,
                    [Keys.SngCurrency] = currency,
                }
            );
        Get<FirebaseManager>()
            ?.SendFirebaseEvent(
                Events.FirebaseAddToCart,
                [new("item_id", sku), new("value", price), new("currency", currency)]
            );
    }

    /// <summary>The order is confirmed with the store only once the server has credited it.</summary>
    void OnPurchasePending(StoreOrder order) => CreditAndConfirmAsync(order).Forget();

    /// <summary>
    /// A lost answer is asked again a few times. An order that is still not credited stays pending with the store,
    /// which tells it again at the next launch; the server credits it once whichever answer arrives.
    /// </summary>
    async Task CreditAndConfirmAsync(StoreOrder order)
    {
        if (!_crediting.Add(order.TransactionId))
            return;
        try
        {
            var request = new OrderRequest(
                order.TransactionId,
                order.ProductId,
                order.Price,
                order.CurrencyCode,
                order.Receipt
            );
            for (var attempt = 1; ; attempt++)
            {
                try
                {
                    var ack = await Require<NakamaManager>().CreditOrderAsync(request);
                    GameLog
                        .Debug(GameLogCategory.General)
                        .Log($"[IAP] Order {ack.TransactionId} credited, new: {ack.IsNew}");
                    _store.Confirm(order);
                    return;
                }
                catch (WebRequestException failure) when (failure.Status is 0 or >= 500 && attempt < CreditAttempts)
                {
                    await MainLoop.RealDelay(SecondsBetweenCredits, Destroyed);
                }
                catch (Exception failure) when (failure is WebRequestException or JsonException)
                {
                    GameLog
                        .Error(GameLogCategory.General)
                        .Log($"[IAP] Order {order.TransactionId} was not credited: {failure.Message}");
                    FailOrder(order.ProductId, "NotCredited");
                    return;
                }
            }
        }
        finally
        {
            _crediting.Remove(order.TransactionId);
        }
    }

    void OnPurchaseConfirmed(StoreOrder order)
    {
        var startedNow = _purchaseStarted;
        AllowPurchaseAgainLater();
        var record = ReadPurchaseRecord(order);
        GameLog.Debug(GameLogCategory.General).Log($"Purchase confirmed: {order.TransactionId}");
        if (CurrentIAPItems.Find(each => each.Sku == order.ProductId) is not { } item)
        {
            // Reports and rewards need the item; the server has credited the order all the same.
            GameLog.Error(GameLogCategory.General).Log($"[IAP] No item of the catalogue is sold as {order.ProductId}");
            return;
        }

        OnPurchaseItemConfirmed?.Invoke(item);
        SetNoAds(item);
        SendPurchaseAnalytics(order, item, record);
        // An order from an earlier launch began nowhere in particular, so its rewards are shown where the player is.
        var state = Require<GameManager>().CurrentGameState;
        if (_purchaseDeferred is not null || !startedNow || state == _currentPurchaseState)
            GivePurchaseRewardsAsync(item).Forget();
        else
            _purchaseDeferred = item;
    }

    void OnOrderFailed(FailedOrder failed) =>
        FailOrder(failed.ProductId, $"{failed.Reason}", isError: failed.Reason != PurchaseFailure.UserCancelled);

    void FailOrder(string? productId, string reason, bool isError = true)
    {
        AllowPurchaseAgainLater();
        var log = isError ? GameLog.Error(GameLogCategory.General) : GameLog.Debug(GameLogCategory.General);
        if (productId is null)
            log.Log("Order failed without product");
        else
            log.Log($"Product: {productId} failed due {reason}");
        if (Get<SatoriManager>() is { } satori)
            satori
                .SendSatoriEvent(
                    Events.PurchaseFailed,
                    "",
                    "events",
                    new() { [Keys.Offer] = satori.Optional(productId) }
                )
                .Forget();
        OnPurchaseFailed?.Invoke();
        if ((isError ? _purchaseFailedText : _purchaseCancelledText) is { } said)
            Get<UINotice>()?.Show(said);
    }

    /// <summary>The purchase stays under way until the store tells the payment as made or failed.</summary>
    void OnPurchaseDeferred(StoreOrder order)
    {
        GameLog.Debug(GameLogCategory.General).Log($"Pending deferred: {order.TransactionId}");
        if (_purchaseDeferredText is { } said)
            Get<UINotice>()?.Show(said);
    }

    /// <summary>A test purchase, also when the record cannot be read.</summary>
    static OrderReceipt? ReadPurchaseRecord(StoreOrder order)
    {
        GameLog.Debug(GameLogCategory.General).Log($"[IAP] google response {order.Receipt}");
        try
        {
            var record = order.Receipt == "" ? null : Wire.Read<OrderReceipt>(order.Receipt);
            if (record is not null)
                GameLog
                    .Debug(GameLogCategory.General)
                    .Log($"[IAP] Google response id {record.OrderId} type: {record.PurchaseType}");
            return record;
        }
        catch (JsonException failure)
        {
            GameLog.Debug(GameLogCategory.General).Log($"[IAP] Cant parse Google response due: {failure.Message}");
            return null;
        }
    }

    void SendPurchaseAnalytics(StoreOrder order, IAPItem item, OrderReceipt? record)
    {
        var isTest = record?.PurchaseType is null or 0;
        if (!isTest)
            Get<SingularManager>()?.InAppPurchase(order);
        if (Get<SatoriManager>() is { } satori)
            satori
                .SendSatoriEvent(Events.PurchaseCompleted, null, "events", CompletedMetadata(satori, item, isTest))
                .Forget();
    }

    Dictionary<string, string> CompletedMetadata(SatoriManager satori, IAPItem item, bool isTest) =>
        new()
        {
            [Keys.Offer] = satori.Optional(item.Sku),
            [Keys.CurrencyReal] = GetItemCurrency(item),
            [Keys.Amount] = GetItemPrice(item),
            [Keys.StoreType] = _store.StoreType,
            [Keys.Test] = isTest ? "true" : "false",
            [Keys.FeatureID] = satori.Optional(_currentFeatureId),
            [Keys.FeatureSource] = satori.Optional(_currentFeatureSource),
        };

    /// <summary>
    /// A period that is running is not lengthened. The server keeps the period's end; this is the copy that the
    /// advertisements read until the next launch, and there is none before their settings have been read.
    /// </summary>
    void SetNoAds(IAPItem item)
    {
        if (!int.TryParse(GetIAPAdditionalProperty(item, NoAdsKey), out var days) || days <= 0)
            return;
        if (Get<AdMediationManager>()?.AdsSettings is not { } settings)
        {
            GameLog.Debug(GameLogCategory.General).Log("[IAP] No advertisement settings to start the no-ads period in");
            return;
        }
        var now = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (settings.NoAdTimestamp > now)
            return;
        settings.NoAdTimestamp = now + days * (long)TimeSpan.FromDays(1).TotalSeconds;
    }

    void AllowPurchaseAgainLater() => AllowPurchaseAgainAsync().Forget();

    async Task AllowPurchaseAgainAsync()
    {
        await MainLoop.Delay(PurchaseAgainDelay, Destroyed);
        _purchaseStarted = false;
    }

    void GiveDeferredReward()
    {
        if (_purchaseDeferred is not { } item)
            return;
        _purchaseDeferred = null;
        GivePurchaseRewardsAsync(item).Forget();
    }

    /// <summary>Claims a free item from the server. A refusal shows nothing and raises nothing.</summary>
    async Task<bool> PurchaseFreeItemAsync(IAPItem item)
    {
        try
        {
            await Require<NakamaManager>().ClaimFreeItemAsync(item.Sku, item.EconomyListStoreItem?.Id ?? item.Id);
        }
        catch (Exception failure) when (failure is WebRequestException or JsonException)
        {
            GameLog
                .Debug(GameLogCategory.General)
                .Log($"[IAP] The free item {item.Id} was not claimed: {failure.Message}");
            return false;
        }
        OnPurchaseItemConfirmed?.Invoke(item);
        GivePurchaseRewardsAsync(item).Forget();
        return true;
    }
}
