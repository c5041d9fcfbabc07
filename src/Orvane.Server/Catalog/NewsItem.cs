namespace Orvane.Server;

/// <summary>
/// One item of the news of the day, as the catalogue holds it. Times are Unix seconds; an end of 0 never comes.
/// </summary>
/// <param name="Type">The slide's kind, in lower case. An "active_event" item stands for the running active event: its
/// id, its dates and its reference are that event's.</param>
/// <param name="ReferenceId">A bundle's id, or an address; one that begins with "/" is on this server.</param>
/// <param name="MinutesCooldown">How long after being seen it comes back; 0 for never.</param>
/// <param name="MinutesAfterJoining">How long a new player plays before being told it, so that a newcomer is not met
/// with every page at once but with a page or two a day.</param>
public sealed record NewsItem(
    string Id,
    string Type,
    string TitleStrId,
    string BodyStrId,
    long StartDate = 0,
    long EndDate = 0,
    int MinutesCooldown = 0,
    string Art = "",
    string BackgroundArt = "",
    string ReferenceId = "",
    bool Active = true,
    int MinutesAfterJoining = 0
);
