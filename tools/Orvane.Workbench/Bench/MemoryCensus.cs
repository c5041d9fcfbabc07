/*
 * Follows the process's resident memory through Linux's /proc files and describes its peak and its
 * present state as lines of text. Note compares the current size with the largest so far, and at a
 * new peak stores the size, the sight and a description made on the spot. Report gives that stored
 * peak first and then reads the current figures afresh, so the two parts can differ.
 */
using Orvane.Desktop.Graphics;

namespace Orvane.Workbench.Bench;

/// <summary>Where the process's memory is as the visitor leaves, and in which sight it was largest.</summary>
internal sealed class MemoryCensus
{
    const double Megabyte = 1 << 20;

    long _largest;
    string _largestIn = "";
    string _atLargest = "";

    /// <summary>Cheap enough for every frame: the resident size, from the kernel's short account.</summary>
    public void Note(string sight)
    {
        // In statm the second field is the resident size and the third the shared part of it, both
        // in pages. With pages of 4096 bytes, 25600 pages are 100 MB.
        var pages = File.ReadAllText("/proc/self/statm").Split(' ');
        var resident = long.Parse(pages[1]) * Environment.SystemPageSize;
        if (resident <= _largest)
            return;
        (_largest, _largestIn) = (resident, sight);
        // The peak passes in a frame or two, so what made it is taken then and not at the end.
        var shared = long.Parse(pages[2]) * Environment.SystemPageSize;
        _atLargest =
            $"  then: {(resident - shared) / Megabyte:0} MB not from files, the collector's heap {GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte:0} MB"
            + $" ({GC.GetTotalMemory(forceFullCollection: false) / Megabyte:0} in use), {TexturesOnTheCard()}";
    }

    static string TexturesOnTheCard()
    {
        // Each key is a kind of texture and its value how many of them are alive. A full chain of
        // mipmaps adds about a third, hence 4 / 3 against 3 / 3: one 1024 x 1024 texture at 4
        // bytes a pixel comes to 5592405 bytes with mipmaps, printed as 5.3 MB. The cast to long
        // comes first, so that the product is not worked out in an int.
        var textures = GpuTexture
            .Alive.Select(each =>
                (
                    each.Key,
                    each.Value,
                    Bytes: (long)each.Key.Width
                        * each.Key.Height
                        * (each.Key.IsCoverage ? 1 : 4)
                        * (each.Key.HasMipmaps ? 4 : 3)
                        / 3
                        * each.Value
                )
            )
            .OrderByDescending(each => each.Bytes)
            .ToList();
        return $"textures on the card {textures.Sum(each => each.Bytes) / Megabyte:0} MB in {textures.Sum(each => each.Value)}: "
            + string.Join(
                ", ",
                textures
                    .Take(12)
                    .Select(each =>
                        $"{each.Value} of {each.Key.Width} x {each.Key.Height}{(each.Key.HasMipmaps ? " with mipmaps" : "")}{(each.Key.IsCoverage ? " of coverage" : "")} {each.Bytes / Megabyte:0.0} MB"
                    )
            );
    }

    /// <summary>
    /// This is an iterator, so the figures are read while the caller enumerates, and read again if
    /// he does so twice.
    /// </summary>
    public IEnumerable<string> Report()
    {
        yield return $"Memory: largest {_largest / Megabyte:0} MB, in {_largestIn}";
        yield return _atLargest;
        // The header line has a colon too, but does not end in kB and is dropped. A line such as
        // "Rss: 2048 kB" becomes 2048 * 1024 = 2097152 bytes under the key Rss.
        var rollup = File.ReadAllLines("/proc/self/smaps_rollup")
            .Select(line => line.Split(':', 2))
            .Where(parts => parts.Length == 2 && parts[1].Trim().EndsWith(" kB"))
            .ToDictionary(parts => parts[0], parts => long.Parse(parts[1].Trim()[..^3]) * 1024);
        var (resident, anonymous) = (rollup["Rss"], rollup["Anonymous"]);
        yield return $"  resident {resident / Megabyte:0} MB: {anonymous / Megabyte:0} anonymous, {(resident - anonymous) / Megabyte:0} mapped from files";
        var heap = GC.GetGCMemoryInfo();
        yield return $"  the collector's heap {heap.HeapSizeBytes / Megabyte:0} MB, {heap.TotalCommittedBytes / Megabyte:0} committed";
        yield return $"  {TexturesOnTheCard()}";
    }
}
