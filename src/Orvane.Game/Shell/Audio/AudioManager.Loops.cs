/*
 * Runs looping effects on a fixed pool of channels, which can be paused and resumed singly or
 * together. _pausedLoopingSfxChannels marks the channels on hold, and FirstFree passes over them
 * so that a paused loop does not lose its channel to a new sound. _loopingSfxPaused covers the
 * pool as a whole and makes PlayLoopingSFXClip pause a new loop at once. Stopping ends in
 * StopLoop, directly or after a fade, which gives the channel back.
 */
using Orvane.Engine.Audio;

namespace Orvane.Managers;

public sealed partial class AudioManager
{
    internal AudioSource[] _loopingSfxChannels = [];

    readonly HashSet<AudioSource> _pausedLoopingSfxChannels = [];
    bool _loopingSfxPaused;

    /// <summary>While loops are paused, a new one starts paused.</summary>
    /// <returns>The channel that now loops, or none if all are taken.</returns>
    public AudioSource? PlayLoopingSFXClip(
        AudioClip clip,
        float volume,
        float pitch,
        float spatialBlend,
        bool is3D,
        float fade,
        Transform? sourceTransform,
        MixerGroup? group
    )
    {
        if (FirstFree(_loopingSfxChannels) is not { } channel)
            return null;
        Prepare(channel, clip, volume, pitch, spatialBlend, group);
        channel.Loop = true;
        Play(channel, is3D ? sourceTransform : null);

        // Started paused, the loop skips its fade-in and keeps the full volume that Prepare set.
        if (_loopingSfxPaused)
            PauseLoopingSFXClip(channel);
        else if (fade > 0)
            channel.StartRoutine(OnChannelVolumeFade(channel, 0, volume, fade, stop: false));
        return channel;
    }

    public void PauseLoopingSFXClip(AudioSource? channel)
    {
        if (channel.IsAlive() && channel.IsPlaying && _pausedLoopingSfxChannels.Add(channel))
            channel.Pause();
    }

    public void ResumeLoopingSFXClip(AudioSource? channel)
    {
        // The mark is removed before the clip is checked, so a channel stopped in the meantime
        // loses it without being resumed.
        if (channel.IsAlive() && _pausedLoopingSfxChannels.Remove(channel) && channel is { Clip: not null, Loop: true })
            channel.Resume();
    }

    public void PauseLoopingSFXClips()
    {
        if (_loopingSfxPaused || _loopingSfxChannels.Length == 0)
            return;
        _loopingSfxPaused = true;
        foreach (var channel in _loopingSfxChannels)
            PauseLoopingSFXClip(channel);
    }

    public void ResumeLoopingSFXClips()
    {
        if (!_loopingSfxPaused)
            return;
        _loopingSfxPaused = false;
        // Loops that were paused singly beforehand are marked too, so they resume here as well.
        foreach (var channel in _loopingSfxChannels)
            ResumeLoopingSFXClip(channel);
        // Drops the marks that the calls above leave behind, such as those of channels no longer
        // alive.
        _pausedLoopingSfxChannels.Clear();
    }

    public void StopLoopingSFXClip(AudioSource? channel, float fade)
    {
        if (!channel.IsAlive())
            return;
        if (fade > 0 && channel.IsRunning)
            channel.StartRoutine(OnChannelVolumeFade(channel, channel.Volume, 0, fade, stop: true));
        else
            StopLoop(channel);
    }

    public void StopAllLoopingSFXClips()
    {
        foreach (var channel in _loopingSfxChannels)
            StopLoopingSFXClip(channel, 0);
        _pausedLoopingSfxChannels.Clear();
        _loopingSfxPaused = false;
    }

    IEnumerator<Wait> OnChannelVolumeFade(AudioSource channel, float start, float end, float duration, bool stop)
    {
        for (var elapsed = 0f; elapsed < duration; )
        {
            // A fade from 0 to 0.8 over 2 seconds stands at 0.2 after 0.5 seconds.
            channel.Volume = Maths.Lerp(start, end, elapsed / duration);
            elapsed += GameTime.Delta;
            yield return Wait.NextFrame;
        }
        if (stop)
            StopLoop(channel);
    }

    void StopLoop(AudioSource channel)
    {
        _pausedLoopingSfxChannels.Remove(channel);
        // FollowSourceRoutine runs on while Loop is set, so clearing it lets the follower end once
        // the sound has stopped.
        channel.Stop();
        (channel.Loop, channel.Clip) = (false, null);
    }
}
