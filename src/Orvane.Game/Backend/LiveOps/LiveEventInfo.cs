/// <summary>
/// Holds three strings; instances with equal strings compare as equal.
/// </summary>
public sealed record LiveEventInfo(string Id, string Name, string Description);
