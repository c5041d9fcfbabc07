using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.LevelGeneration;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;
using static Orvane.Game.Tests.Progression.LimitedBundleTests;

namespace Orvane.Game.Tests.Menus;

public sealed class ActiveEventPopupTests
{
    static readonly ActiveEventTrial Protein = new("proteinld", (4, 4, true), (6, 10, false), (0, 15, false));
    static readonly ActiveEventTrial Frost = new("frostld", (2, 8, false)) { Cost = 2, XpPerAction = 7 };

    internal static GameDriver Boot(Func<ServerOptions, ServerOptions>? server = null, params ActiveEventTrial[] events)
    {
        var game = GameDriver.Boot(server: options =>
            (server?.Invoke(options) ?? options).WithFeature(FeatureFlagTypes.Active_Event)
        );
        ActiveEventTrial.Serve(game, events);
        return game;
    }

    /// <summary>
    /// Amounts are grouped as the player's language groups them, as the counters are; the token balance is in plain
    /// digits, on the popup as on the event's button.
    /// </summary>
    [Theory]
    [InlineData("en", "1,200", "1,500/2,000")]
    [InlineData("es", "1.200", "1.500/2.000")]
    public void Amounts_read_as_the_language_writes_them(string language, string reward, string progress)
    {
        var rich = new ActiveEventTrial("frostld", (1_500, 2_000, false)) { Reward = "vaduvazid", Amount = 1_200 };
        using var game = Boot(events: rich);
        game.Do(() => Localization.Selected = new Locale(language));
        rich.GiveTokens(game, 2_774);
        var content = Open(game, rich);
        game.Step(1);
        Assert.Equal(
            (reward, progress, "2774"),
            (content._nextRewardAmount?.Text, content._progressText?.Text, content._uiCurrencyText.Text)
        );

        // The button reads the step again as the popup closes, and writes its figures as the popup does.
        game.Tap("Close");
        game.Settle();
        var button = World.Find<UIActiveEventButton>()!;
        Assert.Equal((progress, "2774"), (button._progressText?.Text, button._tokenText?.Text));
    }

    /// <summary>The running event's token has one picture, its own, on the event's button, in its popup and on its offer.</summary>
    [Fact]
    public void The_token_is_drawn_as_the_events_own_wherever_it_is_shown()
    {
        using var game = Boot(
            server: options =>
                Flag(("short_of_event_tokens", StandsOnTheMenu))(options).WithFeature(FeatureFlagTypes.Limited_Bundles),
            Protein
        );
        game.Do(() => World.Find<DisplayLimitedBundleButtons>()!.BuildButtons());
        game.Run(0.5f);
        var own = EventTokens.Icon(Protein.LevelKey);
        Assert.NotSame(Pictures.Get("icons/event_token"), own);
        var offer = World
            .FindAll<LimitedBundleButton>()
            .Single(each => each._limitedBundle?.Id == "short_of_event_tokens");
        var button = World.FindAll<UIActiveEventButton>().Single(each => each.ActiveEvent?.Id == Protein.Id);
        var (onButton, onOffer) = (button._tokenIcon!.Sprite, offer._iconImage.Sprite);
        var content = Open(game, Protein);
        Assert.All([onButton, onOffer, content._uiCurrencyIcon.Sprite, content._costTokenIcon!.Sprite], sprite =>
            Assert.Same(own, sprite)
        );
    }

    /// <summary>
    /// Under the bar stands every step of the event: those paid ticked and dimmed, the one under way lit with its ring
    /// filled as far as it stands, and those ahead with what they pay. An event of more steps than the road has places
    /// shows those around the one under way.
    /// </summary>
    [Fact]
    public void The_road_shows_the_steps_paid_under_way_and_ahead()
    {
        using var game = Boot(events: Protein);
        var road = Open(game, Protein)._stepRoad!;
        game.Step(1);
        Assert.Equal(
            [(true, false, 1f, true), (false, true, 0.6f, false), (false, false, 0f, false)],
            Shown(road)
                .Select(node => (node.Tick.IsActive, node.Glow.IsActive, node.Ring.FillAmount, node.Fade.Alpha < 1))
        );
        game.Tap("Close");
        game.Settle();

        (long, long, bool) Paid = (10, 10, true);
        var longer = new ActiveEventTrial(
            "proteinld",
            [.. Enumerable.Repeat(Paid, 5), (3, 10, false), .. Enumerable.Repeat<(long, long, bool)>((0, 10, false), 6)]
        )
        {
            Reward = "dust",
            Amount = 1_200,
        };
        ActiveEventTrial.Serve(game, longer);
        road = Open(game, longer)._stepRoad!;
        game.Step(1);
        var shown = Shown(road);
        Assert.Equal(road._nodes.Length, shown.Count);
        // The step under way stands second, after the last one paid, so that the steps ahead fill the rest.
        Assert.Equal([false, true, false, false, false, false, false, false], shown.Select(node => node.Glow.IsActive));
        Assert.Same(road.NodeOf(5), shown[1]);
        Assert.All(shown, node => Assert.Equal(("1,200", true), (node.Amount.Text, node.AmountChip.IsActive)));

        static List<ActiveEventStepNode> Shown(UIActiveEventStepRoad road) =>
            [.. road._nodes.Where(node => node.Root.IsActiveInHierarchy)];
    }

    static UIActiveEventsPopupContent Open(GameDriver game, ActiveEventTrial trial)
    {
        var button = World.FindAll<UIActiveEventButton>().Single(each => each.ActiveEvent?.Id == trial.Id);
        game.Tap(button._actionButton);
        game.WaitFor(GamePopupType.ActiveEventPopup);
        return World.Find<UIActiveEventsPopupContent>()!;
    }

    /// <summary>
    /// The popup is nearly a screen tall: its ribbon and cross keep below the menu's counters, and the amount of a full
    /// step's grown prize keeps above the bar, with the longest of the events' descriptions too.
    /// </summary>
    [Theory]
    [InlineData("proteinld", "en")]
    [InlineData("frostld", "en")]
    [InlineData("frostld", "es")]
    public void The_popup_keeps_off_the_counters_and_its_grown_prize_off_the_bar(string levelKey, string language)
    {
        var full = new ActiveEventTrial(levelKey, (10, 10, false)) { Reward = "vaduvazid", Amount = 500 };
        using var game = Boot(events: full);
        game.Do(() => Localization.Selected = new Locale(language));
        var content = Open(game, full);
        game.Run(1.6f);

        var counters = Canvas.Screen.Max.Y - Theme.BarHeight;
        var ribbon = content._activeEventTitle.Object.Parent!.Rect().WorldRect;
        var cross = content._closeButton.Object.Rect().WorldRect;
        Assert.True(Math.Max(ribbon.Max.Y, cross.Max.Y) <= counters, $"{ribbon} and {cross} reach above {counters}");
        Assert.False(content._activeEventDescription.Overflows, content._activeEventDescription.Text);
        var amount = content._nextRewardAmountHolder!.Rect().WorldRect;
        var bar = content._progressSlider.Object.Rect().WorldRect;
        Assert.True(amount.Min.Y >= bar.Max.Y, $"{amount} lies on {bar}");
    }

    [Fact]
    public void The_popup_shows_the_event_the_time_left_from_its_first_frame_the_run_cost_and_the_current_step()
    {
        using var game = Boot(events: Protein);
        Protein.GiveTokens(game, 7);
        var content = Open(game, Protein);
        game.Step(1);

        Assert.Equal("Ends in 2D 23H 59M 59S", content._activeEventTimer.Text);
        Assert.Equal(
            ("Protein Pump", "x3", "7"),
            (content._activeEventTitle.Text, content._costTokensText.Text, content._uiCurrencyText.Text)
        );
        Assert.Equal(10, content._progressSlider.MaxValue);
        Assert.True(content._nextReward.IsActive);
        Assert.All(
            [content._puzzleItemsHighlight01, content._puzzleItemsHighlight02, content._puzzleItemsHighlight03],
            tile => Assert.True(tile.Object.IsActive)
        );
        game.Run(1.1f);
        Assert.Equal(6, content._progressSlider.Value);
        Assert.Equal("6/10", content._progressText?.Text);
        Assert.False(content._nextRewardAmountHolder?.IsActive, "a single card pack needs no count");

        game.Tap("Close");
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.ActiveEventPopup));
    }

    /// <summary>Any item may be featured, and its tile is the smallest that shows an item's name.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_lair_items_name_fits_a_featured_tile(string language)
    {
        using var game = Boot(events: Protein);
        game.Do(() => Orvane.Engine.Text.Localization.Selected = new Orvane.Engine.Text.Locale(language));
        var name = Open(game, Protein)._puzzleItemsHighlight01._itemNameText;
        foreach (var item in Content.Lair.LairRooms.Catalog.Rooms.SelectMany(room => room.RoomPieces))
        {
            game.Do(() => name.Text = item.Name);
            game.Step();
            Assert.False(name.Overflows, item.Name);
        }
    }

    [Theory]
    [InlineData("en", "1,500", "Dust")]
    [InlineData("es", "1.500", "Polvo")]
    public void The_next_reward_says_what_it_is_and_how_much_it_grants_in_the_language(
        string language,
        string shown,
        string name
    )
    {
        var dust = Frost with { Reward = "dust", Amount = 1500 };
        using var game = Boot(events: dust);
        game.Do(() => Orvane.Engine.Text.Localization.Selected = new Orvane.Engine.Text.Locale(language));
        var content = Open(game, dust);
        Assert.Equal(
            ("2/8", shown, name),
            (content._progressText?.Text, content._nextRewardAmount?.Text, content._nextRewardName?.Text)
        );
        Assert.True(content._nextRewardAmountHolder?.IsActive);
        Assert.True(content._nextRewardName?.Object.IsActive);
    }

    [Fact]
    public void Steps_are_taken_by_their_order_and_one_without_an_order_comes_last()
    {
        var steps = new ActiveEventTrial("frostld", (1, 5, false), (3, 7, true), (2, 9, false));
        var reordered = steps.Describe(GameDriver.StartTime);
        var subs = reordered.SubAchievements;
        subs["step_01"] = subs["step_01"] with { AdditionalProperties = [] };
        subs["step_02"] = subs["step_02"] with { AdditionalProperties = new() { ["order"] = "1" } };
        subs["step_03"] = subs["step_03"] with { AdditionalProperties = new() { ["order"] = "2" } };

        Assert.Equal("step_03", ActiveEventSteps.Current(reordered)?.Id);
    }

    [Theory]
    [InlineData("proteinld", RunType.MemeRun, BiomeType.Event_Proteinld, false)]
    [InlineData("frostld", RunType.Normal, BiomeType.Event_Frostld, true)]
    public void Play_with_enough_tokens_starts_an_event_run_on_the_event_level_and_biome(
        string levelKey,
        RunType runType,
        BiomeType biome,
        bool byKey
    )
    {
        var trial = new ActiveEventTrial(levelKey, (0, 10, false));
        using var game = Boot(events: trial);
        trial.GiveTokens(game, 3);
        var runs = DeviceSettings.GetInt(Info.ACTIVE_EVENT_RUNS_COUNT);
        Open(game, trial);
        var starts = game.Network.RequestsTo(RpcNames.StartRun).Count;

        // Enter presses Play, the popup's one way on, as a tap does.
        if (byKey)
            game.Press(Key.Enter);
        else
            game.Tap("Play event");
        game.WaitFor(GameStates.MemeDisplay);
        Assert.False(game.IsOpen(GamePopupType.ActiveEventPopup));
        game.PassComic();
        // The start call goes out as the run begins, and under load its request may be a frame behind.
        game.WaitUntil(() => game.Network.RequestsTo(RpcNames.StartRun).Count > starts);

        var started = Wire.Read<StartRunPayload>(game.Network.RequestsTo(RpcNames.StartRun)[^1].Body)!;
        Assert.Equal(trial.Id, started.ActiveEvent);
        Assert.Equal(
            (runType, trial.XpPerAction, levelKey, runs + 1),
            (
                game.Manager.CurrentRunType,
                game.Manager.XpPerEventAction,
                game.Manager.CurrentActiveEventId,
                DeviceSettings.GetInt(Info.ACTIVE_EVENT_RUNS_COUNT)
            )
        );
        Assert.Equal(biome, game.Get<OrchestratorController>().BiomeType);
        Assert.Equal(
            [levelKey],
            game.Get<Orvane.Controllers.GameSceneController>()._levelGenerator.Levels.Select(level => level.Name)
        );

        game.EndRun();
        Assert.Equal(("", false), (game.Manager.CurrentActiveEventRun, game.Manager.IsEventRunActive));

        // The next run, straight away or from the menu, is an ordinary one, and the menu shows the event again.
        if (runType == RunType.MemeRun)
        {
            game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
            game.Settle();
            Assert.Single(World.FindAll<UIActiveEventButton>());
            return;
        }
        starts = game.Network.RequestsTo(RpcNames.StartRun).Count;
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        game.WaitUntil(() => game.Network.RequestsTo(RpcNames.StartRun).Count > starts);
        Assert.Equal(
            (RunType.Normal, ""),
            (
                game.Manager.CurrentRunType,
                Wire.Read<StartRunPayload>(game.Network.RequestsTo(RpcNames.StartRun)[^1].Body)!.ActiveEvent
            )
        );
        Assert.NotEqual(biome, game.Get<OrchestratorController>().BiomeType);
    }

    [Fact]
    public void Too_few_tokens_say_so_without_a_bundle_and_open_the_tokens_bundle_when_there_is_one()
    {
        using (var game = Boot(events: Frost))
        {
            Frost.GiveTokens(game, 1);
            var shortOf = Open(game, Frost);
            // With no offer on sale, Play only says that the tokens are out: greyed, it offers nothing.
            Assert.False(shortOf.OffersTokens);
            Assert.True(shortOf._playGreyed!.Enabled);
            game.Tap("Play event");
            game.WaitFor(GamePopupType.CurrentMaintenance);
            Assert.True(game.Shows("Out of tokens"));
            // It shows the event's own token, of which the pockets are empty.
            Assert.Same(
                Content.Shell.RewardPictures.Currencies.GetSprite(Frost.LevelKey),
                World.Find<GenericPopupBase>()!._picture!.Sprite
            );
            Assert.True(game.IsOpen(GamePopupType.ActiveEventPopup));
            // The message tells where tokens come from, and goes back as any dismissible dialog does.
            Assert.True(game.Shows("come back tomorrow"));
            game.Press(Key.Escape);
            game.Settle();
            Assert.False(game.IsOpen(GamePopupType.CurrentMaintenance));
            Assert.True(game.IsOpen(GamePopupType.ActiveEventPopup));
            game.Tap("Play event");
            game.WaitFor(GamePopupType.CurrentMaintenance);
            game.Tap("active_event_ok");
            game.Settle();
            Assert.False(game.IsOpen(GamePopupType.CurrentMaintenance));
            Assert.Equal(GameStates.MainMenu, game.State);
        }

        var quiet = new { ShowSettings = new { PopsAtStart = false } };
        using var offered = Boot(
            options => Flag(("short_of_event_tokens", quiet))(options).WithFeature(FeatureFlagTypes.Limited_Bundles),
            Frost
        );
        Frost.GiveTokens(offered, 1);
        var pictures = offered.Get<RewardsManager>()._currencyMapData;
        // The offer's checkout shows the running event's own token, as its popup does.
        var token = pictures.GetSprite(Frost.TokenId);
        Open(offered, Frost);
        // Play says what it will do: buy tokens, and for how much, not spend tokens on a run.
        var content = World.Find<UIActiveEventsPopupContent>()!;
        Assert.True(content.OffersTokens && offered.Shows("Buy 6") && offered.Shows("for €1.99"));
        Assert.False(content._playGreyed!.Enabled);
        Frost.GiveTokens(offered, 10);
        Assert.False(content.OffersTokens || offered.Shows("Buy 6") || offered.Shows("for €1.99"));
        Frost.GiveTokens(offered, 1);
        Assert.True(content.OffersTokens);
        offered.Tap("Play event");
        offered.WaitFor(GamePopupType.LimitedBundle);
        Assert.False(offered.IsOpen(GamePopupType.ActiveEventPopup));
        Assert.Equal("short_of_event_tokens", World.Find<LimitedBundlePopUp>()?.Bundle?.Id);

        Assert.Equal(token, CheckoutDialog.ItemPicture(World.Find<LimitedBundlePopUp>()!.Bundle!.IAPItem!.Sku));

        // The offer was opened from the event, and the back key goes back to it, as its cross does.
        offered.Press(Key.Escape);
        offered.WaitFor(GamePopupType.ActiveEventPopup);
        Assert.False(offered.IsOpen(GamePopupType.LimitedBundle));
        Assert.Equal(Frost.Id, World.Find<UIActiveEventsPopupContent>()!.CurrentActiveEvent?.Id);
        offered.Tap("Play event");
        offered.WaitFor(GamePopupType.LimitedBundle);

        // The offer sells the running event's own token, not a token of no event in particular.
        var icons = World.FindAll<FillRewardItem>().Select(row => row._rewardImage._icon.Sprite).ToList();
        Assert.Contains(pictures.GetSprite(Frost.TokenId), icons);
        Assert.DoesNotContain(pictures.GetSprite(RewardsManager.RunningEventToken), icons);

        // What the purchase grants is drawn with the same picture.
        long EventTokens() => offered.Server.Wallet.Where(each => each.Key.EndsWith("_token")).Sum(each => each.Value);
        var tokens = EventTokens();
        offered.Tap("Buy");
        offered.Tap("checkout_pay");
        offered.WaitFor(GamePopupType.RewardPopUp);
        var granted = World.FindAll<UIFillIAPReward>().Select(line => line._image.Sprite).ToList();
        Assert.Contains(pictures.GetSprite(Frost.TokenId), granted);
        Assert.DoesNotContain(pictures.GetSprite(RewardsManager.RunningEventToken), granted);

        // The bundle's claim, made once its purchase is in, lands the first time: nothing is tried again or paid twice.
        offered.Run(3);
        Assert.Single(offered.Network.RequestsTo(Routes.Game.Claim));
        Assert.Single(offered.BackOffice.Orders(Info.NakamaUserId));
        // Play said what the bundle sells, and that is the whole of it.
        Assert.Equal(tokens + 6, EventTokens());

        // Once the goods have been shown, the player is back at the event with the tokens bought.
        offered.Tap("common_continue");
        offered.WaitFor(GamePopupType.ActiveEventPopup);
        Assert.False(World.Find<UIActiveEventsPopupContent>()!.OffersTokens);
    }

    [Fact]
    public void A_token_that_the_wallet_does_not_hold_leaves_Play_dead()
    {
        var unknown = Frost with { TokenId = "unknown_token" };
        using var game = Boot(events: unknown);
        Open(game, unknown);
        game.Tap("Play event");
        game.Run(1);
        Assert.Equal(GameStates.MainMenu, game.State);
        Assert.False(game.IsOpen(GamePopupType.CurrentMaintenance));
    }
}
