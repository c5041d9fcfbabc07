using System.Net;
using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Effects;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;
using Orvane.UI.FTUE;

namespace Orvane.Game.Tests.Menus;

public sealed class PassiveEventTests
{
    const string Jar = "grubnash_jar_of_flies";

    static UIPassiveEvent Panel() => World.Find<UIPassiveEvent>()!;

    /// <summary>Three runs complete the running week's first mission.</summary>
    static void PlayRuns(GameDriver game, int count = 3)
    {
        for (var run = 0; run < count; run++)
        {
            game.StartRun(FixtureLevels.Clear);
            game.EndRun();
            game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
        }
    }

    /// <summary>Two runs in a row, the second started from the first one's results, before the menu shows again.</summary>
    static void PlayRunsInARow(GameDriver game)
    {
        game.StartRun(FixtureLevels.Clear);
        game.EndRun();
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
    }

    /// <summary>
    /// A weekly mission counts only the runs made since the one before it was won, where the pass's of the same kind
    /// count the whole day: they must not read alike, or the two figures seem to disagree.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Weekly_missions_are_worded_apart_from_the_pass_missions_of_the_same_kind(string code)
    {
        var texts = Orvane.Content.Kit.TextTables.Read(code);
        Assert.All(
            new[]
            {
                ("event_mission_cover_ground", "mission_run_meters"),
                ("event_mission_gather_coins", "mission_collect_coins"),
            },
            pair => Assert.NotEqual(texts[pair.Item2], texts[pair.Item1])
        );
    }

    static int ClaimsSent(GameDriver game) => game.Network.RequestsTo(Routes.Game.Claim).Count;

    /// <summary>The longest of the missions' texts, with a figure of five digits, in each language.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_mission_fits_its_panel_clear_of_the_time_left(string language)
    {
        using var game = GameDriver.Boot();
        game.Do(() => Orvane.Engine.Text.Localization.Selected = new Orvane.Engine.Text.Locale(language));
        game.Step(2);
        var panel = Panel();
        string[] missions =
        [
            "event_mission_coins_in_one_run",
            "event_mission_cover_ground",
            "event_mission_gather_coins",
            "event_mission_one_long_run",
            "event_mission_play_runs",
        ];
        foreach (var mission in missions)
        {
            var text = new Orvane.Engine.Text.LocalizedString(mission).Get($"{12000:N0}");
            game.Do(() => panel._missionDescriptionLabel.Text = text);
            game.Step(2);
            var (words, time) = (Rect(panel._missionDescriptionLabel.Object), Rect(panel._timerContainer));
            Assert.False(panel._missionDescriptionLabel.Overflows, text);
            Assert.True(words.Intersect(time).IsEmpty, $"{text} runs under the time left");
        }

        static Rect Rect(SceneObject target) => target.Get<Orvane.Engine.UI.RectTransform>()!.WorldRect;
    }

    /// <summary>
    /// The panel stands between an event's button at each edge of the menu, as high as the foot above Play sets it:
    /// with or without the best distance and the offline banner under it, and with everything on its rim shown at once,
    /// the glow of a mission won included, it keeps a clear gap to both buttons.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_panel_keeps_clear_of_the_events_buttons_on_either_side(bool bestDistance, bool offline)
    {
        var (protein, frost) = (
            new ActiveEventTrial("proteinld", (4, 4, true), (6, 10, false)),
            new ActiveEventTrial("frostld", (2, 8, false))
        );
        using var game = ActiveEventPopupTests.Boot(events: [protein, frost]);
        protein.GiveTokens(game, 12);
        game.Do(() =>
        {
            World.Find<UIPersonalHighScore>()!.SetVisible(bestDistance);
            World.Find<UIMainMenu>()!._offlineBanner.SetActive(offline);
            Panel().SetGlows(true, Orvane.Content.Kit.Theme.Gold);
            Panel()._completeMark!.SetActive(true);
            Panel()._rewardNameLabel!.Text = "Pouch of Pieces";
            Panel()._rewardNameLabel!.Object.SetActive(true);
        });
        game.Run(1.5f);
        var buttons = World.FindAll<UIActiveEventButton>();
        Assert.Equal(2, buttons.Count);

        var parts = Shown(Panel()._content);
        for (var moment = 0; moment < 4; moment++)
        {
            foreach (var button in buttons)
            foreach (var edge in Shown(button.Object))
            foreach (var part in parts)
            {
                var (room, edges) = (part.WorldRect, edge.WorldRect);
                var gap = MathF.Max(edges.X - room.Max.X, room.X - edges.Max.X);
                Assert.True(
                    gap >= 8 || room.Y >= edges.Max.Y || room.Max.Y <= edges.Y,
                    $"{part.Object.Name} {room} crowds {edge.Object.Name} {edges} of {button.ActiveEvent?.Id}."
                );
            }
            game.Run(0.3f);
        }

        // Bursts of confetti fly over everything by design.
        static List<RectTransform> Shown(SceneObject root) =>
            [
                .. root.GetAllInChildren<RectTransform>()
                    .Where(rect =>
                        rect.Object.IsActiveInHierarchy && rect.Object.GetInParents<CanvasParticles>() is null
                    ),
            ];
    }

    [Fact]
    public void The_panel_shows_the_week_s_first_mission_its_reward_difficulty_and_time_left()
    {
        using var game = GameDriver.Boot();
        var panel = Panel();

        Assert.True(panel.IsShowing);
        Assert.Equal(("Play 3 runs", "0/3"), (panel._missionDescriptionLabel.Text, panel._sliderText.Text));
        Assert.Matches(@"^Weekly goal 1/\d+$", panel._missionPlaceLabel?.Text);
        Assert.Equal("150", panel._rewardQuantityLabel.Text);
        Assert.True(panel._rewardQuantityHolder.IsActive);
        Assert.NotNull(panel._rewardIcon.Sprite);
        Assert.Equal(PassiveEventPanel.Decorations[0].Color, panel._iconBackground.Color);
        Assert.All(panel._glows, glow => Assert.False(glow.Object.IsActive));
        Assert.Matches(@"^Week ends in \d+<size=-6>[DHM]</size> \d+<size=-6>[HMS]</size>$", panel._timerLabel.Text);
    }

    [Fact]
    public void The_panel_stays_hidden_before_the_tutorial_is_done_or_while_its_feature_is_off()
    {
        using (var early = GameDriver.Boot())
            foreach (var step in new[] { FTUEStep.DustTutorial, FTUEStep.UnlockVillain1Outro })
            {
                early.Do(() =>
                {
                    early.Manager.CurrentFTUEStep = step;
                    Panel().Populate();
                });
                Assert.False(Panel().IsShowing);
            }
        using var off = GameDriver.Boot(server: server =>
            server.WithFeature(FeatureFlagTypes.Passive_Event, isOn: false)
        );
        Assert.False(Panel().IsShowing);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_weekly_event_s_tip_comes_once_the_player_has_more_than_one_run(int runs, bool offered)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = runs, HasSeenTips = false });
        game.Run(1);
        Assert.Equal(offered, game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        if (offered)
        {
            // The tip names the panel, which stays in sight under it.
            var tip = World.Find<ContextualFTUEPopupController>()!.Object.FindDescendant("Panel")!;
            var (above, panel) = (
                tip.Require<RectTransform>().WorldRect,
                Panel().Object.Require<RectTransform>().WorldRect
            );
            Assert.True(
                above.Y >= panel.Max.Y || above.Max.Y <= panel.Y,
                $"The tip {above} lies over the panel {panel}."
            );
            game.Tap("tip_close");
        }
        Assert.Equal(offered, ContextualFTUEManager.HasBeenShown(ContextualFTUEId.GameEventWeeklyEvent));
    }

    /// <summary>The weekly tip made new again, and the panel filled while the settings stand open over the menu.</summary>
    UIManager FillUnderSettings(GameDriver game)
    {
        ContextualFTUEManager.ResetShown(ContextualFTUEId.GameEventWeeklyEvent);
        var ui = game.Get<UIManager>();
        game.Do(() =>
        {
            ui.SetPopupActive(GamePopupType.Settings, true);
            Panel().Populate();
        });
        return ui;
    }

    [Fact]
    public void The_weekly_event_s_tip_waits_for_a_popup_already_open_to_close()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 2 });
        var ui = FillUnderSettings(game);
        game.Run(2);
        Assert.False(game.IsOpen(GamePopupType.ContextualFTUEGameEvent));

        game.Do(() => ui.SetPopupActive(GamePopupType.Settings, false));
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
    }

    /// <summary>
    /// The panel filled while another tip is on show, as the boosters' one that the results leave to the menu: the
    /// weekly tip is not refused for it, but follows it, a breath after, and the two never stand together.
    /// </summary>
    [Fact]
    public void The_weekly_event_s_tip_asked_during_another_tip_follows_it_a_breath_after()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 5 });
        ContextualFTUEManager.ResetShown(ContextualFTUEId.GameEventWeeklyEvent);
        ContextualFTUEManager.ResetShown(ContextualFTUEId.GameEventBoosters);
        var tips = game.Get<ContextualFTUEManager>();
        game.Do(() => tips.TryShowGameEventAsync(ContextualFTUEId.GameEventBoosters).Forget());
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        game.Do(Panel().Populate);
        game.Run(1);
        game.Tap("tip_close");

        var (tipsUp, sawWeekly) = (0, false);
        for (var frame = 0; frame < 600 && !sawWeekly; frame++)
        {
            game.Step();
            tipsUp = Math.Max(tipsUp, game.UI.ActivePopupCount);
            sawWeekly = game.IsOpen(GamePopupType.ContextualFTUEGameEvent);
        }
        Assert.True(sawWeekly, "The weekly tip never came.");
        Assert.Equal(1, tipsUp);
        game.Tap("tip_close");
        Assert.True(ContextualFTUEManager.HasBeenShown(ContextualFTUEId.GameEventWeeklyEvent));
    }

    /// <summary>Loot opened as a popup closes on the menu is not covered by the menu's tip, which comes back with it.</summary>
    [Fact]
    public void The_weekly_event_s_tip_waits_for_the_menu_while_loot_is_opened()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 2 });
        var ui = FillUnderSettings(game);
        game.Run(1);
        game.Do(() => ui.SetPopupActive(GamePopupType.Settings, false));
        game.Step();
        game.Do(() =>
            game
                .Manager.ShowPackOpeningSequence(CardPackTypes.Small, [new(Jar, 1, 0, 1, 0)], GameStates.MainMenu)
                .Forget()
        );
        game.WaitFor(GameStates.PackOpeningSequence);
        game.Run(3);
        Assert.False(game.IsOpen(GamePopupType.ContextualFTUEGameEvent));

        game.Do(() => game.Manager.ChangeState(GameStates.MainMenu));
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
    }

    /// <summary>
    /// The week's mission counts every run as it ends, so the menu after runs shows more than before them: the bar fills
    /// from where it stood, under words that say what the runs added, and then gives the count again.
    /// </summary>
    [Fact]
    public void The_menu_after_runs_fills_the_mission_with_what_they_added()
    {
        using var game = GameDriver.Boot();
        Assert.Equal("0/3", Panel()._sliderText.Text);

        PlayRuns(game, count: 1);
        game.WaitUntil(() => Panel()._gainChip!.IsActive, what: "the run's part named");
        // In the week's time's place, under the bar, whose figures stay in sight as they count up.
        Assert.Equal("+1 from your run", Panel()._gainLabel!.Text);
        Assert.False(Panel()._timerContainer.IsActive);
        Assert.True(Panel()._xpSlider.Value < 1);
        Assert.Matches(@"^[01]/3$", Panel()._sliderText.Text);
        game.Run(3.5f);
        Assert.Equal(("1/3", 1f), (Panel()._sliderText.Text, Panel()._xpSlider.Value));
        Assert.True(Panel()._timerContainer.IsActive && !Panel()._gainChip!.IsActive);

        PlayRunsInARow(game);
        game.WaitUntil(() => Panel()._gainLabel!.Text == "+2 from your runs", what: "the runs' part named");
        // The mission that they completed is ticked once the bar is full, and pays only once what they added has
        // been read.
        Assert.False(Panel()._completeMark!.IsActive);
        game.Run(1.5f);
        Assert.True(Panel()._completeMark!.IsActive);
        Assert.Equal(0, ClaimsSent(game));
        // Busy until then, as whatever waits for the menu to come to rest can tell.
        Assert.True(Panel().IsSettling);
        game.WaitUntil(() => ClaimsSent(game) == 1, what: "the mission claimed once its runs' part has been read");
        game.WaitUntil(() => !Panel().IsSettling, what: "the panel at rest after the claim");
    }

    /// <summary>
    /// A run made from the results of the one that won a goal counts towards the next goal, which the menu has not
    /// shown yet: that goal's bar fills from empty under the run's words, rather than come up part-filled unexplained.
    /// </summary>
    [Fact]
    public void A_goal_begun_by_a_run_before_the_menu_showed_it_fills_from_empty_under_the_run_s_words()
    {
        var shipped = Orvane.Server.Catalog.Shipped;
        var runs = shipped.Events.Passive[0].Missions[0];
        var week = shipped.Events.Passive[0] with { Missions = [runs with { Target = 1 }, runs] };
        using var game = GameDriver.Boot(server: server =>
            server with
            {
                Catalog = shipped with { Events = shipped.Events with { Passive = [week, week with { Id = "next" }] } },
            }
        );
        PlayRunsInARow(game);

        game.WaitUntil(() => ClaimsSent(game) == 1 && Panel()._missionPlaceLabel?.Text == "Weekly goal 2/2");
        game.WaitUntil(() => Panel()._gainChip!.IsActive, what: "the second goal's run named");
        Assert.Matches(@"^\+1 from your runs?$", Panel()._gainLabel!.Text);
        Assert.True(Panel()._xpSlider.Value < 1);
        game.WaitUntil(() => !Panel().IsSettling);
        Assert.Equal("1/3", Panel()._sliderText.Text);
    }

    [Fact]
    public void A_complete_mission_is_claimed_once_by_itself_and_the_next_one_is_shown()
    {
        using var game = GameDriver.Boot();
        var coins = game.Server.Wallet.GetValueOrDefault("vaduvazid");
        var described = Panel()._missionDescriptionLabel.Text;
        Assert.False(Panel()._completeMark!.IsActive);
        PlayRuns(game);
        // Done, the mission says so while its reward waits to come.
        game.WaitUntil(() => Panel()._completeMark!.IsActive, what: "the mission ticked as done");

        // The prize flies to the coins counter, which rings as it lands and ends on the balance.
        var trail = game.Get<RewardTrailCoordinator>().Object;
        var counter = World
            .FindAll<UICurrency>()
            .Single(each => each._currencyToDisplay == Currencies.Vaduvazid && each.Object.IsActiveInHierarchy);
        var landings = 0;
        counter._onRewardLanded += () => landings++;
        game.WaitUntil(() => trail.Children.Count > 0, what: "the prize's coins in flight");
        game.WaitUntil(() => trail.Children.Count == 0, seconds: 3);
        game.Run(1.5f);
        Assert.Equal((1, game.Server.Wallet["vaduvazid"]), (landings, counter.Shown));
        game.WaitUntil(() => Panel()._missionDescriptionLabel.Text == "Gather 400 coins across runs");
        game.Settle();

        // The coins fly to their counter under a word that says what won them, and how many they are.
        Assert.True(game.Shows($"Weekly goal won: {described}. +150 Coins!"), string.Join(" | ", game.Texts));

        Assert.Equal(1, ClaimsSent(game));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.True(game.Server.Wallet["vaduvazid"] >= coins + 150);
        Assert.Equal("0/400", Panel()._sliderText.Text);
        Assert.Matches(@"^Weekly goal 2/\d+$", Panel()._missionPlaceLabel?.Text);
        Assert.All(Panel()._glows, glow => Assert.False(glow.Object.IsActive));
        Assert.False(Panel()._completeMark!.IsActive);
    }

    /// <summary>
    /// The word on a goal won, in its longest language, stands clear of Play and of every other button of the menu,
    /// the events' beside the goal included, for as long as it shows.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_word_on_a_goal_won_keeps_clear_of_the_menu_s_buttons(string language)
    {
        using var game = GameDriver.Boot(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        Localization.Selected = new(language);
        PlayRuns(game);
        var notice = game.Get<UINotice>();
        game.WaitUntil(() => notice.IsShown, seconds: 8, what: "the word on the goal won");
        Assert.NotNull(World.Find<UIActiveEventButton>());
        for (var moment = 0; moment < 3 && notice.IsShown; moment++)
        {
            var line = notice._root.Rect().WorldRect;
            foreach (var button in World.FindAll<Button>().Where(each => each.Object.IsActiveInHierarchy))
            {
                var face = button.Object.Rect().WorldRect;
                Assert.True(
                    line.Intersect(face).IsEmpty,
                    $"\"{notice._label.Text}\" at {line} lies over {button.Object.Name} at {face}."
                );
            }
            game.Run(0.5f);
        }
    }

    /// <summary>
    /// Another device of the account, its menu open, claims first the mission that a run here completed: the prize is
    /// still shown here, where it was won, and is not claimed again.
    /// </summary>
    [Fact]
    public void A_mission_won_here_but_claimed_first_by_another_device_shows_its_prize_here()
    {
        using var game = GameDriver.Boot();
        PlayRuns(game, 2);
        var mission = Panel().RewardId!;
        game.StartRun(FixtureLevels.Clear);
        game.EndRun();
        // What the other device's claim does on the server, for the same account.
        game.Await(() => game.Get<NakamaManager>().AchievementsSystem!.ClaimAchievementsAsync(mission));
        var claims = ClaimsSent(game);

        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        var flights = game.Get<RewardTrailCoordinator>().Object;
        game.WaitUntil(() => flights.Children.Count > 0, what: "the prize's coins in flight");
        game.Settle();
        Assert.Equal(claims, ClaimsSent(game));
        Assert.Equal("Gather 400 coins across runs", Panel()._missionDescriptionLabel.Text);
    }

    /// <summary>
    /// A mission that pays an item is claimed by itself as the menu shows, after a run or on the way back from the
    /// lair: the page of its pieces says that the weekly event gave them, and for which mission.
    /// </summary>
    [Fact]
    public void Pieces_that_the_weekly_event_gives_by_itself_name_it_on_their_page()
    {
        var shipped = Orvane.Server.Catalog.Shipped;
        var week = shipped.Events.Passive[0];
        var mission = week.Missions[0] with { Reward = new() { Items = { ["tarvash_coal_bucket"] = 2 } } };
        week = week with { Missions = [mission, .. week.Missions.Skip(1)] };
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 0 }, server =>
            server with
            {
                Catalog = shipped with { Events = shipped.Events with { Passive = [week, week with { Id = "next" }] } },
            }
        );
        var described = "";
        game.WaitUntil(() => (described = Panel()._missionDescriptionLabel.Text).Length > 0);
        PlayRuns(game, mission.Target);
        game.WaitFor(GameStates.PackOpeningSequence);
        game.WaitUntil(() => game.Shows("Coal Bucket"));

        Assert.True(game.Shows($"Weekly goal won: {described}"), string.Join(" | ", game.Texts));
        Assert.False(game.Shows("Yours now"));
        Assert.False(game.Get<UICardOpening>()._sourceText!.Overflows);
    }

    /// <summary>
    /// A prize whose picture alone cannot say what it is, a pack or a lair item's pieces, is named under the prize on the
    /// rim, where coins and Dust are told by their picture and count alone; pieces say so beside their number on the
    /// rim, so that the item's name does not read as the whole item, and the rim keeps clear of the goal's tag; in the
    /// language chosen on the menu.
    /// </summary>
    [Theory]
    [InlineData("en", "vaduvazid", 150, null, null)]
    [InlineData("en", "tarvash_coal_bucket", 2, "Coal Bucket", "pieces")]
    [InlineData("es", "tarvash_coal_bucket", 2, "Cubo de carbón", "piezas")]
    [InlineData("es", "tarvash_coal_bucket", 1, "Cubo de carbón", "pieza")]
    [InlineData("en", "vorgpack_small", 1, "Pouch of Pieces", null)]
    public void A_prize_that_is_not_a_count_is_named_on_the_panel(
        string language,
        string reward,
        long amount,
        string? named,
        string? unit
    )
    {
        var shipped = Orvane.Server.Catalog.Shipped;
        var week = shipped.Events.Passive[0];
        var prize =
            reward == "vaduvazid"
                ? new Reward { Currencies = { [reward] = amount } }
                : new Reward { Items = { [reward] = amount } };
        week = week with { Missions = [week.Missions[0] with { Reward = prize }] };
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 0 }, server =>
            server with
            {
                Catalog = shipped with { Events = shipped.Events with { Passive = [week, week with { Id = "next" }] } },
            }
        );
        game.WaitUntil(() => Panel().IsShowing);
        game.Do(() => Localization.Selected = new Locale(language));

        var (name, pieces) = (Panel()._rewardNameLabel!, Panel()._rewardUnitLabel!);
        Assert.Equal(named, name.Object.IsActiveInHierarchy ? name.Text : null);
        Assert.Equal(unit, pieces.Object.IsActiveInHierarchy ? pieces.Text : null);
        Assert.False(name.Overflows || pieces.Overflows || Panel()._missionDescriptionLabel.Overflows);
        Assert.True(named is null || name.ShownSize >= 36, $"\"{name.Text}\" is drawn at {name.ShownSize}.");
        Rect Edges(string part) => Panel().Object.FindDescendant(part)!.Require<RectTransform>().WorldRect;
        Assert.True(Edges("Tag").Max.X < Edges("Prize").Min.X);
    }

    /// <summary>The menu's Dust counter ends on the wallet's balance once a week's mission has paid Dust.</summary>
    [Fact]
    public void The_menu_s_counter_follows_a_mission_that_pays_dust()
    {
        var shipped = Orvane.Server.Catalog.Shipped;
        var frost = shipped.Events.Passive.Single(week => week.Missions[0].Reward.Currencies.ContainsKey("dust"));
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 0 }, server =>
            server with
            {
                Catalog = shipped with
                {
                    Events = shipped.Events with { Passive = [frost, frost with { Id = "next" }] },
                },
            }
        );
        PlayRuns(game, frost.Missions[0].Target);
        game.WaitUntil(() => ClaimsSent(game) == 1 && !Panel().IsClaiming);
        game.Run(3);

        var dust = game.Server.Wallet["dust"];
        Assert.Equal(frost.Missions[0].Reward.Currencies["dust"], dust);
        var counter = World
            .FindAll<UICurrency>()
            .Single(each => each._currencyToDisplay == Currencies.Dust && each.Object.IsActiveInHierarchy);
        Assert.Equal(dust, counter.Shown);
    }

    [Fact]
    public void A_week_whose_every_mission_is_claimed_hides_the_panel_quietly()
    {
        var shipped = Orvane.Server.Catalog.Shipped;
        var week = shipped.Events.Passive[0] with
        {
            Missions = [shipped.Events.Passive[0].Missions[0] with { Target = 1 }],
        };
        using var game = GameDriver.Boot(server: server =>
            server with
            {
                Catalog = shipped with { Events = shipped.Events with { Passive = [week, week with { Id = "next" }] } },
            }
        );
        PlayRuns(game, 1);
        game.WaitUntil(() => ClaimsSent(game) == 1 && !Panel().IsClaiming);
        game.Do(Panel().Populate);

        Assert.False(Panel().IsShowing);
    }

    [Fact]
    public void A_mission_completed_under_the_weekly_tip_is_claimed_once_the_tip_is_closed()
    {
        using var game = GameDriver.Boot();
        PlayRuns(game, 2);
        game.StartRun(FixtureLevels.Clear);
        game.EndRun();
        ContextualFTUEManager.ResetShown(ContextualFTUEId.GameEventWeeklyEvent);
        game.Tap("results_menu");
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        game.Run(1);
        Assert.Equal(0, ClaimsSent(game));

        game.Tap("tip_close");
        game.WaitUntil(() => Panel()._missionDescriptionLabel.Text == "Gather 400 coins across runs");
        Assert.Equal(1, ClaimsSent(game));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
    }

    [Fact]
    public void A_mission_completed_under_another_popup_is_claimed_once_it_has_closed()
    {
        using var game = GameDriver.Boot();
        PlayRuns(game, 2);
        game.StartRun(FixtureLevels.Clear);
        game.EndRun();
        var ui = game.Get<UIManager>();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        game.Do(() => ui.SetPopupActive(GamePopupType.Settings, true));
        game.Run(2);
        Assert.Equal(0, ClaimsSent(game));

        game.Do(() => ui.SetPopupActive(GamePopupType.Settings, false));
        game.WaitUntil(() => Panel()._missionDescriptionLabel.Text == "Gather 400 coins across runs");
        Assert.Equal(1, ClaimsSent(game));
    }

    /// <summary>
    /// The run that wins the weekly goal also added to an event: the word that names the prize is still there once
    /// its coins have landed, and goes a little after.
    /// </summary>
    [Fact]
    public void A_goal_won_by_an_event_run_is_named_until_after_its_coins_have_landed()
    {
        using var game = GameDriver.Boot(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        PlayRuns(game, 2);
        game.Tap(World.Find<UIActiveEventButton>()!._actionButton);
        game.WaitFor(GamePopupType.ActiveEventPopup);
        game.Tap("Play event");
        game.WaitFor(GameStates.MemeDisplay);
        game.PassComic();
        game.Run(2);
        game.Do(() => game.Manager.RunProgress.AddAbilityTrigger("pibbit_slide", 1));
        game.EndRun();
        // The event's popup may have claimed a full step of its own on the way.
        var before = ClaimsSent(game);
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        var trail = game.Get<RewardTrailCoordinator>().Object;
        game.WaitUntil(() => trail.Children.Count > 0, seconds: 6, what: "the prize's coins in flight");
        Assert.Equal(before + 1, ClaimsSent(game));
        game.WaitUntil(() => trail.Children.Count == 0, seconds: 3);
        game.Run(2);
        var notice = game.Get<UINotice>();
        Assert.True(notice._root.IsActive);
        Assert.StartsWith("Weekly goal won:", notice._label.Text);
        game.Run(1.5f);
        Assert.False(notice._root.IsActive);
    }

    [Fact]
    public void A_refused_claim_lowers_the_blocker_and_is_tried_again_only_when_the_panel_is_next_shown()
    {
        using var game = GameDriver.Boot();
        game.AllowError("500");
        game.Network.Fail(Routes.Game.Claim);
        PlayRuns(game);
        // The claim waits for the bar to have filled with the last run's part.
        game.Run(4.5f);
        game.Settle();

        Assert.Equal(1, ClaimsSent(game));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.Equal("3/3", Panel()._sliderText.Text);
        Assert.All(Panel()._glows, glow => Assert.True(glow.Object.IsActive));

        game.Network.Restore();
        game.ChangeState(GameStates.ProfileScreen);
        game.ChangeState(GameStates.MainMenu);
        game.WaitUntil(() => Panel()._missionDescriptionLabel.Text == "Gather 400 coins across runs");
        Assert.Equal(2, ClaimsSent(game));
    }

    [Fact]
    public void A_refresh_that_fails_after_the_claim_still_lowers_the_blocker()
    {
        using var game = GameDriver.Boot();
        game.AllowError("500");
        var claimed = false;
        game.Network.Disturb(path =>
        {
            if (path.EndsWith(Routes.Game.Claim))
                Volatile.Write(ref claimed, true);
            return path.EndsWith(Routes.Game.Achievements) && Volatile.Read(ref claimed)
                ? Fate.Failing(HttpStatusCode.InternalServerError)
                : new Fate();
        });
        PlayRuns(game);
        game.WaitUntil(() => ClaimsSent(game) == 1);
        game.Run(2);
        game.Settle();

        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.False(Panel().IsClaiming);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_longest_mission_and_its_largest_count_fit_the_panel_clear_of_its_title_and_time_left(
        string language
    )
    {
        using var game = GameDriver.Boot();
        game.Do(() => Localization.Selected = Localization.Locales.Single(locale => locale.Code == language));
        var panel = Panel();
        // The largest target of the shipped weeks, in the longest of their missions' wordings.
        var longest = new[] { "event_mission_coins_in_one_run", "event_mission_one_long_run" }
            .Select(key => string.Format(Localization.Find(key)!, "5,000"))
            .MaxBy(text => text.Length)!;
        game.Do(() =>
        {
            panel._missionDescriptionLabel.Text = longest;
            panel._sliderText.Text = "5,000/5,000";
            panel._rewardQuantityLabel.Text = $"{LargestPrize():N0}";
            panel._rewardQuantityHolder.SetActive(true);
        });
        game.Run(1.5f);

        var labels = new[] { panel._missionDescriptionLabel, panel._sliderText, panel._timerLabel };
        Assert.All(labels, label => Assert.False(label.Overflows, $"\"{label.Text}\" does not fit."));
        Assert.True(
            panel._sliderText.ShownSize >= 36,
            $"\"{panel._sliderText.Text}\" is drawn at {panel._sliderText.ShownSize}."
        );
        var pill = panel._timerContainer.Rect().WorldRect;
        var title = panel._content.GetAllInChildren<RectTransform>().Single(rect => rect.Object.Name == "Tag");
        foreach (
            var other in new[] { panel._missionDescriptionLabel.RectTransform, title, panel._xpSlider.Object.Rect() }
        )
            Assert.True(
                other.WorldRect.Intersect(pill).IsEmpty,
                $"{other.Object.Name} {other.WorldRect} runs under the time left {pill}, {panel._timerLabel.Text}."
            );
        var count = panel._sliderText;
        Assert.True(
            count.PreferredWidth + 2 * count.Outline <= panel._xpSlider.Object.Rect().Size.X - count.Size,
            $"\"{count.Text}\" is wider than its bar."
        );
        // The largest prize stands on the rim beside the goal's tag, clear of it and of the mission's words.
        var prize = panel._content.GetAllInChildren<RectTransform>().Single(rect => rect.Object.Name == "Prize");
        foreach (var other in new[] { panel._missionDescriptionLabel.RectTransform, title })
            Assert.True(
                other.WorldRect.Intersect(prize.WorldRect).IsEmpty,
                $"{other.Object.Name} {other.WorldRect} runs under the prize {prize.WorldRect}."
            );
    }

    /// <summary>The largest amount that a mission of the shipped weeks pays.</summary>
    static long LargestPrize() =>
        Orvane
            .Server.Catalog.Shipped.Events.Passive.SelectMany(week => week.Missions)
            .SelectMany(mission => mission.Reward.Currencies.Values.Concat(mission.Reward.Items.Values))
            .Max();
}
