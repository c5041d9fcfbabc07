using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>A developer's button that sends one product to the store's checkout, as a screen that sells it would.</summary>
public sealed class ExampleBuy : Component
{
    public IAPItem? _item;

    public void StartPurchase()
    {
        if (_item is not null)
            Manager.Require<IAPManager>().StartConfirmationProcess(_item, "Debug", "DebugMenu");
    }
}
