using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <summary>
/// Plays the same kinds of run for three laps in one game. The first lap fills the caches; whatever then grows in both
/// of the others is a leak.
/// </summary>
internal static class GrowthTrial
{
    const int Laps = 3;
    const float LongestRun = 30;

    static readonly string[] Totals =
    [
        Census.Objects,
        Census.Destroyed,
        Census.Subscribers,
        Census.Handles,
        Census.Heap,
    ];

    public static string Run(int seed, int count, Findings findings)
    {
        var tried = "did not finish";
        findings.Watch($"seed {seed}", () => tried = Play(seed, Math.Max(count, Laps), findings));
        return tried;
    }

    static string Play(int seed, int count, Findings findings)
    {
        var chance = new Random(seed);
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1000 });
        Rng.Seed(seed);
        var kinds = RunKind.All().OrderBy(_ => chance.Next()).Take(count / Laps).ToList();
        List<Dictionary<string, long>> laps = [];
        for (var lap = 0; lap < Laps; lap++)
        {
            for (var run = 0; run < (count + lap) / Laps; run++)
                PlayRun(game, kinds.ElementAtOrDefault(run), chance);
            laps.Add(CountInMenu(game));
        }

        var grown = laps[^1].Keys.Where(figure => KeepsGrowing(figure, laps, count / Laps));
        foreach (var figure in grown)
            findings.Add($"seed {seed}", $"These keep growing: {Course(figure)}.");
        return $"{count} runs ({string.Join(", ", kinds.Select(kind => kind.Name))}); "
            + $"after each of {Laps} laps, {string.Join(", ", Totals.Select(Course))}";

        string Course(string figure) =>
            $"{figure} {string.Join(" > ", laps.Select(lap => lap.GetValueOrDefault(figure)))}";
    }

    /// <param name="kind">Without one, the last run is followed by another from its results.</param>
    static void PlayRun(GameDriver game, RunKind? kind, Random chance)
    {
        if (kind is null)
        {
            game.Tap("results_run_again");
            game.WaitFor(GameStates.Running);
        }
        else
        {
            game.GoToMenu();
            kind.Prepare(game);
            game.StartRun();
        }
        using (var pilot = new Autopilot(game) { Revives = true })
        {
            game.Run(chance.UpTo(LongestRun));
            pilot.Steers = false;
            game.Run(chance.UpTo(LongestRun / 3));
        }
        game.GoOnUntil(() => game.CanTap("results_menu"), "the results");
    }

    static Dictionary<string, long> CountInMenu(GameDriver game)
    {
        // The track that waits behind the menu is to be the same at every count.
        Rng.Seed(0);
        game.GoToMenu();
        game.Run(5);
        game.GoToMenu();
        game.Settle();
        game.Network.ForgetRequests();
        game.States.Clear();
        return Census.Take();
    }

    static bool KeepsGrowing(string figure, List<Dictionary<string, long>> laps, int runsPerLap)
    {
        // The runtime's own heap and handles come and go; a leak of anything else leaves some behind in most runs.
        var noise = figure switch
        {
            Census.Heap => 4096,
            Census.Handles => 8,
            _ => Math.Max(1, runsPerLap / 4),
        };
        return laps.Zip(laps.Skip(1))
            .All(pair => pair.Second.GetValueOrDefault(figure) - pair.First.GetValueOrDefault(figure) > noise);
    }
}
