using System.Text.RegularExpressions;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Data.Payload;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Game.Tests.Progression;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.RunUI;

public sealed class RevivePopupTests
{
    [Fact]
    public void Tokens_double_in_price_and_an_advertisement_revives_once_a_run()
    {
        using var game = Dead(TestPlayer.Returning with { ReviveTokens = 3 });
        game.Tap("Revive");
        DieAgain(game);
        game.Run(1);
        var declineAtFirst = DeclineHeight(game);
        game.Tap("revive_with_ad");
        game.WatchAd();
        DieAgain(game);
        Assert.False(game.CanTap("revive_with_ad"));
        // The spent advertisement leaves its place saying so: the decline stays where a click aimed at it went before.
        game.Run(1);
        Assert.True(game.Shows("This run's free ad revive is spent."));
        Assert.Equal(declineAtFirst, DeclineHeight(game), 1f);
        Assert.Equal(("2", "2"), (Popup(game)._nextReviveCostLabel.Text, Popup(game)._tokenLeftLabel.Text));
        game.Tap("Revive");
        DieAgain(game);
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("revive_token"));
        // With no bundle of tokens on offer the button cannot help, and the player is told where tokens are.
        Assert.True(game.Shows("Too few: more in the shop"));
        Assert.False(Popup(game)._reviveWithTokensButton!.Interactable);

        var continued = game.Server.Events.Where(each => each.Name == "roundContinued").ToList();
        Assert.Equal(["1", "2", "3"], continued.Select(each => each.Value));
        Assert.Equal("""{"Total":3,"Token":2,"Ad":1}""", continued[^1].Metadata!["totalRevives"]);
        Assert.Single(game.Server.Events, each => each.Name == "outOfCurrency");

        game.Tap("revive_decline");
        game.WaitFor(GameStates.ResultScreen);
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        Assert.Equal((0, 0), (game.Manager.RevivesByAd, game.Manager.RevivesByToken));
    }

    /// <summary>
    /// The offer says what getting up keeps: the run's distance, and its coins where it has any, counted as the run's
    /// counter shows them, with the bonus that running again promised.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Keep your {0} m going!")]
    [InlineData(1250, 0, "Keep your {0} m and 1,250 coins going!")]
    [InlineData(0, 50, "Keep your {0} m and 50 coins going!")]
    [InlineData(1250, 50, "Keep your {0} m and 1,300 coins going!")]
    public void The_offer_names_the_distance_and_coins_that_a_revive_carries_on(int coins, int bonus, string said)
    {
        using var game = Dead(TestPlayer.Returning with { ReviveTokens = 1 });
        var run = game.Manager.RunProgress;
        game.Do(() =>
        {
            run.Coins = coins;
            game.Manager.SetRunAgainVisualCoinBonus(bonus);
            // A failed advertisement sets the offer up afresh, and reads the run again.
            Popup(game).ContinueGameAfterAd(AdCallbackStates.Failed);
        });
        game.Run(1);

        var stakes = Popup(game)._stakesLabel!;
        Assert.True(stakes.Object.IsActiveInHierarchy && !stakes.Overflows);
        Assert.Equal(string.Format(said, $"{run.Distance:N0}"), Regex.Replace(stakes.Text, "<[^>]+>", ""));
    }

    /// <summary>One token short of the second revive's price: the click on the token button is no decline.</summary>
    [Fact]
    public void A_click_on_the_token_button_short_of_tokens_ends_nothing_and_the_next_run_pays_one_again()
    {
        using var game = Dead(TestPlayer.Returning with { ReviveTokens = 2 });
        game.Tap("Revive");
        DieAgain(game);
        game.Run(4);
        GameDriver.FeedClick(Popup(game)._reviveWithTokensButton!);
        game.Run(2);
        Assert.Equal((GameStates.ReviveAsk, 1), (game.State, game.Server.Inventory.GetValueOrDefault("revive_token")));

        game.Tap("revive_decline");
        game.WaitFor(GameStates.ResultScreen);
        game.Tap("results_run_again");
        DieAgain(game);
        Assert.Equal("1", Popup(game)._nextReviveCostLabel.Text);
        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("revive_token"));
    }

    [Fact]
    public void An_advertisement_closed_early_gives_ten_new_seconds_and_then_the_run_ends()
    {
        using var game = Dead();
        game.Run(0.3f);
        game.Tap("revive_with_ad");
        game.Tap("Close");
        game.Run(9.5f);
        Assert.Equal((GameStates.ReviveAsk, "1"), (game.State, Popup(game)._selectCounterLabel.Text));

        game.WaitFor(GameStates.GameOver, seconds: 1);
        game.WaitFor(GameStates.ResultScreen);
        Assert.Single(game.Network.RequestsTo(RpcNames.EndOfRun));
    }

    /// <summary>The advertisement comes in during the countdown, just as the player clicks the token button's lower edge.</summary>
    [Fact]
    public void An_advertisement_that_comes_in_late_moves_nothing_and_a_click_on_the_token_button_pays_with_a_token()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        var limits = game.Get<AdMediationManager>().AdsSettings!.Rewarded!;
        var perDay = limits.PerDay;
        limits.PerDay = 0;
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Run(0.6f);
        var pay = Popup(game)._reviveWithTokensButton!.RectTransform;
        var (before, lowerEdge) = (pay.WorldRect, new Vector2(pay.WorldRect.Center.X, pay.WorldRect.Min.Y + 10));
        limits.PerDay = perDay;
        game.Run(1);
        Assert.True(game.CanTap("revive_with_ad"));
        Assert.Equal(before, pay.WorldRect);

        var click = Canvas.ToPixels(lowerEdge) / Application.ScreenSize;
        game.TapAt(click.X, click.Y);
        game.WaitFor(GameStates.Running);
        Assert.Equal((1, 0), (game.Manager.RevivesByToken, game.Manager.RevivesByAd));
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("revive_token"));
    }

    /// <summary>
    /// A revive asked for once the server has gone says so; then the revive buttons, which take no more taps in this
    /// opening, show it and name no key, also after the countdown's next second, while declining still ends the run.
    /// </summary>
    [Fact]
    public void A_revive_asked_for_with_the_server_gone_leaves_the_revive_buttons_plainly_shut()
    {
        using var game = Dead(TestPlayer.Returning with { ReviveTokens = 3 });
        game.LoseConnection();
        game.Tap("Revive");
        Assert.True(game.IsOpen(GamePopupType.NoConnectionOnReviveScreen));
        game.Tap("common_ok");

        var popup = Popup(game);
        for (var second = 0; second < 2; second++)
        {
            Assert.False(popup._reviveWithTokensButton!.Interactable);
            Assert.False(popup._reviveWithAdsButton.Interactable);
            Assert.False(popup._tokenKeyName!.IsActiveInHierarchy);
            game.Run(1.1f);
        }
        game.Press(Key.Enter);
        Assert.False(game.IsOpen(GamePopupType.NoConnectionOnReviveScreen));
        Assert.Equal(GameStates.ReviveAsk, game.State);

        game.Tap("revive_decline");
        game.WaitUntil(() => game.States.Contains(GameStates.GameOver), what: "the run's end");
        Assert.Equal(3, game.Server.Inventory["revive_token"]);
    }

    [Fact]
    public void Declining_is_ignored_while_the_tokens_are_being_paid()
    {
        using var game = Dead(TestPlayer.Returning with { ReviveTokens = 1 });
        game.Network.Delay(RpcNames.ConsumeReviveToken, 2);
        game.Tap("Revive");
        game.Tap("revive_decline");
        game.WaitFor(GameStates.Running);

        Assert.DoesNotContain(GameStates.GameOver, game.States);
    }

    /// <summary>
    /// The keys named on the offer: Enter takes the token button while the tokens pay; short of them, the free
    /// advertisement leads, above the token button, in the main action's colour and with the key on it; with no
    /// advertisement either, Enter shakes the shortfall. Esc takes the cross, which ends the offer as declining does.
    /// </summary>
    [Fact]
    public void Enter_pays_the_tokens_short_of_them_watches_the_ad_and_escape_turns_the_offer_down()
    {
        using var game = Dead(TestPlayer.Returning with { ReviveTokens = 1 });
        game.Run(1);
        Assert.True(game.Shows("Enter") && game.Shows("Esc"));
        Assert.True(LooksOf(game) is (ButtonLook.Primary, ButtonLook.Magic));
        game.Press(Key.Enter);
        DieAgain(game);

        game.Run(1);
        var (watch, pay) = (Popup(game)._reviveWithAdsButton, Popup(game)._reviveWithTokensButton!);
        Assert.True(LooksOf(game) is (ButtonLook.Secondary, ButtonLook.Primary));
        Assert.True(
            watch.Object.Require<RectTransform>().WorldRect.Min.Y > pay.Object.Require<RectTransform>().WorldRect.Max.Y
        );
        Assert.Equal(new LocalizedString("revive_short_free").Get(), Popup(game)._priceRuleLabel!.Text);
        game.Press(Key.Enter);
        game.WatchAd();
        DieAgain(game);

        var shaken = 0;
        Popup(game)._tokensShortEvent!.Subscribe(() => shaken++);
        game.Press(Key.Enter);
        game.Run(1);
        Assert.Equal((GameStates.ReviveAsk, 1), (game.State, shaken));
        Assert.True(Popup(game)._shortOfTokens!.IsActiveInHierarchy);
        Assert.Equal(new LocalizedString("revive_price_next").Get("1"), Popup(game)._priceRuleLabel!.Text);

        game.Press(Key.Escape);
        game.WaitFor(GameStates.GameOver);
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("revive_token"));
    }

    static (ButtonLook Tokens, ButtonLook Advertisement) LooksOf(GameDriver game) =>
        (
            Popup(game)._reviveWithTokensButton!.Object.Require<ButtonSkin>().Look,
            Popup(game)._reviveWithAdsButton.Object.Require<ButtonSkin>().Look
        );

    /// <summary>
    /// A player who hammers Enter pays with it, and goes on hammering as the payment fails: the message that says so,
    /// as it comes up, takes none of it, and the same key a moment later answers it.
    /// </summary>
    [Fact]
    public void Enter_hammered_on_as_a_payment_fails_leaves_its_message_up_until_it_has_been_seen()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.AllowError("");
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Network.Cut(RpcNames.ConsumeReviveToken);
        var framesShown = 0;
        game.WaitUntil(() =>
        {
            PlayerInput.Current.FeedKey(Key.Enter);
            if (game.IsOpen(GamePopupType.RevivePaymentFailed))
                framesShown++;
            return framesShown * GameDriver.FrameSeconds >= UiSystem.ArrivalSeconds - 2 * GameDriver.FrameSeconds;
        });
        game.Step(2);
        Assert.True(game.IsOpen(GamePopupType.RevivePaymentFailed));

        game.Press(Key.Enter);
        game.WaitFor(GameStates.ResultScreen);
    }

    /// <summary>
    /// Enter hammered on through the crash was meant for the run: the offer that comes up pays nothing with it in its
    /// first moment, and the same key a moment later pays.
    /// </summary>
    [Fact]
    public void Enter_pressed_on_through_the_crash_pays_nothing_as_the_offer_comes_up()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 3 });
        game.StartRun(FixtureLevels.WallAhead);
        var framesShown = 0;
        game.WaitUntil(() =>
        {
            PlayerInput.Current.FeedKey(Key.Enter);
            if (game.State == GameStates.ReviveAsk)
                framesShown++;
            return framesShown * GameDriver.FrameSeconds >= UiSystem.ArrivalSeconds - 2 * GameDriver.FrameSeconds;
        });
        game.Step(2);
        Assert.Equal(GameStates.ReviveAsk, game.State);
        Assert.Equal((0, 3), (game.Manager.RevivesByToken, game.Server.Inventory.GetValueOrDefault("revive_token")));

        game.Press(Key.Enter);
        game.WaitUntil(() => game.Manager.RevivesByToken == 1, what: "the token revive");
    }

    /// <summary>
    /// The offer comes up 1.5 s after the fall, under a finger that may be on its way to the pause button: its cross
    /// stands across the screen from that button, and still skips the offer.
    /// </summary>
    [Fact]
    public void The_cross_stands_across_the_screen_from_the_pause_button_and_skips_the_offer()
    {
        using var game = Dead();
        game.Run(1);
        var pause = World.Find<RunningUI>()!.Object.FindDescendant("Pause")!.Get<RectTransform>()!.WorldRect;
        var cross = game.FindControl("Close")!.Object.Get<RectTransform>()!.WorldRect;
        Assert.True(Vector2.Distance(pause.Center, cross.Center) > 600, $"the cross at {cross}, the pause at {pause}");

        game.Tap("Close");
        game.WaitFor(GameStates.GameOver);
    }

    /// <summary>
    /// The comic's skip is tapped on the way into every run: no answer of the revive offer, with tokens enough or
    /// short of them, stands where it stood, so that the habit never turns a revive down or pays for one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void No_answer_of_the_offer_stands_where_the_comics_skip_stood(int tokens)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = tokens });
        game.StartComic(FixtureLevels.WallAhead);
        game.Run(0.6f);
        var skip = WorldRect(game.FindControl("comic_skip")!);
        game.PassComic();
        game.WaitFor(GameStates.ReviveAsk);
        game.Run(1);

        var answers = Popup(game).Object.GetAllInChildren<Control>().Where(each => each.Object.IsActiveInHierarchy);
        Assert.True(answers.Count() >= 4, "The offer is not up with its answers.");
        foreach (var answer in answers)
        {
            var place = WorldRect(answer);
            Assert.True(place.Intersect(skip).IsEmpty, $"{answer.Object.Name} at {place}, the skip at {skip}");
        }
    }

    static Rect WorldRect(Control control) => control.Object.Require<RectTransform>().WorldRect;

    /// <summary>
    /// A payment that the server refuses, one that never reaches it, and one for a run that it cannot be made to open:
    /// each says that no token was spent before the run ends, and is logged with its reason.
    /// </summary>
    [Theory]
    [InlineData("spent elsewhere", "does not have 1 of revive_token")]
    [InlineData("cut", "")]
    [InlineData("unstarted", "no such run")]
    public void A_token_revive_that_goes_unpaid_says_so_spends_nothing_and_then_ends_the_run(string how, string reason)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.AllowError("");
        if (how == "unstarted")
            game.Network.Fail(RpcNames.StartRun);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Network.Restore();
        if (how == "unstarted")
            game.Network.Fail(RpcNames.StartRun);
        if (how == "cut")
            game.Network.Cut(RpcNames.ConsumeReviveToken);
        else if (how == "spent elsewhere")
            game.BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { ["revive_token"] = 0 });
        List<string> lines = [];
        GameLog.Configure(true, GameLogCategory.All, GameLogPriority.Debug);
        EngineLog.Output = entry => lines.Add(entry.Message);

        game.Tap("Revive");
        game.WaitFor(GamePopupType.RevivePaymentFailed);
        game.Run(12);
        Assert.Equal(GameStates.ReviveAsk, game.State);
        Assert.True(game.Shows("Not a token spent"));
        game.Tap("common_ok");
        game.WaitFor(GameStates.ResultScreen);

        Assert.Equal(how == "spent elsewhere" ? 0 : 1, game.Server.Inventory.GetValueOrDefault("revive_token"));
        Assert.Contains(lines, line => line.Contains("revive for 1 tokens was refused") && line.Contains(reason));
        Assert.Contains(lines, line => line.EndsWith("[REVIVE] the run ends unpaid"));
    }

    /// <summary>The server was away as the run began, and is back when he falls: the run is opened, and the revive paid.</summary>
    [Fact]
    public void A_token_revive_pays_for_a_run_that_began_while_the_server_was_away()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.AllowError("");
        game.Network.Cut();
        game.StartRun(FixtureLevels.WallAhead);
        game.Run(1);
        game.Network.Restore();
        game.WaitFor(GameStates.ReviveAsk);

        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("revive_token"));
    }

    [Fact]
    public void The_countdown_waits_for_a_bundle_of_tokens_and_then_starts_over()
    {
        using var game = Dead();
        game.Get<LimitedBundlesManager>()
            .Bundles.Add(BundleFixtures.OnOffer("short_of_tokens", BundleSubConditions.REVIVE_TOKENS));
        game.Run(1);
        // Short of tokens, the button says that it buys the bundle, and once they are bought that it revives.
        Assert.True(Popup(game)._reviveWithTokensButton!.Interactable && game.Shows("Buy"));
        // The button then names the bundle's price, so the shortfall names the revive's.
        Assert.True(game.Shows("Too few: revive costs 1") && !game.Shows("Too few: more in the shop"));
        game.Tap("Revive");
        game.Run(12);
        game.BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { ["revive_token"] = 5 });
        game.Do(() => game.UI.OnPopupClosed!(GamePopupType.LimitedBundle));
        game.Settle();

        Assert.Equal(("10", "5"), (Popup(game)._selectCounterLabel.Text, Popup(game)._tokenLeftLabel.Text));
        Assert.False(game.Shows("Buy"));
        Assert.Empty(game.Network.RequestsTo(RpcNames.ConsumeReviveToken));
    }

    /// <summary>What the bundle gave is shown over the offer, whose seconds wait until the player has read it.</summary>
    [Fact]
    public void Tokens_bought_from_the_offer_revive_however_long_the_panel_of_what_they_gave_stays()
    {
        using var game = LimitedBundleTests.Boot(
            server: LimitedBundleTests.Flag(("short_of_tokens", new { ShowSettings = new { PopsAtStart = false } }))
        );
        BuyTokensFromTheFirstDeath(game);
        game.Run(15);
        Assert.Equal(GameStates.ReviveAsk, game.State);

        game.Tap("common_continue");
        game.Settle();
        Assert.Equal("10", Popup(game)._selectCounterLabel.Text);
        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        Assert.Equal(4, game.Server.Inventory["revive_token"]);
    }

    /// <summary>The one-off bundle of tokens was bought at the first death: short again later, the button still leads to more.</summary>
    [Fact]
    public void Short_of_tokens_at_a_later_death_the_token_button_still_leads_to_more()
    {
        using var game = LimitedBundleTests.Boot(
            server: LimitedBundleTests.Flag(
                ("short_of_tokens", new { ShowSettings = new { PopsAtStart = false } }),
                ("spare_tokens", new { })
            )
        );
        BuyTokensFromTheFirstDeath(game);
        game.Tap("common_continue");
        game.Settle();
        game.Tap("Revive");
        DieAgain(game);
        game.Tap("Revive");
        DieAgain(game);

        Assert.Equal(("4", "2"), (Popup(game)._nextReviveCostLabel.Text, Popup(game)._tokenLeftLabel.Text));
        // It says what it buys and for how much, not the revive's price: a purchase must never read as a gift.
        Assert.True(
            game.Shows("Buy 3") && game.Shows("for €1.49") && Popup(game)._reviveWithTokensButton!.Interactable
        );
        Assert.False(Popup(game)._nextReviveCostLabel.Object.IsActiveInHierarchy);
        // Enter revives only with the tokens held: short of them it opens no paid offer, and the button names no key.
        // It takes the free advertisement instead, while there is one.
        Assert.False(Popup(game)._tokenKeyName!.IsActiveInHierarchy);
        game.Press(Key.Enter);
        game.Run(0.5f);
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
        game.WatchAd();
        DieAgain(game);
        game.Press(Key.Enter);
        game.Run(0.5f);
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
        game.Tap("Revive");
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.Equal("spare_tokens", game.Get<LimitedBundlesManager>().CurrentBundle?.Id);
        Assert.True(game.Shows("Spare Tokens"));
    }

    /// <summary>
    /// The bundle's window closes between the countdown's second and the click on "Buy": the click spends
    /// nothing and ends nothing, and the button says at once that it cannot help.
    /// </summary>
    [Fact]
    public void A_bundle_of_tokens_that_runs_out_just_before_the_click_ends_nothing()
    {
        using var game = LimitedBundleTests.Boot(
            server: LimitedBundleTests.Flag(("spare_tokens", new { ShowSettings = new { PopsAtStart = false } }))
        );
        var bundle = game.Get<LimitedBundlesManager>().Bundles.Single();
        var end = DateTimeOffset.FromUnixTimeSeconds(bundle.Achievement!.ExpireTimeSec);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Clock.Advance(end - game.Clock.GetUtcNow() - TimeSpan.FromSeconds(1.5));
        game.Run(1.1f);
        Assert.True(game.Shows("Buy") && Popup(game)._reviveWithTokensButton!.Interactable);

        game.Clock.Advance(TimeSpan.FromSeconds(0.5));
        game.Tap("Revive");
        game.Run(1);

        Assert.Equal(GameStates.ReviveAsk, game.State);
        Assert.Empty(game.Network.RequestsTo(RpcNames.ConsumeReviveToken));
        Assert.False(game.IsOpen(GamePopupType.RevivePaymentFailed));
        Assert.True(game.Shows("Too few: more in the shop") && !Popup(game)._reviveWithTokensButton!.Interactable);
        game.WaitFor(GameStates.GameOver, seconds: 10);
    }

    [Theory]
    [InlineData(10, 5, true, "revive_decline")]
    [InlineData(9, 5, false, "revive_decline")]
    [InlineData(10, 4, false, "revive_decline")]
    [InlineData(10, 5, true, "Escape")]
    [InlineData(10, 4, false, "Escape")]
    public void Declining_shows_an_interstitial_only_when_one_is_due(
        int runs,
        int runsWithoutAd,
        bool isShown,
        string how
    )
    {
        using var game = Dead(TestPlayer.Returning with { Runs = runs });
        var ads = game.Get<AdMediationManager>();
        for (var i = 0; i < runsWithoutAd; i++)
            ads.IncreaseRunWithNoAd();
        game.Run(0.5f);
        if (how == "Escape")
            game.Press(Key.Escape);
        else
            game.Tap(how);
        game.Run(1);

        Assert.Equal((isShown, isShown ? 0 : runsWithoutAd + 1), (game.Shows("Crown Polish"), ads.RunsAfterLastAd));
    }

    [Fact]
    public void A_stalled_frame_costs_the_offer_none_of_its_ten_seconds()
    {
        using var game = Dead();
        // The first drawing of a screen can hold one frame for seconds on a slow machine.
        (game.FrameLength, var frame) = (6, game.FrameLength);
        game.Step();
        game.FrameLength = frame;
        game.Run(9.2f);
        Assert.Equal((GameStates.ReviveAsk, "1"), (game.State, Popup(game)._selectCounterLabel.Text));

        game.WaitFor(GameStates.GameOver, seconds: 1);
    }

    /// <summary>On a slow machine each frame may take longer than a digit's share, most of it before it is shown.</summary>
    [Fact]
    public void Every_digit_of_the_way_back_stays_for_frames_even_when_each_frame_stalls()
    {
        using var game = Dead(TestPlayer.Returning with { ReviveTokens = 1 });
        game.Tap("Revive");
        var label = Popup(game)._counterLabel;
        game.WaitUntil(() => label.Object.IsActiveInHierarchy);
        game.FrameLength = 0.4f;
        var shown = new List<string>();
        game.Stepping += () =>
        {
            if (game.State == GameStates.ReviveAsk && label.Object.IsActiveInHierarchy)
                shown.Add(label.Text);
        };

        game.WaitFor(GameStates.Running);

        Assert.Equal(["5", "4", "3", "2", "1"], shown.Distinct());
        Assert.All(shown.CountBy(digit => digit), each => Assert.True(each.Value >= 3, $"{each.Key} for {each.Value}"));
    }

    /// <summary>Seen from the frame that the offer opens in: never his back, nor the start of a fall, nor a cut crown.</summary>
    [Fact]
    public void The_fallen_figure_faces_the_player_whole_from_the_first_frame_in_every_look()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 200 });
        game.StartRun(FixtureLevels.Clear);
        var wardrobe = Content.Shell.Wardrobe.SkinsAndProps;
        foreach (var skin in wardrobe.Skins.Prepend(wardrobe.DefaultSkin))
        {
            game.Do(() => game.Manager.CurrentSelectedSkin = skin);
            game.Run(1);
            game.Do(game.Runner.Death);
            game.WaitFor(GameStates.ReviveAsk);

            var figure = Popup(game).Object.GetAllInChildren<Animator>().Single().Object;
            var camera = Popup(game).Object.GetAllInChildren<SceneCamera>().Single();
            var hips = figure.FindDescendant("Hips")!.Transform;
            var towardCamera = Vector3.Normalize(camera.Transform.Position - hips.Position) with { Y = 0 };
            Assert.True(Vector3.Dot(hips.Forward with { Y = 0 }, towardCamera) > 0.8f, $"{skin.Id} turns away");
            // The middle of each part's top, bottom and sides lies on it, where a box's corners would not.
            foreach (var part in figure.GetAllInChildren<MeshRenderer>())
            foreach (var point in Extremes(part.Bounds).Select(camera.WorldToScreen))
                Assert.True(
                    point.X >= 0 && point.Y >= 0 && point.X <= camera.PixelSize.X && point.Y <= camera.PixelSize.Y,
                    $"{skin.Id}: {part.Object.Name} reaches {point} of {camera.PixelSize}"
                );

            game.Tap("Revive");
            game.WaitFor(GameStates.Running);
        }
    }

    /// <summary>
    /// The offer says why its price is what it is, and the countdown says what it counts, in words that fit on the
    /// largest and the smallest window.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 800)]
    [InlineData("es", 1280, 800)]
    [InlineData("en", 270, 480)]
    [InlineData("es", 270, 480)]
    public void The_price_is_explained_and_the_seconds_are_named_and_both_fit(string language, int width, int height)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 3 });
        Localization.Selected = new(language);
        game.Do(() => Application.ScreenSize = new(width, height));
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        AssertSays(new LocalizedString("revive_price_first").Get());

        game.Tap("Revive");
        DieAgain(game);
        AssertSays(new LocalizedString("revive_price_next").Get("1"));

        void AssertSays(string rule)
        {
            game.Run(1);
            var popup = Popup(game);
            var unit = popup
                ._selectCountDownContainer.GetAllInChildren<Label>()
                .Single(label => label.Text == new LocalizedString("revive_seconds_left").Get());
            Assert.Equal(rule, popup._priceRuleLabel!.Text);
            foreach (var label in new[] { popup._priceRuleLabel, unit })
            {
                Assert.True(label.Object.IsActiveInHierarchy);
                Assert.False(label.Overflows, $"\"{label.Text}\" does not fit.");
                Assert.True(label.ShownSize >= Theme.SmallestText, $"\"{label.Text}\" is drawn at {label.ShownSize}.");
                var area = label.Object.Require<RectTransform>().WorldRect;
                Assert.True(Canvas.Screen.Contains(area), $"\"{label.Text}\" leaves the screen.");
            }
        }
    }

    static IEnumerable<Vector3> Extremes(Bounds box) =>
        [
            box.Center with
            {
                Y = box.Max.Y,
            },
            box.Center with
            {
                Y = box.Min.Y,
            },
            box.Center with
            {
                X = box.Min.X,
            },
            box.Center with
            {
                X = box.Max.X,
            },
        ];

    /// <summary>
    /// The opening of an event run went unanswered, whether or not it reached the server: the advertisement's revive
    /// opens it again, so that the server knows the run whose tokens pay for the next revive, and the event is paid
    /// for once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_run_whose_opening_went_unanswered_takes_a_token_revive_after_an_advertisement(bool reached)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.AllowError("");
        game.Tap(World.FindAll<UIActiveEventButton>().First()._actionButton);
        game.WaitFor(GamePopupType.ActiveEventPopup);
        var token = World.Find<UIActiveEventsPopupContent>()!.CurrentActiveEvent!.AdditionalProperties[
            "active_token_id"
        ];
        var tokens = game.Server.Wallet[token];
        if (reached)
            game.Network.LoseAnswer(RpcNames.StartRun);
        else
            game.Network.Fail(RpcNames.StartRun);
        game.Tap("Play event");
        game.WaitFor(GameStates.MemeDisplay);
        game.PassComic();
        game.WaitFor(GameStates.Running);
        game.Network.Restore();
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_with_ad");
        game.WatchAd();
        DieAgain(game);

        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        Assert.Equal(
            (0, tokens - 1),
            (game.Server.Inventory.GetValueOrDefault("revive_token"), game.Server.Wallet[token])
        );
    }

    static UIRevivePopup Popup(GameDriver game) => World.Find<UIRevivePopup>()!;

    static float DeclineHeight(GameDriver game) =>
        game.FindControl("revive_decline")!.Object.Require<RectTransform>().WorldRect.Center.Y;

    static GameDriver Dead(TestPlayer? player = null)
    {
        var game = GameDriver.Boot(player);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        return game;
    }

    static void DieAgain(GameDriver game)
    {
        game.WaitFor(GameStates.Running);
        game.Run(1);
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
    }

    /// <summary>A death short of tokens, whose token button opens their bundle, bought through the checkout.</summary>
    static void BuyTokensFromTheFirstDeath(GameDriver game)
    {
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("Revive");
        game.WaitFor(GamePopupType.LimitedBundle);
        game.Tap(World.Find<LimitedBundlePopUp>()!._buyBtn);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
    }
}
