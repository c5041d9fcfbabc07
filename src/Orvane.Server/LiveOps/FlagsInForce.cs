using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvane.Server;

/// <summary>
/// The flags as the game reads them: the catalogue's, with the host's overrides laid over them, and the limited bundles'
/// windows rolled on to the one that holds the present.
/// </summary>
static class FlagsInForce
{
    public static List<FeatureFlag> All(Call call)
    {
        var overrides = call.Services.Options.Flags;
        var kept = call.Catalog.Flags.Where(flag => !overrides.ContainsKey(flag.Key));
        return
        [
            .. kept.Select(flag => InForce(call, flag.Key, flag.Value)),
            .. overrides.Where(flag => flag.Value is not null).Select(flag => InForce(call, flag.Key, flag.Value!)),
        ];
    }

    static FeatureFlag InForce(Call call, string name, string value) =>
        new(name, name == LimitedBundles.Flag ? LimitedBundles.Rolled(value, call.Now) : value);

    /// <summary>The flag's text as the game reads it; null when it has none.</summary>
    public static string? Text(Call call, string flag) => All(call).FirstOrDefault(each => each.Name == flag)?.Value;

    /// <summary>The flag that switches the game's features on and off.</summary>
    public const string Features = "EnabledFeatures";

    /// <summary>Whether the features' flag switches the feature on, as the game reads it: one it does not name is off.</summary>
    public static bool IsFeatureOn(Call call, string featureId)
    {
        try
        {
            return Text(call, Features) is { } text
                && JToken.Parse(text)["Features"] is JArray features
                && features
                    .OfType<JObject>()
                    .Any(feature =>
                        feature["FeatureId"] is { Type: JTokenType.String } id
                        && (string)id! == featureId
                        && feature["IsEnabled"] is { Type: JTokenType.Boolean } on
                        && (bool)on
                    );
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A whole number inside a flag's JSON, by its path; 0 when the flag is missing or holds none there, which is also
    /// what the game makes of it.
    /// </summary>
    public static int Number(Call call, string flag, string path)
    {
        var text = Text(call, flag);
        try
        {
            return text is null ? 0
                : JToken.Parse(text).SelectToken(path) is { Type: JTokenType.Integer } n ? (int)n
                : 0;
        }
        catch (Exception e) when (e is JsonException or OverflowException)
        {
            return 0;
        }
    }
}
