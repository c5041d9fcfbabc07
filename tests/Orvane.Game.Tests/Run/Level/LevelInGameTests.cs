using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Generic;
using Orvane.LevelGeneration;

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
        game.ChangeState(GameStates.HeroIntro);
        game.Run(2);
        Assert.Equal(data.StartingDifficulty + 0.2f, orchestrator.CurrentDifficulty, 0.01f);
        Assert.Equal(BiomeType.Duskspire_Base, orchestrator.BiomeType);

        game.EndRun();
        game.Do(game.Manager.RunAgain);
        game.WaitFor(GameStates.Running);
        Assert.Equal(BiomeType.Duskspire_Cliff, game.Get<OrchestratorController>().BiomeType);
        Assert.Equal(BiomeArt.Cliff.Lighting.Sky, Lighting.Current.Sky);
    }

    [Fact]
    public void The_world_is_flat_in_the_menu_and_bends_without_a_jolt_at_an_origin_shift()
    {
        using var game = GameDriver.Boot();
        Assert.Equal(1, ShaderGlobals.GetFloat(ShaderGlobals.Flatten));
        game.StartRun(FixtureLevels.Clear);
        game.Run(8);
        var bend = ShaderGlobals.GetFloat(ShaderGlobals.CurveX);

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
        Assert.Equal(float.Epsilon, GameTime.Scale);

        game.EndRun();

        Assert.Equal(1, GameTime.Scale);
    }

    [Fact]
    public void Past_the_opening_a_flight_lands_on_the_long_landing_until_the_run_ends()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        var orchestrator = game.Get<OrchestratorController>();
        Assert.Equal(StockSegments.Empty, orchestrator.EmptySegment);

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

        Assert.Equal("Low", Quality.Current.Name);
    }
}
