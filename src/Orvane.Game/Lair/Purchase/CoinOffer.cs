using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>What the lair does when something costs more coins than the player has.</summary>
public static class CoinOffer
{
    /// <summary>
    /// In answer to the tap, offers the out-of-coins bundle when the live operations have one on sale and the game has
    /// its popup, with a line beneath it that names the shortfall, or else says plainly that the coins fall short: a
    /// notice would stand across the offer's frame; either says how many coins are missing. The offer never comes later
    /// by itself, where it would stand over the screen unasked and take a tap meant for it. Nothing is said or offered
    /// when the purse does hold the price. Answers whether the coins fell short.
    /// </summary>
    public static bool OfferMoreCoins(LocalizedString? notEnoughCoins, long price)
    {
        var nakama = Manager.Get<NakamaManager>();
        if (nakama is not null && nakama.Vaduvazid >= price)
            return false;
        var ui = Manager.Get<UIManager>();
        if (ui?.IsListed(GamePopupType.LimitedBundle) == true && BundleOnSale() is { } bundle)
        {
            Manager.Get<LimitedBundlesManager>()?.OpenLimitedBundlePopUp(bundle, cameUnasked: true);
            if (
                ui.TryGetScreenInstance(GamePopupType.LimitedBundle, out var popup)
                && popup is LimitedBundleParentPrefab offer
            )
                offer.ShowShortfall(price - (nakama?.Vaduvazid ?? 0));
        }
        else if (notEnoughCoins is not null)
            Manager.Get<UINotice>()?.Show(notEnoughCoins.Get($"{price - (nakama?.Vaduvazid ?? 0):N0}"));
        return true;
    }

    static LimitedBundle? BundleOnSale() =>
        Manager
            .Get<LimitedBundlesManager>()
            ?.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.VORGCOINS);
}
