using Orvane.Clients.Prompts;

namespace Orvane.Clients.Ads;

/// <summary>The game's own card in place of every advertisement. It uses no data and earns nothing.</summary>
public sealed class HouseAds(PromptOverlay overlay) : IAdService
{
    public const string Name = "HouseAds";
    public const string Network = "house_ads";

    public AdPrivacy Privacy { get; } = new();

    public Task StartAsync(string appKey, string userId) => Task.CompletedTask;

    public IAdUnit CreateUnit(string id, bool isRewarded) => new HouseAdUnit(overlay, id, isRewarded);
}
