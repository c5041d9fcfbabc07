using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>What the lair does when something costs more coins than the player has.</summary>
public static class CoinOffer
{
    /// <summary>
    /// The out-of-coins bundle when the live operations offer one and the game has its popup; otherwise a plain word
    /// that more coins are needed, since a bundle without its popup would show nothing at all.
    /// </summary>
    public static void OfferMoreCoins(LocalizedString? notEnoughCoins)
    {
        if (
            Manager.Get<UIManager>()?.IsListed(GamePopupType.LimitedBundle) == true
            && Manager.Get<LimitedBundlesManager>() is { } bundles
            && bundles.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.VORGCOINS) is { } bundle
        )
            bundles.OpenLimitedBundlePopUp(bundle);
        else if (notEnoughCoins is not null)
            Manager.Get<UINotice>()?.Show(notEnoughCoins);
    }
}
