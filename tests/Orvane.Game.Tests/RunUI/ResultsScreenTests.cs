using System.Globalization;
using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Managers;
using Orvane.Data.Payload;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;
using Orvane.UI.FTUE;
using Orvane.Utilities;

namespace Orvane.Game.Tests.RunUI;

public sealed class ResultsScreenTests
{
    const int Loot = FixtureLevels.CoinsBeforeWall;
    const int SecondRunIncentive = 100;

    [Fact]
    public void The_wallet_gains_exactly_what_the_screens_say()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 0, Coins = 500 });
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        var results = Results(game);
        Assert.True(game.Shows($"+{Loot}") && game.Shows($"For your second run: +{SecondRunIncentive} coins"));
        Assert.True(game.Shows("Coins this run"));
        AssertPaid(game, results, loot: Loot, wallet: 500 + Loot);

        Assert.False(game.Shows("a bonus of"));
        game.Tap("Double coins");
        game.WatchAd();
        AssertPaid(game, results, loot: 2 * Loot, wallet: 500 + 2 * Loot);
        Assert.False(game.CanTap("Double coins"));
        Assert.Equal((true, false, false), (game.Shows("Doubled"), game.Shows("Double it"), game.Shows($"+{Loot}")));

        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        Assert.Equal(
            ($"{SecondRunIncentive}", 0),
            (game.Get<RunningUI>()._currencyCounter[0].Text!.Text, game.Manager.RunProgress.Coins)
        );
        game.Run(2);
        game.EndRun();
        var loot = SecondRunIncentive + game.Manager.RunProgress.Coins;
        AssertPaid(game, Results(game), loot, wallet: 500 + 2 * Loot + loot);
        var found = game.Manager.RunProgress.Coins;
        // The bonus is the one that running again promised, named as the last results named it, and as it is named
        // when the second run starts from the menu.
        Assert.True(
            game.Shows(
                $"{found} from the run + a bonus of {SecondRunIncentive} for your second run. Only the {found} can be doubled."
            )
        );
        Assert.True(game.Shows($"+{found}"));
        var row = results._coinsText.Object.Require<Engine.UI.Label>().RectTransform;
        var before = row.WorldRect.Center;
        game.Tap("Double coins");
        game.WatchAd();
        var refused = new List<int>();
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            if (!game.CanTap("results_menu"))
                refused.Add(frame);
        }
        Assert.False(game.Shows("can be doubled"), "The doubled coins are still said to be the ones to double.");
        Assert.True(
            game.Shows(
                $"{found} from the run, doubled to {2 * found}, + a bonus of {SecondRunIncentive} for your second run."
            )
        );
        // The line stays, so the panel keeps its place under the pointer.
        Assert.Equal(before, row.WorldRect.Center);
        Assert.True(refused.Count < 20, $"The menu button refused a tap in frames {string.Join(", ", refused)}.");

        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
    }

    [Theory]
    // A plain crash's titles take turns by the count of runs: this is the third.
    [InlineData("wall", "A setback? A rehearsal!")]
    [InlineData("pit", "Down, but never out!")]
    [InlineData("lava", "A scorching retreat!")]
    [InlineData("record", "A record retreat, naturally!")]
    [InlineData("given up", "Called off, for now!")]
    [InlineData("hero run", "Foiled by a hero!")]
    public void The_title_says_how_the_run_ended(string ending, string title)
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 500,
                HighScore = ending == "record" ? 0 : 10_000,
            }
        );
        if (ending == "hero run")
        {
            game.StartHeroRun("brannoc", FixtureLevels.WallAhead);
            game.LeaveReveal();
        }
        else
            game.StartRun(
                ending switch
                {
                    "given up" => FixtureLevels.Clear,
                    "pit" => Ahead("_"),
                    "lava" => Ahead("~"),
                    _ => FixtureLevels.WallAhead,
                }
            );
        if (ending == "given up")
        {
            game.Tap("Pause");
            game.Tap("hud_give_up");
        }
        else
        {
            game.WaitFor(GameStates.ReviveAsk);
            game.Tap("revive_decline");
        }
        Results(game);
        game.Run(1);
        Assert.True(game.Shows(title), $"The results are not titled \"{title}\".");
        Assert.False(game.Shows("No revives"));

        static EndlessLevel Ahead(string ground) =>
            FixtureLevels.Level(ground, () =>
                Track.Draw(
                    ground,
                    string.Join("\n", Enumerable.Repeat(".  .  .", 2).Concat(Enumerable.Repeat($".  {ground}  .", 6)))
                )
            );
    }

    /// <summary>
    /// The tutorial's run and a new accomplice's trial run offer no revive, nor does any run while the server is away:
    /// a crash goes straight to the results, which say why, naming the accomplice; the tutorial's words count the
    /// trial among the runs without revives.
    /// </summary>
    [Theory]
    [InlineData("offline", "en", "No revive this time: the connection to the server was lost")]
    [InlineData("offline", "es", "Esta vez no se revive: se perdió la conexión con el servidor")]
    [InlineData("tutorial", "en", "No revives in the training run, nor on a new accomplice's trial run")]
    [InlineData("tutorial", "es", "No se revive en la carrera de práctica, ni en la carrera de prueba")]
    [InlineData("trial", "en", "No revives on Pinzak's trial run")]
    [InlineData("trial", "es", "No se revive en la carrera de prueba de Pinzak")]
    public void A_crash_in_a_run_without_revives_is_said_to_have_none_and_why(string run, string language, string why)
    {
        var player =
            run == "tutorial"
                ? TestPlayer.Returning with
                {
                    TutorialStep = FTUEStep.None,
                    Runs = 0,
                }
                : TestPlayer.Returning;
        using var game = GameDriver.Boot(player with { ReviveTokens = 3 });
        Localization.Selected = new(language);
        if (run == "trial")
            game.Do(() => RunEvents.PerkUnlocked.Raise(Cast.VillainOf(PerkTypes.CoinMagnet)));
        game.StartRun(FixtureLevels.Clear);
        game.Run(3);
        if (run == "offline")
            game.LoseConnection();
        game.Do(game.Runner.Death);
        var results = Results(game);
        game.Run(1);

        var note = results._noReviveNote!;
        Assert.StartsWith(why, note.Text);
        Assert.True(note.Object.IsActiveInHierarchy);
        Assert.False(note.Overflows, $"\"{note.Text}\" does not fit.");
        Assert.True(note.ShownSize >= Theme.SmallestText, $"\"{note.Text}\" is drawn at {note.ShownSize}.");
        Assert.Equal(3, game.Server.Inventory["revive_token"]);
        if (run == "offline")
        {
            game.Network.Restore();
            game.Do(() => game.Get<NakamaManager>().RefreshAsync().Forget());
            game.WaitUntil(() => game.Manager.IsNakamaServerAvailable == true);
        }

        // The next ordinary run offers its revive again.
        game.Tap(run == "tutorial" ? "results_menu" : "results_run_again");
        if (run == "tutorial")
            game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
    }

    /// <summary>The advertisement that declining the revive may bring up covers the results: the coins wait for it.</summary>
    [Fact]
    public void The_coins_set_off_for_the_wallet_once_the_advertisement_over_the_results_is_closed()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 10, Coins = 500 });
        var ads = game.Get<AdMediationManager>();
        for (var run = 0; run < 5; run++)
            ads.IncreaseRunWithNoAd();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        var results = Results(game);
        var wallet = results._currentCoinsText.Object.Require<Engine.UI.Label>();
        game.Run(2.5f);
        Assert.True(ads.IsShowingInterstitial);
        Assert.Equal("500", wallet.Text);

        game.WaitUntil(() => game.CanTap("common_continue"), what: "the advertisement to end");
        game.Tap("common_continue");
        AssertPaid(game, results, loot: Loot, wallet: 500 + Loot);
    }

    [Fact]
    public void Coins_are_written_grouped_alike_on_the_menu_during_the_run_and_on_the_results()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 4206 });
        game.WaitFor(GameStates.MainMenu);
        Assert.True(game.Shows("4,206"));
        game.StartRun(FixtureLevels.WallAhead);
        game.Do(() => game.Get<RunningUI>()._currencyCounter[0].DisplayOffset = 1200);
        Assert.True(game.Shows("1,200"));
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        Results(game);
        var wallet = game.Server.Wallet["vaduvazid"];
        Assert.True(wallet > 4206);
        game.WaitUntil(() => game.Shows(wallet.ToString("N0", CultureInfo.InvariantCulture)), 5);
    }

    /// <summary>
    /// The server decides which run is the tenth, and the count of runs kept here can stray from its own, as when a run
    /// ended while the server could not be reached: the coins named are those that it paid, whatever this side counts.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SecondRunIncentive, " for your second run")]
    [InlineData(9, 0, 250, " for every tenth run")]
    [InlineData(2, 0, 0, "")]
    [InlineData(9, 1, 250, " for every tenth run")]
    [InlineData(8, 1, 0, "")]
    public void Coins_paid_for_coming_back_are_named_when_the_run_was_started_from_the_menu(
        int runsBefore,
        int countedHereBesides,
        int bonus,
        string reason
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = runsBefore, Coins = 500 });
        game.Do(() => game.Get<NakamaManager>().ProgressStorageCache!.Runs += countedHereBesides);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");

        var results = Results(game);
        AssertPaid(game, results, loot: Loot + bonus, wallet: 500 + Loot + bonus);
        Assert.Equal(
            bonus > 0,
            game.Shows($"{Loot} from the run + a bonus of {bonus}{reason}. Only the {Loot} can be doubled.")
        );
        Assert.Equal(bonus > 0, game.Shows("a bonus of"));
        if (bonus == 0)
            return;

        // Doubled, the note is shorter, and the row over it, with the button just pressed, stays where it was.
        var offer = results._adButton.Object.Rect();
        var before = offer.WorldRect.Center;
        game.Tap("Double coins");
        game.WatchAd();
        AssertPaid(game, results, loot: 2 * Loot + bonus, wallet: 500 + 2 * Loot + bonus);
        Assert.True(game.Shows($"{Loot} from the run, doubled to {2 * Loot}, + a bonus of {bonus}{reason}."));
        Assert.Equal(before, offer.WorldRect.Center);
    }

    /// <summary>
    /// The wallet counts the coins of the distance rewards too, so the screen names them beside the loot; a claim
    /// still on its way as the run ends is counted in both, and doubling the loot leaves it counted once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Coins_that_the_distance_rewards_paid_are_named_beside_the_loot(float claimSeconds)
    {
        // The first prize is Dust; the coins come at the second, 150 m further on.
        const int CoinLeg = 400,
            LegCoins = 25;
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 4, Coins = 567 });
        game.Network.Delay(RpcNames.RunwayClaim, claimSeconds);
        game.StartRun(FixtureLevels.Clear);
        game.WaitUntil(() => game.Manager.RunProgress.Distance > CoinLeg, what: "the first distance reward in coins");
        game.EndRun();
        var loot = game.Manager.RunProgress.Coins;

        var results = Results(game);
        AssertPaid(game, results, loot, wallet: 567 + loot + LegCoins);
        Assert.True(game.Shows($"+{LegCoins} from distance rewards"));
        game.Tap("Double coins");
        game.WatchAd();
        AssertPaid(game, results, 2 * loot, wallet: 567 + 2 * loot + LegCoins);

        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        game.Run(1);
        game.EndRun();
        Results(game);
        game.Run(1);
        Assert.False(game.Shows("from distance rewards"), "The last run's distance rewards are named again.");
    }

    /// <summary>
    /// The lines that explain the figures, the score's bonus, how the loot was made up, the distance rewards' coins and
    /// what the hero's meter asks, are read after every run: whole, at a note's size, in each language.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_notes_under_the_figures_read_whole_at_a_note_s_size(string language)
    {
        // The second run, which pays a bonus that the loot's line accounts for.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 1 });
        Localization.Selected = new(language);
        game.StartRun(FixtureLevels.Clear);
        game.WaitUntil(() => game.Manager.RunProgress.Distance > 400, what: "a distance reward in coins");
        game.EndRun();
        var results = Results(game);
        game.Run(3);

        Label[] notes =
        [
            results._root.FindDescendant("results_multiplier")!.Require<Label>(),
            results._lootPartsText!,
            results._distanceRewardsText!,
            results._nextRunKeepRunning.Require<Label>(),
        ];
        Assert.All(notes, note =>
        {
            Assert.True(note.Object.IsActiveInHierarchy, $"\"{note.Text}\" is not shown.");
            Assert.False(note.Overflows, $"\"{note.Text}\" does not fit.");
            Assert.True(note.ShownSize >= 36, $"\"{note.Text}\" is drawn at {note.ShownSize}.");
        });
    }

    /// <summary>
    /// The second run's results hold the most rows that an ordinary run can: the record, the loot's bonus explained and
    /// the distance rewards' coins. Vorgath still gloats at about the size that he has after a plain run, and every
    /// word fits, in each language.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_fullest_results_of_an_ordinary_run_keep_vorgath_s_size_and_fit_every_word(string language)
    {
        var plain = Gloating(TestPlayer.Returning with { Runs = 4 }, metres: 20, _ => { });
        var full = Gloating(TestPlayer.Returning with { Runs = 1 }, metres: 420, results =>
        {
            Assert.All(
                new[]
                {
                    results._newHighScoreLabel!,
                    results._lootPartsText!.Object,
                    results._distanceRewardsText!.Object,
                },
                row => Assert.True(row.IsActiveInHierarchy, $"{row.Name} is not shown.")
            );
            var panel = results._lootPartsText.Object.Parent!.Parent!.Rect().WorldRect;
            Assert.True(
                panel.Min.Y > results._runAgainContainer!.Rect().WorldRect.Max.Y,
                "The panel lies on the buttons."
            );
            Assert.All(
                results.Object.GetAllInChildren<Engine.UI.Label>().Where(label => label.Object.IsActiveInHierarchy),
                label => Assert.False(label.Overflows, $"\"{label.Text}\" does not fit.")
            );
        });
        Assert.True(full >= 0.9f * plain, $"Vorgath stands {full} high on the fullest results, {plain} on plain ones.");

        float Gloating(TestPlayer player, float metres, Action<UIResultsScreen> check)
        {
            using var game = GameDriver.Boot(player);
            Localization.Selected = new(language);
            game.StartRun(FixtureLevels.Clear);
            game.WaitUntil(() => game.Manager.RunProgress.Distance > metres, what: $"{metres} m");
            game.EndRun();
            var shown = Results(game);
            game.Run(3);
            check(shown);
            var stage = shown.Object.GetAllInChildren<GameObjectEnableSequence>().Single().Object;
            return stage.Rect().WorldRect.Height;
        }
    }

    /// <summary>Only the pack's Next stands where the buttons do, so only after the pack do they wait a moment.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_click_on_run_again_is_taken_unless_the_player_was_tapping_through_the_pack(bool afterPack)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 4 });
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Do(() =>
        {
            game.Manager.ChangeState(GameStates.GameOver);
            if (afterPack)
                game.Manager.ChangeState(GameStates.PackOpeningSequence);
            game.Manager.ChangeState(GameStates.ResultScreen);
        });
        var results = Results(game);
        game.Run(0.5f);

        GameDriver.FeedClick(results._runAgainContainer!.Require<Engine.UI.Button>());
        game.Run(1);
        Assert.Equal(afterPack, game.State == GameStates.ResultScreen);
    }

    /// <summary>Enter takes the way on that the eye goes to first: running again where it is offered, else the menu.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_runs_again_where_that_is_offered_and_otherwise_goes_to_the_menu(bool offered)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 4 });
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Do(() => GameConfig.Features.SetFeatureEnabled("run_again", offered));
        game.Tap("revive_decline");
        Results(game);
        game.Run(1);
        Assert.Equal(offered, game.Shows("Run again"));

        game.Press(Key.Enter);
        game.WaitFor(offered ? GameStates.MemeTransition : GameStates.MainMenu);
    }

    /// <summary>
    /// Enter pressed on through what comes before the results takes nothing while their figures count, the coins fly
    /// and the meter fills, nor for a moment after they stand still; its name shows faint until then.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_waits_until_the_results_stand_still_and_names_its_key_faint_until_then(bool offered)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 4, Coins = 500 });
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Do(() => GameConfig.Features.SetFeatureEnabled("run_again", offered));
        game.Tap("revive_decline");
        var results = Results(game);
        var key = () =>
            results
                .Object.GetAllInChildren<Content.RunUI.WaitingKeyName>()
                .Single(name => name.Object.IsActiveInHierarchy);

        var input = PlayerInput.Current;
        var (frames, wasFaint) = (0, false);
        for (; frames < 600 && !results.IsReadable; frames++)
        {
            input.FeedKey(Key.Enter);
            game.Step();
            Assert.Equal(GameStates.ResultScreen, game.State);
            wasFaint |= key()._group.Alpha < 1;
        }
        Assert.True(results.IsReadable, "The results never stood still.");
        Assert.True(wasFaint, "The key's name looked ready while Enter did nothing.");
        Assert.False(results._totalScore.IsCounting || results._currentCoinsText.IsCounting);
        Assert.Equal(500 + Loot, results._currentCoinsText.Value);
        Assert.True(frames * GameDriver.FrameSeconds > 1.5f, $"Enter was taken after {frames} frames.");

        game.Step();
        Assert.Equal(1, key()._group.Alpha);
        game.Press(Key.Enter);
        game.WaitFor(offered ? GameStates.MemeTransition : GameStates.MainMenu);
    }

    [Fact]
    public void Coins_that_land_after_a_quit_are_neither_paid_nor_shown()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 500 });
        game.StartRun(FixtureLevels.Clear);
        game.WaitUntil(() => game.Manager.RunProgress.Seed != -1);
        game.Do(() =>
        {
            World.Instantiate(Coins.Burst, game.Runner.Transform.Position, Quaternion.Identity);
            game.Get<RunningUI>().ForceExitGame();
        });
        game.Run(0.5f);
        Assert.Equal("0", game.Get<RunningUI>()._currencyCounter[0].Text!.Text);

        var results = Results(game);
        AssertPaid(game, results, loot: 0, wallet: 500);
        Assert.False(results._adButton.Interactable);
    }

    /// <summary>The offer to double them stands beside them, between them and the wallet.</summary>
    [Fact]
    public void The_coins_fly_around_the_title_the_score_and_the_offer_not_over_them_and_within_the_screen()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 5, Coins = 500 });
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        var results = Results(game);
        Label[] words =
        [
            results._title!.Object.Require<Label>(),
            results._totalScore.Object.Require<Label>(),
            results._scoreDistanceText!,
            results._collectionMultiplierText,
            results._root.FindDescendant("results_multiplier")!.Require<Label>(),
            .. results._adOffer!.GetAllInChildren<Label>(),
        ];
        Flights.AssertFlyAround(game, words, () =>
            results._currentCoinsText.Value == 500 + Loot && !results._currentCoinsText.IsCounting
        );
    }

    /// <summary>
    /// The tip on boosters that the results ask for leaves them to be read: their coins fly and their buttons come as
    /// they would without it, and it comes at the start of the run that they lead to. Enter, still pressed on through the
    /// results as the tip comes up, lands on nothing, so that it is not closed unread.
    /// </summary>
    [Fact]
    public void The_boosters_tip_leaves_the_results_alone_and_comes_at_the_next_run_s_start()
    {
        using var game = DeclinedWithTheBoostersTipDue();
        var results = Results(game);
        game.WaitUntil(
            () => results._currentCoinsText.Value == 500 + Loot && !results._currentCoinsText.IsCounting,
            what: "the coins in the wallet"
        );
        game.WaitUntil(() => game.CanTap("results_run_again"), what: "the results' buttons");
        Assert.False(game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip lies over the results.");

        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        var input = PlayerInput.Current;
        for (var frame = 0; frame < 240 && !game.IsOpen(GamePopupType.ContextualFTUEGameEvent); frame++)
            game.Step();
        Assert.True(game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip did not come at the run's start.");
        for (var frame = 0; frame < 10; frame++)
        {
            input.FeedKey(Key.Enter);
            game.Step();
        }
        game.Run(0.1f);
        Assert.Equal((GameStates.Running, true), (game.State, game.IsOpen(GamePopupType.ContextualFTUEGameEvent)));

        game.Run(1);
        game.Tap("tip_close");
        Assert.True(ContextualFTUEManager.HasBeenShown(ContextualFTUEId.GameEventBoosters));
    }

    [Theory]
    [InlineData("en", 1280, 800, 0)]
    [InlineData("es", 1280, 800, 0)]
    [InlineData("en", 270, 480, 0)]
    [InlineData("es", 270, 480, 0)]
    [InlineData("en", 1280, 800, 9)]
    [InlineData("es", 1280, 800, 9)]
    public void The_next_run_s_bonus_fits_and_keeps_the_kit_s_gap_from_the_button_under_it_and_the_panel_over_it_and_the_keys_stand_beside_their_buttons_words(
        string language,
        int width,
        int height,
        int runs
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = runs });
        Localization.Selected = new(language);
        game.Do(() => Application.ScreenSize = new(width, height));
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        var results = Results(game);
        game.Run(3);

        var bonus = results._txtRunAgainReward!.Object.Parent!;
        var runAgain = results._runAgainContainer!;
        var buttons = runAgain.Parent!;
        var page = buttons.Parent!.Children;
        var panel = page.TakeWhile(child => child != buttons).Last();
        var (line, button, over) = (Area(bonus), Area(runAgain), Area(panel));
        Assert.True(bonus.IsActiveInHierarchy);
        // Its throb swells it a little.
        const float Throb = 3;
        Assert.InRange(line.Y - button.Max.Y, Theme.Gap - Throb, float.MaxValue);
        Assert.InRange(over.Y - line.Max.Y, Theme.Gap - Throb, float.MaxValue);
        // Each key's name stands on its own button's face, right of its words and clear of them and of the rim.
        var named = 0;
        foreach (var owner in buttons.Children)
        foreach (var key in Keys(owner))
        {
            var label = key.Parent!.Children.TakeWhile(child => child != key)
                .Select(child => child.Get<Label>())
                .OfType<Label>()
                .Last();
            var (face, area, words) = (Area(owner), Area(key), Area(label.Object));
            Assert.True(
                area.X >= face.X && area.Max.X <= face.Max.X && area.Y >= face.Y && area.Max.Y <= face.Max.Y,
                $"The key's name {area} crosses the rim of its button {face}."
            );
            Assert.True(words.Max.X <= area.X, $"The key's name {area} covers the words {words}.");
            Assert.False(label.Overflows, $"\"{label.Text}\" does not fit beside its key.");
            named++;
        }
        Assert.True(named > 0, "no key is named on the buttons");
        Assert.InRange(line.X, Canvas.Screen.X, float.MaxValue);
        Assert.InRange(line.Max.X, float.MinValue, Canvas.Screen.Max.X);
        // Over its own button, whose width it keeps to, its words shrunk as they need.
        Assert.InRange(line.Max.X, float.MinValue, button.Max.X);
        Assert.False(results._txtRunAgainReward.Overflows, $"\"{results._txtRunAgainReward.Text}\" does not fit.");

        static Rect Area(SceneObject widget) => widget.Require<RectTransform>().WorldRect;

        static IEnumerable<SceneObject> Keys(SceneObject widget) =>
            widget.Children.SelectMany(child =>
                child.Name == "Key" ? (child.IsActiveInHierarchy ? [child] : []) : Keys(child)
            );
    }

    [Theory]
    [InlineData("en", "1,")]
    [InlineData("es", "1.")]
    public void Numbers_are_grouped_the_way_of_the_language(string language, string thousands)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000 });
        Localization.Selected = new(language);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        var results = Results(game);
        game.Run(4);
        Assert.Equal($"{thousands}{Loot:000}", results._currentCoinsText.Object.Require<Engine.UI.Label>().Text);
    }

    [Fact]
    public void The_screen_is_out_of_reach_while_the_doubling_is_under_way()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        var results = Results(game);
        game.Network.Delay(RpcNames.ClaimDoubleCoinsAd, 2);
        game.Tap("Double coins");
        game.WatchAd();

        game.Run(1);
        Assert.True(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.False(game.CanTap("results_run_again"));
        game.Run(1.5f);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        AssertPaid(game, results, loot: 2 * Loot, wallet: 2 * Loot);
        Assert.True(game.CanTap("results_run_again"));
    }

    [Fact]
    public void A_doubling_that_fails_changes_nothing()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        var results = Results(game);
        game.Tap("Double coins");
        game.Tap("Close");
        game.Network.Answer(RpcNames.ClaimDoubleCoinsAd, "{}");
        game.Tap("Double coins");
        game.WatchAd();

        AssertPaid(game, results, loot: Loot, wallet: Loot);
    }

    [Fact]
    public void A_run_that_was_not_settled_cannot_double_the_one_before_it()
    {
        using var game = GameDriver.Boot();
        game.AllowError("answered 500");
        game.Network.Fail(RpcNames.EndOfRun);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");

        Assert.False(Results(game)._adButton.Interactable);
    }

    /// <summary>
    /// An event's run ends on what it earned the event, by the event's name; running again from there starts an ordinary
    /// run, as its button says, whose results say nothing of the event.
    /// </summary>
    [Fact]
    public void The_results_of_an_event_run_say_what_it_earned_the_event()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        (game.Manager.IsEventRunActive, game.Manager.XpPerEventAction) = (true, 5);
        game.Manager.CurrentActiveEventId = "frostld";
        game.StartRun(FixtureLevels.Clear);
        game.Run(1);
        game.Do(() => game.Manager.RunProgress.AddAbilityTrigger("pibbit_slide", 1200));
        game.EndRun();
        Results(game);
        game.Run(1);
        Assert.True(game.Shows("+1,200 Event XP for The Frozen Heist"));
        Assert.True(game.Shows("Normal run"), "Running again after an event's run is not called a normal run.");

        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        Assert.False(game.Manager.IsEventRunActive);
        game.Run(1);
        game.EndRun();
        Results(game);
        game.Run(1);
        Assert.False(game.Shows("Event XP"));
        Assert.True(game.Shows("Run again") && !game.Shows("Normal run"));
    }

    /// <summary>
    /// Played from the event's popup, an event's run shows the event's picture beside its points, and ends on the
    /// tokens that are left for another of its runs, the one that it took already spent, or on word that there are none.
    /// </summary>
    [Theory]
    [InlineData(3, "Tokens left to play it again:", true)]
    [InlineData(1, "Out of tokens: each day's first visit brings more", false)]
    public void The_results_of_an_event_run_say_what_tokens_are_left(long held, string words, bool counted)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        var button = World.FindAll<UIActiveEventButton>().First();
        var tokenId = button.ActiveEvent!.AdditionalProperties[
            UIActiveEventsPopupContent.ACTIVE_TOKEN_ID_ADDITIONAL_PROPERTY
        ];
        game.BackOffice.SetHoldings(Info.NakamaUserId, new() { [tokenId] = held }, []);
        game.Await(() => game.Get<NakamaManager>().EconomySystem!.RefreshAsync());
        game.StartEventRun(button);
        game.Run(1);
        var eventIcon = World.Find<RunningUI>()!._eventIcon!;
        Assert.True(
            eventIcon.Object.IsActiveInHierarchy && eventIcon.Sprite is not null,
            "The run shows no event's picture."
        );
        game.EndRun();
        var results = Results(game);
        game.Run(1);

        Assert.True(game.Shows(words));
        Assert.Equal(counted, results._eventTokensCount!.Object.IsActiveInHierarchy);
        if (counted)
            Assert.Equal($"{held - 1}", results._eventTokensCount.Text);
    }

    /// <summary>
    /// An event's run ends on the event's steps as the server left them: the step that its points filled pops as won,
    /// and words say where it is paid; the one that they reached into shows part filled, and those ahead show too.
    /// </summary>
    [Fact]
    public void An_event_run_s_results_show_the_steps_it_filled_and_those_ahead()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        var button = World.FindAll<UIActiveEventButton>().First();
        game.StartEventRun(button);
        game.Run(1);
        // The server counts the run's points into the event as it settles: the rest of one step, and some of the next.
        var (steps, filled) = ActiveEventTrial.AnswerOneStepFilled(game, button.ActiveEvent!.Id);
        game.EndRun();
        var results = Results(game);
        game.Run(1);

        var road = results._eventStepRoad!;
        Assert.True(road.Object.IsActiveInHierarchy);
        var shown = road._nodes.Where(node => node.Root.IsActiveInHierarchy).ToList();
        Assert.Equal(Math.Min(steps.Count, road._nodes.Length), shown.Count);
        var (won, next) = (road.NodeOf(filled)!, road.NodeOf(filled + 1)!);
        // The step won stays lit, as the one that the event's popup pays next; the one after it is part filled.
        Assert.Equal((true, true, 1f), (won.Tick.IsActive, won.Glow.IsActive, won.Ring.FillAmount));
        Assert.Equal(
            (false, false, (float)ActiveEventTrial.PointsIntoTheNext / steps[filled + 1].MaxCount),
            (next.Tick.IsActive, next.Glow.IsActive, next.Ring.FillAmount)
        );
        Assert.True(game.Shows("Step won! Open the event to collect it"), string.Join(" | ", game.Texts));
    }

    /// <summary>
    /// A run whose end the server did not settle credited the event nothing: its results call no step won, not even
    /// one that the event's total had filled before the run, which the points counted on the device would reach back to.
    /// </summary>
    [Fact]
    public void An_event_run_that_was_not_settled_wins_no_step()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        game.AllowError("answered 500");
        var frost = new ActiveEventTrial("frostld", (10, 10, true), (3, 10, false));
        ActiveEventTrial.Serve(game, frost);
        (game.Manager.IsEventRunActive, game.Manager.XpPerEventAction) = (true, 5);
        game.Manager.CurrentActiveEventId = frost.LevelKey;
        game.Network.Fail(RpcNames.EndOfRun);
        game.StartRun(FixtureLevels.Clear);
        game.Run(1);
        game.Do(() => game.Manager.RunProgress.AddAbilityTrigger("pibbit_slide", 1200));
        game.EndRun();
        var results = Results(game);
        game.Run(1);

        var road = results._eventStepRoad!;
        Assert.True(road.Object.IsActiveInHierarchy);
        Assert.Equal((true, true), (road.NodeOf(0)!.Tick.IsActive, road.NodeOf(1)!.Glow.IsActive));
        Assert.False(results._eventStepsWonText!.Object.IsActiveInHierarchy);
        Assert.False(game.Shows("Step won"), string.Join(" | ", game.Texts));
    }

    /// <summary>
    /// What an event's run earned the event, and the tokens left for the next, stand on its results without squeezing
    /// Vorgath above them: he gloats at about the size that he has after an ordinary run, and every word of the event's
    /// fits.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void An_event_run_s_results_keep_vorgath_s_size_and_fit_the_event_s_words(string language)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        game.Do(() => Localization.Selected = new Locale(language));
        game.StartRun(FixtureLevels.Clear);
        game.Run(2);
        game.EndRun();
        var (plain, plainRecord) = Gloating(game);
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);

        var button = World.FindAll<UIActiveEventButton>().First();
        game.StartEventRun(button);
        // Longer than the first, so that both set a record and show the same lines besides the event's.
        game.Run(4);
        game.EndRun();
        var (evented, eventRecord) = Gloating(game);
        var results = Results(game);

        Assert.Equal(plainRecord, eventRecord);
        Assert.True(results._eventXPGroup!.IsActiveInHierarchy && results._eventTokensGroup!.IsActiveInHierarchy);
        Assert.True(
            evented >= 0.9f * plain,
            $"Vorgath stands {evented} high after the event's run, {plain} after another."
        );
        Assert.All(new[] { results._eventXPText!, results._eventTokensWords! }, label =>
            Assert.False(label.Overflows, $"\"{label.Text}\" does not fit.")
        );

        static (float Height, bool Record) Gloating(GameDriver game)
        {
            var results = Results(game);
            game.Run(2);
            var stage = results.Object.GetAllInChildren<GameObjectEnableSequence>().Single().Object;
            return (stage.Rect().WorldRect.Height, results._newHighScoreLabel!.IsActiveInHierarchy);
        }
    }

    /// <summary>
    /// A new accomplice's trial waits while an event's run goes first. Running again from that event's results leads
    /// into the trial, which has no revives, so the button names the trial rather than promise a normal run.
    /// </summary>
    [Fact]
    public void Running_again_from_an_event_run_into_a_trial_names_the_trial()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 3 });
        game.Do(() => RunEvents.PerkUnlocked.Raise(Cast.VillainOf(PerkTypes.CoinMagnet)));
        game.Do(() => game.Get<GameSceneController>().ForceLoadForeverLevelAndStartGame(FixtureLevels.Clear));
        game.Manager.IsEventRunActive = true;
        game.StartRun();
        game.Run(1);
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        Results(game);
        game.Run(1);
        Assert.True(game.Shows("Pinzak's trial run"), "Running again into a trial does not name it.");
        Assert.False(game.Shows("Normal run"));

        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        Assert.False(game.Manager.IsReviveActive);
    }

    /// <summary>A run that fills the hero's meter offers the hero's run by name, and running again starts it.</summary>
    [Fact]
    public void Running_again_into_a_hero_run_says_so_on_its_button()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        GameConfig.GameData.TimeToFillHeroRunMeter = 3;
        game.StartRun(FixtureLevels.Clear);
        game.Run(4);
        game.EndRun();
        Results(game);
        game.Run(1);
        Assert.True(game.Shows("Hero run") && !game.Shows("Run again"));

        game.Tap("results_run_again");
        game.WaitFor(GameStates.HeroIntro, 60);
        game.LeaveReveal();
        game.EndRun();
        Results(game);
        game.Run(1);
        Assert.True(game.Shows("Run again") && !game.Shows("Hero run"));
    }

    [Fact]
    public void A_record_is_flagged_against_the_score_before_the_run()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { HighScore = 30 });
        game.StartRun(FixtureLevels.Clear);
        game.Run(5);
        game.EndRun();
        Assert.Equal(game.Manager.RunProgress.Distance, game.Get<NakamaManager>().PersonalHighScore);
        game.Run(2);
        // Even with no multiplier, when the score above is the record's figure, the badge names the distance that it
        // flags, and not the score that it stands under.
        Assert.Equal(1, game.Get<NakamaManager>().Multiplier);
        Assert.Equal(
            $"New best distance: {game.Manager.RunProgress.Distance:N0} m",
            Results(game)._newHighScoreText!.Text
        );

        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        game.WaitUntil(() => game.Manager.RunProgress.Distance > 31);
        game.EndRun();
        Assert.False(game.Shows("New best distance"));
    }

    [Fact]
    public void The_record_named_on_the_results_is_the_one_the_server_keeps_and_the_menu_shows()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted with { HighScore = 30 });
        game.StartRun(FixtureLevels.Clear);
        game.Run(5);
        game.EndRun();
        var results = Results(game);
        game.Run(3);
        var distance = game.Manager.RunProgress.Distance;
        Assert.True(game.Get<NakamaManager>().Multiplier > 1);
        Assert.NotEqual(distance, results._totalScore.Value);

        Assert.Equal($"New best distance: {distance:N0} m", results._newHighScoreText!.Text);
        Assert.Equal(distance, game.Get<NakamaManager>().PersonalHighScore);
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        game.Settle();
        Assert.Equal($"{distance:N0}", game.Get<UIPersonalHighScore>()._scoreText!.Text);
        // The menu names its figure as the results did, not as the score they counted up to.
        Assert.True(game.Shows("Best distance"), "the menu names its record a distance");
        Assert.False(game.Shows("High score"));
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void The_reward_of_every_tenth_run_is_announced_after_the_ninth(int runsBefore, bool isAnnounced)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = runsBefore });
        game.StartRun(FixtureLevels.Clear);
        game.EndRun();

        // It says why the next run pays.
        Assert.Equal(isAnnounced, game.Shows("Your tenth run next: +250 coins"));
        Assert.Equal(isAnnounced, game.Shows("+250 coins"));
    }

    [Theory]
    [InlineData(false, 0.875f, "013", 12, true)]
    [InlineData(true, 0.875f, "000", 0, false)]
    // An accomplice's run while a hero was due: the meter was full before it began.
    [InlineData(false, 1f, "000", 0, true)]
    public void Infamy_is_what_the_meter_gained_outside_hero_runs_and_is_left_out_after_one(
        bool isHeroRun,
        float before,
        string shown,
        int stored,
        bool fills
    )
    {
        using var game = GameDriver.Boot();
        (game.Manager.IsHeroRunActive, game.Manager.LastRunMeterValue, game.Manager.CurrentRunMeterValue) = (
            isHeroRun,
            before,
            1
        );
        game.ChangeState(GameStates.ResultScreen);
        var (results, filled) = (Results(game), false);
        results.OnBarFilled += () => filled = true;
        game.Run(2);

        // A figure is shown only where the run could gain infamy at all.
        Assert.Equal(
            (shown, stored, fills, !isHeroRun, !isHeroRun && before < 1),
            (
                results._infamyLabel.Text,
                game.Manager.TotalInfamyValue,
                filled,
                results._infamyPanel!.IsActiveInHierarchy,
                results._infamyAmount!.IsActiveInHierarchy
            )
        );
    }

    /// <summary>
    /// The row names what this run added, apart from what earlier runs had gathered, and how far the meter stands from
    /// the hundred that brings a hero; the score names the distance that it is made of.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.45f, true, "45/100")]
    [InlineData(0.5f, 0.5f, false, "50/100")]
    // 42 earlier and 24 gained, as the row writes them, make 66, though the exact total rounds to 65.
    [InlineData(0.416f, 0.654f, true, "66/100")]
    public void The_infamy_row_tells_this_run_s_gain_from_the_meter_s_total(
        float before,
        float after,
        bool gained,
        string figures
    )
    {
        using var game = GameDriver.Boot();
        (game.Manager.LastRunMeterValue, game.Manager.CurrentRunMeterValue) = (before, after);
        game.Manager.RunProgress.Distance = 1234;
        game.ChangeState(GameStates.ResultScreen);
        var results = Results(game);
        game.Run(2);

        Assert.Equal(
            (gained, before, after, figures, "1,234 m"),
            (
                results._infamyGainSign!.IsActiveInHierarchy,
                results._earlierMeter!.Value,
                results._runningMeter.Value,
                results._meterFigures!.Text,
                results._scoreDistanceText!.Text
            )
        );
    }

    /// <summary>A returning player, the boosters tip not yet seen, who has just turned the revive down.</summary>
    /// <summary>A hero run offers no boosters: the tip that names them waits for the run after it.</summary>
    [Fact]
    public void The_boosters_tip_passes_over_a_hero_run_and_comes_at_the_next_run_with_boosters()
    {
        using var game = DeclinedWithTheBoostersTipDue();
        game.WaitUntil(() => game.CanTap("results_menu"), what: "the results' buttons");
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);

        game.StartHeroRun("brannoc");
        game.LeaveReveal();
        game.Run(4);
        Assert.False(game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip came in a hero run.");
        Assert.False(ContextualFTUEManager.HasBeenShown(ContextualFTUEId.GameEventBoosters));

        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        game.WaitUntil(() => game.CanTap("results_menu"), what: "the results' buttons");
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        game.StartRun(FixtureLevels.Clear);
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
    }

    static GameDriver DeclinedWithTheBoostersTipDue()
    {
        var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 5, Coins = 500 });
        DeviceSettings.SaveInt($"ContextualFTUE.{ContextualFTUEId.GameEventBoosters}", 0);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        return game;
    }

    /// <summary>
    /// In every look, holding the longest of his props, he gloats whole inside his picture, whose top is the screen's:
    /// neither a tall crown nor the rod raised over it is cut.
    /// </summary>
    [Fact]
    public void The_gloating_figure_stays_whole_in_every_look_with_the_rod_raised()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Runs = 0 });
        var wardrobe = Content.Shell.Wardrobe.SkinsAndProps;
        var rod = wardrobe.Props.Single(prop => prop.Id == "prop_rod_of_ruin");
        foreach (var skin in wardrobe.Skins.Prepend(wardrobe.DefaultSkin))
        {
            game.Do(() =>
            {
                game.Manager.CurrentSelectedSkin = skin;
                game.Manager.CurrentSelectedProps[rod.PropType] = rod;
            });
            game.StartRun(FixtureLevels.WallAhead);
            game.WaitFor(GameStates.ReviveAsk);
            game.Tap("revive_decline");
            var results = Results(game);
            for (var moment = 0; moment < 30; moment++)
            {
                game.Run(0.1f);
                var camera = results.Object.GetAllInChildren<SceneCamera>().Single();
                var figure = results.Object.GetAllInChildren<Animator>().Single().Object;
                foreach (var part in figure.GetAllInChildren<MeshRenderer>())
                foreach (var vertex in part.Mesh!.Vertices)
                {
                    var point = camera.WorldToScreen(Vector3.Transform(vertex.Position, part.Transform.Matrix));
                    Assert.True(
                        point.X >= 0 && point.Y >= 0 && point.X <= camera.PixelSize.X && point.Y <= camera.PixelSize.Y,
                        $"{skin.Id}: {part.Object.Name} reaches {point} of {camera.PixelSize}"
                    );
                }
            }
            game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
        }
    }

    static UIResultsScreen Results(GameDriver game) => game.WaitFor<UIResultsScreen>();

    static void AssertPaid(GameDriver game, UIResultsScreen results, int loot, int wallet)
    {
        game.Run(3);
        Assert.Equal($"{loot:N0}", results._coinsText.Object.Require<Engine.UI.Label>().Text);
        Assert.Equal($"{wallet:N0}", results._currentCoinsText.Object.Require<Engine.UI.Label>().Text);
        Assert.Equal(wallet, game.Server.Wallet["vaduvazid"]);
    }
}
