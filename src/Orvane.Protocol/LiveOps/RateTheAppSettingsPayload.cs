/*
 * Maps the flag's JSON onto public fields by the exact names in the attributes; an array absent
 * from the JSON stays null.
 */
using Newtonsoft.Json;

/// <summary>The value of the flag "RateTheAppSettings".</summary>
public sealed class RateTheAppSettingsPayload
{
    [JsonProperty("showAfterDereRadeCompletionPercentage")]
    public float ShowAfterDereRadeCompletionPercentage;

    [JsonProperty("showAfterTotalActiveEventRunsAmount")]
    public int[]? ShowAfterTotalActiveEventRunsAmount;

    [JsonProperty("showAfterTotalRunsAmount")]
    public int[]? ShowAfterTotalRunsAmount;
}
