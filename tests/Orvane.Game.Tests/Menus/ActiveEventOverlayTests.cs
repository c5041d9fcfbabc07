using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;
using static Orvane.Game.Tests.Menus.ActiveEventPopupTests;

namespace Orvane.Game.Tests.Menus;

public sealed class ActiveEventOverlayTests
{
    [Fact]
    public void Only_events_running_now_with_art_and_a_step_to_claim_get_a_button()
    {
        using var game = Boot(
            events:
            [
                new("proteinld", (2, 5, false)),
                new("frostld", (0, 5, false)) { StartedAgo = TimeSpan.FromHours(-1) },
                new("unknownld", (0, 5, false)),
            ]
        );
        var button = Assert.Single(World.FindAll<UIActiveEventButton>());
        Assert.Equal(
            ("event_proteinld", "Protein Pump", 5f, 2f),
            (
                button.ActiveEvent?.Id,
                button._activeEventTitle.Text,
                button._progressSlider.MaxValue,
                button._progressSlider.Value
            )
        );
        Assert.EndsWith("<size=75%>H</size>", button._timerText.Text);
        Assert.Equal(("2/5", "3"), (button._progressText?.Text, button._tokenText?.Text));
        // The tokens' chip turns to danger once a run costs more than they come to, and back once they cover one.
        var chip = button._tokenText!.Object.Parent!.Get<Image>()!;
        var covering = chip.Sprite;
        new ActiveEventTrial("proteinld").GiveTokens(game, 2);
        Assert.Equal("2", button._tokenText.Text);
        Assert.NotEqual(covering, chip.Sprite);
        new ActiveEventTrial("proteinld").GiveTokens(game, 4);
        Assert.Equal(("4", covering), (button._tokenText.Text, chip.Sprite));

        ActiveEventTrial.Serve(
            game,
            new ActiveEventTrial("proteinld", (2, 5, false)) { EndsIn = TimeSpan.Zero },
            new("frostld", (5, 5, true))
        );
        Assert.Empty(World.FindAll<UIActiveEventButton>());
    }

    /// <summary>
    /// The buttons are narrow, to leave the weekly goal its room between them: a step's largest figures still fit its
    /// bar, and a balance of two digits keeps clear of the tag that names the tile an event, in either language.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_button_s_figures_fit_its_bar_and_its_rim_s_tags_stand_apart(string language)
    {
        var frost = new ActiveEventTrial("frostld", (399, 400, false));
        using var game = Boot(events: frost);
        game.Do(() => Orvane.Engine.Text.Localization.Selected = new Orvane.Engine.Text.Locale(language));
        frost.GiveTokens(game, 21);
        game.Run(1);
        var button = World.Find<UIActiveEventButton>()!;
        Assert.Equal(("399/400", "21"), (button._progressText?.Text, button._tokenText?.Text));
        Assert.False(
            button._progressText!.Overflows,
            $"{button._progressText.Text} at {button._progressText.ShownSize}"
        );
        // Clear of the bar's rounded ends, which would cut into its first and last figures.
        var figures = button._progressText;
        var shown = figures.PreferredWidth * figures.ShownSize / figures.Size;
        var bar = button._progressSlider.Object.Rect().WorldRect.Width;
        Assert.True(
            shown <= bar - 2 * Orvane.Content.Menus.ActiveEventButtons.FiguresInset,
            $"{figures.Text} is {shown} wide on a bar of {bar}."
        );
        var kind = button.Object.FindDescendant("Kind")!.Rect().WorldRect;
        var tokens = button._tokenText!.Object.Parent!.Rect().WorldRect;
        Assert.True(kind.Max.X <= tokens.X, $"The tag {kind} runs into the tokens {tokens}.");
    }

    /// <summary>The menu that comes back after an event run fills the bar from where it stood, and names the gain.</summary>
    [Fact]
    public void What_a_run_added_to_the_step_fills_in_on_the_menu_and_a_new_step_starts_plain()
    {
        using var game = Boot(events: new ActiveEventTrial("proteinld", (4, 10, false), (0, 15, false)));
        Assert.False(World.Find<UIActiveEventButton>()!._gainChip!.IsActive);

        ActiveEventTrial.Serve(game, new ActiveEventTrial("proteinld", (10, 10, false), (0, 15, false)));
        var button = World.Find<UIActiveEventButton>()!;
        Assert.Equal(4, button._progressSlider.Value);
        Assert.False(button._stepCompletePip!.IsActive);
        game.Run(0.8f);
        Assert.True(button._gainChip!.IsActive);
        Assert.Equal("+6", button._gainText!.Text);
        game.Run(1.5f);
        Assert.Equal(
            (10f, "10/10", true),
            (button._progressSlider.Value, button._progressText!.Text, button._stepCompletePip.IsActive)
        );

        ActiveEventTrial.Serve(game, new ActiveEventTrial("proteinld", (10, 10, true), (0, 15, false)));
        button = World.Find<UIActiveEventButton>()!;
        game.Run(1);
        Assert.Equal((0f, false), (button._progressSlider.Value, button._gainChip!.IsActive));
    }

    /// <summary>
    /// An event run's points fill the steps in turn. The menu names all that the run earned, those that overflowed
    /// into the next step too, and the run's results named the same figure.
    /// </summary>
    [Fact]
    public void The_menu_names_every_point_of_an_event_run_as_its_results_did()
    {
        using var game = GameDriver.Boot(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        var button = World.Find<UIActiveEventButton>()!;
        var step = ActiveEventSteps.Current(button.ActiveEvent!)!;
        game.StartEventRun(button);
        game.Run(4);
        var earned = (int)(step.MaxCount - step.Count) + 10;
        game.Do(() =>
            game.Manager.RunProgress.AddAbilityTrigger(
                "pibbit_slide",
                earned - game.Manager.RunProgress.EarnedForEvent()
            )
        );
        game.EndRun();
        game.Run(1);
        Assert.True(game.Shows($"+{earned} Event XP"));

        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        game.Run(2.5f);
        button = World.Find<UIActiveEventButton>()!;
        Assert.Equal(
            ($"+{earned}", true, step.MaxCount),
            (button._gainText!.Text, button._gainChip!.IsActive, (long)button._progressSlider.Value)
        );
    }

    [Fact]
    public void A_button_goes_when_its_event_ends()
    {
        using var game = Boot(
            events: new ActiveEventTrial("frostld", (0, 5, false)) { EndsIn = TimeSpan.FromSeconds(5) }
        );
        Assert.Single(World.FindAll<UIActiveEventButton>());
        game.Run(6);
        Assert.Empty(World.FindAll<UIActiveEventButton>());
    }

    /// <summary>The week may end while the player is on another screen, with the menu switched off under it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_the_week_ends_the_menu_shows_the_next_weeks_events_without_a_restart(bool awayFromMenu)
    {
        using var game = GameDriver.Boot(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        var running = Assert.Single(World.FindAll<UIActiveEventButton>()).ActiveEvent!;
        var panel = World.Find<UIPassiveEvent>()!;
        var mission = panel.RewardId;
        Assert.True(panel.IsShowing);

        if (awayFromMenu)
        {
            game.Tap("Profile");
            game.WaitFor(GameStates.ProfileScreen);
        }
        game.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(running.EndTimeSec - 2));
        game.Run(4);
        if (awayFromMenu)
        {
            // The menu is made anew on the way back, from the list read before the week ended.
            game.Network.Delay(Routes.Game.Achievements, 2);
            game.Press(Key.Escape);
            game.WaitFor(GameStates.MainMenu);
            panel = World.Find<UIPassiveEvent>()!;
            Assert.False(panel.IsShowing && panel.RewardId == mission, "The week that ended is shown as running.");
            game.Network.Restore();
        }
        game.Settle();

        var next = Assert.Single(World.FindAll<UIActiveEventButton>()).ActiveEvent!;
        Assert.NotEqual(ActiveEventSteps.LevelKey(running), ActiveEventSteps.LevelKey(next));
        panel = World.Find<UIPassiveEvent>()!;
        Assert.True(panel.IsShowing);
        Assert.NotEqual(mission, panel.RewardId);
    }

    [Fact]
    public void Cashed_out_rewards_show_one_message_after_another_that_the_back_key_also_closes_and_then_the_record_goes()
    {
        const string Pending = """
            {"a":{"eventName":"event_proteinld","coins":1250,"ldToLoad":"proteinld"},
             "b":{"eventName":"gone","coins":40,"ldToLoad":"nowhereld"}}
            """;
        var game = GameDriver.Launch(server: options => options.WithFeature(FeatureFlagTypes.Active_Event));
        using (game)
        {
            game.Network.Answer(RpcNames.InitSession, Pending.ReplaceLineEndings(""));
            game.FinishLoading();

            game.WaitFor(GamePopupType.CurrentMaintenance);
            Assert.True(game.Shows("Reward: Protein Pump"));
            Assert.True(game.Shows("Coins for your unclaimed progress: 1,250"));
            // It shows the coins that the progress became, not the message's usual notice.
            Assert.Same(
                game.Get<RewardsManager>().GetRewardSprite("vaduvazid"),
                World.Find<GenericPopupBase>()!._picture!.Sprite
            );
            game.Tap("active_event_ok");
            game.Run(0.5f);

            game.WaitFor(GamePopupType.CurrentMaintenance);
            Assert.Contains("Reward: ", game.Texts);
            Assert.True(DeviceSettings.Has(Info.PLAYER_PREF_PENDING_EVENT_REWARDS));
            // A notice that changes nothing by being closed goes with the back key as well as with its button.
            game.Press(Key.Escape);
            game.Settle();
            Assert.False(game.IsOpen(GamePopupType.CurrentMaintenance));
            Assert.False(DeviceSettings.Has(Info.PLAYER_PREF_PENDING_EVENT_REWARDS));
        }
    }

    [Theory]
    [InlineData("{}", true, false)]
    [InlineData("not a record", true, true)]
    [InlineData("""{"active_pump_w1":null}""", true, true)]
    public void An_empty_or_unreadable_record_shows_nothing_and_stays(string stored, bool stays, bool logs)
    {
        using var game = Boot(events: []);
        if (logs)
            game.AllowError("[Active Events] Pending rewards unreadable");
        game.Do(() => DeviceSettings.SetString(Info.PLAYER_PREF_PENDING_EVENT_REWARDS, stored));
        game.Do(World.Find<UIActiveEventOverlay>()!.Initialize);
        game.Run(0.5f);

        Assert.False(game.IsOpen(GamePopupType.CurrentMaintenance));
        Assert.Equal(stays, DeviceSettings.Has(Info.PLAYER_PREF_PENDING_EVENT_REWARDS));
        Assert.Equal(logs, game.Errors.Any(error => error.Contains("unreadable")));
    }
}
