namespace Orvane.Protocol;

/// <summary>The identity is a game-server user, who proves it with a current game-server token.</summary>
public sealed record LiveSignIn(
    string IdentityId,
    string GameToken,
    Dictionary<string, string>? Default = null,
    Dictionary<string, string>? Custom = null
);

public sealed record FeatureFlag(string Name, string Value);

public sealed record PropertySets(
    Dictionary<string, string> Default,
    Dictionary<string, string> Custom,
    Dictionary<string, string> Computed
);

/// <summary>Merged into the identity's properties, key by key.</summary>
public sealed record PropertyUpdate(
    Dictionary<string, string>? Default,
    Dictionary<string, string>? Custom,
    bool Recompute = true
);

public sealed record AnalyticsEvent(string Name, long TimeSec, string? Value, Dictionary<string, string?>? Metadata);

public sealed record LiveEvent(
    string Id,
    string Name,
    string Description,
    LiveEventStatus Status,
    long StartTimeSec,
    long EndTimeSec
);

public enum LiveEventStatus
{
    UNKNOWN = 0,
    ACTIVE = 1,
    UPCOMING = 2,
    TERMINATED = 3,
}

/// <summary>The text is the JSON of a <see cref="SatoriMessageData"/>. A time of 0 means "not yet".</summary>
public sealed record InboxMessage(string Id, string Text, long ReadTimeSec = 0, long ConsumeTimeSec = 0);

/// <summary>A time of 0 leaves the stored one as it is.</summary>
public sealed record InboxUpdate(long ReadTimeSec, long ConsumeTimeSec);
