using Newtonsoft.Json;

namespace Orvane.Protocol;

/// <summary>
/// The general JSON form, the serialiser's defaults: everything that crosses the wire, and the records that the game
/// keeps in its own files and device settings.
/// </summary>
public static class Wire
{
    public static string Write(object? value) => JsonConvert.SerializeObject(value);

    /// <summary>The same text laid out on indented lines, for a file or a report that people read.</summary>
    public static string WriteIndented(object? value) => JsonConvert.SerializeObject(value, Formatting.Indented);

    /// <summary>Empty text and "null" give no record; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T? Read<T>(string? text) =>
        string.IsNullOrEmpty(text) ? default : JsonConvert.DeserializeObject<T>(text);
}
