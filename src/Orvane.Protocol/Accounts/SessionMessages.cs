namespace Orvane.Protocol;

/// <summary>The device id is the login secret.</summary>
public sealed record DeviceSignIn(string DeviceId, bool Create = true);

/// <summary>
/// Signs in to the account that a provider is linked to; never creates one. The identity token proves the provider
/// account; it may be left out where the credential is that token.
/// </summary>
public sealed record ProviderSignIn(string Provider, string Credential, string? IdToken = null);

/// <summary>Names the session to refresh or to end.</summary>
public sealed record SessionReference(string RefreshToken);

/// <summary>Both tokens can be read with <see cref="TokenClaims.Read"/>.</summary>
public sealed record SessionTokens(string Token, string RefreshToken, bool Created = false);

/// <summary>
/// The metadata and the wallet are JSON texts, and the times are round-trip UTC texts. While a maker account is
/// linked, its address and whether that is confirmed come too, so that every device of the account can name them.
/// </summary>
public sealed record AccountRecord(
    string UserId,
    string Metadata,
    string Wallet,
    string CreateTime,
    string UpdateTime,
    string Username = "",
    IReadOnlyList<string>? Links = null,
    string? MakerAddress = null,
    bool MakerAddressConfirmed = false
);
