namespace Orvane.Testing;

/// <summary>The game did not do what the driver waited for, or did something that nobody expected.</summary>
public sealed class GameDriverException(string message) : Exception(message);
