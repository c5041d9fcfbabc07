using Newtonsoft.Json.Linq;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Workbench.Soak;

namespace Orvane.Desktop.Tests.Soak;

public sealed class RealProgramPlayerTests
{
    /// <summary>The keys by the names that the display's tool gives them.</summary>
    static readonly Dictionary<string, Key> KeysByName = new()
    {
        ["Left"] = Key.Left,
        ["Up"] = Key.Up,
        ["Right"] = Key.Right,
        ["Down"] = Key.Down,
        ["2"] = Key.Two,
        ["space"] = Key.Space,
        ["Return"] = Key.Enter,
    };

    /// <summary>
    /// The player of the real program presses its keys whatever the screen shows. Over a revive offer, short of tokens
    /// with their bundle on offer or holding enough for a revive, they neither pay nor open the bundle, so the offer
    /// runs out by itself if the player does not see where to decline it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void No_key_of_the_real_programs_player_takes_up_a_revive_offer(int tokens)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = tokens }, WithTokenBundle);
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Run(1);
        foreach (var key in Installation.Keys)
        {
            game.Press(KeysByName[key]);
            game.Run(0.2f);
        }

        Assert.Equal(
            (GameStates.ReviveAsk, false, tokens),
            (
                game.State,
                game.IsOpen(GamePopupType.LimitedBundle),
                game.Server.Inventory.GetValueOrDefault(Currencies.Revive_Token.ToServerID())
            )
        );
    }

    /// <summary>The shipped bundle of revive tokens alone, which the offer leads to when tokens are short.</summary>
    static ServerOptions WithTokenBundle(ServerOptions options)
    {
        var flag = JObject.Parse(Catalog.Shipped.Flags[SatoriManager.LIMITED_BUNDLES]);
        var bundle = (JObject)flag["limitedBundles"]!.Single(each => (string?)each["Id"] == "short_of_tokens");
        bundle.Merge(JObject.FromObject(new { ShowSettings = new { PopsAtStart = false } }));
        return options
            .WithFeature(FeatureFlagTypes.Limited_Bundles)
            .WithFlag(
                SatoriManager.LIMITED_BUNDLES,
                new JObject { ["limitedBundles"] = new JArray(bundle) }.ToString()
            );
    }
}
