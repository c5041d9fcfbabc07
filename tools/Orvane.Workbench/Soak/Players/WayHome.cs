using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <summary>A player who wants to get back to the menu from wherever the game is, and has only a player's means.</summary>
internal static class WayHome
{
    const float SecondsBetweenTries = 0.3f;
    const float Patience = 180;

    /// <summary>The controls that close something or lead onward, the most wanted first, beside the screens' ways back.</summary>
    static readonly string[] Onward =
    [
        "tip_close",
        "ad_collect",
        "common_continue",
        "common_ok",
        "consent_agree",
        "notifications_no",
        "login_guest",
        "download_start",
        "rate_decline",
        "no_internet_quit",
        "Close",
        "Action",
        "Age",
        "Continue",
        "Perk 2",
        "Perk 1",
        "Comic",
        "revive_decline",
        "results_menu",
        "menu_offline",
        // The tutorial may hold the menu until the player has gone into the lair, whose lessons lead back out.
        "Duskspire",
    ];

    static readonly Key[] Moves = [Key.Left, Key.Up, Key.Right, Key.Down, Key.Space];

    /// <summary>The menu's button that starts the next run, if it is within reach.</summary>
    public static string? PlayButton(this GameDriver game) =>
        game.State == GameStates.MainMenu ? Array.Find(["Play", "menu_hero_run"], game.CanTap) : null;

    public static void GoToMenu(this GameDriver game)
    {
        game.GoOnUntil(() => game.PlayButton() is not null, "the menu");
        if (GameTime.Scale != 1)
            throw new GameDriverException($"Time runs at {GameTime.Scale} in the menu.");
    }

    /// <summary>
    /// The control that the tutorial's hand points at, which a player follows: it may hold the menu until the lair has
    /// been opened, whose lessons lead back out.
    /// </summary>
    static Control? Lesson() =>
        Managers
            .Manager.Get<Managers.UIManager>()
            ?._ftueController?.Get<UI.FTUE.FTUEController>()
            ?.Lifted?.Object.GetAllInChildren<Control>()
            .Find(GameDriver.IsWithinReach);

    /// <summary>A run is given up only once it has been seen to move, so that one which has frozen is a finding.</summary>
    public static void GoOnUntil(this GameDriver game, Func<bool> hasArrived, string place)
    {
        var (lastDistance, runMoves) = ((int?)null, false);
        for (var tries = 0; tries * SecondsBetweenTries < Patience; tries++)
        {
            game.Run(SecondsBetweenTries);
            if (Application.IsQuitRequested)
                game.Relaunch();
            else if (hasArrived())
                return;

            var distance = game.State == GameStates.Running ? game.Manager.RunProgress.Distance : (int?)null;
            runMoves = distance is not null && (runMoves || distance > lastDistance);
            lastDistance = distance;

            IEnumerable<string> wanted = runMoves ? ["hud_give_up", "Pause", .. Onward] : Onward;
            if (
                wanted.Select(game.FindControl).Prepend(Lesson()).FirstOrDefault(control => control is not null) is
                { } onward
            )
                GameDriver.FeedClick(onward);
            else if (game.State == GameStates.Running)
                game.Press(Moves[tries % Moves.Length]);
            // Whatever has a cross or a way back of its own is left by the back key, without being named here; but not
            // while it is still coming up, for it may be where the player was going, such as the results.
            else if (!GameDriver.IsKeyHeldBack(Key.Escape))
                game.Press(Key.Escape);
        }
        throw new GameDriverException($"There is no way to {place}. {game.Describe()}");
    }
}
