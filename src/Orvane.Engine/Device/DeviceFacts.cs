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

    /// <summary>The user's language and, where known, region: "en", "en-GB".</summary>
    public string Locale { get; init; } = LocaleOfEnvironment();

    /// <summary>The two-letter code of the user's language.</summary>
    public string Language => Locale.Split('-')[0];

    static string LocaleOfEnvironment()
    {
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        var value = variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(each => each?.Length > 0);
        var locale = value?.Split('.', '@')[0].Replace('_', '-');
        return locale is [_, _] or [_, _, '-', ..] ? locale : "en";
    }
}
