/*
 * Boots the game through GameDriver for each test and checks how biome, difficulty, time scale,
 * world bend and quality behave across a run. A typical test starts a run on the clear fixture
 * track, provokes one change through Do, Tap or a state change, and reads the result from the
 * orchestrator or from static state such as GameTime and ShaderGlobals. Several then call EndRun
 * to show that what the run changed is put back. Each test disposes its own driver.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Managers;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Generic;
using Orvane.LevelGeneration;
using Orvane.Managers;

namespace Orvane.Game.Tests.Run;

public class LevelInGameTests
{
    [Fact]
    public void Difficulty_grows_only_while_running_and_each_run_has_the_next_biome()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        var (orchestrator, data) = (game.Get<OrchestratorController>(), GameConfig.GameData);
        data.DifficultyIncreasePerSecond = 0.1f;

        game.Run(2);
        // Two seconds of running add 2 × 0.1 = 0.2. If the two seconds in HeroIntro counted as
        // well, the sum would be 0.4, far outside the tolerance of 0.01.
        game.ChangeState(GameStates.HeroIntro);
        game.Run(2);
        Assert.Equal(data.StartingDifficulty + 0.2f, orchestrator.CurrentDifficulty, 0.01f);
        Assert.Equal(BiomeType.Duskspire_Base, orchestrator.BiomeType);

        game.EndRun();
        game.Do(game.Manager.RunAgain);
        game.WaitFor(GameStates.Running);
        // The orchestrator is fetched again instead of reusing the earlier variable, so that the
        // biome read belongs to the new run.
        Assert.Equal(BiomeType.Duskspire_Cliff, game.Get<OrchestratorController>().BiomeType);
        Assert.Equal(BiomeArt.Cliff.Lighting.Sky, Lighting.Current.Sky);
    }

    /// <summary>The perk choice is always the fifth segment laid; what comes before it, and so its distance, differs.</summary>
    [Fact]
    public void Normal_runs_open_differently_and_meet_their_first_perk_choice_at_different_distances()
    {
        using var game = GameDriver.Boot();
        // The perk choice is laid only once the runner has come some way, past holes that nobody may fall into.
        using var pilot = new Autopilot(game) { AnswersScreens = false };
        var openings = new List<string>();
        var perkChoices = new HashSet<float>();
        for (var run = 0; run < 4; run++)
        {
            // No fixture is passed, so the normal level is drawn. Later runs go through RunAgain,
            // the way a player would restart.
            if (run == 0)
                game.StartRun();
            else
            {
                game.Do(game.Manager.RunAgain);
                game.WaitFor(GameStates.Running);
            }
            var track = game.Get<LevelGenerator>().Track;
            // The condition polls the same track object until the segment turns up, so Track has
            // to be a live view and not a snapshot.
            game.WaitUntil(() => track.Any(segment => segment.Object.Name == "Perk choice"));

            Assert.Equal(4, track.ToList().FindIndex(segment => segment.Object.Name == "Perk choice"));
            // The four names before the perk choice are joined into one string, so that two
            // openings count as equal only if they match in full and in order.
            openings.Add(string.Join(", ", track.Take(4).Select(segment => segment.Object.Name)));
            perkChoices.Add(track[4].StartZ);
            game.EndRun();
        }

        // The openings are drawn at random and two may coincide, so four runs need only three
        // distinct openings and two distinct distances.
        Assert.True(openings.Distinct().Count() >= 3, string.Join("\n", openings));
        Assert.True(perkChoices.Count >= 2, string.Join(", ", perkChoices));
    }

    [Fact]
    public void The_world_is_flat_in_the_menu_and_bends_without_a_jolt_at_an_origin_shift()
    {
        using var game = GameDriver.Boot();
        // Flatten is 1 for a flat world and close to 0 once the bend is fully in, which the end of
        // this test checks.
        Assert.Equal(1, ShaderGlobals.GetFloat(ShaderGlobals.Flatten));
        game.StartRun(FixtureLevels.Clear);
        game.Run(8);
        var bend = ShaderGlobals.GetFloat(ShaderGlobals.CurveX);

        // The shift is forced here instead of waiting for the runner to get far enough. A jolt
        // would show as CurveX moving by more than 0.00002 within the next 0.15 seconds.
        game.Do(game.Get<LevelGenerator>().ShiftOrigin);
        game.Run(0.15f);

        Assert.Equal(bend, ShaderGlobals.GetFloat(ShaderGlobals.CurveX), 0.00002f);
        Assert.InRange(ShaderGlobals.GetFloat(ShaderGlobals.Flatten), 0, 0.02f);
        Assert.True(ShaderGlobals.GetFloat(ShaderGlobals.CurveY) < 0);
    }

    [Fact]
    public void The_end_of_a_run_lifts_a_tutorial_hold()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        game.Do(TutorialEvents.NextMovement.Raise);
        // A hold sets the smallest positive float and not 0, which keeps it distinct from a pause,
        // where the scale is exactly 0.
        Assert.Equal(float.Epsilon, GameTime.Scale);

        game.EndRun();

        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void Slow_motion_eases_in_gives_way_to_a_pause_and_ends_with_the_run()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        var modifier = game.Runner.Object.Add(new TimeScaleModifier { _curve = Curve.Linear((0, 0), (0.5f, 1)) });

        // The second request replaces the first. After 0.2 of the curve's 0.5 seconds the easing
        // is 0.4 of the way, so the scale is about 1 − 0.4 × 0.5 = 0.8. Easing towards 0 would
        // have given 0.6, below the accepted range.
        modifier.SetTimeScale(0);
        modifier.SetTimeScale(0.5f);
        game.Run(0.2f);
        Assert.InRange(GameTime.Scale, 0.7f, 0.9f);
        game.Tap("Pause");
        game.Run(1);
        Assert.Equal(0, GameTime.Scale);

        game.Tap("settings_resume");
        // Resuming need not take effect at once, so the test waits for time to move before it lets
        // the easing finish.
        game.WaitUntil(() => GameTime.Scale > 0);
        game.Run(1);
        Assert.Equal((0.5f, 120), (GameTime.Scale, Application.TargetFrameRate));

        // Whatever asks for slower still wins while it asks, and gives the slow motion back after.
        var time = Manager.GetInstance<TimeManager>();
        // The runner serves as the key of this request, and Remove needs the same key. The lower
        // of the two scales applies, 0.2 over 0.5, and removing it uncovers the 0.5 that the
        // modifier still asks for.
        game.Do(() => time.SetTimeScale(game.Runner, 0.2f));
        Assert.Equal(0.2f, GameTime.Scale);
        game.Do(() => time.Remove(game.Runner));
        Assert.Equal(0.5f, GameTime.Scale);
        game.EndRun();
        Assert.Equal((1, 60), (GameTime.Scale, Application.TargetFrameRate));
    }

    [Fact]
    public void Past_the_opening_a_flight_lands_on_the_long_landing_until_the_run_ends()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        var orchestrator = game.Get<OrchestratorController>();
        Assert.Equal(StockSegments.Empty, orchestrator.EmptySegment);

        // Instantiating the last stand is what switches the landing segment. It must not turn on
        // the permanent floating coins as a side effect.
        game.Do(() => World.Instantiate(GauntletSegments.LastStand));
        Assert.Equal(StockSegments.LongLanding, orchestrator.EmptySegment);
        Assert.False(orchestrator.PermanentFloatingCoins);

        game.EndRun();
        Assert.Equal(StockSegments.Empty, orchestrator.EmptySegment);
    }

    [Fact]
    public void A_level_picked_in_the_menu_is_the_one_that_the_run_is_drawn_with()
    {
        using var game = GameDriver.Boot();
        // The warm-up visits every level, and ends by putting its first one back.
        game.WaitUntil(() => !Scenes.IsLoaded("Warmup"));
        game.Do(() => World.Instantiate(QualityPicker.Build));

        game.Tap("Quality");
        game.Tap("Low");
        game.StartRun(FixtureLevels.Clear);

        // The level is read after the run has started, so a start that put another level back
        // would be caught.
        Assert.Equal("Low", Quality.Current.Name);
    }
}
