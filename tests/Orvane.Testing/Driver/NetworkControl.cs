using System.Net;
using Orvane.Clients.Http;

namespace Orvane.Testing;

/// <summary>
/// Stands between the game and the server. A rule applies to every request whose path contains its fragment, so a
/// route, a call's name and "" (everything) all work. The newest matching rule decides.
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

    internal bool HoldsRequests => HeldCount > 0 || _rules.Exists(rule => rule.Delay > 0);

    public IReadOnlyList<SentRequest> RequestsTo(string fragment) =>
        [.. Requests.Where(each => each.Path.Contains(fragment))];

    /// <summary>The requests never reach the server, as when the connection is down.</summary>
    public void Cut(string fragment = "") =>
        Add(new Rule(fragment, () => throw new HttpRequestException("The connection is cut.")));

    /// <summary>The requests get an error status and never reach the server.</summary>
    public void Fail(string fragment, HttpStatusCode status = HttpStatusCode.InternalServerError) =>
        Add(new Rule(fragment, () => new HttpResponseMessage(status)));

    /// <summary>The requests get this text and never reach the server.</summary>
    public void Answer(string fragment, string body) =>
        Add(new Rule(fragment, () => new HttpResponseMessage { Content = new StringContent(body) }));

    /// <summary>The requests are held for so many real seconds of the game, which runs on meanwhile.</summary>
    public void Delay(string fragment, float seconds) => Add(new Rule(fragment, null, seconds));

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
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Rule? rule;
        lock (_gate)
        {
            _requests.Add(new SentRequest(path, body));
            rule = _rules.FindLast(each => path.Contains(each.Fragment));
            if (rule is { Delay: > 0 })
                _held.Add((GameTime.RealNow + rule.Delay, release));
            else
                release.SetResult();
        }
        await release.Task;
        return rule?.Answer?.Invoke() ?? await send();
    }

    sealed record Rule(string Fragment, Func<HttpResponseMessage>? Answer, float Delay = 0);
}

public sealed record SentRequest(string Path, string Body);
