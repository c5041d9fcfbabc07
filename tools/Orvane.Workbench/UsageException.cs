namespace Orvane.Workbench;

/// <summary>A command was called wrongly.</summary>
internal sealed class UsageException(string message) : Exception(message);
