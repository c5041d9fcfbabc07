using Orvane.Content.Run;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using Orvane.UI;
using Orvane.UI.FTUE;
using static Orvane.Data.Enums.ContextualFTUEId;

namespace Orvane.Game.Tests.Progression;

public sealed class TipTests : IDisposable
{
    // The weekly event's panel would offer its own tip on the menu.
    readonly GameDriver _game = GameDriver.Boot(TestPlayer.Returning with { HasSeenTips = false }, server =>
        server.WithFeature(FeatureFlagTypes.Passive_Event, isOn: false)
    );

    ContextualFTUEManager Tips => _game.Get<ContextualFTUEManager>();

    IEnumerable<string> Reports =>
        _game.Server.Events.Select(each => each.Name).Where(name => name is "tutorialStarted" or "tutorialCompleted");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_distance_tip_comes_on_the_starting_line_holds_the_run_until_it_is_closed_and_comes_once(
        bool byBackKey
    )
    {
        _game.StartRun(FixtureLevels.Clear);
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent, seconds: 1);
        var (distance, bar) = (_game.Manager.RunProgress.Distance, _game.Get<RunwayUI>()._runwaySlider);
        Assert.True(bar.Object.IsActiveInHierarchy);
        Assert.InRange(distance, 0, 12);
        _game.Press(Key.P);
        _game.Run(2);
        Assert.Equal((distance, false), (_game.Manager.RunProgress.Distance, _game.IsOpen(GamePopupType.Settings)));
        Assert.False(_game.Await(() => Tips.TryShowHeroAsync("gorrum")));

        if (byBackKey)
            _game.Press(Key.Escape);
        else
            _game.TapAt(0.5f, 0.02f);
        _game.Run(1);
        _game.Settle();
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        Assert.False(_game.IsOpen(GamePopupType.Settings));
        Assert.True(_game.Manager.RunProgress.Distance > 0);
        Assert.False(_game.Await(() => Tips.TryShowGameEventAsync(GameEventRewardRunway)));
        Assert.Equal(["tutorialStarted", "tutorialCompleted"], Reports);
    }

    [Fact]
    public void A_pause_that_comes_over_a_tip_keeps_its_key_from_the_tip_and_holds_the_run_until_both_are_closed()
    {
        _game.StartRun(FixtureLevels.Clear);
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        // The tip's button names its key, as every button with a key does.
        Assert.True(_game.Shows("Enter"));
        var distance = _game.Manager.RunProgress.Distance;
        Application.SetPaused(true);
        _game.Run(1);
        Application.SetPaused(false);
        _game.Run(1);
        Assert.True(_game.IsOpen(GamePopupType.Settings));

        // Enter resumes from the pause menu, its one way on, and leaves the tip under it standing.
        _game.Press(Key.Enter);
        _game.Run(1);
        Assert.False(_game.IsOpen(GamePopupType.Settings));
        Assert.True(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        _game.Run(5);
        Assert.Equal(distance, _game.Manager.RunProgress.Distance);

        _game.Press(Key.Enter);
        _game.Run(5);
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        Assert.True(_game.Manager.RunProgress.Distance > distance);
    }

    /// <summary>
    /// A tip at the run's start leaves the boosters on offer lit and in reach: the first tap on one takes it, as their
    /// row invites, and the tip stays to be read.
    /// </summary>
    [Fact]
    public void A_tip_at_the_run_s_start_leaves_the_boosters_in_reach()
    {
        _game.BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { ["perk_grubnash"] = 2 });
        _game.Relaunch();
        _game.StartRun(FixtureLevels.Clear);
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        _game.Run(1);
        _game.Tap("perk_grubnash");
        _game.Settle();
        Assert.True(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        Assert.Equal(1, _game.Server.Inventory["perk_grubnash"]);
    }

    /// <summary>
    /// The results ask for the tip on boosters, but it never lies over their figures, nor over the menu, where nothing
    /// that it names is in sight: it comes at the next run's start, beside the bar whose prizes it names, whether the
    /// player runs again or goes by the menu, where the tips that its screens ask for are not held up by it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(5, 1, false, false)]
    [InlineData(5, 0, false, true)]
    [InlineData(5, 0, true, true)]
    public void The_next_run_after_the_results_explains_boosters_to_a_regular_who_has_none(
        int runs,
        int boosters,
        bool runsAgain,
        bool isExplained
    )
    {
        _game.BackOffice.SetProgress(Info.NakamaUserId, runs, (int)FTUEStep.Done, 0);
        _game.BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { ["perk_myrrow"] = boosters });
        ContextualFTUEManager.MarkAsShown(GameEventRewardRunway);
        _game.Relaunch();
        _game.StartRun(FixtureLevels.Clear);
        _game.EndRun();
        _game.Run(7);
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip lies over the results.");
        Assert.True(_game.Get<UIResultsScreen>().IsReadable);

        if (!runsAgain)
        {
            _game.Tap("results_menu");
            _game.WaitFor(GameStates.MainMenu);
            _game.Run(3);
            Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip lies over the menu.");
            Assert.True(Tips.CanShow(GameEventDereRade, force: false));
            _game.Tap("Play");
        }
        else
            _game.Tap("results_run_again");
        _game.WaitFor(GameStates.Running);
        _game.Run(1);
        Assert.Equal(isExplained, _game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        if (isExplained)
            _game.Tap("tip_close");
        Assert.Equal(isExplained, ContextualFTUEManager.HasBeenShown(GameEventBoosters));
    }

    /// <summary>
    /// A tip waits behind a popup that stands, and is left for another time if the game moves on meanwhile. The blocker
    /// of a request under way counts too: a tip over it stops the time that the request's screen waits on, and cannot
    /// be closed through it.
    /// </summary>
    [Theory]
    [InlineData(GamePopupType.Settings, false)]
    [InlineData(GamePopupType.Settings, true)]
    [InlineData(GamePopupType.ConnectionBlocker, false)]
    public void A_tip_waits_for_the_popup_being_read_and_is_dropped_if_the_screen_changes_meanwhile(
        GamePopupType standing,
        bool leave
    )
    {
        var ui = _game.Get<UIManager>();
        var shown = false;
        _game.Do(() => ui.SetPopupActive(standing, true));
        _game.Step(2);
        _game.Do(() =>
            Tips.TryShowGameEventAsync(GameEventBoosters).ContinueWith(task => shown = task.Result).Forget()
        );
        _game.Run(2);
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        // Only one waits its turn: another asked meanwhile is refused, as during a tip.
        Assert.False(Tips.CanShow(GameEventDereRade, force: false));

        if (leave)
            _game.Do(() => _game.Manager.ChangeState(GameStates.ProfileScreen));
        _game.Do(() => ui.SetPopupActive(standing, false));
        _game.Run(1);
        Assert.Equal(!leave, _game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        if (!leave)
            _game.Tap("tip_close");
        _game.Step(2);
        Assert.Equal((!leave, !leave), (shown, ContextualFTUEManager.HasBeenShown(GameEventBoosters)));
        Assert.False(Tips.IsShowing);
    }

    /// <summary>The pass's tip waits for Vorgath's word on the first claim, rather than lying over it.</summary>
    [Fact]
    public void A_tip_waits_while_the_tutorial_points_at_something()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { HasSeenTips = false, PassXp = 20 }, server =>
            server.WithFeature(FeatureFlagTypes.Passive_Event, isOn: false)
        );
        game.Do(() =>
        {
            game.Manager.CurrentFTUEStep = FTUEStep.BPClaimItem;
            game.Manager.ChangeState(GameStates.BattlePass);
        });
        var overlay = game.UI._ftueController!.Require<FTUEController>();
        game.WaitUntil(() => overlay is { IsShowing: true, Step: FTUEStep.BPClaimItem }, what: "the first claim");
        game.Run(3);
        Assert.False(game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip lies over the tutorial's word.");
        Assert.True(overlay.IsShowing);
    }

    /// <summary>
    /// The distance bar follows a hero run as well, with its own prizes, so a player whose first run past the first
    /// one is a hero's meets its tip there, on the starting line before the reveal, rather than never.
    /// </summary>
    [Fact]
    public void The_distance_tip_comes_on_the_starting_line_of_a_hero_run_too()
    {
        ContextualFTUEManager.MarkAsShown(GameEventFirstHeroRun);
        _game.Do(() => RunEvents.HeroRunUnlocked.Raise(Cast.Heroes.HeroesData[0]));
        _game.StartRun();
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent, seconds: 1);
        Assert.True(_game.Manager.IsHeroRunActive);
        Assert.Equal(GameStates.Running, _game.State);
        _game.Tap("tip_close");
        _game.WaitFor(GameStates.HeroIntro);
        Assert.True(ContextualFTUEManager.HasBeenShown(GameEventRewardRunway));
    }

    [Fact]
    public void The_first_hero_run_is_explained_as_the_reveal_is_left_before_the_chase_goes_on()
    {
        ContextualFTUEManager.MarkAsShown(GameEventRewardRunway);
        _game.Do(() => RunEvents.HeroRunUnlocked.Raise(Cast.Heroes.HeroesData[0]));
        _game.StartRun();
        _game.WaitFor(GameStates.HeroIntro);
        // The tip never covers the reveal's own prompt, however long the reveal stays.
        _game.Run(6);
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        _game.LeaveReveal();
        var leftAt = _game.Manager.RunProgress.Distance;
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent, seconds: 0.5f);
        Assert.InRange(_game.Manager.RunProgress.Distance - leftAt, 0, 2);
        _game.Run(1);
        Assert.Equal((GameStates.Running, 0), (_game.State, GameTime.Scale));
        _game.Tap("tip_close");

        Assert.Equal((true, 1), (ContextualFTUEManager.HasBeenShown(GameEventFirstHeroRun), GameTime.Scale));
    }

    [Fact]
    public void Every_tip_can_be_previewed_without_a_trace()
    {
        Assert.Equal(Enum.GetValues<ContextualFTUEId>(), TipCatalog.All.Screens.Select(tip => tip.Id).Order());
        Assert.Equal(
            Enumerable.Range(0, TipCatalog.All.Screens.Count),
            TipCatalog.All.Screens.Select(tip => TipCatalog.All.GetScreenIndex(tip.Id))
        );
        Assert.Equal(-1, new ContextualFTUEConfig().GetScreenIndex(PerkMyrrow));
        GameTime.Scale = 0.5f;
        foreach (var tip in TipCatalog.All.Screens)
        {
            _game.Do(() => Tips.PreviewAsync(tip.Id).Forget());
            _game.Tap("tip_close");
            Assert.False(ContextualFTUEManager.HasBeenShown(tip.Id));
        }
        _game.Settle();

        Assert.Equal(0.5f, GameTime.Scale);
        Assert.Empty(Reports);
    }

    [Fact]
    public void Tips_are_found_by_the_ids_of_the_cast_and_one_left_open_is_still_due()
    {
        Assert.False(_game.Await(() => Tips.TryShowPerkAsync("nobody")));
        Assert.False(_game.Await(() => Tips.TryShowPerkAsync(" ")));
        Assert.False(_game.Await(() => Tips.TryShowGameEventAsync(PerkMyrrow)));
        _game.Do(() => Tips.TryShowPerkAsync("Myr-row").Forget());
        _game.WaitFor(GamePopupType.ContextualFTUEPerk);

        _game.Relaunch();
        Assert.False(ContextualFTUEManager.HasBeenShown(PerkMyrrow));
    }

    /// <summary>
    /// What comes unasked leaves the player a breath between: a feature's tip asked for meanwhile waits it out, while a
    /// character's, which follows the room just bought, is not held back.
    /// </summary>
    [Fact]
    public void A_feature_s_tip_soon_after_another_waits_a_breath_while_a_character_s_is_not_held_back()
    {
        _game.Do(() => Tips.TryShowGameEventAsync(GameEventBoosters).Forget());
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        _game.Tap("tip_close");
        _game.Settle();

        _game.Do(() => Tips.TryShowPerkAsync("myrrow").Forget());
        _game.WaitFor(GamePopupType.ContextualFTUEPerk, seconds: 2);
        _game.Tap("tip_close");
        _game.Settle();

        var shown = false;
        _game.Do(() =>
            Tips.TryShowGameEventAsync(GameEventDereRade).ContinueWith(task => shown = task.Result).Forget()
        );
        _game.Run(ContextualFTUEManager.QuietSeconds - 2);
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent), "The tip came on the heels of the last.");
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent, seconds: 4);
        _game.Tap("tip_close");
        _game.Settle();
        Assert.True(shown);
    }

    /// <summary>The menu takes no press while a tip is on its way over it, nor for a moment after it has gone.</summary>
    [Fact]
    public void The_menu_holds_its_buttons_while_a_tip_comes_and_a_moment_after()
    {
        Assert.True(_game.CanTap("Play"));
        _game.Do(() => Tips.TryShowGameEventAsync(GameEventBoosters).Forget());
        _game.Run(0.3f);
        Assert.False(_game.IsOpen(GamePopupType.ContextualFTUEGameEvent));
        Assert.False(_game.CanTap("Play"), "A click meant for the menu would be taken as the tip comes over it.");
        _game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        _game.Tap("tip_close");
        _game.Run(0.6f);
        Assert.False(_game.CanTap("Play"), "A third quick click on the tip's button would start a run.");

        _game.Run(1);
        Assert.True(_game.CanTap("Play"));
    }
}
