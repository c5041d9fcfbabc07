/*
 * Sets one of three named quality levels when the component is created, by comparing the device's
 * memory with two limits and holding Android to the middle level. The choice travels as a name,
 * and SetQualityLevelByName turns it into an index, so the names held here must match those in
 * Quality.Levels exactly.
 */
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Managers;

/// <summary>Chooses the graphics quality once, from the device's memory.</summary>
public sealed class DeviceQualitySettingsManager : Component
{
    internal string _lowQualityName = "Low";
    internal string _mediumQualityName = "Medium";
    internal string _highQualityName = "High";
    internal int _lowMemoryLimitMb = 3000;
    internal int _mediumMemoryLimitMb = 5000;
    internal bool _limitAndroidToMediumQuality = true;

    public void SetQualityLevelByName(string qualityName)
    {
        var index = Quality.Levels.ToList().FindIndex(level => level.Name == qualityName);
        // FindIndex gives -1 for an unknown name, and the level in force then stays as it is.
        if (index < 0)
            GameLog.Warning(GameLogCategory.Performance).Log("Quality level not found: " + qualityName);
        else
            Quality.Index = index;
    }

    /// <summary>Reads the chosen level, whatever configuration a scene draws with in its place.</summary>
    public bool HasLowQualitySettingsEnabled() => Quality.Levels[Quality.Index].Name == _lowQualityName;

    protected override void OnCreate() => SetQualityLevelByName(LevelFor(DeviceFacts.Current));

    string LevelFor(DeviceFacts device)
    {
        if (device.MemoryMb <= _lowMemoryLimitMb)
            return _lowQualityName;
        // Both limits are inclusive: 3000 MB gives Low, 5000 gives Medium and 5001 gives High, but
        // an Android device with 8000 stays at Medium while the flag is set.
        var isLimited = _limitAndroidToMediumQuality && device.Platform == "Android";
        return device.MemoryMb <= _mediumMemoryLimitMb || isLimited ? _mediumQualityName : _highQualityName;
    }
}
