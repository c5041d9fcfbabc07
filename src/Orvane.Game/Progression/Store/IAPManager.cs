using Orvane.Clients.Store;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>
/// The store: its catalogue, made once a launch from the server's economy when the game first reaches the menu, and
/// the products of the platform's store that carry the prices.
/// </summary>
public sealed partial class IAPManager : Manager
{
    public const string TypeKey = "type";
    public const string FreeType = "free";

    /// <summary>On a free item claimed as often as it can be for now: the Unix second at which it comes back.</summary>
    public const string NextClaimKey = "next_claim";
    public const string StickerKey = "sticker";
    const string MostPopular = "most_popular";
    const string BestValue = "best_value";

    /// <summary>The economy's categories whose items make up the catalogue, in this order.</summary>
    public static readonly string[] IAP_IDS =
    [
        "bundle",
        "limited_bundle",
        "limited_free_bundle",
        "battle_pass_premium",
    ];

    public required IStoreService _store;
    public required StoreItemIcons _storeItemIcons;
    public required LocalizedString _mostPopularItemTag;
    public required LocalizedString _bestValueItemTag;
    internal List<ServerItemLocalization> _iapItemLocalizations = [];

    /// <summary>
    /// Said when the player backs out of the checkout, when an order fails and when its payment is deferred: none
    /// passes in silence.
    /// </summary>
    public LocalizedString? _purchaseCancelledText;
    public LocalizedString? _purchaseFailedText;
    public LocalizedString? _purchaseDeferredText;

    bool _isInitialized;
    bool _initializationStarted;
    bool _servicesConnected;

    /// <summary>Paid items, in catalogue order.</summary>
    public List<IAPItem> CurrentIAPItems { get; } = [];

    /// <summary>Items that are claimed from the server without the store, in catalogue order.</summary>
    public List<IAPItem> CurrentFreeItems { get; } = [];

    /// <summary>The products have been fetched from a connected store.</summary>
    public bool IsInitialized => _isInitialized && _servicesConnected;

    public event Action? OnIAPReady;

    /// <summary>The value under the key in the item's economy properties; null when absent, "" for no item.</summary>
    public string? GetIAPAdditionalProperty(IAPItem? item, string key) =>
        item is null ? "" : item.EconomyListStoreItem?.AdditionalProperties.GetValueOrDefault(key);

    public string? GetIAPLocalizedName(IAPItem item) => GetIAPLocalizedName(item.EconomyListStoreItem?.Id ?? item.Id);

    public string? GetIAPLocalizedName(string id)
    {
        if (_iapItemLocalizations.Find(entry => entry.Id == id) is { } entry)
            return entry.LocalizedKey.Get();
        GameLog.Debug(GameLogCategory.General).Log($"[LOCALIZATION] Fail to obtain {id} localization key");
        return null;
    }

    /// <summary>The ribbon that the item's property under the key names; null for none.</summary>
    public string? GetIAPLocalizedTag(IAPItem item, string tagKey) =>
        GetIAPAdditionalProperty(item, tagKey) switch
        {
            MostPopular => _mostPopularItemTag.Get(),
            BestValue => _bestValueItemTag.Get(),
            _ => null,
        };

    public string GetItemPriceWithSymbol(IAPItem? item) => SoldProduct(item)?.PriceText ?? "";

    /// <summary>The price as a plain decimal number, for analytics.</summary>
    public string GetItemPrice(IAPItem? item) =>
        SoldProduct(item) is { } product
            ? product.Price.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "";

    /// <summary>An ISO 4217 code.</summary>
    public string GetItemCurrency(IAPItem? item) => SoldProduct(item)?.CurrencyCode ?? "";

    /// <summary>
    /// The store's own picture of a reward type. The running event's token has none of its own here: which token it is
    /// depends on the event that runs, and the rewards manager knows its picture.
    /// </summary>
    public Sprite? GetIconOfItem(StoreItemRewardType type) =>
        type == StoreItemRewardType.active_token
            ? null
            : _storeItemIcons.IconPerIap.Find(entry => entry.IAPItem == type)?.Icon;

    /// <summary>Connects to the store without building the catalogue.</summary>
    public void InitializeThisService() => InitIAPAsync().Forget();

    static Product? SoldProduct(IAPItem? item) =>
        item is { IsInitialized: true, Product: { PriceText: not "" } product } ? product : null;

    void OnChangeState(GameStates state)
    {
        if (state == GameStates.MainMenu)
        {
            GiveDeferredReward();
            if (!_initializationStarted)
            {
                _initializationStarted = true;
                InitializeIAPAsync().Forget();
            }
        }
        else if (state == _currentPurchaseState)
            GiveDeferredReward();
    }

    /// <summary>A failure of the economy's refresh ends the build, and it is not tried again.</summary>
    async Task InitializeIAPAsync()
    {
        await (Require<NakamaManager>().EconomySystem?.RefreshAsync() ?? Task.CompletedTask);
        GetAllIAPItems();
        InitIAPAsync().Forget();
    }

    void GetAllIAPItems()
    {
        if (CurrentIAPItems.Count > 0)
            return;
        foreach (var category in IAP_IDS)
            GetIAPItems(category);
    }

    void GetIAPItems(string category)
    {
        var storeItems = Require<NakamaManager>().EconomySystem?.StoreItems ?? [];
        foreach (
            var storeItem in storeItems.Where(item => string.Equals(item.Category, category, StringComparison.Ordinal))
        )
        {
            var item = new IAPItem
            {
                Sku = storeItem.Cost.Sku,
                Id = storeItem.Id,
                Name = storeItem.Name,
                ItemReward = GetIAPRewards(storeItem),
                EconomyListStoreItem = storeItem,
            };
            GameLog.Debug(GameLogCategory.General).Log($"[IAP] getting item {item.Sku}");
            (GetIAPAdditionalProperty(item, TypeKey) == FreeType ? CurrentFreeItems : CurrentIAPItems).Add(item);
        }
    }

    static List<StoreItemReward> GetIAPRewards(EconomyListStoreItem storeItem) =>
        [
            .. StoreItemReward.Parse(storeItem.AvailableRewards.Guaranteed.Items),
            .. StoreItemReward.Parse(storeItem.AvailableRewards.Guaranteed.Currencies),
        ];

    async Task InitIAPAsync()
    {
        try
        {
            ConnectServices();
            await _store.ConnectAsync();
            if (CurrentIAPItems.Count > 0)
                _store.FetchProducts(BuildProductDefinition());
            GameLog.Debug(GameLogCategory.General).Log("IAP successfully initialized");
        }
        catch (Exception failure)
        {
            GameLog.Error(GameLogCategory.General).Log($"[IAP] Error on initialize IAP {failure.Message}");
            DisconnectServices();
        }
    }

    /// <summary>One consumable per SKU; the first item of a SKU names it. Free items are never sent to the store.</summary>
    List<ProductDefinition> BuildProductDefinition() =>
        [
            .. CurrentIAPItems
                .Where(item => item.Sku != "")
                .DistinctBy(item => item.Sku)
                .Select(item => new ProductDefinition(
                    item.Sku,
                    GetIAPLocalizedName(item) ?? item.Name,
                    item.EconomyListStoreItem?.Cost.Listed
                )),
        ];

    void ConnectServices()
    {
        if (_servicesConnected)
            return;
        _store.Disconnected += OnStoreDisconnected;
        _store.ProductsFetched += OnProductsFetched;
        _store.ProductsFailed += OnProductsFailed;
        _store.ProductsChanged += AttachProducts;
        _store.OrdersFetched += OnPurchasesFetched;
        _store.OrdersFailed += OnPurchasesFailed;
        _store.PurchasePending += OnPurchasePending;
        _store.PurchaseConfirmed += OnPurchaseConfirmed;
        _store.PurchaseFailed += OnOrderFailed;
        _store.PurchaseDeferred += OnPurchaseDeferred;
        _servicesConnected = true;
    }

    void DisconnectServices()
    {
        _store.Disconnected -= OnStoreDisconnected;
        _store.ProductsFetched -= OnProductsFetched;
        _store.ProductsFailed -= OnProductsFailed;
        _store.ProductsChanged -= AttachProducts;
        _store.OrdersFetched -= OnPurchasesFetched;
        _store.OrdersFailed -= OnPurchasesFailed;
        _store.PurchasePending -= OnPurchasePending;
        _store.PurchaseConfirmed -= OnPurchaseConfirmed;
        _store.PurchaseFailed -= OnOrderFailed;
        _store.PurchaseDeferred -= OnPurchaseDeferred;
        _servicesConnected = false;
    }

    void OnProductsFetched(IReadOnlyList<Product> products)
    {
        _store.FetchPurchases();
        foreach (var product in products)
            GameLog.Debug(GameLogCategory.General).Log($"[IAP] FETCHING {product.Id}");
        AttachProducts(products);
        _isInitialized = true;
        OnIAPReady?.Invoke();
    }

    /// <summary>Each product that can be bought goes to every paid item of its SKU, in place of the one it had.</summary>
    void AttachProducts(IReadOnlyList<Product> products)
    {
        foreach (var product in products.Where(product => product.IsAvailable))
        foreach (var item in CurrentIAPItems.Where(item => item.Sku == product.Id))
        {
            item.Product = product;
            item.Initialize(true);
        }
    }

    void OnPurchasesFetched(IReadOnlyList<StoreOrder> orders) =>
        Get<SingularManager>()?.SetPlayerPayerStatus(orders.Count > 0);

    static void OnStoreDisconnected(string description) =>
        GameLog.Error(GameLogCategory.General).Log($"[IAP] Store disconnected: {description}");

    static void OnProductsFailed(string reason) =>
        GameLog.Error(GameLogCategory.General).Log($"Products failed due {reason}");

    static void OnPurchasesFailed(string description) =>
        GameLog.Error(GameLogCategory.General).Log($"Purchases failed to fetch: {description}");

    protected override void OnCreate()
    {
        _gameManager = Get<GameManager>();
        _gameManager?.OnStateChange += OnChangeState;
        _gameManager?.OnStateChange += QueueUnopenedPacks;
    }

    protected override void OnDisable()
    {
        DisconnectServices();
        _gameManager?.OnStateChange -= OnChangeState;
    }

    protected override void OnDestroy()
    {
        UnregisterOpener();
        _gameManager?.OnStateChange -= OnChangeState;
        _gameManager?.OnStateChange -= QueueUnopenedPacks;
    }
}
