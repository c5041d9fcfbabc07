namespace Orvane.Clients.Accounts;

/// <summary>A social network's sign-in. It may start only once the player's consent is known.</summary>
public interface ISocialSignIn
{
    bool IsStarted { get; }

    /// <param name="gameShown">Told false when the network's own window covers the game, and true afterwards.</param>
    Task StartAsync(Action<bool> gameShown);

    void ReportActivation();

    /// <summary>The link that led to the installation, if the network knows of one.</summary>
    Task<DeferredLink?> FetchDeferredLinkAsync();
}

public sealed record DeferredLink(string? Target, string? Error);
