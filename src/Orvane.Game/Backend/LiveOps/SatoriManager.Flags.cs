using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Protocol;

namespace Orvane.Managers;

// The getters wait until the flags have been read. One that gives text gives "" for a flag that is absent.
public sealed partial class SatoriManager
{
    public const string ENABLED_FEATURES = "EnabledFeatures";
    public const string DEBUG_MENU = "DebugMenu";
    public const string KILL_VERSION = "KillVersion";
    public const string ADS_SETTINGS = "AdsSettings";
    public const string RUNWAY_SETTINGS = "RunwaySettings";
    public const string GAME_DATA_SETTINGS = "GameDataSettings";
    public const string LOCALIZATION_CDN_VERSION = "LocalizationCDNVersion";
    public const string MEMES_CDN_VERSION = "MemesCDNVersion";
    public const string DISABLED_LANGUAGES = "DisabledLanguages";
    public const string FTUE_VERSION = "FTUEVersion";
    public const string RATE_THE_APP_SETTINGS = "RateTheAppSettings";
    public const string STORE_ITEMS = "StoreItems";
    public const string LIMITED_BUNDLES = "LimitedBundles-v2";
    public const string LOGIN_TYPES = "LoginTypes";
    public const string TRUE_VALUE = "true";

    const int FirstReadAttempts = 5;
    const float SecondsBetweenAttempts = 1;

    List<FeatureFlag>? _featureFlags;

    /// <summary>The start-up read has ended; null when the client could not be made ready.</summary>
    public event Action<IReadOnlyList<FeatureFlag>?>? OnSatoriFeatureFlags;
    public event Action<bool>? OnDebugMenuFlagUpdated;

    /// <summary>Set by <see cref="GetEnabledFeaturesFlagAsync"/>.</summary>
    public bool DebugMenuFlag { get; private set; }

    /// <summary>Reads all flags from the service, again if it has before.</summary>
    public async Task GetFeatureFlagsAsync()
    {
        if (await ReadyOrNull() is { } system)
            _featureFlags = await system.Client.GetFlagsAsync(system.Session);
    }

    public async Task<string> GetEnabledFeaturesFlagAsync()
    {
        var features = await TextAsync(ENABLED_FEATURES);
        DebugMenuFlag = FindFlag(DEBUG_MENU) == TRUE_VALUE;
        OnDebugMenuFlagUpdated?.Invoke(DebugMenuFlag);
        return features;
    }

    public Task<string> GetAdsSettingsFlagsAsync() => TextAsync(ADS_SETTINGS);

    public Task<string> GetRunwaySettings() => TextAsync(RUNWAY_SETTINGS);

    public Task<string> GetGameDataConfigFlagsAsync() => TextAsync(GAME_DATA_SETTINGS);

    public Task<string> GetLocalizationCDNVersionFlagAsync() => TextAsync(LOCALIZATION_CDN_VERSION);

    public Task<string> GetMemesCDNVersionFlagAsync() => TextAsync(MEMES_CDN_VERSION);

    public Task<string> GetDisabledLanguagesFlagsAsync() => TextAsync(DISABLED_LANGUAGES);

    public Task<string> GetRateTheAppSettingsAsync() => TextAsync(RATE_THE_APP_SETTINGS);

    public Task<string> GetStoreItemsFlagAsync() => TextAsync(STORE_ITEMS);

    public Task<string> GetLimitedBundlesFlagsAsync() => TextAsync(LIMITED_BUNDLES);

    public Task<string> GetLoginsSettingsFlagsAsync() => TextAsync(LOGIN_TYPES);

    /// <summary>Which sign-in rows to offer; null when the flag is absent or not of that shape.</summary>
    public async Task<LoginTypes?> GetLoginTypesAsync()
    {
        var text = await GetLoginsSettingsFlagsAsync();
        try
        {
            return Wire.Read<LoginTypes>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            ServiceLog.Warning($"Unable to parse {LOGIN_TYPES} flag: {text}");
            return null;
        }
    }

    /// <summary>Whether this is the one version of the game that must stop.</summary>
    public async Task<bool> CheckKillVersionFeatureFlagASync()
    {
        if (await FindFlagAsync(KILL_VERSION) is not { } killed)
            return false;
        try
        {
            return Version.Parse(killed) == Version.Parse(Info.Version);
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or OverflowException)
        {
            ServiceLog.Report(failure);
            return false;
        }
    }

    /// <summary>The only getter that asks the service again; every later reader sees the flags that it got.</summary>
    public async Task<FTUEVersionTypes> GetFtueVersionFlagsAsync()
    {
        await GetFeatureFlagsAsync();
        return int.TryParse(FindFlag(FTUE_VERSION), out var version)
            ? (FTUEVersionTypes)version
            : FTUEVersionTypes.Default;
    }

    /// <summary>Reads a flag as JSON, without waiting: false before the flags have been read.</summary>
    public bool TryGetFlags<T>(string key, out T? flags)
    {
        var value = FindFlag(key);
        flags = Wire.Read<T>(value);
        return value is not null;
    }

    /// <summary>Reads a flag as JSON once the flags have been read: the default when it is absent.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The flag is not JSON of this shape.</exception>
    public async Task<T?> TryGetFlagsAsync<T>(string key) =>
        await FindFlagAsync(key) is { } value ? Wire.Read<T>(value) : default;

    /// <summary>Start-up cannot go on without the flags, and nobody else would ask for them again.</summary>
    async Task ReadFirstFlagsAsync()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await GetFeatureFlagsAsync();
                return;
            }
            catch (WebRequestException) when (attempt < FirstReadAttempts)
            {
                await MainLoop.RealDelay(SecondsBetweenAttempts, Destroyed);
            }
        }
    }

    async Task<string> TextAsync(string name) => await FindFlagAsync(name) ?? "";

    async Task<string?> FindFlagAsync(string name)
    {
        await MainLoop.Until(() => _featureFlags is not null, Destroyed);
        return FindFlag(name);
    }

    string? FindFlag(string name) => _featureFlags?.Find(flag => flag.Name == name)?.Value;
}
