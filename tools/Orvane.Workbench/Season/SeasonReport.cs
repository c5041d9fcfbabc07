/*
 * Turns the ledger of a played season into a Markdown report and two line plots, all written to
 * one folder. Write draws the plots, then has Markdown build the text section by section, saves it
 * and hands the same text back. Goals judges the season against its aims; Markdown lists its
 * sentences, and other code can call it without writing a report. The class keeps no state, so the
 * result rests on the ledger, the plan and the dead ends passed in. Days are counted from zero in
 * the ledger and from one in whatever is shown.
 */
using System.Text;

namespace Orvane.Workbench.Season;

/// <summary>The season in Markdown, with its curves beside it as pictures.</summary>
internal static class SeasonReport
{
    /// <summary>A room within these first days, and the free track within the season, are what the tuning aims at.</summary>
    public const int DaysToFirstRoom = 3;

    /// <summary>A new player's first runs, one by one: where their first Dust comes from.</summary>
    const int FirstRuns = 12;

    /// <summary>
    /// The folder may be new or hold an earlier report: season.md is replaced. The returned string
    /// is exactly what was written to that file, so a caller can print it without reading it back.
    /// </summary>
    public static string Write(Ledger ledger, SeasonPlan plan, IReadOnlyList<string> deadEnds, string folder)
    {
        // Comes first because the plots and the text are saved into this folder; it does nothing
        // if the folder exists.
        Directory.CreateDirectory(folder);
        new LinePlot("Coins, Dust and collector score after each run", "run")
            .Add("coins", ledger.Runs.Select(run => ((double)run.Number, (double)run.Coins)))
            .Add("Dust", ledger.Runs.Select(run => ((double)run.Number, (double)run.Dust)))
            .Add("collector score", ledger.Runs.Select(run => ((double)run.Number, (double)run.CollectorScore)))
            .Save(Path.Combine(folder, "economy.png"));
        // Adding 1.0 rather than 1 shifts the day to count from one and makes it a double, as the
        // plot's points need.
        new LinePlot("Rooms owned, items completed and pass steps claimed at each day's end", "day")
            .Add("rooms", ledger.Days.Select(day => (day.Day + 1.0, (double)day.Rooms)))
            .Add("items completed", ledger.Days.Select(day => (day.Day + 1.0, (double)day.ItemsComplete)))
            .Add("pass steps", ledger.Days.Select(day => (day.Day + 1.0, (double)day.PassSteps)))
            .Save(Path.Combine(folder, "progress.png"));

        var text = Markdown(ledger, plan, deadEnds);
        File.WriteAllText(Path.Combine(folder, "season.md"), text);
        return text;
    }

    /// <summary>
    /// Builds the text only and touches no disk. The sections are appended in reading order, so
    /// moving a block moves its section.
    /// </summary>
    static string Markdown(Ledger ledger, SeasonPlan plan, IReadOnlyList<string> deadEnds)
    {
        var catalog = ledger.Catalog;
        var report = new StringBuilder();
        var minutes = ledger.Runs.Sum(run => run.Seconds) / 60;
        report.AppendLine("# A season played by machine").AppendLine();
        report.AppendLine(
            $"{plan.Days} days of a {catalog.Season.Days}-day season, about {plan.MinutesPerDay:0.#} minutes of runs a day "
                + $"(seed {plan.Seed}): {ledger.Runs.Count} runs in {minutes:F0} minutes, no money spent."
        );
        // These links are bare file names, so they must match the names Write saves the plots
        // under, and the pictures must stay beside season.md.
        report.AppendLine().AppendLine("![Coins, Dust and collector score](economy.png)").AppendLine();
        report.AppendLine("![Rooms, items and pass steps](progress.png)").AppendLine();

        report.AppendLine("## Goals").AppendLine();
        foreach (var line in Goals(ledger, plan))
            report.AppendLine($"- {line}");

        report.AppendLine().AppendLine("## Milestones").AppendLine();
        report.AppendLine("| milestone | day | after runs |").AppendLine("|---|---|---|");
        foreach (var milestone in ledger.Milestones)
            report.AppendLine($"| {milestone.Name} | {milestone.Day + 1} | {milestone.Runs} |");

        report.AppendLine().AppendLine("## The first runs").AppendLine();
        report
            .AppendLine("| run | day | kind | seconds | metres | coins | Dust after |")
            .AppendLine("|---|---|---|---|---|---|---|");
        foreach (var run in ledger.Runs.Take(FirstRuns))
            report.AppendLine(
                $"| {run.Number} | {run.Day + 1} | {run.Kind} | {run.Seconds:F0} | {run.Distance} | {run.RunCoins} | {run.Dust} |"
            );

        report.AppendLine().AppendLine("## Days").AppendLine();
        report.AppendLine(
            "| day | runs | minutes | coins earned | coins | Dust | collector score | rooms | items complete | pass steps | gains | next room |"
        );
        report.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var day in ledger.Days)
        {
            var gains = ledger.Gains.Count(gain => gain.Day == day.Day);
            // A day with no entry counts as zero coins earned, which DaysAway words as out of
            // reach if coins are still missing.
            var earned = ledger.CoinsByDay.GetValueOrDefault(day.Day);
            // Rooms are bought in catalog order, so the number owned is also the index of the next
            // one: with 2 owned, index 2 is the third room, and an index past the end means all
            // are owned. For a room at 5000 with 3500 coins in hand and 600 earned that day, 1500
            // are short and 1500 / 600 = 2.5 rounds up to 3 days away. With 5200 coins the
            // shortfall is clamped to 0 and no wait is added.
            var next = catalog.Lair.Rooms.ElementAtOrDefault(day.Rooms) is { } room
                ? $"{room.Id}, {Math.Max(0, room.Cost - day.Coins)} short{DaysAway(room.Cost - day.Coins, earned)}"
                : "all owned";
            report.AppendLine(
                $"| {day.Day + 1} | {day.Runs} | {day.Minutes:F0} | {earned} | {day.Coins} | {day.Dust} | {day.CollectorScore} | "
                    + $"{day.Rooms} | {day.ItemsComplete} | {day.PassSteps} | {gains} | {next} |"
            );
        }

        // Without any event window the whole section is left out, heading included, rather than
        // showing an empty table.
        if (ledger.Events.Count > 0)
        {
            report.AppendLine().AppendLine("## Event windows").AppendLine();
            report.AppendLine("| window | paid runs | points | finished |").AppendLine("|---|---|---|---|");
            foreach (var (window, tally) in ledger.Events)
                report.AppendLine($"| {window} | {tally.Runs} | {tally.Points} | {(tally.Completed ? "yes" : "no")} |");
        }

        report.AppendLine().AppendLine("## Earned and spent").AppendLine();
        report.AppendLine("| currency | earned | spent |").AppendLine("|---|---|---|");
        foreach (var id in Currencies(ledger))
            report.AppendLine(
                $"| {id} | {ledger.Earned.GetValueOrDefault(id)} | {ledger.Spent.GetValueOrDefault(id)} |"
            );
        report
            .AppendLine()
            .AppendLine($"The free gift paid {ledger.GiftCoins} coins; {ledger.Packs} packs were opened.");

        report.AppendLine().AppendLine("## Dead ends").AppendLine();
        if (deadEnds.Count == 0)
            report.AppendLine("None.");
        foreach (var deadEnd in deadEnds)
            report.AppendLine($"- {deadEnd}");
        return report.ToString();
    }

    /// <summary>How many more days like this one the coins that are short would take.</summary>
    static string DaysAway(long missing, long perDay) =>
        missing <= 0 ? ""
        : perDay <= 0 ? ", out of reach at this pace"
        : $", {Math.Ceiling(missing / (double)perDay):0} days away";

    /// <summary>
    /// Ids with an underscore are dropped unless they end in "_token" or are the pass XP. Distinct
    /// is needed because an id both earned and spent appears in both key lists; ordinal sorting
    /// keeps the rows in the same order whatever the machine's culture.
    /// </summary>
    static IEnumerable<string> Currencies(Ledger ledger) =>
        ledger
            .Earned.Keys.Concat(ledger.Spent.Keys)
            .Where(id => !id.Contains('_') || id.EndsWith("_token", StringComparison.Ordinal) || id == Currency.PassXp)
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>How the season measured up to what the tuning aims at.</summary>
    public static IEnumerable<string> Goals(Ledger ledger, SeasonPlan plan)
    {
        // Milestones are looked up by their exact names, so renaming one where it is recorded
        // would make this report it as not reached.
        var room = ledger.Milestones.FirstOrDefault(each => each.Name == "first room bought");
        yield return room is null
            ? $"No room was bought in {plan.Days} days (aim: within {DaysToFirstRoom})."
            : $"The first room was bought on day {room.Day + 1} (aim: within {DaysToFirstRoom}).";
        var track = ledger.Milestones.FirstOrDefault(each => each.Name == "free track complete");
        var steps = ledger.Catalog.Season.Steps.Count;
        yield return track is null
            ? $"{ledger.PassStepsClaimed} of the free track's {steps} steps were claimed in {plan.Days} days "
                + $"(aim: all within {ledger.Catalog.Season.Days})."
            : $"The free track was complete on day {track.Day + 1} of {ledger.Catalog.Season.Days}.";
        // The prefix "room " does not match "first room bought", so that milestone is fetched
        // separately and put in front, keeping the purchases in the order of their days.
        var rooms = ledger.Milestones.Where(each => each.Name.StartsWith("room ", StringComparison.Ordinal)).ToList();
        if (ledger.Milestones.FirstOrDefault(each => each.Name == "first room bought") is { } first)
            rooms.Insert(0, first);
        if (rooms.Count > 0)
        {
            // The season's last day is appended so that the wait after the final room counts too,
            // and so that a single room still gives one pair to compare. Rooms on days 0, 2 and 9
            // of 14 give 0, 2, 9, 13, with waits of 2, 7 and 4; the longest is reported as 7 days,
            // days 3 to 10. The wait before the first room is not included.
            var ends = rooms.Select(each => each.Day).Append(ledger.Days.Count - 1).ToList();
            var gap = ends.Zip(ends.Skip(1), (from, to) => (From: from, To: to)).MaxBy(each => each.To - each.From);
            yield return $"{rooms.Count} rooms were bought; the longest wait for the next was {gap.To - gap.From} days "
                + $"(days {gap.From + 1} to {gap.To + 1}).";
        }
        // A day is quiet if no gain carries its number; the comparison uses the ledger's
        // zero-based day, and one is added only afterwards.
        var quiet = ledger
            .Days.Where(day => ledger.Gains.All(gain => gain.Day != day.Day))
            .Select(day => day.Day + 1)
            .ToList();
        yield return quiet.Count == 0
            ? "Every day brought something bought or claimed."
            : $"Days that brought nothing bought or claimed: {string.Join(", ", quiet)}.";
    }
}
