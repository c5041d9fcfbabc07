/*
 * Checks the code that depends on the device: settings stored on it, the quality level picked from
 * its platform and memory, and the frame rate tracker. The settings test runs a launched game, the
 * quality test needs just a reset world with made-up DeviceFacts, and the tracker is tested alone.
 */
using Orvane.Content.Shell;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Game.Tests.Shell;

public sealed class DeviceTests
{
    [Fact]
    public void Stored_settings_apply_at_start_up_and_only_a_real_change_is_saved_and_reported()
    {
        using var game = GameDriver.Launch();
        // Written before loading finishes, so the values are there when the settings are applied.
        // A haptics value of 2 has to read as off.
        DeviceSettings.SetFloat("MasterVolume", 0);
        DeviceSettings.SetInt("HapticsEnabled", 2);
        game.FinishLoading();
        var settings = game.Get<SettingsManager>();
        Assert.Equal((-80, false), (AudioRig.Master.Decibels, Haptics.Enabled));

        // A change of 0.00005 is too small to count, so saving must write nothing.
        game.Do(() => settings.MusicVolume -= 0.00005f);
        game.Do(settings.Save);
        Assert.False(DeviceSettings.Has("MusicVolume"));

        game.Do(() => settings.MusicVolume = 0.5f);
        game.Do(settings.Save);
        game.Settle();
        // Assert.Single covers both saves: the tiny change must not have sent a report either.
        var report = Assert.Single(game.Server.Events, each => each.Name == "settingsUpdate").Metadata!;
        Assert.Equal(
            ("True", "False", "MusicVolume"),
            (report["soundFlag"], report["vibrateFlag"], report["featureSource"])
        );
    }

    /// <summary>
    /// The upper bound of Medium is inclusive on Linux: 5000 is Medium and 5001 is High. Android
    /// stays at Medium even with 8000.
    /// </summary>
    [Theory]
    [InlineData("Linux", 3000, "Low")]
    [InlineData("Linux", 5000, "Medium")]
    [InlineData("Linux", 5001, "High")]
    [InlineData("Android", 8000, "Medium")]
    public void The_quality_follows_the_memory(string platform, int megabytes, string level)
    {
        World.Reset();
        DeviceFacts.Current = new DeviceFacts { Platform = platform, MemoryMb = megabytes };

        var device = World.Spawn(new SceneObject().With(new DeviceQualitySettingsManager()));

        Assert.Equal(level, Quality.Current.Name);
        // An override replaces the current level, yet the question about low quality must still be
        // answered from the device's own level.
        Quality.Override = Quality.Levels[^1] with { Name = "Menu" };
        Assert.Equal(level == "Low", device.Require<DeviceQualitySettingsManager>().HasLowQualitySettingsEnabled());
    }

    [Fact]
    public void A_slow_frame_stops_counting_once_it_has_left_the_window()
    {
        var tracker = new FpsTracker(sampleSize: 2);

        // With room for two samples the 5 drops out, leaving 60 and 40: lowest 40, average 50,
        // highest 60.
        Array.ForEach([5f, 60f, 40f], tracker.AddSample);

        Assert.Equal((40, 40, 50, 60), (tracker.Current, tracker.Min, tracker.Average, tracker.Max));

        tracker.Reset();
        tracker.AddSample(30);
        Assert.Equal((30, 30, 30, 30), (tracker.Current, tracker.Min, tracker.Average, tracker.Max));
    }
}
