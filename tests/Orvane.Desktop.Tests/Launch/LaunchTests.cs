using Orvane.Desktop.Launch;
using Orvane.Desktop.Tests.Fixtures;

namespace Orvane.Desktop.Tests.Launch;

public sealed class LaunchTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("orvane-launch").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void RefusesAnUnknownOption() => AssertRefused("\"--fast\"", "--data", _folder, "--fast");

    [Fact]
    public void RefusesAFolderThatCannotBeWritten()
    {
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "");
        AssertRefused("cannot be written", "--data", Path.Combine(file, "data"));
    }

    [Fact]
    public void RefusesAFolderThatIsInUse()
    {
        using var otherCopy = DataFolderLock.Acquire(_folder);
        AssertRefused("in use by another copy", "--data", _folder);
    }

    [WindowFact]
    public void SaysSoWhenThereIsNoDisplay() => AssertRefused("needs a display", "--dev", "--data", _folder);

    [Fact]
    public async Task UsesAServerThatRunsElsewhereOnlyIfItsSettingsAreWhole()
    {
        var path = Path.Combine(_folder, HostedServices.SettingsFile);
        File.WriteAllText(path, """{"Scheme":"http","Host":"localhost","Port":8640,"Keys":{"GameServerKey":"a"}}""");
        using (var services = await HostedServices.StartAsync(_folder))
            Assert.Equal((8640, "a"), (services.Settings.Port, services.Settings.Keys.GameServerKey));

        File.WriteAllText(path, """{"Host":"localhost"}""");
        await Assert.ThrowsAsync<LaunchFailure>(() => HostedServices.StartAsync(_folder));
    }

    static void AssertRefused(string reason, params string[] arguments)
    {
        using var game = new GameProcess(screen: null, arguments);
        var (code, _, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }
}
