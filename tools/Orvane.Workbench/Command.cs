namespace Orvane.Workbench;

/// <param name="Run">Returns the exit code.</param>
internal sealed record Command(string Name, string Summary, string Usage, Func<Arguments, int> Run);
