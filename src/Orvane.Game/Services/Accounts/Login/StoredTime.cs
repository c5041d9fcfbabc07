using System.Globalization;

namespace Quillon.Login.Utility;

/// <summary>Times in the protected storage, as round-trip text that keeps their kind.</summary>
public static class StoredTime
{
    public static void Save(string key, DateTime time) =>
        ProtectedStorage.Set(key, time.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>The fallback when the key is missing, empty or not a time.</summary>
    public static DateTime Load(string key, DateTime fallback) =>
        ProtectedStorage.Get(key) is { Length: > 0 } text
        && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time
            : fallback;
}
