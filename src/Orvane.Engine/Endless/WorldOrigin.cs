namespace Orvane.Engine.Endless;

/// <summary>Far from the origin floats grow coarse, so a long track is now and then moved back.</summary>
public static class WorldOrigin
{
    static readonly HashSet<IOriginFollower> Followers = [];

    static WorldOrigin() => StaticState.OnReset(() => Shifted = null);

    /// <summary>The track and its lane runner have moved. Subtract the offset from any world position you keep.</summary>
    public static event Action<Vector3>? Shifted;

    public static void Announce(Vector3 offset)
    {
        foreach (var follower in Followers)
            follower.OnOriginShifted(offset);
        Shifted?.Invoke(offset);
    }

    internal static void Follow(IOriginFollower follower) => Followers.Add(follower);

    internal static void Unfollow(IOriginFollower follower) => Followers.Remove(follower);
}
