using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Data.Managers;

/// <summary>What the shop lists and in which order, from the flag that live operations send at the start.</summary>
public sealed class StoreManager : Manager
{
    string _orderString = "";

    /// <summary>The order read from the flag, once, as it arrives: reading it took 4 ms of the frame that opened the shop.</summary>
    ShopItems? _order;

    /// <summary>The order as read from the flag, without fetching it again: none until it has arrived and been read.</summary>
    public ShopItems? ReadItems => _order;

    /// <summary>While the flag has not arrived, the list is empty and another fetch starts.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The flag is not a list of this shape.</exception>
    public ShopItems LoadItems()
    {
        if (_orderString == "")
            GetItemOrderAsync().Forget();
        Get<BacktraceManager>()?.LogBreadcrumbs("Store Items Loaded");
        GameLog.Debug(GameLogCategory.General).Log(_orderString);
        return _orderString == "" ? new ShopItems([]) : _order ??= Read(_orderString);
    }

    static ShopItems Read(string order) => Wire.Read<ShopItems>(order) ?? new ShopItems([]);

    /// <summary>A flag of another shape is left for the shop's opening to read again, and to fail on.</summary>
    static ShopItems? ReadAhead(string order)
    {
        try
        {
            return Read(order);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    protected override void OnFirstFrame() => GetItemOrderAsync().Forget();

    async Task GetItemOrderAsync()
    {
        try
        {
            if (await Require<SatoriManager>().GetStoreItemsFlagAsync() is { Length: > 0 } order)
            {
                (_orderString, _order) = (order, null);
                _order = ReadAhead(order);
            }
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Get<BacktraceManager>()?.LogException(failure);
            GameLog.Error(GameLogCategory.General).Log(failure.ToString());
        }
    }
}
