using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;

namespace Orvane.Game.Tests.Progression;

public sealed class LimitedBundleTests
{
    static GameDriver Boot(TestPlayer? player = null, Func<ServerOptions, ServerOptions>? server = null)
    {
        var game = GameDriver.Boot(player, options =>
            (server?.Invoke(options) ?? options).WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.Settle();
        return game;
    }

    [Fact]
    public void A_returning_player_has_every_bundle_activated_and_the_first_pops_up_on_the_menu()
    {
        using var game = Boot();
        var bundles = game.Get<LimitedBundlesManager>();

        Assert.Equal(["short_of_coins", "short_of_tokens", "short_of_event_tokens"], bundles.Bundles.Select(b => b.Id));
        Assert.All(bundles.Bundles, bundle => Assert.Equal(1, bundle.Achievement!.Count));
        Assert.True(game.IsOpen(GamePopupType.LimitedBundle));
        Assert.Equal("short_of_coins", bundles.CurrentBundle?.Id);
        Assert.True(game.Shows("Coin Rescue"));
    }
}
