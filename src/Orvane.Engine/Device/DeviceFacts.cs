using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>What the machine is. Whoever boots the game may describe another one.</summary>
public sealed record DeviceFacts
{
    static DeviceFacts() => StaticState.OnReset(() => Current = new DeviceFacts());

    public static DeviceFacts Current { get; set; } = new();

    public string Platform { get; init; } =
        System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;
    public string Model { get; init; } = $"Desktop {RuntimeInformation.OSArchitecture}";
    public string GraphicsDevice { get; init; } = "None";
    public int MemoryMb { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The two-letter code of the user's language.</summary>
    public string Language { get; init; } = LanguageOfEnvironment();

    static string LanguageOfEnvironment()
    {
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        var locale = variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value?.Length > 0);
        return locale?.Split('_', '.', '-')[0] is { Length: 2 } code ? code.ToLowerInvariant() : "en";
    }
}
