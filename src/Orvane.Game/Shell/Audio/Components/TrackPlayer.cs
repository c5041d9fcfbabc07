/*
 * Loads one clip, waits out the delay and hands it to the subclass's Replace, by default as soon
 * as the component starts. A newer request cancels one still loading or waiting, so only the
 * latest reaches the channel.
 */
using Orvane.Engine.Audio;

namespace Orvane.Audio;

/// <summary>Replaces the long clip on one of the audio manager's own channels.</summary>
public abstract class TrackPlayer : ClipPlayer
{
    internal AssetReferenceAudioClip? _musicClip;
    internal float _fadeTime = 1;

    protected TrackPlayer() => _playOnStart = true;

    protected abstract void Replace(AudioClip clip);

    protected override void PlayOnStart() => PlayTrack();

    protected void PlayTrack()
    {
        // Empties the handle cache, so a changed _musicClip leaves no earlier handle held.
        ReleaseClips();
        Request(PlayRoutine());
    }

    IEnumerator<Wait> PlayRoutine()
    {
        if (_musicClip is not { IsSet: true })
            yield break;
        var handle = Load(_musicClip);
        yield return Wait.For(handle.Loading);
        if (handle.Asset is not { } clip)
            yield break;
        if (_delay > 0)
            yield return Wait.RealSeconds(_delay);
        Replace(clip);
    }
}
