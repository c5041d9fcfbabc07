using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Game.Tests.Run;

/// <summary>A real run on bare floor, with the pieces of a trick on it.</summary>
public abstract class TrickBench : IDisposable
{
    protected GameDriver Game { get; } = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 3 });

    protected Vector3 RunnerAt => Game.Runner._rb.Position;

    /// <summary>How far the runner is into the first segment after the starting line.</summary>
    protected float Lines => (RunnerAt.Z - Laid.StartZ) / Track.LineLength;

    Segment Laid { get; set; } = null!;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="rows">The lines that are not bare, by their number from the entrance.</param>
    protected void Start(Func<SegmentDrawing, SegmentDrawing> put, params (int Line, string Cells)[] rows)
    {
        var lines = Enumerable.Repeat(". . .", 90).ToArray();
        foreach (var (line, cells) in rows)
            lines[line] = cells;
        Game.StartRun(FixtureLevels.Level("Trick", () => put(Track.Draw("Trick", string.Join('\n', lines.Reverse())))));
        Laid = Game.Get<LevelGenerator>().Track[1];
    }

    protected void RunTo(float line) =>
        Game.WaitUntil(() => Lines >= line || Game.Runner.IsDead, seconds: 40, what: $"line {line}");

    protected void ShiftOrigin() => Game.Do(Game.Get<LevelGenerator>().ShiftOrigin);

    protected void KeepAlive() => Game.Runner._isInvincible = true;

    protected void DieAndRevive()
    {
        Game.Do(Game.Runner.Death);
        Game.WaitFor(GameStates.ReviveAsk);
        Game.Tap("Revive");
        Game.WaitFor(GameStates.Running);
    }

    protected static Func<int> Count(GameEvent raised)
    {
        var count = 0;
        raised.Subscribe(() => count++);
        return () => count;
    }
}
