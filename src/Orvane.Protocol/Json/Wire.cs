using Newtonsoft.Json;

namespace Orvane.Protocol;

/// <summary>The JSON form of everything that crosses the wire: the serialiser's defaults.</summary>
public static class Wire
{
    public static string Write(object? value) => JsonConvert.SerializeObject(value);

    /// <summary>Empty text and "null" give no record; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T? Read<T>(string? text) =>
        string.IsNullOrEmpty(text) ? default : JsonConvert.DeserializeObject<T>(text);
}
