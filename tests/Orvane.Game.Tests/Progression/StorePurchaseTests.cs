/*
 * Tests buying from the shop end to end, from the catalogue through the checkout and the server's
 * credit to the rewards on screen. Most tests start a purchase with Buy, which returns while the
 * checkout may still be open, then tap a checkout button and wait for the Purchase to hold an
 * answer. They then compare the server's wallet with its earlier balance and look at the orders in
 * ServiceLayers.Store. The checkout's outcome is chosen through DeviceSettings, which has to be
 * set before the purchase starts. Orders and that setting carry over a Relaunch, which the tests
 * of interrupted purchases depend on.
 */
using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Engine.UI;
using Orvane.Game.Tests.Lair;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;

namespace Orvane.Game.Tests.Progression;

public sealed class StorePurchaseTests
{
    /// <summary>
    /// Costs €0.99 and adds 2500 to the "vaduvazid" balance; the tests below rely on both figures.
    /// </summary>
    const string Coins = "coins_small";

    [Fact]
    public void The_catalogue_lists_paid_items_by_category_with_their_prices_and_keeps_free_ones_apart()
    {
        using var game = GameDriver.Boot();
        var iap = game.Get<IAPManager>();
        game.WaitUntil(() => iap.IsInitialized);

        // Distinct keeps the order in which categories first appear, so this checks their sequence
        // as well as their names.
        Assert.Equal(
            ["bundle", "limited_bundle", "battle_pass_premium"],
            iap.CurrentIAPItems.Select(item => item.EconomyListStoreItem!.Category).Distinct()
        );
        Assert.Equal("free_daily_gift", Assert.Single(iap.CurrentFreeItems).Id);
        Assert.All(iap.CurrentIAPItems, item => Assert.True(item.IsInitialized));
        var sack = Item(iap, "coins_medium");
        Assert.Equal(
            ("€2.99", "2.99", "EUR"),
            (iap.GetItemPriceWithSymbol(sack), iap.GetItemPrice(sack), iap.GetItemCurrency(sack))
        );
        Assert.Equal(
            ("Sack of Coins", "Most popular"),
            (iap.GetIAPLocalizedName(sack), iap.GetIAPLocalizedTag(sack, IAPManager.StickerKey))
        );
        // An item without a sticker answers null, not a blank or a missing-key text.
        Assert.Null(iap.GetIAPLocalizedTag(Item(iap, Coins), IAPManager.StickerKey));
        Assert.Equal(8000, Assert.Single(sack.ItemReward).Amount);
        // Skip(3).Take(2) picks the fourth and fifth rows, so the order of the shop's rows matters
        // here.
        Assert.Equal(
            ["coins_medium", "no_ads_month"],
            game.Get<StoreManager>().LoadItems().StoreItems.Select(row => row.Sku).Skip(3).Take(2)
        );
    }

    [Fact]
    public void A_paid_item_goes_through_the_checkout_and_is_credited_once_before_the_order_is_confirmed()
    {
        using var game = GameDriver.Boot();
        var coins = game.Server.Wallet["vaduvazid"];

        var bought = Buy(game, Coins);
        Assert.True(game.Shows("€0.99"));
        game.Tap("checkout_pay");
        game.WaitUntil(() => bought.IsCompleted);

        Assert.True(bought.Result);
        // Crediting twice would leave the balance 5000 higher, and the single order request below
        // shows that nothing was sent again.
        Assert.Equal(coins + 2500, game.Server.Wallet["vaduvazid"]);
        Assert.Equal(OrderState.Confirmed, Assert.Single(ServiceLayers.Store.Orders).State);
        Assert.Single(game.Network.RequestsTo(Routes.Game.Order));
        Assert.True(game.IsOpen(GamePopupType.RewardPopUp));
        // The report leaves after the purchase has answered, and the analytics send in batches.
        game.WaitUntil(() => game.Server.Events.Any(each => each.Name == "purchaseCompleted"));
        var completed = Assert.Single(game.Server.Events, each => each.Name == "purchaseCompleted");
        Assert.Equal(("true", "store"), (completed.Metadata!["test"], completed.Metadata["featureID"]));
    }

    [Theory]
    [InlineData("", "checkout_cancel", "Cancelled. Not a coin changed hands.")]
    [InlineData(LocalStore.FailOutcome, "checkout_pay", "Purchase failed. Nothing was taken.")]
    public void A_cancelled_or_failed_payment_answers_false_credits_nothing_and_says_so(
        string outcome,
        string button,
        string said
    )
    {
        using var game = GameDriver.Boot();
        game.AllowError("failed due");
        // The outcome is stored before Buy, so that the checkout opened by it already follows this
        // setting.
        DeviceSettings.SaveString(LocalStore.OutcomeKey, outcome);
        var coins = game.Server.Wallet["vaduvazid"];

        var bought = Buy(game, Coins);
        game.Tap(button);
        game.WaitUntil(() => bought.IsCompleted);
        game.Settle();

        Assert.False(bought.Result);
        Assert.True(game.Shows(said));
        // The notice is read on the screen, clear of its very edge, not along the foot of the window.
        var notice = game.Get<UINotice>()._root.Rect().WorldRect;
        // The overlap equals the notice just when the whole notice is inside the screen; any part
        // outside would make the overlap smaller.
        var screen = Canvas.Screen;
        Assert.True(screen.Intersect(notice) == notice, $"{notice} lies off {screen}");
        // Takes the smaller of the gaps above and below the notice: with gaps of 10 and 500, it is
        // 10 that must reach half the margin. The upper bound is left open.
        Assert.InRange(
            MathF.Min(notice.Min.Y - screen.Min.Y, screen.Max.Y - notice.Max.Y),
            Theme.Margin / 2,
            float.MaxValue
        );
        // On the menu it stands in one line under Play, and hides none of it.
        Assert.Equal(GameStates.MainMenu, game.State);
        var play = game.Get<UIMainMenu>()._playBtn.Object.Rect().WorldRect;
        Assert.True(play.Intersect(notice).IsEmpty, $"{notice} covers Play at {play}");
        Assert.Equal(coins, game.Server.Wallet["vaduvazid"]);
        Assert.Empty(ServiceLayers.Store.Orders);
        // Cancelling is reported under the same event name as a failed payment, and once in either
        // case.
        Assert.Single(game.Server.Events, each => each.Name == "purchaseFailed");
        // InPurchase can stay set for a while after the purchase has answered, so its release is
        // waited for rather than asserted at once.
        game.WaitUntil(() => !game.Get<IAPManager>().InPurchase, seconds: 6);
    }

    [Fact]
    public void A_second_request_while_a_purchase_runs_answers_false_at_once()
    {
        using var game = GameDriver.Boot();

        var first = Buy(game, Coins);
        var second = Buy(game, "coins_large");
        game.Settle();

        // Result throws while a purchase is open, so reading it here also proves that the second
        // request has already answered, with the first still at the checkout.
        Assert.False(second.Result);
        Assert.False(first.IsCompleted);
        game.Tap("checkout_pay");
        game.WaitUntil(() => first.IsCompleted);
        Assert.True(first.Result);
    }

    [Fact]
    public void An_order_whose_answers_were_lost_is_credited_once_at_the_next_launch()
    {
        using var game = GameDriver.Boot();
        game.AllowError("was not credited");
        game.AllowError("failed due NotCredited");
        var coins = game.Server.Wallet["vaduvazid"];
        game.Network.LoseAnswer(Routes.Game.Order);

        var bought = Buy(game, Coins);
        game.Tap("checkout_pay");
        game.WaitUntil(() => bought.IsCompleted, seconds: 10);
        Assert.False(bought.Result);
        Assert.Equal(OrderState.Pending, Assert.Single(ServiceLayers.Store.Orders).State);

        // The network has to answer again before the relaunch, or the retried order would lose its
        // answer too.
        game.Network.Restore();
        game.Relaunch();
        game.FinishLoading();
        // The pattern matches a list of exactly one order, already confirmed; a second order for
        // the same purchase would keep the wait from ending.
        game.WaitUntil(() => ServiceLayers.Store.Orders is [{ State: OrderState.Confirmed }]);

        // The balance was read before the first attempt, so one credit of 2500 has to cover both
        // launches, although the order route was asked at least twice.
        Assert.Equal(coins + 2500, game.Server.Wallet["vaduvazid"]);
        Assert.True(game.Network.RequestsTo(Routes.Game.Order).Count >= 2);
    }

    [Fact]
    public void A_deferred_payment_keeps_the_purchase_open_until_it_is_paid_at_the_next_launch()
    {
        using var game = GameDriver.Boot();
        var coins = game.Server.Wallet["vaduvazid"];
        var bought = PayDeferred(game, Coins);
        game.Run(1);
        Assert.True(game.Shows("Payment pending: your goods follow."));
        // With the second above, six seconds pass in all. They have to stay short of
        // LocalStore.DeferredWait, after which a deferred payment clears during play, as the next
        // test shows.
        game.Run(5);
        Assert.False(bought.IsCompleted);
        Assert.True(game.Get<IAPManager>().InPurchase);
        Assert.Equal(OrderState.Deferred, Assert.Single(ServiceLayers.Store.Orders).State);
        Assert.Equal(coins, game.Server.Wallet["vaduvazid"]);

        // The deferring outcome would still be stored after the relaunch, so it is replaced first
        // to let the waiting order be paid.
        DeviceSettings.SaveString(LocalStore.OutcomeKey, "");
        game.Relaunch();
        game.FinishLoading();
        game.WaitUntil(() => ServiceLayers.Store.Orders is [{ State: OrderState.Confirmed }]);
        Assert.Equal(coins + 2500, game.Server.Wallet["vaduvazid"]);
    }

    [Fact]
    public void A_deferred_payment_clears_in_play_after_which_the_shop_sells_again()
    {
        using var game = GameDriver.Boot();
        var coins = game.Server.Wallet["vaduvazid"];
        var bought = PayDeferred(game, Coins);
        // Waits past DeferredWait with five seconds to spare for the credit and the answer that
        // follow the payment.
        game.WaitUntil(() => bought.IsCompleted, seconds: LocalStore.DeferredWait + 5);
        Assert.True(bought.Result);
        Assert.Equal(coins + 2500, game.Server.Wallet["vaduvazid"]);

        // The shop refuses a purchase while another is running, so the flag has to clear before
        // the next Buy. The reward panel is closed as well, leaving the way to the checkout's
        // button free.
        game.WaitUntil(() => !game.Get<IAPManager>().InPurchase, seconds: 10);
        game.Do(() => game.UI.SetPopupActive(GamePopupType.RewardPopUp, false));
        Buy(game, Coins);
        // The second purchase is left unpaid: a button that can be tapped is enough to show that
        // the checkout opened again.
        game.Run(0.5f);
        Assert.True(game.CanTap("checkout_pay"));
    }

    [Fact]
    public void The_free_gift_is_claimed_without_the_checkout_and_refused_the_second_time()
    {
        using var game = GameDriver.Boot();
        var coins = game.Server.Wallet["vaduvazid"];

        var first = Buy(game, "free_daily_gift");
        game.WaitUntil(() => first.IsCompleted);
        game.Do(() => game.UI.SetPopupActive(GamePopupType.RewardPopUp, false));
        var second = Buy(game, "free_daily_gift");
        game.WaitUntil(() => second.IsCompleted);

        Assert.Equal((true, false), (first.Result, second.Result));
        Assert.False(game.CanTap("checkout_pay"));
        // The balance is read after both claims: 150 more means that the refused one added
        // nothing, where two gifts would give 300.
        Assert.Equal(coins + 150, game.Server.Wallet["vaduvazid"]);
        Assert.Empty(ServiceLayers.Store.Orders);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_no_ads_item_is_delivered_with_or_without_advertisement_settings(bool hasSettings)
    {
        // Without settings, the server runs on a copy of the shipped catalogue from which just the
        // "AdsSettings" flag is filtered out, so the other flags stay the same in both cases.
        using var game = GameDriver.Boot(server: options =>
            hasSettings
                ? options
                : options with
                {
                    Catalog = Catalog.Shipped with
                    {
                        Flags = Catalog.Shipped.Flags.Where(flag => flag.Key != "AdsSettings").ToDictionary(),
                    },
                }
        );

        var bought = Buy(game, "no_ads_month");
        game.Tap("checkout_pay");
        game.WaitUntil(() => bought.IsCompleted);

        // Thirty days of 86400 seconds, 2592000 in all, counted from the game's own clock. The end
        // is compared to the second, so it is worked out right after the purchase ends.
        var until = game.Clock.GetUtcNow().ToUnixTimeSeconds() + 30 * 86400;
        Assert.True(bought.Result);
        Assert.True(game.IsOpen(GamePopupType.RewardPopUp));
        Assert.Equal($"{until}", game.Server.Properties.Custom["NoAdsTimestamp"]);
        // The server keeps the end of the ad-free time in both cases. The client has a copy of it
        // only where settings exist; otherwise AdsSettings is null and so is the expected value.
        Assert.Equal(hasSettings ? until : null, game.Get<AdMediationManager>().AdsSettings?.NoAdTimestamp);
    }

    /// <summary>
    /// Days without ads take away the ad that comes between runs; the ads that the player chooses to watch for a
    /// reward, at the revive and on the results, are still offered.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Days_without_ads_take_away_the_ad_between_runs_and_leave_those_watched_for_a_reward(bool bought)
    {
        // With AfterRuns at 0 and Interval at 1, the end of the very first run already brings an
        // ad, so one run is enough to tell a buyer from a player who bought nothing.
        using var game = GameDriver.Boot(TestPlayer.Returning, server =>
            server
                .WithFeature(FeatureFlagTypes.Interstitials)
                .WithFlag(
                    "AdsSettings",
                    """{"EndOfRun":{"Show":true,"AfterRuns":0,"Interval":1,"ReviveAdsPerRun":1},"Interstitial":{"PerDay":5},"Rewarded":{"PerDay":5}}"""
                )
        );
        if (bought)
        {
            var purchase = Buy(game, "no_ads_month");
            game.Tap("checkout_pay");
            game.WaitUntil(() => purchase.IsCompleted);
            game.Tap("common_continue");
            game.Settle();
        }

        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Run(1);
        Assert.True(World.Find<UIRevivePopup>()!._reviveWithAdsButton.Object.IsActiveInHierarchy);
        game.Tap("revive_decline");
        game.Run(2);
        var betweenRuns = game.Server.Events.Where(each =>
            each.Name == "adPlacementStarted" && each.Metadata?.GetValueOrDefault("placementId") == "inter_endrun"
        );
        Assert.Equal(bought ? 0 : 1, betweenRuns.Count());
        // The ad stands between the revive offer and the results, so a player who has one must
        // close it before the results can come.
        if (!bought)
            game.Tap("Close");
        game.WaitFor(GameStates.ResultScreen);
        game.Run(1);
        Assert.True(game.CanTap("Double coins"));
    }

    [Fact]
    public void Rewards_of_a_purchase_confirmed_elsewhere_wait_for_the_state_where_it_began()
    {
        using var game = GameDriver.Boot();
        var iap = game.Get<IAPManager>();
        // The delayed answer keeps the purchase open long enough for the screen to change between
        // payment and credit.
        game.Network.Delay(Routes.Game.Order, 2);

        var bought = Buy(game, Coins);
        game.Tap("checkout_pay");
        game.ChangeState(GameStates.ProfileScreen);
        game.WaitUntil(() => bought.IsCompleted, seconds: 5);

        // The purchase has answered, but its item is held in DeferredPurchase until the main menu,
        // where it began, is back; showing the rewards clears it.
        Assert.Equal(Coins, iap.DeferredPurchase?.Id);
        Assert.False(game.IsOpen(GamePopupType.RewardPopUp));
        game.ChangeState(GameStates.MainMenu);
        game.Settle();
        Assert.Null(iap.DeferredPurchase);
        Assert.True(game.IsOpen(GamePopupType.RewardPopUp));
    }

    [Fact]
    public void A_pack_bought_during_a_run_waits_for_the_menu()
    {
        using var game = GameDriver.Launch();
        var (cards, bought) = BuyPackInReviveOffer(game);
        game.WaitUntil(() => bought.IsCompleted);
        game.Settle();

        Assert.True(bought.Result);
        // Completing the purchase must not pull the player out of the revive offer, so the pack is
        // queued in PendingPacks instead of being opened.
        Assert.Equal(GameStates.ReviveAsk, game.State);
        Assert.Single(game.Get<IAPManager>().PendingPacks);
        Assert.Empty(cards.HandedOver);
        game.ChangeState(GameStates.MainMenu);
        game.Settle();
        // At the menu the pack still waits for the panel of what the purchase gave to be closed.
        Assert.Empty(cards.HandedOver);
        game.Tap("common_continue");
        game.WaitUntil(() => cards.HandedOver.Count == 1);
    }

    /// <summary>
    /// Its rewards are shown over the offer, and its pack waits for the menu that the results lead back to: the cards
    /// come once that menu has come in, not over it as it does.
    /// </summary>
    [Fact]
    public void A_pack_bought_during_the_revive_offer_opens_once_the_menu_is_at_rest()
    {
        using var game = GameDriver.Launch();
        var (cards, bought) = BuyPackInReviveOffer(game);
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Tap("common_continue");
        game.Settle();
        Assert.True(bought.Result);
        Assert.Single(game.Get<IAPManager>().PendingPacks);

        game.Tap("revive_decline");
        game.WaitFor(GameStates.ResultScreen);
        game.Run(1);
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        var menu = game.WaitFor<UIMainMenu>();
        // The pack's opening closes the menu, and its cards are dealt in the frame after.
        var inFullView = false;
        // Each poll before the opening notes whether the menu is in full view, so what remains is
        // the last value seen before the state changed. If the opening comes before any such poll,
        // the value stays false and the test fails.
        game.WaitUntil(() =>
        {
            if (game.Manager.CurrentGameState == GameStates.PackOpeningSequence)
                return true;
            inFullView = menu.IsInFullView;
            return false;
        });
        Assert.True(inFullView, "The cards came over the menu as it came in.");
        game.WaitUntil(() => cards.HandedOver.Count == 1);
    }

    /// <summary>
    /// Searches paid and free items together. Single throws if the id is missing or listed twice,
    /// so the catalogue has to be initialized first, as Buy makes sure.
    /// </summary>
    static IAPItem Item(IAPManager iap, string id) =>
        iap.CurrentIAPItems.Concat(iap.CurrentFreeItems).Single(item => item.Id == id);

    /// <summary>Buys the bundle with a pack that the revive offer sells, and pays for it, with the pack's cards stood in.</summary>
    static (CardOpening Cards, Purchase Bought) BuyPackInReviveOffer(GameDriver game)
    {
        var cards = CardOpening.StandIn(game);
        game.FinishLoading();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        var bought = Buy(game, "bundle_short_of_tokens");
        game.Tap("checkout_pay");
        // Returns right after the payment is tapped, so callers have to wait for the purchase or
        // its reward panel themselves.
        return (cards, bought);
    }

    /// <summary>Buys the item with the checkout set to defer the payment, and goes on with it.</summary>
    static Purchase PayDeferred(GameDriver game, string id)
    {
        // The setting stays in force after this helper returns, so a later purchase in the same
        // test is deferred too unless it is changed.
        DeviceSettings.SaveString(LocalStore.OutcomeKey, LocalStore.DeferOutcome);
        var bought = Buy(game, id);
        game.Tap("checkout_pay");
        return bought;
    }

    /// <summary>
    /// Starts a purchase inside the game's loop without awaiting it, then lets the game settle so
    /// that the checkout, a refusal or a free claim can follow. The "store" argument is the one
    /// that comes back as featureID in the completed report.
    /// </summary>
    static Purchase Buy(GameDriver game, string id)
    {
        var iap = game.Get<IAPManager>();
        game.WaitUntil(() => iap.IsInitialized);
        var purchase = new Purchase();
        game.Do(() => purchase.Await(iap.PurchaseItemAsync(Item(iap, id), "store", "storeItemPurchase")).Forget());
        game.Settle();
        return purchase;
    }

    /// <summary>What a purchase answered, once it has.</summary>
    sealed class Purchase
    {
        /// <summary>
        /// Null until the purchase answers, which keeps an open purchase distinct from one that
        /// answered false.
        /// </summary>
        bool? _outcome;

        public bool IsCompleted => _outcome is not null;
        public bool Result => _outcome ?? throw new InvalidOperationException("The purchase has not ended.");

        /// <summary>
        /// If the purchase throws, the assignment is never reached: IsCompleted stays false, and a
        /// test waiting on it does not mistake the error for a refusal.
        /// </summary>
        public async Task Await(Task<bool> purchase) => _outcome = await purchase;
    }
}
