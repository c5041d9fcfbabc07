/*
 * Runs the measurements that hold a wanted figure and prints a name and a value for each of those
 * figures. One experiment can give several at once, so Run picks whole measurements, takes each
 * picked one once and leaves out the values not asked for. An unknown name stops the command
 * before anything is measured.
 */
namespace Orvane.Workbench.Bench;

internal static class BenchCommand
{
    /// <summary>The run with no window comes first: it must meet a process in which nothing has been made yet.</summary>
    static readonly Measurement[] Measurements =
    [
        SimulationBench.Measurement,
        RunAgainBench.Measurement,
        FrameBench.At("Low"),
        FrameBench.At("High"),
        LairBench.Measurement,
        VaultBench.Measurement,
        PackBench.Measurement,
        LaunchBench.Measurement,
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below Measurements, which it
    /// reads, and above Command, whose help text lists it.
    /// </summary>
    static readonly string[] Figures = [.. Measurements.SelectMany(each => each.Figures)];

    public static Command Command { get; } =
        new(
            "bench",
            "Measures the game's speed and memory, and prints one line for each figure.",
            $"""
            [NAME...]

            Without a name, all figures are measured. docs/performance.md explains them:
              {string.Join("\n  ", Figures)}
            """,
            Run
        );

    static int Run(Arguments arguments)
    {
        var wanted = arguments.Rest() is [_, ..] names ? names : Figures;
        if (wanted.Except(Figures).FirstOrDefault() is { } unknown)
            throw new UsageException($"There is no figure called {unknown}.");

        // Results come in the order of Measurements, whatever order the names were typed in.
        foreach (var measurement in Measurements.Where(each => each.Figures.Any(wanted.Contains)))
        foreach (var (name, value) in measurement.Figures.Zip(measurement.Take()))
            if (wanted.Contains(name))
                Console.WriteLine($"{name} {value:0.##}");
        return 0;
    }
}
