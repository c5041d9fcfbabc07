/*
 * Holds three volumes and the haptics switch, passes each real change on to the audio or haptics
 * manager and marks it as unsaved. On the first frame the stored values go through the same
 * setters, so they reach those managers by the same path as a player's change. Save writes all
 * four values together, then reports the update through SatoriManager if there is one.
 */
namespace Orvane.Managers;

/// <summary>The player's volumes and haptics switch. A change applies at once, and is stored by <see cref="Save"/>.</summary>
public sealed class SettingsManager : Manager
{
    /// <summary>
    /// Volumes closer than this count as equal: going from 0.5 to 0.50005 neither reaches the audio
    /// manager nor marks a change.
    /// </summary>
    const float TOLERANSE = 0.0001f;
    const string MasterKey = "MasterVolume";
    const string MusicKey = "MusicVolume";
    const string EffectsKey = "SFXVolume";
    const string HapticsKey = "HapticsEnabled";

    /// <summary>
    /// These match the fall-backs used in OnFirstFrame, so with nothing stored the setters see no
    /// change and call no manager.
    /// </summary>
    float _masterVolume = 1;
    float _musicVolume = 1;
    float _sfxVolume = 1;
    bool _hapticsEnabled = true;
    bool _settingsChanged;
    /// <summary>
    /// Holds only the last change: moving the music volume and then the haptics switch before one
    /// Save reports "Haptics".
    /// </summary>
    string _latestUpdatedFeature = "";

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (TryChange(ref _masterVolume, value, MasterKey))
                Require<AudioManager>().MasterVolume(value);
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            if (TryChange(ref _musicVolume, value, MusicKey))
                Require<AudioManager>().SetMusicVolume(value);
        }
    }

    public float SFXVolume
    {
        get => _sfxVolume;
        set
        {
            if (TryChange(ref _sfxVolume, value, EffectsKey))
                Require<AudioManager>().SetSFXVolume(value);
        }
    }

    public bool HapticsEnabled
    {
        get => _hapticsEnabled;
        set
        {
            if (_hapticsEnabled == value)
                return;
            Require<HapticsManager>().IsHapticsEnabled = _hapticsEnabled = value;
            NoteChange("Haptics");
        }
    }

    /// <summary>Does nothing unless something has changed since the last save.</summary>
    public void Save()
    {
        if (!_settingsChanged)
            return;
        _settingsChanged = false;
        DeviceSettings.SetInt(HapticsKey, _hapticsEnabled ? 1 : 0);
        DeviceSettings.SetFloat(MasterKey, _masterVolume);
        DeviceSettings.SetFloat(MusicKey, _musicVolume);
        DeviceSettings.SetFloat(EffectsKey, _sfxVolume);
        DeviceSettings.Save();
        SettingsUpdated();
    }

    protected override void OnFirstFrame()
    {
        MasterVolume = DeviceSettings.GetFloat(MasterKey, 1);
        MusicVolume = DeviceSettings.GetFloat(MusicKey, 1);
        SFXVolume = DeviceSettings.GetFloat(EffectsKey, 1);
        HapticsEnabled = DeviceSettings.GetInt(HapticsKey, 1) == 1;
        // The setters above mark a change when a stored value differs from the default. Without
        // this reset the next Save would write back what was just read and report an update that
        // the player did not make.
        _settingsChanged = false;
    }

    void SettingsUpdated()
    {
        // The values are already stored by now, so a missing SatoriManager costs only the event.
        if (Get<SatoriManager>() is not { } liveOps)
            return;
        var metadata = new Dictionary<string, string>
        {
            ["soundFlag"] = liveOps.Optional(Require<AudioManager>().Muted.ToString()),
            ["vibrateFlag"] = liveOps.Optional(Require<HapticsManager>().IsHapticsEnabled.ToString()),
            [AnalyticsEventCatalog.Metadata.FeatureSource] = liveOps.Optional(_latestUpdatedFeature),
        };
        liveOps.SendSatoriEvent(AnalyticsEventCatalog.Events.SettingsUpdate, "", "events", metadata).Forget();
    }

    bool TryChange(ref float volume, float value, string feature)
    {
        if (Math.Abs(volume - value) < TOLERANSE)
            return false;
        volume = value;
        NoteChange(feature);
        return true;
    }

    void NoteChange(string feature) => (_latestUpdatedFeature, _settingsChanged) = (feature, true);
}
