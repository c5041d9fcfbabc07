/*
 * Checks what happens before a game can start: bad options and unusable data folders are refused,
 * the data folder is locked and given its mode, and the settings of a server elsewhere are read.
 * The refusals are tested on the real program in a process of its own, through AssertRefused. The
 * tests of modes and settings call DataFolderLock and HostedServices directly.
 */
using System.Runtime.Versioning;
using Orvane.Desktop.Launch;
using Orvane.Desktop.Tests.Fixtures;

namespace Orvane.Desktop.Tests.Launch;

public sealed class LaunchTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Refuses_an_unknown_option() => AssertRefused("\"--fast\"", "--data", _folder.FullName, "--fast");

    [Fact]
    public void Refuses_a_folder_that_cannot_be_written()
    {
        var file = _folder.PathOf("file");
        // A folder cannot be made beneath an ordinary file, so this fails even for a user whom no
        // permission stops.
        File.WriteAllText(file, "");
        AssertRefused("cannot be written", "--data", Path.Combine(file, "data"));
    }

    [Fact]
    public void Refuses_a_folder_that_is_in_use()
    {
        // Held by the test's own process until the method ends, so the started program meets a
        // lock that another process holds.
        using var otherCopy = DataFolderLock.Acquire(_folder.FullName);
        AssertRefused("in use by another copy", "--data", _folder.FullName);
    }

    [Fact, UnsupportedOSPlatform("windows")]
    public void A_data_folder_is_its_owners_alone_but_a_folder_that_never_was_one_keeps_its_mode()
    {
        const UnixFileMode owners = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        const UnixFileMode shared = owners | UnixFileMode.GroupRead | UnixFileMode.GroupExecute;
        var (fresh, named) = (_folder.PathOf("fresh"), _folder.PathOf("named"));
        Directory.CreateDirectory(named, shared);

        DataFolderLock.Acquire(fresh).Dispose();
        Assert.Equal(owners, File.GetUnixFileMode(fresh));
        // Loosened by hand: a folder that an earlier lock created is tightened again by the next,
        // while one that existed before its first lock stays shared.
        File.SetUnixFileMode(fresh, shared);
        DataFolderLock.Acquire(fresh).Dispose();
        Assert.Equal(owners, File.GetUnixFileMode(fresh));
        DataFolderLock.Acquire(named).Dispose();
        Assert.Equal(shared, File.GetUnixFileMode(named));
    }

    [WindowFact]
    public void Says_so_when_there_is_no_display() =>
        AssertRefused("needs a display", "--dev", "--data", _folder.FullName);

    [Fact]
    public async Task Uses_a_server_that_runs_elsewhere_only_if_its_settings_are_whole()
    {
        var path = _folder.PathOf(HostedServices.SettingsFile);
        File.WriteAllText(path, """{"Scheme":"http","Host":"localhost","Port":8640,"Keys":{"GameServerKey":"a"}}""");
        using (var services = await HostedServices.StartAsync(_folder.FullName))
            Assert.Equal((8640, "a"), (services.Settings.Port, services.Settings.Keys.GameServerKey));

        // Settings that lack a port and keys must end in a failure, not in a quiet start without
        // them.
        File.WriteAllText(path, """{"Host":"localhost"}""");
        await Assert.ThrowsAsync<LaunchFailure>(() => HostedServices.StartAsync(_folder.FullName));
    }

    static void AssertRefused(string reason, params string[] arguments)
    {
        using var game = new GameProcess(screen: null, arguments);
        var (code, _, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        // Exactly one line of errors is allowed, so a stack trace fails the test even if it
        // contains the reason.
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }
}
