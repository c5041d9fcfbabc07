/*
 * Covers how a hero run begins and how it is cleared away. One test takes a new player from the
 * first questions to his first hero by playing; the other gives up a run in the middle of a trick
 * and looks for remains in the next. Traces lists such remains by name, so that a failure says
 * what was left.
 */
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Game.Tests.Run;

public class HeroRunTests
{
    [Fact]
    public void A_new_player_meets_the_first_hero_by_playing_alone_once_the_tutorial_is_done()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.GiveAge(30);
        foreach (var answer in (string[])["consent_agree", "notifications_yes", "login_guest"])
            game.Tap(answer);
        game.WaitFor(GameStates.MainMenu);
        game.FinishTutorial();

        using var pilot = new Autopilot(game);
        game.StartRun();
        // Nothing unlocks the hero by hand: the autopilot has to play until the run is ready,
        // within 240 s. The hero's intro then comes with the next run.
        game.WaitUntil(() => game.Manager.IsHeroRunReady, seconds: 240);
        game.EndRun();
        game.Tap("results_run_again");
        game.WaitFor(GameStates.HeroIntro);
        game.WaitFor(GameStates.Running);

        Assert.True(game.Manager.IsHeroRunActive);
        Assert.Equal(["brannoc"], game.Manager.HeroRunsIdsUnlocked);
    }

    /// <summary>
    /// The seconds say how far into each hero's trick the run is given up.
    /// </summary>
    [Theory]
    [InlineData("brannoc", 3.5f)]
    [InlineData("gorrum", 5.5f)]
    [InlineData("kessrin", 3)]
    [InlineData("caelin", 3.5f)]
    public void A_run_given_up_in_mid_trick_leaves_nothing_behind_in_the_next(string heroId, float seconds)
    {
        using var game = GameDriver.Boot();
        Template<Segment> trick = heroId switch
        {
            "brannoc" => BrannocSegments.Joust,
            "gorrum" => GorrumSegments.BoarHunt,
            "kessrin" => KessrinSegments.Steeplechase,
            _ => CaelinSegments.SlagRun,
        };
        game.StartHeroRun(heroId, FixtureLevels.Level("Trick", trick));
        game.LeaveReveal();
        game.Runner._isInvincible = true;
        game.Run(seconds);
        // The hero's fog and at least one trace must be there first, or the checks on the next run
        // would prove nothing.
        Assert.NotEqual(BiomeArt.Of(BiomeType.Duskspire_Base).Lighting.FogColor, Lighting.Current.FogColor);
        Assert.NotEmpty(Traces(game));

        game.EndRun();
        game.Do(game.Manager.RunAgain);
        game.WaitFor(GameStates.Running);
        game.Run(2);

        Assert.Empty(Traces(game));
        Assert.Empty(World.FindAll<Onlooker>());
        // The ordinary fog is back, so the hero's lighting has gone with his run.
        Assert.Equal(BiomeArt.Cliff.Lighting.FogColor, Lighting.Current.FogColor);
    }

    /// <summary>
    /// Yields the names of the remains that are present; an empty result means a clean run.
    /// </summary>
    static IEnumerable<string> Traces(GameDriver game) =>
        new (string Name, bool IsThere)[]
        {
            ("Brannoc", World.Find<BrannocRunner>() is not null),
            ("a turned camera", game.Runner.SwipeInverted),
            ("an axe", World.Find<ThrownObject>() is not null),
            ("the beetle", game.Manager.CurrentRunnerState != 0),
            ("a cart", game.Runner.IsOnVehicle || World.Find<Vehicle>() is not null),
        }
            .Where(trace => trace.IsThere)
            .Select(trace => trace.Name);
}
