namespace Orvane.Server;

/// <summary>A session is a row in the database, so ending it revokes every token that was issued for it.</summary>
static class Sessions
{
    public static readonly TimeSpan TokenLife = TimeSpan.FromHours(2);
    public static readonly TimeSpan RefreshTokenLife = TimeSpan.FromDays(60);

    public static SessionTokens Start(Call call, Service service, string userId)
    {
        call.Sql.Run("DELETE FROM sessions WHERE expires_at <= ?1", call.Now);
        return Extend(call, service, new SessionKey(Guid.NewGuid().ToString(), userId));
    }

    public static SessionTokens Refresh(Call call, Service service, string? refreshToken) =>
        Extend(call, service, Find(call, refreshToken, RefreshAudience(service)));

    public static void End(Call call, Service service, string? refreshToken) =>
        call.Sql.Run("DELETE FROM sessions WHERE id = ?1", Find(call, refreshToken, RefreshAudience(service)).Id);

    public static string UserOf(Call call, Service service, string? token) => Find(call, token, $"{service}").UserId;

    static SessionKey Find(Call call, string? token, string audience)
    {
        var session = call.Services.Tokens.Verify(token, audience);
        return call.Sql.Text("SELECT account_id FROM sessions WHERE id = ?1", session.Id) == session.UserId
            ? session
            : throw Refusal.Unauthenticated("The session has ended.");
    }

    static SessionTokens Extend(Call call, Service service, SessionKey session)
    {
        var endsAt = call.Now + (long)RefreshTokenLife.TotalSeconds;
        call.Sql.Run("INSERT OR REPLACE INTO sessions VALUES (?1, ?2, ?3)", session.Id, session.UserId, endsAt);

        var tokens = call.Services.Tokens;
        return new SessionTokens(
            tokens.Issue(session, $"{service}", call.Now + (long)TokenLife.TotalSeconds),
            tokens.Issue(session, RefreshAudience(service), endsAt)
        );
    }

    static string RefreshAudience(Service service) => $"{service}.Refresh";
}
