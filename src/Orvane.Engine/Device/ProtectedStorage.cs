/*
 * Holds a dictionary of texts in memory, decrypted from one file at first use, and encrypts and
 * rewrites the whole file whenever a value changes. The keys lie in a folder beside it, so both
 * are needed to read the secrets back. Write failures reach the caller, where DeviceSettings logs
 * its own.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Newtonsoft.Json;

namespace Orvane.Engine;

/// <summary>Secrets, encrypted on disk with keys that only this user can read. Every change is written at once.</summary>
public static class ProtectedStorage
{
    public const string FileName = "secrets.dat";
    public const string KeyFolderName = "keys";

    static Dictionary<string, string>? _values;
    static IDataProtector? _protector;

    static ProtectedStorage() => StaticState.OnReset(() => (_values, _protector) = (null, null));

    static string FilePath => Path.Combine(Application.DataFolder, FileName);
    static string KeyFolder => Path.Combine(Application.DataFolder, KeyFolderName);
    /// <summary>
    /// The result is cached only when Load returns. While the file cannot be decrypted, reading and
    /// changing secrets both throw here, so no change can overwrite it.
    /// </summary>
    static Dictionary<string, string> Values => _values ??= Load();
    static IDataProtector Protector => _protector ??= CreateProtector();

    /// <summary>Reads the secrets now, so that damage is found before the game starts.</summary>
    /// <exception cref="InvalidDataException">They cannot be read. They are kept: they are the player's login.</exception>
    public static void Open() => _ = Values;

    public static string? Get(string key) => Values.GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        // An unchanged value costs no encryption and no disk write.
        if (Get(key) == value)
            return;
        Values[key] = value;
        Save();
    }

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    public static void DeleteAll()
    {
        if (Values.Count == 0)
            return;
        Values.Clear();
        Save();
    }

    static void Save() => AtomicFile.Write(FilePath, Protector.Protect(JsonConvert.SerializeObject(Values)));

    static Dictionary<string, string> Load()
    {
        if (!File.Exists(FilePath))
            return [];
        // Files of older versions could be read by every user of the machine.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(FilePath, OwnerOnly.FileMode);
        try
        {
            var json = Protector.Unprotect(File.ReadAllText(FilePath));
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(json)!;
        }
        catch (CryptographicException failure)
        {
            // Unprotect fails this way for altered content and for a missing or different key, so
            // the message names both places.
            throw new InvalidDataException(
                $"The saved login ({FilePath}, or its keys in {KeyFolder}) is damaged; restore it from a backup, "
                    + $"or move both and {DeviceSettings.FileName} away to start as a new player.",
                failure
            );
        }
    }

    static IDataProtector CreateProtector()
    {
        // A folder needs the execute bit as well: without it the owner could not open the keys
        // inside.
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var keys = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(KeyFolder)
            : Directory.CreateDirectory(KeyFolder, ownerOnly);
        var provider = DataProtectionProvider.Create(keys, static options =>
        {
            options.SetApplicationName(Application.ProductName);
            if (OperatingSystem.IsWindows())
                options.ProtectKeysWithDpapi();
        });
        // The application name and this purpose are both bound into the encryption, so changing
        // the product name or renaming this class makes existing secrets undecryptable.
        return provider.CreateProtector(nameof(ProtectedStorage));
    }
}
