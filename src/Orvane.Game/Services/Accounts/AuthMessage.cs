namespace Orvane.Managers;

/// <summary>The outcome of a maker-account operation: a result key of the login library, or the service's own text.</summary>
public sealed record AuthMessage(bool Status, string Message);
