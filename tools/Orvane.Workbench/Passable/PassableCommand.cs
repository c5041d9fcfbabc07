/*
 * Runs the chosen segments through SegmentTrial in their biomes, prints each failure and turns the
 * result into an exit code. Run picks the segments with Choose, then either tries them in this
 * process or starts copies of this program, each with a --share of the same names. A copy takes
 * the share branch, so it starts no processes itself, and reports back only through its exit code
 * and the console.
 */
using System.Diagnostics;
using Orvane.Content.Shell;
using Orvane.Testing;

namespace Orvane.Workbench.Passable;

internal static class PassableCommand
{
    /// <summary>A process of its own pays for its start only with about this many segments to run.</summary>
    const int SegmentsPerProcess = 12;

    /// <summary>
    /// The name is also passed to the child processes, so that Main leads each back to Run.
    /// </summary>
    public static Command Command { get; } =
        new(
            "passable",
            "Has the autopilot run every segment, and names those that it cannot pass.",
            """
            [NAME...] [OPTIONS]

            A name is that of a segment or of a level; without any, all are run. Each segment has all its places
            filled, and is entered from each lane, at the starting and at the top speed, in each biome, and an event's
            segments in the event's own biome too. Lanes count from the left and lines from the bottom of the drawing,
            both from 1.

              --share I,N   run only every Nth segment, from the Ith, in this process
            """,
            Run
        );

    static int Run(Arguments arguments)
    {
        var share = arguments.Numbers("--share");
        var names = arguments.Rest();
        var segments = Choose(names);
        // With --share 2,3 this process takes indexes 1, 4, 7 and so on. Shares cover each segment
        // once only while every process builds the list in the same order.
        if (share is [var first, var every])
            return Try(segments.Where((_, index) => index % every == first - 1)) ? 0 : 1;

        // With 16 processors, 100 segments give 8 processes; 23 give 1, which means staying in
        // this process.
        var processes = Math.Min(Environment.ProcessorCount, segments.Count / SegmentsPerProcess);
        var passed = processes > 1 ? TryInProcesses(names, processes) : Try(segments);
        Console.WriteLine(passed ? $"Segments run: {segments.Count}. All can be passed." : "Not all can be passed.");
        return passed ? 0 : 1;
    }

    static List<ShippedSegment> Choose(string[] names)
    {
        // Names all search this one list, so Distinct drops a segment that is asked for both by
        // its own name and by its level.
        var all = ShippedSegment.All();
        return names is [] ? all : [.. names.SelectMany(Named).Distinct()];

        List<ShippedSegment> Named(string name) =>
            all.FindAll(each => AreAlike(each.Name, name) || AreAlike(each.Level, name)) is [_, ..] found
                ? found
                : throw new UsageException(
                    $"No segment is called {name}, and the levels are "
                        + $"{string.Join(", ", all.Select(each => each.Level).Distinct())}."
                );
    }

    /// <summary>
    /// Compares only letters and digits, without case: "Ice-Cave 2" is like "icecave2".
    /// </summary>
    static bool AreAlike(string one, string other) =>
        one.ToLowerInvariant()
            .Where(char.IsLetterOrDigit)
            .SequenceEqual(other.ToLowerInvariant().Where(char.IsLetterOrDigit));

    /// <summary>
    /// Goes on after a failure, so that one run names them all.
    /// </summary>
    static bool Try(IEnumerable<ShippedSegment> segments)
    {
        var passed = true;
        foreach (var segment in segments)
        foreach (var failure in FailuresOf(segment))
        {
            Console.WriteLine($"{segment.Level}/{segment.Name} {failure}");
            passed = false;
        }
        return passed;
    }

    static List<string> FailuresOf(ShippedSegment segment)
    {
        try
        {
            // The query is lazy, and spreading it into the list here makes the trials run inside
            // the try. An exception from the driver thus becomes the segment's one reported
            // failure.
            return
            [
                .. from biome in BiomesOf(segment)
                from failure in new SegmentTrial(segment.Build, biome, segment.IsRidden).FindFailures()
                select $"in {biome}, {failure}",
            ];
        }
        catch (GameDriverException failure)
        {
            return [failure.Message];
        }
    }

    /// <summary>Every biome of the usual cycle, and an event's own as well for the segments of its level.</summary>
    static List<string> BiomesOf(ShippedSegment segment) =>
        [
            .. GameConfig.GameData._biomes,
            .. LiveEvents.ActiveEvents.Find(segment.Level) is null ? [] : new[] { segment.Level },
        ];

    /// <summary>A process holds one world, so only processes can run side by side.</summary>
    static bool TryInProcesses(string[] names, int count)
    {
        // Profile-guided compilation costs a short process a third of its time, and never earns it back.
        Environment.SetEnvironmentVariable("DOTNET_TieredPGO", "0");
        var program = typeof(PassableCommand).Assembly.Location;
        // ToList starts every process before the first wait, so they run side by side. For a count
        // of 3 the shares are 1,3 then 2,3 then 3,3.
        var processes = Enumerable
            .Range(1, count)
            .Select(share => Process.Start("dotnet", [program, Command.Name, "--share", $"{share},{count}", .. names]))
            .ToList();
        // ExitCode can be read only once a process has ended.
        processes.ForEach(process => process.WaitForExit());
        return processes.TrueForAll(process => process.ExitCode == 0);
    }
}
