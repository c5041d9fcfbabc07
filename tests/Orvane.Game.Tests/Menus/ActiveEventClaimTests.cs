using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;
using static Orvane.Game.Tests.Menus.ActiveEventPopupTests;

namespace Orvane.Game.Tests.Menus;

public sealed class ActiveEventClaimTests
{
    static readonly ActiveEventTrial Full = new("proteinld", (10, 10, false)) { Reward = "vaduvazid" };
    static readonly ActiveEventTrial Claimed = new("proteinld", (10, 10, true)) { Reward = "vaduvazid" };

    static UIActiveEventsPopupContent Open(GameDriver game)
    {
        game.Tap(World.Find<UIActiveEventButton>()!._actionButton);
        game.WaitFor(GamePopupType.ActiveEventPopup);
        return World.Find<UIActiveEventsPopupContent>()!;
    }

    [Fact]
    public void A_full_step_is_claimed_after_the_pause_its_reward_shown_and_the_last_one_takes_the_button_away()
    {
        using var game = Boot(events: Full);
        Full.AnswerClaims(game, Claimed);
        // Both the menu's card and the popup say that the full step pays now.
        Assert.True(World.Find<UIActiveEventButton>()!._stepCompletePip!.IsActive);
        var content = Open(game);
        game.Step(1);
        Assert.True(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.Equal((true, false), (content._stepCompleteHeading!.IsActive, content._nextRewardHeading!.IsActive));

        Assert.False(PrizeIsAboveTheBlocker(game, content));

        // Once the bar has filled, what the step pays stands out above the dimmed screen until it is claimed.
        game.Run(1.5f);
        Assert.Equal(10, content._progressSlider.Value);
        Assert.Empty(game.Network.RequestsTo(Routes.Game.Claim));
        Assert.True(PrizeIsAboveTheBlocker(game, content));
        // A clock beside the prize drains to the claim, which comes by itself, and words on its other side say when: no
        // bare figure stands by the prize to be read as how many of it the step pays.
        var clock = World
            .FindAll<Image>()
            .Single(image => image.Object.Name == "Claim clock" && image.Fill == ImageFill.Clockwise);
        Assert.True(clock.Object.IsActiveInHierarchy);
        Assert.InRange(clock.FillAmount, 0.5f, 0.75f);
        // With the prize grown, a clear gap stands between the clock and the amount beside it.
        var amountEdge = content._nextRewardAmountHolder!.Rect().WorldRect.Max.X;
        Assert.True(
            clock.Object.Rect().WorldRect.X - amountEdge >= 30,
            $"The clock at {clock.Object.Rect().WorldRect} crowds the amount ending at {amountEdge}."
        );
        Assert.Null(clock.Object.GetInChildren<Label>());
        Assert.Equal("Collected in 3 s", ClaimIn().Text);
        Assert.Same(content._nextReward.GetInParents<Canvas>(), content._stepCompleteHeading.GetInParents<Canvas>());
        Assert.True(content._nextReward.IsActiveInHierarchy && content._nextRewardAmountHolder!.IsActiveInHierarchy);
        // The words over it name what the step has won in full, in place of the reward's bare name under it.
        Assert.Equal("Step won! Yours: +500 Coins", content._stepCompleteText?.Text);
        Assert.False(content._nextRewardName!.Object.IsActive);
        // Play stands back meanwhile, with the event's words and its treasures: nothing is asked of the player, and
        // the win stands alone.
        Assert.True(content._playFade!.Alpha < 0.5f);
        Assert.All(content._standBackWhileClaiming, fade => Assert.True(fade.Alpha < 0.5f));
        // The event's words, which the won step's words stand in the place of, give way altogether: no words lie over
        // others.
        var won = content._stepCompleteHeading.Rect().WorldRect;
        var description = content._activeEventDescription;
        Assert.False(won.Intersect(description.Object.Rect().WorldRect).IsEmpty);
        Assert.Contains(description.Object.Get<CanvasGroup>(), content._giveWayWhileClaiming);
        Assert.All(content._giveWayWhileClaiming, fade => Assert.Equal(0, fade.Alpha));
        Assert.False(content._moreStepsWonText!.Object.IsActive);

        // Still on show, named, with a second to go.
        game.Run(1.7f);
        Assert.Empty(game.Network.RequestsTo(Routes.Game.Claim));
        Assert.True(content._stepCompleteHeading.IsActiveInHierarchy);
        game.Run(1);
        game.Settle();
        var claim = Assert.Single(game.Network.RequestsTo(Routes.Game.Claim));
        Assert.Contains(ActiveEventTrial.StepId(0), claim.Body);
        Assert.False(game.IsOpen(GamePopupType.ActiveEventPopup));
        Assert.Empty(World.FindAll<UIActiveEventButton>());
        // The popup has gone at once, and a word says what the coins in flight are and what won them.
        Assert.True(game.Shows("Protein Pump step won: +500 Coins!"), string.Join(" | ", game.Texts));
        CoinsLand(game);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
    }

    /// <summary>
    /// As the bar comes full and the prize rises, the step's place on the road is won and the next step lights as the
    /// one to come.
    /// </summary>
    [Fact]
    public void The_road_moves_on_to_the_next_step_as_the_prize_rises()
    {
        var two = new ActiveEventTrial("proteinld", (10, 10, false), (0, 15, false)) { Reward = "vaduvazid" };
        using var game = Boot(events: two);
        two.AnswerClaims(game, two with { Steps = [(10, 10, true), (0, 15, false)] });
        var road = Open(game)._stepRoad!;
        game.Step(1);
        var (won, next) = (road.NodeOf(0)!, road.NodeOf(1)!);
        Assert.Equal((true, false), (won.Glow.IsActive, next.Glow.IsActive));
        game.Run(1.5f);
        Assert.Equal((false, true, true), (won.Glow.IsActive, won.Tick.IsActive, next.Glow.IsActive));
    }

    /// <summary>While the game's time stands still, the clock beside the prize stands with the claim that it counts to.</summary>
    [Fact]
    public void The_claims_clock_counts_on_the_time_that_the_claim_waits_on()
    {
        using var game = Boot(events: Full);
        Full.AnswerClaims(game, Claimed);
        Open(game);
        game.Run(1.5f);
        var words = ClaimIn();
        Assert.Equal("Collected in 3 s", words.Text);

        game.Do(() => GameTime.Scale = 0);
        game.Run(3);
        Assert.Equal("Collected in 3 s", words.Text);
        Assert.Empty(game.Network.RequestsTo(Routes.Game.Claim));

        game.Do(() => GameTime.Scale = 1);
        game.Run(1.7f);
        Assert.Equal("Collected in 1 s", words.Text);
        Assert.Empty(game.Network.RequestsTo(Routes.Game.Claim));
        game.Run(1);
        game.Settle();
        Assert.Single(game.Network.RequestsTo(Routes.Game.Claim));
    }

    static Label ClaimIn() => World.FindAll<Label>().Single(label => label.Object.Name == "Claim in");

    /// <summary>
    /// A run that filled two steps: the popup pays the first, as it pays one step each time it opens, and says that the
    /// next is won too and waits; the menu's card then shows that one full, and the next opening pays it.
    /// </summary>
    [Fact]
    public void Of_two_steps_won_the_popup_pays_the_first_and_says_that_the_next_waits_for_another_opening()
    {
        var two = new ActiveEventTrial("proteinld", (10, 10, false), (15, 15, false), (0, 20, false))
        {
            Reward = "vaduvazid",
        };
        using var game = Boot(events: two);
        two.AnswerClaims(game, two with { Steps = [(10, 10, true), (15, 15, false), (0, 20, false)] });
        var content = Open(game);
        game.Run(1.5f);
        var more = content._moreStepsWonText!;
        Assert.True(more.Object.IsActiveInHierarchy && !more.Overflows);
        Assert.Equal("Next step won too: open again to collect it", more.Text);
        var road = content._stepRoad!;
        Assert.True(road.NodeOf(1)!.Tick.IsActive, "The step that waits is not shown won.");

        game.WaitUntil(() => !game.IsOpen(GamePopupType.ActiveEventPopup));
        Assert.Single(game.Network.RequestsTo(Routes.Game.Claim));
        CoinsLand(game);
        var button = World.Find<UIActiveEventButton>()!;
        Assert.True(button._stepCompletePip!.IsActive);
        Assert.Equal("15/15", button._progressText?.Text);

        two.AnswerClaims(game, two with { Steps = [(10, 10, true), (15, 15, true), (0, 20, false)] });
        content = Open(game);
        game.Run(1.5f);
        Assert.False(content._moreStepsWonText!.Object.IsActive);
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ActiveEventPopup));
        Assert.Contains(ActiveEventTrial.StepId(1), game.Network.RequestsTo(Routes.Game.Claim)[^1].Body);
    }

    [Fact]
    public void After_a_claim_the_menus_card_shows_the_next_step_that_the_popup_shows()
    {
        var full = new ActiveEventTrial("frostld", (30, 30, false), (15, 80, false)) { Reward = "dust" };
        using var game = Boot(events: full);
        full.AnswerClaims(game, full with { Steps = [(30, 30, true), (15, 80, false)] });
        var card = World.Find<UIActiveEventButton>()!;
        Assert.Equal("30/30", card._progressText?.Text);
        Open(game);
        game.Run(4.5f);
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.ActiveEventPopup));

        Assert.Equal(
            ("15/80", 15f, 80f, false),
            (
                card._progressText?.Text,
                card._progressSlider.Value,
                card._progressSlider.MaxValue,
                card._stepCompletePip!.IsActive
            )
        );
        var content = Open(game);
        Assert.Equal(80, content._progressSlider.MaxValue);
        Assert.Equal("Step 2/2", content._stepPlaceText?.Text);
    }

    /// <summary>
    /// A player unsure whether the reward was taken taps where it stood, while it flies off and again once it has
    /// landed: neither tap opens a screen of the menu's.
    /// </summary>
    [Fact]
    public void Taps_where_the_claimed_reward_stood_open_nothing_of_the_menus_while_it_flies_off_or_after()
    {
        using var game = Boot(events: Full);
        var (pixels, spot) = OpenAtTheFullStep(game);
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ActiveEventPopup));

        game.Run(0.6f);
        game.TapAt(spot.X, spot.Y);
        game.Run(0.5f);
        Assert.Equal(GameStates.MainMenu, game.State);

        CoinsLand(game);
        Assert.False(UiSystem.Current.ControlAt(pixels) is Button, "A menu button lies where the reward stood.");
        game.TapAt(spot.X, spot.Y);
        game.Run(1);
        Assert.Equal(GameStates.MainMenu, game.State);
        Assert.False(game.IsOpen(GamePopupType.ActiveEventPopup));
    }

    /// <summary>What a step pays stands still while the step fills: a pulse is what this game's prompts to tap do.</summary>
    [Fact]
    public void The_next_reward_does_not_pulse_as_a_prompt_to_tap()
    {
        var filling = new ActiveEventTrial("proteinld", (4, 10, false)) { Reward = "vaduvazid" };
        using var game = Boot(events: filling);
        var content = Open(game);
        game.Run(1);
        var sizes = new HashSet<Vector2>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step(1);
            sizes.Add(content._nextReward.Get<RectTransform>()!.WorldRect.Size);
        }
        Assert.Single(sizes);
    }

    /// <summary>
    /// A player who taps at the full step's reward to take it goes on tapping until it has landed, and a little after:
    /// none of those taps is meant for the menu's tile under it.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void Taps_at_the_reward_from_the_pause_to_a_moment_after_it_lands_do_not_reach_the_menu(float gap)
    {
        using var game = Boot(events: Full);
        var (pixels, spot) = OpenAtTheFullStep(game);
        var trail = game.Get<RewardTrailCoordinator>().Object;

        var landedAt = -1;
        for (var tap = 0; tap < 20 && (landedAt < 0 || tap < landedAt + 3); tap++)
        {
            game.TapAt(spot.X, spot.Y);
            game.Run(gap);
            if (landedAt < 0 && !game.IsOpen(GamePopupType.ActiveEventPopup) && trail.Children.Count == 0)
                landedAt = tap;
        }

        Assert.True(landedAt >= 0, "The coins never landed.");
        Assert.Equal(GameStates.MainMenu, game.State);
        game.Run(1.7f);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
    }

    /// <summary>
    /// The popup opened on a full step whose claim is answered, and where its reward lies, in pixels and as a share of
    /// the screen.
    /// </summary>
    static (Vector2 Pixels, Vector2 Spot) OpenAtTheFullStep(GameDriver game)
    {
        Full.AnswerClaims(game, Claimed);
        var content = Open(game);
        game.Run(1);
        var pixels = Canvas.ToPixels(content._nextRewardIcon.RectTransform.WorldRect.Center);
        return (pixels, pixels / Application.ScreenSize);
    }

    static void CoinsLand(GameDriver game)
    {
        game.WaitUntil(() => game.Get<RewardTrailCoordinator>().Object.Children.Count == 0, seconds: 3);
        game.Run(1.7f);
    }

    static bool PrizeIsAboveTheBlocker(GameDriver game, UIActiveEventsPopupContent content) =>
        game.Get<UIManager>().TryGetScreenInstance(GamePopupType.ConnectionBlocker, out var blocker)
        && content._nextReward.GetInParents<Canvas>() is { IsRunning: true, OverrideSorting: true } lifted
        && lifted.SortingOrder > blocker.Object.GetInParents<Canvas>()!.SortingOrder;

    [Theory]
    [InlineData(Routes.Game.Claim, "[Active Events] Error at claim")]
    [InlineData(Routes.Game.Achievements, "[Active Events] Error at refresh")]
    public void A_failed_claim_or_refresh_lowers_the_blocker_and_a_failed_claim_keeps_the_popup_open(
        string failing,
        string error
    )
    {
        using var game = Boot(events: Full);
        Full.AnswerClaims(game, Claimed);
        game.Network.Fail(failing);
        if (failing == Routes.Game.Achievements)
            game.Network.Answer(Routes.Game.Claim, Full.ClaimAnswer(game, Claimed));
        game.AllowError(error);
        var content = Open(game);
        game.Run(4.5f);
        game.Settle();

        Assert.NotEmpty(game.Network.RequestsTo(Routes.Game.Claim));
        if (failing == Routes.Game.Claim)
        {
            Assert.All(content._standBackWhileClaiming.Append(content._playFade!), fade => Assert.Equal(1, fade.Alpha));
            // The road stands as it did before the claim: the step still under way, and none after it lit.
            var road = content._stepRoad!;
            Assert.Equal((true, false), (road.NodeOf(0)!.Glow.IsActive, road.NodeOf(1)?.Glow.IsActive ?? false));
            // Nothing counts down to a collection that is not coming.
            Assert.DoesNotContain(
                World
                    .FindAll<Label>()
                    .Select(label => label.Object)
                    .Concat(World.FindAll<Image>().Select(i => i.Object)),
                part => part.Name is "Claim in" or "Claim clock" && part.IsActiveInHierarchy
            );
        }
        CoinsLand(game);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.Equal(failing == Routes.Game.Claim, game.IsOpen(GamePopupType.ActiveEventPopup));
    }

    [Fact]
    public void The_content_with_its_close_button_hidden_never_claims()
    {
        using var game = Boot(events: Full);
        var activeEvent = World.Find<UIActiveEventButton>()!.ActiveEvent!;
        UIActiveEventsPopupContent content = null!;
        game.Do(() =>
        {
            content = World.Instantiate(ActiveEventPopups.Card);
            content.Initialize(activeEvent, null, forceDisableCloseButton: true);
        });
        game.Run(4);

        Assert.False(content._closeButton.Object.IsActive);
        Assert.Empty(game.Network.RequestsTo(Routes.Game.Claim));
    }
}
