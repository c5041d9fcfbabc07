using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Game.Tests.Run;

public class HeroRunTests
{
    [Theory]
    [InlineData("brannoc", 5)]
    [InlineData("gorrum", 7)]
    [InlineData("kessrin", 3)]
    [InlineData("caelin", 5)]
    public void A_run_given_up_in_mid_trick_leaves_nothing_behind_in_the_next(string heroId, float seconds)
    {
        using var game = GameDriver.Boot();
        var hero = Cast.Heroes.GetHeroConfigById(heroId)!;
        Template<Segment> trick = heroId switch
        {
            "brannoc" => BrannocSegments.Joust,
            "gorrum" => GorrumSegments.BoarHunt,
            "kessrin" => KessrinSegments.Steeplechase,
            _ => CaelinSegments.SlagRun,
        };
        (hero.ForeverLevel, hero.PrefabHeroScreenReference) = (FixtureLevels.Level("Trick", trick), null);
        game.Do(() => RunEvents.HeroRunUnlocked.Raise(hero));
        game.StartRun();
        game.Runner._isInvincible = true;
        if (hero.RunnerState == RunnerState.Kessrin)
            game.Do(HeroEvents.SetKessrinMode.Raise);
        game.Run(seconds);
        Assert.NotEqual(BiomeArt.Of(BiomeType.Duskspire_Base).Lighting.FogColor, Lighting.Current.FogColor);
        Assert.NotEmpty(Traces(game));

        game.EndRun();
        game.Do(game.Manager.RunAgain);
        game.WaitFor(GameStates.Running);
        game.Run(2);

        Assert.Empty(Traces(game));
        Assert.Empty(World.FindAll<Onlooker>());
        Assert.Equal(BiomeArt.Cliff.Lighting.FogColor, Lighting.Current.FogColor);
    }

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
