using Orvane.Engine.Audio;

namespace Orvane.Audio;

/// <summary>A voice: one speaker says one line at a time, so that a line said again cuts the last one short.</summary>
public sealed class PlayAudioVO : OneShotPlayer
{
    (AudioSource Channel, AudioClip Clip)? _speaking;

    public void PlayVO() => PlayOne(1);

    protected override void Play(AudioClip clip, float volume, float pitch)
    {
        // The channel may have gone on to another speaker's line since: only this one's own is cut.
        if (_speaking is var (channel, said) && channel.IsAlive() && channel.IsPlaying && channel.Clip == said)
            channel.Stop();
        _speaking = Audio?.PlayVOClip(clip, volume, pitch, _spatialBlend, _audioMixerGroup) is { } speaking
            ? (speaking, clip)
            : null;
    }
}
