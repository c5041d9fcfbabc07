/*
 * Applies two heroes' fog to fresh lighting and checks that the visibility worked out from it
 * equals the hero's sight, whether the fog is linear or exponential squared.
 */
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Run;

public sealed class HeroLightingTests
{
    [Theory]
    [InlineData("wyrena", FogMode.ExponentialSquared, 125)]
    [InlineData("brannoc", FogMode.Linear, 130)]
    public void A_hero_fog_hides_things_at_the_hero_sight_however_it_thickens(string hero, FogMode mode, float sight)
    {
        var lighting = new Lighting();
        HeroLighting.Of(hero, new LightingProfileSettings("biome")).ApplyFog(lighting);

        Assert.Equal(mode, lighting.FogMode);
        Assert.Equal(sight, lighting.Visibility, 0.01f);
    }
}
