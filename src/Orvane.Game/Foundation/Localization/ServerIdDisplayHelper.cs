namespace Orvane.Data;

public static class ServerIdDisplayHelper
{
    static readonly Dictionary<string, string> DisplayValues = new() { ["myrrow"] = "myr-row" };

    /// <summary>The form in which a server id is shown, which for most is the id itself.</summary>
    public static string GetDisplayValue(string serverId) => DisplayValues.GetValueOrDefault(serverId, serverId);
}
