/*
 * Boots a whole game for each test and checks what the display over a run shows, and how time and
 * the run's record behave, through pauses, crashes, prompts and menus. Most tests begin with
 * Running(), which boots the driver and starts a run on the clear fixture level. They then act
 * through taps, keys, swipes and raised events, and let the driver step frames before they read
 * labels, rectangles or the RunProgress record. Several hook the driver's Stepping event to sample
 * frame by frame, so that a fault lasting one frame is caught too.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.RunUI;

/// <summary>
/// GameTime.Scale is the gauge of a pause in these tests: 0 while the pause or its credits hold the
/// run, 1 while it goes on, and float.Epsilon while a tutorial message holds it in mid-air.
/// </summary>
public sealed class HeadUpDisplayTests
{
    /// <summary>It keeps its width, and groups its thousands as the player's language does.</summary>
    [Theory]
    [InlineData(0, "en", "000,000")]
    [InlineData(999_999, "en", "999,999")]
    [InlineData(1_000_000, "en", "1.00000M")]
    [InlineData(1_234_567, "en", "1.23457M")]
    [InlineData(1_234, "es", "001.234")]
    public void The_score_keeps_its_width(int score, string language, string shown)
    {
        using var game = GameDriver.Boot();
        game.Do(() => Localization.Selected = new Locale(language));
        // The text is written into the buffer passed in, which has room to spare: the longest
        // result here has eight characters. Up to 999,999 the score is padded to six digits, so
        // 1,234 in Spanish gives 001.234. From a million on it has five rounded decimals and an M,
        // so 1,234,567 gives 1.23457M.
        Assert.Equal(shown, RunningUI.FormatScore(score, new char[24]).ToString());
    }

    /// <summary>
    /// The widest figures of a run stand whole and large, and the multiplier's chip, which grows with its figure,
    /// keeps clear of the score before it and of the coins after it.
    /// </summary>
    [Theory]
    [InlineData(999_999, 1.35f, 88_888, "en")]
    [InlineData(1_234_567, 2.25f, 88_888, "es")]
    public void The_top_s_figures_stand_whole_side_by_side(int distance, float multiplier, int coins, string language)
    {
        using var game = Running();
        game.Do(() => Localization.Selected = new Locale(language));
        var display = game.Get<RunningUI>();
        // The figures are set straight on the record and the widgets, since running so far would
        // take too long. The frames that follow let the display take them up and lay itself out,
        // so the rectangles must be read only after that.
        game.Manager.RunProgress.Distance = distance;
        display._multiplierText.SetNumber(multiplier, prefix: "<size=70>x</size>");
        display._currencyCounter[0].CurrentCollected = coins;
        game.Run(0.3f);

        var (score, chip) = (display._scoreText, display._runMultiplier.Rect().WorldRect);
        var pill = display._currencyCounter[0].Visible.Rect().WorldRect;
        foreach (var label in new[] { score, display._multiplierText, display._currencyCounter[0].Text! })
        {
            Assert.False(label.Overflows, $"\"{label.Text}\" does not fit.");
            // Fitting is not enough by itself, as a label could fit by being drawn small. The size
            // that it is really drawn at has its own lower bound.
            Assert.True(label.ShownSize >= 44, $"\"{label.Text}\" is drawn at {label.ShownSize}.");
        }
        // The score's title is read in passing too, at a note's size.
        var title = display._scoreTitleText.Get<Label>()!;
        Assert.False(title.Overflows, $"\"{title.Text}\" does not fit.");
        Assert.True(title.ShownSize >= 36, $"\"{title.Text}\" is drawn at {title.ShownSize}.");
        // The chip may touch the score's edge but not pass it, while towards the coins even
        // touching fails.
        Assert.True(chip.Min.X >= score.RectTransform.WorldRect.Max.X, "The chip covers the score.");
        Assert.True(chip.Max.X < pill.Min.X, "The chip runs into the coins.");
    }

    [Fact]
    public void Coins_reach_the_record_and_survive_a_second_announcement_of_the_run()
    {
        using var game = Running();
        game.Run(4);
        // The run is announced a second time while it is already going. Anything that resets the
        // coins or the distance on entering the state would show in the checks below.
        game.ChangeState(GameStates.Running);

        Assert.Equal(FixtureLevels.StartingCoins, game.Manager.RunProgress.Coins);
        Assert.Equal($"{FixtureLevels.StartingCoins}", game.Get<RunningUI>()._currencyCounter[0].Text!.Text);
        // The thousands separators have to go before the text can be parsed. The label may trail
        // the record by up to 2, but it must never be ahead of it, which the range's lower end of
        // 0 catches.
        var shown = int.Parse(game.Get<RunningUI>()._scoreText.Text.Replace(",", ""));
        Assert.InRange(game.Manager.RunProgress.Distance - shown, 0, 2);
    }

    /// <summary>The next run's opening shows its own score from its first frame, not the last run's.</summary>
    [Theory]
    [InlineData("menu")]
    [InlineData("back key")]
    [InlineData("run again")]
    [InlineData("hero run")]
    [InlineData("lair")]
    public void A_new_run_never_shows_the_last_run_s_score(string how)
    {
        // A room that its pieces have made ready to level up: the pack offers the lair in place of the results.
        using var game = GameDriver.Boot(
            how == "lair"
                ? TestPlayer.Returning with
                {
                    Coins = 5000,
                    Items = new() { ["grubnash_lily_pad_stool"] = 3 },
                }
                : TestPlayer.Vaulted with
                {
                    ReviveTokens = 3,
                }
        );
        // With the meter set to fill in 3 seconds, the run to 300 is long enough to earn the hero
        // run that the menu must offer later.
        if (how == "hero run")
            GameConfig.GameData.TimeToFillHeroRunMeter = 3;
        game.StartRun(FixtureLevels.Clear);
        if (how == "lair")
        {
            // This way round never sees the results: the pack leads to the lair, and closing the
            // lair leads to the menu. The other ways die, turn the revive down with the back key
            // and stop at the results.
            game.EndRunOnRoomReady(300);
            game.Tap("pack_go_to_lair");
            game.WaitFor(GameStates.Duskspire);
            game.Run(3);
            game.Tap("Close");
            game.WaitFor(GameStates.MainMenu);
        }
        else
        {
            game.RunTo(300);
            game.Do(game.Runner.Death);
            game.WaitFor(GameStates.ReviveAsk);
            game.Press(Key.Escape);
            game.WaitFor(GameStates.ResultScreen);
        }
        game.Run(3);
        var shown = new List<(GameStates?, string)>();
        // Sampling starts before the results are left and goes on until the new run is under way.
        // It notes the score only on frames where its label is really showing, together with the
        // state, so one stale frame is enough to fail.
        game.Stepping += () =>
        {
            if (World.Find<RunningUI>() is { } display && display._scoreText.Object.IsActiveInHierarchy)
                shown.Add((game.State, display._scoreText.Text));
        };
        // Running again skips the menu altogether. The lair case is already in the menu by now, so
        // in the branch below it has nothing to press before the wait.
        if (how == "run again")
            game.Tap("results_run_again");
        else
        {
            if (how == "back key")
                game.Press(Key.Escape);
            else if (how != "lair")
                game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
            game.Run(2);
            // Nothing of the run's display, its hero meter included, is left standing over the menu.
            Assert.DoesNotContain(World.FindAll<UIHeroMeter>(), meter => meter._content.IsActiveInHierarchy);
            game.Tap(how == "hero run" ? "menu_hero_run" : "Play");
        }
        if (how == "hero run")
        {
            // A hero run stops at the hero's reveal, which has to be left before the running state
            // can come.
            game.WaitFor(GameStates.HeroIntro, 60);
            game.LeaveReveal();
        }
        game.WaitFor(GameStates.Running, seconds: 60);
        game.Run(2);

        // The checks below pass on an empty list, so this one makes sure that the score was seen
        // at all.
        Assert.NotEmpty(shown);
        // The last run ended at about 300, far beyond 60, while two seconds of a new run stay
        // under it. Any number from the old run therefore falls outside the range.
        Assert.All(shown, each => Assert.InRange(int.Parse(each.Item2.Replace(",", "")), 0, 60));
        Assert.DoesNotContain(shown, each => each.Item1 is GameStates.MemeDisplay or GameStates.MemeTransition);
    }

    [Fact]
    public void The_run_stays_frozen_through_the_countdown_which_a_second_pause_cancels()
    {
        using var game = Running();
        var display = game.Get<RunningUI>();
        game.Tap("Pause");
        var distance = game.Manager.RunProgress.Distance;
        game.Tap("settings_resume");
        // The pause comes back in the middle of the count. The two seconds after it would let a
        // count that was still going underneath show itself or start the run.
        game.WaitUntil(() => display._countDownCounterLabel.Text == "3");
        game.Press(Key.Escape);
        game.Run(2);
        Assert.True(game.IsOpen(GamePopupType.Settings));
        Assert.False(display._countDownContainer.IsActive);

        // The back key on the open pause menu resumes, so a fresh count starts. After 1.5 seconds
        // it is at its last digit with the distance just as it was at the first pause, and one
        // second more sets the run going.
        game.Press(Key.Escape);
        game.Run(1.5f);
        Assert.Equal(("1", distance), (display._countDownCounterLabel.Text, game.Manager.RunProgress.Distance));
        Assert.False(game.CanTap("hud_give_up"));
        game.Run(1);
        Assert.True(game.Manager.RunProgress.Distance > distance);
    }

    /// <summary>A pause that came as he crashed resumes on his fall at once, and the offer follows it.</summary>
    [Fact]
    public void Resuming_over_a_crash_counts_nothing_down_and_goes_on_to_the_revive_offer()
    {
        using var game = Running();
        var display = game.Get<RunningUI>();
        game.Run(1);
        game.Do(game.Runner.Death);
        game.Press(Key.Escape);
        game.Run(1);
        // The crash has not led to the offer yet, and time stands still: the pause holds his fall
        // halfway.
        Assert.Equal((GameStates.Running, 0f), (game.State, GameTime.Scale));

        game.Tap("settings_resume");
        // A fifth of a second is far too short for a countdown, so a scale of 1 by now means that
        // none was started.
        game.Run(0.2f);
        Assert.Equal((false, 1f), (display._countDownContainer.IsActive, GameTime.Scale));
        game.WaitFor(GameStates.ReviveAsk);
    }

    [Fact]
    public void A_crash_takes_the_word_about_waiting_for_the_lesson_off_the_screen()
    {
        const string TooSoon = "Not yet! Wait for the hand to show you how.";
        using var game = Running();
        game.Run(1);
        // The event stands in for a move made before the lesson asked for it. The words must be up
        // before the crash, or their absence afterwards would prove nothing.
        game.Do(TutorialEvents.MoveTooSoon.Raise);
        game.Run(0.3f);
        Assert.True(game.Shows(TooSoon));

        game.Do(game.Runner.Death);
        game.Run(0.1f);
        Assert.False(game.Shows(TooSoon));
    }

    /// <summary>The one popup, built ahead in the menu, is the settings there and the pause menu in every run.</summary>
    [Fact]
    public void The_menu_s_settings_are_the_pause_menu_in_a_run_with_every_button_inside_its_frame()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        game.WaitFor(GamePopupType.Settings);
        game.Run(0.5f);
        Assert.Equal("Settings", Popup(game)._root.GetAllInChildren<Label>().First().Text);
        // The same popup swaps its buttons by where it is opened: done in the menu, giving up in a
        // run.
        Assert.Equal((true, false), (game.CanTap("settings_done"), game.CanTap("hud_give_up")));
        game.Tap("settings_done");
        game.Settle();

        // The second round shows that the popup still turns into the pause menu after it has been
        // through a run, the results and the menu again.
        for (var run = 0; run < 2; run++)
        {
            game.StartRun(FixtureLevels.Clear);
            game.Tap("Pause");
            game.WaitFor(GamePopupType.Settings);
            game.Run(0.5f);
            var popup = Popup(game);
            Assert.Equal("Paused", popup._root.GetAllInChildren<Label>().First().Text);
            Assert.False(game.Shows("Done"));
            var frame = popup._root.GetAllInChildren<RectTransform>().First(rect => rect.Object.Name == "Panel");
            // The close cross rides the frame's corner by design; every other button stands inside it.
            var (min, max) = (frame.WorldRect.Min - new Vector2(0.5f), frame.WorldRect.Max + new Vector2(0.5f));
            Assert.All(
                popup
                    ._root.GetAllInChildren<Button>()
                    .Where(button => button.Object.IsActiveInHierarchy && button.Object.Name != "Close"),
                button =>
                {
                    var rect = button.RectTransform.WorldRect;
                    // Min and Max work on each axis apart. The smaller of the two lower corners is
                    // the frame's own only if the button starts no further left or down, and
                    // likewise for the upper corners. The frame was widened by half a unit on each
                    // side, which forgives rounding.
                    Assert.True(
                        Vector2.Min(rect.Min, min) == min && Vector2.Max(rect.Max, max) == max,
                        $"{button.Object.Name} leaves the frame."
                    );
                }
            );
            game.Tap("hud_give_up");
            game.WaitFor(GameStates.ResultScreen);
            game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
        }
    }

    /// <summary>
    /// Gets the settings popup that the UI holds, which has to have been opened or built by then.
    /// The lookup's own result is not read: a missing popup fails in the type check instead.
    /// </summary>
    static UISettings Popup(GameDriver game)
    {
        game.UI.TryGetScreenInstance(GamePopupType.Settings, out var popup);
        return Assert.IsType<UISettings>(popup);
    }

    /// <summary>
    /// Two opposite moves are made during one count, the first at 2 and the second at 1, and only
    /// the second may reach the runner once time goes on.
    /// </summary>
    [Fact]
    public void A_move_made_as_the_countdown_runs_out_is_taken_by_the_run_and_one_made_earlier_is_not()
    {
        using var game = Running();
        var display = game.Get<RunningUI>();
        var lanes = game.Get<RunnerController>()._laneRunner;
        var lane = lanes.Lane;
        game.Tap("Pause");
        game.Tap("settings_resume");
        game.WaitUntil(() => display._countDownCounterLabel.Text == "2");
        game.Press(Key.Left);
        game.WaitUntil(() => display._countDownCounterLabel.Text == "1");
        game.Run(0.2f);

        game.Press(Key.Right);
        game.WaitUntil(() => GameTime.Scale == 1);
        game.Run(0.5f);

        // Were the early Left kept as well, it would cancel the Right and leave him in the lane he
        // started from. Were both dropped, he would be there too. One lane to the right is left
        // only by taking the late key alone.
        Assert.Equal(lane + 1, lanes.Lane);
    }

    [Fact]
    public void Every_digit_of_the_countdown_stays_for_frames_even_when_each_frame_stalls()
    {
        using var game = Running();
        var display = game.Get<RunningUI>();
        game.Tap("Pause");
        game.Tap("settings_resume");
        // From here each frame lasts 0.4 seconds. A count that followed the elapsed time alone
        // could rush through its digits in a frame or two each.
        game.FrameLength = 0.4f;
        var shown = new List<string>();
        game.Stepping += () =>
        {
            if (display._countDownContainer.IsActiveInHierarchy)
                shown.Add(display._countDownCounterLabel.Text);
        };

        game.WaitUntil(() => GameTime.Scale == 1);

        // Distinct keeps the order of first appearance, so this checks both that no digit is
        // missing and that they count down. The next check wants each digit on at least three
        // sampled frames.
        Assert.Equal(["5", "4", "3", "2", "1"], shown.Distinct());
        Assert.All(shown.CountBy(digit => digit), each => Assert.True(each.Value >= 3, $"{each.Key} for {each.Value}"));
    }

    [Fact]
    public void A_key_pressed_in_the_credits_of_a_pause_goes_back_to_the_pause_menu()
    {
        using var game = Running();
        // Pressed at once, the key would still be the comic's, which has only just gone.
        game.Run(1);
        game.Press(Key.Escape);
        game.Tap("settings_credits");
        Assert.False(game.CanTap("Pause"));
        // An ordinary key, not only the back key, closes the credits. It must close just that
        // layer: the pause menu is open again and time still stands.
        game.Press(Key.P);
        game.Run(1);
        Assert.Equal(
            (true, false, 0f),
            (game.IsOpen(GamePopupType.Settings), game.IsOpen(GamePopupType.Credits), GameTime.Scale)
        );

        // The next press closes the pause menu itself, and three seconds leave room for the
        // countdown before time has to be running.
        game.Press(Key.Escape);
        game.Run(3);
        Assert.Equal((false, 1f), (game.IsOpen(GamePopupType.Settings), GameTime.Scale));
    }

    [Fact]
    public void Coming_back_to_the_credits_of_a_pause_leaves_them_as_they_were()
    {
        using var game = Running();
        // Pressed at once, the key would still be the comic's, which has only just gone.
        game.Run(1);
        game.Press(Key.Escape);
        game.Tap("settings_credits");
        // Leaving the app and coming back are each two signals, undone in the opposite order.
        // Neither may open the pause menu over the credits or let time run.
        Application.SetFocus(false);
        Application.SetPaused(true);
        game.Run(1);
        Application.SetPaused(false);
        Application.SetFocus(true);
        game.Run(1);
        Assert.Equal(
            (false, true, 0f),
            (game.IsOpen(GamePopupType.Settings), game.IsOpen(GamePopupType.Credits), GameTime.Scale)
        );

        game.Tap("common_back");
        game.Tap("settings_resume");
        game.Run(3);
        Assert.Equal((false, 1f), (game.IsOpen(GamePopupType.Settings), GameTime.Scale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Giving_up_settles_the_run_once_and_lets_time_run_again(bool whileDying)
    {
        using var game = Running();
        var display = game.Get<RunningUI>();
        game.Run(3);
        // Giving up in the middle of a death must settle the run too, rather than let the fall go
        // on to the revive offer.
        if (whileDying)
            game.Do(game.Runner.Death);
        game.Tap("Pause");
        game.Tap("hud_give_up");
        // Giving up again and pausing again, after the run has been given up, must change nothing:
        // the checks below want one request to the server, no popup open and time running.
        game.Do(display.ForceExitGame);
        game.Do(display.PauseAsync);
        game.WaitFor(GameStates.ResultScreen);
        game.Run(3);

        Assert.Single(game.Network.RequestsTo(RpcNames.EndOfRun));
        Assert.Equal(GameManager.LastRoundEndReasonEnum.Completed, game.Manager.LastRoundEndReason);
        Assert.Equal((GameStates.ResultScreen, 1), (game.State, GameTime.Scale));
        Assert.False(game.IsOpen(GamePopupType.Settings));
    }

    [Fact]
    public void The_distance_bar_claims_a_leg_and_measures_the_next_from_where_it_ended()
    {
        using var game = Running();
        var (bar, runway) = (game.Get<RunwayUI>(), game.Get<RunwayManager>());
        // The first leg's reward is seen on the screen, and the second after it lets the wallet
        // and the bar catch up.
        game.WaitUntil(() => game.Shows("+10"));
        game.Run(1);

        Assert.Equal(10, game.Server.Wallet["dust"]);
        Assert.Equal(("150", "25"), (bar._meteresThreshold.Text, bar._qtyRewardText.Text));
        // The first leg ended at 250, so the bar counts from there: at a distance of 262 it should
        // stand at about 12, with up to 2 of lag allowed.
        Assert.InRange(game.Manager.RunProgress.Distance - 250 - bar._runwaySlider.Value, 0, 2);
        game.EndRun();
        Assert.Null(runway.RunwayThresholdData);
    }

    [Fact]
    public void A_track_that_loads_late_leaves_the_record_of_the_run_alone()
    {
        using var game = Running();
        game.Run(3);
        var run = game.Manager.RunProgress;
        var before = (run.Seed, run.Coins, run.Distance);
        // Starting the track's run again in mid-run plays the late load. The seed, coins and
        // distance are compared exactly with the values copied before it.
        game.Await(game.Get<RunwayUI>().StartNewRunAsync);

        Assert.Equal(before, (run.Seed, run.Coins, run.Distance));
    }

    [Fact]
    public void Prompts_come_in_order_and_a_message_waits_for_its_own_gesture()
    {
        using var game = Running();
        var display = game.Get<RunningUI>();
        foreach (var prompt in (string[])["change lane", "to jump", "to slide"])
        {
            // Each step is triggered twice on purpose. The repeat must neither move on to the next
            // prompt nor put up a second one, which the single text starting with Swipe proves.
            game.Do(display.FTUEStepTriggered);
            game.Do(display.FTUEStepTriggered);
            game.Run(0.05f);
            // A prompt that comes on the last one's heels takes the place of its tick, rather than standing under it.
            Assert.False(game.Shows("Nicely done!"));
            Assert.Contains(prompt, Assert.Single(game.Texts, text => text.StartsWith("Swipe")));
            game.Do(TutorialEvents.ActionDone.Raise);
            game.Run(0.3f);
            Assert.True(game.Shows("Nicely done!"));
        }
        // A step that does not exist shows nothing, not even an empty container.
        game.Do(() => display.FTUEStepActionTriggered("99"));
        Assert.False(display._ftueContainer.IsActive);

        var ended = 0;
        game.Manager.OnFtueMessageEnd += () => ended++;
        // The second message takes the first one's place before its gesture is made. Down then
        // belongs to nothing on the screen, so pressing it ends no message and the words about Up
        // remain.
        game.Do(() => game.Manager.OnFtueMessageStart!("Duck!", FtueGesturesTypes.Down));
        game.Do(() => game.Manager.OnFtueMessageStart!("Hop!", FtueGesturesTypes.Up));
        game.Press(Key.Down);
        Assert.Equal(
            (true, true, false, 0),
            (game.Shows("Hop!"), game.Shows("press Up"), game.Shows("press Down"), ended)
        );
        // A jump off the ground lets the run go on under the words, which wait for the jump in mid-air, and the run
        // holds for that one at the top of the first.
        game.Swipe(System.Numerics.Vector2.UnitY);
        Assert.Equal((true, 1), (game.Shows("Hop!"), ended));
        game.WaitUntil(() => GameTime.Scale == float.Epsilon, seconds: 2, what: "the hold at the top of the jump");
        Assert.Equal((true, false), (game.Shows("Hop!"), game.Runner.IsGrounded));
        game.Swipe(System.Numerics.Vector2.UnitY);
        // The second jump answers the message that was held, so the words go and the count of
        // ended messages reaches 2.
        Assert.Equal((false, 2), (game.Shows("Hop!"), ended));
        game.Run(0.5f);
        Assert.NotEqual(float.Epsilon, GameTime.Scale);
    }

    /// <summary>
    /// The hand follows him from lane to lane, and stands on him, low on the screen, rather than in its middle, where
    /// the obstacle that the gesture gets him past is.
    /// </summary>
    [Fact]
    public void The_hand_that_shows_a_gesture_stands_on_Vorgath()
    {
        using var game = Running();
        var hand = game.Get<RunningUI>()._messageContainers.Single(shown => shown.GestureType == FtueGesturesTypes.Up);
        // Moves one lane, puts the message up and measures where the hand is. It then makes both
        // jumps that the message asks for and lets him land, so that the next call starts with no
        // message showing and him on the ground.
        System.Numerics.Vector2 HandIn(Key lane)
        {
            game.Press(lane);
            game.Run(0.6f);
            game.Do(() => game.Manager.OnFtueMessageStart!("Hop!", FtueGesturesTypes.Up));
            game.Step(2);
            var at = hand.Root.FindDescendant("On him")!.Rect().WorldRect.Center;
            game.Swipe(System.Numerics.Vector2.UnitY);
            game.Run(0.2f);
            game.Swipe(System.Numerics.Vector2.UnitY);
            game.Run(1);
            return at;
        }

        // The calls run from left to right and each moves him from where the last one left him:
        // right lane, back to the middle, then the left lane. So the second reading belongs near 0
        // and the outer two beyond 100 on either side.
        var (right, left, leftmost) = (HandIn(Key.Right), HandIn(Key.Left), HandIn(Key.Left));
        Assert.True(
            right.X > 100 && Math.Abs(left.X) < 40 && leftmost.X < -100,
            $"The hand stood at {right}, {left}, {leftmost}."
        );
        Assert.All([right, left, leftmost], at => Assert.InRange(at.Y, -800, -300));
    }

    [Fact]
    public void Running_and_collecting_allocate_nothing_from_frame_to_frame()
    {
        using var game = Running();
        game.Settle();
        // A first stretch is run and its count thrown away, so that what is made once and then
        // kept does not weigh on the measured one.
        CountAllocatingFrames(300);

        // Every glyph has been drawn by now, but a segment may be laid, or a batch of scenery outgrow its list.
        // Whatever allocated for each coin, footstep or score would do so in twelve frames or more.
        Assert.InRange(CountAllocatingFrames(180), 0, 8);

        static int CountAllocatingFrames(int frames) =>
            Enumerable
                .Range(0, frames)
                .Count(frame =>
                {
                    // The thread's counter only grows, whatever the collector frees, so any rise
                    // over the frame means that something was allocated in it.
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    // Frames 0, 15, 30 and so on up to 165 bring a coin, which makes twelve in 180
                    // frames. An allocation for each coin would thus pass the limit of eight.
                    if (frame % 15 == 0)
                        LevelEvents.CoinsCollected.Raise(1);
                    // The world is ticked directly, which keeps the driver's own stepping out of
                    // the measurement.
                    World.Tick(GameDriver.FrameSeconds);
                    return GC.GetAllocatedBytesForCurrentThread() > before;
                });
    }

    /// <summary>
    /// Boots a game and starts a run on the clear level. The caller owns the driver and has to
    /// dispose of it.
    /// </summary>
    static GameDriver Running()
    {
        var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        return game;
    }
}
