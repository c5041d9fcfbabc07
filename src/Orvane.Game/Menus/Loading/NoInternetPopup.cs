using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The game cannot start without its server, so this popup's only button quits.</summary>
public sealed class NoInternetPopup : GameScreen
{
    public void CloseButtonAction()
    {
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.NoInternet, false);
        Application.Quit();
    }
}
