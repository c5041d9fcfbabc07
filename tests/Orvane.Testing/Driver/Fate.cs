using System.Net;

namespace Orvane.Testing;

/// <summary>What the network does to one request. Delays are in real seconds of the game, which runs on meanwhile.</summary>
public sealed record Fate
{
    public static Fate Cut { get; } = new() { Answer = () => throw new HttpRequestException("The connection is cut.") };

    /// <summary>Before the request reaches the server.</summary>
    public float Delay { get; init; }

    /// <summary>Answers in the server's place.</summary>
    public Func<HttpResponseMessage>? Answer { get; init; }

    /// <summary>After the server has carried the request out.</summary>
    public float AnswerDelay { get; init; }
    public bool LosesAnswer { get; init; }

    public static Fate Failing(HttpStatusCode status) => new() { Answer = () => new HttpResponseMessage(status) };
}
