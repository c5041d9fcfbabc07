using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Orvane.Clients.Http;

namespace Quillon.Login.SDK;

/// <summary>
/// Checks an identity token before anything of it is kept or believed: signed with one of the keys that the identity
/// service publishes, of its issuer, for this client, and not expired. The keys are fetched on first use and again
/// when a token names a key that is not among them.
/// </summary>
sealed class IdTokenVerifier(Func<string> keysAddress, Func<string> issuer, Func<string> clientId)
{
    readonly JsonWebTokenHandler _handler = new();
    JsonWebKeySet? _keys;

    /// <exception cref="SecurityTokenException">The token is not one to trust.</exception>
    /// <exception cref="WebRequestException">The keys cannot be had.</exception>
    public async Task VerifyAsync(string token)
    {
        var keys = _keys ??= await FetchKeysAsync();
        var result = await ValidateAsync(token, keys);
        if (result.Exception is SecurityTokenSignatureKeyNotFoundException)
            result = await ValidateAsync(token, _keys = await FetchKeysAsync());
        if (!result.IsValid)
            throw result.Exception as SecurityTokenException
                ?? new SecurityTokenException("The identity token is not valid.", result.Exception);
    }

    Task<TokenValidationResult> ValidateAsync(string token, JsonWebKeySet keys) =>
        _handler.ValidateTokenAsync(
            token,
            new TokenValidationParameters
            {
                IssuerSigningKeys = keys.GetSigningKeys(),
                ValidIssuer = issuer(),
                ValidAudience = clientId(),
                RequireExpirationTime = true,
                RequireSignedTokens = true,
                ClockSkew = TimeSpan.Zero,
                LifetimeValidator = (_, expires, _, _) =>
                    expires is { } end && GameTime.Clock.GetUtcNow().UtcDateTime < end,
            }
        );

    async Task<JsonWebKeySet> FetchKeysAsync() => new(await Web.GetTextAsync(keysAddress()));
}
