using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>What the lair does when something costs more coins than the player has.</summary>
public static class CoinOffer
{
    /// <summary>Long enough to read the word about the coins before any offer stands over it.</summary>
    public const float SecondsBeforeOffer = 1.6f;

    /// <summary>
    /// Says plainly that the coins fall short, then, a moment later, offers the out-of-coins bundle when the live
    /// operations have one on sale and the game has its popup. Nothing is said or offered when the purse does hold
    /// the price, and the offer is dropped if the coins have come meanwhile, the screen has changed or another popup
    /// has opened. Answers whether the coins fell short.
    /// </summary>
    public static bool OfferMoreCoins(LocalizedString? notEnoughCoins, long price)
    {
        var nakama = Manager.Get<NakamaManager>();
        if (nakama is not null && nakama.Vaduvazid >= price)
            return false;
        if (notEnoughCoins is not null)
            Manager.Get<UINotice>()?.Show(notEnoughCoins);
        OfferBundleAsync(price).Forget();
        return true;
    }

    static async Task OfferBundleAsync(long price)
    {
        var ui = Manager.Get<UIManager>();
        if (ui?.IsListed(GamePopupType.LimitedBundle) != true || BundleOnSale() is null)
            return;
        var state = Manager.Get<GameManager>()?.CurrentGameState;
        var popupsOpen = ui.ActivePopupCount;
        await MainLoop.RealDelay(SecondsBeforeOffer);
        if (
            Manager.Get<GameManager>()?.CurrentGameState != state
            || ui.ActivePopupCount != popupsOpen
            || Manager.Get<NakamaManager>()?.Vaduvazid >= price
            || BundleOnSale() is not { } bundle
        )
            return;
        Manager.Get<LimitedBundlesManager>()?.OpenLimitedBundlePopUp(bundle);
    }

    static LimitedBundle? BundleOnSale() =>
        Manager
            .Get<LimitedBundlesManager>()
            ?.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.VORGCOINS);
}
