/*
 * Turns objects into JSON files and back, with FieldJson for the text and AtomicFile for the
 * write; loading and saving find the file through GetFilePath.
 */
namespace Orvane.Data;

/// <summary>Whole objects as JSON files in the data folder. Failures reach the caller.</summary>
public static class PersistentStorage
{
    public static string GetFilePath(string fileName) => Path.Combine(Application.DataFolder, fileName);

    /// <summary>
    /// A missing file is only a warning and gives default, which for a value type is its zero
    /// value, not null.
    /// </summary>
    public static T? LoadFromJson<T>(string fileName)
    {
        var path = GetFilePath(fileName);
        if (File.Exists(path))
            return FieldJson.Read<T>(File.ReadAllText(path));
        EngineLog.Warning("File not found: " + path);
        return default;
    }

    public static void SaveToJson<T>(string fileName, T value)
    {
        var path = GetFilePath(fileName);
        AtomicFile.Write(path, FieldJson.Write(value));
        EngineLog.Info("Data saved to " + path);
    }
}
