/*
 * Runs one routine from the first frame: effects, then quality levels or a single wait, then the
 * restored level, Finished and the unloading. The starting level lives in a field, not in the
 * routine, so that OnDestroy can put it back when the scene goes away midway.
 */
using Orvane.Data;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Feedbacks;
using Orvane.Managers;

namespace Orvane.Performance;

/// <summary>Plays each of its scene's effects once, shows the scene at every quality level, and unloads it.</summary>
public sealed class WarmupSceneSequence : Component
{
    const float SecondsBeforeUnload = 2;
    /// <summary>
    /// With the default cycle time of 0.1, a run that stays on one level waits 0.125 seconds.
    /// </summary>
    const float SingleLevelTimeFactor = 1.25f;

    /// <summary>Every feedback player beneath it is played.</summary>
    public required SceneObject _vorgathsRoot;
    internal bool _autoUnload = true;
    internal bool _triggerVorgathPerks = true;
    internal float _vorgathPerkTriggerDelay = 0.005f;
    internal bool _cycleThroughQualitySettings = true;
    internal bool _skipQualitySettingsCycleOnLowEndDevices = true;
    internal float _qualitySettingsCycleTime = 0.1f;

    List<FeedbackPlayer> _perkPlayers = [];

    /// <summary>Has a value for as long as the level may differ from it.</summary>
    int? _startingQualityLevel;

    public bool Finished { get; private set; }

    public void SetAutoUnload(bool value) => _autoUnload = value;

    /// <summary>
    /// Gathered before the first frame, when the sequence starts to walk the list; inactive objects
    /// count too.
    /// </summary>
    protected override void OnCreate() =>
        _perkPlayers = _vorgathsRoot.GetAllInChildren<FeedbackPlayer>(includeInactive: true);

    protected override void OnFirstFrame() => StartRoutine(Sequence());

    protected override void OnDestroy() => RestoreOriginalQualitySetting();

    IEnumerator<Wait> Sequence()
    {
        _startingQualityLevel = Quality.Index;
        if (_triggerVorgathPerks)
            yield return Wait.For(PlayEffects());
        if (ShouldCycleThroughQualitySettings())
            yield return Wait.For(CycleQuality(_startingQualityLevel.Value));
        else if (_qualitySettingsCycleTime > 0)
            yield return Wait.Seconds(SingleLevelTimeFactor * _qualitySettingsCycleTime);
        RestoreOriginalQualitySetting();

        // Set before the last wait, so a poller can move on while this scene still exists, and
        // also when auto-unload is off.
        Finished = true;
        yield return Wait.Seconds(SecondsBeforeUnload);
        // It leaves by itself, so the scene that was active before it stays so.
        if (_autoUnload && Object.Scene is { } scene)
            Manager.Require<SceneLoadingManager>().UnloadScene(scene);
    }

    IEnumerator<Wait> PlayEffects()
    {
        foreach (var player in _perkPlayers)
        {
            player.Play();
            player.Object.Get<FeedbackRendererBinder>()?.ConfigureAndPlay();
            // Without a delay, all players start in one step of the routine.
            if (_vorgathPerkTriggerDelay > 0)
                yield return Wait.Seconds(_vorgathPerkTriggerDelay);
        }
    }

    IEnumerator<Wait> CycleQuality(int first)
    {
        for (var step = 0; step < Quality.Levels.Count; step++)
        {
            // Starts at the current level and wraps round: from 2 of 4 levels the order is 2, 3,
            // 0, 1.
            Quality.Index = (first + step) % Quality.Levels.Count;
            if (_qualitySettingsCycleTime > 0)
                yield return Wait.Seconds(_qualitySettingsCycleTime);
        }
    }

    /// <summary>
    /// Where no device quality manager exists, the comparison with true fails and the cycle runs.
    /// </summary>
    bool ShouldCycleThroughQualitySettings() =>
        _cycleThroughQualitySettings
        && !(
            _skipQualitySettingsCycleOnLowEndDevices
            && Manager.Get<DeviceQualitySettingsManager>()?.HasLowQualitySettingsEnabled() == true
        );

    /// <summary>
    /// Clearing the field makes a second call do nothing, so OnDestroy can't overwrite a level
    /// chosen after the sequence restored its own.
    /// </summary>
    void RestoreOriginalQualitySetting()
    {
        if (_startingQualityLevel is { } level)
            Quality.Index = level;
        _startingQualityLevel = null;
    }
}
