/*
 * Builds the audio object: a child object per channel, the AudioManager that owns the channels,
 * and the Soundtrack that picks music and ambience. Effects and Music are mixer groups beneath
 * Master, and the manager receives all three together with their resting levels. The groups and
 * the pitch event come from World.Once, so code elsewhere reaches the same instances.
 */
using Orvane.Audio;
using Orvane.Data;
using Orvane.Engine.Audio;
using Orvane.Managers;

namespace Orvane.Content.Shell;

/// <summary>The mixer, the audio manager's channels and the soundtrack.</summary>
public static class AudioRig
{
    /// <summary>
    /// Soundtrack compares the channel's volume with this exact value to tell that a change has
    /// finished. The channel must come to rest at it, or the next ambience would never start.
    /// </summary>
    internal const float AmbienceVolume = 0.5f;

    /// <summary>
    /// The pools are fixed arrays, filled once in Build: 16 + 6 + 2 channels, besides the one for
    /// music and the one for ambience.
    /// </summary>
    const int EffectChannels = 16;
    const int LoopChannels = 6;
    const int VoiceChannels = 2;

    /// <summary>Leaves room for the effects above the music.</summary>
    const float MusicDecibels = -6;

    public static MixerGroup Master => World.Once(static () => new MixerGroup("Master"));
    public static MixerGroup Effects => World.Once(static () => new MixerGroup("Effects", Master));

    public static MixerGroup Music =>
        World.Once(static () => new MixerGroup("Music", Master) { Decibels = MusicDecibels });

    /// <summary>
    /// Soundtrack raises this with 1 when a run is over, which brings the music back to normal
    /// pitch.
    /// </summary>
    public static FloatEvent MusicPitch => World.Once(static () => new FloatEvent());

    public static SceneObject Build()
    {
        var root = new SceneObject("Audio");
        // Made ahead of the components because the manager and the Soundtrack must hold the same
        // source: the Soundtrack watches its clip and volume.
        var ambience = Channel(root, "Ambience", new AudioSource { Loop = true, Volume = AmbienceVolume });
        return root.With(
            new AudioManager
            {
                _musicChannel = Channel(root, "Music", new AudioSource { Loop = true, Volume = 0 }),
                _ambienceChannel = ambience,
                _sfxChannels = Pool(root, "Effect", EffectChannels),
                _loopingSfxChannels = Pool(root, "Loop", LoopChannels),
                _voChannels = Pool(root, "Voice", VoiceChannels),
                _defaultAudioMixerGroup = Effects,
                _mainAudioMixer = new AudioMixer(Master, Effects, Music),
                _masterSettings = [new(0, Master.Name)],
                _sfxSettings = [new(0, Effects.Name)],
                _musicSettings = [new(MusicDecibels, Music.Name)],
                _musicPitchEvent = MusicPitch,
            },
            new Soundtrack
            {
                _music = root.Add(
                    new PlayMusic
                    {
                        _playOnStart = false,
                        _fadeTime = 0.35f,
                        _audioMixerGroup = Music,
                    }
                ),
                _ambience = root.Add(new PlayAmbientSound { _playOnStart = false }),
                _ambienceChannel = ambience,
            }
        );
    }

    /// <summary>
    /// The source is created inside the lambda, so each channel gets one of its own.
    /// </summary>
    static AudioSource[] Pool(SceneObject root, string name, int size) =>
        [.. Enumerable.Range(0, size).Select(_ => Channel(root, name, new AudioSource()))];

    /// <summary>
    /// Each source sits on its own child of the root, and Add hands the source back for the caller
    /// to keep.
    /// </summary>
    static AudioSource Channel(SceneObject root, string name, AudioSource source) =>
        root.AddChild(new SceneObject(name)).Add(source);
}
