namespace Orvane.Clients.Ads;

/// <summary>The source of advertisements.</summary>
public interface IAdService
{
    AdPrivacy Privacy { get; }

    Task StartAsync(string appKey, string userId);
    IAdUnit CreateUnit(string id, bool isRewarded);
}

/// <summary>What the advertising networks may do with this player's data.</summary>
public sealed class AdPrivacy
{
    public bool HasConsent { get; set; }
    public bool DoNotSell { get; set; } = true;
    public bool IsChildDirected { get; set; } = true;
    public Dictionary<string, bool> NetworkConsents { get; } = [];
    public Dictionary<string, string> Metadata { get; } = [];
}
