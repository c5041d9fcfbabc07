/*
 * Sends JSON requests to a hosted service for clients that derive from it. Requests made with the
 * service key go straight to SendAsync, while those made for a session pass through CallAsync,
 * which renews the tokens when needed and repeats a call refused as unauthorized once. Reads are
 * also wrapped in ReadAsync, which retries failed connections. Renewal itself uses the service
 * key, so it never waits for a fresh session. The renewal task is kept on the session, where
 * simultaneous calls find and share it.
 */
using System.Text;
using Newtonsoft.Json;
using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Clients.Services;

/// <summary>What the hosted services' clients share: JSON requests, the service key, and keeping a session fresh.</summary>
public abstract class ServiceClient(string origin, string key, string refreshRoute)
{
    const float FirstRetryDelay = 0.1f;

    /// <summary>A token this close to its end might not survive the trip.</summary>
    static readonly TimeSpan ExpiryMargin = TimeSpan.FromSeconds(30);

    /// <summary>A session's tokens have been renewed.</summary>
    public event Action<Session>? SessionUpdated;

    /// <summary>A request has ended; false when the server gave no answer at all.</summary>
    internal event Action<bool>? RequestEnded;

    /// <summary>How often a read is repeated when the connection fails. A change is never repeated: it may have landed.</summary>
    public int ReadRetries { get; init; }

    /// <summary>Trades the refresh token for new tokens, in place.</summary>
    public Task RefreshSessionAsync(Session session) =>
        session.Renewal is { IsCompleted: false } running ? running : session.Renewal = RenewAsync(session);

    /// <summary>
    /// The check looks 30 seconds ahead: a token with 20 seconds left is renewed first, one with 40
    /// is used as it is.
    /// </summary>
    public Task EnsureFreshAsync(Session session) =>
        session.HasExpired(GameTime.Clock.GetUtcNow() + ExpiryMargin)
            ? RefreshSessionAsync(session)
            : Task.CompletedTask;

    protected async Task<Session> SignInAsync(string route, object credentials) =>
        new(Parse<SessionTokens>(await PostWithKeyAsync(route, credentials)));

    protected Task<string> PostWithKeyAsync(string route, object body) =>
        SendAsync(HttpMethod.Post, route, Wire.Write(body), Routes.KeyHeader, key);

    /// <summary>
    /// Parsing happens outside the retries, so an answer that cannot be read fails at once and is
    /// not fetched again.
    /// </summary>
    protected internal async Task<T> GetAsync<T>(Session session, string route) =>
        Parse<T>(await GetTextAsync(session, route));

    /// <summary>The answer's text, unread.</summary>
    protected internal Task<string> GetTextAsync(Session session, string route) =>
        ReadAsync(() => CallAsync(session, HttpMethod.Get, route));

    /// <summary>The answer's bytes, unread, for the caller to give back.</summary>
    protected internal Task<PooledAnswer> GetBytesAsync(Session session, string route) =>
        ReadAsync(() => CallAsync(session, HttpMethod.Get, route, body: null, Web.SendForBytesAsync));

    async Task<T> ReadAsync<T>(Func<Task<T>> call)
    {
        // The wait doubles each time. With ReadRetries at 3 there are up to four attempts, with
        // 0.1, 0.2 and 0.4 seconds between them; at 0 the first failure goes to the caller.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return await call();
            }
            catch (WebRequestException failure) when (failure.IsConnectionFailure && attempt < ReadRetries)
            {
                await MainLoop.RealDelay(FirstRetryDelay * (1 << attempt));
            }
        }
    }

    protected internal async Task<T> PostAsync<T>(Session session, string route, object body) =>
        Parse<T>(await PostAsync(session, route, body));

    /// <summary>
    /// Does not go through ReadAsync, so a lost connection is reported and the change is not sent
    /// twice.
    /// </summary>
    protected internal Task<string> PostAsync(Session session, string route, object body) =>
        CallAsync(session, HttpMethod.Post, route, Wire.Write(body));

    protected Task<string> CallAsync(Session session, HttpMethod method, string route, string? body = null) =>
        CallAsync(session, method, route, body, static (request, cancel) => Web.SendAsync(request, cancel));

    async Task<T> CallAsync<T>(
        Session session,
        HttpMethod method,
        string route,
        string? body,
        Func<HttpRequestMessage, CancellationToken, Task<T>> exchange
    )
    {
        // Runs inside the read's retries, so a connection that fails during renewal is retried for
        // reads as well.
        await EnsureFreshAsync(session);
        try
        {
            return await Send();
        }
        catch (WebRequestException refusal) when (refusal.IsUnauthorized)
        {
            // The server's clock may be ahead of ours. It has done nothing yet, so the call is safe to repeat.
            await RefreshSessionAsync(session);
            // A second refusal is not caught and reaches the caller.
            return await Send();
        }

        // Reads the token when it is called, so the repeat carries the renewed one, in a request
        // of its own.
        Task<T> Send() => SendAsync(method, route, body, "Authorization", $"Bearer {session.Token}", exchange);
    }

    async Task RenewAsync(Session session)
    {
        Session renewed;
        try
        {
            // Any failure that the filter below does not match leaves the session unchanged and
            // goes to every caller sharing this renewal.
            renewed = await SignInAsync(refreshRoute, new SessionReference(session.RefreshToken));
        }
        catch (WebRequestException refusal)
            when (refusal.IsUnauthorized && session is { IsLoggedOut: false, SignInAgain: { } signInAgain })
        {
            renewed = await signInAgain();
            // Whoever holds this session expects the same user. If the new sign-in belongs to
            // another, its tokens are discarded and the server's refusal is thrown on.
            if (renewed.UserId != session.UserId)
                throw;
        }
        // The session is updated in place before the event, so listeners and other holders see the
        // new tokens.
        session.Update(renewed.Token, renewed.RefreshToken);
        SessionUpdated?.Invoke(session);
    }

    Task<string> SendAsync(HttpMethod method, string route, string? body, string header, string credential) =>
        SendAsync(method, route, body, header, credential, static (request, cancel) => Web.SendAsync(request, cancel));

    async Task<T> SendAsync<T>(
        HttpMethod method,
        string route,
        string? body,
        string header,
        string credential,
        Func<HttpRequestMessage, CancellationToken, Task<T>> exchange
    )
    {
        var request = new HttpRequestMessage(method, origin + route);
        // The value goes in as it is, without a check of its format.
        request.Headers.TryAddWithoutValidation(header, credential);
        if (body is not null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");

        try
        {
            var answer = await exchange(request, default);
            RequestEnded?.Invoke(true);
            return answer;
        }
        catch (WebRequestException failure)
        {
            // Status 0 means that no answer came. A refusal such as 401 or 500 still proves that
            // the server is there, so it reports true.
            RequestEnded?.Invoke(failure.Status != 0);
            // Adds the server's own reason to the message and keeps the status and body for
            // callers. Without a reason, the first exception goes on unchanged.
            if (ReasonIn(failure.Body) is { } reason)
                throw new WebRequestException(failure.Status, $"{failure.Message} {reason}", failure.Body);
            throw;
        }
    }

    /// <summary>
    /// JSON that reads as null is treated as a failure, so callers never receive null.
    /// </summary>
    protected internal static T Parse<T>(string answer) =>
        Wire.Read<T>(answer) ?? throw new JsonException("The answer is empty.");

    static string? ReasonIn(string errorBody)
    {
        try
        {
            return Wire.Read<NakamaError>(errorBody)?.message;
        }
        catch (JsonException)
        {
            // An error body need not be JSON, and failing to read it must not hide the failure
            // being reported.
            return null;
        }
    }
}
