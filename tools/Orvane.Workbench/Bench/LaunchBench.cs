/*
 * Measures launches from outside, by starting the desktop program as a child process and reading
 * what the visitor in it prints. Take launches once on an empty folder, lets Collect enrich the
 * player that this launch left behind, and launches again on the same folder. Collect does so by
 * running the server on that folder and changing the holdings through its back office. The opening
 * and scrolling ratios come from the later launch, while the peak memory is the larger of the two.
 */
using System.Diagnostics;
using System.Globalization;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Workbench.Bench;

/// <summary>
/// Starts the real program twice on one new data folder, with a <see cref="Visitor"/> at its controls. Between the two,
/// the player comes to own most of the lair, its items, the wardrobe and much of the season pass.
/// </summary>
internal static class LaunchBench
{
    const double Megabyte = 1 << 20;

    public static Measurement Measurement { get; } =
        new(["launch_first_s", "launch_warm_s", "peak_rss_mb", "screen_open_ratio", "scroll_ratio"], Take);

    static double[] Take()
    {
        var folder = Directory.CreateTempSubdirectory("orvane-bench");
        try
        {
            // The order matters: Collect needs the player whom the first launch creates, and the
            // later launch shows what Collect gave him. Launch returns after its process has
            // exited, so the game no longer runs when Collect opens the folder.
            var first = Launch(folder.FullName, Visit.First);
            Collect(folder.FullName);
            var later = Launch(folder.FullName, Visit.Later);
            return
            [
                first.Seconds,
                later.Seconds,
                Math.Max(first.PeakBytes, later.PeakBytes) / Megabyte,
                later.Opening,
                later.Scrolling,
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Every room but the last, at levels from the first to the top, each item complete and the first of each room
    /// placed, every skin and prop.
    /// </summary>
    static void Collect(string folder)
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(folder, Desktop.Launch.HostedServices.ServerFolder),
        };
        using var server = OrvaneServer.StartAsync(options).GetAwaiter().GetResult();
        var office = server.BackOffice;
        // Single throws unless the folder holds exactly one player.
        var player = office.UserIds.Single();
        var rooms = LairCatalog.Shipped.Rooms.SkipLast(1).ToList();
        var pieces = Catalog.Shipped.LairRules.Rarities;
        // One dictionary takes all the counts: 1 for a room, a skin or a prop, and for a lair item
        // as many pieces as its rarity asks for.
        var items = rooms.ToDictionary(room => DuskspireItemsData.GetRoomInventoryId(room.Id), _ => 1L);
        foreach (var item in rooms.SelectMany(room => room.Items))
            items[item.Id] = pieces[item.Rarity].Pieces;
        var wardrobe = Wardrobe.SkinsAndProps;
        foreach (var id in wardrobe.SkinsById.Keys.Concat(wardrobe.PropsById.Keys))
            items[id] = 1;
        office.SetProgress(player, runs: 40, ftueStep: (int)FTUEStep.Done, highScore: 24000);
        office.SetHoldings(
            player,
            wallet: new()
            {
                [Currencies.Vaduvazid.ToServerID()] = 100_000,
                [Currencies.Dust.ToServerID()] = Sightseeing.DustNeeded,
            },
            items: items
        );
        foreach (var room in rooms)
            office.Place(player, room.Items[0].Id, room.Id, 1);
        // The rooms stand at every level, so that the lair shows what each level gathers in a den.
        foreach (var (room, floor) in rooms.Select((room, floor) => (room, floor)))
            office.SetLevel(player, DuskspireItemsData.GetRoomInventoryId(room.Id), 1 + floor % 10);
        office.GrantPremiumPass(player);
        // The count is halved in whole numbers, so an odd number of steps rounds down: of 25
        // steps, the XP of the first 12 is granted.
        var halfSeason = Catalog.Shipped.Season.Steps.Take(Catalog.Shipped.Season.Steps.Count / 2).Sum(step => step.Xp);
        office.Grant(player, new Reward { Currencies = { [Currencies.dere_rade_xp.ToServerID()] = halfSeason } });
    }

    static Launched Launch(string folder, Visit visit)
    {
        var workbench = typeof(LaunchBench).Assembly.Location;
        // The game's assembly is run with the workbench's deps.json, so that the workbench, which
        // is loaded into the same process, finds its own dependencies there.
        string[] arguments =
        [
            "exec",
            "--depsfile",
            Path.ChangeExtension(workbench, "deps.json"),
            typeof(Desktop.Program).Assembly.Location,
            "--data",
            folder,
        ];
        // The runtime loads the assembly named in DOTNET_STARTUP_HOOKS and calls its hook before
        // the program's Main, so the game needs no switch for being measured. The output is
        // redirected because the results come back as lines of text.
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_STARTUP_HOOKS"] = workbench, [Visitor.VisitVariable] = visit.ToString() },
        };

        // The clock starts before the process does, so Seconds includes the start of the runtime.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        var launched = new Launched();
        // ReadLine gives null once the output is closed, which ends the loop. Lines that match
        // nothing are still read, since a full pipe would block the game.
        while (game.StandardOutput.ReadLine() is { } line)
            if (line == Visitor.Arrived)
                launched = launched with { Seconds = clock.Elapsed.TotalSeconds };
            else if (line.StartsWith(Visitor.PeakBytes))
                launched = launched with { PeakBytes = long.Parse(line[Visitor.PeakBytes.Length..]) };
            else if (line.StartsWith(Visitor.OpeningRatio))
                launched = launched with { Opening = Number(line[Visitor.OpeningRatio.Length..]) };
            else if (line.StartsWith(Visitor.ScrollingRatio))
                launched = launched with { Scrolling = Number(line[Visitor.ScrollingRatio.Length..]) };
        game.WaitForExit();
        // An exit code of 0 is not enough: PeakBytes stays 0 until the visitor reports it, so a
        // launch without that report fails too.
        return game.ExitCode == 0 && launched.PeakBytes > 0
            ? launched
            : throw new InvalidOperationException($"The game ended early, with the code {game.ExitCode}.");

        // The visitor's numbers are read with a point as the decimal mark, whatever the machine's
        // language.
        static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
    }

    readonly record struct Launched(double Seconds, long PeakBytes, double Opening, double Scrolling);
}
