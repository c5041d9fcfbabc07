/*
 * Plays limited bundle offers through the running game and a test server: activation after the
 * tutorial, popping up over the menu, purchase up to a limit, the claim and the removal from the
 * menu. Many tests begin in Boot, which switches the feature on and lets the game settle, and use
 * Flag to keep or alter shipped bundles; tests that must act earlier launch the driver themselves.
 * A bundle's progress lives in its achievement: activation sets the count to 1, each purchase adds
 * one, and a claim time above zero marks it as finished.
 */
using Newtonsoft.Json.Linq;
using Orvane.Clients.Store;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;

namespace Orvane.Game.Tests.Progression;

public sealed class LimitedBundleTests
{
    const string Coins = "short_of_coins";

    /// <summary>The coins' bundle is shown only when coins are short; these changes put it on the menu as well.</summary>
    internal static readonly object OnTheMenu = new { ShowSettings = new { IsOnMainMenu = true, PopsAtStart = true } };

    /// <summary>The event tokens' bundle is offered where tokens run short; this change gives it a button on the menu.</summary>
    internal static readonly object StandsOnTheMenu = new { ShowSettings = new { IsOnMainMenu = true } };

    /// <summary>No shipped bundle pops up unasked; this change lets one do so at the start.</summary>
    internal static readonly object PopsAtTheStart = new { ShowSettings = new { PopsAtStart = true } };

    internal static GameDriver Boot(TestPlayer? player = null, Func<ServerOptions, ServerOptions>? server = null)
    {
        // The caller's options are applied first and the feature is switched on over their result,
        // so a test only has to describe its bundles.
        var game = GameDriver.Boot(player, options =>
            (server?.Invoke(options) ?? options).WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.Settle();
        return game;
    }

    /// <summary>The shipped flag with only the named bundles, each with its members changed as given.</summary>
    internal static Func<ServerOptions, ServerOptions> Flag(params (string Id, object Changes)[] kept) =>
        options =>
        {
            // The shipped text is parsed anew on each use, so changes made for one test do not
            // reach another.
            var flag = JObject.Parse(Catalog.Shipped.Flags[SatoriManager.LIMITED_BUNDLES]);
            var bundles = new JArray();
            foreach (var (id, changes) in kept)
            {
                // Single throws when the shipped flag lacks the id or holds it twice, so renaming
                // a shipped bundle fails here first.
                var bundle = (JObject)flag["limitedBundles"]!.Single(each => (string?)each["Id"] == id).DeepClone();
                // Merge goes into nested objects: OnTheMenu sets two members of ShowSettings and
                // keeps its others, and an empty object leaves the bundle as shipped. Arrays would
                // be appended to, not replaced, by Json.NET's default.
                bundle.Merge(JObject.FromObject(changes));
                bundles.Add(bundle);
            }
            // Bundles are written in the order they were named, and tests rely on that order when
            // they compare the manager's list.
            return options.WithFlag(
                SatoriManager.LIMITED_BUNDLES,
                new JObject { ["limitedBundles"] = bundles }.ToString()
            );
        };

    static void Close(GameDriver game)
    {
        game.Tap("Close");
        // Waiting for the popup to go keeps a later check from mistaking this one, still closing,
        // for a new offer.
        game.WaitUntil(() => !game.IsOpen(GamePopupType.LimitedBundle));
    }

    [Fact]
    public void Every_bundle_is_activated_after_the_tutorial_and_one_pops_up_at_each_launch_once_a_cooldown()
    {
        using var game = Boot(server: Flag((Coins, OnTheMenu), ("short_of_tokens", PopsAtTheStart)));
        var bundles = game.Get<LimitedBundlesManager>();

        Assert.Equal([Coins, "short_of_tokens"], bundles.Bundles.Select(each => each.Id));
        Assert.All(bundles.Bundles, bundle => Assert.Equal(1, bundle.Achievement!.Count));
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.Equal(Coins, bundles.CurrentBundle?.Id);
        Assert.True(game.Shows("Coin Rescue"));

        // Coming back to the menu brings no offer unasked: they pop up at the start.
        Close(game);
        game.ChangeState(GameStates.MainMenu);
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));

        // The clock has not been moved, so the coins' bundle is still cooling down from the first
        // launch and the next one takes its turn. The manager is asked for again, since the
        // variable above comes from the earlier launch.
        game.Relaunch();
        game.FinishLoading();
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.Equal("short_of_tokens", game.Get<LimitedBundlesManager>().CurrentBundle?.Id);
        Close(game);

        // 1.1 days is past the cooldown of the coins' bundle, so it comes first again.
        game.Clock.Advance(TimeSpan.FromDays(1.1));
        game.Relaunch();
        game.FinishLoading();
        // A day on, the news has something again, and the offer waits for it to be read.
        game.Run(2);
        // The number of news pages is left open: each pass turns one page and checks that the
        // offer has not come over it.
        while (game.IsOpen(GamePopupType.NewsOfTheDayPopup))
        {
            Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
            game.Tap("news_ui_next");
            game.Run(0.3f);
        }
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.Equal(Coins, game.Get<LimitedBundlesManager>().CurrentBundle?.Id);
    }

    [Fact]
    public void A_bundle_due_to_pop_up_waits_for_the_shop_that_the_player_opened_first()
    {
        // Launch leaves the timing to the test, which has to open the shop as soon as the menu and
        // the store are ready, before the offer comes.
        using var game = GameDriver.Launch(server: options =>
            Flag((Coins, OnTheMenu))(options).WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.WaitUntil(() => game.State == GameStates.MainMenu && game.Get<IAPManager>().IsInitialized);
        game.Tap("Shop");
        game.WaitFor(GamePopupType.ShopPopUp);
        // Long enough for the offer to have come, had the shop not held it back.
        game.Run(4);
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));

        game.Tap("Close");
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.False(game.IsOpen(GamePopupType.ShopPopUp));
        Assert.Equal(Coins, game.Get<LimitedBundlesManager>().CurrentBundle?.Id);
    }

    [Fact]
    public void The_shipped_bundles_run_for_days_not_months_and_the_coins_one_waits_for_the_lair_to_run_short()
    {
        using var game = Boot();
        var bundles = game.Get<LimitedBundlesManager>();
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();

        Assert.Equal(
            [Coins, "short_of_tokens", "spare_tokens", "short_of_event_tokens"],
            bundles.Bundles.Select(each => each.Id)
        );
        // Both ends are included: at least 1 second left and at most 7 × 86,400 = 604,800. An
        // expiry of 0, which means no end, would give a negative difference and fail.
        Assert.All(bundles.Bundles, bundle =>
            Assert.InRange(bundle.Achievement!.ExpireTimeSec - now, 1, TimeSpan.FromDays(7).TotalSeconds)
        );
        Assert.NotEqual(Coins, bundles.CurrentBundle?.Id);
        Assert.DoesNotContain(World.FindAll<LimitedBundleButton>(), button => button._limitedBundle?.Id == Coins);
        // Though it has no button, the coins' bundle is still found by its need, which is how it
        // can be offered when coins run short.
        Assert.Equal(
            Coins,
            bundles.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.VORGCOINS)?.Id
        );
    }

    [Fact]
    public void Nothing_is_activated_before_the_tutorial_is_done_and_the_first_menu_after_it_shows_the_bundles_unasked_for_none()
    {
        using var game = Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.DuskspireIntro });

        Assert.Empty(game.Network.RequestsTo(RpcNames.StoreAchievementUpdate));
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));

        // Finishing the tutorial is followed by a new entry to the menu, and the activation
        // requests are expected only after both.
        game.Do(() => game.Manager.CurrentFTUEStep = FTUEStep.Done);
        game.ChangeState(GameStates.MainMenu);
        game.Settle();
        Assert.NotEmpty(game.Network.RequestsTo(RpcNames.StoreAchievementUpdate));
        // The shipped bundles answer a need where it arises: tokens at the revive, event tokens at the event's popup.
        // The event tokens' offer stands nowhere else: a player new to the events has no need of it on the menu.
        game.Run(5);
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
        // Inactive buttons are included, so this also rules out a hidden button for the event
        // tokens or the coins.
        Assert.Equal(
            ["short_of_tokens"],
            World.FindAll<LimitedBundleButton>(includeInactive: true).Select(button => button._limitedBundle?.Id)
        );
    }

    [Fact]
    public void A_bundle_bought_to_its_limit_is_claimed_and_leaves_the_menu()
    {
        // Each of the three bundles has a menu button with these settings, so two must remain once
        // the coins' bundle is sold out.
        using var game = Boot(
            server: Flag((Coins, OnTheMenu), ("short_of_tokens", new { }), ("short_of_event_tokens", StandsOnTheMenu))
        );
        var bundles = game.Get<LimitedBundlesManager>();
        var coins = game.Server.Wallet["vaduvazid"];

        for (var bought = 1; bought <= 2; bought++)
        {
            // The offer may already be open from popping up at the start. A purchase closes it, so
            // the next round opens it by hand.
            if (!game.IsOpen(GamePopupType.LimitedBundle))
                game.Do(() => bundles.OpenLimitedBundlePopUp(bundles.Bundles.Single(each => each.Id == Coins)));
            game.Tap("Buy");
            game.Tap("checkout_pay");
            game.WaitFor(GamePopupType.RewardPopUp);
            game.Settle();
            Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
            // Measured from the balance before the first purchase: 6,000 more after one, 12,000
            // more after two.
            Assert.Equal(coins + bought * 6000, game.Server.Wallet["vaduvazid"]);
            game.Tap("Continue");
            // The store takes one purchase at a time, and a moment after each.
            game.Run(6);
        }

        var achievement = game.Get<AchievementManager>()
            .GetAllAchievements(false)
            .Values.Single(a => a.Id.StartsWith(Coins));
        // From 1 at activation, two purchases bring the count to 3, and reaching that limit also
        // sets the claim time.
        Assert.Equal((3L, true), (achievement.Count, achievement.ClaimTimeSec > 0));
        Assert.Null(bundles.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.VORGCOINS));
        Assert.DoesNotContain(World.FindAll<LimitedBundleButton>(), button => button._limitedBundle?.Id == Coins);
        Assert.Equal(2, World.FindAll<LimitedBundleButton>().Count);
    }

    /// <summary>
    /// The rows after the first each change one thing: an hour left to run, a claim one second ago,
    /// a start at this very second, an expiry at this very second, and a count at the limit. The
    /// fourth row shows that the start must lie strictly in the past.
    /// </summary>
    [Theory]
    [InlineData(0, -60, 0, 1, true)]
    [InlineData(0, -60, 3600, 1, true)]
    [InlineData(1, -60, 0, 1, false)]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(0, -60, -1, 1, false)]
    [InlineData(0, -60, 0, 2, false)]
    public void The_look_ups_offer_only_a_bundle_that_is_on_sale(
        long claimedAgo,
        long startsIn,
        long expiresIn,
        long count,
        bool isOnSale
    )
    {
        using var game = GameDriver.Boot();
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        var bundle = BundleFixtures.OnOffer(Coins, BundleSubConditions.VORGCOINS);
        // An expiry of -1 is this very second, which has already ended the window.
        bundle.Achievement = bundle.Achievement! with
        {
            // Bought to its limit of 2 when its claim has not landed yet.
            Count = count,
            ClaimTimeSec = claimedAgo == 0 ? 0 : now - claimedAgo,
            StartTimeSec = now + startsIn,
            ExpireTimeSec = expiresIn == 0 ? 0 : now + Math.Max(expiresIn, 0),
        };
        var bundles = game.Get<LimitedBundlesManager>();
        // The bundle goes straight into the list without any activation, so the look-ups judge it
        // by its fields alone, at the second read from the clock above.
        bundles.Bundles.Add(bundle);

        // The middle value is false in each row because the bundle answers another need. The last
        // look-up finds the bundle's id inside a longer back-end id, here
        // news_short_of_coins_slide.
        Assert.Equal(
            (isOnSale, false, isOnSale),
            (
                bundles.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.VORGCOINS) == bundle,
                bundles.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.REVIVE_TOKENS)
                    is not null,
                bundles.GetBundleByBackendId($"news_{Coins}_slide") == bundle
            )
        );
    }

    [Fact]
    public void An_activation_that_the_server_refuses_is_tried_a_few_times_and_then_left_alone()
    {
        using var game = GameDriver.Launch(server: options =>
            Flag((Coins, new { }))(options).WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.AllowError("");
        // The refusal is set between launch and the end of loading, so that it already meets the
        // first activation.
        game.Network.Fail(RpcNames.StoreAchievementUpdate, System.Net.HttpStatusCode.BadRequest);
        game.FinishLoading();
        game.Run(5);
        game.Settle();

        // Only one bundle is kept in the flag, so the number of requests is the number of tries
        // for that bundle.
        Assert.Equal(
            LimitedBundlesManager.ActivationTries,
            game.Network.RequestsTo(RpcNames.StoreAchievementUpdate).Count
        );
        Assert.Empty(World.FindAll<LimitedBundleButton>());
    }

    /// <summary>The shipped offer that is news in itself: it waits for a player some runs in, and sells twice.</summary>
    const string Tribute = "tyrants_tribute";

    /// <summary>
    /// The threshold itself is not enough: 3 runs bring no offer, 4 do.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_tribute_waits_for_more_runs_than_its_threshold_and_then_pops_up_over_the_menu(
        int runs,
        bool isOffered
    )
    {
        using var game = Boot(TestPlayer.Returning with { Runs = runs });
        var bundles = game.Get<LimitedBundlesManager>();

        // The pattern asks for the id and an activated count together, and a bundle without an
        // achievement simply does not match.
        Assert.Equal(isOffered, bundles.Bundles.Any(bundle => bundle is { Id: Tribute, Achievement.Count: 1 }));
        // An offer pops up once the menu has stood a moment, and no other shipped bundle does.
        game.Run(2);
        Assert.Equal(isOffered, game.IsOpen(GamePopupType.LimitedBundle));
        // CurrentBundle is compared only while the popup is open, so whatever it holds at other
        // times does not matter.
        Assert.Equal(
            isOffered ? Tribute : null,
            game.IsOpen(GamePopupType.LimitedBundle) ? bundles.CurrentBundle?.Id : null
        );
    }

    [Fact]
    public void The_tribute_counts_down_on_the_menu_sells_twice_and_is_gone()
    {
        using var game = Boot(TestPlayer.Returning with { Runs = 4 });
        var bundles = game.Get<LimitedBundlesManager>();
        var (coins, dust) = (game.Server.Wallet["vaduvazid"], game.Server.Wallet["dust"]);
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.True(game.Shows("Tyrant's Tribute"));

        for (var bought = 1; bought <= 2; bought++)
        {
            // In the first round the offer is already open. The second goes through the menu
            // button, so the countdown is checked there.
            if (!game.IsOpen(GamePopupType.LimitedBundle))
            {
                var button = World.FindAll<LimitedBundleButton>().Single(each => each._limitedBundle?.Id == Tribute);
                // Two numbers, each followed by its unit in smaller type: D or H first, then H or
                // M, as in 6D 23H.
                Assert.Matches(@"^\d+<size=75%>[DH]</size> \d+<size=75%>[HM]</size>$", button._timeleftText.Text);
                game.Tap(button._button);
                game.WaitFor(GamePopupType.LimitedBundle);
            }
            game.Tap("Buy");
            game.Tap("checkout_pay");
            game.WaitFor(GamePopupType.RewardPopUp);
            game.Settle();
            Assert.Equal(
                (coins + bought * 5000, dust + bought * 400),
                (game.Server.Wallet["vaduvazid"], game.Server.Wallet["dust"])
            );
            game.Tap("Continue");
            // Its pack opens, and the menu comes back after it.
            game.WaitFor(GameStates.PackOpeningSequence);
            game.WaitFor(GameStates.MainMenu);
            game.Run(6);
            game.Settle();
        }

        var achievement = game.Get<AchievementManager>()
            .GetAllAchievements(false)
            .Values.Single(each => each.Id.StartsWith(Tribute));
        // The maximum is one more than the number of sales, because activation already uses the
        // first count: 1 + 2 = 3.
        Assert.Equal((3L, 3L, true), (achievement.Count, achievement.MaxCount, achievement.ClaimTimeSec > 0));
        Assert.DoesNotContain(World.FindAll<LimitedBundleButton>(), button => button._limitedBundle?.Id == Tribute);
        Assert.Null(bundles.GetBundleByBackendId(Tribute));
    }

    [Fact]
    public void Keys_pressed_on_the_menu_after_a_run_do_not_buy_the_offer_that_came_over_it_and_the_checkout_waits_for_a_deliberate_one()
    {
        using var game = Boot(TestPlayer.Returning with { Runs = 4 });
        // Off on a run before the offer comes: it comes over the menu after it, where the player's keys go on to Play.
        game.StartRun(FixtureLevels.WallAhead);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        game.WaitFor(GamePopupType.LimitedBundle);
        // The pauses make these separate presses. None of them may open the checkout, place an
        // order or start a run, which the state check below covers.
        foreach (var key in new[] { Key.Enter, Key.Enter, Key.Space, Key.Enter })
        {
            game.Press(key);
            game.Run(0.6f);
        }
        Assert.False(game.CanTap("checkout_pay"));
        Assert.Empty(ServiceLayers.Store.Orders);
        Assert.Equal(GameStates.MainMenu, game.State);

        // A tap on its price asks, and the checkout takes no Enter pressed as it comes.
        game.Tap("Buy");
        game.WaitUntil(() => game.CanTap("checkout_pay"));
        // This Enter arrives the moment the checkout can be tapped and must not pay. The one
        // pressed after a pause does, which leaves exactly one order.
        PlayerInput.Current.FeedKey(Key.Enter);
        game.Run(1);
        Assert.Empty(ServiceLayers.Store.Orders);
        game.Press(Key.Enter);
        game.WaitFor(GamePopupType.RewardPopUp);
        Assert.Single(ServiceLayers.Store.Orders);
    }

    [Fact]
    public void An_update_that_refills_the_list_during_a_display_pass_leaves_the_pass_to_finish()
    {
        using var game = GameDriver.Boot(server: options => options.WithFeature(FeatureFlagTypes.Limited_Bundles));
        // Holding back each answer keeps the display pass waiting in the middle of its work, long
        // enough for another update to overlap it.
        game.Network.Delay(RpcNames.StoreAchievementUpdate, 1);
        var bundles = game.Get<LimitedBundlesManager>();
        game.WaitUntil(() => game.Network.RequestsTo(RpcNames.StoreAchievementUpdate).Count > 0);
        // This refills the list while the first activation is still unanswered. A foreach running
        // directly over a List that changes throws in .NET, which would end the pass before the
        // later bundles were activated.
        game.Do(() => bundles.UpdateLimitedBundlesAsync().Forget());
        game.Run(4);
        game.Settle();

        // Four, not eight: the second update replaces the entries rather than adding to them, and
        // each one still ends up activated.
        Assert.Equal(4, bundles.Bundles.Count);
        Assert.All(bundles.Bundles, bundle => Assert.True(bundle.Achievement!.Count > 0));
    }

    [Fact]
    public void A_claim_that_fails_at_the_limit_is_tried_again_until_it_holds()
    {
        using var game = Boot();
        game.AllowError("");
        var iap = game.Get<IAPManager>();
        var item = iap.CurrentIAPItems.Single(each => each.Id == "bundle_short_of_coins");
        void Buy()
        {
            // The purchase starts at the store item itself, since the shipped coins' bundle has no
            // button on the menu to tap.
            game.Do(() => iap.StartConfirmationProcess(item, "store", "limitedBundles"));
            game.Tap("checkout_pay");
            game.WaitFor(GamePopupType.RewardPopUp);
            game.Settle();
            game.Tap("Continue");
            game.Run(6);
        }
        // Looked up again on each use, so a check sees the achievement as the manager holds it by
        // then.
        Achievement Bundle() =>
            game.Get<AchievementManager>().GetAllAchievements(false).Values.Single(each => each.Id.StartsWith(Coins));

        Buy();
        // The first purchase stays below the limit. The second reaches it and calls for the claim,
        // so the failure is set between the two.
        game.Network.Fail(Routes.Game.Claim);
        Buy();
        Assert.Equal((3L, 0L), (Bundle().Count, Bundle().ClaimTimeSec));

        game.Network.Restore();
        // No purchase or change of screen happens here: with the network back, the retry has to
        // come by itself as time passes.
        game.Run(3);
        game.Settle();
        Assert.True(Bundle().ClaimTimeSec > 0);
        Assert.True(Bundle().TotalClaimTimeSec > 0);
    }
}
