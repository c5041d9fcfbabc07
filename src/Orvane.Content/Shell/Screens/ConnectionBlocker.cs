using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

/// <summary>Keeps the player's hands off a screen while its request is under way.</summary>
public static class ConnectionBlocker
{
    /// <summary>A quick answer shows nothing; a slow one shows the screen dimmed under a turning cog.</summary>
    const float SecondsBeforeShowing = 0.5f;

    public static GameScreen Build()
    {
        var catcher = Ui.Block(Theme.Ink.WithAlpha(0)).Named("Blocker").Inset();
        catcher.BlocksPointer = true;
        var veil = Ui.Group(Ui.Dimmer(0.45f), Ui.Spinner().Anchored(Anchor.Center))
            .Inset()
            .FadingIn(SecondsBeforeShowing);
        var screen = Ui.Screen("Connection blocker", catcher, veil);
        return screen.Add(new GameScreen { _root = screen.Root });
    }
}
