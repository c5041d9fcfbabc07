namespace Orvane.Clients.Http;

/// <summary>
/// The device's "internet reachability". Here it means that the configured server answers, so the game plays on a
/// machine with no network. The network monitor keeps it current.
/// </summary>
public static class Reachability
{
    static Reachability() => StaticState.OnReset(() => IsReachable = true);

    public static bool IsReachable { get; internal set; } = true;

    /// <summary>The state's name, as analytics report it.</summary>
    public static string Name => IsReachable ? "ReachableViaLocalAreaNetwork" : "NotReachable";
}
