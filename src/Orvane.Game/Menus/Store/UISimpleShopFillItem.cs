using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// A small row of the shop: a product with its price, or a reward for an advertisement that, once claimed, counts
/// down to when it can be watched again.
/// </summary>
public sealed class UISimpleShopFillItem : Component
{
    const string MOST_POPULAR = "most_popular";

    public required Label _nameText;
    public required SceneObject _rewardParent;
    public required Template<UIFillIAPReward> _rewardPrefab;
    public required Label _tagText;
    public required Label _priceText;
    public required Button _buyBtn;

    /// <summary>Shown only for an item with a sticker.</summary>
    public required List<SceneObject> _tagGOs;

    /// <summary>Take the sticker's colour.</summary>
    public required List<Image> _tagColorImages;
    public required Color _mostPopularColor;
    public required Color _mostValueColor;
    public required LocalizedString _noAdWarnTitle;
    public required LocalizedString _noAdWarnBody;
    public required LocalizedString _noAdWarnOkButon;
    public required LocalizedString _viewAdButton;

    /// <summary>Stands in for the price of looks that the player has all of already.</summary>
    public LocalizedString? _ownedText;

    /// <summary>Follows the number of days without advertisements.</summary>
    public required LocalizedString _itemRewardMessage;

    /// <summary>Raised when an advertisement's reward has been claimed.</summary>
    internal Action? _onAdClaimed;

    /// <summary>Says on the buy button that the item's payment is on its way, while it is.</summary>
    internal PendingPaymentLook? _pendingLook;

    /// <summary>Where given, shown on the button of an offer that an advertisement pays for, and on no other.</summary>
    internal SceneObject? _adMark;

    /// <summary>Where given, stands in for the advertisement's mark while the offer counts down to its return.</summary>
    internal SceneObject? _waitMark;

    /// <summary>Where given, says what sort of thing the item is ("Skin", "Coins"), by the texts of each kind.</summary>
    internal LocalizedTMPText? _kindText;

    internal IReadOnlyDictionary<ShopItemKind, LocalizedString>? _kindNames;

    StoreItemSection? _storeItem;
    DateTimeOffset _resetTime;
    bool _isInitialized;
    Routine? _timer;

    IAPManager IAP => Manager.Require<IAPManager>();

    internal StoreItemSection? Section => _storeItem;

    /// <summary>What the reward lines are made from, for a copy built ahead to make them early.</summary>
    internal Template<UIFillIAPReward> RewardPrefab => _rewardPrefab;

    /// <param name="ahead">Where the reward lines are taken from while copies made ahead are left.</param>
    public void FillData(StoreItemSection section, CopiesAhead? ahead = null)
    {
        _storeItem = section;
        _nameText.Text =
            section.NameToDisplay is { Length: > 0 } name ? name
            : section.Item is IAPItem paid ? IAP.GetIAPLocalizedName(paid) ?? ""
            : "";

        ShowKind(section.Item?.ItemReward ?? []);
        _buyBtn.RemoveAllListeners();
        _pendingLook?.Follow(null);
        _adMark?.SetActive(section.Item is AdItem);
        _waitMark?.SetActive(false);
        switch (section.Item)
        {
            case AdItem:
                _buyBtn.AddListener(ShowAd);
                if (section.Achievement is not { ClaimTimeSec: > 0 } achievement)
                {
                    _buyBtn.Interactable = true;
                    SetPrice(_viewAdButton.Get());
                }
                else
                {
                    _resetTime = DateTimeOffset.FromUnixTimeSeconds(achievement.ResetTimeSec);
                    StartTimer();
                }
                break;
            case IAPItem item when IsOwnedLook(item):
                ShowOwned();
                break;
            case IAPItem item:
                SetPrice(item);
                _buyBtn.Interactable = true;
                _buyBtn.AddListener(() => BuyItem(item));
                _pendingLook?.Follow(item);
                break;
        }

        if (_isInitialized || section.Item?.ItemReward is not { Count: > 0 } rewards)
            return;
        SetTag(section.TagName ?? "");
        SetNoAdData(section.NoAds ?? "", ahead);
        foreach (var reward in rewards)
            SetReward(reward, ahead);
        _isInitialized = true;
    }

    void ShowKind(IReadOnlyList<StoreItemReward> rewards)
    {
        if (_kindText is null || _kindNames is null)
            return;
        var named = _kindNames.TryGetValue(ShopItemKinds.Of(rewards), out var kind);
        _kindText.Object.SetActive(named);
        if (named)
            _kindText.UpdateLocalizedString(kind);
    }

    public void SetPrice(IAPItem item) => SetPrice(IAP.GetItemPriceWithSymbol(item));

    /// <summary>A look is worn, not used up: once he has every look an item gives, it cannot be bought again.</summary>
    public void ShowOwned()
    {
        _buyBtn.RemoveAllListeners();
        _buyBtn.Interactable = false;
        SetPrice(_ownedText?.Get() ?? "");
    }

    /// <summary>Skins and props only: what can be owned once and no more.</summary>
    internal static bool GivesOnlyLooks(IAPItem item) =>
        item.ItemReward.Count > 0 && item.ItemReward.All(reward => reward.IsLook);

    static bool IsOwnedLook(IAPItem item) =>
        GivesOnlyLooks(item)
        && Manager.Get<NakamaManager>()?.InventorySystem?.Items is { } owned
        && item.ItemReward.All(reward =>
            owned.Any(held => string.Equals(held.Id, reward.Id, StringComparison.Ordinal) && held.Count > 0)
        );

    public void SetPrice(string price) => _priceText.Text = price;

    public void SetTag(string text)
    {
        SetTagObj(text != "");
        if (text == "")
            return;
        var item = _storeItem?.Item as IAPItem;
        SetColorToTagObj(
            IAP.GetIAPAdditionalProperty(item, IAPManager.StickerKey) == MOST_POPULAR
                ? _mostPopularColor
                : _mostValueColor
        );
        _tagText.Text = text;
    }

    public void SetTagObj(bool shown)
    {
        foreach (var tag in _tagGOs)
            tag.SetActive(shown);
    }

    public void SetColorToTagObj(Color color)
    {
        foreach (var image in _tagColorImages)
            image.Color = color;
    }

    public void SetNoAdData(string days, CopiesAhead? ahead = null)
    {
        if (days == "")
            return;
        SetReward(new StoreItemReward(StoreItemRewardType.no_ads, null, 0, days + _itemRewardMessage.Get()), ahead);
    }

    /// <summary>An amount above 0 shows as a count, anything else as the reward's message.</summary>
    public void SetReward(StoreItemReward reward, CopiesAhead? ahead = null)
    {
        var line = ahead?.Instantiate(_rewardPrefab, _rewardParent) ?? World.Instantiate(_rewardPrefab, _rewardParent);
        var rewards = Manager.Require<RewardsManager>();
        var sprite = IAP.GetIconOfItem(reward.RewardType)
            ?? (rewards.TryGetSprite(reward.RewardType.ToString(), out var byType) ? byType : null)
            ?? (rewards.TryGetSprite(reward.RewardTypeFallback ?? "", out var byId) ? byId : null);
        if (reward.Amount > 0)
            line.FillData(sprite, reward.Amount);
        else
            line.FillData(sprite, reward.Message ?? "");
    }

    public void TimerTick()
    {
        var remaining = _resetTime - GameTime.Clock.GetUtcNow();
        GameLog.Debug(GameLogCategory.UI).Log($"[STORE] {remaining.TotalSeconds:F0} s until the offer is back");
        // Greyed while it counts down, the button reads as a wait rather than as a price to pay.
        _buyBtn.Interactable = remaining <= TimeSpan.Zero;
        _adMark?.SetActive(remaining <= TimeSpan.Zero);
        _waitMark?.SetActive(remaining > TimeSpan.Zero);
        if (remaining > TimeSpan.Zero)
        {
            SetPrice(remaining.ToUIString(75, true));
            return;
        }
        StopTimer();
        SetPrice(_viewAdButton.Get());
    }

    public void BuyItem(IAPItem? item)
    {
        if (item is not null)
            IAP.StartConfirmationProcess(item, IAPManager.StoreFeatureId, IAPManager.StoreItemPurchaseSource);
    }

    /// <summary>Does nothing while the offer is cooling down.</summary>
    public void ShowAd()
    {
        if (_resetTime > GameTime.Clock.GetUtcNow())
            return;
        var ads = Manager.Get<ShowAdController>();
        if (ads is null)
            ClaimAd(AdCallbackStates.NoAd);
        else
            ads.ShowRewarded(AdPlacements.rv_storeReward, IAPManager.StoreFeatureId, ClaimAd);
    }

    void ClaimAd(AdCallbackStates result) => ClaimAdAsync(result).Forget();

    /// <summary>
    /// The server has granted the reward once the claim answers, whether or not the shop is still open; a row that is
    /// gone by then only leaves the rewards unshown.
    /// </summary>
    public async Task ClaimAdAsync(AdCallbackStates result)
    {
        if (result == AdCallbackStates.NoAd)
        {
            ShowNoAdPopup();
            return;
        }
        if (result != AdCallbackStates.Success || _storeItem?.Item is not { } item)
            return;

        var nakama = Manager.Require<NakamaManager>();
        var ui = Manager.Require<UIManager>();
        ui.ConnectionBlockerSetActive(true);
        Protocol.Achievement? claimed;
        try
        {
            if (!await nakama.UpdateStoreAchievement(item.Sku))
                return;
            var answer = await nakama.AchievementsSystem!.ClaimAchievementsAsync(item.Sku);
            claimed = answer.Achievements.RepeatAchievements.Find(each => each.Id == item.Sku && each.ClaimTimeSec > 0);
        }
        finally
        {
            ui.ConnectionBlockerSetActive(false);
        }
        Manager.Require<AchievementManager>().UpdateAchievementListAsync(isRepeat: true).Forget();
        if (!this.IsAlive())
            return;
        if (claimed is null)
        {
            ui.SetPopupActive(GamePopupType.ShopPopUp, false);
            return;
        }
        _storeItem.Achievement = claimed;
        FillData(_storeItem);
        nakama.EconomySystem?.RefreshAsync().Forget();
        nakama.InventorySystem?.RefreshAsync().Forget();
        _onAdClaimed?.Invoke();
        Manager.Require<RewardsManager>().ShowRewards(item.ItemReward);
    }

    /// <summary>Only tells; it never closes the game.</summary>
    public void ShowNoAdPopup()
    {
        var popup = Manager.Require<UIManager>().OpenGenericPopup(GamePopupType.NoAdWarn);
        popup?.Initialize(
            GamePopupType.NoAdWarn,
            _noAdWarnTitle.Get(),
            _noAdWarnBody.Get(),
            _noAdWarnOkButon.Get(),
            popup.CloseWithUIManager
        );
    }

    void StartTimer()
    {
        StopTimer();
        TimerTick();
        if (_resetTime > GameTime.Clock.GetUtcNow() && Object.IsActiveInHierarchy)
            _timer = StartRoutine(Ticking());
    }

    IEnumerator<Wait> Ticking()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            TimerTick();
        }
    }

    void StopTimer()
    {
        _timer?.Stop();
        _timer = null;
    }

    protected override void OnDisable()
    {
        _buyBtn.RemoveAllListeners();
        StopTimer();
    }
}
