using System.Text;

namespace Orvane.Engine;

/// <summary>Writes files so that a crash leaves the old content or the new, never a part of either.</summary>
public static class AtomicFile
{
    static readonly Lock Writing = new();

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        lock (Writing)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
    }
}
