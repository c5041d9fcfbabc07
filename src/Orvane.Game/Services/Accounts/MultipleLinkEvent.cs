using Orvane.Clients.Services;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>
/// A link met a provider account that another game account owns: both sessions, by
/// <see cref="NakamaManager.ACTUAL_SESSION"/> and <see cref="NakamaManager.LINKED_SESSION"/>, and the credential.
/// </summary>
public sealed class MultipleLinkEvent(Dictionary<string, Session> sessions, ProviderList provider, string token)
{
    public Dictionary<string, Session> Sessions { get; } = sessions;
    public ProviderList Provider { get; } = provider;
    public string Token { get; } = token;
}
