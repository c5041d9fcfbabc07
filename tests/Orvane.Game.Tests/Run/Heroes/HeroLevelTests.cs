/*
 * Plays each hero's shipped level for three minutes with the autopilot, then starts another run
 * and checks that nothing of the hero is left in it. On the way the test forces one death and one
 * flight, so that a revive and a landing are covered too. PlayUntil paces it by the run's own
 * clock, and the last checks look at the runner, the game's state and the objects in the world.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;
using Orvane.UI;

namespace Orvane.Game.Tests.Run;

/// <summary>Whole hero runs on the shipped levels, played by the autopilot.</summary>
public sealed class HeroLevelTests : IDisposable
{
    // The weekly event's panel would offer its own tip on the menu.
    readonly GameDriver _game = GameDriver.Boot(
        TestPlayer.Returning with
        {
            ReviveTokens = 10,
            HasSeenTips = false,
        },
        server => server.WithFeature(FeatureFlagTypes.Passive_Event, isOn: false)
    );

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("brannoc")]
    [InlineData("gorrum")]
    [InlineData("pibbit")]
    [InlineData("kessrin")]
    [InlineData("ferrond")]
    [InlineData("caelin")]
    [InlineData("tallox")]
    [InlineData("wyrena")]
    public void A_level_lasts_three_minutes_and_leaves_nothing_behind(string heroId)
    {
        using var pilot = new Autopilot(_game) { Revives = true };
        _game.StartHeroRun(heroId);
        var shifts = 0;
        // Collects the name of the segment under each death, so that a failure shows where the
        // autopilot was caught.
        List<string?> diedOn = [];
        WorldOrigin.Shifted += _ => shifts++;
        _game.Runner._localEvents.OnPlayerDeath += () => diedOn.Add(_game.Get<LevelGenerator>().Current?.Object.Name);

        PlayUntil(seconds: 40);
        // This is the one death allowed: Assert.Single fails if the autopilot dies anywhere else.
        _game.Do(_game.Runner.Death);
        PlayUntil(seconds: 90);
        _game.GrantPerk(PerkTypes.FlyOver);
        // Waits for the flight to begin, or PlayUntil could find the runner still on his feet and
        // miss it.
        _game.WaitUntil(() => _game.Runner.IsInFlyMode);
        PlayUntil(seconds: 180);

        Assert.Equal(heroId, _game.Manager.RunProgress.HeroRun);
        Assert.Single(diedOn);
        Assert.True(shifts > 0);
        RunAgain();
        _game.Run(5);
        AssertOrdinaryRun();
    }

    /// <summary>
    /// Inactive objects count as well, so something merely switched off is still reported as left
    /// behind.
    /// </summary>
    static void AssertNone<T>()
        where T : Component => Assert.Empty(World.FindAll<T>(includeInactive: true));

    /// <summary>By the run's own clock, and on until the runner is on his feet.</summary>
    void PlayUntil(float seconds) =>
        _game.WaitUntil(
            () =>
                _game.Manager.RunProgress.Time >= seconds
                && _game is { State: GameStates.Running, Runner: { IsDead: false, IsInFlyMode: false } },
            seconds: 180
        );

    /// <summary>
    /// EndRun is called only once the game is running, and the method returns when the next run is.
    /// </summary>
    void RunAgain()
    {
        _game.WaitFor(GameStates.Running);
        _game.EndRun();
        _game.Tap("results_run_again");
        _game.WaitFor(GameStates.Running);
    }

    void AssertOrdinaryRun()
    {
        var runner = _game.Runner;
        Assert.Null(_game.Get<GameSceneController>().Hero);
        Assert.Equal((GameStates.Running, 1f), (_game.State, GameTime.Scale));
        // State 0 is the runner's ordinary form, with no vehicle and no inverted swipes.
        Assert.Equal((0, false, false), (runner.CurrentRunnerState, runner.IsOnVehicle, runner.SwipeInverted));
        Assert.Empty(World.FindAll<UIHeroTauntItem>());
        AssertNone<BrannocRunner>();
        AssertNone<GorrumSequence>();
        AssertNone<ThrownObject>();
        AssertNone<RangedProjectile>();
        AssertNone<Vehicle>();
        AssertNone<FloatingMine>();
        AssertNone<PlayerTeleporter>();
    }
}
