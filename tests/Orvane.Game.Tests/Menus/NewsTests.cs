using Newtonsoft.Json;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Game.Tests.Progression;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public sealed class NewsTests
{
    static object Item(string id, string type, string? reference = null, string title = "news_welcome_title") =>
        new
        {
            id,
            notificationType = type,
            titleStrId = title,
            bodyStrId = "news_welcome_body",
            art = "",
            backgroundArt = "",
            referenceId = reference ?? "",
            active = true,
        };

    /// <summary>The menu opens the news as it comes up, with these items in place of the server's.</summary>
    static (GameDriver Game, UINewsOfTheDay News) Open(params object[] items)
    {
        var game = Launch(items);
        game.WaitFor(GamePopupType.NewsOfTheDayPopup);
        return (game, game.WaitFor<UINewsOfTheDay>());
    }

    static GameDriver Launch(
        object[] items,
        string? allowedError = null,
        Func<ServerOptions, ServerOptions>? server = null
    )
    {
        var game = GameDriver.Launch(TestPlayer.Returning with { HasSeenNews = false }, server);
        game.Network.Answer(RpcNames.GetNews, JsonConvert.SerializeObject(items));
        if (allowedError is not null)
            game.AllowError(allowedError);
        game.FinishLoading();
        return game;
    }

    /// <summary>The shipped offer of event tokens, as the news tells of it after a greeting.</summary>
    static GameDriver LaunchWithBundle() =>
        Launch(
            [Item("hello", "notification"), Item("tokens", "limited_bundles", "short_of_event_tokens")],
            server: server => server.WithFeature(FeatureFlagTypes.Limited_Bundles)
        );

    static string[] Seen(GameDriver game) =>
        [
            .. game
                .Network.RequestsTo(RpcNames.SeenNews)
                .SelectMany(request => JsonConvert.DeserializeObject<NewsOfTheDaySeenPayload>(request.Body)!.Ids!),
        ];

    [Fact]
    public void The_news_opens_once_a_launch_with_its_slides_in_the_order_of_their_kinds()
    {
        var (game, news) = Open(
            Item("pass", "battle_pass"),
            Item("hello", "notification"),
            Item("help", "url", "https://example.org/help", title: "no_such_text"),
            Item("shop", "Store"),
            Item("odd", "no_such_kind"),
            Item("numbered", "3")
        );
        using var _ = game;

        Assert.Equal(3, news.SlideCount);
        Assert.Equal("hello", news.CurrentNews?.id);
        Assert.True(game.Shows("Hail, Vorgath!"));
        Assert.False(game.CanTap("news_ui_go"));
        Assert.Equal(
            ["notification", "Store", "url", "battle_pass", "no_such_kind", "3"],
            game.Manager.NewsOfTheDayConfigsAvailable!.Select(item => item.notificationType)
        );

        game.Tap("news_ui_next");
        Assert.Equal("help", news.CurrentNews?.id);
        Assert.True(game.Shows("Open Custom URL"));
        Assert.True(game.Shows("Next"));
        game.Tap("news_ui_next");
        // The last slide's way on closes the news, and says so.
        Assert.True(game.Shows("Done") && !game.Shows("Next"));
        game.Tap("news_ui_next");
        game.Settle();

        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.Equal(["hello", "help", "pass"], Seen(game));
        // The server serves none of them again, now that all are seen, to the menu that comes back from elsewhere.
        game.Network.Answer(RpcNames.GetNews, "[]");
        game.ChangeState(GameStates.ProfileScreen);
        game.Settle();
        game.ChangeState(GameStates.MainMenu);
        game.Run(1.5f);
        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));

        // What came by itself opens again on asking, from its first slide.
        game.Tap("News");
        Assert.Equal("hello", game.WaitFor<UINewsOfTheDay>().CurrentNews?.id);
        game.Press(Key.Escape);
        game.Settle();

        // Nor does the game that starts again on another account, within the same launch.
        game.Do(game.Get<AccountManager>().RestartApp);
        game.WaitUntil(() => game.State is GameStates.Loading, what: "the restart");
        game.FinishLoading();
        game.Run(1.5f);
        Assert.Equal(GameStates.MainMenu, game.State);
        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
    }

    /// <summary>
    /// The news' way on takes Enter, and stands over Play: a click more than the pages need, or the key that closed
    /// them, lands on nothing, and the menu takes taps again a moment later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_more_than_the_news_needs_does_not_start_a_run(bool byKey)
    {
        var (game, _) = Open(Item("hello", "notification"), Item("help", "url", "https://example.org/help"));
        using var __ = game;
        game.Run(0.8f);
        var next = game.FindControl("news_ui_next")!;
        var play = World.Find<UIMainMenu>()!._playBtn.RectTransform.WorldRect;
        Assert.True(play.Contains(next.RectTransform.WorldRect.Center), "The way on no longer stands over Play.");

        for (var press = 0; press < 3; press++)
        {
            if (byKey)
                PlayerInput.Current.FeedKey(Key.Enter);
            else
                GameDriver.FeedClick(next);
            game.Run(0.3f);
        }
        game.Run(1);

        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.Equal(["hello", "help"], Seen(game));
        Assert.Equal(GameStates.MainMenu, game.State);
        game.Tap("Play");
        game.WaitUntil(() => game.State != GameStates.MainMenu, what: "the run");
    }

    [Fact]
    public void Without_news_the_menu_has_no_button_for_it()
    {
        using var game = Launch([]);
        game.Run(1.5f);
        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.False(game.CanTap("News"));
    }

    [Fact]
    public void The_news_waits_until_a_popup_already_open_has_closed()
    {
        using var game = Launch([Item("hello", "notification")]);
        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        var ui = game.Get<UIManager>();
        game.Do(() => ui.SetPopupActive(GamePopupType.Settings, true));
        game.Run(3);
        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));

        game.Do(() => ui.SetPopupActive(GamePopupType.Settings, false));
        game.WaitFor(GamePopupType.NewsOfTheDayPopup);
    }

    /// <summary>The back key puts the news away rather than turning the page; what was not shown is not reported.</summary>
    [Fact]
    public void The_back_key_closes_the_news_and_reports_only_the_slide_on_show()
    {
        var (game, _) = Open(Item("hello", "notification"), Item("help", "url", "https://example.org/help"));
        using var __ = game;

        game.Press(Key.Escape);
        game.Settle();

        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.Equal(["hello"], Seen(game));
    }

    [Fact]
    public void A_slide_s_button_leads_on_then_reports_it_seen_and_closes_the_news()
    {
        static string? PageKind() =>
            World.Find<UINewsOfTheDay>()?.Object.FindDescendant("Page kind")?.GetInChildren<Label>()?.Text;
        var (game, _) = Open(Item("hello", "notification"), Item("vault", "duskspire_vault"));
        using var __ = game;
        // Each page says what it is, and a page with a way on says what its button does.
        Assert.Equal("Message", PageKind());
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Puts the news away", StringComparison.Ordinal));
        game.Tap("news_ui_next");
        Assert.Equal("Lair", PageKind());
        Assert.True(game.Shows("Puts the news away and opens the lair's vault"), string.Join(" | ", game.Texts));

        game.Tap("news_ui_go");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);

        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.Equal(["hello", "vault"], Seen(game));
        Assert.Equal(DuskspireController.CollectionView.ItemCollection, lair.CurrentView);
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org/help", true)]
    [InlineData("/pages/help.html", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/\" & calc & \"", true)]
    public void A_link_opens_only_a_web_address_and_hands_it_over_as_one_address(string address, bool opens)
    {
        var (game, _) = Open(Item("link", "url", address));
        using var __ = game;

        game.Tap("news_ui_go");
        game.Settle();

        Assert.Equal(opens, game.OpenedPages.Count == 1);
        Assert.All(game.OpenedPages, page => Assert.True(page.IsAbsoluteUri && page.Scheme is "http" or "https"));
        Assert.Equal(["link"], Seen(game));
    }

    [Fact]
    public void News_of_which_no_slide_can_be_made_closes_again()
    {
        using var game = Launch(
            [Item("gone", "limited_bundles", "no_such_bundle"), Item("none", "none")],
            allowedError: "could not be shown"
        );
        game.Run(1.5f);
        game.Settle();

        Assert.Contains(game.Errors, error => error.Contains("could not be shown"));

        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.Empty(Seen(game));
    }

    [Fact]
    public void The_news_and_an_offer_that_pops_up_at_the_start_stand_one_at_a_time()
    {
        using var game = Launch([Item("hello", "notification")], server: options =>
            LimitedBundleTests
                .Flag(("short_of_tokens", LimitedBundleTests.PopsAtTheStart))(options)
                .WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        bool News() => game.IsOpen(GamePopupType.NewsOfTheDayPopup);
        bool Offer() => game.IsOpen(GamePopupType.LimitedBundle);
        var (sawNews, sawOffer, sawBoth) = (false, false, false);
        for (var frame = 0; frame < 600 && !(sawNews && sawOffer); frame++)
        {
            game.Step();
            (sawNews, sawOffer, sawBoth) = (sawNews || News(), sawOffer || Offer(), sawBoth || (News() && Offer()));
            if ((News() || Offer()) && (game.CanTap("Close") || game.CanTap("news_ui_next")))
            {
                game.Run(0.5f);
                game.Tap(Offer() ? "Close" : "news_ui_next");
            }
        }

        Assert.True(sawNews && sawOffer);
        Assert.False(sawBoth);
    }

    /// <summary>
    /// The news comes over the menu first and the offer only after it; one that the news showed on a slide does not pop
    /// up again, and the next one on offer does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offer_waits_for_the_menu_and_the_news_and_does_not_pop_up_again_after_its_slide(bool second)
    {
        (string, object)[] offers = second
            ?
            [
                ("short_of_event_tokens", LimitedBundleTests.PopsAtTheStart),
                ("short_of_tokens", LimitedBundleTests.PopsAtTheStart),
            ]
            : [("short_of_event_tokens", LimitedBundleTests.PopsAtTheStart)];
        using var game = Launch(
            [Item("tokens", "limited_bundles", "news_short_of_event_tokens"), Item("hello", "notification")],
            server: options => LimitedBundleTests.Flag(offers)(options).WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.WaitFor(GamePopupType.NewsOfTheDayPopup);
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
        while (game.IsOpen(GamePopupType.NewsOfTheDayPopup))
        {
            game.Tap("news_ui_next");
            game.Run(0.3f);
        }
        game.Run(3);

        Assert.Equal(second, game.IsOpen(GamePopupType.LimitedBundle));
        if (second)
            Assert.Equal("short_of_tokens", game.Get<LimitedBundlesManager>().CurrentBundle?.Id);
    }

    [Fact]
    public void A_bundle_s_slide_is_its_offer_without_a_close_and_buying_it_closes_the_news()
    {
        using var game = Launch(
            [Item("tokens", "limited_bundles", "news_short_of_event_tokens"), Item("hello", "notification")],
            server: options =>
                LimitedBundleTests
                    .Flag(
                        (
                            "short_of_event_tokens",
                            new { ShowSettings = new { IsOnMainMenu = false, PopsAtStart = false } }
                        )
                    )(options)
                    .WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.WaitFor(GamePopupType.NewsOfTheDayPopup);
        game.Tap("news_ui_next");
        var offer = World.Find<LimitedBundlePopUp>()!;
        Assert.Equal("short_of_event_tokens", offer.Bundle?.Id);
        Assert.False(offer._closeBtn.Object.IsActive);

        game.Tap("Buy");
        game.Run(0.3f);
        game.Tap("checkout_pay");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.Equal(["hello"], Seen(game));
    }

    /// <summary>The offer was all the news had: asked for again once it is bought, the news has nothing to show.</summary>
    [Fact]
    public void Asked_for_again_the_news_leaves_out_an_offer_bought_since()
    {
        using var game = Launch([Item("tokens", "limited_bundles", "news_short_of_event_tokens")], server: options =>
            LimitedBundleTests
                .Flag(
                    ("short_of_event_tokens", new { ShowSettings = new { IsOnMainMenu = false, PopsAtStart = false } })
                )(options)
                .WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.WaitFor(GamePopupType.NewsOfTheDayPopup);
        game.Run(0.5f);
        game.Tap("Buy");
        game.Run(0.3f);
        game.Tap("checkout_pay");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        game.Tap("common_continue");
        game.Settle();

        game.Tap("News");
        game.Run(1);
        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.False(game.CanTap("News"));
    }

    /// <summary>
    /// An event whose end has passed since the news came would close the news as soon as its card came on show: asked
    /// for again, the news leaves it out, and with nothing else to show it does not open, not even for a frame.
    /// </summary>
    [Fact]
    public void Asked_for_again_the_news_leaves_out_an_event_that_has_ended_since()
    {
        var trial = new ActiveEventTrial("frostld", (2, 8, false)) { EndsIn = TimeSpan.FromMinutes(1) };
        using var game = ActiveEventPopupTests.Boot(events: trial);
        game.Do(() =>
            game.Manager.NewsOfTheDayConfigsAvailable = NewsOfTheDayConfigParser.FromJson(
                JsonConvert.SerializeObject(new[] { Item(trial.Id, "active_event", trial.LevelKey) })
            )
        );
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        game.Run(0.5f);

        game.Do(() => game.Get<UIMainMenu>().OpenNews());
        Assert.False(game.IsOpen(GamePopupType.NewsOfTheDayPopup));
        Assert.Empty(game.Manager.NewsOfTheDayConfigsAvailable!);
    }

    /// <summary>An event run started from the news' card leaves the menu: the offer that waited for the news stays away.</summary>
    [Fact]
    public void An_event_run_started_from_the_news_is_not_covered_by_the_offer_that_waited_for_it()
    {
        using var game = GameDriver.Launch(TestPlayer.Returning with { HasSeenNews = false }, server =>
            LimitedBundleTests
                .Flag(("short_of_tokens", LimitedBundleTests.PopsAtTheStart))(server)
                .WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.FinishLoading();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Relaunch();
        game.FinishLoading();
        var news = game.WaitFor<UINewsOfTheDay>();
        while (news.CurrentNews?.notificationType != "active_event")
        {
            game.Tap("news_ui_next");
            game.Run(0.3f);
        }
        game.Run(1);
        game.Tap("Play event");

        game.WaitUntil(() => game.State is not GameStates.MainMenu, what: "the event run");
        game.Run(3);
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
        Assert.True(game.Manager.IsEventRunActive);
    }

    /// <summary>The card is built behind the first slide, and its bar fills when the card comes on show.</summary>
    [Fact]
    public void An_event_s_card_after_another_slide_shows_its_step_s_progress()
    {
        var trial = new ActiveEventTrial("frostld", (15, 70, false));
        using var game = ActiveEventPopupTests.Boot(events: trial);
        game.Do(() =>
        {
            game.Manager.NewsOfTheDayConfigsAvailable = NewsOfTheDayConfigParser.FromJson(
                JsonConvert.SerializeObject(
                    new[] { Item("hello", "notification"), Item(trial.Id, "active_event", trial.LevelKey) }
                )
            );
            game.UI.SetPopupActive(GamePopupType.NewsOfTheDayPopup, true);
        });
        var news = game.WaitFor<UINewsOfTheDay>();
        game.Run(1);
        game.Tap("news_ui_next");
        game.Run(1.5f);

        Assert.Equal("active_event", news.CurrentNews?.notificationType);
        Assert.Equal(15, World.Find<UIActiveEventsPopupContent>()!._progressSlider.Value);
    }

    /// <summary>
    /// Under an event's Play the news says that a press leaves for the event's run, as long as the tokens pay for one;
    /// short of them, Play leads elsewhere and the line goes, and it comes back with the tokens.
    /// </summary>
    [Fact]
    public void An_event_s_card_says_what_its_play_does_only_while_the_tokens_pay_for_a_run()
    {
        var trial = new ActiveEventTrial("frostld", (2, 8, false));
        using var game = ActiveEventPopupTests.Boot(events: trial);
        trial.GiveTokens(game, trial.Cost);
        game.Do(() =>
        {
            game.Manager.NewsOfTheDayConfigsAvailable = NewsOfTheDayConfigParser.FromJson(
                JsonConvert.SerializeObject(new[] { Item(trial.Id, "active_event", trial.LevelKey) })
            );
            game.UI.SetPopupActive(GamePopupType.NewsOfTheDayPopup, true);
        });
        game.WaitFor<UINewsOfTheDay>();
        game.Run(1);
        var note = World.Find<UIActiveEventsPopupContent>()!.Object.FindDescendant("Way note")!;
        Assert.True(note.IsActiveInHierarchy);
        Assert.Equal("news_leads_event_run", note.Get<LocalizedTMPText>()?.LocalizedString?.Key);

        trial.GiveTokens(game, trial.Cost - 1);
        game.Run(0.5f);
        Assert.False(note.IsActiveInHierarchy);

        trial.GiveTokens(game, trial.Cost);
        game.Run(0.5f);
        Assert.True(note.IsActiveInHierarchy);
    }

    [Fact]
    public void A_bundle_s_offer_stands_as_wide_as_the_other_slides()
    {
        using var game = LaunchWithBundle();
        var news = game.WaitFor<UINewsOfTheDay>();
        game.Run(1);
        var slide = Width(World.Find<UISlideNewsOfTheDay>()!);
        while (news.CurrentNews?.notificationType != "limited_bundles")
        {
            game.Tap("news_ui_next");
            game.Run(0.3f);
        }
        game.Run(1);

        Assert.Equal(slide, Width(World.Find<LimitedBundlePopUp>()!), 1f);

        static float Width(Component slide) =>
            slide.Object.FindDescendant("Panel")!.Require<RectTransform>().WorldRect.Width;
    }

    /// <summary>A bundle's offer and an event's card hang from the line of the plain pages, so the ribbon stays put.</summary>
    [Theory]
    [InlineData("active_event")]
    [InlineData("limited_bundles")]
    public void An_embedded_slide_s_panel_stands_as_high_as_a_plain_slide_s(string kind)
    {
        using var game = LaunchWithNewsOf(kind);
        var news = game.WaitFor<UINewsOfTheDay>();
        game.Run(1);
        var plain = Top(World.Find<UISlideNewsOfTheDay>()!.Object);
        var embedded = TurnTo(game, news, kind);
        Assert.Equal(plain, Top(embedded.Object), 1f);

        static float Top(SceneObject slide)
        {
            var panel = slide.Name == "Panel" ? slide : slide.FindDescendant("Panel")!;
            var rect = panel.Require<RectTransform>().WorldRect;
            return rect.Y + rect.Height;
        }
    }

    static GameDriver LaunchWithNewsOf(string kind) =>
        kind == "limited_bundles" ? LaunchWithBundle() : LaunchTheDayAfterJoining();

    /// <summary>The running event's card comes to a newcomer's news from the day after joining.</summary>
    static GameDriver LaunchTheDayAfterJoining()
    {
        var game = GameDriver.Boot(TestPlayer.Returning with { HasSeenNews = false });
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Relaunch();
        game.FinishLoading();
        return game;
    }

    /// <summary>Turns the news to its first page of the kind and gives the offer or card shown on it.</summary>
    static Component TurnTo(GameDriver game, UINewsOfTheDay news, string kind)
    {
        while (news.CurrentNews?.notificationType != kind)
        {
            game.Tap("news_ui_next");
            game.Run(0.3f);
        }
        game.Run(1);
        return kind == "active_event" ? World.Find<UIActiveEventsPopupContent>()! : World.Find<LimitedBundlePopUp>()!;
    }

    /// <summary>An event's card keeps its size in the news; a bundle's offer is shrunk, and must keep its words readable.</summary>
    [Theory]
    [InlineData("active_event")]
    [InlineData("limited_bundles")]
    public void An_embedded_slide_draws_none_of_its_words_under_the_smallest_size(string kind)
    {
        using var game = LaunchWithNewsOf(kind);
        var news = game.WaitFor<UINewsOfTheDay>();
        var embedded = TurnTo(game, news, kind);
        var words = embedded
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.IsActiveInHierarchy && !string.IsNullOrWhiteSpace(label.Text))
            .ToList();
        Assert.NotEmpty(words);
        foreach (var label in words)
        {
            var height = label.ShownSize * Math.Abs(label.Transform.WorldScale.Y);
            Assert.True(height >= Theme.SmallestText - 0.5f, $"\"{label.Text}\" is drawn {height} units high");
        }
    }
}
