using Orvane.Protocol;

namespace Orvane.Clients.Services;

/// <summary>A signed-in user's tokens. They are renewed in place, so whoever holds the session holds fresh ones.</summary>
public sealed class Session
{
    TokenClaims _claims = null!;
    TokenClaims? _refreshClaims;

    internal Session(SessionTokens tokens)
    {
        Update(tokens.Token, tokens.RefreshToken);
        Created = tokens.Created;
    }

    public string Token { get; private set; } = "";
    public string RefreshToken { get; private set; } = "";
    public string UserId => _claims.UserId;

    /// <summary>Whether signing in created the account.</summary>
    public bool Created { get; }

    /// <summary>Gets a new session of the same user once the server no longer renews this one.</summary>
    public Func<Task<Session>>? SignInAgain { get; set; }

    /// <summary>The player has ended it, so it is not replaced behind their back.</summary>
    internal bool IsLoggedOut { get; set; }

    /// <summary>The renewal under way, which simultaneous calls share.</summary>
    internal Task? Renewal { get; set; }

    /// <summary>Null when no token was stored, or what was stored is not a token.</summary>
    public static Session? Restore(string? token, string? refreshToken) =>
        TokenClaims.Read(token) is null ? null : new Session(new SessionTokens(token!, refreshToken ?? ""));

    public bool HasExpired(DateTimeOffset at) => _claims.HasExpired(at);

    public bool HasRefreshExpired(DateTimeOffset at) => _refreshClaims?.HasExpired(at) ?? true;

    public void Update(string token, string refreshToken)
    {
        _claims = TokenClaims.Read(token) ?? throw new FormatException("The session token cannot be read.");
        _refreshClaims = TokenClaims.Read(refreshToken);
        (Token, RefreshToken, IsLoggedOut) = (token, refreshToken, false);
    }
}
