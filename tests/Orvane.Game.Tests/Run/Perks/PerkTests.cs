/*
 * Puts perks through trials, each a level with one mark for the perk at work and one for the end,
 * to check that a perk helps, stops on time and leaves no trace. The main test plays the trial
 * without the perk for a baseline, then again with it, and compares the two outcomes. Others
 * interrupt the perk by a pause, a quit, a death or a revive, or put the runner on the beetle.
 * Each test boots its own driver, and a perk is granted only after the run has started.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.LevelGeneration;
using Orvane.Player.Perks;
using Orvane.UI;

namespace Orvane.Game.Tests.Run;

/// <summary>What holds for every villain's perk, each on its own trial in the real scene.</summary>
public sealed class PerkTests
{
    /// <summary>
    /// Taken from the enum, so a new perk joins these tests without being listed here, and then
    /// needs a trial of its own.
    /// </summary>
    public static TheoryData<PerkTypes> Perks => [.. Enum.GetValues<PerkTypes>().Except([PerkTypes.Health])];

    [Theory]
    [MemberData(nameof(Perks))]
    public void A_perk_does_its_job_for_as_long_as_its_room_allows_and_leaves_the_run_as_it_was(PerkTypes kind)
    {
        var trial = PerkTrial.Of(kind);
        // This game is disposed before the method returns, so it is gone when the aided one boots.
        var unaided = PlayUnaided(trial);
        var boost = kind switch
        {
            PerkTypes.CoinMagnet or PerkTypes.CoinMultiplier => 10,
            PerkTypes.HazardWalk => 3,
            _ => 1,
        };
        using var game = GameDriver.Boot();
        game.GiveRoom(kind, boost);
        StartOnTheBeat(game);
        game.StartRun(trial.Level);
        var perk = PickOnTheChoiceScreen(game, kind);
        // Real time is used, since slowed game time would hide the extra seconds that a slowdown
        // takes over the same distance.
        var start = GameTime.RealNow;
        Assert.Equal(perk.Activations, game.Get<UIPerkStackItem>().Activations);
        Assert.Equal(boost, PerksController.UsesRuntimeDuration(kind) ? perk.Duration : perk.Activations);

        trial.PlayTo(game, PerkTrial.End);
        Assert.False(game.Runner.IsDead);
        var aided = Outcome.Of(game, start);
        // A perk proves its worth in one of three ways: he dies without it, earns more coins with
        // it, or takes over half a second longer to cover the same ground.
        Assert.True(unaided.IsDead || aided.Coins > unaided.Coins || aided.Seconds > unaided.Seconds + 0.5f);

        // Having no activations left is not enough, because the last one may still be at work or
        // he may still be in the air.
        game.WaitUntil(() => perk is { Activations: 0, IsPerkActive: false } && !game.Runner.IsInFlyMode, 30);
        game.Run(1);
        Assert.Null(World.Find<UIPerkStackItem>());
        AssertNothingLingers();
        Assert.InRange(game.Runner.GetLaneRunner.FollowSpeed, 17, 18);
        Assert.Equal(Quaternion.Identity, game.Runner._visualsParent.Transform.LocalRotation);

        // Twice, because a double takes the first for him.
        for (var row = 0; row < 2; row++)
            game.Get<OrchestratorController>().InjectSegmentIntoLevel(Towers);
        // He has to die on the towers, which shows that no protection has outlived the perk.
        game.WaitUntil(() => game.Runner.IsDead, 30);
    }

    [Theory]
    [MemberData(nameof(Perks))]
    public void A_perk_at_work_survives_a_pause_and_ends_with_the_run_by_a_quit_or_a_death(PerkTypes kind)
    {
        var trial = PerkTrial.Of(kind);
        using var game = GameDriver.Boot();
        Begin();
        game.Press(Key.Escape);
        // Gives the pause a moment to take hold before his place is noted; the 2 seconds after
        // that must not move him.
        game.Run(0.1f);
        var place = game.Runner.Transform.Position;
        game.Run(2);
        Assert.Equal(place, game.Runner.Transform.Position);
        game.Press(Key.Escape);
        game.WaitUntil(() => GameTime.Scale > 0);
        trial.PlayTo(game, PerkTrial.End);
        Assert.False(game.Runner.IsDead);
        game.EndRun();
        ReturnToMenu();

        Begin();
        game.Press(Key.Escape);
        game.Tap("hud_give_up");
        game.WaitFor(GameStates.ResultScreen);
        ReturnToMenu();

        Begin();
        game.Do(RunnerEvents.InstaKill.Raise);
        // Normal speed has to be back within two steps of the death, without waiting for the
        // revive screen.
        game.Step(2);
        Assert.Equal(1, GameTime.Scale);
        game.WaitFor(GameStates.ReviveAsk);
        game.EndRun();
        ReturnToMenu();

        void Begin()
        {
            game.StartRun(trial.Level);
            // Three runs share one game, so a count equal to the villain's own shows that nothing
            // carried over from the run before.
            Assert.Equal(Cast.VillainOf(kind).NumberOfActivations, game.GrantPerk(kind).Activations);
            trial.PlayTo(game, trial.AtWork);
        }

        void ReturnToMenu()
        {
            game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
            game.Settle();
            AssertNothingLingers();
        }
    }

    [Fact]
    public void The_magnets_rings_leave_his_body_while_he_lies_dead_and_come_back_with_a_revive()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 3 });
        game.StartRun(PerkTrial.Of(PerkTypes.CoinMagnet).Level);
        var perk = game.GrantPerk(PerkTypes.CoinMagnet);
        game.Run(0.5f);
        var rings = perk.Object.FindDescendant("Rings")!;
        Assert.True(rings.IsActiveInHierarchy);

        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        // Activations remain, so the rings are hidden because of the death and not because the
        // perk ran out.
        Assert.True(perk.Activations > 0);
        Assert.False(rings.IsActiveInHierarchy);

        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        game.Run(0.5f);
        Assert.True(rings.IsActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Perks))]
    public void A_perk_works_on_the_beetle_too(PerkTypes kind)
    {
        var trial = PerkTrial.Of(kind);
        using var game = GameDriver.Boot();
        game.StartRun(trial.Level);
        game.Do(HeroEvents.SetKessrinMode.Raise);
        var perk = game.GrantPerk(kind);
        var held = perk.Activations;

        trial.PlayTo(game, trial.AtWork);
        // Only the flight brings Kravvik. The pattern is false for a missing bird as well as for a
        // hidden one, so both count as absent.
        Assert.Equal(
            kind == PerkTypes.FlyOver,
            game.Runner.GetChestBone!.Object.FindDescendant("Kravvik") is { IsActiveInHierarchy: true }
        );
        trial.PlayTo(game, PerkTrial.End);

        Assert.False(game.Runner.IsDead);
        // At least one activation must be gone: of 3 held, 0 to 2 may be left.
        Assert.InRange(perk.Activations, 0, held - 1);
    }

    [Fact]
    public void Kravvik_carries_the_look_that_is_shown_after_a_ride_on_the_beetle()
    {
        var trial = PerkTrial.Of(PerkTypes.FlyOver);
        using var game = GameDriver.Boot();
        game.StartRun(trial.Level);
        game.Do(HeroEvents.SetKessrinMode.Raise);
        game.Do(() => game.Runner.CurrentRunnerState = 0);
        game.GrantPerk(PerkTypes.FlyOver);

        trial.PlayTo(game, trial.AtWork);
        // Read only after the state is set, so that it is the chest of the look now shown.
        var chest = game.Runner.GetChestBone?.Object;
        Assert.Contains(chest?.Children ?? [], bird => bird is { Name: "Kravvik", IsActiveInHierarchy: true });
        trial.PlayTo(game, PerkTrial.End);
        Assert.False(game.Runner.IsDead);

        game.Do(() => game.Runner.CurrentRunnerState = 1);
        Assert.True(game.Runner.GetChestBone?.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void The_looks_of_a_beetle_run_share_one_kravvik()
    {
        using var game = GameDriver.Boot();
        game.StartRun(PerkTrial.Of(PerkTypes.FlyOver).Level);
        game.Do(HeroEvents.SetKessrinMode.Raise);
        game.Do(() => game.Runner.CurrentRunnerState = 0);
        game.Do(() => game.Runner.CurrentRunnerState = 1);

        // Hidden birds are counted too, or a second Kravvik under the look that is not shown would
        // go unnoticed.
        var birds = game.Runner.Object.GetAllInChildren<Animator>(includeInactive: true);
        var kravvik = Assert.Single(birds, bird => bird.Object.Name == "Kravvik");
        Assert.Equal(game.Runner.GetChestBone?.Object, kravvik.Object.Parent);
    }

    /// <summary>
    /// The perks on a timer fire once a second, on a clock that runs from the start of the game, and one activation of
    /// the slowdown lasts until its next tick. The run starts at the same point of that second however long the menu
    /// took to come within reach, so that a trial does not pass or fail by where the tap on Play fell in it.
    /// </summary>
    static void StartOnTheBeat(GameDriver game)
    {
        const float Beat = 0.2f;
        // The window is one frame wide, so a game that advances frame by frame meets it about once
        // a second.
        game.WaitUntil(() => GameTime.Now % 1 is var at && at >= Beat && at < Beat + GameDriver.FrameSeconds);
    }

    /// <summary>
    /// Takes the perk by way of the choice screen, where the other tests grant it directly.
    /// </summary>
    static PerkBase PickOnTheChoiceScreen(GameDriver game, PerkTypes kind)
    {
        game.OfferPerks(Cast.VillainOf(kind).Id);
        game.Tap("Perk 2");
        game.WaitFor(GameStates.Running);
        game.Step();
        return game.Get<PerksController>().GetPerk(kind)!;
    }

    /// <summary>
    /// Towers fill all three lanes, so changing lanes is no way out.
    /// </summary>
    static Segment Towers() => Track.Draw("Towers", ". . .\n. . .\n. . .\nT T T\n. . .\n. . .");

    static void AssertNothingLingers()
    {
        // These values are reached through static members and can outlast a run, so a perk that
        // changes one has to put it back.
        Assert.Equal((1, 60), (GameTime.Scale, Application.TargetFrameRate));
        Assert.Equal((false, 0), (RunnerTuning.Config.CanWallRun, LevelEvents.CoinLevel.LastValue));
    }

    static Outcome PlayUnaided(PerkTrial trial)
    {
        using var game = GameDriver.Boot();
        game.StartRun(trial.Level);
        var start = GameTime.RealNow;
        trial.PlayTo(game, PerkTrial.End);
        return Outcome.Of(game, start);
    }

    /// <summary>
    /// Holds plain values, so the unaided result can still be compared after its game is disposed.
    /// </summary>
    sealed record Outcome(bool IsDead, int Coins, float Seconds)
    {
        public static Outcome Of(GameDriver game, float start) =>
            new(game.Runner.IsDead, game.Manager.RunProgress.Coins, GameTime.RealNow - start);
    }
}
