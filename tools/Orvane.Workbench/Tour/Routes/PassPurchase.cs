/*
 * Shows the premium pass's purchase popup in two separate games, one bought through the checkout
 * and one with the last-chance offer. Both reach the popup through Open, which raises it directly
 * instead of going by the pass's own page.
 */
using Orvane.Data;
using Orvane.Server;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The premium pass's offer: as the season goes, in its last days with the bonus, and bought.</summary>
internal sealed class PassPurchase : IRoute
{
    public void Play(Guide guide)
    {
        Offered(guide);
        LastChance(guide);
    }

    static void Offered(Guide guide)
    {
        using var game = guide.Boot();
        Open(game);
        guide.Stop("pass-purchase", after: 1);
        game.Tap("Buy");
        game.Run(0.3f);
        guide.Stop("pass-purchase-checkout", after: 0.5f);
        game.Tap("checkout_pay");
        // The reward popup is the sign that the payment went through, so the last stop waits for
        // it.
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("pass-purchase-bought", after: 1);
    }

    static void LastChance(Guide guide)
    {
        var shipped = Catalog.Shipped;
        // Stretches the last-chance period to the season's full length, so the offer holds without
        // moving the clock; the copy leaves the shipped catalog unchanged.
        var season = shipped.Season with
        {
            LastChance = shipped.Season.LastChance! with { Days = shipped.Season.Days },
        };
        using var game = guide.Boot(server: options => options with { Catalog = shipped with { Season = season } });
        Open(game);
        guide.Stop("pass-purchase-last-chance", after: 1);
    }

    static void Open(GameDriver game)
    {
        game.Settle();
        game.Do(() => game.UI.SetPopupActive(GamePopupType.DereRadePurchasePopup, true));
        game.WaitFor(GamePopupType.DereRadePurchasePopup);
    }
}
