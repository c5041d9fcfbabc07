using Orvane.Content.Run;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;

namespace Orvane.Game.Tests.RunUI;

public class RunEndCardTests
{
    /// <summary>
    /// A crash in a run that has no revive says over the fall, for long enough to read, what happened, why the run is
    /// over and what comes next, and the results say the same; a crash that is offered its revive leaves the saying to
    /// the offer. The training run is told as such even where the server went away during it.
    /// </summary>
    [Theory]
    [InlineData("tutorial", "en", "Crash!", "Training ends at the first crash", "Next: count the loot, then on")]
    [InlineData("tutorial", "es", "¡Choque!", "La práctica acaba al primer choque", "Ahora: a contar el botín, y")]
    [InlineData("trial", "en", "Crash!", "Pinzak's trial ends at the first crash", "Next: count the loot.")]
    [InlineData(
        "tutorial offline",
        "en",
        "Crash!",
        "Training ends at the first crash",
        "Next: count the loot, then on"
    )]
    [InlineData("ordinary", "en", null, null, null)]
    public void A_crash_without_a_revive_is_told_over_the_fall(
        string run,
        string language,
        string? heading,
        string? why,
        string? next
    )
    {
        var player = TestPlayer.Returning with { ReviveTokens = 3 };
        using var game = GameDriver.Boot(
            run.StartsWith("tutorial") ? player with { TutorialStep = FTUEStep.None, Runs = 0 } : player
        );
        Localization.Selected = new(language);
        if (run == "trial")
            game.Do(() => RunEvents.PerkUnlocked.Raise(Cast.VillainOf(PerkTypes.CoinMagnet)));
        game.StartRun(FixtureLevels.Clear);
        game.Run(3);
        if (run.EndsWith("offline"))
        {
            // Held where he is while the server goes, short of the training's first lesson.
            game.AllowError("cannot be reached");
            game.Do(() => game.Manager.SetPauseGame(true));
            game.Network.Cut();
            game.WaitUntil(() => game.Manager.IsNakamaServerAvailable == false, seconds: 90);
            game.Do(() => game.Manager.SetPauseGame(false));
        }
        game.Do(game.Runner.Death);
        var card = World.Find<RunEndCard>()!;

        if (heading is null)
        {
            game.WaitFor(GameStates.ReviveAsk);
            Assert.False(card._card.IsActiveInHierarchy);
            return;
        }
        game.WaitFor(GameStates.GameOver);
        var over = GameTime.UnscaledNow;
        game.Run(0.5f);
        Assert.True(card._card.IsActiveInHierarchy);
        Assert.Equal(heading, card._heading.Text);
        foreach (var (label, words) in new[] { (card._why, why!), (card._next, next!) })
        {
            Assert.StartsWith(words, label.Text);
            Assert.False(label.Overflows, $"\"{label.Text}\" does not fit.");
        }
        game.WaitFor(GameStates.ResultScreen);
        Assert.True(GameTime.UnscaledNow - over >= 3, $"The results came {GameTime.UnscaledNow - over:0.0} s after.");
        var note =
            run == "trial"
                ? new LocalizedString("results_no_revive_trial").Get("Pinzak")
                : new LocalizedString("results_no_revive_tutorial").Get();
        Assert.True(game.Shows(note), $"The results do not say \"{note}\".");
    }
}
