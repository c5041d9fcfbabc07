/*
 * Maps a message's JSON onto public fields by attribute name; an absent key leaves its text null,
 * or IsBlocking false.
 */
using Newtonsoft.Json;

/// <summary>The text of an inbox message.</summary>
public sealed class SatoriMessageData
{
    [JsonProperty("block")]
    public bool IsBlocking;

    [JsonProperty("body")]
    public string? Body;

    [JsonProperty("buttonText")]
    public string? ButtonText;

    [JsonProperty("title")]
    public string? Title;
}
