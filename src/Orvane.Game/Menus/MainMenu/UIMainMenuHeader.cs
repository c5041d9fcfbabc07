using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The bar across the top of the main menu.</summary>
public sealed class UIMainMenuHeader : Component
{
    /// <summary>The shop needs the server; offline the button does nothing.</summary>
    public void OpenShop()
    {
        if (Manager.Require<GameManager>().IsNakamaServerAvailable == true)
            Manager.Require<UIManager>().SetPopupActive(GamePopupType.ShopPopUp, true);
    }

    public void OpenSettings() => Manager.Require<UIManager>().SetPopupActive(GamePopupType.Settings, true);
}
