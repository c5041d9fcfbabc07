/*
 * Keeps a dictionary of numbers and texts in memory, read from a JSON file in the data folder at
 * first use. Setting or deleting a key alters only that dictionary and raises a changed flag;
 * saving writes the whole dictionary through AtomicFile if the flag is up. The methods that save a
 * single key do both in a row.
 */
using Newtonsoft.Json;

namespace Orvane.Engine;

/// <summary>
/// Small values kept on the device. A key holds one kind; read as another, it gives the fallback. A value that is set
/// reaches the disk with the next save.
/// </summary>
public static class DeviceSettings
{
    public const string FileName = "settings.json";

    static Dictionary<string, object>? _values;
    static bool _changed;

    /// <summary>
    /// A reset drops the cache along with any unsaved changes, so the next access reads the file
    /// again.
    /// </summary>
    static DeviceSettings() => StaticState.OnReset(() => (_values, _changed) = (null, false));

    static string FilePath => Path.Combine(Application.DataFolder, FileName);
    static Dictionary<string, object> Values => _values ??= Load();

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// Json.NET reads whole numbers as long and fractions as double, so values are held as those
    /// types from the start and this type test works the same before and after a reload.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key) is long value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetFloat(string key, float value) => Set(key, (double)value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SaveInt(string key, int value) => Save(key, (long)value);

    public static void SaveFloat(string key, float value) => Save(key, (double)value);

    public static void SaveString(string key, string value) => Save(key, value);

    public static void Delete(string key) => _changed |= Values.Remove(key);

    /// <summary>Forgets every setting, and every secret of <see cref="ProtectedStorage"/> with them, on disk at once.</summary>
    public static void DeleteAll()
    {
        _changed |= Values.Count > 0;
        Values.Clear();
        Save();
        ProtectedStorage.DeleteAll();
    }

    /// <summary>Writes any changes to disk. A failure is logged, and the next call tries again.</summary>
    public static void Save()
    {
        if (!_changed)
            return;
        try
        {
            AtomicFile.Write(FilePath, JsonConvert.SerializeObject(Values, Formatting.Indented));
            _changed = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The settings could not be saved: {failure.Message}");
        }
    }

    static void Save(string key, object value)
    {
        Set(key, value);
        Save();
    }

    static void Set(string key, object value)
    {
        // Boxed values compare by type too: an int 5 over a stored int 5 changes nothing, but a
        // float 5 over it does. Compare before storing, or the two would be equal.
        _changed |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    static Dictionary<string, object> Load()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            // Otherwise a text that looks like an ISO date would load as a DateTime, and GetString
            // would return its fallback.
            var keepTextsAsTexts = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
            // An empty file or a bare null deserialises to null, which is thrown so that it is set
            // aside like other damage.
            return JsonConvert.DeserializeObject<Dictionary<string, object>>(
                File.ReadAllText(FilePath),
                keepTextsAsTexts
            ) ?? throw new JsonSerializationException("The file is empty.");
        }
        catch (JsonException failure)
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            EngineLog.Warning($"The settings were damaged and have been set aside: {failure.Message}");
            return [];
        }
    }
}
