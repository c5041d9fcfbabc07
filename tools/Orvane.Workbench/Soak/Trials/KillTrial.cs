using Orvane.Data;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>Kills the real program while it starts and while it is played, from its very first launch on.</summary>
internal sealed partial class KillTrial(Installation installed, Random chance)
{
    const int KillsBeforeFirstMenu = 3;
    const float LongestStart = 4;

    /// <summary>
    /// A kill comes up to so many seconds after the first of these in sight. The end of a run writes the most. A run
    /// that offers no revive, such as the tutorial's first, is killed at its results instead.
    /// </summary>
    static readonly (string[] Sights, float Seconds)[] Moments =
    [
        ([Installation.Menu], 2),
        ([Installation.Menu], 12),
        ([Installation.Revive, Installation.Results], 1),
        ([Installation.Results], 2),
    ];

    /// <summary>The runs that the server holds for certain: those it held before, and those whose results were shown.</summary>
    long _confirmedRuns;
    long _coins;
    int _whileStarting;

    /// <param name="only">The names of the errands to run, or null for all of them.</param>
    public static string Run(int seed, int count, Findings findings, string[]? only)
    {
        var errands = only is null ? Errands : Array.ConvertAll(only, ErrandNamed);
        using var installed = new Installation();
        var trial = new KillTrial(installed, new Random(seed));
        for (var kill = 0; kill < count; kill++)
            findings.Watch($"seed {seed}, kill {kill + 1}", () => trial.LaunchAndKill(kill < KillsBeforeFirstMenu));
        findings.Watch($"seed {seed}, last launch", trial.LaunchOnceMore);

        var (rehearsed, prepared) = (0, findings.Watch($"seed {seed}, the errands' folder", trial.PrepareErrands));
        foreach (var errand in prepared ? errands : [])
        {
            if (
                findings.Watch($"seed {seed}, the rehearsal of {errand.Name}", () => trial.Rehearse(errand))
                is not { } way
            )
                continue;
            rehearsed++;
            foreach (var (kill, wait) in LongestWaitsForKill.Index())
                findings.Watch($"seed {seed}, {errand.Name}, kill {kill + 1}", () =>
                {
                    while (!trial.KillDuring(errand, way.Clicks, way.Once, wait))
                        way = trial.Rehearse(errand);
                });
        }
        return $"{count} kills, {trial._whileStarting} of them during start-up; "
            + $"{trial._confirmedRuns} runs and {trial._coins} coins kept; "
            + $"{trial._errandsDone + trial._errandsUndone} kills during {rehearsed} errands, "
            + $"after which {trial._errandsDone} were done once and {trial._errandsUndone} not at all";
    }

    void LaunchAndKill(bool isEarly)
    {
        using var game = installed.Launch();
        if (isEarly || chance.OneIn(4))
        {
            _whileStarting++;
            Play(game, chance.UpTo(LongestStart));
        }
        else if (chance.Pick(Moments) is var moment && installed.Reach(game, moment.Sights))
            Play(game, chance.UpTo(moment.Seconds));
        Kill(game);
        Console.WriteLine($"  killed; the server holds {_confirmedRuns} runs and {_coins} coins");
    }

    void LaunchOnceMore()
    {
        using var game = installed.Launch();
        installed.Reach(game, Installation.Menu);
        Kill(game);
    }

    void Play(GameProcess game, float seconds) => installed.Play(game, TimeSpan.FromSeconds(seconds));

    void Kill(GameProcess game)
    {
        if (game.HasExited)
            throw new GameDriverException($"The program ended by itself: {game.WaitForExit().Errors}");
        game.Kill();
        Audit(_confirmedRuns + installed.RunsFinished);
    }

    void Audit(long leastRuns)
    {
        var (accounts, leastCoins) = (installed.Accounts(), _coins);
        _confirmedRuns = accounts.FirstOrDefault()?.Progress.Runs ?? 0;
        _coins = accounts.FirstOrDefault()?.Wallet.GetValueOrDefault(Currencies.Vaduvazid.ToServerID()) ?? 0;
        if (accounts.Count > 1)
            throw new GameDriverException("The player has been replaced by a new one.");
        if (_confirmedRuns < leastRuns || _coins < leastCoins)
            throw new GameDriverException(
                $"Of {leastRuns} runs and {leastCoins} coins, {_confirmedRuns} and {_coins} are left."
            );
    }
}
