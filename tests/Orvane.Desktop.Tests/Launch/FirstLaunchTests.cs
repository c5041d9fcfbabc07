/*
 * Runs the real program twice over one temporary data folder on one virtual screen. The clicks are
 * rehearsed beforehand, and Play performs them on the real window, quits the game and hands back
 * its log. The second launch relies on what the first left in the folder, so their order matters.
 * After each launch the modes of everything in the folder are checked.
 */
using System.Runtime.Versioning;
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

    [WindowFact, UnsupportedOSPlatform("windows")]
    public void A_new_player_clicks_through_to_the_menu_and_a_later_launch_goes_straight_there()
    {
        string[] toTheMenu = ["Age", "common_continue", "consent_agree", "notifications_yes", "login_guest"];
        // A new player's menu offers nothing but the first run, which is the tutorial's.
        string[] inTheMenu = ["Play"];
        var clicks = Rehearsal.Of(TestPlayer.New, [.. toTheMenu, .. inTheMenu], _screen);

        Play(clicks);
        AssertOwnerOnly();
        // An earlier version left its logs readable by everyone.
        var analytics = Path.Combine(_folder.FullName, "analytics.jsonl");
        // Gives others read access to a file from the first launch, so the last check passes only
        // if the second launch takes that access away.
        File.SetUnixFileMode(analytics, File.GetUnixFileMode(analytics) | UnixFileMode.OtherRead);
        // Leaves out as many clicks as toTheMenu has names, 5, so a second launch that asked those
        // questions again would not get past them.
        var log = Play(clicks[toTheMenu.Length..], "--dev", "--link", "orvane://lair/");
        Assert.Contains("Routing to: orvane://lair/", log);
        AssertOwnerOnly();
    }

    /// <summary>Whatever the game and its server made in the data folder, only its owner can read.</summary>
    [UnsupportedOSPlatform("windows")]
    void AssertOwnerOnly()
    {
        const UnixFileMode others =
            UnixFileMode.GroupRead
            | UnixFileMode.GroupWrite
            | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead
            | UnixFileMode.OtherWrite
            | UnixFileMode.OtherExecute;
        var folder = new DirectoryInfo(_folder.FullName);
        // The enumeration yields only what is inside the folder, so the folder itself is added by
        // hand.
        var entries = folder.EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(folder).ToList();
        // These two names prove that the launch wrote its files here; without them an empty folder
        // would pass the check below.
        Assert.Contains(entries, entry => entry.Name == "startup.profile");
        Assert.Contains(entries, entry => entry.Name == "cdn_files");
        Assert.Empty(entries.Where(entry => (entry.UnixFileMode & others) != 0).Select(entry => entry.FullName));
    }

    string Play(IEnumerable<RehearsedClick> clicks, params string[] options)
    {
        using var game = new GameProcess(_screen, ["--data", _folder.FullName, .. options]);
        foreach (var click in clicks)
            click.PerformOn(_screen, game);

        var (code, log, errors) = game.Quit();
        Assert.Equal((0, ""), (code, errors));
        Assert.DoesNotContain("Exception", log);
        return log;
    }
}
