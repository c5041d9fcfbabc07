/*
 * Checks which screens and popups UIManager opens and closes, and in what order, as game states
 * are announced or kinds are requested. The constructor gives it a small table of screens and one
 * delayed popup, all built from LoggingScreen, which writes to the shared _log instead of showing
 * anything. Tests enter the main loop, call the manager, let time pass where a delay is involved,
 * and compare _log with the expected sequence. In it "+" marks an Open and "-" a Close, while
 * "opened" and "closed" come from the popup callbacks.
 */
using Orvane.Content.Backend;
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Game.Tests.Shell;

public sealed class UIManagerTests
{
    const GamePopupType Slow = GamePopupType.Credits;

    readonly List<string> _log = [];
    readonly UIManager _ui;

    public UIManagerTests()
    {
        World.Reset();
        _ui = World
            .Spawn(new SceneObject())
            .Add(
                new UIManager
                {
                    _addressablesRuntimeCdnConfig = BackendRig.RemoteContent,
                    _screens =
                    [
                        Screen(GameScreenType.MainMenu, GameStates.MainMenu),
                        Screen(GameScreenType.Profile, GameStates.MainMenu),
                        Screen(GameScreenType.RunningUI, GameStates.Running, closedBy: GameStates.ResultScreen),
                        Screen(GameScreenType.Revive, GameStates.ReviveAsk),
                        Screen(GameScreenType.Results, GameStates.ResultScreen, delay: 1),
                    ],
                    _popups =
                    [
                        new()
                        {
                            GamePopupType = Slow,
                            Reference = Logging("popup"),
                            UseDelay = true,
                            DelayToOpen = 1,
                        },
                    ],
                }
            );
        _ui.OnPopupOpened = _ => _log.Add("opened");
        _ui.OnPopupClosed = _ => _log.Add("closed");
    }

    [Fact]
    public void Each_state_replaces_the_screen_except_one_that_waits_for_its_closing_state()
    {
        // Announcing MainMenu twice opens it again without a close between. RunningUI is bound to
        // ResultScreen, so it stays under Revive and is not opened anew when Running returns.
        using var onMainLoop = MainLoop.Enter();
        Announce(
            GameStates.MainMenu,
            GameStates.MainMenu,
            GameStates.Running,
            GameStates.ReviveAsk,
            GameStates.Running
        );
        Assert.Equal(["+MainMenu", "+MainMenu", "-MainMenu", "+RunningUI", "+Revive", "-Revive"], _log);

        _log.Clear();
        Announce(GameStates.GameOver, GameStates.ResultScreen);
        Assert.Equal(["-RunningUI"], _log);
        // Results has a delay of 1 second, so only the closing of RunningUI is logged at first and
        // 1.1 seconds are needed to see it open.
        TestWorld.Run(seconds: 1.1f);
        Assert.Equal(["-RunningUI", "+Results"], _log);
    }

    [Fact]
    public void A_delayed_screen_waits_in_scaled_time_and_yields_to_a_newer_state()
    {
        using var onMainLoop = MainLoop.Enter();
        // At scale 0 two seconds pass without using up any of the 1 second delay; a delay in real
        // time would log "+Results" here. After MainMenu is announced, two more seconds at normal
        // scale show that the waiting screen was dropped and not merely late.
        GameTime.Scale = 0;
        Announce(GameStates.ResultScreen);
        TestWorld.Run(seconds: 2);
        GameTime.Scale = 1;
        Announce(GameStates.MainMenu);
        TestWorld.Run(seconds: 2);

        Assert.Equal(["+MainMenu"], _log);
    }

    [Fact]
    public void A_screen_asked_for_by_its_kind_replaces_the_states_screen_and_closing_it_leaves_none()
    {
        using var onMainLoop = MainLoop.Enter();
        Announce(GameStates.MainMenu);
        _ui.SetScreenActive(GameScreenType.Profile, true);
        _ui.SetScreenActive(GameScreenType.Profile, false);
        // Duskspire has no record in this table, so the request adds nothing to the log. Nor does
        // MainMenu come back once Profile is closed.
        _ui.SetScreenActive(GameScreenType.Duskspire, true);

        Assert.Equal(["+MainMenu", "-MainMenu", "+Profile", "-Profile"], _log);
        Assert.False(_ui.TryGetScreenInstance(GameScreenType.Profile, out _));
    }

    [Theory]
    [InlineData(true, new[] { "+popup", "opened" })]
    [InlineData(false, new[] { "closed" })]
    public void A_second_request_during_a_popups_delay_decides_whether_it_shows(bool secondRequest, string[] expected)
    {
        using var onMainLoop = MainLoop.Enter();
        _ui.SetPopupActive(Slow, true);
        TestWorld.Run(seconds: 0.5f);
        // The popup counts as active from the request on, although halfway through its delay
        // nothing has been logged.
        Assert.True(_ui.IsPopupActive(Slow));

        // A repeated request still opens it just once. A withdrawal reports "closed" with no
        // "-popup" before it, because the screen was never opened.
        _ui.SetPopupActive(Slow, secondRequest);
        TestWorld.Run(seconds: 1);

        Assert.Equal(expected, _log);
        Assert.Equal(secondRequest, _ui.IsPopupActive(Slow));
    }

    /// <summary>
    /// Announces the states one after another with no frame between them, so only what the manager
    /// does at once can show in the log.
    /// </summary>
    void Announce(params GameStates[] states) => Array.ForEach(states, _ui.UpdateUIBasedOnGameState);

    /// <summary>
    /// A screen given closedBy ignores other states until that one arrives. Without it the flag is
    /// off and GameStateToClose merely holds a default.
    /// </summary>
    GameScreensData Screen(GameScreenType type, GameStates openedBy, GameStates? closedBy = null, float delay = 0) =>
        new()
        {
            GameScreenType = type,
            Reference = Logging(type.ToString()),
            OpenWithGameState = true,
            GameStateToOpen = openedBy,
            CloseWithGameStateOnly = closedBy is not null,
            GameStateToClose = closedBy ?? default,
            UseDelay = delay > 0,
            DelayToOpen = delay,
        };

    /// <summary>
    /// Returns a factory, so nothing is built until the manager asks for the screen. The object's
    /// name is what appears in the log.
    /// </summary>
    Template<GameScreen> Logging(string name) =>
        () =>
        {
            var content = new SceneObject();
            return new SceneObject(name, content).Add(new LoggingScreen(_log) { _root = content });
        };

    sealed class LoggingScreen(List<string> log) : GameScreen
    {
        public override void Open() => log.Add($"+{Object.Name}");

        public override void Close() => log.Add($"-{Object.Name}");
    }
}
