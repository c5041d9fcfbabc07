namespace Orvane.Clients.Http;

/// <summary>A request that got no answer, or an error status. The message never holds a query or a token.</summary>
public sealed class WebRequestException(int status, string message, string body = "", Exception? cause = null)
    : Exception(message, cause)
{
    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status { get; } = status;

    /// <summary>What the server said with its error status.</summary>
    public string Body { get; } = body;

    /// <summary>The connection was refused or broke, as opposed to running out of time.</summary>
    public bool IsConnectionFailure => Status == 0 && InnerException is not null;

    public bool IsUnauthorized => Status == 401;
}
