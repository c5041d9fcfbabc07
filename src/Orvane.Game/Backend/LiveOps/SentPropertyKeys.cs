using Newtonsoft.Json;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>The property keys of one kind that this device has ever sent, kept so that they can be blanked.</summary>
internal sealed class SentPropertyKeys(string settingsKey, IReadOnlyList<string> essentials)
{
    /// <summary>In the order in which they were first sent. A damaged list reads as empty.</summary>
    public List<string> Load()
    {
        try
        {
            return [.. Wire.Read<List<string?>>(DeviceSettings.GetString(settingsKey))?.OfType<string>() ?? []];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Drops what the player's choice does not allow, and records the rest. A blank reveals nothing, so it passes.</summary>
    public Dictionary<string, string> Admit(Dictionary<string, string> properties, bool onlyEssentials)
    {
        var admitted = properties
            .Where(each => !onlyEssentials || each.Value == "" || essentials.Contains(each.Key))
            .ToDictionary();
        DeviceSettings.SaveString(settingsKey, Wire.Write(Load().Union(admitted.Keys)));
        return admitted;
    }
}
