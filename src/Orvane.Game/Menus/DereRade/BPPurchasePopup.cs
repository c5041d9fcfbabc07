using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.UI.DereRade;

/// <summary>
/// The offer of the season's premium pass: what the premium track gives, the price, and a bonus in the season's last
/// chance. It closes itself once the pass is bought, and at once for a player who owns it already.
/// </summary>
public sealed class BPPurchasePopup : Component
{
    public const string BATTLE_PASS_PURCHASE_ID = "dere_rade_premium";
    public const string ZUZA_RIRE_ANALYTICS_ID = "ZuzaRire";
    public const string LAST_CHANCE_ID = "last_chance";
    public const string TYPE_PROPERTY = "type";
    public const string MORE_VALUE_PROPERTY = "more_value";

    /// <summary>Each key of the premium track's list is a place of this many characters and the reward's id.</summary>
    const int PlacePrefixLength = 3;
    const string OfferName = "Zuza_Rire";
    const string OfferType = "battle_pass";

    public required FillRewardItem[] _rewards;
    public required Label _currencyBtnText;
    internal FillRewardItem? _bonusRewardItem;
    internal SceneObject? _moreValueObj;
    internal Label? _moreValueText;
    public required LocalizedString _moreValueLocalizedString;
    public required LocalizedString _upgradeSubTitlePopUp;
    internal Label? _upgradeSubTitleText;
    public required LocalizedString _unlockRewardsBodyPopUp;
    public required LocalizedString _unlockRewardsLastChanceBodyPopUp;
    internal Label? _unlockRewardsBodyText;

    string _storeItemId = BATTLE_PASS_PURCHASE_ID;
    string _offerId = "";
    IReadOnlyDictionary<string, string> _additionalProperties = new Dictionary<string, string>();
    bool _isOpen;
    IAPManager _iapManager = null!;
    GameManager _gameManager = null!;
    RewardsManager _rewardsManager = null!;

    static BattlePassAchievementManager Pass => Manager.GetInstance<BattlePassAchievementManager>();

    public void Open()
    {
        if (_isOpen)
            return;
        if (Pass.UserHasPremiumPass())
        {
            ClosePopup();
            return;
        }

        _storeItemId = BATTLE_PASS_PURCHASE_ID;
        _isOpen = true;
        _additionalProperties = Pass.BattlePassPremium?.AdditionalProperties ?? new Dictionary<string, string>();

        var marker = Pass.GetHasPremiumSubAchievement();
        var lastChance = marker?.AdditionalProperties.GetValueOrDefault(TYPE_PROPERTY) == LAST_CHANCE_ID;
        foreach (var (key, value) in marker?.AdditionalProperties ?? new Dictionary<string, string>())
            GameLog.Debug(GameLogCategory.UI).Log($"{key} - {value}");
        if (lastChance && _bonusRewardItem is not null)
            ShowBonus(marker!);

        if (_upgradeSubTitleText is not null)
            _upgradeSubTitleText.Text = _upgradeSubTitlePopUp.Get();
        if (_unlockRewardsBodyText is not null)
            _unlockRewardsBodyText.Text = (
                lastChance ? _unlockRewardsLastChanceBodyPopUp : _unlockRewardsBodyPopUp
            ).Get();

        Populate();
        Object.SetActive(true);

        _offerId = ZUZA_RIRE_ANALYTICS_ID;
        SendOfferEvent(Events.OfferClicked);
        SendOfferEvent(Events.OfferImpression);
    }

    /// <summary>
    /// Fills the rows with the premium rewards in their order, leaving out those that have no picture, and shows the
    /// price. A key too short to hold a reward id, or an amount that is not a whole number, is passed over.
    /// </summary>
    public void Populate()
    {
        var row = 0;
        foreach (var (key, value) in _additionalProperties)
        {
            if (row == _rewards.Length)
                break;
            if (key.Length <= PlacePrefixLength || !int.TryParse(value, out var amount))
                continue;
            var rewardId = key[PlacePrefixLength..];
            if (!_rewardsManager.TryGetSprite(rewardId, out _))
                continue;
            _rewards[row].Object.SetActive(true);
            _rewards[row].FillData(new StoreItemReward(StoreItemRewardType.NONE, rewardId, amount));
            row++;
        }
        for (; row < _rewards.Length; row++)
            _rewards[row].Object.SetActive(false);

        if (PassItem() is not { } item)
            return;
        _currencyBtnText.Text = _iapManager.GetItemPriceWithSymbol(item);
        if (_moreValueObj is not null && _moreValueText is not null)
        {
            var more = _iapManager.GetIAPAdditionalProperty(item, MORE_VALUE_PROPERTY);
            _moreValueObj.SetActive(!string.IsNullOrEmpty(more));
            if (!string.IsNullOrEmpty(more))
                _moreValueText.Text = _moreValueLocalizedString.Get(more);
        }
    }

    /// <summary>The store's checkout reports the outcome; a cancelled or failed purchase leaves the offer open.</summary>
    public Task PurchasePassAsync()
    {
        if (PassItem() is not { } item)
            return Task.CompletedTask;
        if (Pass.UserHasPremiumPass())
            ClosePopup();
        else
            _iapManager.StartConfirmationProcess(item, "dereRade", "zuzaRirePurchase");
        return Task.CompletedTask;
    }

    /// <summary>Through the interface manager, so that the popup leaves the open set and can open again.</summary>
    public void ClosePopup()
    {
        if (_offerId.Length > 0)
        {
            SendOfferEvent(Events.OfferDismissed);
            _offerId = "";
        }
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.DereRadePurchasePopup, false);
    }

    /// <summary>Other products leave the offer open.</summary>
    public void ConfirmPurchase(IAPItem iapItem)
    {
        if (iapItem.Sku.EndsWith(_storeItemId, StringComparison.Ordinal))
            ClosePopup();
    }

    void ShowBonus(Protocol.SubAchievement marker)
    {
        var rewards = Manager.Require<AchievementManager>().GetRewardsFromAchievement(marker);
        if (rewards is not [var first, ..])
            return;
        _bonusRewardItem!.FillData(first);
        _bonusRewardItem.Object.SetActive(true);
    }

    IAPItem? PassItem() =>
        _iapManager.CurrentIAPItems.FirstOrDefault(item => item.Sku.EndsWith(_storeItemId, StringComparison.Ordinal));

    void SendOfferEvent(string eventName) =>
        _gameManager.SendOfferAnalyticEvent(_offerId, OfferName, OfferType, "", eventName);

    protected override void OnCreate()
    {
        _iapManager = Manager.Require<IAPManager>();
        _gameManager = Manager.Require<GameManager>();
        _rewardsManager = Manager.Require<RewardsManager>();
        _iapManager.OnPurchaseItemConfirmed += ConfirmPurchase;
    }

    protected override void OnDestroy() => _iapManager.OnPurchaseItemConfirmed -= ConfirmPurchase;
}
