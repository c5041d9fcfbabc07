/*
 * Gives held items and codex definitions one JSON shape. The attributes fix the snake_case keys,
 * so a property can be renamed in C# without changing the JSON, while a changed attribute breaks
 * the exchange with any peer that still uses the old key. Texts and collections start empty, so a
 * key absent from the JSON leaves them empty, not null.
 */
using Newtonsoft.Json;

namespace Orvane.Data.Payload;

/// <summary>An item that the player holds, or its definition in the codex (whose count is 0).</summary>
public sealed class InventoryItemDto
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    [JsonProperty("category")]
    public string Category { get; set; } = "";

    [JsonProperty("item_sets")]
    public List<string> ItemSets { get; set; } = [];

    [JsonProperty("count")]
    public long Count { get; set; }

    [JsonProperty("max_count")]
    public long MaxCount { get; set; }

    [JsonProperty("stackable")]
    public bool Stackable { get; set; }

    [JsonProperty("string_properties")]
    public Dictionary<string, string> StringProperties { get; set; } = [];

    [JsonProperty("numeric_properties")]
    public Dictionary<string, double> NumericProperties { get; set; } = [];

    [JsonProperty("owned_time_sec")]
    public long OwnedTimeSec { get; set; }

    [JsonProperty("update_time_sec")]
    public long UpdateTimeSec { get; set; }

    [JsonProperty("instance_id")]
    public string InstanceId { get; set; } = "";
}
