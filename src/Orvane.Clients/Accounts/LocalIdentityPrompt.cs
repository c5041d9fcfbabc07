using Orvane.Clients.Prompts;

namespace Orvane.Clients.Accounts;

/// <summary>
/// The choice of a named local test identity, in place of a social network's sign-in. Answered with the identity
/// picked, a name for a new one, or null when the player cancels. It never asks for a password.
/// </summary>
public sealed class LocalIdentityPrompt(string network, IReadOnlyList<LocalIdentityEntry> identities)
    : Prompt<LocalIdentityChoice?>
{
    /// <summary>The network's name, as the player knows it.</summary>
    public string Network => network;
    public IReadOnlyList<LocalIdentityEntry> Identities => identities;
}

public sealed record LocalIdentityEntry(string Id, string Name);

/// <summary>Either <see cref="Id"/> of an identity that exists, or <see cref="NewName"/> for one to create.</summary>
public sealed record LocalIdentityChoice(string? Id, string? NewName)
{
    public static LocalIdentityChoice Pick(string id) => new(id, null);

    public static LocalIdentityChoice Create(string name) => new(null, name);
}
