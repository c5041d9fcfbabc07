using Newtonsoft.Json;
using Orvane.Data;

/// <summary>The live events that this device has reported as started and not yet as finished.</summary>
public sealed class EventData
{
    public const string FileName = "events.json";

    /// <summary>In the order in which they were first seen.</summary>
    public List<string> EventKeys = [];

    /// <summary>A file that is missing or damaged reads as empty.</summary>
    public static EventData Load()
    {
        try
        {
            return PersistentStorage.LoadFromJson<EventData>(FileName) is { EventKeys: not null } data ? data : new();
        }
        catch (JsonException)
        {
            return new EventData();
        }
    }

    public void Save() => PersistentStorage.SaveToJson(FileName, this);
}
