using Orvane.Clients.Store;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// Shows on an offer's buy button that the payment for it is on its way: the store has deferred it and takes no other
/// purchase until it clears or fails. Meanwhile the button says so in place of the price and takes no taps; then it
/// shows the price again. The store keeps the deferred orders, so the look asks it and listens to its events.
/// </summary>
public sealed class PendingPaymentLook : Component
{
    public required Button _button;
    public required Label _priceText;
    public required LocalizedString _pendingText;

    /// <summary>Where given, the size of the words while they say that the payment waits, which are longer than a price.</summary>
    internal float? _pendingTextSize;

    /// <summary>Where given, told whenever the payment starts or stops waiting, so that the button can look the part.</summary>
    internal Action<bool>? _onPendingChanged;

    IStoreService? _store;
    IAPItem? _item;
    string _price = "";
    string _pendingShown = "";
    float _priceSize;
    bool _wasInteractable;
    bool _isPending;

    /// <summary>
    /// The offer calls this once it has written its price, with the item that it sells, or with none to have the
    /// button back as it was.
    /// </summary>
    public void Follow(IAPItem? item)
    {
        _item = item;
        Refresh();
    }

    protected override void OnEnable()
    {
        _store = Manager.Get<IAPManager>()?._store;
        if (_store is not null)
        {
            _store.PurchaseDeferred += OnOrder;
            _store.PurchasePending += OnOrder;
            _store.PurchaseConfirmed += OnOrder;
            _store.PurchaseFailed += OnFailed;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_store is null)
            return;
        _store.PurchaseDeferred -= OnOrder;
        _store.PurchasePending -= OnOrder;
        _store.PurchaseConfirmed -= OnOrder;
        _store.PurchaseFailed -= OnFailed;
        _store = null;
    }

    /// <summary>
    /// What else writes the label meanwhile, such as its translation coming back as the button is shown, is what it
    /// shows again once the payment has cleared.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!_isPending || ReferenceEquals(_priceText.Text, _pendingShown))
            return;
        (_price, _priceText.Text) = (_priceText.Text, _pendingShown);
    }

    void OnOrder(StoreOrder _) => Refresh();

    void OnFailed(FailedOrder _) => Refresh();

    void Refresh()
    {
        var isPending = _item is { Sku.Length: > 0 } item && _store?.IsPaymentDeferred(item.Sku) == true;
        if (isPending == _isPending)
            return;
        _isPending = isPending;
        _onPendingChanged?.Invoke(isPending);
        if (isPending)
        {
            (_price, _priceSize, _pendingShown) = (_priceText.Text, _priceText.Size, _pendingText.Get());
            (_priceText.Text, _priceText.Size) = (_pendingShown, _pendingTextSize ?? _priceSize);
            (_wasInteractable, _button.Interactable) = (_button.Interactable, false);
            return;
        }
        _priceText.Size = _priceSize;
        // The offer may have drawn itself anew as the payment cleared, "Owned" or a new price, before this heard of
        // it: what it wrote stands, and so does whether its button takes taps.
        if (!ReferenceEquals(_priceText.Text, _pendingShown))
            return;
        (_priceText.Text, _button.Interactable) = (_price, _wasInteractable);
    }
}
