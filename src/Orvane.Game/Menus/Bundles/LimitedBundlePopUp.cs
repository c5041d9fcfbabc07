using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// One bundle's offer: its texts and art, its price or free label, what it holds and the time it has left. It closes
/// at any confirmed purchase, and when its time is up.
/// </summary>
public sealed class LimitedBundlePopUp : Component
{
    public const string NO_ADS = "noAds";
    public const string CATEGORY_PUZZLE_ITEM = "puzzle_item";
    public const string MORE_VALUE_PROPERTY = "more_value";
    const float TickSeconds = 1;

    internal SceneObject? _characterAndDecorationLayer;
    public required SceneObject _rewardsParents;
    internal Image? _backgroundImage;
    public required SceneObject _remainingTimeBox;
    public required Label _remaingTime;
    public required Label _priceText;
    public required Label _removeAdsText;
    internal Label? _titleText;
    internal Label? _subTitleText;
    internal Label? _descriptionText;
    internal Image? _titleLocazibleImage;
    internal SceneObject? _moreValueObject;
    internal Label? _moreValueText;
    public required Button _buyBtn;
    public required Button _closeBtn;
    public required Template<FillRewardItem> _fillRewardPrefab;
    public required Template<PuzzleItemController> _puzzleItemController;
    public required LocalizedString _eventEnds;
    public required LocalizedString _removeAdsLocalization;
    public required DuskspireData _duskspireData;

    /// <summary>Plays as a purchase closes the offer.</summary>
    internal Action? _onBought;

    /// <summary>Says on the buy button that the bundle's payment is on its way, while it is.</summary>
    internal PendingPaymentLook? _pendingLook;

    IAPManager _iapManager = null!;
    LimitedBundlesManager _limitedBundlesManager = null!;
    NakamaManager _nakamaManager = null!;
    LimitedBundle? _bundle;
    Action? _onPurchaseSuccess;
    Routine? _ticking;
    long _endTime;

    public LimitedBundle? Bundle => _bundle;

    /// <summary>The key's name on the buy button, shown only while a key may buy.</summary>
    internal SceneObject? _buyKeyName;

    /// <summary>
    /// The offer came unasked, over the menu, on a page of the news or because something cost more than the player had,
    /// under a player whose keys were meant for what stood there: no key buys it then, only a tap on its price. One the
    /// player opened from its button takes Enter.
    /// </summary>
    public bool CameUnasked
    {
        get;
        set
        {
            field = value;
            _buyKeyName?.SetActive(!value);
        }
    }

    public void FillData(LimitedBundle bundle, bool disableCloseButton, Action? onPurchaseSuccess)
    {
        (_bundle, _onPurchaseSuccess) = (bundle, onPurchaseSuccess);
        var presentation = _limitedBundlesManager.GetLimitedBundleSO(bundle.Id);
        _buyBtn.AddListener(StartBuyProcess);

        _priceText.Text = bundle.IsFree
            ? presentation?.FreeText?.Get() ?? ""
            : _iapManager.GetItemPriceWithSymbol(bundle.IAPItem);
        _pendingLook?.Follow(bundle.IsFree ? null : bundle.IAPItem);
        var noAds = _iapManager.GetIAPAdditionalProperty(bundle.IAPItem, NO_ADS);
        _removeAdsText.Text = string.IsNullOrEmpty(noAds) ? "" : _removeAdsLocalization.Get(noAds);

        SetLocalizedText(_titleText, presentation?.Title);
        SetLocalizedText(_subTitleText, presentation?.SubTitle);
        SetLocalizedText(_descriptionText, presentation?.Description);
        if (presentation is not null)
            SetMoreValueText(presentation);
        BuildRewards();

        if (_backgroundImage is not null && presentation?.BundleBackground is { } background)
            _backgroundImage.Sprite = background;
        if (_characterAndDecorationLayer is not null)
        {
            if (presentation?.DecorationPrefab is { } decoration)
                World.Instantiate(decoration, _characterAndDecorationLayer);
            if (presentation?.CharacterPrefab is { } character)
                World.Instantiate(character, _characterAndDecorationLayer);
        }
        if (_titleLocazibleImage is not null && presentation?.LocalizedSpriteTitleId is { } titleId)
        {
            var localized = _titleLocazibleImage.Object.Get<LocalizedImageSprite>();
            _titleLocazibleImage.Object.SetActive(localized is not null);
            localized?.ChangeSprite(titleId);
        }

        _endTime = bundle.EndTime;
        var counts = _endTime > 0 && bundle.ShowSettings.ShowEndTimeOnPopup;
        _remainingTimeBox.SetActive(counts);
        if (counts)
            _ticking = StartRoutine(Ticking());
        if (disableCloseButton)
            _closeBtn.Object.SetActive(false);
    }

    /// <summary>A free bundle is claimed, any other bought. Taps during the meme's intro are ignored.</summary>
    public void StartBuyProcess()
    {
        if (
            Manager.Require<GameManager>().CurrentGameState == GameStates.MemeDisplay
            || _bundle?.IAPItem is not { } item
        )
            return;
        _iapManager.StartConfirmationProcess(item, IAPManager.StoreFeatureId, IAPManager.LimitedBundlesSource);
    }

    /// <summary>Any confirmed purchase ends the offer on screen: the bundles are read again after it.</summary>
    public void OnPurchase(IAPItem item)
    {
        _onPurchaseSuccess?.Invoke();
        _onBought?.Invoke();
        CloseThisPopUp();
    }

    public void CloseThisPopUp()
    {
        GameLog.Debug(GameLogCategory.UI).Log("CLOSING THIS POP UP!");
        Close();
    }

    public void Close()
    {
        _buyBtn.RemoveAllListeners();
        _ticking?.Stop();
        CleanRewards();
        _iapManager.OnPurchaseItemConfirmed -= OnPurchase;
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.LimitedBundle, false);
    }

    public void Tick()
    {
        var remaining = _endTime - GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        if (remaining < 1)
        {
            CloseThisPopUp();
            return;
        }
        _remaingTime.Text = _eventEnds.Get(TimeSpan.FromSeconds(remaining).ToUIString(75, true));
    }

    /// <summary>A missing label is skipped; one whose text is not set is hidden.</summary>
    public static void SetLocalizedText(Label? label, LocalizedString? text)
    {
        if (label is null)
            return;
        var isSet = text is { IsEmpty: false };
        label.Object.SetActive(isSet);
        if (isSet)
            label.Text = text!.Get();
    }

    public void SetMoreValueText(LimitedBundleSO presentation)
    {
        if (_moreValueObject is null || _moreValueText is null)
            return;
        var value = _iapManager.GetIAPAdditionalProperty(_bundle?.IAPItem, MORE_VALUE_PROPERTY);
        _moreValueObject.SetActive(!string.IsNullOrEmpty(value));
        if (!string.IsNullOrEmpty(value))
            _moreValueText.Text = presentation.MoreValueText?.Get(value) ?? "";
    }

    public void BuildRewards()
    {
        if (_bundle?.IAPItem is not { } item)
            return;
        new BundleRewardList
        {
            Parent = _rewardsParents,
            Tile = _puzzleItemController,
            Row = _fillRewardPrefab,
            Catalog = _duskspireData,
            Definitions = _nakamaManager.InventorySystem?.Codex ?? [],
        }.Build(item.ItemReward);
    }

    public void CleanRewards()
    {
        var rows = _rewardsParents.Children;
        for (var i = rows.Count - 1; i >= 0; i--)
            rows[i].Destroy();
    }

    IEnumerator<Wait> Ticking()
    {
        while (true)
        {
            Tick();
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    protected override void OnCreate()
    {
        _iapManager = Manager.Require<IAPManager>();
        _limitedBundlesManager = Manager.Require<LimitedBundlesManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _iapManager.OnPurchaseItemConfirmed += OnPurchase;
    }

    // The popup may go with its parent or a news slide without its own close having run.
    protected override void OnDestroy()
    {
        _ticking?.Stop();
        _iapManager.OnPurchaseItemConfirmed -= OnPurchase;
    }
}
