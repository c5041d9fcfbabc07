using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Server;

/// <summary>
/// Reads a stored document strictly. The serialiser on its own fills in whatever it cannot read, turns "12" into 12
/// and skips a text where a list belongs, so a damaged player would come back as a new one and be saved that way.
/// </summary>
static class StoredDocument
{
    /// <exception cref="DamagedDocumentException">The text does not hold a whole document of this kind.</exception>
    public static T Read<T>(string stored)
        where T : class
    {
        try
        {
            // A member that a later version added may be missing; one that is there must read back as it stands.
            if (Wire.Read<T>(stored) is { } document && Holds(Parse(Wire.Write(document)), Parse(stored)))
                return document;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            throw new DamagedDocumentException(typeof(T).Name, e);
        }
        throw new DamagedDocumentException(typeof(T).Name);
    }

    static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader);
    }

    /// <summary>Whether every member of <paramref name="part"/> is in <paramref name="whole"/>, with the same value.</summary>
    static bool Holds(JToken whole, JToken part) =>
        (whole, part) switch
        {
            (JObject wholeObject, JObject partObject) => partObject
                .Properties()
                .All(member => wholeObject.TryGetValue(member.Name, out var value) && Holds(value, member.Value)),
            (JArray wholeArray, JArray partArray) => wholeArray.Count == partArray.Count
                && wholeArray.Zip(partArray).All(pair => Holds(pair.First, pair.Second)),
            _ => JToken.DeepEquals(whole, part),
        };
}
