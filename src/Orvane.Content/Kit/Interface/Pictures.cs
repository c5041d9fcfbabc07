using System.Collections.Concurrent;
using System.Text;
using System.Text.RegularExpressions;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// The SVG files of the Pictures folder, by names such as "icons/close". A file needs a view box in canvas units; with
/// <c>data-slice="left top right bottom"</c> on its root, those margins keep their size when it is stretched.
/// </summary>
public static partial class Pictures
{
    const string Folder = "Pictures/";
    const string Extension = ".svg";

    static readonly ConcurrentDictionary<string, VectorSprite> Loaded = [];

    /// <summary>Resource names keep the folder separator of the machine that built them.</summary>
    static readonly Dictionary<string, string> Resources = typeof(Pictures)
        .Assembly.GetManifestResourceNames()
        .Where(resource => resource.StartsWith(Folder, StringComparison.Ordinal))
        .ToDictionary(resource => resource[Folder.Length..^Extension.Length].Replace('\\', '/'));

    public static IEnumerable<string> Names => Resources.Keys.Order();

    public static bool Has(string name) => Resources.ContainsKey(name);

    /// <summary>A name without a file is logged as an error, and gives a question mark.</summary>
    public static VectorSprite Get(string name)
    {
        if (Has(name))
            return Loaded.GetOrAdd(name, Load);
        EngineLog.Error($"There is no picture \"{name}\".");
        return Get("kit/missing");
    }

    /// <summary>Reads every picture off the main thread, so that no screen stutters when it first opens.</summary>
    public static Task PreloadAsync() => Task.Run(() => Names.Select(Get).ToList().ForEach(sprite => sprite.Prepare()));

    /// <summary>
    /// Only the root element is read, for the view box and the slice; the rest only should the drawing's recording be
    /// missing. Reading every file whole touched all of the megabytes of pictures in the assembly, and kept them resident.
    /// </summary>
    static VectorSprite Load(string name)
    {
        var root = RootOf(name);
        return new VectorSprite(root, () => Read(name)) { Name = name, Border = BorderOf(root) };
    }

    static string Read(string name)
    {
        using var reader = Open(name);
        return reader.ReadToEnd();
    }

    static string RootOf(string name)
    {
        using var reader = Open(name);
        var root = new StringBuilder();
        for (var next = reader.Read(); next >= 0; next = reader.Read())
            if (root.Append((char)next) is [.., '>'])
                break;
        return root.ToString();
    }

    /// <summary>A small buffer, so that reading the root touches little more of the assembly.</summary>
    static StreamReader Open(string name) =>
        new(typeof(Pictures).Assembly.GetManifestResourceStream(Resources[name])!, bufferSize: 256);

    static SliceBorder BorderOf(string svg) =>
        Slice().Match(svg) is { Success: true } match
        && match.Groups[1].Captures.Select(margin => int.Parse(margin.Value)).ToList()
            is [var left, var top, var right, var bottom]
            ? new SliceBorder(left, top, right, bottom)
            : default;

    [GeneratedRegex("""data-slice="(?:(\d+) ?)+["]""")]
    private static partial Regex Slice();
}
