/*
 * Runs the soak trials from the command line and turns what they find into the exit code. Run
 * reads the options, picks the trials by name or takes them all, and hands each to Try, one after
 * another. Try gives a trial its own Findings and returns their count, and Run adds these up. A
 * trial that has findings does not keep the next ones from running.
 */
using System.Diagnostics;

namespace Orvane.Workbench.Soak;

internal static class SoakCommand
{
    /// <summary>
    /// The errands reach only the kill trial, through its lambda, because every other Run takes
    /// just seed, count and findings. They are null when the option is absent. A Short of 0 leaves
    /// the trial out of a short soak.
    /// </summary>
    static Trial[] Trials(string[]? errands) =>
        [
            new("runs", GrowthTrial.Run, Full: 100, Short: 6),
            new("input", InputTrial.Run, Full: 100_000, Short: 3000),
            new("network", NetworkTrial.Run, Full: 100, Short: 5),
            new("kills", (seed, count, findings) => KillTrial.Run(seed, count, findings, errands), Full: 30, Short: 0),
            new("launches", LaunchTrial.Run, Full: 100, Short: 0),
            new("damage", DamageTrial.Run, Full: int.MaxValue, Short: 0),
        ];

    public static Command Command { get; } =
        new(
            "soak",
            "Wears the game out with long play, random input, a bad network, kills and damaged files.",
            """
            [TRIAL...] [OPTIONS]

            Without a name, all the trials are run. Their full counts are:

              runs      100 runs of every kind in one process, after which nothing may have kept growing
              input     100,000 random inputs at three frame rates, with no error and always a way to the menu
              network   100 runs with calls delayed, failed or left unanswered, with no hang and no coin paid twice
              kills     30 kills of the real program, which must come back with all confirmed progress
              launches  100 launches of the real program in a row, each after some play, keeping every balance
              damage    each file of the real program's data folder damaged in turn, after a quit and a kill

              --seed N    where chance starts; a finding names the seed that repeats it (default 1)
              --count N   in place of the full count; for damage, the most files of each folder, drawn by chance
              --short     a small count of each trial that needs no window
              --errands A,B   for kills, only the errands so named, as it prints them
            """,
            Run
        );

    static int Run(Arguments arguments)
    {
        var (seed, count) = ((int?)arguments.Number("--seed") ?? 1, (int?)arguments.Number("--count"));
        var isShort = arguments.Flag("--short");
        var trials = Trials(arguments.Text("--errands")?.Split(','));
        // Names are resolved before any trial starts, so a misspelt last name fails at once and
        // not after hours of play. A name given twice runs twice.
        var chosen = arguments.Rest() is [_, ..] names ? Array.ConvertAll(names, name => Named(trials, name)) : trials;

        // An explicit count wins over --short: with both, even a trial whose Short is 0 runs.
        var findings = chosen.Sum(trial => Try(trial, seed, count ?? (isShort ? trial.Short : trial.Full)));
        Console.WriteLine($"Findings: {findings}.");
        return findings == 0 ? 0 : 1;
    }

    static Trial Named(Trial[] trials, string name) =>
        Array.Find(trials, trial => trial.Name == name) ?? throw new UsageException($"There is no trial {name}.");

    static int Try(Trial trial, int seed, int count)
    {
        // A skipped trial prints no line and adds no findings.
        if (count <= 0)
            return 0;
        var (findings, watch) = (new Findings(trial.Name), Stopwatch.StartNew());
        var tried = trial.Run(seed, count, findings);
        Console.WriteLine($"{trial.Name}: {tried} (seed {seed}, {watch.Elapsed.TotalSeconds:F0} s)");
        return findings.Count;
    }

    /// <param name="Run">Takes the seed and the count, and says what it tried.</param>
    sealed record Trial(string Name, Func<int, int, Findings, string> Run, int Full, int Short);
}
