/*
 * Closes the stats popup through the UIManager that OnCreate looks up, so ClosePopup must not be
 * called before OnCreate has run.
 */
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The player's totals, over the profile.</summary>
public sealed class ProfileStatsPopup : GameScreen
{
    UIManager _uiManager = null!;

    public void ClosePopup() => _uiManager.SetPopupActive(GamePopupType.ProfileStatsPopup, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        _uiManager = Manager.Require<UIManager>();
    }
}
