namespace Orvane.Engine.Endless;

/// <summary>Far from the origin floats grow coarse, so a long track is now and then moved back.</summary>
public static class WorldOrigin
{
    static readonly HashSet<IOriginFollower> Followers = [];

    /// <summary>Thousands come and go in a run, and a delegate would copy them all each time.</summary>
    static readonly List<Action<Vector3>> Subscribers = [];

    static WorldOrigin() => StaticState.OnReset(Subscribers.Clear);

    /// <summary>The track and its lane runner have moved. Subtract the offset from any world position you keep.</summary>
    public static event Action<Vector3> Shifted
    {
        add => Subscribers.Add(value);
        remove => Subscribers.Remove(value);
    }

    public static void Announce(Vector3 offset)
    {
        foreach (var follower in Followers)
            follower.OnOriginShifted(offset);
        foreach (var subscriber in Subscribers.ToArray())
            subscriber(offset);
    }

    internal static void Follow(IOriginFollower follower) => Followers.Add(follower);

    internal static void Unfollow(IOriginFollower follower) => Followers.Remove(follower);
}
