using Orvane.Protocol;

namespace Orvane.Clients.Measurement;

/// <summary>A file in the data folder with one JSON object a line. When it is full, its older half is dropped.</summary>
public sealed class EventLog(string fileName, int mostBytes = 256 * 1024)
{
    /// <summary>An entry that cannot be written is given up with a warning.</summary>
    public void Append(string name, object? values)
    {
        var path = Path.Combine(Application.DataFolder, fileName);
        var line = Wire.Write(
            new
            {
                time = GameTime.UtcNow,
                name,
                values,
            }
        );
        try
        {
            using (var writer = new StreamWriter(OwnerOnly.Append(path)))
                writer.WriteLine(line);
            if (new FileInfo(path).Length > mostBytes)
                DropOlderHalf(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{fileName} could not be written: {failure.Message}");
        }
    }

    void DropOlderHalf(string path)
    {
        var newer = File.ReadAllBytes(path).AsSpan(^(mostBytes / 2));
        AtomicFile.Write(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
