using System.Net;
using Orvane.Clients.Http;

namespace Orvane.Testing;

/// <summary>
/// Stands between the game and the server. A rule applies to every request whose path contains its fragment, so a
/// route, a call's name and "" (everything) all work; a route stands for itself and not for the routes below it, which
/// answer other records. The newest matching rule decides.
/// </summary>
public sealed class NetworkControl
{
    readonly Lock _gate = new();
    readonly List<SentRequest> _requests = [];
    readonly List<Rule> _rules = [];
    readonly List<(float Until, TaskCompletionSource Release)> _held = [];

    public IReadOnlyList<SentRequest> Requests
    {
        get
        {
            lock (_gate)
                return [.. _requests];
        }
    }

    internal int HeldCount
    {
        get
        {
            lock (_gate)
                return _held.Count;
        }
    }

    internal bool HoldsRequests => HeldCount > 0 || _rules.Exists(rule => rule.MayHold);

    public IReadOnlyList<SentRequest> RequestsTo(string fragment) =>
        [.. Requests.Where(each => Matches(each.Path, fragment))];

    /// <summary>
    /// The path holds the fragment, and the match does not run on into a further segment: "/game/achievements" is
    /// not "/game/achievements/claim", while "/game/rpc/" is every call.
    /// </summary>
    internal static bool Matches(string path, string fragment)
    {
        if (fragment.Length == 0 || fragment[^1] == '/')
            return path.Contains(fragment, StringComparison.Ordinal);
        for (
            var at = path.IndexOf(fragment, StringComparison.Ordinal);
            at >= 0;
            at = path.IndexOf(fragment, at + 1, StringComparison.Ordinal)
        )
        {
            var end = at + fragment.Length;
            if (end == path.Length || path[end] != '/')
                return true;
        }
        return false;
    }

    /// <summary>The requests never reach the server, as when the connection is down.</summary>
    public void Cut(string fragment = "") => Add(fragment, Fate.Cut);

    /// <summary>The requests get an error status and never reach the server.</summary>
    public void Fail(string fragment, HttpStatusCode status = HttpStatusCode.InternalServerError) =>
        Add(fragment, Fate.Failing(status));

    /// <summary>The requests get this text and never reach the server.</summary>
    public void Answer(string fragment, string body) =>
        Add(fragment, new Fate { Answer = () => new HttpResponseMessage { Content = new StringContent(body) } });

    /// <summary>The requests are held for so many real seconds of the game, which runs on meanwhile.</summary>
    public void Delay(string fragment, float seconds) => Add(fragment, new Fate { Delay = seconds });

    /// <summary>The server carries the requests out, and the game never hears of it.</summary>
    public void LoseAnswer(string fragment) => Add(fragment, new Fate { LosesAnswer = true });

    /// <summary>Asks for each request's fate, by its path. The calls come from other threads, one at a time.</summary>
    public void Disturb(Func<string, Fate> decide) => Add(new Rule("", decide, MayHold: true));

    /// <summary>Empties <see cref="Requests"/>.</summary>
    public void ForgetRequests()
    {
        lock (_gate)
            _requests.Clear();
    }

    /// <summary>Drops every rule. Requests that are being held stay so until their time.</summary>
    public void Restore()
    {
        lock (_gate)
            _rules.Clear();
    }

    internal void Attach()
    {
        Web.Interceptor = InterceptAsync;
        // A slow machine must not turn into a failed request.
        Web.Timeout = TimeSpan.FromMinutes(2);
    }

    internal void ReleaseDue()
    {
        lock (_gate)
            _held.RemoveAll(static held => held.Until <= GameTime.RealNow && held.Release.TrySetResult());
    }

    internal void DropHeld()
    {
        lock (_gate)
            _held.RemoveAll(static held => held.Release.TrySetCanceled());
    }

    void Add(string fragment, Fate fate) => Add(new Rule(fragment, _ => fate, MayHold: fate.Delay > 0));

    void Add(Rule rule)
    {
        lock (_gate)
            _rules.Add(rule);
    }

    async Task<HttpResponseMessage> InterceptAsync(
        HttpRequestMessage request,
        Func<Task<HttpResponseMessage>> send,
        CancellationToken cancel
    )
    {
        var path = request.RequestUri!.AbsolutePath;
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
        var fate = FateOf(new SentRequest(path, body));
        await HoldAsync(fate.Delay);
        var answer = fate.Answer?.Invoke() ?? await send();
        await HoldAsync(fate.AnswerDelay);
        if (!fate.LosesAnswer)
            return answer;
        answer.Dispose();
        throw new HttpRequestException("The answer was lost.");
    }

    Fate FateOf(SentRequest request)
    {
        lock (_gate)
        {
            _requests.Add(request);
            return _rules.FindLast(each => Matches(request.Path, each.Fragment))?.Decide(request.Path) ?? new Fate();
        }
    }

    Task HoldAsync(float seconds)
    {
        if (seconds <= 0)
            return Task.CompletedTask;
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
            _held.Add((GameTime.RealNow + seconds, release));
        return release.Task;
    }

    sealed record Rule(string Fragment, Func<string, Fate> Decide, bool MayHold);
}

public sealed record SentRequest(string Path, string Body);
