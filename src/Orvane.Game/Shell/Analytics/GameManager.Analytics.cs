using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>Tells analytics of an offer that the player was shown, took up or turned down.</summary>
    public void SendOfferAnalyticEvent(
        string offerId,
        string offerName,
        string type,
        string transactionID,
        string offerEventName
    )
    {
        // Written in this order: a dictionary that is only added to keeps it.
        Dictionary<string, string> offer = new()
        {
            ["id"] = offerId,
            ["name"] = offerName,
            ["type"] = type,
            ["theme"] = "default",
            ["transactionID"] = transactionID,
        };
        var text = Wire.Write(new Dictionary<string, object> { ["offer"] = offer });
        Track(offerEventName, "", "economy", new() { [AnalyticsEventCatalog.Metadata.Offer] = text });
    }

    void Track(string name, string value, string category, Dictionary<string, string>? metadata = null) =>
        _satoriManager.SendSatoriEvent(name, value, category, metadata).Forget();

    void UpdateProperty(string name, string value) =>
        _satoriManager.UpdateCustomPropertiesAsync(null, new() { [name] = value }, true).Forget();

    /// <summary>The value as text, or nothing while the player allows essential processing only.</summary>
    string IfAllowed(object? value) => _satoriManager.Optional($"{value}");

    static int Bit(bool value) => value ? 1 : 0;

    /// <summary>The player's notification, sound and haptics settings. The sound flag is 1 while the game is muted.</summary>
    DeviceFlags ReadDeviceFlags(bool whenAbsent = false) =>
        new(
            Bit(_notificationManager?.IsNotificationSystemEnabled ?? whenAbsent),
            Bit(_audioManager?.Muted ?? whenAbsent),
            Bit(Get<HapticsManager>()?.IsHapticsEnabled ?? whenAbsent)
        );

    Dictionary<string, string> MetadataOf(DeviceFlags flags) =>
        new()
        {
            ["pushNotificationFlag"] = IfAllowed(flags.Push),
            ["soundFlag"] = IfAllowed(flags.Sound),
            ["vibrateFlag"] = IfAllowed(flags.Vibrate),
        };

    readonly record struct DeviceFlags(int? Push, int? Sound, int? Vibrate);
}
