using System.Globalization;
using Newtonsoft.Json;
using Orvane.Clients.Prompts;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Clients.Store;

/// <summary>
/// A store that takes no money: its checkout names the product and the price, and an order that the player goes on with
/// is paid for at once. The orders are kept in <see cref="FileName"/>. The setting <see cref="OutcomeKey"/> makes every
/// payment fail ("fail") or wait ("defer"); a waiting one is paid <see cref="DeferredWait"/> seconds later, or when the
/// store next connects without that setting if the game was closed before.
/// </summary>
public sealed class LocalStore : IStoreService
{
    public const string FileName = "orders.json";
    public const string OutcomeKey = "local.checkout";
    public const string FailOutcome = "fail";
    public const string DeferOutcome = "defer";

    /// <summary>How long a deferred payment takes to clear, in real seconds, while the game runs.</summary>
    public const float DeferredWait = 10;

    /// <summary>The text entry that says where a price's amount and symbol go.</summary>
    public const string PriceFormatKey = "number_price";

    /// <summary>What every order of this store is on its receipt: a test purchase.</summary>
    const int TestPurchase = 0;

    static readonly Dictionary<string, string> Symbols = new()
    {
        ["EUR"] = "€",
        ["USD"] = "$",
        ["GBP"] = "£",
    };

    /// <summary>Every symbol that a price of this store may be written with.</summary>
    public static string PriceSymbols => string.Concat(Symbols.Values);

    readonly PromptOverlay _overlay;
    readonly Dictionary<string, Product> _products = [];
    bool _isConnected;
    bool _isCheckingOut;

    public LocalStore(PromptOverlay overlay)
    {
        _overlay = overlay;
        Localization.SelectedChanged += RewritePrices;
    }

    public event Action<IReadOnlyList<Product>>? ProductsFetched;
    public event Action<string>? ProductsFailed;
    public event Action<IReadOnlyList<Product>>? ProductsChanged;
    public event Action<IReadOnlyList<StoreOrder>>? OrdersFetched;
    public event Action<string>? OrdersFailed;
    public event Action<StoreOrder>? PurchasePending;
    public event Action<StoreOrder>? PurchaseConfirmed;
    public event Action<FailedOrder>? PurchaseFailed;
    public event Action<StoreOrder>? PurchaseDeferred;

    public string StoreType => "localStore";

    /// <summary>This store is on the device, so it never loses its connection.</summary>
    public event Action<string>? Disconnected
    {
        add { }
        remove { }
    }

    /// <summary>Every order that this device has made, oldest first.</summary>
    public IReadOnlyList<StoreOrder> Orders => Stored;

    static string FilePath => Path.Combine(Application.DataFolder, FileName);
    static string Outcome => DeviceSettings.GetString(OutcomeKey);

    List<StoreOrder> Stored => field ??= Load();

    public Task ConnectAsync()
    {
        _isConnected = true;
        for (var i = 0; i < Stored.Count; i++)
        {
            if (Stored[i].State != OrderState.Deferred)
                continue;
            if (Outcome == DeferOutcome)
                ClearLaterAsync(Stored[i].TransactionId).Forget();
            else
                Stored[i] = Stored[i] with { State = OrderState.Pending };
        }
        Save();
        return Task.CompletedTask;
    }

    public void FetchProducts(IReadOnlyList<ProductDefinition> products)
    {
        if (!_isConnected)
        {
            ProductsFailed?.Invoke("The store is not connected.");
            return;
        }
        foreach (var definition in products)
            _products[definition.Id] = Describe(definition);
        ProductsFetched?.Invoke([.. products.Select(definition => _products[definition.Id])]);
        foreach (var order in Stored.FindAll(order => order.State == OrderState.Pending))
            PurchasePending?.Invoke(order);
    }

    public void FetchPurchases()
    {
        if (_isConnected)
            OrdersFetched?.Invoke(Stored.FindAll(order => order.State == OrderState.Confirmed));
        else
            OrdersFailed?.Invoke("The store is not connected.");
    }

    public void Purchase(string productId)
    {
        if (!_isConnected)
            PurchaseFailed?.Invoke(new FailedOrder(productId, PurchaseFailure.StoreUnavailable));
        else if (_products.GetValueOrDefault(productId) is not { IsAvailable: true } product)
            PurchaseFailed?.Invoke(new FailedOrder(productId, PurchaseFailure.ProductUnavailable));
        else if (
            _isCheckingOut
            || Stored.Exists(order => order.ProductId == productId && order.State != OrderState.Confirmed)
        )
            PurchaseFailed?.Invoke(new FailedOrder(productId, PurchaseFailure.ExistingPurchasePending));
        else
            CheckOutAsync(product).Forget();
    }

    public bool IsPaymentDeferred(string productId) =>
        Stored.Exists(order => order.ProductId == productId && order.State == OrderState.Deferred);

    public void Confirm(StoreOrder order)
    {
        var index = Stored.FindIndex(each => each.TransactionId == order.TransactionId);
        if (index < 0 || Stored[index].State == OrderState.Confirmed)
            return;
        Stored[index] = Stored[index] with { State = OrderState.Confirmed };
        Save();
        PurchaseConfirmed?.Invoke(Stored[index]);
    }

    /// <summary>
    /// The store's own text of a price, written as the player's language writes one: "€0.99" in English, "0,99 €" in
    /// Spanish. The text table's <see cref="PriceFormatKey"/> places the amount ({0}) and the symbol ({1}).
    /// </summary>
    public static string PriceText(decimal amount, string currency)
    {
        var symbol = Symbols.GetValueOrDefault(currency, currency + " ");
        var format = Localization.Find(PriceFormatKey) ?? "{1}{0}";
        return string.Format(format, amount.ToString("N2", Localization.TextCulture), symbol).Trim();
    }

    static Product Describe(ProductDefinition definition) =>
        definition.Listing is { } listing
            ? new(
                definition.Id,
                definition.Title,
                true,
                listing.Amount,
                PriceText(listing.Amount, listing.Currency),
                listing.Currency
            )
            : new(definition.Id, definition.Title, false, 0, "", "");

    /// <summary>The prices are this store's own texts, so they are written anew in the language chosen.</summary>
    void RewritePrices(Locale _)
    {
        if (_products.Count == 0)
            return;
        foreach (var id in _products.Keys.ToArray())
            if (_products[id] is { IsAvailable: true } product)
                _products[id] = product with { PriceText = PriceText(product.Price, product.CurrencyCode) };
        ProductsChanged?.Invoke([.. _products.Values]);
    }

    async Task CheckOutAsync(Product product)
    {
        _isCheckingOut = true;
        bool isPaying;
        try
        {
            isPaying = await _overlay.AskAsync(new CheckoutPrompt(product));
        }
        finally
        {
            _isCheckingOut = false;
        }
        if (!isPaying)
        {
            PurchaseFailed?.Invoke(new FailedOrder(product.Id, PurchaseFailure.UserCancelled));
            return;
        }
        if (Outcome == FailOutcome)
        {
            PurchaseFailed?.Invoke(new FailedOrder(product.Id, PurchaseFailure.PaymentDeclined));
            return;
        }

        var order = NewOrder(product, Outcome == DeferOutcome ? OrderState.Deferred : OrderState.Pending);
        // Kept before it is told, so that an order is never paid for and lost.
        Stored.Add(order);
        Save();
        if (order.State == OrderState.Deferred)
        {
            PurchaseDeferred?.Invoke(order);
            ClearLaterAsync(order.TransactionId).Forget();
        }
        else
            PurchasePending?.Invoke(order);
    }

    /// <summary>A deferred payment clears after a while, as one made at a bank would, and is then told as paid.</summary>
    async Task ClearLaterAsync(string transactionId)
    {
        await MainLoop.RealDelay(DeferredWait);
        var index = Stored.FindIndex(each => each.TransactionId == transactionId);
        if (index < 0 || Stored[index].State != OrderState.Deferred)
            return;
        Stored[index] = Stored[index] with { State = OrderState.Pending };
        Save();
        PurchasePending?.Invoke(Stored[index]);
    }

    static StoreOrder NewOrder(Product product, OrderState state)
    {
        var id = $"LOCAL.{Guid.NewGuid():N}";
        var receipt = new OrderReceipt(id, TestPurchase, 0, 0, 0, "", id);
        return new StoreOrder(id, product.Id, product.Price, product.CurrencyCode, Wire.Write(receipt), state);
    }

    static List<StoreOrder> Load()
    {
        try
        {
            var stored = File.Exists(FilePath) ? Wire.Read<List<StoreOrder?>>(File.ReadAllText(FilePath)) : null;
            return [.. stored?.OfType<StoreOrder>() ?? []];
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The store's orders could not be read: {failure.Message}");
            return [];
        }
    }

    void Save()
    {
        try
        {
            AtomicFile.Write(FilePath, Wire.WriteIndented(Stored));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The store's orders could not be written: {failure.Message}");
        }
    }
}
