using Orvane.Engine.Audio;

namespace Orvane.Audio;

public sealed class PlayAudioVO : OneShotPlayer
{
    public void PlayVO() => PlayOne(1);

    protected override void Play(AudioClip clip, float volume, float pitch) =>
        Audio?.PlayVOClip(clip, volume, pitch, _spatialBlend, _audioMixerGroup);
}
