using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <summary>What one trial has found. Each finding is printed at once, and counted once however often it recurs.</summary>
internal sealed class Findings(string trial)
{
    readonly HashSet<string> _seen = [];

    public int Count => _seen.Count;

    public void Add(string where, string finding)
    {
        if (_seen.Add(finding))
            Console.WriteLine($"FINDING in {trial}, {where}: {finding}");
    }

    /// <summary>Takes a failure of the game for a finding, so that the trial can go on with its next part.</summary>
    public void Watch(string where, Action play)
    {
        try
        {
            play();
        }
        catch (Exception failure) when (failure is GameDriverException or TimeoutException)
        {
            Add(where, failure.Message);
        }
    }
}
