using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

/// <summary>Keeps the player's hands off a screen while its request is under way.</summary>
public static class ConnectionBlocker
{
    /// <summary>A quick answer shows nothing; a slow one dims the screen under a turning cog.</summary>
    const float SecondsBeforeShowing = 0.5f;

    public static GameScreen Build()
    {
        var screen = Ui.Screen(
            "Connection blocker",
            Ui.Dimmer().Object.FadingIn(SecondsBeforeShowing),
            Ui.Well(Ui.Spinner(150).Anchored(Anchor.Center))
                .Sized(230, 230)
                .Anchored(Anchor.Center)
                .FadingIn(SecondsBeforeShowing)
        );
        return screen.Add(new GameScreen { _root = screen.Root });
    }
}
