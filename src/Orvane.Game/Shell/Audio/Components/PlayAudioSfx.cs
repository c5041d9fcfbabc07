/*
 * Sends each drawn clip to the shared effect channels, following this object if _is3D is set.
 */
using Orvane.Engine.Audio;

namespace Orvane.Audio;

public sealed class PlayAudioSfx : OneShotPlayer
{
    internal bool _is3D;
    internal bool _useTimeScale;

    public void PlaySfx() => PlaySfx(1);

    public void PlaySfx(float volumeModifier) => PlayOne(volumeModifier);

    protected override void Play(AudioClip clip, float volume, float pitch)
    {
        // At a time scale of 0.5 a pitch of 1 becomes 0.5.
        if (_useTimeScale)
            pitch *= GameTime.Scale;
        Audio?.PlaySFXClip(clip, volume, pitch, _spatialBlend, _is3D, Transform, _audioMixerGroup);
    }
}
