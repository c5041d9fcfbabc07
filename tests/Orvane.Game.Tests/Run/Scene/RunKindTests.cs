/*
 * Checks which kind of run comes next, normal, hero, perk, event or tutorial, and what each kind
 * allows. The constructor gives one hero and one villain a level with a telling name, so the names
 * in Levels show which kind was chosen. Tests unlock a run by raising an event or by filling the
 * meter, then start it. RunAgain goes on to the next run in the same game, so meter and unlocks
 * carry over, while Relaunch shows what is kept between launches.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using static Orvane.Data.GameStates;

namespace Orvane.Game.Tests.Run;

public sealed class RunKindTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();
    /// <summary>
    /// Field initializers run from top to bottom, so the game has booted before the cast is read.
    /// </summary>
    readonly HeroConfig _hero = Cast.Heroes.HeroesData[0];
    readonly VillainConfig _villain = Cast.Villains.VillainsData[0];

    public RunKindTests()
    {
        // Clears all heroes first and then gives one his level back. The other way round, his
        // level would be lost, as he is in the list too.
        Cast.Heroes.HeroesData.ForEach(hero =>
            (hero.ForeverLevel, hero.PrefabHeroScreenReference, hero.StartEvent) = (null, null, null)
        );
        _hero.ForeverLevel = FixtureLevels.Level("Hero");
        _villain.ForeverLevelReference = FixtureLevels.Level("Perk");
    }

    /// <summary>
    /// Looked up at each use, so that it is the generator of the run now loaded.
    /// </summary>
    LevelGenerator Generator => _game.Get<LevelGenerator>();
    IEnumerable<string> Levels => Generator.Levels.Select(level => level.Name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_normal_run_has_a_perk_choice_as_its_fifth_segment_and_asks_for_more_as_it_runs()
    {
        var asked = 0;
        LevelEvents.PerkChoiceDue.Subscribe(() => asked++);
        Cast.Villains.TimeRangeToShowPCMSegment = new(16, 17);
        // Hands over the method itself, so the segment is built when the game asks for it.
        _game.Manager.PCMLevel = PerkChoice;

        _game.StartRun(FixtureLevels.Clear);
        _game.WaitFor(PCM);
        Assert.InRange(_game.Runner.Transform.Position.Z, 210, 240);
        // Twenty seconds are more than the 16 to 17 set above, so time spent in the choice must
        // not count towards the next one.
        _game.Run(20);
        Assert.Equal(0, asked);

        _game.ChangeState(Running);
        // Six seconds alone fall short of 16, so the time run before the choice counts as well.
        _game.Run(6);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void The_meter_fills_across_runs_and_makes_the_next_one_a_hero_run()
    {
        // With 4 seconds to fill it, 2.1 seconds of running leave the meter at about 0.53, and 2.3
        // more would make 1.1, which must stop at 1.
        GameConfig.GameData.TimeToFillHeroRunMeter = 4;
        _game.Manager.HeroRunsIdsUnlocked.RemoveAll(id => id != _hero.Id);
        _game.StartRun(FixtureLevels.Clear);
        _game.Run(2.1f);
        RunAgain();
        Assert.InRange(_game.Manager.LastRunMeterValue, 0.45f, 0.55f);
        _game.Run(2.3f);
        Assert.Equal(1, RunEvents.MeterPercentage.LastValue);

        // Leaves no hero but this one to be drawn for the run about to start.
        _game.Manager.HeroRunsIdsUnlocked.RemoveAll(id => id != _hero.Id);
        RunAgain();
        Assert.Equal(["Start", "Hero"], Levels);
        Assert.True(_game.Manager.IsHeroRunActive);
        Assert.False(RunSettings.IsHeroRunReady);

        _game.EndRun();
        Assert.Equal((false, 0), (_game.Manager.IsHeroRunReady, _game.Manager.CurrentRunMeterValue));
        var rounds = _game.Server.Events.Select(each => each.Name).Where(name => name.StartsWith("round"));
        // Sorted by name, so only the set of the last three events is checked: the normal run's
        // end, and the hero run's start and end.
        Assert.Equal(["roundFinished", "roundSpecialFinished", "roundSpecialStarted"], rounds.TakeLast(3).Order());
    }

    [Fact]
    public void The_meter_is_taken_up_after_a_relaunch_where_the_last_run_left_it()
    {
        // With 8 seconds to fill it, 4.1 seconds leave about 0.51, and the 1.1 seconds after the
        // relaunch add about 0.14.
        GameConfig.GameData.TimeToFillHeroRunMeter = 8;
        _game.StartRun(FixtureLevels.Clear);
        _game.Run(4.1f);
        _game.EndRun();
        var left = _game.Manager.CurrentRunMeterValue;
        Assert.InRange(left, 0.45f, 0.55f);

        _game.Relaunch();
        _game.WaitFor(MainMenu);
        // Set again so that the new launch fills the meter at the same rate, or the gain checked
        // below would not hold.
        GameConfig.GameData.TimeToFillHeroRunMeter = 8;
        _game.StartRun(FixtureLevels.Clear);
        _game.Run(1.1f);
        _game.EndRun();
        Assert.Equal(left, _game.Manager.LastRunMeterValue);
        Assert.InRange(_game.Manager.CurrentRunMeterValue - left, 0.1f, 0.16f);

        // A hero run empties it, and a launch after it starts from empty too.
        _game.Do(() => RunEvents.HeroRunUnlocked.Raise(_hero));
        RunAgain();
        Assert.True(_game.Manager.IsHeroRunActive);
        _game.EndRun();
        _game.Relaunch();
        _game.WaitFor(MainMenu);
        Assert.Equal(0, _game.Manager.CurrentRunMeterValue);
    }

    [Fact]
    public void A_hero_is_revealed_and_then_sets_off()
    {
        var setOff = 0;
        (_hero.PrefabHeroScreenReference, _hero.StartEvent, _hero.ShowPCM) = (
            () => new SceneObject(),
            () => setOff++,
            false
        );
        // The unlock has to come before the run starts, as the kind of run is settled by then.
        RunEvents.HeroRunUnlocked.Raise(_hero);
        _game.StartRun();

        _game.WaitFor(HeroIntro, seconds: 1.6f);
        Assert.Equal(_hero, RunEvents.HeroRunStarted.LastValue);
        Assert.Equal([_hero], _game.Manager.HeroicInterventions);
        // During the reveal his start event is still held back. It comes once the introduction is
        // over.
        Assert.Equal(0, setOff);

        _game.Run(Cast.Heroes.IntroductionDuration + 0.1f);
        Assert.Equal((1, false, true), (setOff, _game.Manager.ShowPCM, RunSettings.HasHadHeroRun));
    }

    [Fact]
    public void A_run_that_ends_before_the_reveal_stays_ended()
    {
        _hero.PrefabHeroScreenReference = () => new SceneObject();
        RunEvents.HeroRunUnlocked.Raise(_hero);
        _game.StartRun();
        _game.EndRun();
        // A reveal is due within 1.6 seconds of a start, so three seconds are enough to show that
        // it was called off.
        _game.Run(3);
        Assert.DoesNotContain(HeroIntro, _game.States);
    }

    [Fact]
    public void A_hero_run_without_a_hero_is_a_normal_run()
    {
        // An unlock without a hero, and no unlocked ids to draw one from, leaves nothing to build
        // a hero run with.
        RunEvents.HeroRunUnlocked.Raise(null!);
        _game.Manager.HeroRunsIdsUnlocked.Clear();
        _game.StartRun(FixtureLevels.Clear);

        Assert.Equal(["Start", "Clear"], Levels);
        Assert.False(_game.Manager.IsHeroRunActive);
    }

    [Fact]
    public void A_perk_run_waits_for_an_event_run_and_goes_before_a_hero_run()
    {
        RunEvents.HeroRunUnlocked.Raise(_hero);
        RunEvents.PerkUnlocked.Raise(_villain);
        // All three kinds are now waiting at once, and each start uses up one: the event first,
        // then the perk, then the hero.
        _game.Get<GameSceneController>().ForceLoadForeverLevelAndStartGame(FixtureLevels.Level("Event"));
        _game.StartRun();
        Assert.Equal(["Event"], Levels);

        RunAgain();
        Assert.Equal(["Perk", "Default"], Levels);
        Assert.Equal(
            (false, false, false),
            (_game.Manager.IsHeroRunActive, _game.Manager.IsReviveActive, _game.Manager.ShowPCM)
        );

        RunAgain();
        // The perk run is used up by being run, which lets the hero's turn come.
        Assert.Null(RunSettings.PerkRun);
        Assert.Equal(["Start", "Hero"], Levels);
    }

    [Fact]
    public void The_tutorial_run_offers_no_revive()
    {
        _game.Manager.CurrentFTUEStep = FTUEStep.None;
        _game.StartRun(FixtureLevels.Clear);
        Assert.False(_game.Manager.IsReviveActive);
    }

    /// <summary>
    /// The 1 in the drawing marks the spot where the runner, on reaching it, triggers the perk
    /// choice.
    /// </summary>
    static Segment PerkChoice() =>
        Track.Draw("Perk choice", ". 1 .\n. . .").OnReaching('1', GameEvents.PerkChoiceTriggered.Raise);

    void RunAgain()
    {
        _game.EndRun();
        _game.Do(_game.Manager.RunAgain);
        // Waits for Running, so that levels and meter read afterwards belong to the new run.
        _game.WaitFor(Running);
    }
}
