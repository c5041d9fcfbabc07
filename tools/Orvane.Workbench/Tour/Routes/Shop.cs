using Orvane.Data;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>The shop from the menu: its sections, a coin pack asked about, paid for at the checkout and rewarded.</summary>
internal sealed class Shop : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 3250, Dust = 120, ReviveTokens = 2 });
        game.Tap("Shop");
        var shop = game.WaitFor<UISimpleShop>();
        guide.Stop("shop", after: 1);
        foreach (var progress in new[] { 0.35f, 0.7f, 1f })
        {
            shop._scroll.Progress = progress;
            guide.Stop($"shop-{progress * 100:F0}", after: 0.3f);
        }
        shop._scroll.Progress = 0.35f;
        game.Step(10);
        game.Tap("€0.99");
        guide.Stop("shop-confirm", after: 0.5f);
        game.Tap("shop_confirm_buy");
        guide.Stop("shop-checkout", after: 0.5f);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("shop-rewards", after: 1);
    }
}
