using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Content.Shell;

/// <summary>Keeps the player's hands off a screen while its request is under way.</summary>
public static class ConnectionBlocker
{
    /// <summary>
    /// A quick answer shows nothing; a slow one dims the screen under a turning cog. Nor does anything show while the
    /// blocker only holds a screen still, as the lair does while a bought room is presented.
    /// </summary>
    const float SecondsBeforeShowing = 0.5f;

    /// <summary>
    /// The cog stands above the middle of the screen, where screens keep their pictures, and not on the middle's
    /// button, whose words it would hide while that button's request is under way.
    /// </summary>
    public static Vector2 CogAnchor => new(0.5f, 0.7f);

    public static GameScreen Build()
    {
        var screen = Ui.Screen(
            "Connection blocker",
            Ui.Dimmer().Object,
            Ui.Well(Ui.Spinner(150).Anchored(Anchor.Center)).Sized(230, 230).Anchored(CogAnchor)
        );
        screen.Root.Add(
            new WaitingShade { _group = screen.Root.Add(new CanvasGroup()), _seconds = SecondsBeforeShowing }
        );
        return screen.Add(new GameScreen { _root = screen.Root });
    }
}
