namespace Orvane.Clients.Notifications;

/// <summary>
/// The one address at which messages could be pushed to this device. Nothing pushes to a desktop, so it is only an id
/// of the data folder, made once and kept, that every layer which hands out a push token hands out alike.
/// </summary>
public static class LocalPushToken
{
    public const string Key = "local.push_token";

    public static string Current
    {
        get
        {
            if (!DeviceSettings.Has(Key))
                DeviceSettings.SetString(Key, $"local-{Guid.NewGuid():N}");
            return DeviceSettings.GetString(Key);
        }
    }
}
