using Newtonsoft.Json;

namespace Orvane.Data;

/// <summary>Sends some versions of the game to other endpoints. An empty value leaves that one setting as it is.</summary>
public sealed class OverrideHeroic
{
    [JsonProperty("override")]
    public bool Override { get; set; }

    [JsonProperty("override_versions")]
    public List<string>? OverrideVersions { get; set; }

    [JsonProperty("nakama_url")]
    public string? NakamaURL { get; set; }

    [JsonProperty("nakama_secret")]
    public string? NakamaSecret { get; set; }

    [JsonProperty("satori_url")]
    public string? SatoriURL { get; set; }

    [JsonProperty("satori_api")]
    public string? SatoriAPI { get; set; }
}
