namespace Orvane.Server;

/// <summary>
/// Who a provider says the player is. An id alone proves nothing: every call that names a provider account carries
/// that provider's identity token, which must be signed by this installation, unexpired, for this client, and of the
/// provider's own issuer; its sub is the account.
/// </summary>
static class ProviderProof
{
    /// <summary>The stored id of a provider that was never signed in.</summary>
    const string NoId = "DNE";

    /// <summary>
    /// The verified subject. <paramref name="token"/> is the identity token; where the call has no field for one
    /// apart, the credential is the token. A credential given beside a token must be the token's sub.
    /// </summary>
    public static (ProviderList Provider, string Subject) Verify(
        Call call,
        string? provider,
        string? credential,
        string? token
    )
    {
        var known = ParseProvider(provider);
        token ??= credential;
        if (string.IsNullOrWhiteSpace(credential) || credential == NoId || string.IsNullOrWhiteSpace(token))
            throw Refusal.Invalid("A provider account needs its credential and its identity token.");

        var subject = call.Services.IdentityKeys.SubjectOf(token, IssuerOf(known))
            ?? throw Refusal.Forbidden("The identity token is not valid for this provider.");
        if (credential != token && credential != subject)
            throw Refusal.Forbidden("The identity token belongs to another account.");
        // A token outlives a maker account that is deleted meanwhile; it must not bring the account back.
        if (
            known == ProviderList.Quillon
            && !(
                subject.StartsWith(IdentityService.MakerPrefix, StringComparison.Ordinal)
                && MakerAccounts.Exists(call.Sql, subject[IdentityService.MakerPrefix.Length..])
            )
        )
            throw Refusal.Forbidden("The identity token is of an account that no longer exists.");
        return (known, subject);
    }

    public static ProviderList ParseProvider(string? provider) =>
        Enum.TryParse<ProviderList>(provider, ignoreCase: false, out var known)
        && known is ProviderList.Quillon or ProviderList.Google or ProviderList.Facebook
        && $"{known}" == provider
            ? known
            : throw Refusal.Invalid("The provider is not one that accounts can be linked to.");

    static string IssuerOf(ProviderList provider) =>
        provider == ProviderList.Quillon ? IdentityService.Issuer : IdentityService.SocialIssuer(provider);
}
