/*
 * Reads and writes JSON with one shared set of rules, so what Write produces can be read by Read
 * or Overwrite. Renaming a public field changes the stored form.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvane.Data;

/// <summary>The field-based JSON form of stored files: an object is its public fields and nothing else.</summary>
public static class FieldJson
{
    /// <summary>
    /// Replace makes a list in the JSON take the place of the one a constructor filled; the
    /// library's default would append to it.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new PublicFields(),
        Formatting = Formatting.Indented,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>
    /// Fields that the JSON does not mention keep their present values.
    /// </summary>
    public static void Overwrite(string json, object target) => JsonConvert.PopulateObject(json, target, Settings);

    sealed class PublicFields : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            [.. objectType.GetFields(BindingFlags.Instance | BindingFlags.Public)];
    }
}
