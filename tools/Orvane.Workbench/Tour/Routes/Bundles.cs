using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The limited bundles: their buttons on the menu, one bought, and the lair's offer of coins, which
/// shows only when coins are short.
/// </summary>
internal sealed class Bundles : IRoute
{
    public void Play(Guide guide)
    {
        OnTheMenu(guide);
        OutOfCoins(guide);
    }

    static void OnTheMenu(Guide guide)
    {
        using var game = guide.Boot(server: options => options.WithFeature(FeatureFlagTypes.Limited_Bundles));
        game.Settle();
        guide.Stop("bundle-menu-buttons", after: 3);

        game.Tap(Buttons(game)[0]._button);
        game.WaitFor(GamePopupType.LimitedBundle);
        guide.Stop("bundle-revive-tokens", after: 1);
        Close(game);

        game.Tap(Buttons(game)[1]._button);
        game.WaitFor(GamePopupType.LimitedBundle);
        guide.Stop("bundle-event-tokens", after: 1);
        Close(game);

        game.Tap(Buttons(game)[0]._button);
        game.WaitFor(GamePopupType.LimitedBundle);
        game.Tap("Buy");
        game.Run(0.3f);
        guide.Stop("bundle-checkout", after: 0.5f);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("bundle-bought", after: 1);
        // Its pack opens once the panel of what it gave is closed.
        game.Tap("common_continue");
        game.WaitFor(GameStates.PackOpeningSequence);
        guide.Stop("bundle-bought-pack-opens", after: 1);
    }

    static void OutOfCoins(Guide guide)
    {
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Coins = 120,
                Items = new() { ["room_" + Orvane.Protocol.LairCatalog.Shipped.Rooms[0].Id] = 1 },
            },
            options => options.WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.Settle();
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.LimitedBundle);
        guide.Stop("bundle-lair-out-of-coins", after: 1);
    }

    static List<LimitedBundleButton> Buttons(GameDriver game) => [.. World.FindAll<LimitedBundleButton>()];

    static void Close(GameDriver game)
    {
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.LimitedBundle));
        game.Run(0.3f);
    }
}
