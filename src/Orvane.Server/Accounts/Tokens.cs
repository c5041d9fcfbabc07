using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Orvane.Server;

/// <summary>Issues and verifies the signed tokens. A token's audience says what it is good for.</summary>
sealed class Tokens(string secret, TimeProvider time)
{
    readonly SymmetricSecurityKey _key = new(Convert.FromBase64String(secret));
    readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };

    /// <summary>Past this many, the tokens verified are forgotten and verified again as they come.</summary>
    const int MostVerified = 64;

    /// <summary>
    /// The tokens found good, for each audience, with their sessions and when they expire: a client sends the same
    /// token with every call until it renews it, and checking its signature and reading its claims took some 15 KB of
    /// each call. A token is the same only if it is the same text, signature and all; its life is checked at each call.
    /// </summary>
    readonly Dictionary<(string Token, string Audience), (SessionKey Session, DateTime Expires)> _verified = [];

    public string Issue(SessionKey session, string audience, long expiresAt)
    {
        var claims = new Dictionary<string, object>
        {
            [JwtRegisteredClaimNames.Sub] = session.UserId,
            [JwtRegisteredClaimNames.Sid] = session.Id,
        };
        if (session.RefreshId != "")
            claims[JwtRegisteredClaimNames.Jti] = session.RefreshId;
        return _handler.CreateToken(
            new SecurityTokenDescriptor
            {
                Audience = audience,
                Expires = DateTimeOffset.FromUnixTimeSeconds(expiresAt).UtcDateTime,
                Claims = claims,
                SigningCredentials = new SigningCredentials(_key, SecurityAlgorithms.HmacSha256),
            }
        );
    }

    public SessionKey Verify(string? token, string audience)
    {
        if (string.IsNullOrEmpty(token))
            throw Refusal.Unauthenticated("A token is required.");
        lock (_verified)
            if (_verified.TryGetValue((token, audience), out var known))
                return time.GetUtcNow().UtcDateTime < known.Expires
                    ? known.Session
                    : throw Refusal.Unauthenticated("The token has expired.");

        var rules = new TokenValidationParameters
        {
            IssuerSigningKey = _key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidAudience = audience,
            ValidateIssuer = false,
            LifetimeValidator = (_, expires, _, _) => time.GetUtcNow().UtcDateTime < expires,
        };

        // With the key at hand there is nothing to wait for: the task is complete when it is returned.
        var result = _handler.ValidateTokenAsync(token, rules).GetAwaiter().GetResult();
        if (result is { IsValid: true, SecurityToken: JsonWebToken valid })
        {
            var session = new SessionKey(valid.GetPayloadValue<string>(JwtRegisteredClaimNames.Sid), valid.Subject)
            {
                RefreshId = valid.Id,
            };
            lock (_verified)
            {
                if (_verified.Count >= MostVerified)
                    _verified.Clear();
                _verified[(token, audience)] = (session, valid.ValidTo);
            }
            return session;
        }

        var expired = result.Exception is SecurityTokenInvalidLifetimeException;
        throw Refusal.Unauthenticated(expired ? "The token has expired." : "The token is not valid.");
    }
}

/// <param name="RefreshId">Tells a session's refresh tokens apart; empty in its other tokens.</param>
sealed record SessionKey(string Id, string UserId)
{
    public string RefreshId { get; init; } = "";
}
