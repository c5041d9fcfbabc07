using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Orvane.Protocol;

/// <summary>
/// The general JSON form, the serialiser's defaults: everything that crosses the wire, and the records that the game
/// keeps in its own files and device settings.
/// </summary>
public static class Wire
{
    /// <summary>The text of the last comparison, kept for the next one; one that is in use makes its own.</summary>
    static StringBuilder? _spare;

    const int LargestSpare = 1 << 20;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string Write(object? value) => JsonConvert.SerializeObject(value);

    /// <summary>The same text laid out on indented lines, for a file or a report that people read.</summary>
    public static string WriteIndented(object? value) => JsonConvert.SerializeObject(value, Formatting.Indented);

    /// <summary>
    /// Whether <paramref name="value"/> writes as <paramref name="text"/>, as <see cref="Write"/> would, without making
    /// the text: most documents that are read come back unchanged.
    /// </summary>
    public static bool WritesAs(object? value, string text)
    {
        var written = Interlocked.Exchange(ref _spare, null) ?? new StringBuilder(text.Length);
        written.Clear();
        using (var writer = new JsonTextWriter(new StringWriter(written, CultureInfo.InvariantCulture)))
            Writer().Serialize(writer, value);
        var isSame = written.Equals(text.AsSpan());
        if (written.Capacity <= LargestSpare)
            _spare = written;
        return isSame;
    }

    /// <summary>The text of <see cref="Write"/> in UTF-8, written straight onto <paramref name="stream"/>.</summary>
    public static void WriteTo(Stream stream, object? value)
    {
        using var text = new StreamWriter(stream, Utf8, leaveOpen: true);
        using var writer = new JsonTextWriter(text);
        Writer().Serialize(writer, value);
    }

    /// <summary>The defaults, writing what they would with fewer boxes: for the texts that the server writes at each call.</summary>
    static JsonSerializer Writer()
    {
        var serializer = JsonSerializer.CreateDefault();
        serializer.ContractResolver = KeptBoxes.Instance;
        return serializer;
    }

    /// <summary>Empty text and "null" give no record; malformed text throws a <see cref="JsonException"/>.</summary>
    public static T? Read<T>(string? text) =>
        string.IsNullOrEmpty(text) ? default : JsonConvert.DeserializeObject<T>(text);
}
