using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI;

/// <summary>
/// "Buy this for that much?" before a paid item goes to the store. While it is enabled it takes the store's requests
/// for a yes; a second request while it asks is ignored.
/// </summary>
public sealed class PurchaseConfirm : Component
{
    public required SceneObject _iapConfirmation;
    public required Button _buyButton;
    public required Label _descriptionTxt;

    /// <summary>"%a" stands for the item's name and "%b" for its price.</summary>
    public required LocalizedString _localizedDescriptionTxt;

    IAPManager _iapManager = null!;
    IAPItem? _item;
    bool _isInConfirmation;

    public bool IsInConfirmation => _isInConfirmation;

    public void OpenConfirmation(ConfirmationItem confirmationItem)
    {
        if (_isInConfirmation)
            return;
        _isInConfirmation = true;
        _item = confirmationItem.Item;
        var text = _localizedDescriptionTxt.Get().Replace("%a", _iapManager.GetIAPLocalizedName(_item) ?? "");
        if (!_item.IsInitialized)
        {
            CloseConfirmation();
            return;
        }
        _descriptionTxt.Text = text.Replace("%b", _iapManager.GetItemPriceWithSymbol(_item));
        SendAddToCartEvent();
        _iapConfirmation.SetActive(true);
        _buyButton.AddListener(() => BuyItem(confirmationItem.Callback));
    }

    /// <summary>Does nothing while a purchase is under way; the panel stays until the purchase ends.</summary>
    public void BuyItem(Action<string>? callback)
    {
        if (callback is not null && _item is not null && !_iapManager.PurchaseStarted)
            callback(_item.Sku);
    }

    public void CloseConfirmation()
    {
        _isInConfirmation = false;
        _iapConfirmation.SetActive(false);
        _buyButton.RemoveAllListeners();
    }

    public void PurchaseCancelled()
    {
        _iapManager.PurchaseCancelled();
        CloseConfirmation();
    }

    public void PurchaseSuccessfully(IAPItem item) => CloseConfirmation();

    public void SendAddToCartEvent() =>
        Manager
            .Get<SingularManager>()
            ?.SendNewEvent(
                Events.SingularAddToCart,
                new()
                {
                    [Keys.SngAttContentId] = _item?.Sku ?? "",
                    [Keys.SngAttItemPrice] = _iapManager.GetItemPrice(_item),
                }
            );

    protected override void OnCreate()
    {
        _iapManager = Manager.Require<IAPManager>();
        _iapConfirmation.SetActive(false);
    }

    protected override void OnEnable()
    {
        _iapManager.ConfirmatePurchase += OpenConfirmation;
        _iapManager.OnPurchaseItemConfirmed += PurchaseSuccessfully;
        _iapManager.OnPurchaseFailed += CloseConfirmation;
    }

    protected override void OnDisable()
    {
        _isInConfirmation = false;
        _iapManager.ConfirmatePurchase -= OpenConfirmation;
        _iapManager.OnPurchaseItemConfirmed -= PurchaseSuccessfully;
        _iapManager.OnPurchaseFailed -= CloseConfirmation;
    }
}
