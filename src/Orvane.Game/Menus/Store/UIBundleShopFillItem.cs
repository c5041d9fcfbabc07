using Orvane.Data;
using Orvane.Data.Managers;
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
    public required SceneObject _contentParent;
    public required Label _priceText;
    public required Label _timeText;

    /// <summary>Where given, what the time left stands on, shown only while there is a time to show.</summary>
    internal SceneObject? _timeHolder;
    internal Label? _titleText;
    internal Label? _descriptionText;
    internal SceneObject? _bundleContent;
    internal Image? _background;
    internal Label? _noAds;

    /// <summary>The days without advertisements, under their picture: "{0} days".</summary>
    public LocalizedString? _noAdsDaysText;
    public required Template<FillRewardItem> _fillRewardPrefab;
    public required Template<PuzzleItemController> _puzzleItemController;

    /// <summary>Takes the time left as its one argument.</summary>
    public required LocalizedString _eventEnds;
    public required DuskspireData _duskspireData;

    /// <summary>What the price says for an item that costs nothing.</summary>
    internal LocalizedString? _freeText;

    /// <summary>What the price says for a gift that has been claimed as often as it can be for now.</summary>
    internal LocalizedString? _claimedText;

    /// <summary>Takes the time until the gift can be claimed again as its one argument.</summary>
    internal LocalizedString? _nextClaimText;

    /// <summary>Dimmed while a gift waits to be claimed again.</summary>
    internal Button? _buyButton;

    /// <summary>Says on the buy button that the bundle's payment is on its way, while it is.</summary>
    internal PendingPaymentLook? _pendingLook;

    /// <summary>What the price says while the advertisement-free time is running, which buying again would not lengthen.</summary>
    internal LocalizedString? _noAdsRunningText;

    /// <summary>Takes the advertisement-free time that is left as its one argument.</summary>
    internal LocalizedString? _noAdsLeftText;

    StoreItemSection? _storeItemSection;
    IAPManager _iapManager = null!;
    IAPItem? _iapItem;

    /// <summary>The Unix second at which a claimed gift comes back; 0 while it can be claimed.</summary>
    long _nextClaim;
    Routine? _claimTimer;

    /// <summary>Whether the row shows the advertisement-free time as running, in place of its price.</summary>
    bool _isAdFree;
    string _price = "";

    internal IAPItem? Item => _iapItem;

    /// <summary>The row has taken itself off the list (not yet begun, over, or nothing to sell), this frame or before.</summary>
    internal bool IsWithdrawn { get; private set; }

    void Withdraw()
    {
        IsWithdrawn = true;
        // A row whose time runs out while the shop is open leaves no heading standing over nothing.
        var shop = Object.GetInParents<UISimpleShop>();
        Object.Destroy();
        shop?.HeadShelves();
    }

    internal bool IsFree => _iapManager.GetIAPAdditionalProperty(_iapItem, IAPManager.TypeKey) == IAPManager.FreeType;

    /// <param name="ahead">Where the reward rows and tiles are taken from while copies made ahead are left.</param>
    public void Initialize(BundleList entry, StoreItemSection section, CopiesAhead? ahead = null)
    {
        _iapManager = Manager.Require<IAPManager>();
        _storeItemSection = section;
        if (section.ShopItem is { } offer)
        {
            var now = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
            if ((offer.StartDate > 0 && offer.StartDate > now) || (offer.EndDate > 0 && offer.EndDate < now))
            {
                Withdraw();
                return;
            }
            _iapItem = _iapManager.CurrentIAPItems.Find(item => item.Id == offer.Sku)
                ?? _iapManager.CurrentFreeItems.Find(item => item.Id == offer.Sku);
        }
        if (_iapItem is null)
        {
            Withdraw();
            return;
        }

        if (entry.ContentPrefab is { } extra && _bundleContent is not null)
            World.Instantiate(extra, _bundleContent);
        SetLocalizedText(_titleText, entry.TitleLocalization);
        SetLocalizedText(_descriptionText, entry.DescriptionLocalization);
        if (entry.Background is { } background && _background is not null)
            _background.Sprite = background;
        if (_noAds is not null)
        {
            _noAds.Text = _iapManager.GetIAPAdditionalProperty(_iapItem, IAPManager.NoAdsKey) is { Length: > 0 } days
                ? entry.NoAdsLocalization?.Get(days) ?? ""
                : "";
            // An empty line keeps no room open between the goods and the price.
            _noAds.Object.SetActive(_noAds.Text.Length > 0);
        }
        BuildRewards(ahead);
        var price = _iapManager.GetItemPriceWithSymbol(_iapItem);
        _priceText.Text = price == "" && IsFree ? _freeText?.Get() ?? "" : price;
        _pendingLook?.Follow(IsFree ? null : _iapItem);
        StartRoutine(Ticking());
        if (IsFree)
            ShowClaimState();
        else if (GivesAdFreeTime)
        {
            _price = price;
            if (TickAdFree())
                StartRoutine(AdFreeTicking());
        }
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

    public void BuildRewards(CopiesAhead? ahead = null) =>
        RewardList(ahead).Build((_iapItem?.ItemReward ?? []).Select(SaidInWords));

    /// <summary>Makes the rows and tiles that bundles holding these rewards will show.</summary>
    internal void MakeRewardsAhead(IEnumerable<StoreItemReward> rewards, CopiesAhead ahead) =>
        RewardList(ahead).MakeAhead(rewards);

    BundleRewardList RewardList(CopiesAhead? ahead) =>
        new()
        {
            Parent = _contentParent,
            Tile = _puzzleItemController,
            Row = _fillRewardPrefab,
            Catalog = _duskspireData,
            Definitions = Manager.Get<NakamaManager>()?.InventorySystem?.Codex ?? [],
            Ahead = ahead,
        };

    /// <summary>The advertisement-free time is counted in days under its picture, not as one thing.</summary>
    StoreItemReward SaidInWords(StoreItemReward reward) =>
        reward.RewardType == StoreItemRewardType.no_ads
        && _noAdsDaysText is not null
        && _iapManager.GetIAPAdditionalProperty(_iapItem, IAPManager.NoAdsKey) is { Length: > 0 } days
            ? reward with
            {
                Message = _noAdsDaysText.Get(days),
            }
            : reward;

    /// <summary>Gives whether the row goes on counting. An end at or before 0 is no end at all.</summary>
    public bool Tick()
    {
        if (_storeItemSection?.ShopItem is not { EndDate: > 0 } offer)
            return false;
        var remaining = offer.EndDate - GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (remaining < 1)
        {
            Withdraw();
            return false;
        }
        if (!_isAdFree)
            ShowTime(_eventEnds.Get(TimeSpan.FromSeconds(remaining).ToUIString()));
        return true;
    }

    public void StartBuyProcess()
    {
        if (_iapItem is null || _isAdFree)
            return;
        if (IsFree)
        {
            ClaimAsync(_iapItem).Forget();
            return;
        }
        _iapManager.StartConfirmationProcess(_iapItem, IAPManager.StoreFeatureId, IAPManager.StoreItemPurchaseSource);
    }

    /// <summary>
    /// Claimed or refused, the row then shows what the server holds: a gift that has been claimed says so and counts
    /// down to the next one, instead of waiting for a tap that can only be refused.
    /// </summary>
    async Task ClaimAsync(IAPItem item)
    {
        if (_nextClaim > Now)
            return;
        await _iapManager.PurchaseItemAsync(item, IAPManager.StoreFeatureId, IAPManager.StoreItemPurchaseSource);
        if (Manager.Get<NakamaManager>()?.EconomySystem is { } economy)
            await economy.RefreshAsync();
        if (this.IsAlive())
            ShowClaimState();
    }

    /// <summary>The gift's state as the server's latest list of the store gives it.</summary>
    void ShowClaimState()
    {
        var listed = Manager
            .Get<NakamaManager>()
            ?.EconomySystem?.StoreItems.FirstOrDefault(each => each.Id == _iapItem?.Id);
        var properties = listed?.AdditionalProperties ?? _iapItem?.EconomyListStoreItem?.AdditionalProperties;
        _nextClaim = long.TryParse(properties?.GetValueOrDefault(IAPManager.NextClaimKey), out var next) ? next : 0;
        _claimTimer?.Stop();
        _claimTimer = null;
        if (TickClaim())
            _claimTimer = StartRoutine(ClaimTicking());
    }

    /// <summary>Gives whether the gift is still waiting to come back.</summary>
    bool TickClaim()
    {
        var remaining = _nextClaim - Now;
        var isWaiting = remaining >= 1;
        _buyButton?.Interactable = !isWaiting;
        _priceText.Text = isWaiting ? _claimedText?.Get() ?? "" : _freeText?.Get() ?? "";
        ShowTime(isWaiting ? _nextClaimText?.Get(TimeSpan.FromSeconds(remaining).ToUIString(75, true)) ?? "" : "");
        return isWaiting;
    }

    void ShowTime(string text)
    {
        _timeText.Text = text;
        _timeHolder?.SetActive(text.Length > 0);
    }

    IEnumerator<Wait> ClaimTicking()
    {
        do yield return Wait.RealSeconds(1);
        while (TickClaim());
    }

    static long Now => GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();

    bool GivesAdFreeTime =>
        int.TryParse(_iapManager.GetIAPAdditionalProperty(_iapItem, IAPManager.NoAdsKey), out var days) && days > 0;

    /// <summary>
    /// A running advertisement-free time is not lengthened by buying it again, so while it runs the row says so and
    /// how long it has left, and sells nothing. Gives whether the row goes on watching.
    /// </summary>
    internal bool TickAdFree()
    {
        if (_iapItem is null || !this.IsAlive())
            return false;
        var remaining = (Manager.Get<AdMediationManager>()?.AdsSettings?.NoAdTimestamp ?? 0) - Now;
        var isAdFree = remaining >= 1;
        if (isAdFree)
        {
            _priceText.Text = _noAdsRunningText?.Get() ?? "";
            ShowTime(_noAdsLeftText?.Get(TimeSpan.FromSeconds(remaining).ToUIString(75, true)) ?? "");
        }
        else if (_isAdFree)
        {
            _priceText.Text = _price;
            ShowTime("");
        }
        if (isAdFree != _isAdFree)
            _buyButton?.Interactable = !isAdFree;
        _isAdFree = isAdFree;
        return true;
    }

    IEnumerator<Wait> AdFreeTicking()
    {
        do yield return Wait.RealSeconds(1);
        while (TickAdFree());
    }

    IEnumerator<Wait> Ticking()
    {
        do yield return Wait.RealSeconds(1);
        while (Tick());
    }
}
