using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Takes the place of the settings popup, and gives it back.</summary>
public sealed class UICredits : GameScreen
{
    public void RequestClose()
    {
        var ui = Manager.Require<UIManager>();
        ui.SetPopupActive(GamePopupType.Credits, false);
        ui.SetPopupActive(GamePopupType.Settings, true);
    }
}
