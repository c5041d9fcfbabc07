using Newtonsoft.Json;

namespace Orvane.Managers;

/// <summary>The downloaded localisation file.</summary>
public sealed class RuntimeLocalizationData
{
    [JsonProperty("table")]
    public string? Table;

    /// <summary>The locales to update; none means all.</summary>
    [JsonProperty("locales")]
    public string[]? Locales;

    [JsonProperty("entries")]
    internal Dictionary<string, Dictionary<string, string?>?>? _entries;

    [JsonProperty("strings")]
    internal Dictionary<string, Dictionary<string, string?>?>? _strings;

    /// <summary>Texts by key, then by locale code.</summary>
    [JsonIgnore]
    public Dictionary<string, Dictionary<string, string?>?>? Entries => _entries ?? _strings;
}
