using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Game.Tests;

/// <summary>Watches the reward icons in flight against words that they must not cover.</summary>
static class Flights
{
    /// <summary>
    /// Runs the game until the condition holds, failing as soon as an icon's middle is over one of the words, or an
    /// icon is cut by a side of the screen.
    /// </summary>
    public static void AssertFlyAround(GameDriver game, IReadOnlyList<Label> words, Func<bool> until)
    {
        var flights = game.Get<RewardTrailCoordinator>().Object;
        var seen = 0;
        game.WaitUntil(
            () =>
            {
                foreach (var icon in flights.GetAllInChildren<Image>())
                {
                    seen++;
                    var at = new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y);
                    var whole = icon.RectTransform.WorldRect;
                    Assert.True(
                        whole.X >= Canvas.Screen.X - 1 && whole.Max.X <= Canvas.Screen.Max.X + 1,
                        $"An icon at {whole} is cut by the side of the screen {Canvas.Screen}"
                    );
                    var covered = words.FirstOrDefault(word => Ink(word).Contains(at));
                    Assert.True(
                        covered is null,
                        $"An icon flies over \"{covered?.Text}\" at {at}, its words at {(covered is null ? default : Ink(covered))}, from {icon.Transform.Parent?.Object.Name}"
                    );
                }
                return until();
            },
            what: "the icons to land"
        );
        Assert.True(seen > 0);
    }

    /// <summary>Where a label's words are: as wide as they are, at its alignment's side of its rectangle.</summary>
    static Rect Ink(Label label)
    {
        var rect = label.RectTransform.WorldRect;
        var width = MathF.Min(label.PreferredWidth, rect.Width);
        return new Rect(rect.X + (rect.Width - width) * label.Alignment.X, rect.Y, width, rect.Height);
    }
}
