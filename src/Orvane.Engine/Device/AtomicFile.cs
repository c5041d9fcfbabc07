using System.Text;

namespace Orvane.Engine;

/// <summary>
/// Writes files so that a crash leaves the old content or the new, never a part of either. What the game keeps is the
/// player's, so other users of the machine cannot read it.
/// </summary>
public static class AtomicFile
{
    static readonly Lock Writing = new();

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        lock (Writing)
        {
            MakeParent(path);
            using (var file = CreateOwnerOnly(temporary))
                file.Write(bytes);
            File.Move(temporary, path, overwrite: true);
        }
    }

    /// <summary>The same for content that is too large to hold, written as it comes. A failed write leaves no part of it.</summary>
    /// <param name="check">Throws when the whole content, at the path it is given, must not take the file's place.</param>
    public static async Task WriteAsync(string path, Func<Stream, Task> write, Action<string>? check = null)
    {
        var temporary = path + ".tmp";
        MakeParent(path);
        try
        {
            await using (var file = CreateOwnerOnly(temporary))
                await write(file);
            check?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>A folder that already exists keeps its mode: the player may have named it.</summary>
    static void MakeParent(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly.FolderMode);
    }

    /// <summary>A file left by an earlier crash is replaced, since an existing file keeps its mode.</summary>
    static FileStream CreateOwnerOnly(string path)
    {
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly.FileMode;
        return new FileStream(path, options);
    }
}
