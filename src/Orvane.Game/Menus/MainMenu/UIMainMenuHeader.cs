using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The bar across the top of the main menu.</summary>
public sealed class UIMainMenuHeader : Component
{
    public void OpenSettings() => Manager.Require<UIManager>().SetPopupActive(GamePopupType.Settings, true);
}
