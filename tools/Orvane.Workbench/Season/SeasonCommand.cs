/*
 * Runs the season command: Run turns the arguments into a SeasonPlan, and Play checks the
 * catalogue, plays the plan, writes the report and gives the exit code. The catalogue is checked
 * before anything is played, so one that is already a dead end costs no simulation, but leaves no
 * report either.
 */
using System.Diagnostics;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Workbench.Season;

internal static class SeasonCommand
{
    /// <summary>
    /// The help text below repeats this figure, so change both together.
    /// </summary>
    const float MinutesPerDay = 30;

    public static Command Command { get; } =
        new(
            "season",
            "Plays a new player's first weeks by autopilot, reports the economy's curves, and finds its dead ends.",
            """
            [OUTDIR] [OPTIONS]

            Writes season.md, economy.png and progress.png into OUTDIR (default: season), and exits with 1 if the
            player can be stuck for good: a room, a pass step or an event out of reach, or a currency with no source.

              --days N      days to play (default: a whole season)
              --minutes N   minutes of runs a day (default 30)
              --seed N      where chance starts (default 1)
              --steer A,B   seconds for which each run is steered before the player errs (default 35,150)
              --catalog DIR a server catalogue folder in place of the shipped one; a lair.json in it replaces the lair
              --short       one day of three minutes, for a quick check
            """,
            Run
        );

    static int Run(Arguments arguments)
    {
        var isShort = arguments.Flag("--short");
        var catalog = arguments.Text("--catalog") is { } folder ? Read(folder) : null;
        // The catalogue must be read before this, as its season gives the default length. The
        // --short flag changes defaults only: with --days 3 it plays three days of three minutes.
        var days = (int?)arguments.Number("--days") ?? (isShort ? 1 : (catalog ?? Catalog.Shipped).Season.Days);
        var minutes = arguments.Number("--minutes") ?? (isShort ? 3 : MinutesPerDay);
        var seed = (int?)arguments.Number("--seed") ?? 1;
        // Taken only when exactly two numbers are given; otherwise the defaults apply, which
        // SeasonPlan and the help text repeat.
        var steer = arguments.Numbers("--steer") is [var shortest, var longest] ? (shortest, longest) : (35f, 150f);
        var output = arguments.Rest() is [var named] ? named : "season";
        var watch = Stopwatch.StartNew();
        var plan = new SeasonPlan(days, minutes, seed, catalog)
        {
            ShortestRun = steer.Item1,
            LongestRun = steer.Item2,
            Progress = day =>
                Console.WriteLine(
                    $"day {day.Day + 1}: {day.Runs} runs, {day.Coins} coins, {day.Dust} Dust, {day.Rooms} rooms, "
                        + $"{day.PassSteps} pass steps ({watch.Elapsed.TotalSeconds:F0} s)"
                ),
        };
        return Play(plan, output, Console.Out);
    }

    /// <returns>The exit code: 1 when there is a dead end.</returns>
    public static int Play(SeasonPlan plan, string folder, TextWriter log)
    {
        var watch = Stopwatch.StartNew();
        // The first day is not known until the season is played, so this check counts from day 0.
        // That day decides which missions come up, and so how much experience they can pay.
        var deadEnds = DeadEnds.InCatalogue(plan.Catalog ?? Catalog.Shipped);
        if (deadEnds.Count == 0)
        {
            var ledger = SeasonPlayer.Play(plan);
            // Replaces the earlier list rather than adding to it, because InSeason repeats the
            // catalogue's checks, now with the real first day.
            deadEnds = DeadEnds.InSeason(ledger, ledger.FirstDay);
            SeasonReport.Write(ledger, plan, deadEnds, folder);
            foreach (var line in SeasonReport.Goals(ledger, plan))
                log.WriteLine(line);
            log.WriteLine($"{ledger.Runs.Count} runs in {plan.Days} days; report in {Path.GetFullPath(folder)}.");
        }
        foreach (var deadEnd in deadEnds)
            log.WriteLine($"Dead end: {deadEnd}");
        log.WriteLine($"{deadEnds.Count} dead ends ({watch.Elapsed.TotalSeconds:F0} s).");
        return deadEnds.Count == 0 ? 0 : 1;
    }

    static Catalog Read(string folder)
    {
        var catalog = Catalog.Load(folder);
        var lair = Path.Combine(folder, "lair.json");
        // Swaps the lair alone in a copy of the catalogue; without the file, the catalogue is used
        // as loaded.
        return File.Exists(lair) ? catalog with { Lair = Wire.Read<LairCatalog>(File.ReadAllText(lair))! } : catalog;
    }
}
