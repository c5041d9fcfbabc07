using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Protocol;

/// <summary>Reads an integer member that may also arrive as true or false.</summary>
internal sealed class FlagAsIntegerConverter : JsonConverter<int>
{
    public override int ReadJson(JsonReader reader, Type type, int existing, bool exists, JsonSerializer serializer) =>
        (int)JToken.Load(reader);

    public override void WriteJson(JsonWriter writer, int value, JsonSerializer serializer) => writer.WriteValue(value);
}
