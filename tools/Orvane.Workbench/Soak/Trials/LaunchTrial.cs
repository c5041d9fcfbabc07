using Orvane.Data;
using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>
/// Launches the real program many times in a row, each time for a run to its results, now and then coins bought at the
/// shop, and a random amount of play, and ends it by a quit or a kill: every balance that the server had confirmed is
/// still there, at least, after the next launch.
/// </summary>
internal sealed class LaunchTrial(Installation installed, Random chance)
{
    const float LongestPlay = 20;
    const int LaunchesPerPurchase = 4;

    /// <summary>The cheapest coins of the shop, paid for at the checkout, with the rewards put away and the shop closed.</summary>
    static readonly Landmark[] CoinsBought = ["Shop", .. KillTrial.CoinsBought, "common_continue", "Close"];

    /// <summary>Packs are opened, and so used up, at the next launch's first menu.</summary>
    const string PackPrefix = "vorgpack_";

    Dictionary<string, long> _confirmed = [];
    RehearsedClick[]? _purchase;
    long _runs;
    int _kills;
    int _purchases;

    public static string Run(int seed, int count, Findings findings)
    {
        using var installed = new Installation();
        var trial = new LaunchTrial(installed, new Random(seed));
        for (var launch = 0; launch < count; launch++)
            findings.Watch($"seed {seed}, launch {launch + 1}", () => trial.LaunchAndEnd(isFirst: launch == 0));
        return $"{count} launches, {trial._kills} of them ended by a kill and the others by a quit; "
            + $"{trial._purchases} purchases; {installed.GlancesAtWork} glances at a run or a piece; {trial._runs} runs and {trial._confirmed.Count} balances kept: {Describe(trial._confirmed)}";
    }

    /// <param name="isFirst">The first launch is the tutorial's, whose menu offers only the first run.</param>
    void LaunchAndEnd(bool isFirst)
    {
        _purchase ??= installed.Rehearse(TestPlayer.Returning, CoinsBought, _ => { }, _ => { });
        var (game, ended) = (installed.Launch(), "quit");
        using (game)
        {
            installed.Reach(game, Installation.Menu);
            installed.Reach(game, Installation.Results);
            if (!isFirst && chance.OneIn(LaunchesPerPurchase))
            {
                installed.Reach(game, Installation.Menu);
                installed.Follow(game, _purchase);
                _purchases++;
            }
            installed.Play(game, TimeSpan.FromSeconds(chance.UpTo(LongestPlay)));
            if (game.HasExited)
                throw new GameDriverException($"The program ended by itself: {game.WaitForExit().Errors}");
            if (chance.OneIn(2))
            {
                (_kills, ended) = (_kills + 1, "killed");
                game.Kill();
            }
            else if (game.Quit() is { Code: not 0 } quit)
                throw new GameDriverException($"The program quit with {quit.Code}: {quit.Errors}");
        }
        Audit(_runs + installed.RunsFinished);
        var coins = _confirmed.GetValueOrDefault(Currencies.Vaduvazid.ToServerID());
        Console.WriteLine($"  {ended}; the server holds {_runs} runs and {coins} coins");
    }

    /// <summary>Each balance is at least what it was at the end of the launch before, and the runs seen are kept.</summary>
    void Audit(long leastRuns)
    {
        var accounts = installed.Accounts();
        if (accounts.Count != 1)
            throw new GameDriverException($"The server holds {accounts.Count} accounts of one player.");
        var (player, before) = (accounts[0], _confirmed);
        var now = Balances(player);
        var lost = before.Where(each => now.GetValueOrDefault(each.Key) < each.Value).ToList();
        (_confirmed, _runs) = (now, player.Progress.Runs);
        if (lost.Count > 0 || player.Progress.Runs < leastRuns)
            throw new GameDriverException(
                $"Of {leastRuns} runs and {Describe(lost.ToDictionary())}, {player.Progress.Runs} runs and "
                    + $"{Describe(lost.ToDictionary(each => each.Key, each => now.GetValueOrDefault(each.Key)))} are left."
            );
    }

    static Dictionary<string, long> Balances(PlayerSnapshot player) =>
        player
            .Wallet.Concat(player.Inventory.Where(item => !item.Key.StartsWith(PackPrefix)))
            .ToDictionary(each => each.Key, each => each.Value);

    static string Describe(Dictionary<string, long> balances) =>
        string.Join(", ", balances.OrderBy(each => each.Key).Select(each => $"{each.Value} {each.Key}"));
}
