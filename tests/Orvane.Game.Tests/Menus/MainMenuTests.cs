/*
 * Plays through the main menu as a player meets it: what it shows, where its parts stand on the
 * screen, and what its buttons, marks and popups lead to. A test boots a GameDriver with a chosen
 * player and server options, acts through taps, keys or changes on the server, and reads the scene
 * or the events that the server received. Changes made through BackOffice reach the menu only
 * after a refresh of the client. World, UiSystem.Current and Application are static, so what a
 * lookup finds belongs to the game running at that moment. Tests that need to act before the menu
 * is up use Launch and then FinishLoading, in place of Boot.
 */
using System.Numerics;
using Orvane.Content.Lair;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;
using Orvane.UI.FTUE;

namespace Orvane.Game.Tests.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_shows_what_the_player_has_and_Play_starts_a_run()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 1200,
                Dust = 35,
                ReviveTokens = 4,
                HighScore = 12345,
            }
        );
        // Assert.Subset takes the larger set first: the four texts must be among those on the
        // screen, which may hold others.
        Assert.Subset(game.Texts.ToHashSet(), new HashSet<string> { "1,200", "35", "4", "12,345" });
        Assert.False(game.CanTap("Features"));

        game.Tap("Play");

        game.WaitFor(GameStates.Running);
        Assert.Null(World.Find<UIMainMenu>());
    }

    [Fact]
    public void The_menu_does_not_show_before_the_terrace_behind_it()
    {
        using var game = GameDriver.Launch();
        // The menu object exists before loading ends, so its mere presence proves nothing. The
        // alpha of its root tells whether the player can see it.
        game.WaitUntil(() => World.Find<UIMainMenu>() is not null);
        var menu = game.Get<UIMainMenu>()._root.Get<CanvasGroup>()!;
        Assert.Equal(0, menu.Alpha);

        game.FinishLoading();
        game.Run(0.5f);
        Assert.Equal(1, menu.Alpha);
    }

    [Fact]
    public void A_counter_counts_up_and_ends_on_the_latest_balance()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 100 });
        var counter = World.FindAll<UICurrency>().Single(each => each._currencyToDisplay == Currencies.Vaduvazid);

        SetCoins(700);
        // Counting from 100 to 700 must still be under way after 0.4 seconds. The range leaves
        // room on both sides, so neither a jump to the end nor a count that never started passes.
        game.Run(0.4f);
        Assert.InRange(Shown(), 200, 600);

        // The balance drops back to 100 while the count towards 700 is running, so the older
        // target must be given up. The amount of Dust is sent to the same counter, which shows
        // another currency and has to ignore it.
        SetCoins(100);
        game.Do(() => counter.UpdateCurrencyText(Currencies.Dust, 9));
        game.Run(1.1f);
        Assert.Equal(100, Shown());

        // No frame runs between this call and the check, so the addition has to show at once.
        counter.AddToCurrencyText(5);
        Assert.Equal(105, Shown());

        // int.Parse takes no thousands separators by default, and the menu writes 1200 as "1,200".
        // The amounts in this test therefore stay below 1000.
        int Shown() => int.Parse(counter._currencyText.Text);

        void SetCoins(int coins)
        {
            // This changes the balance on the server only. The awaited refresh below brings it to
            // the client and starts the counter.
            game.BackOffice.SetHoldings(Info.NakamaUserId, new() { ["vaduvazid"] = coins }, []);
            game.Await(game.Get<NakamaManager>().EconomySystem!.RefreshAsync);
        }
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(900, false, false)]
    [InlineData(900, true, true)]
    public void The_high_score_needs_a_score_and_its_feature(int score, bool isOn, bool isShown)
    {
        using var game = GameDriver.Launch(TestPlayer.Returning with { HighScore = score }, server =>
            server.WithFeature(FeatureFlagTypes.Solo_High_Score, isOn)
        );
        // The effect is marked as pending before the menu opens, since the menu takes the mark
        // when it comes up.
        game.WaitFor<GameManager>().SetPendingNewHighScoreFx(true);
        game.FinishLoading();

        Assert.Equal(isShown, game.Shows("Best distance"));
        // Consuming returns true only if the mark is still there. With the feature on, the menu
        // has already taken it, even in the row with a score of 0 where no distance is shown; with
        // the feature off it is left untouched.
        Assert.Equal(!isOn, game.Manager.ConsumePendingNewHighScoreFx());
    }

    /// <summary>
    /// Nothing of the menu's foot lies over Vorgath's legs, from his feet up to his belt, neither the weekly goal with
    /// its tags nor the best distance, and the offline word neither, with the events' buttons beside them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vorgath_s_legs_stand_clear_of_the_weekly_goal_and_the_words_of_the_menu_s_foot(bool offline)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { HighScore = 8215 }, server =>
            server.WithFeature(FeatureFlagTypes.Active_Event)
        );
        if (offline)
            game.LoseConnection();
        game.Run(1.5f);
        var terrace = game.Get<MemeReadoutController>();
        var camera = terrace._memeMainCamera.Require<SceneCamera>();
        var stance = terrace._firstPanelVorgath.Object.Transform.Position;
        // Projects a point so many metres above his feet to the screen and then to canvas units,
        // the units in which WorldRect gives the menu's parts.
        Vector2 Drawn(float rise) => Canvas.FromPixels(camera.WorldToScreen(stance + Vector3.UnitY * rise).XY);
        var (feet, belt) = (Drawn(0), Drawn(0.75f));

        var menu = game.Get<UIMainMenu>();
        // The offline banner is not a child of the weekly goal's content, so it is added by hand.
        // Inactive parts are skipped in the loop, which makes the banner count only when it is up.
        var foot = World
            .Find<UIPassiveEvent>()!
            ._content.GetAllInChildren<RectTransform>()
            .Append(menu._offlineBanner.Rect());
        foreach (var part in foot.Where(part => part.Object.IsActiveInHierarchy))
        {
            var rect = part.WorldRect;
            // A part passes if it ends below the feet, begins above the belt, or keeps more than
            // 40 units to either side. With the feet at x = 500, a part between those heights must
            // end before 460 or begin after 540.
            Assert.True(
                rect.Max.Y < feet.Y || rect.Min.Y > belt.Y || rect.Max.X < feet.X - 40 || rect.Min.X > feet.X + 40,
                $"{part.Object.Name} {rect} lies over his legs, from {feet} to {belt}."
            );
        }
    }

    [Fact]
    public void The_way_to_the_lair_is_shown_from_a_bubble_clear_of_Vorgaths_face_and_of_the_buttons_beside_him()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.DuskspireIntro });
        game.WaitUntil(() => game.UI.IsShowingFTUE(FTUEStep.DuskspireIntro));
        // The bubble is measured after a further second, so that its rectangle is not read on the
        // frame in which the step first shows.
        game.Run(1);
        var bubble = game.UI._ftueController!.Require<FTUEController>()._chatBubble.WorldRect;
        var terrace = game.Get<MemeReadoutController>();
        var jaw = terrace._firstPanelVorgath.skullJaw!.Position;
        var camera = terrace._memeMainCamera.Get<SceneCamera>()!;

        // From the chin up to the brow, with the horns and the crown above it left out.
        foreach (var rise in (float[])[0, 0.2f, 0.4f])
        {
            // The face is sampled at three heights above the jaw, each turned into the canvas
            // units of the bubble's rectangle.
            var drawn = Canvas.FromPixels(camera.WorldToScreen(jaw + Vector3.UnitY * rise).XY);
            Assert.False(bubble.Contains(drawn), $"{rise} m above the jaw, at {drawn}, is under {bubble}");
        }
        foreach (var name in new[] { "Shop", "Pass", "Profile" })
        {
            var button = World.FindAll<Button>().Single(each => each.Object.Name == name).Object.Rect().WorldRect;
            // Two rectangles are apart when one ends, on either axis, no later than the other
            // begins. Edges that touch are allowed here.
            Assert.True(
                bubble.Max.X <= button.Min.X
                    || bubble.Min.X >= button.Max.X
                    || bubble.Max.Y <= button.Min.Y
                    || bubble.Min.Y >= button.Max.Y,
                $"The bubble {bubble} lies over {name} {button}."
            );
        }
    }

    /// <summary>
    /// The development build's tools, folded into one button, stand clear of every button of the menu's, with every
    /// limited bundle on sale, and leave each of them within reach where the player's build has it.
    /// </summary>
    [Fact]
    public void The_development_build_keeps_its_tools_clear_of_the_menus_own_buttons()
    {
        Func<ServerOptions, ServerOptions> bundles = server => server.WithFeature(FeatureFlagTypes.Limited_Bundles);
        // Names are kept, not controls, because the first game is disposed before the second
        // starts and its controls go with it.
        HashSet<string> players;
        using (var game = GameDriver.Boot(server: bundles))
        {
            game.Settle();
            players = [.. InReach(MenuControls())];
        }

        using var dev = GameDriver.Launch(server: bundles);
        // The flag has to be set after the launch and before loading finishes, so that the menu is
        // built with the tools in it.
        Application.IsDevelopmentBuild = true;
        dev.FinishLoading();
        dev.Settle();
        var tools = dev.FindControl("Tools")!;
        var menu = MenuControls().Where(control => control != tools).ToList();
        // Two empty sets would be equal too. This check and the next make sure that the player's
        // build really offered the profile and at least one bundle.
        Assert.Contains("Profile", players);
        Assert.Contains(nameof(LimitedBundleButton), players.Select(name => name.Split(':')[0]));
        // The tools button itself was taken out of the list above, so any other difference between
        // the two builds fails, be it a button covered or one added.
        Assert.Equal(players, InReach(menu).ToHashSet());
        Assert.DoesNotContain(menu, control => Overlap(Place(control), Place(tools)));

        // The first tap unfolds the tools and the second folds them away, after which Restart must
        // be out of reach again.
        dev.Tap("Tools");
        Assert.True(dev.CanTap("Restart"));
        dev.Tap("Tools");
        Assert.False(dev.CanTap("Restart"));

        static Rect Place(Control control) => control.Object.Get<RectTransform>()!.WorldRect;

        static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
    }

    static List<Control> MenuControls() => [.. World.Find<UIMainMenu>()!._root.GetAllInChildren<Control>()];

    /// <summary>
    /// The query is lazy and asks the current UiSystem only when it is enumerated. Callers turn it
    /// into a set at once, while the game that owns the controls is still running.
    /// </summary>
    static IEnumerable<string> InReach(IEnumerable<Control> controls) =>
        controls.Where(UiSystem.Current.CanTap).Select(Name);

    /// <summary>A control by its object's name, and a bundle's by the bundle's too, as their buttons share one.</summary>
    static string Name(Control control) =>
        control.Object.GetInParents<LimitedBundleButton>() is { } bundle
            ? $"{nameof(LimitedBundleButton)}:{bundle.Object.Name}"
            : control.Object.Name;

    [Fact]
    public void A_tester_can_switch_a_feature_off_and_on_again()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { HighScore = 900 }, server =>
            server.WithFlag("DebugMenu", "true")
        );
        game.Tap("Tools");
        game.Tap("Features");

        game.Tap("solo_high_score");
        Assert.False(game.Shows("Best distance"));
        game.Tap("solo_high_score");
        Assert.True(game.Shows("Best distance"));
    }

    [Fact]
    public void A_tester_can_see_every_tip_again()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning, server => server.WithFlag("DebugMenu", "true"));
        // Two tips are marked, so that a reset that clears only one of them is caught.
        ContextualFTUEManager.MarkAsShown(ContextualFTUEId.PerkMyrrow);
        ContextualFTUEManager.MarkAsShown(ContextualFTUEId.GameEventRewardRunway);

        game.Tap("Tools");

        game.Tap("Reset tips");

        Assert.False(ContextualFTUEManager.HasBeenShown(ContextualFTUEId.PerkMyrrow));
        Assert.False(ContextualFTUEManager.HasBeenShown(ContextualFTUEId.GameEventRewardRunway));
    }

    [Fact]
    public void The_offline_banner_comes_with_a_lost_connection_and_a_tap_restores_it()
    {
        using var game = GameDriver.Boot();
        Assert.False(game.CanTap("menu_offline"));
        game.LoseConnection();
        // The network returns before the tap, so the attempt that the tap starts can succeed. The
        // banner must still be up at this point, or the tap would find nothing.
        game.Network.Restore();

        game.Tap("menu_offline");
        game.Settle();

        Assert.True(game.Manager.IsNakamaServerAvailable);
        Assert.False(game.Shows("Offline"));
    }

    [Fact]
    public void Before_the_first_run_only_Play_is_offered_Enter_presses_it_and_the_tutorial_is_reported()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.None });
        game.Run(1);

        Assert.Equal((true, false), (game.CanTap("Play"), game.CanTap("Settings")));
        // Single fails on a missing event as well as on a second one, so the start of the tutorial
        // must be reported exactly once.
        Assert.Equal(
            "basics",
            game.Server.Events.Single(each => each.Name == "tutorialStarted").Metadata!["tutorial_id"]
        );
        game.Press(Key.Enter);
        game.WaitFor(GameStates.Running);
    }

    [Fact]
    public void The_way_to_the_lair_survives_the_menu_opening_again_when_the_connection_returns()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.DuskspireIntro });
        var overlay = game.UI._ftueController!.Require<UI.FTUE.FTUEController>();
        game.WaitUntil(
            () => overlay is { IsShowing: true, Step: FTUEStep.DuskspireIntro },
            what: "the way to the lair"
        );

        // Calling the handler directly opens the menu again without a real loss of connection. The
        // step stored on the server must not advance by that, and the overlay must come back on
        // the same step.
        game.Do(() => game.Get<UIMainMenu>().OnConnectivityChanged(true));
        game.Run(2);
        Assert.Equal((int)FTUEStep.DuskspireIntro, game.Server.Progress.FTUEStep);
        Assert.True(overlay is { IsShowing: true, Step: FTUEStep.DuskspireIntro });

        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);
        // Only entering the lair moves the tutorial on to its next step.
        Assert.Equal((int)FTUEStep.UnlockVillain1, game.Server.Progress.FTUEStep);
    }

    [Fact]
    public void The_pass_opens_once_its_season_is_known_though_the_menu_opened_without_it()
    {
        using var game = GameDriver.Boot();
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        // The season's tracks are missing from an answer, as when the season is not yet known.
        List<Achievement> withoutPass =
        [
            .. achievements.GetAchievements().Where(each => each.Category != "battle_pass"),
        ];
        // The prepared answer replaces the server's for this route until the network is restored.
        // The refresh then takes the shortened list into the client, and the menu is opened again
        // on top of it.
        game.Network.Answer(Routes.Game.Achievements, Wire.Write(new AchievementList(withoutPass, [])));
        game.Await(achievements.RefreshAsync);
        game.Do(() => game.Get<UIMainMenu>().OnConnectivityChanged(true));
        game.Settle();

        game.Tap("Pass");
        // Without its tracks the pass cannot stay open, so the tap ends on the menu again, with
        // Play within reach.
        game.WaitUntil(() => game.State == GameStates.MainMenu && game.CanTap("Play"), what: "the menu again");

        game.Network.Restore();
        // The season now arrives by a refresh alone. The menu is not opened again, so it has to
        // look the season up at the tap and not rely on what it knew when it opened.
        game.Await(achievements.RefreshAsync);
        game.Tap("Pass");
        game.WaitFor(GameStates.BattlePass);
        Assert.NotNull(World.Find<UI.DereRade.UIBattlePass>());
    }

    [Fact]
    public void A_rating_is_asked_for_once_at_each_threshold_until_the_player_agrees()
    {
        using var game = GameDriver.Boot(server: server =>
            server
                .WithFeature(FeatureFlagTypes.Rate_The_App)
                .WithFlag("RateTheAppSettings", """{"showAfterTotalRunsAmount":[5,10,15]}""")
        );

        // With thresholds of 5, 10 and 15, four runs are too few and five ask. Asking again at
        // five must not happen after the refusal, ten asks once more, and the agreement given
        // there by Enter silences fifteen.
        Assert.False(IsAskedAt(game, 4));
        Assert.True(IsAskedAt(game, 5));
        game.Tap("rate_decline");
        Assert.False(IsAskedAt(game, 5));
        Assert.True(IsAskedAt(game, 10));
        game.Press(Key.Enter);
        Assert.False(IsAskedAt(game, 15));

        game.Settle();
        // The comparison keeps the order: the refusal at five runs comes before the agreement at
        // ten, and each is reported once.
        Assert.Equal(
            ["rateTheAppDecline", "rateTheAppAgree"],
            game.Server.Events.Select(each => each.Name).Where(name => name.StartsWith("rateTheApp"))
        );
    }

    /// <summary>
    /// The rating comes by itself over the menu after a run, under a player who may still be pressing Enter on from the
    /// results towards Play: only an Enter pressed once the keys have rested answers it.
    /// </summary>
    [Fact]
    public void Enter_pressed_on_from_the_results_does_not_answer_the_rating_that_comes_over_the_menu()
    {
        // Four runs are on record, so the one played below is the fifth and reaches the only
        // threshold.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 4 }, server =>
            server
                .WithFeature(FeatureFlagTypes.Rate_The_App)
                .WithFlag("RateTheAppSettings", """{"showAfterTotalRunsAmount":[5]}""")
        );
        game.StartRun(FixtureLevels.WallAhead);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GamePopupType.RateTheAppPopup);
        // Eight presses 0.15 seconds apart go on for 1.2 seconds without a longer rest between
        // them. The popup must outlast them all, which a plain delay shorter than that after
        // opening would not achieve.
        for (var press = 0; press < 8; press++)
        {
            PlayerInput.Current.FeedKey(Key.Enter);
            game.Run(0.15f);
        }
        Assert.True(game.IsOpen(GamePopupType.RateTheAppPopup), "A run of presses meant for the menu rated the game.");

        game.Press(Key.Enter);
        Assert.False(game.IsOpen(GamePopupType.RateTheAppPopup));
        game.Settle();
        Assert.Contains(game.Server.Events, each => each.Name == "rateTheAppAgree");
    }

    [Fact]
    public void No_rating_is_asked_for_while_the_feature_is_off()
    {
        using var game = GameDriver.Boot(server: server =>
            server
                .WithFeature(FeatureFlagTypes.Rate_The_App, isOn: false)
                .WithFlag("RateTheAppSettings", """{"showAfterTotalRunsAmount":[5]}""")
        );

        Assert.False(IsAskedAt(game, 5));
        Assert.False(RateTheAppManager.RequestedThisSession);
        // The tap needs a menu that nothing covers, so it also shows that no popup lies over it.
        game.Tap("Settings");
    }

    [Fact]
    public void The_lair_has_news_once_the_next_room_is_affordable()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Rooms = [] });
        var menu = game.WaitFor<UIMainMenu>();
        // The player owns no rooms, so the first one in the catalogue is the next to buy. One coin
        // less than its price must give no news, and the exact price must.
        var price = menu.GetRoomCost(LairRooms.Catalog.AvailableRooms[0]);

        Assert.Equal((false, true), (HasNewsWith(price - 1), HasNewsWith(price)));

        bool HasNewsWith(int coins)
        {
            game.BackOffice.SetHoldings(Info.NakamaUserId, new() { ["vaduvazid"] = coins }, []);
            game.Await(game.Get<NakamaManager>().RefreshAsync);
            return menu.HasDuskspireActionAvailable();
        }
    }

    /// <summary>
    /// An upgrade in the lair raises the item's next price. Back on the menu, the lair's mark goes by that price, not
    /// by the one that the upgrade paid.
    /// </summary>
    [Fact]
    public void The_lair_has_no_news_once_an_upgrade_has_spent_what_the_next_would_need()
    {
        // The player starts with 250 coins and the upgrade leaves 150, so it costs 100. The mark
        // is on at first because 250 is enough, and must be off afterwards because the next
        // upgrade costs more than 150.
        const string Stool = "grubnash_lily_pad_stool";
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 250,
                Items = new() { [Stool] = 3 },
                Placed = [(Stool, "grubnash", 1, 1)],
            }
        );
        Assert.True(game.WaitFor<UIMainMenu>()._duskspireNotificationPip!.IsActive);
        game.Tap("Duskspire");
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        // More than one controller may stand for the room, so only the one active in the scene is
        // taken; Single fails if that leaves none or several.
        var row = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy);
        game.Tap(row._puzzleSlots[0].Button);
        game.WaitFor(GamePopupType.SwapPuzzlesPopup);
        game.Tap("Upgrade item");
        game.Settle();
        Assert.Equal(150, game.Server.Wallet["vaduvazid"]);

        game.ChangeState(GameStates.MainMenu);
        game.Settle();
        Assert.False(game.WaitFor<UIMainMenu>()._duskspireNotificationPip!.IsActive);
    }

    [Fact]
    public void A_skin_or_prop_not_yet_seen_in_the_profile_marks_its_button_until_the_profile_opens()
    {
        using var game = GameDriver.Boot();
        var menu = game.WaitFor<UIMainMenu>();
        // Nothing has been recorded as seen for this player yet, so the items owned from the start
        // already mark the button.
        Assert.True(menu._profileNotificationPip!.IsActive);

        game.Tap("Profile");
        game.WaitFor(GameStates.ProfileScreen);
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        // The menu is looked up anew after coming back, so that the mark is read from the menu now
        // on screen.
        menu = game.WaitFor<UIMainMenu>();
        Assert.False(menu._profileNotificationPip!.IsActive);

        // The new skin reaches the open menu through the refresh alone, and the mark must return
        // without the menu being opened again.
        game.BackOffice.Grant(Info.NakamaUserId, new Reward { Items = { ["skin_bog_king"] = 1 } });
        game.Await(game.Get<NakamaManager>().RefreshAsync);
        Assert.True(menu._profileNotificationPip!.IsActive);
    }

    /// <summary>
    /// The first three rows hold an empty string, broken JSON and a null list: each must load as a
    /// set without the robe and not throw. The last differs from the name looked up only in its
    /// case, and must match.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("{ broken", false)]
    [InlineData("""{"ItemIds":null}""", false)]
    [InlineData("""{"ItemIds":["Royal_Robe"]}""", true)]
    public void Seen_profile_items_ignore_case_and_survive_damage(string stored, bool isSeen)
    {
        using var game = GameDriver.Launch();
        DeviceSettings.SetString("MainMenu.ProfileSeenItems", stored);

        Assert.Equal(isSeen, UIMainMenu.LoadSeenProfileItems().Contains("royal_robe"));
    }

    /// <summary>
    /// Sets the total of runs in the client's cache without playing any, opens the menu again and
    /// gives it one frame to ask. A popup still open from an earlier call would count as a new
    /// question, so the caller has to answer it first.
    /// </summary>
    static bool IsAskedAt(GameDriver game, int runs)
    {
        game.Get<NakamaManager>().ProgressStorageCache!.Runs = runs;
        game.Do(World.Find<UIMainMenu>()!.Open);
        game.Step();
        return game.IsOpen(GamePopupType.RateTheAppPopup);
    }
}
