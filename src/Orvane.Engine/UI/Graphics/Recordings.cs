using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Orvane.Engine.UI;

/// <summary>
/// The recorded drawings of vector pictures, kept on disk between launches: reading one back takes a small fraction of
/// the time and garbage of parsing its SVG. A file is named after the SVG that it was recorded from, so a changed
/// picture is parsed again. A file that cannot be read is parsed again and written over. Like all that the game
/// keeps, they are written whole and only their owner can read them.
/// </summary>
public static class Recordings
{
    const string Extension = ".skp";

    /// <summary>None keeps nothing. Set it before any picture is drawn.</summary>
    public static string? Folder { get; set; }

    /// <summary>The drawing, and the name of its recording if one is on the disk.</summary>
    internal static (SKPicture Drawing, string? Recording) Of(string svg, Func<string, SKPicture> parse)
    {
        if (Folder is not { } folder)
            return (parse(svg), null);
        var name = NameOf(svg);
        var path = Path.Combine(folder, name + Extension);
        if (Read(path) is { } recorded)
            return (recorded, name);
        var parsed = parse(svg);
        return (parsed, Keep(path, parsed) ? name : null);
    }

    /// <summary>A drawing read back from the recording of that name, if it is still there and whole.</summary>
    internal static SKPicture? ReadBack(string recording) =>
        Folder is { } folder ? Read(Path.Combine(folder, recording + Extension)) : null;

    static SKPicture? Read(string path)
    {
        try
        {
            return File.Exists(path) ? SKPicture.Deserialize(File.ReadAllBytes(path)) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    static bool Keep(string path, SKPicture picture)
    {
        try
        {
            using var data = picture.Serialize();
            AtomicFile.Write(path, data.AsSpan());
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Drawn all the same, and held; the next launch parses it again.
            return false;
        }
    }

    internal static string PathOf(string folder, string svg) => Path.Combine(folder, NameOf(svg) + Extension);

    static string NameOf(string svg) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(svg)), 0, 16);
}
