using Orvane.Data;
using Orvane.Engine.Audio;

namespace Orvane.Managers;

/// <summary>The game's volumes and its fixed pools of channels. It owns no clips: those stay the callers'.</summary>
public sealed partial class AudioManager : Manager
{
    public required AudioSource _musicChannel;
    public required AudioSource _ambienceChannel;
    public required AudioSource[] _sfxChannels;
    public required AudioSource[] _voChannels;
    public required MixerGroup _defaultAudioMixerGroup;
    public required AudioMixer _mainAudioMixer;
    public required List<SoundPair> _masterSettings;
    public required List<SoundPair> _sfxSettings;
    public required List<SoundPair> _musicSettings;
    internal GameEventWithData<float>? _musicPitchEvent;

    /// <summary>Whether the master volume is exactly 0.</summary>
    public bool Muted { get; set; }

    public void MasterVolume(float volume)
    {
        Muted = volume == 0;
        SetVolume(_masterSettings, volume);
    }

    public void SetSFXVolume(float volume) => SetVolume(_sfxSettings, volume);

    public void SetMusicVolume(float volume) => SetVolume(_musicSettings, volume);

    public void SetVolume(List<SoundPair> settings, float volume)
    {
        foreach (var pair in settings)
            _mainAudioMixer[pair.Parameter].Decibels =
                volume == 0 ? MixerGroup.Silent : 20 * MathF.Log10(volume) + pair.DBOffset;
    }

    /// <summary>Dropped when every effect channel is busy.</summary>
    public void PlaySFXClip(
        AudioClip clip,
        float volume,
        float pitch,
        float spatialBlend,
        bool is3D,
        Transform? sourceTransform,
        MixerGroup? group
    )
    {
        if (FirstFree(_sfxChannels) is not { } channel)
            return;
        Prepare(channel, clip, volume, pitch, spatialBlend, group);
        Play(channel, is3D ? sourceTransform : null);
    }

    /// <returns>The channel that speaks it; none when every voice channel is busy.</returns>
    public AudioSource? PlayVOClip(AudioClip clip, float volume, float pitch, float spatialBlend, MixerGroup? group)
    {
        if (FirstFree(_voChannels) is not { } channel)
            return null;
        Prepare(channel, clip, volume, pitch, spatialBlend, group);
        channel.Play();
        return channel;
    }

    public void OnSetMusicPitchEvent(float pitch) => _musicChannel.Pitch = pitch;

    protected override void OnFirstFrame() => _musicPitchEvent?.Subscribe(OnSetMusicPitchEvent);

    protected override void OnDestroy() => _musicPitchEvent?.Unsubscribe(OnSetMusicPitchEvent);

    AudioSource? FirstFree(AudioSource[] pool)
    {
        foreach (var channel in pool)
            if (channel.IsAlive() && !channel.IsPlaying && !_pausedLoopingSfxChannels.Contains(channel))
                return channel;
        return null;
    }

    void Prepare(AudioSource channel, AudioClip clip, float volume, float pitch, float spatialBlend, MixerGroup? group)
    {
        // A channel runs its own fade and follow routines, so those of its last sound end here.
        channel.StopAllRoutines();
        channel.Group = group ?? _defaultAudioMixerGroup;
        (channel.SpatialBlend, channel.Pitch, channel.Volume, channel.Clip) = (spatialBlend, pitch, volume, clip);
    }

    static void Play(AudioSource channel, Transform? followed)
    {
        if (followed.IsAlive())
            channel.Transform.Position = followed.Position;
        channel.Play();
        if (followed.IsAlive())
            channel.StartRoutine(FollowSourceRoutine(channel, followed));
    }

    /// <summary>A loop goes on following while it is paused.</summary>
    static IEnumerator<Wait> FollowSourceRoutine(AudioSource channel, Transform source)
    {
        while ((channel.IsPlaying || channel.Loop) && source.IsAlive())
        {
            channel.Transform.Position = source.Position;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A mixer group, by name, and its level in decibels at full volume.</summary>
    public readonly record struct SoundPair(float DBOffset, string Parameter);
}
