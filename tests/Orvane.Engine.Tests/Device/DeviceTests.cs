/*
 * Checks what the engine keeps on the device, and also web links, touch input and memory. Each
 * test has a temporary folder of its own. Restart resets the world and points the engine at that
 * same folder again, so values read afterwards have to come from its files, which some tests alter
 * in between.
 */
using System.Runtime.Versioning;

namespace Orvane.Engine.Tests.Device;

public sealed class DeviceTests : IDisposable
{
    readonly TempFolder _folder = new();

    public DeviceTests() => Restart();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The volume is a whole number yet must stay a float, so reading it as an int gives the
    /// fallback -1. The text that looks like a date must come back character for character.
    /// </summary>
    [Fact]
    public void Settings_keep_their_kinds_across_a_restart()
    {
        DeviceSettings.SetInt("count", 3);
        DeviceSettings.SetFloat("volume", 1);
        DeviceSettings.SetString("when", "2020-01-02T03:04:05Z");
        Application.End();
        Restart();

        Assert.Equal(3, DeviceSettings.GetInt("count"));
        Assert.Equal(1, DeviceSettings.GetFloat("volume"));
        Assert.Equal("2020-01-02T03:04:05Z", DeviceSettings.GetString("when"));
        Assert.Equal(-1, DeviceSettings.GetInt("volume", -1));
    }

    /// <summary>
    /// 32 &lt;&lt; 20 bytes are 32 MiB. The first call collects, the second finds no new growth,
    /// and the third is refused in spite of growth because it comes too soon.
    /// </summary>
    [Fact]
    public void The_collector_goes_over_the_heap_at_rest_only_once_much_has_been_allocated_and_not_again_at_once()
    {
        GC.KeepAlive(new byte[32 << 20]);
        Assert.True(ProcessMemory.CollectIfGrown());
        Assert.False(ProcessMemory.CollectIfGrown());
        GC.KeepAlive(new byte[32 << 20]);
        Assert.False(ProcessMemory.CollectIfGrown());
    }

    /// <summary>
    /// "[1]" is valid JSON but not an object, and the text without its closing brace yields no 3:
    /// the fallback 7 comes back and the content is kept under another name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": 3")]
    [InlineData("[1]")]
    public void Damaged_settings_are_set_aside(string content)
    {
        File.WriteAllText(PathOf(DeviceSettings.FileName), content);
        Assert.Equal(7, DeviceSettings.GetInt("count", 7));
        Assert.Equal(content, File.ReadAllText(PathOf(DeviceSettings.FileName + ".damaged")));
    }

    [Fact]
    public void Secrets_survive_a_restart_unreadable_on_disk_and_damage_is_reported_rather_than_forgotten()
    {
        ProtectedStorage.Set("token", "hunter2");
        var stored = File.ReadAllText(PathOf(ProtectedStorage.FileName));
        Assert.DoesNotContain("hunter2", stored);
        Restart();
        Assert.Equal("hunter2", ProtectedStorage.Get("token"));

        // Leaves only the first 20 characters. Open must then throw and keep the file in place, so
        // that the loss isn't mistaken for an empty store.
        File.WriteAllText(PathOf(ProtectedStorage.FileName), stored[..20]);
        Restart();
        Assert.Throws<InvalidDataException>(ProtectedStorage.Open);
        Assert.True(File.Exists(PathOf(ProtectedStorage.FileName)));
    }

    [Fact, UnsupportedOSPlatform("windows")]
    public void Secrets_and_settings_are_their_owners_alone_also_when_an_older_version_wrote_them()
    {
        ProtectedStorage.Set("token", "hunter2");
        DeviceSettings.SetInt("count", 3);
        Application.End();
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(PathOf(ProtectedStorage.FileName)));
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(PathOf(DeviceSettings.FileName)));

        // Lets others read the file. Opening it, without storing anything, must be enough to
        // restore the mode.
        File.SetUnixFileMode(PathOf(ProtectedStorage.FileName), OwnerOnly.FileMode | UnixFileMode.OtherRead);
        Restart();
        ProtectedStorage.Open();
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(PathOf(ProtectedStorage.FileName)));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("http://127.0.0.1:8000/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("example.org", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? address, bool expected)
    {
        var opened = false;
        // Keeps a real browser from starting and shows whether the call got that far; the returned
        // value has to agree with it.
        WebOpener.Browser = _ => Task.FromResult(opened = true);
        Assert.Equal((expected, expected), (WebOpener.Open(address), opened));
    }

    [Fact]
    public void A_flick_within_one_frame_is_played_back_as_press_travel_and_release()
    {
        var input = PlayerInput.Current;
        input.FeedMove(new Vector2(10, 0));
        input.FeedPress();
        input.FeedMove(new Vector2(90, 0));
        input.FeedRelease();

        // All four events were fed before the first frame, and each tick plays back one stage.
        // Select is lazy, so the ticks run only inside ToList.
        var frames = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                World.Tick(0.01f);
                return $"{input.Finger} {input.Position.X}";
            });

        Assert.Equal(["Began 10", "Held 90", "Ended 90", "Up 90"], frames.ToList());
    }

    string PathOf(string file) => _folder.PathOf(file);

    void Restart()
    {
        World.Reset();
        Application.DataFolder = _folder.FullName;
    }
}
