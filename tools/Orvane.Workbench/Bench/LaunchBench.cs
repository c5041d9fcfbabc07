using System.Diagnostics;

namespace Orvane.Workbench.Bench;

/// <summary>Starts the real program twice on one new data folder, with a <see cref="Visitor"/> at its controls.</summary>
internal static class LaunchBench
{
    const double Megabyte = 1 << 20;

    public static Measurement Measurement { get; } = new(["launch_first_s", "launch_warm_s", "peak_rss_mb"], Take);

    static double[] Take()
    {
        var folder = Directory.CreateTempSubdirectory("orvane-bench");
        try
        {
            var (first, later) = (Launch(folder.FullName, Visit.First), Launch(folder.FullName, Visit.Later));
            return [first.Seconds, later.Seconds, Math.Max(first.PeakBytes, later.PeakBytes) / Megabyte];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static (double Seconds, long PeakBytes) Launch(string folder, Visit visit)
    {
        var workbench = typeof(LaunchBench).Assembly.Location;
        string[] arguments =
        [
            "exec",
            "--depsfile",
            Path.ChangeExtension(workbench, "deps.json"),
            typeof(Desktop.Program).Assembly.Location,
            "--data",
            folder,
        ];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_STARTUP_HOOKS"] = workbench, [Visitor.VisitVariable] = visit.ToString() },
        };

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        var (seconds, peakBytes) = (0.0, 0L);
        while (game.StandardOutput.ReadLine() is { } line)
            if (line == Visitor.Arrived)
                seconds = clock.Elapsed.TotalSeconds;
            else if (line.StartsWith(Visitor.PeakBytes))
                peakBytes = long.Parse(line[Visitor.PeakBytes.Length..]);
        game.WaitForExit();
        return game.ExitCode == 0 && peakBytes > 0
            ? (seconds, peakBytes)
            : throw new InvalidOperationException($"The game ended early, with the code {game.ExitCode}.");
    }
}
