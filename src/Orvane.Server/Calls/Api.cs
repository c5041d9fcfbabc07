using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Orvane.Server;

/// <summary>The two services that have sessions. A token of one opens nothing of the other.</summary>
enum Service
{
    Game,
    LiveOps,
}

/// <summary>Maps the routes of one service. Each checks its caller, runs as one transaction and answers JSON.</summary>
sealed class Api(IEndpointRouteBuilder routes, Services services, Service service)
{
    const string Bearer = "Bearer ";

    public void Get(string path, Func<Call, object> handle) => Map(HttpMethods.Get, path, (call, _) => handle(call));

    public void Post<TBody>(string path, Func<Call, TBody, object> handle) =>
        Map(HttpMethods.Post, path, (call, request) => handle(call, request.Read<TBody>()));

    public void Post<TBody>(string path, Action<Call, TBody> handle) => Post(path, WithEmptyAnswer(handle));

    public void Map(string method, string path, Func<Call, Request, object> handle) =>
        MapRaw(method, path, request => AsCaller(request, call => handle(call, request)));

    /// <summary>A session route: there is no token yet, so the caller shows the service's key.</summary>
    public void PostWithKey<TBody>(string path, Func<Call, TBody, object> handle) =>
        MapRaw(HttpMethods.Post, path, request =>
        {
            RequireKey(request);
            return services.Transact(call => handle(call, request.Read<TBody>()));
        });

    /// <summary>Runs a transaction for a caller that shows the service's key.</summary>
    public object WithKey(Request request, Func<Call, object> work)
    {
        RequireKey(request);
        return services.Transact(work);
    }

    /// <summary>A route that checks nothing by itself.</summary>
    public void MapRaw(string method, string path, Func<Request, object> handle) =>
        routes.MapMethods(path, [method], async http =>
        {
            using var lending = StoredDocument.Lending();
            await AnswerAsync(http, handle(await Request.ReceiveAsync(http.Request)));
        });

    /// <summary>Runs a transaction as the user whose token the request carries.</summary>
    public object AsCaller(Request request, Func<Call, object> work)
    {
        var header = request.Http.Headers.Authorization.ToString();
        var token = header.StartsWith(Bearer, StringComparison.OrdinalIgnoreCase) ? header[Bearer.Length..] : null;
        return services.Transact(call => work(call.ActAs(Sessions.UserOf(call, service, token))));
    }

    /// <summary>The answer of a call that has nothing to say.</summary>
    public static object Done { get; } = new();

    public static Func<Call, TBody, object> WithEmptyAnswer<TBody>(Action<Call, TBody> handle) =>
        (call, body) =>
        {
            handle(call, body);
            return Done;
        };

    /// <summary>Text goes out as it is, anything else as JSON.</summary>
    public static async Task AnswerAsync(HttpContext http, object answer)
    {
        if (answer is string text)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            http.Response.ContentType = "text/plain; charset=utf-8";
            http.Response.ContentLength = bytes.Length;
            await http.Response.Body.WriteAsync(bytes);
            return;
        }
        // The game reads the same answers every few seconds: they are written into a buffer that the next one reuses.
        var json = Interlocked.Exchange(ref _spareAnswer, null) ?? new MemoryStream();
        json.SetLength(0);
        Wire.WriteTo(json, answer);
        http.Response.ContentType = "application/json";
        http.Response.ContentLength = json.Length;
        await http.Response.Body.WriteAsync(json.GetBuffer().AsMemory(0, (int)json.Length));
        if (json.Capacity <= LargestSpareAnswer)
            _spareAnswer = json;
    }

    const int LargestSpareAnswer = 1 << 20;

    static MemoryStream? _spareAnswer;

    void RequireKey(Request request)
    {
        var keys = services.Keys.Client;
        var expected = service == Service.Game ? keys.GameServerKey : keys.LiveOpsKey;
        if (!Secrets.AreEqual(request.Http.Headers[Routes.KeyHeader].ToString(), expected))
            throw Refusal.Unauthenticated("The service key is missing or wrong.");
    }
}
