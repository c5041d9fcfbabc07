using System.Runtime.InteropServices;
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The game's environment: build constants, device facts, service settings and the player's identities.</summary>
public static partial class Info
{
    public const int DAY_SECONDS = 86400;
    public const float TOKEN_REFRESH_VALIDATION_HOURS = 1f;
    public const int RUNWAY_REPEAT_MISSIONS = 2;

    static Info() => StaticState.OnReset(Reset);

    /// <summary>The backend's start-up has ended: true when its systems are ready, false when they cannot be.</summary>
    public static event Action<bool>? OnNakamaInitialized;

    public static string Version => Application.Version;
    public static string BuildNumber => "939";
    public static string ProductName => Application.ProductName;

    /// <summary>The platform's name in content paths, whatever the game runs on.</summary>
    public static string Platform => "Android";
    public static string ReleaseChannel => "prod";

    /// <summary>The environment's name in content-network addresses.</summary>
    public static string URLStage => "prod";
    public static string PersistentPath => Application.DataFolder;
    public static string OSVersion => DeviceFacts.Current.OperatingSystem;
    public static string Model => DeviceFacts.Current.Model;
    public static string GraphicsAPI => DeviceFacts.Current.GraphicsDevice;

    public static string CPUArch =>
        (
            RuntimeInformation.OSArchitecture.ToString().Contains("ARM", StringComparison.OrdinalIgnoreCase),
            Environment.Is64BitProcess
        ) switch
        {
            (true, true) => "ARM64",
            (true, false) => "ARM",
            (false, true) => "x86_64",
            (false, false) => "x86",
        };

    /// <summary>The health document, once a download has succeeded.</summary>
    public static HealthCheck? HealthCheckResponse { get; set; }

    /// <summary>0 until the advertisement settings have been read.</summary>
    public static int MAX_REVIVE_ADS_PER_RUN { get; set; }

    /// <summary>The seasonal loading picture kept from an earlier start, if there is one.</summary>
    public static Sprite? LoadingScreenSprite { get; set; }

    /// <summary>Gives null when the document cannot be had; the next call then tries again.</summary>
    public static async Task<HealthCheck?> DoHealthCheck() =>
        HealthCheckResponse ?? await HealthCheck.GetHealthCheckAsync();

    internal static void RaiseNakamaInitialized(bool initialized) => OnNakamaInitialized?.Invoke(initialized);

    static void Reset()
    {
        (OnNakamaInitialized, HealthCheckResponse, LoadingScreenSprite) = (null, null, null);
        MAX_REVIVE_ADS_PER_RUN = 0;
        ResetIdentities();
    }
}
