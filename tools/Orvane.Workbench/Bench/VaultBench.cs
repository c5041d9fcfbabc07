using System.Diagnostics;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Bench;

/// <summary>
/// The vault of a collector, its two tabs tapped in turn, each listing given a second to fill. The first listing of
/// the incomplete items also makes their pictures.
/// </summary>
internal static class VaultBench
{
    const int Switches = 12;
    const int FramesPerListing = BenchRun.FramesPerSecond;

    /// <summary>The menu's and the lair's own pictures are made in their first seconds.</summary>
    const float SecondsToSettle = 20;

    /// <summary>A player takes a moment to tap the lair's button.</summary>
    const float SecondsInMenu = 3;

    public static Measurement Measurement { get; } =
        new(["vault_first_tab_ms", "vault_tab_worst_ms", "vault_tab_p99_ms"], Take);

    static double[] Take()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        game.Run(SecondsInMenu);
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        game.Tap("duskspire_view_vault");
        game.Run(SecondsToSettle);
        var vault = lair._itemCollectionController!;
        var (first, later) = (0.0, new List<double>());
        for (var turn = 0; turn < Switches; turn++)
        for (var frame = 0; frame < FramesPerListing; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            // A tap on a tab lists its tiles within the frame that takes it.
            if (frame == 0)
                game.Do(
                    turn % 2 == 0
                        ? vault.PopulateItemCollectionIncompleteItems
                        : vault.PopulateItemCollectionCompleteItems
                );
            game.Step();
            var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (turn == 0)
                first = Math.Max(first, milliseconds);
            else
                later.Add(milliseconds);
        }
        later.Sort();
        return [first, later[^1], later[later.Count * 99 / 100]];
    }
}
