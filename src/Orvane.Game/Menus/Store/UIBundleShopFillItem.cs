using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// A large row of the shop: a bundle with its own art, what it holds, its price and, while it has an end, the time
/// left. The row removes itself when that time runs out.
/// </summary>
public sealed class UIBundleShopFillItem : Component
{
    const string StoreFeature = "store";
    const string StoreItemPurchase = "storeItemPurchase";

    public required SceneObject _contentParent;
    public required Label _priceText;
    public required Label _timeText;
    internal Label? _titleText;
    internal Label? _descriptionText;
    internal SceneObject? _bundleContent;
    internal Image? _background;
    internal Label? _noAds;
    public required Template<FillRewardItem> _fillRewardPrefab;
    public required Template<PuzzleItemController> _puzzleItemController;

    /// <summary>Takes the time left as its one argument.</summary>
    public required LocalizedString _eventEnds;
    public required DuskspireData _duskspireData;

    /// <summary>What the price says for an item that costs nothing.</summary>
    internal LocalizedString? _freeText;

    StoreItemSection? _storeItemSection;
    IAPManager _iapManager = null!;
    IAPItem? _iapItem;

    internal IAPItem? Item => _iapItem;

    public void Initialize(BundleList entry, StoreItemSection section)
    {
        _iapManager = Manager.Require<IAPManager>();
        _storeItemSection = section;
        if (section.ShopItem is { } offer)
        {
            var now = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
            if ((offer.StartDate > 0 && offer.StartDate > now) || (offer.EndDate > 0 && offer.EndDate < now))
            {
                Object.Destroy();
                return;
            }
            _iapItem = _iapManager.CurrentIAPItems.Find(item => item.Id == offer.Sku)
                ?? _iapManager.CurrentFreeItems.Find(item => item.Id == offer.Sku);
        }
        if (_iapItem is null)
        {
            Object.Destroy();
            return;
        }

        if (entry.ContentPrefab is { } extra && _bundleContent is not null)
            World.Instantiate(extra, _bundleContent);
        SetLocalizedText(_titleText, entry.TitleLocalization);
        SetLocalizedText(_descriptionText, entry.DescriptionLocalization);
        if (entry.Background is { } background && _background is not null)
            _background.Sprite = background;
        if (_noAds is not null)
            _noAds.Text = _iapManager.GetIAPAdditionalProperty(_iapItem, IAPManager.NoAdsKey) is { Length: > 0 } days
                ? entry.NoAdsLocalization?.Get(days) ?? ""
                : "";
        BuildRewards();
        var price = _iapManager.GetItemPriceWithSymbol(_iapItem);
        _priceText.Text =
            price == "" && _iapManager.GetIAPAdditionalProperty(_iapItem, IAPManager.TypeKey) == IAPManager.FreeType
                ? _freeText?.Get() ?? ""
                : price;
        StartRoutine(Ticking());
    }

    /// <summary>A text without a string to show is hidden.</summary>
    public static void SetLocalizedText(Label? text, LocalizedString? localized)
    {
        if (text is null)
            return;
        var shown = localized is { IsEmpty: false };
        text.Object.SetActive(shown);
        if (shown)
            text.Text = localized!.Get();
    }

    public void BuildRewards() =>
        new BundleRewardList
        {
            Parent = _contentParent,
            Tile = _puzzleItemController,
            Row = _fillRewardPrefab,
            Catalog = _duskspireData,
            Definitions = Manager.Get<NakamaManager>()?.InventorySystem?.Codex ?? [],
        }.Build(_iapItem?.ItemReward ?? []);

    /// <summary>Gives whether the row goes on counting. An end at or before 0 is no end at all.</summary>
    public bool Tick()
    {
        if (_storeItemSection?.ShopItem is not { EndDate: > 0 } offer)
            return false;
        var remaining = offer.EndDate - GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (remaining < 1)
        {
            Object.Destroy();
            return false;
        }
        _timeText.Text = _eventEnds.Get(TimeSpan.FromSeconds(remaining).ToUIString());
        return true;
    }

    public void StartBuyProcess()
    {
        if (_iapItem is not null)
            _iapManager.StartConfirmationProcess(_iapItem, StoreFeature, StoreItemPurchase);
    }

    IEnumerator<Wait> Ticking()
    {
        do yield return Wait.RealSeconds(1);
        while (Tick());
    }
}
