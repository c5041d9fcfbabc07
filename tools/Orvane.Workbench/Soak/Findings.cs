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
    /// <returns>Whether it went without one.</returns>
    public bool Watch(string where, Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (Exception failure) when (failure is GameDriverException or TimeoutException)
        {
            Add(where, failure.Message);
            return false;
        }
    }

    /// <returns>What the play gave, or nothing after a finding.</returns>
    public T? Watch<T>(string where, Func<T> play)
        where T : class
    {
        T? given = null;
        Watch(where, () =>
        {
            given = play();
        });
        return given;
    }
}
