/*
 * Fades the music channel over to its clip, at a volume set here.
 */
using Orvane.Engine.Audio;

namespace Orvane.Audio;

public sealed class PlayMusic : TrackPlayer
{
    internal float _volume = 1;

    public void PlayMusicClip() => PlayTrack();

    protected override void Replace(AudioClip clip) => Audio?.ReplaceMusic(clip, _fadeTime, _volume, _audioMixerGroup);
}
