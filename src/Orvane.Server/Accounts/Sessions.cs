/*
 * Start and Refresh both end in Extend, which writes the session's row and issues a short-lived
 * token and a refresh token. UserOf and FindByRefreshToken first let Tokens check the token
 * itself, then compare its claims with the row.
 */
namespace Orvane.Server;

/// <summary>
/// A session is a row in the database, so ending it revokes every token that was issued for it. A refresh token is
/// good for one renewal: the row names the newest, so one that was copied before it was used is worth nothing after.
/// </summary>
static class Sessions
{
    public static readonly TimeSpan TokenLife = TimeSpan.FromHours(2);
    public static readonly TimeSpan RefreshTokenLife = TimeSpan.FromDays(60);

    public static SessionTokens Start(Call call, Service service, string userId)
    {
        // Clears the expired sessions of all accounts, not just this user's.
        call.Sql.Run("DELETE FROM sessions WHERE expires_at <= ?1", call.Now);
        return Extend(call, service, new SessionKey(Guid.NewGuid().ToString(), userId));
    }

    public static SessionTokens Refresh(Call call, Service service, string? refreshToken) =>
        Extend(call, service, FindByRefreshToken(call, service, refreshToken));

    /// <summary>
    /// Takes the newest refresh token; a used one is refused and ends nothing.
    /// </summary>
    public static void End(Call call, Service service, string? refreshToken) =>
        call.Sql.Run("DELETE FROM sessions WHERE id = ?1", FindByRefreshToken(call, service, refreshToken).Id);

    public static string UserOf(Call call, Service service, string? token)
    {
        var session = call.Services.Tokens.Verify(token, $"{service}");
        // A missing row gives null, which matches no user. The row's expiry need not be read, as
        // the row is kept for 60 days and the token lasts 2 hours.
        return call.Sql.Text("SELECT account_id FROM sessions WHERE id = ?1", session.Id) == session.UserId
            ? session.UserId
            : throw Refusal.Unauthenticated("The session has ended.");
    }

    static SessionKey FindByRefreshToken(Call call, Service service, string? token)
    {
        var session = call.Services.Tokens.Verify(token, RefreshAudience(service));
        // After a renewal the row holds the new refresh id, so the previous token finds no row.
        var owner = call.Sql.Text(
            "SELECT account_id FROM sessions WHERE id = ?1 AND refresh_id = ?2",
            session.Id,
            session.RefreshId
        );
        return owner == session.UserId
            ? session
            : throw Refusal.Unauthenticated("The session has ended, or this refresh token has been used.");
    }

    /// <summary>
    /// Writing the same session id again replaces the refresh id and moves the session's end to 60
    /// days from now.
    /// </summary>
    static SessionTokens Extend(Call call, Service service, SessionKey session)
    {
        var endsAt = call.Now + (long)RefreshTokenLife.TotalSeconds;
        var refreshId = Guid.NewGuid().ToString();
        call.Sql.Run(
            "INSERT OR REPLACE INTO sessions (id, account_id, expires_at, refresh_id) VALUES (?1, ?2, ?3, ?4)",
            session.Id,
            session.UserId,
            endsAt,
            refreshId
        );

        var tokens = call.Services.Tokens;
        // A renewed session still carries its old refresh id, which must not get into the plain
        // token.
        var plain = session with { RefreshId = "" };
        return new SessionTokens(
            tokens.Issue(plain, $"{service}", call.Now + (long)TokenLife.TotalSeconds),
            tokens.Issue(plain with { RefreshId = refreshId }, RefreshAudience(service), endsAt)
        );
    }

    static string RefreshAudience(Service service) => $"{service}.Refresh";
}
