/*
 * Checks the perks of a run: the stack of items that counts their activations, the boosters
 * offered at the start, and the meters of the shield, hazard and flight perks. Running() boots a
 * returning player with a given number of one booster and starts a run. Tests then grant perks by
 * raising PerkEvents or tapping boosters, and read the result mostly through Counts, which lists
 * the activations left on each item of the bar. Tests of boosters also compare the server's
 * inventory, and the layout tests compare rectangles on the screen.
 */
using Orvane.Content.Run;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Managers.Controllers.Behaviors.Generic;
using Orvane.Engine.UI;
using Orvane.UI;
using Orvane.UI.RunPerk;

namespace Orvane.Game.Tests.RunUI;

public sealed class PerkBarTests
{
    const string BoostersHint = "Yours to spend";

    /// <summary>
    /// One number for each item on the bar, so perks that share an item give a single number and an
    /// empty bar gives an empty array.
    /// </summary>
    static int[] Counts => [.. World.FindAll<UIPerkStackItem>().Select(item => item.Activations)];

    /// <summary>The bursts that a booster gives off where it lands.</summary>
    static int Landings => World.FindAll<DestroyGO>(includeInactive: true).Count(each => each.Object.Name == "Landing");

    [Fact]
    public void Picks_and_pickups_share_an_item_that_counts_every_firing_the_cooldown_allows()
    {
        using var game = Running();
        var bristok = Cast.VillainOf(PerkTypes.ObstacleDestroyer);
        // The perk is granted twice, once as a pick and once as a pickup, and each grant brings
        // its full number of activations.
        var (held, fired) = (2 * bristok.NumberOfActivations, 0);
        bristok.OnPerkSelectedEvent!.Subscribe(() => fired++);
        game.Do(() => PerkEvents.Selected.Raise(bristok));
        game.Do(() => PerkEvents.PickedUp.Raise(bristok));

        // A firing is asked for on every frame, though the cooldown refuses many of them. The bar
        // must at each moment show what was held less what really fired, and 600 frames bound the
        // loop if the firing stops.
        for (var frame = 0; frame < 600 && fired < held; frame++)
        {
            Assert.Equal([held - fired], Counts);
            game.Do(game.Runner._perksController.ActivatePerkManualActivationStored);
            game.Step();
        }
        game.Run(0.3f);
        Assert.Empty(Counts);
    }

    [Fact]
    public void The_perk_key_with_no_perk_ready_says_so_and_the_empty_bar_shakes_its_medallion()
    {
        using var game = Running();
        // The medallion is looked up while the bar is still empty, and the same object is then
        // watched as it shows and hides.
        var (nothing, empty) = (0, game.Get<UIPerkStacking>().Object.FindChild("No perk")!);
        PerkEvents.NothingToUse.Subscribe(() => nothing++);

        game.Press(Key.Space);
        Assert.Equal((1, true), (nothing, empty.IsActiveInHierarchy));
        game.Run(1);
        Assert.False(empty.IsActiveInHierarchy);

        var bristok = Cast.VillainOf(PerkTypes.ObstacleDestroyer);
        game.Do(() => PerkEvents.Selected.Raise(bristok));
        // With a perk to use, the key spends one activation and the count of empty presses stays
        // at 1.
        game.Press(Key.Space);
        Assert.Equal((1, false), (nothing, empty.IsActiveInHierarchy));
        Assert.Equal([bristok.NumberOfActivations - 1], Counts);

        game.Do(() => PerkEvents.ActivationPaused.Raise(true));
        game.Run(1);
        game.Press(Key.Space);
        // While activation is paused, a press is not reported as having nothing to use, so the
        // count is still 1.
        Assert.Equal(1, nothing);
    }

    [Fact]
    public void A_passive_perk_drains_its_durations_back_to_back()
    {
        using var game = Running();
        var passive = new VillainConfig
        {
            Id = "passive",
            ActivationType = PerkActivationType.Passive,
            HasDuration = true,
            Duration = 1,
        }.Billed();
        game.Do(() => PerkEvents.Selected.Raise(passive));
        game.Do(() => PerkEvents.Selected.Raise(passive));

        // Two durations of one second are stacked. At 1.5 seconds the first is spent and the
        // second is half gone, hence one activation and a fill of 0.5. At 2.4 seconds both are
        // over and the item has left.
        game.Run(1.5f);
        Assert.Equal([1], Counts);
        Assert.Equal(0.5f, game.Get<UIPerkStackItem>()._durationFill.FillAmount, 0.1f);
        game.Run(0.9f);
        Assert.Empty(Counts);
    }

    [Fact]
    public void A_booster_spends_one_item_for_two_picks()
    {
        using var game = Running(boosters: 3);
        var destination = game.Get<RunPerkBoost>()._goToTargetTransform;
        Assert.True(game.Shows(BoostersHint));
        game.Tap("perk_grubnash");
        // A second click comes before the booster has landed. It must not spend another item,
        // which the inventory going from 3 to just 2 confirms.
        game.Do(game.Get<RunPerkBoost>().OnClicked);
        // Its invitation goes with the last booster that can be taken, not once that one has landed.
        game.Step();
        Assert.False(game.Shows(BoostersHint));
        game.WaitUntil(() => !destination.IsAlive(), what: "the booster to land");
        Assert.Equal(1, Landings);
        game.Run(1.2f);

        Assert.Equal(0, Landings);
        Assert.Equal(2, game.Server.Inventory["perk_grubnash"]);
        Assert.Equal([2 * Cast.VillainOf(PerkTypes.JumpStack).NumberOfActivations], Counts);
        // Two of the item are still owned, but the booster is not offered again in this run.
        Assert.False(game.CanTap("perk_grubnash") || destination.IsAlive());
    }

    /// <summary>
    /// The invitation keeps the perk bar's first place: it says its piece as the run starts and goes, the boosters stay.
    /// It explains them on the first two runs that offer them, and on none after the player has taken one.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true, false })]
    [InlineData(true, new[] { true, false })]
    public void The_boosters_invitation_goes_after_a_few_seconds_and_comes_only_on_the_first_runs(
        bool takesOne,
        bool[] explainedOnRuns
    )
    {
        using var game = Running(boosters: 3);
        for (var run = 0; run < explainedOnRuns.Length; run++)
        {
            if (run > 0)
                RunAgain(game);
            // The hint is looked for right as each run starts. Seven seconds later it must be gone
            // in every run, while the booster can still be tapped.
            Assert.Equal(explainedOnRuns[run], game.Shows(BoostersHint));
            game.Run(7);
            Assert.False(game.Shows(BoostersHint));
            Assert.True(game.CanTap("perk_grubnash"));
            // The booster is taken in the first run only, and after its hint has gone, so the next
            // run shows whether having used one is enough to end the explaining.
            if (takesOne && run == 0)
            {
                game.Tap("perk_grubnash");
                game.Settle();
            }
        }
    }

    /// <summary>
    /// Nothing of the perks hides the lanes ahead: the boosters and their invitation keep to the foot of the screen,
    /// below the runner, and the meters stand above the perk bar however many rows of perks it has grown to.
    /// </summary>
    [Fact]
    public void Boosters_keep_to_the_foot_and_the_meters_stand_above_every_row_of_perks()
    {
        const float BelowTheRunner = 230;
        using var game = Running(boosters: 3);
        game.Run(1);
        var foot = game.Get<RunningUI>()._root.Rect().WorldRect.Min.Y;
        var label = game.Get<UI_RunBoost>()._root.FindDescendant("hud_boosters_hint")!;
        Assert.True(label.IsActiveInHierarchy);
        foreach (var part in World.FindAll<RunPerkBoost>().Select(each => each.Object).Append(label))
            Assert.True(part.Rect().WorldRect.Max.Y < foot + BelowTheRunner, $"{part.Name} stands in the lanes.");

        var shield = Cast.VillainOf(PerkTypes.Shield);
        // The shield is taken out and put back at the end, so that it is sure to be among the nine
        // perks, whose number makes the bar grow beyond two rows.
        foreach (var villain in Cast.Villains.VillainsData.Where(villain => villain != shield).Take(8).Append(shield))
            game.Do(() => PerkEvents.Selected.Raise(villain));
        // The shield's meter has to be in use for its place to be worth checking, so the
        // activation that a hit would cause is made by hand.
        game.Do(game.Runner._perksController.ActivatePerkOnHitActivationStored);
        game.Run(0.5f);
        var bar = game.Get<UIPerkStacking>().Object.Rect().WorldRect;
        var meter = game.Get<UIShieldPerkMeter>().Object.Rect().WorldRect;
        Assert.True(bar.Height > 2 * PerkStackBar.ItemSize, "The perks fill fewer than two rows.");
        Assert.True(meter.Min.Y > bar.Max.Y, $"The meter at {meter.Min.Y} is under the perks, up to {bar.Max.Y}.");
        Assert.False(label.IsActiveInHierarchy);
    }

    /// <summary>
    /// Perks picked up on the track fill the bar's row towards the boosters. The boosters keep to the foot while the row
    /// stops short of them, and rise over the bar once it would reach under them, where they would cover its perks.
    /// </summary>
    [Fact]
    public void The_boosters_rise_over_the_perk_bar_once_its_row_would_reach_under_them()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = new()
                {
                    ["perk_grubnash"] = 1,
                    ["perk_myrrow"] = 1,
                    ["perk_pinzak"] = 1,
                },
            }
        );
        game.StartRun(FixtureLevels.Clear);
        game.Run(1);
        var foot = game.Get<RunningUI>()._root.Rect().WorldRect.Min.Y;
        // The three perks that the boosters stand for are left out, so each pickup adds an item of
        // a perk that no booster on the screen offers.
        var picked = Cast.Villains.VillainsData.Where(each => each.Id is not ("grubnash" or "myrrow" or "pinzak"));
        var boosters = World.FindAll<RunPerkBoost>().Select(each => each.Object.Rect()).ToList();
        Assert.Equal(3, boosters.Count);
        foreach (var (villain, held) in picked.Take(3).Select((villain, i) => (villain, i + 1)))
        {
            game.Do(() => PerkEvents.PickedUp.Raise(villain));
            game.Run(0.3f);
            var perks = World.FindAll<UIPerkStackItem>().Select(each => each.Object.Rect().WorldRect).ToList();
            Assert.Equal(held, perks.Count);
            Assert.All(boosters, booster =>
                Assert.DoesNotContain(perks, perk => !perk.Intersect(booster.WorldRect).IsEmpty)
            );
            // With one or two perks held, all the boosters are at the foot. With the third, at
            // least one must have risen, and the overlap check above covers them all at each
            // count.
            Assert.Equal(held < 3, boosters.All(booster => booster.WorldRect.Min.Y < foot + PerkStackBar.ItemSize));
        }
    }

    /// <summary>
    /// Ends the run and starts the next from the results, so the same game and player go on. Two
    /// more steps let the new run's display settle before it is read.
    /// </summary>
    static void RunAgain(GameDriver game)
    {
        game.EndRun();
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running, seconds: 30);
        game.Step(2);
    }

    [Fact]
    public void A_booster_won_by_running_far_is_offered_in_the_next_run()
    {
        using var game = Running();
        // The player starts this run with none of the booster, so being able to tap it in the next
        // one means that the distance earned it.
        game.WaitUntil(() => game.Manager.RunProgress.Distance > 1300, seconds: 90);
        game.EndRun();
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running, seconds: 30);
        game.Tap("perk_grubnash");
        game.Settle();

        Assert.Equal([2 * Cast.VillainOf(PerkTypes.JumpStack).NumberOfActivations], Counts);
    }

    [Fact]
    public void A_booster_that_the_server_refuses_grants_nothing()
    {
        using var game = Running(boosters: 1);
        // The server's holdings are emptied after the game has loaded one booster. The game
        // therefore still offers it, and only the server's refusal can stop the grant.
        game.BackOffice.SetHoldings(Info.NakamaUserId, wallet: [], items: new() { ["perk_grubnash"] = 0 });
        // The error is expected, so it is allowed before the tap that causes it, and the end of
        // the test makes sure that it did come.
        game.AllowError("perk_grubnash");
        game.Tap("perk_grubnash");
        game.Run(1.2f);

        Assert.Empty(Counts);
        Assert.NotEmpty(game.Errors);
    }

    [Theory]
    [InlineData(GameStates.PCM)]
    [InlineData(GameStates.ReviveAsk)]
    [InlineData(GameStates.GameOver)]
    public void Boosters_are_withdrawn_at_the_first_choice_or_death(GameStates state)
    {
        using var game = Running(boosters: 1);
        game.Run(1);
        Assert.True(game.CanTap("perk_grubnash"));
        game.ChangeState(state);
        Assert.False(game.Get<UI_RunBoost>()._root.IsActive);

        // Cleaning up again once the boosters are already withdrawn must not set off the bursts
        // that belong to a landing.
        game.Do(game.Get<UI_RunBoost>().Clean);
        game.Step(2);
        Assert.Equal(0, Landings);
    }

    [Fact]
    public void Boosters_are_withdrawn_as_the_runner_dies_and_not_only_once_the_revive_is_offered()
    {
        using var game = Running(boosters: 1);
        game.Run(1);
        game.Do(RunnerEvents.InstaKill.Raise);
        game.Step();

        // One step after the kill the state is still the running one, so the boosters have gone
        // with the death itself and not with a change of state.
        Assert.Equal((GameStates.Running, false), (game.State, game.CanTap("perk_grubnash")));
    }

    [Fact]
    public void The_shield_meter_runs_out_with_the_shield()
    {
        using var game = Running();
        var (myrrow, meter) = (Cast.VillainOf(PerkTypes.Shield), game.Get<UIShieldPerkMeter>()._meter);
        game.Do(() => PerkEvents.Selected.Raise(myrrow));
        // Holding the shield does not start its meter. Only the activation on a hit does.
        Assert.False(meter.Enabled);
        game.Do(game.Runner._perksController.ActivatePerkOnHitActivationStored);

        // Three quarters of the duration leave a quarter of the meter. The next 0.3 brings the
        // total to 1.05 durations, just past the end, so the meter must be off.
        game.Run(myrrow.Duration * 0.75f);
        Assert.True(meter.Enabled);
        Assert.Equal(0.25f, meter.FillAmount, 0.03f);
        game.Run(myrrow.Duration * 0.3f);
        Assert.False(meter.Enabled);
    }

    [Fact]
    public void The_hazard_meter_blinks_only_for_the_last_seconds()
    {
        using var game = Running();
        var meter = game.Get<UIHazardWalkMeter>();
        game.Do(meter.ActivateMeter);

        // Above the threshold the meter stays hidden for all the sampled frames. At half the
        // threshold it is seen both on and off, and its fill stands at one half.
        Assert.Equal([false], VisibilityWith(meter._topPerkActivations + 1));
        Assert.Equal([false, true], VisibilityWith(meter._topPerkActivations / 2));
        Assert.Equal(0.5f, meter._meter.FillAmount, 0.01f);

        IEnumerable<bool> VisibilityWith(int activations)
        {
            meter._hazardWalkPerk.Activations = activations;
            // A sorted set keeps each value once, with false before true, so the result does not
            // depend on which phase of the blinking came first.
            SortedSet<bool> seen = [];
            for (var frame = 0; frame < 90; frame++)
            {
                game.Step();
                seen.Add(meter._meter.Enabled);
            }
            return seen;
        }
    }

    [Fact]
    public void The_flight_meter_is_all_but_empty_when_the_descent_begins()
    {
        using var game = Running();
        var meter = game.Get<UIFlymodeMeter>()._meter;
        game.Do(() => PerkEvents.Selected.Raise(Cast.VillainOf(PerkTypes.FlyOver)));
        game.Press(Key.Space);
        game.WaitUntil(() => meter.Enabled);
        game.Run(2);
        // Two seconds into the flight the meter has not begun to fall.
        Assert.Equal(1, meter.FillAmount);

        game.WaitUntil(() => !meter.Enabled, 30);
        // The fill is read after the meter has been switched off, so it is the last value that was
        // shown: a tenth at most.
        Assert.InRange(meter.FillAmount, 0, 0.1f);
    }

    /// <summary>
    /// A hero's entrance holds the run before it starts, with its way on at the foot: the boosters stand aside for it,
    /// out of sight and reach, and their invitation waits for it, read once the run is under way.
    /// </summary>
    [Fact]
    public void The_boosters_and_their_invitation_wait_for_a_hero_s_entrance()
    {
        using var game = Running(boosters: 3);
        // The short filling time lets one run to 300 earn the hero run that is started from the
        // menu below.
        GameConfig.GameData.TimeToFillHeroRunMeter = 3;
        game.RunTo(300);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        game.Run(2);
        game.Tap("menu_hero_run");
        game.WaitFor(GameStates.HeroIntro, 60);
        game.Run(1);
        var label = game.Get<UI_RunBoost>()._root.FindDescendant("hud_boosters_hint")!;
        // The boosters already exist during the entrance, so what follows tests that they are
        // hidden and out of reach, not that they have yet to be made.
        Assert.NotEmpty(World.FindAll<RunPerkBoost>());
        Assert.False(label.IsActiveInHierarchy, "The invitation stands under the hero's way on.");
        Assert.Equal((false, 0f), (game.CanTap("perk_grubnash"), BoostersAlpha()));
        game.LeaveReveal();
        game.WaitFor(GameStates.Running, seconds: 60);
        game.Run(1);
        Assert.True(label.IsActiveInHierarchy, "The invitation is not read once the run is under way.");
        Assert.Equal((true, 1f), (game.CanTap("perk_grubnash"), BoostersAlpha()));

        // Boosters fade through a group on their parent, so the alpha is read there and not on the
        // booster itself.
        float BoostersAlpha() => World.Find<RunPerkBoost>()!.Object.Parent!.Get<CanvasGroup>()!.Alpha;
    }

    /// <summary>
    /// Boots a returning player who holds the given number of one booster, none unless asked, and
    /// starts a run. The two steps give the bar and the boosters frames to appear before a test
    /// reads them. The caller disposes of the driver.
    /// </summary>
    static GameDriver Running(int boosters = 0)
    {
        var game = GameDriver.Boot(TestPlayer.Returning with { Items = new() { ["perk_grubnash"] = boosters } });
        game.StartRun(FixtureLevels.Clear);
        game.Step(2);
        return game;
    }
}
