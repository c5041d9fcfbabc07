/*
 * Fades the ambience channel over to its clip, keeping that channel's present volume.
 */
using Orvane.Engine.Audio;

namespace Orvane.Audio;

public sealed class PlayAmbientSound : TrackPlayer
{
    public void PlayAmbienceClip() => PlayTrack();

    protected override void Replace(AudioClip clip) => Audio?.ReplaceAmbience(clip, _fadeTime, _audioMixerGroup);
}
