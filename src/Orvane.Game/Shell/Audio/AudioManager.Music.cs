using Orvane.Engine.Audio;

namespace Orvane.Managers;

public sealed partial class AudioManager
{
    Routine? _fadeMusicCoroutine;

    /// <summary>Abandons a change that is still under way.</summary>
    public void ReplaceMusic(AudioClip clip, float fadeTime, float volume, MixerGroup? group)
    {
        _fadeMusicCoroutine?.Stop();
        _fadeMusicCoroutine = StartRoutine(ReplaceRoutine(_musicChannel, clip, fadeTime, volume, group));
    }

    /// <summary>The new ambience plays at the volume that the channel has now.</summary>
    public void ReplaceAmbience(AudioClip clip, float fadeTime, MixerGroup? group) =>
        StartRoutine(ReplaceRoutine(_ambienceChannel, clip, fadeTime, _ambienceChannel.Volume, group));

    IEnumerator<Wait> ReplaceRoutine(
        AudioSource channel,
        AudioClip clip,
        float fadeTime,
        float level,
        MixerGroup? group
    )
    {
        // With no level or no time there is no slope to fade along, so the clips are swapped at once.
        var fades = level > 0 && fadeTime > 0;
        while (fades && channel.Volume > 0)
        {
            channel.Volume -= level * GameTime.Delta / fadeTime;
            yield return Wait.NextFrame;
        }

        channel.Group = group ?? _defaultAudioMixerGroup;
        channel.Clip = clip;
        channel.Play();

        while (fades && channel.Volume < Math.Min(level, 1))
        {
            channel.Volume += level * GameTime.Delta / fadeTime;
            yield return Wait.NextFrame;
        }
        channel.Volume = level;
    }
}
