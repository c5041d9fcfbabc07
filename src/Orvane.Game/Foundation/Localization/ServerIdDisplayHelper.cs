namespace Orvane.Data;

public static class ServerIdDisplayHelper
{
    static readonly Dictionary<string, string> DisplayValues = new() { ["myrrow"] = "myr-row" };

    /// <summary>The form in which a server id is shown, which for most is the id itself.</summary>
    public static string GetDisplayValue(string serverId) => DisplayValues.GetValueOrDefault(serverId, serverId);

    /// <summary>The shown form of the id as a name in a sentence, with a capital first letter.</summary>
    public static string GetDisplayName(string serverId)
    {
        var value = GetDisplayValue(serverId);
        return value.Length > 0 ? char.ToUpperInvariant(value[0]) + value[1..] : value;
    }
}
