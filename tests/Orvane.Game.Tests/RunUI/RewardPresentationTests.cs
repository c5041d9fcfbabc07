/*
 * Drives whole runs and the reward UI through a GameDriver, checking how completed missions and
 * rewards appear. Each test boots its own driver, calls managers or UI inside Do, then advances
 * with Run, Step or WaitFor before reading the scene, since presentations unfold over frames. The
 * mission tests follow the path from a run's end through GameOver, the AchievementFlyoutView cards
 * and on to ResultScreen. The reward tests enter through RewardsManager.ShowRewards or
 * DisplayRewardAsync and inspect popup lines, flying icons and returned tasks. Positions are
 * compared in world rectangles, where Y grows upward.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Game.Tests.RunUI;

public sealed class RewardPresentationTests
{
    [Fact]
    public void A_completed_mission_is_shown_between_the_run_and_its_results()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        // The fallen runner is seen for a moment before the mission covers him.
        game.Run(1);
        Assert.False(game.Shows("Mission complete!"));
        Assert.Equal(GameStates.GameOver, game.State);

        Assert.Equal("Run the track 1×", game.WaitFor<AchievementFlyoutView>()._descriptionLabel.Text);
        Assert.True(game.Shows("Mission complete!") && !game.Shows("Missions"));
        var flyout = game.Get<UIAchievementFlyout>();
        var screen = flyout.Object.Rect().WorldRect;
        Assert.All(flyout._battlePassIcon.GetAllInChildren<Image>(), picture =>
        {
            var (min, max) = (picture.Object.Rect().WorldRect.Min, picture.Object.Rect().WorldRect.Max);
            // The far corner is pulled in by one unit on both axes, so a picture ending exactly on
            // the flyout's edge does not depend on how Contains treats that edge.
            Assert.True(screen.Contains(min) && screen.Contains(max - Vector2.One), $"{min} to {max} in {screen}");
        });
        // The crash stays in sight below the cards, and nothing on screen says that the run is merely paused.
        var prompt = flyout
            .Object.GetAllInChildren<Label>()
            .Single(label => label.Text == "Tap to skip" && label.Object.IsActiveInHierarchy);
        // The prompt's lower edge has to clear the bottom third. On a rectangle running from -960
        // to 960 it must lie above -960 + 1920 / 3 = -320.
        Assert.True(
            prompt.RectTransform.WorldRect.Min.Y > screen.Min.Y + screen.Size.Y / 3,
            "The prompt covers his fall."
        );
        Assert.False(game.CanTap("Pause"));
        // Together with the next wait this brackets the hand-over: still GameOver after Run(3),
        // then ResultScreen within one more second.
        game.Run(3);
        Assert.Equal(GameStates.GameOver, game.State);
        game.WaitFor(GameStates.ResultScreen, seconds: 1);
        // The card has gone with its heading, and is not seen over the results as they come in.
        Assert.Empty(World.FindAll<AchievementFlyoutView>());
    }

    /// <summary>
    /// Each value picks one arm of the switch below. A new value needs an InlineData row and an arm
    /// of its own; without the arm no run would start and the wait for the card would fail.
    /// </summary>
    public enum RunEnding
    {
        GivenUp,
        GivenUpInTheReviveFlight,
        BackKeyAtTheEnd,
        EventRunGivenUp,
    }

    [Theory]
    [InlineData(RunEnding.GivenUp)]
    [InlineData(RunEnding.GivenUpInTheReviveFlight)]
    [InlineData(RunEnding.BackKeyAtTheEnd)]
    [InlineData(RunEnding.EventRunGivenUp)]
    public void A_completed_mission_is_shown_however_the_run_ends(RunEnding ending)
    {
        // Built for every ending, but handed to the driver only for the event run. The other
        // endings boot a returning player holding one revive token, at hand for the case that taps
        // Revive.
        var trial = new ActiveEventTrial("frostld", (0, 10, false));
        using var game =
            ending == RunEnding.EventRunGivenUp
                ? Menus.ActiveEventPopupTests.Boot(events: trial)
                : GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        switch (ending)
        {
            case RunEnding.GivenUp:
                game.StartRun(FixtureLevels.Clear);
                game.Run(2);
                GiveUp(game);
                break;
            case RunEnding.GivenUpInTheReviveFlight:
                game.StartRun(FixtureLevels.WallAhead);
                game.WaitFor(GameStates.ReviveAsk);
                game.Tap("Revive");
                // Both conditions are needed: the runner is already in his revive flight and the
                // state is back to Running, so the pause in GiveUp falls inside the flight.
                game.WaitUntil(() => game.Runner.IsInFlyModeReviving && game.State == GameStates.Running);
                GiveUp(game);
                break;
            case RunEnding.BackKeyAtTheEnd:
                game.StartRun(FixtureLevels.WallAhead);
                game.WaitFor(GameStates.ReviveAsk);
                game.Tap("revive_decline");
                // Escape is pressed twice after the refusal, 0.3 apart. The shared checks below
                // then require that neither press skips the card or leaves a popup open.
                game.Press(Key.Escape);
                game.Run(0.3f);
                game.Press(Key.Escape);
                break;
            case RunEnding.EventRunGivenUp:
                trial.GiveTokens(game, 3);
                // Single fails unless exactly one button belongs to this trial, and buttons with
                // no event are passed over by the null-conditional.
                game.Tap(
                    World.FindAll<UIActiveEventButton>().Single(each => each.ActiveEvent?.Id == trial.Id)._actionButton
                );
                game.WaitFor(GamePopupType.ActiveEventPopup);
                game.Tap("Play event");
                // The event's run first stops at MemeDisplay, so the comic has to be passed before
                // the run can be played and given up.
                game.WaitFor(GameStates.MemeDisplay);
                game.PassComic();
                game.Run(2);
                GiveUp(game);
                break;
        }

        // From here all endings share the same demands: a card during GameOver, then the results.
        var card = game.WaitFor<AchievementFlyoutView>();
        Assert.Equal(GameStates.GameOver, game.State);
        Assert.True(game.Shows("Mission complete!") && card._descriptionLabel.Text.Length > 0);
        // IsOpen serves as the predicate over all popup types, so a pause popup left behind by
        // GiveUp would fail here.
        Assert.DoesNotContain(Enum.GetValues<GamePopupType>(), game.IsOpen);
        game.WaitFor(GameStates.ResultScreen, seconds: 6);
    }

    /// <summary>
    /// Must be called while Pause can be tapped, which is no longer so once the mission card covers
    /// a finished run.
    /// </summary>
    static void GiveUp(GameDriver game)
    {
        game.Tap("Pause");
        game.Tap("hud_give_up");
    }

    [Fact]
    public void Every_mission_has_a_title_and_a_picture_and_a_tap_cuts_the_cards_short()
    {
        using var game = GameDriver.Boot();
        var missions = game.Get<NakamaManager>()
            .AchievementsSystem!.GetAchievements("battle_pass_mission")
            .First()
            .SubAchievements.Values.ToArray();
        var flyout = game.Get<UIAchievementFlyout>();
        var presentation = Task.CompletedTask;
        // An id without a mission goes in first and must get no card: with three missions four
        // entries are passed, yet the wait below expects three cards. The task is kept to see
        // later that the tap ends it.
        game.Do(() =>
            presentation = flyout.AchievementsCompletedAsync([new SubAchievement { Id = "unknown" }, .. missions])
        );
        var flights = game.Get<RewardTrailCoordinator>().Object;
        var hasFlown = false;
        // The condition also asserts on every poll, so an icon crossing a title fails at that
        // moment. It ends only when all cards are up and an icon has been seen, so the overlap
        // check cannot pass for want of icons.
        game.WaitUntil(() =>
        {
            var titles = World.FindAll<AchievementFlyoutView>().Select(card => card._descriptionLabel).ToList();
            foreach (var icon in flights.Children.Select(child => child.Rect().WorldRect))
            {
                hasFlown = true;
                // Written trims the title to its words: a label 400 wide with 250 of text blocks
                // only its left 250, and icons may cross the blank rest.
                Assert.DoesNotContain(titles, title => !Written(title).Intersect(icon).IsEmpty);
            }
            return titles.Count == missions.Length && hasFlown;
        });
        // Distinct leaves one value only if all titles are drawn at the same size, however long
        // their texts.
        Assert.Single(
            World.FindAll<AchievementFlyoutView>().Select(card => card._descriptionLabel.ShownSize).Distinct()
        );
        // The plural heading is meaningful only with several missions, so the count is checked
        // alongside it.
        Assert.True(missions.Length > 1 && game.Shows("Missions complete!"));

        // Zip pairs by position, so the cards must come in the order of the missions. The wait
        // above made the two counts equal, so no mission is dropped from the pairing.
        Assert.All(World.FindAll<AchievementFlyoutView>().Zip(missions), shown =>
        {
            Assert.Equal(
                game.Get<AchievementManager>().GetAchievementLocalizedDescription(shown.Second),
                shown.First._descriptionLabel.Text
            );
            Assert.NotNull(shown.First._iconImage.Sprite);
        });
        game.Tap("Continue");
        game.Step(2);
        Assert.True(presentation.IsCompletedSuccessfully);
        Assert.Empty(World.FindAll<AchievementFlyoutView>());
    }

    /// <summary>Where a left-aligned label's words are, rather than all of its rectangle.</summary>
    static Rect Written(Label title) =>
        title.Object.Rect().WorldRect is var whole
            ? whole with
            {
                Width = Math.Min(whole.Width, title.PreferredWidth),
            }
            : default;

    [Fact]
    public void The_rewards_fly_from_the_popup_around_its_title()
    {
        using var game = GameDriver.Boot();
        StoreItemReward[] rewards =
        [
            new() { RewardType = StoreItemRewardType.vaduvazid, Amount = 1500 },
            new() { RewardType = StoreItemRewardType.dust, Amount = 80 },
            new() { RewardType = StoreItemRewardType.revive_token, Amount = 2 },
        ];
        game.Do(() => game.Get<RewardsManager>().ShowRewards(rewards));
        game.WaitFor(GamePopupType.RewardPopUp);
        var title = World
            .Find<UIRewardsPopUp>()!
            .Object.GetAllInChildren<Label>()
            .First(label => label.Text == "All yours!");
        var flights = game.Get<RewardTrailCoordinator>().Object;
        // Steps are taken before the check because its end condition, no children under the
        // coordinator, also holds before the first icon has appeared.
        game.Step(2);
        Flights.AssertFlyAround(game, [title], () => flights.Children.Count == 0);
    }

    [Fact]
    public void Enter_continues_from_the_rewards_popup()
    {
        using var game = GameDriver.Boot();
        StoreItemReward[] coins = [new() { RewardType = StoreItemRewardType.vaduvazid, Amount = 1500 }];
        game.Do(() => game.Get<RewardsManager>().ShowRewards(coins));
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Settle();
        game.Press(Key.Enter);
        game.Run(0.5f);
        Assert.False(game.IsOpen(GamePopupType.RewardPopUp));
    }

    [Fact]
    public void A_reward_named_in_two_lines_stands_apart_from_its_count_and_from_the_button_under_it()
    {
        using var game = GameDriver.Boot();
        StoreItemReward[] pass = [new() { RewardType = StoreItemRewardType.BattlePass, Amount = 1 }];
        game.Do(() => game.Get<RewardsManager>().ShowRewards(pass));
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Settle();
        var popup = game.Get<UIRewardsPopUp>();
        var line = popup._parent.Children.Single().Require<UIFillIAPReward>();
        var name = line._nameText!;
        // Guards the premise of the test: the name must wrap. At size 40 the limit is 60, which
        // two lines exceed and one should not.
        Assert.True(name.PreferredHeight(name.RectTransform.Size.X) > name.Size * 1.5f, "the name takes one line");
        var (written, count) = (name.RectTransform.WorldRect, line._qtyText.RectTransform.WorldRect);
        var button = popup.Object.GetInChildren<Button>()!.RectTransform.WorldRect;
        // The count stands above the name and the button below it. With a gap of 20, a name
        // spanning 200 to 300 needs the count to start at 310 or higher and the button to end at
        // 180 or lower.
        Assert.True(count.Min.Y - written.Max.Y >= Theme.Gap / 2, $"{written} touches the count {count}");
        Assert.True(written.Min.Y - button.Max.Y >= Theme.Gap, $"{written} crowds {button}");
    }

    [Fact]
    public void The_reward_panel_shows_rewards_in_turn_with_a_fresh_glint_at_each_swing_and_releases_each_asker()
    {
        using var game = GameDriver.Boot();
        game.Get<RewardsManager>().TryGetRewardDecoration("dust", out var dust);
        Task[] shown = [];
        // Both requests are made in the same Do, so the second arrives while the first is still on
        // show and has to wait its turn.
        game.Do(() =>
            shown = [game.Manager.DisplayRewardAsync(dust!, "First"), game.Manager.DisplayRewardAsync(dust!, " ")]
        );
        Assert.True(game.Shows("First"));
        var twinkle = game.Get<UIRewardPanel>()._rewardIcon.Object.GetInChildren<RandomSpawner>(true)!.Object;
        // A set counts each glint object once, however many frames it lives.
        var glints = new HashSet<SceneObject>();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            Assert.True(twinkle.Children.Count <= 1, "a glint outlives the next");
            glints.UnionWith(twinkle.Children);
        }
        // Three to five glints in 240 steps means a new one about every 48 to 80 steps. Reusing a
        // single object would give a count of one.
        Assert.InRange(glints.Count, 3, 5);

        game.Tap("common_continue");
        game.Step(2);
        // The first tap releases only the first asker. The second reward is now on show, and its
        // blank title \" \" must hide the title object.
        Assert.Equal(
            (true, false, false),
            (shown[0].IsCompleted, shown[1].IsCompleted, game.Get<UIRewardPanel>()._title!.Object.IsActive)
        );
        game.Tap("common_continue");
        game.WaitUntil(() => shown[1].IsCompletedSuccessfully, seconds: 0.1f);
    }

    /// <summary>
    /// Five and six rewards sit on either side of the change from double to normal scale. With none
    /// the scale is not compared at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    public void The_rewards_popup_draws_a_few_rewards_large_and_closes_itself_for_none(int count, float scale)
    {
        using var game = GameDriver.Boot();
        var reward = new StoreItemReward { RewardType = StoreItemRewardType.dust, Amount = 1500 };
        game.Do(() => game.Get<RewardsManager>().ShowRewards(Enumerable.Repeat(reward, count)));
        game.Step(2);

        Assert.Equal(count > 0, game.IsOpen(GamePopupType.RewardPopUp));
        // For a count of zero the expected sequence is empty, so no line may be left. The amount
        // is formatted by the current culture, as X1,500 in English.
        Assert.Equal(
            Enumerable.Repeat((scale, $"X{1500:N0}", true), count),
            World
                .FindAll<UIFillIAPReward>()
                .Select(line => (line.Transform.LocalScale.X, line._qtyText.Text, line._image.Sprite is not null))
        );
    }
}
