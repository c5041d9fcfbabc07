/*
 * Runs a short level with three protein tubs in the middle lane, once as an event run and once as
 * a normal one, and follows them from display to reward. The first stop, at 30, comes while the
 * tubs are still ahead, the second, at 80, after the runner has gone through them. Visibility, the
 * recorded collects, the counter's text and the gain events must then agree.
 */
using Orvane.Content.Run;
using Orvane.Content.Run.Events;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.UI;

namespace Orvane.Game.Tests.Run;

public sealed class EventPickupTests
{
    /// <summary>Three tubs in the middle lane, where a runner left alone goes through them.</summary>
    static Segment Tubs() =>
        Track
            .Draw("Tubs", ". . .\n. . .\n. 1 .\n. . .\n. 1 .\n. . .\n. 1 .\n. . .\n. . .\n. . .")
            .Put('1', EventPickups.ProteinTub(PerkArt.Flask));

    [Theory]
    [InlineData(true, RunType.MemeRun, 3, 15)]
    [InlineData(false, RunType.Normal, 0, 0)]
    public void Tubs_show_only_in_the_protein_runs_and_count_as_collects_only_in_an_event_run(
        bool isEventRun,
        RunType runType,
        int shown,
        int counted
    )
    {
        using var game = GameDriver.Boot();
        // Set before the run starts; at 5 points a tub, the three tubs make the 15 that the case
        // expects.
        if (isEventRun)
            (game.Manager.IsEventRunActive, game.Manager.XpPerEventAction) = (true, 5);
        game.Manager.CurrentRunType = runType;
        game.StartRun(FixtureLevels.Level("Tubs", Tubs));
        // Each tub's points rise over Vorgath as they are earned.
        var gains = new List<(int Earned, bool Shown)>();
        // Whether the text shows is asked inside the handler, at the moment of the gain, since it
        // may be gone by the end of the run.
        World.Find<RunningUI>()!._onEventXPGained += (earned, _) => gains.Add((earned, game.Shows($"+{earned} XP")));
        game.RunTo(30);

        var tubs = World.FindAll<PickableItem>();
        Assert.Equal(shown, tubs.Count(tub => tub._pickableType[0].Visible.IsActiveInHierarchy));
        game.RunTo(80);

        // A missing "collect" entry, or one of another type, fails the pattern and counts as 0,
        // which is what the normal run expects.
        var collects =
            game.Manager.RunProgress is Orvane.Data.Payload.Progress progress
            && progress.actions.GetValueOrDefault("collect") is Dictionary<string, int> counts
                ? counts.GetValueOrDefault("collect_protein_powder")
                : 0;
        // The recorded count is in points, not tubs: 15 for three tubs.
        Assert.Equal(counted, collects);
        Assert.All(tubs, tub => Assert.False(tub._pickableType[0].Visible.IsActiveInHierarchy));

        // The event counter shows what the tubs earn, which the server takes from the collects alone.
        game.Run(0.5f);
        var counter = World.Find<RunningUI>()!._eventXPText;
        Assert.Equal(isEventRun, counter.Object.IsActiveInHierarchy);
        if (isEventRun)
            Assert.Equal((counted.ToString(), 0), (counter.Text, game.Manager.RunProgress.EventXP));
        Assert.Equal(Enumerable.Repeat((5, true), isEventRun ? shown : 0), gains);
    }
}
