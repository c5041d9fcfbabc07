/*
 * Plays five scenes in which a limited bundle is offered, and pictures each step from offer to
 * purchase. Each scene boots its own game with the Limited_Bundles feature on and disposes of it
 * on return, so coins, tokens and purchases are set up anew each time. The first two scenes start
 * from the menu, the other three from a shortage that makes a tap open the offer instead of doing
 * what was asked. Buttons finds the menu's bundle buttons, and Close puts the popup away before
 * the next tap.
 */
using Orvane.Clients.Store;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The limited bundles: their buttons on the menu, one bought, the one that pops up over the menu bought to its limit,
/// and the offers made where something runs short: coins in the lair, tokens at a revive and an event's tokens.
/// </summary>
internal sealed class Bundles : IRoute
{
    public void Play(Guide guide)
    {
        OnTheMenu(guide);
        PoppedUp(guide);
        OutOfCoins(guide);
        ShortOfReviveTokens(guide);
        ShortOfEventTokens(guide);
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

        // The buttons are looked up again for each tap, so none is held across the opening and
        // closing of a popup.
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

    /// <summary>
    /// The offer that is news in itself, over the menu of a player some runs in; its button counting down once it is
    /// put away; bought twice, and gone.
    /// </summary>
    static void PoppedUp(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 4 }, options =>
            options.WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.Settle();
        // Nothing is tapped before this wait: the popup has to open by itself over the menu.
        game.WaitFor(GamePopupType.LimitedBundle);
        guide.Stop("bundle-popped", after: 1);
        Close(game);
        guide.Stop("bundle-popped-menu-button", after: 1);

        // Two purchases reach the limit. The checkout is pictured only in the first pass, and the
        // panel of rewards in both.
        for (var bought = 1; bought <= 2; bought++)
        {
            // Found by its id, not by its place in the list. First throws when no button matches,
            // so the second pass also shows that one purchase leaves the offer standing.
            game.Tap(Buttons(game).First(button => button._limitedBundle?.Id == "tyrants_tribute")._button);
            game.WaitFor(GamePopupType.LimitedBundle);
            game.Tap("Buy");
            game.Run(0.3f);
            if (bought == 1)
                guide.Stop("bundle-popped-checkout", after: 0.5f);
            game.Tap("checkout_pay");
            game.WaitFor(GamePopupType.RewardPopUp);
            guide.Stop($"bundle-popped-bought-{bought}", after: 1);
            game.Tap("common_continue");
            game.WaitFor(GameStates.PackOpeningSequence);
            // The pack plays through to the menu by itself. The next pass, or the last picture,
            // needs the menu at rest.
            game.WaitFor(GameStates.MainMenu);
            game.Run(6);
            game.Settle();
        }
        guide.Stop("bundle-popped-gone", after: 1);
    }

    static void OutOfCoins(Guide guide)
    {
        // One room is owned and 120 coins do not pay for the next floor, so the tap on it opens
        // the offer.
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
        game.Tap("Buy");
        game.Tap("checkout_cancel");
        guide.Stop("bundle-lair-cancelled", after: 0.4f);
        // Tapped about 0.4 seconds after the cancelled checkout, to show what a Buy that comes too
        // soon does. The run of 5 seconds below puts the third Buy some 5.6 seconds after the
        // cancelling, when it is taken again.
        game.Tap("Buy");
        guide.Stop("bundle-lair-too-soon", after: 0.2f);
        game.Run(5);
        game.Tap("Buy");
        guide.Stop("bundle-lair-buy-again", after: 0.5f);
    }

    static void ShortOfReviveTokens(Guide guide)
    {
        using var game = guide.Boot(server: options => options.WithFeature(FeatureFlagTypes.Limited_Bundles));
        game.Settle();
        // The wall ends the run at once, which is the short way to the question of a revive.
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        guide.Stop("bundle-revive-short", after: 1.2f);
        game.Tap("Revive");
        game.WaitFor(GamePopupType.LimitedBundle);
        guide.Stop("bundle-revive-offer", after: 1);
    }

    /// <summary>
    /// Needs both features: Active_Event for the event's button, Limited_Bundles for the offer.
    /// Without the second, the tap on Play event ends in CurrentMaintenance, as the route of the
    /// active events shows.
    /// </summary>
    static void ShortOfEventTokens(Guide guide)
    {
        var frost = new ActiveEventTrial("frostld", (2, 8, false), (0, 12, false));
        using var game = guide.Boot(server: options =>
            options.WithFeature(FeatureFlagTypes.Active_Event).WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.Settle();
        ActiveEventTrial.Serve(game, frost);
        frost.GiveTokens(game, 1);
        game.Tap(
            World.FindAll<UIActiveEventButton>().First(button => button.ActiveEvent?.Id == frost.Id)._actionButton
        );
        game.WaitFor(GamePopupType.ActiveEventPopup);
        guide.Stop("bundle-event-short", after: 1.2f);
        game.Tap("Play event");
        game.WaitFor(GamePopupType.LimitedBundle);
        guide.Stop("bundle-event-offer", after: 1);

        // Has to be set before the payment. The checkout then stays pending, so no RewardPopUp is
        // waited for here, unlike after the other purchases.
        DeviceSettings.SaveString(LocalStore.OutcomeKey, LocalStore.DeferOutcome);
        game.Tap("Buy");
        game.Tap("checkout_pay");
        guide.Stop("bundle-payment-pending", after: 1);
        Close(game);
        // The bundle lay over the event's popup, so that one comes back and has to be closed as
        // well before the menu can be pictured.
        game.WaitFor(GamePopupType.ActiveEventPopup);
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ActiveEventPopup));
        guide.Stop("bundle-menu-payment-pending", after: 1);
        DeviceSettings.SaveString(LocalStore.OutcomeKey, "");
    }

    static List<LimitedBundleButton> Buttons(GameDriver game) => [.. World.FindAll<LimitedBundleButton>()];

    /// <summary>
    /// Waits until the popup no longer counts as open, then 0.3 seconds more, so that the caller's
    /// next tap or picture does not meet it on its way out.
    /// </summary>
    static void Close(GameDriver game)
    {
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.LimitedBundle));
        game.Run(0.3f);
    }
}
