using System.Collections.Concurrent;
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

    static VectorSprite Load(string name)
    {
        using var reader = new StreamReader(typeof(Pictures).Assembly.GetManifestResourceStream(Resources[name])!);
        var svg = reader.ReadToEnd();
        return new VectorSprite(svg) { Name = name, Border = BorderOf(svg) };
    }

    static SliceBorder BorderOf(string svg) =>
        Slice().Match(svg) is { Success: true } match
        && match.Groups[1].Captures.Select(margin => int.Parse(margin.Value)).ToList()
            is [var left, var top, var right, var bottom]
            ? new SliceBorder(left, top, right, bottom)
            : default;

    [GeneratedRegex("""data-slice="(?:(\d+) ?)+["]""")]
    private static partial Regex Slice();
}
