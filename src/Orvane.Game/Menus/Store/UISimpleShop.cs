using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The shop: the offers of live operations in their order, consecutive offers of one size sharing a section. Small
/// rows are products and advertisement offers, large rows bundles with art of their own.
/// </summary>
public sealed class UISimpleShop : GameScreen
{
    public required Template<UISimpleShopFillItem> _smallPrefab;
    public required List<BundleList> _bigPrefabs;

    /// <summary>Holds the sections, in order.</summary>
    public required SceneObject _parent;
    public required Template<UIShopSection> _smallItemParent;
    public required Template<UIShopSection> _bigItemParent;
    public required ScrollView _scroll;
    public required LocalizedString _storeItemFreeLabel;

    /// <summary>Raised when a paid item has been bought while the shop is open.</summary>
    internal Action? _onItemBought;

    /// <summary>Raised when a free item has been claimed while the shop is open.</summary>
    internal Action? _onItemClaimed;

    internal readonly List<SceneObject> _goItems = [];

    /// <summary>The sections, rows, bundles and reward lines made as the copy was built ahead, for the opening to fill.</summary>
    internal readonly CopiesAhead _ahead = new();
    SectionType _currentSection = SectionType.NONE;
    UIShopSection? _currentSectionTransform;

    IAPManager _iapManager = null!;
    StoreManager _storeManager = null!;
    AchievementManager _achievementManager = null!;
    UIManager _uiManager = null!;

    enum SectionType
    {
        NONE = 0,
        SMALL = 1,
        BIG = 2,
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _iapManager = Manager.Require<IAPManager>();
        _storeManager = Manager.Require<StoreManager>();
        _achievementManager = Manager.Require<AchievementManager>();
        _uiManager = Manager.Require<UIManager>();
    }

    protected override void OnEnable() => _iapManager.OnPurchaseItemConfirmed += OnItemConfirmed;

    protected override void OnDisable() => _iapManager.OnPurchaseItemConfirmed -= OnItemConfirmed;

    void OnItemConfirmed(IAPItem item)
    {
        (
            _iapManager.GetIAPAdditionalProperty(item, IAPManager.TypeKey) == IAPManager.FreeType
                ? _onItemClaimed
                : _onItemBought
        )?.Invoke();
        // The server has credited the order: a look just bought is owned, though the inventory is read again later.
        foreach (var row in _goItems.Select(each => each.Get<UISimpleShopFillItem>()))
            if (row?.Section?.Item == item && UISimpleShopFillItem.GivesOnlyLooks(item))
                row.ShowOwned();
    }

    public override void Open()
    {
        base.Open();
        CreateShopElements(_storeManager.LoadItems().StoreItems);
        _ahead.Clear();
    }

    /// <summary>
    /// Makes what the list read now would be made of, which its opening made in the frame of the tap. Which offers show
    /// is decided as it opens, so a copy may be left over.
    /// </summary>
    public override void PrepareAhead()
    {
        if (Manager.Get<StoreManager>()?.ReadItems is not { StoreItems: var items } || items.Count == 0)
            return;
        var iap = Manager.Get<IAPManager>();
        var bundles = items.Select(item => item.Type == ShopItemType.BUNDLE).ToList();
        var starts = Enumerable.Range(0, items.Count).Where(i => i == 0 || bundles[i] != bundles[i - 1]).ToList();
        _ahead.Make(_bigItemParent, starts.Count(i => bundles[i]));
        _ahead.Make(_smallItemParent, starts.Count(i => !bundles[i]));
        List<StoreItemReward> bundled = [];
        foreach (var item in items.Where(item => item.Type == ShopItemType.BUNDLE))
            if (_bigPrefabs.Find(entry => entry.SKU == item.Sku) is { } layout)
            {
                _ahead.Make(layout.Prefab, 1);
                var offer = iap?.CurrentIAPItems.Find(each => each.Id == item.Sku)
                    ?? iap?.CurrentFreeItems.Find(each => each.Id == item.Sku);
                bundled.AddRange(offer?.ItemReward ?? []);
            }
        if (bundled.Count > 0 && _bigPrefabs.Count > 0)
            _bigPrefabs[0].Prefab().MakeRewardsAhead(bundled, _ahead);
        var rows = items.Where(item => item.Type is ShopItemType.IAP or ShopItemType.AD).ToList();
        _ahead.Make(_smallPrefab, rows.Count);
        var lines = rows.Sum(item =>
            iap?.CurrentIAPItems.Find(each => each.Sku == item.Sku || each.Id == item.Sku)?.ItemReward.Count + 1 ?? 0
        );
        if (lines > 0)
            _ahead.Make(_smallPrefab().RewardPrefab, lines);
    }

    public override void Close()
    {
        base.Close();
        DestroyIAPObj();
    }

    /// <summary>
    /// Opens the shop and shows the first offer that gives the item there; a shop already open only stays so. Without
    /// an item it opens at its top.
    /// </summary>
    public static void OpenAtOfferOf(UIManager ui, string? itemId)
    {
        if (ui.IsPopupActive(GamePopupType.ShopPopUp) || itemId is null)
        {
            ui.SetPopupActive(GamePopupType.ShopPopUp, true);
            return;
        }
        void AtOffer(GamePopupType type)
        {
            if (type != GamePopupType.ShopPopUp)
                return;
            Forget(type);
            if (ui.TryGetScreenInstance(type, out var shop))
                (shop as UISimpleShop)?.ShowOfferOf(itemId);
        }
        // A shop closed without having opened, as when its opening was called off, leaves no offer for a later one.
        void Forget(GamePopupType type)
        {
            if (type != GamePopupType.ShopPopUp)
                return;
            ui.OnPopupOpened -= AtOffer;
            ui.OnPopupClosed -= Forget;
        }
        ui.OnPopupOpened += AtOffer;
        ui.OnPopupClosed += Forget;
        ui.SetPopupActive(GamePopupType.ShopPopUp, true);
    }

    /// <summary>
    /// Scrolls the first offer that sells the item to the middle of the view, as far as the list goes: a free gift that
    /// gives it too is passed over unless nothing else does, as a player sent to get some wants to see what buys it,
    /// and the gift's clock may still be running. Without one the list stays at its top.
    /// </summary>
    public void ShowOfferOf(string itemId)
    {
        var rows = _goItems.Where(row => GivesItem(row, itemId)).ToList();
        var row = rows.FirstOrDefault(row => row.Get<UIBundleShopFillItem>() is not { IsFree: true })
            ?? rows.FirstOrDefault();
        if (row?.Get<RectTransform>() is not { } rect)
            return;
        var content = _scroll.Content;
        _ = content.Rect;
        _scroll.StopMovement();
        // The popup may still be springing in at a scale of its own, which the offset does not share.
        var scale = content.WorldRect.Height / Math.Max(content.Size.Y, 1);
        var shift = (_scroll.Viewport.WorldRect.Center.Y - rect.WorldRect.Center.Y) / Math.Max(scale, 0.01f);
        _scroll.Offset = Math.Clamp(_scroll.Offset + shift, 0, _scroll.MaxOffset);
    }

    static bool GivesItem(SceneObject row, string itemId) =>
        row.IsAlive()
        && (row.Get<UISimpleShopFillItem>()?.Section?.Item ?? row.Get<UIBundleShopFillItem>()?.Item) is { } item
        && item.ItemReward.Any(reward => reward.Id == itemId);

    public void CloseShop() => _uiManager.SetPopupActive(GamePopupType.ShopPopUp, false);

    void CreateShopElements(IEnumerable<ShopItem> items)
    {
        foreach (var item in items)
        {
            CreateNewSection(item.Type == ShopItemType.BUNDLE ? SectionType.BIG : SectionType.SMALL);
            CreateItem(item);
        }
        HeadShelves();
        _ = _scroll.Content.Rect;
        _scroll.Progress = 0;
    }

    /// <summary>A section is opened before it is known whether its offer makes a row, so one may stay empty.</summary>
    void CreateNewSection(SectionType type)
    {
        if (type == _currentSection)
            return;
        _currentSection = type;
        _currentSectionTransform = _ahead.Instantiate(
            type == SectionType.BIG ? _bigItemParent : _smallItemParent,
            _parent
        );
    }

    void CreateItem(ShopItem item)
    {
        var section = item.Type switch
        {
            ShopItemType.AD => CreateAdItem(item),
            ShopItemType.IAP or ShopItemType.BUNDLE => CreateIAPItem(item),
            _ => null,
        };
        if (
            section?.Item is not { } offer
            || offer.ItemReward is { Count: 0 }
            || !(offer.IsInitialized || IsFree(offer))
            || _currentSectionTransform is null
        )
            return;

        if (item.Type == ShopItemType.BUNDLE)
        {
            if (_bigPrefabs.Find(entry => entry.SKU == item.Sku) is not { } layout)
                return;
            var bundle = _ahead.Instantiate(layout.Prefab, Shelf(item, offer));
            bundle.Initialize(layout, section, _ahead);
            _goItems.Add(bundle.Object);
            return;
        }
        var row = _ahead.Instantiate(_smallPrefab, Shelf(item, offer));
        row.FillData(section, _ahead);
        _goItems.Add(row.Object);
    }

    SceneObject Shelf(ShopItem item, IStoreItem offer) =>
        _currentSectionTransform!.HolderFor(ShopShelves.Of(item.Type, IsFree(offer), offer.ItemReward));

    /// <summary>
    /// Names each sort of goods once, where it begins, though a change of row size may split it, and hides the
    /// shelves and sections that were left with nothing on them.
    /// </summary>
    internal void HeadShelves()
    {
        ShopShelf? previous = null;
        foreach (var section in _parent.Children.Select(each => each.Get<UIShopSection>()!))
        {
            var stockedSection = false;
            foreach (var shelf in section.Shelves)
            {
                var stocked = shelf._items.Children.Any(IsListed);
                shelf.Object.SetActive(stocked);
                if (!stocked)
                    continue;
                shelf.ShowHeading(shelf.Shelf != previous);
                (previous, stockedSection) = (shelf.Shelf, true);
            }
            section.Object.SetActive(stockedSection);
        }
    }

    static bool IsListed(SceneObject row) =>
        row.IsAlive() && row.Get<UIBundleShopFillItem>() is not { IsWithdrawn: true };

    /// <summary>What is given away is claimed from the server, so it waits for no product of the store.</summary>
    bool IsFree(IStoreItem item) =>
        item is IAPItem paid && _iapManager.GetIAPAdditionalProperty(paid, IAPManager.TypeKey) == IAPManager.FreeType;

    /// <summary>Offered only while a rewarded advertisement is ready to be shown.</summary>
    StoreItemSection? CreateAdItem(ShopItem item)
    {
        if (Manager.Get<AdMediationManager>()?.IsRewardedLoaded != true)
            return null;
        var ad = new AdItem
        {
            Sku = item.Sku,
            ItemReward = _achievementManager.GetRewardsFromAchievement(item.Sku, isRepeat: true) ?? [],
            ItemType = StoreItemType.AD,
        };
        var section = new StoreItemSection
        {
            Item = ad,
            NameToDisplay = _storeItemFreeLabel.Get(),
            Achievement = _achievementManager.GetAchievementById(item.Sku, isRepeat: true),
            ShopItem = item,
        };
        ad.Initialize(ad.ItemReward.Count > 0 && section.Achievement is { IsActive: true });
        return section;
    }

    /// <summary>
    /// By SKU and then by store-item id among the paid items; a bundle, whose row also sells what is given away, then
    /// among the free items by id.
    /// </summary>
    StoreItemSection? CreateIAPItem(ShopItem item)
    {
        var paid = _iapManager.CurrentIAPItems;
        var found = paid.Find(each => each.Sku == item.Sku)
            ?? paid.Find(each => each.Id == item.Sku)
            ?? (
                item.Type == ShopItemType.BUNDLE ? _iapManager.CurrentFreeItems.Find(each => each.Id == item.Sku) : null
            );
        if (found is null)
            return null;
        return new StoreItemSection
        {
            Item = found,
            TagName = _iapManager.GetIAPLocalizedTag(found, IAPManager.StickerKey),
            NoAds = _iapManager.GetIAPAdditionalProperty(found, IAPManager.NoAdsKey),
            ShopItem = item,
        };
    }

    void DestroyIAPObj()
    {
        foreach (var row in _goItems)
            row.Destroy();
        _goItems.Clear();
    }
}
