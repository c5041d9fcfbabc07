using Orvane.Desktop.Tests.Fixtures;

namespace Orvane.Desktop.Tests.Launch;

public sealed class FirstLaunchTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly VirtualScreen _screen = new();

    public void Dispose()
    {
        _screen.Dispose();
        _folder.Dispose();
    }

    [WindowFact]
    public void A_new_player_clicks_through_to_the_menu_and_a_later_launch_goes_straight_there()
    {
        string[] toTheMenu = ["Age", "common_continue", "consent_agree", "notifications_yes", "login_guest"];
        // A new player's menu offers nothing but the first run, which is the tutorial's.
        string[] inTheMenu = ["Play"];
        var clicks = Rehearsal.Of(TestPlayer.New, [.. toTheMenu, .. inTheMenu], _screen);

        Play(clicks);
        var log = Play(clicks[toTheMenu.Length..], "--dev", "--link", "orvane://lair/");
        Assert.Contains("Routing to: orvane://lair/", log);
    }

    string Play(IEnumerable<RehearsedClick> clicks, params string[] options)
    {
        using var game = new GameProcess(_screen, ["--data", _folder.FullName, .. options]);
        foreach (var click in clicks)
            click.PerformOn(_screen);

        var (code, log, errors) = game.Quit();
        Assert.Equal((0, ""), (code, errors));
        Assert.DoesNotContain("Exception", log);
        return log;
    }
}
