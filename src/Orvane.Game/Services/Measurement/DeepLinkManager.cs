/*
 * Registers a handler with the attribution service and logs what each resolved link contains.
 * OnLinkResolved drops results without a link and passes the rest to HandleDeepLink.
 */
using Orvane.Clients.Measurement;

namespace Orvane.Managers;

/// <summary>Receives the links that open the game. No link leads to a screen; they are only logged.</summary>
public sealed class DeepLinkManager : Manager
{
    public required IAttributionService _attribution;

    public void HandleDeepLink(string url, bool isDeferred) =>
        ServiceLog.Debug($"[DeepLink] Routing to: {url} (Deferred: {isDeferred})");

    protected override void OnCreate()
    {
        ServiceLog.Debug("[DeepLink] Registering the link handler");
        // Assignment replaces any handler already set.
        _attribution.LinkHandler = OnLinkResolved;
    }

    /// <summary>
    /// Takes away only this manager's handler, so one that has replaced it stays.
    /// </summary>
    protected override void OnDestroy() => _attribution.LinkHandler -= OnLinkResolved;

    void OnLinkResolved(ResolvedLink? resolved)
    {
        ServiceLog.Debug("[DeepLink] A link was resolved");
        // Ends here for a null result as well as for a null or empty link.
        if (resolved is not { Link.Length: > 0 })
            return;
        ServiceLog.Debug($"[DeepLink] Deeplink: {resolved.Link}");
        ServiceLog.Debug($"[DeepLink] Passthrough: {resolved.Passthrough}");
        ServiceLog.Debug($"[DeepLink] Is Deferred: {resolved.IsDeferred}");
        HandleDeepLink(resolved.Link, resolved.IsDeferred);
    }
}
