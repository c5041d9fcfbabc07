using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Data.Managers;

/// <summary>What the shop lists and in which order, from the flag that live operations send at the start.</summary>
public sealed class StoreManager : Manager
{
    string _orderString = "";

    /// <summary>
    /// Reads the order again each time. While the flag has not arrived, the list is empty and another fetch starts.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The flag is not a list of this shape.</exception>
    public ShopItems LoadItems()
    {
        if (_orderString == "")
            GetItemOrderAsync().Forget();
        Get<BacktraceManager>()?.LogBreadcrumbs("Store Items Loaded");
        GameLog.Debug(GameLogCategory.General).Log(_orderString);
        return _orderString == "" ? new ShopItems([]) : Wire.Read<ShopItems>(_orderString) ?? new ShopItems([]);
    }

    protected override void OnFirstFrame() => GetItemOrderAsync().Forget();

    async Task GetItemOrderAsync()
    {
        try
        {
            if (await Require<SatoriManager>().GetStoreItemsFlagAsync() is { Length: > 0 } order)
                _orderString = order;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Get<BacktraceManager>()?.LogException(failure);
            GameLog.Error(GameLogCategory.General).Log(failure.ToString());
        }
    }
}
