/*
 * Prints what the revive popup's counter shows from step to step while the frame length jumps at
 * random. It asserts nothing about the texts, so the output has to be read. Each seed repeats its
 * own sequence of lengths.
 */
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.UI;
using Xunit.Abstractions;

namespace Orvane.Game.Tests.Run;

public class ScratchCount(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Measure(int seed)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 5 });
        game.StartRun(Levels.Default);
        game.Run(2);
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        var popup = game.Get<UIRevivePopup>();
        var rng = new Random(seed);
        game.Tap("Revive");
        var seen = new List<string>();
        var label = popup._counterLabel;
        game.Stepping += () =>
        {
            // Gives lengths from 0.02 up to 0.72 seconds.
            game.FrameLength = (float)(0.02 + rng.NextDouble() * 0.7);
            // The popup is checked first, as it goes away during the wait. A dash stands for no
            // counter on show.
            var t = popup.IsAlive() && label.Object.IsActiveInHierarchy ? label.Text : "-";
            seen.Add(t + "/" + game.FrameLength.ToString("0.00"));
        };
        game.WaitFor(GameStates.Running);
        output.WriteLine($"{seed}: {string.Join(",", seen)}");
    }
}
