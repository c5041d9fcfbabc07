/*
 * Reads the player's properties into a snapshot and writes default and custom properties back to
 * the service. Writes go through UpdateCustomPropertiesAsync, which queues them while _ready is
 * null and otherwise reads consent, filters both sets through SentPropertyKeys.Admit and sends
 * them. Admit also records the keys on the device, and ClearCustomPropertiesWhenUserRemovesConsent
 * builds its blanks from that record. BecomeReady starts SendPropertiesQueueAsync, which passes
 * the waiting updates through the same method again.
 */
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class SatoriManager
{
    static readonly SentPropertyKeys SentDefaultKeys = new(
        "UpdatedDefaultProperties",
        AnalyticsEventCatalog.EssentialDefaultProperties
    );
    static readonly SentPropertyKeys SentCustomKeys = new(
        "UpdatedCustomProperties",
        AnalyticsEventCatalog.EssentialCustomProperties
    );

    /// <summary>
    /// Filled only while _ready is null. BecomeReady sets _ready before it starts the flush, so a
    /// replayed update is sent and does not land in the queue again.
    /// </summary>
    readonly Queue<PropertyUpdate> _customPropertiesMessages = [];
    PropertySets? _apiProperties;

    public event Action? OnSatoriProperties;

    /// <summary>The default keys that this device has ever sent.</summary>
    public IReadOnlyList<string> UpdatedDefaultProperties => SentDefaultKeys.Load();

    /// <summary>The custom keys that this device has ever sent.</summary>
    public IReadOnlyList<string> UpdatedCustomProperties => SentCustomKeys.Load();

    /// <summary>The properties as they were at start-up; null before <see cref="OnSatoriProperties"/>.</summary>
    public IReadOnlyDictionary<string, string>? GetProperty(SatoriProperties kind) =>
        kind switch
        {
            SatoriProperties.Custom => _apiProperties?.Custom,
            SatoriProperties.Default => _apiProperties?.Default,
            SatoriProperties.Computed => _apiProperties?.Computed,
            _ => null,
        };

    public async Task GetPropertiesAsync()
    {
        if (await ReadyOrNull() is not { } system)
            return;
        // The snapshot is replaced before the event, so a listener can already call GetProperty.
        // Later writes do not change it.
        _apiProperties = await system.Client.GetPropertiesAsync(system.Session);
        OnSatoriProperties?.Invoke();
        // Assigned after the listeners have run, so during the event they still read the previous
        // session id. A missing computed value gives Info.NoIdentity.
        Info.SatoriSessionId = GetProperty(SatoriProperties.Computed)?.GetValueOrDefault("activeSessionIdLast")
            ?? Info.NoIdentity;
    }

    /// <summary>Writes properties, as far as the player allows. Before the client is ready, the write waits in a queue.</summary>
    public async Task UpdateCustomPropertiesAsync(
        Dictionary<string, string>? additionalDefaultProperties,
        Dictionary<string, string>? additionalCustomProperties,
        bool recompute = true
    )
    {
        if (_ready is not { } system)
        {
            // The additions are queued unfiltered. Consent and the base properties are applied
            // when the update is sent, so a choice made during the wait counts.
            _customPropertiesMessages.Enqueue(new(additionalDefaultProperties, additionalCustomProperties, recompute));
            return;
        }

        // Must come before both Admit calls, because they take OnlyEssentials as it stands at that
        // moment.
        ReadConsent();
        // Additions win over base values of the same key. Admit saves the keys before the request
        // goes out, so even a failed send leaves them on record for later blanking.
        var custom = SentCustomKeys.Admit(Merge(BaseCustomProperties(), additionalCustomProperties), OnlyEssentials);
        var defaults = SentDefaultKeys.Admit(
            Merge(new() { ["buildNumber"] = Info.BuildNumber }, additionalDefaultProperties),
            OnlyEssentials
        );
        await system.Client.UpdatePropertiesAsync(system.Session, new PropertyUpdate(defaults, custom, recompute));
    }

    /// <summary>
    /// Makes no consent check of its own: Admit drops the keys that are not essential when the
    /// player has refused.
    /// </summary>
    public void AddCustomPropertiesIfPlayerConsents() =>
        UpdateCustomPropertiesAsync(
                null,
                new()
                {
                    ["installSource"] = Info.Platform.ToLowerInvariant() == "ios" ? "appStore" : "googlePlay",
                    ["deviceID"] = StoredLogin.PublicDeviceId,
                }
            )
            .Forget();

    /// <summary>Blanks, at the service, every non-essential property that this device has ever sent.</summary>
    public void ClearCustomPropertiesWhenUserRemovesConsent()
    {
        var defaults = Blanks(UpdatedDefaultProperties, AnalyticsEventCatalog.EssentialDefaultProperties);
        var custom = Blanks(UpdatedCustomProperties, AnalyticsEventCatalog.EssentialCustomProperties);
        ServiceLog.Debug("Clearing all properties that need the player's consent.");
        ServiceLog.Debug($"Default Properties: {Wire.Write(defaults)}");
        ServiceLog.Debug($"Custom Properties: {Wire.Write(custom)}");
        // The blanks pass Admit whatever the consent, and Merge lets them win over the current
        // values from BaseCustomProperties.
        UpdateCustomPropertiesAsync(defaults, custom).Forget();
    }

    Task SendPropertiesQueueAsync() =>
        FlushAsync(_customPropertiesMessages, update =>
            UpdateCustomPropertiesAsync(update.Default, update.Custom, update.Recompute)
        );

    /// <summary>
    /// With keys a and b sent and only a essential, the result maps b to an empty string. Except
    /// also removes duplicates, on which ToDictionary would throw.
    /// </summary>
    static Dictionary<string, string> Blanks(IEnumerable<string> sent, IReadOnlyList<string> essentials) =>
        sent.Except(essentials).ToDictionary(key => key, _ => "");

    static Dictionary<string, string> BaseCustomProperties() =>
        new()
        {
            ["loginTypeQuillonFlag"] = $"{Info.LoginTypeQuillonFlag}",
            ["loginTypeGoogleFlag"] = $"{Info.LoginTypeGoogleFlag}",
            ["loginTypeAppleFlag"] = $"{Info.LoginTypeAppleFlag}",
            ["loginTypeFacebookFlag"] = $"{Info.LoginTypeFacebookFlag}",
            ["adsConsentFlag"] = $"{Info.AdsConsentFlag}",
            ["analyticsConsentFlag"] = $"{Info.AnalyticsConsentFlag}",
        };

    /// <summary>
    /// Changes and returns the first dictionary, so callers pass a fresh one. Null additions leave
    /// it as it is.
    /// </summary>
    static Dictionary<string, string> Merge(Dictionary<string, string> into, Dictionary<string, string>? additions)
    {
        foreach (var (key, value) in additions ?? [])
            into[key] = value;
        return into;
    }
}
