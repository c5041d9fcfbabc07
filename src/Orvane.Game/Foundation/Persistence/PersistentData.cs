using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>
/// Text, JSON and bytes in the data folder. Failures are logged, and never reach the caller. Like the other file
/// helpers, it writes to the engine's log itself: its lines have no category, and only the log's switch and least
/// priority govern them.
/// </summary>
public static class PersistentData
{
    public static bool FileExists(string fullPath)
    {
        EngineLog.Info(fullPath);
        var exists = File.Exists(fullPath);
        if (!exists)
            EngineLog.Warning("File was not found");
        return exists;
    }

    public static void SaveJson(string path, object? value) => SaveContent(path, Wire.Write(value));

    public static void SaveContent(string path, string content)
    {
        try
        {
            AtomicFile.Write(PersistentStorage.GetFilePath(path), content);
        }
        catch (Exception failure)
        {
            LogSaveFailure(failure);
        }
    }

    /// <returns>Whether the file was written. If not, the earlier file is still there.</returns>
    public static async Task<bool> SaveBytesAsync(string path, byte[] bytes)
    {
        var fullPath = PersistentStorage.GetFilePath(path);
        _ = FileExists(fullPath);
        try
        {
            await MainLoop.Offload(() => Task.Run(() => AtomicFile.Write(fullPath, bytes)));
            return true;
        }
        catch (Exception failure)
        {
            LogSaveFailure(failure);
            return false;
        }
    }

    public static void LoadFile(string path, Action<string>? onLoaded) => Read(path, fullPath =>
        {
            var text = File.ReadAllText(fullPath);
            EngineLog.Info(text);
            onLoaded?.Invoke(text);
            return text;
        });

    public static void LoadJson<T>(string path, Action<T?> onLoaded) =>
        LoadFile(path, text => onLoaded(Wire.Read<T>(text)));

    public static void JsonOverride(string path, object target) =>
        LoadFile(path, text => FieldJson.Overwrite(text, target));

    public static byte[]? LoadBytes(string path) => Read(path, File.ReadAllBytes);

    /// <returns>No task for a file that is not there. A failure during the read reaches the awaiting caller.</returns>
    public static Task<byte[]>? LoadBytesAsync(string path) =>
        Read(path, fullPath => MainLoop.Offload(() => File.ReadAllBytesAsync(fullPath)));

    static T? Read<T>(string path, Func<string, T> read)
        where T : class
    {
        var fullPath = PersistentStorage.GetFilePath(path);
        try
        {
            return FileExists(fullPath) ? read(fullPath) : null;
        }
        catch (Exception failure)
        {
            EngineLog.Error("Failed to read file. Reason: " + failure.Message);
            return null;
        }
    }

    static void LogSaveFailure(Exception failure) => EngineLog.Error("Failed to save file: " + failure.Message);
}
