using Orvane.Protocol;

namespace Orvane.Clients.Store;

/// <summary>
/// The platform's store, which sells products for real money. Its events come on the main loop. An order that has been
/// paid for is pending until the game confirms it, and stays pending across launches until then.
/// </summary>
public interface IStoreService
{
    /// <summary>How purchase reports name this store.</summary>
    string StoreType { get; }

    event Action<string>? Disconnected;
    event Action<IReadOnlyList<Product>>? ProductsFetched;
    event Action<string>? ProductsFailed;

    /// <summary>
    /// The fetched products described anew, without a fetch, as when the price's written form follows a new language.
    /// </summary>
    event Action<IReadOnlyList<Product>>? ProductsChanged;

    /// <summary>The player's past orders, those that were confirmed.</summary>
    event Action<IReadOnlyList<StoreOrder>>? OrdersFetched;
    event Action<string>? OrdersFailed;

    /// <summary>The player has paid; the game credits the order and then confirms it.</summary>
    event Action<StoreOrder>? PurchasePending;
    event Action<StoreOrder>? PurchaseConfirmed;
    event Action<FailedOrder>? PurchaseFailed;

    /// <summary>The payment will come later; the order is then pending, or fails.</summary>
    event Action<StoreOrder>? PurchaseDeferred;

    /// <summary>
    /// Whether a payment for the product waits to clear: its order has been deferred and is neither pending nor failed
    /// yet. The store keeps its orders, so this holds across launches.
    /// </summary>
    bool IsPaymentDeferred(string productId);

    Task ConnectAsync();

    /// <summary>Answered by <see cref="ProductsFetched"/>, after which the orders still pending are told again.</summary>
    void FetchProducts(IReadOnlyList<ProductDefinition> products);

    /// <summary>Answered by <see cref="OrdersFetched"/>.</summary>
    void FetchPurchases();

    void Purchase(string productId);

    /// <summary>Ends an order that the game has credited.</summary>
    void Confirm(StoreOrder order);
}

/// <summary>A consumable product, as the game lists it with the store.</summary>
/// <param name="Title">What the store calls it.</param>
/// <param name="Listing">The price that it is listed at; a product without one is not sold.</param>
public sealed record ProductDefinition(string Id, string Title, ListedPrice? Listing);

/// <param name="PriceText">The price as the player reads it, with the currency's symbol.</param>
/// <param name="CurrencyCode">An ISO 4217 code.</param>
public sealed record Product(
    string Id,
    string Title,
    bool IsAvailable,
    decimal Price,
    string PriceText,
    string CurrencyCode
);

/// <param name="Receipt">The store's record of the order, as JSON (<see cref="OrderReceipt"/>).</param>
public sealed record StoreOrder(
    string TransactionId,
    string ProductId,
    decimal Price,
    string CurrencyCode,
    string Receipt,
    OrderState State
);

public enum OrderState
{
    Pending = 0,
    Deferred = 1,
    Confirmed = 2,
}

/// <param name="ProductId">Null when the store could not tell which product failed.</param>
public sealed record FailedOrder(string? ProductId, PurchaseFailure Reason);

public enum PurchaseFailure
{
    Unknown = 0,
    UserCancelled = 1,
    PaymentDeclined = 2,
    ProductUnavailable = 3,
    StoreUnavailable = 4,
    ExistingPurchasePending = 5,
}

/// <summary>The receipt's fields. A purchase type of 0 marks a test purchase, which pays nothing.</summary>
public sealed record OrderReceipt(
    string OrderId,
    int PurchaseType,
    int PurchaseState,
    int ConsumptionState,
    int AcknowledgementState,
    string DeveloperPayload,
    string TransactionId
);
