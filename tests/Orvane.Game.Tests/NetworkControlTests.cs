/*
 * Pins how NetworkControl.Matches decides whether a rule's fragment applies to a request path, one
 * inline case per rule.
 */
namespace Orvane.Game.Tests;

public sealed class NetworkControlTests
{
    /// <summary>
    /// "/game/inventory" misses "/game/inventory/codex", while "/game/rpc/", ending in a slash,
    /// does match the route beneath it.
    /// </summary>
    [Theory]
    [InlineData("/game/achievements", "/game/achievements", true)]
    [InlineData("/game/achievements/claim", "/game/achievements", false)]
    [InlineData("/game/achievements/claim", "/game/achievements/claim", true)]
    [InlineData("/game/inventory/codex", "/game/inventory", false)]
    [InlineData("/game/rpc/custom_rpc_start_run", "/game/rpc/", true)]
    [InlineData("/game/rpc/custom_rpc_start_run", "custom_rpc_start_run", true)]
    [InlineData("/content/memes-7.json", "/memes-", true)]
    [InlineData("/game/achievements/claim", "", true)]
    public void A_rule_for_a_route_leaves_the_routes_below_it_alone(string path, string fragment, bool matches) =>
        Assert.Equal(matches, NetworkControl.Matches(path, fragment));
}
