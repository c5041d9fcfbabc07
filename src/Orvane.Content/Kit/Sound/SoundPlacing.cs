using Orvane.Audio;
using Orvane.Data;
using Orvane.Generic;

namespace Orvane.Content.Kit;

/// <summary>
/// Puts a sound on an object, which must be active for it to play. A positional sound comes from where the object is,
/// and is fainter from afar: a warning that must be heard is better off without.
/// </summary>
public static class SoundPlacing
{
    const float PitchSpread = 0.05f;
    const float LoopFade = 0.15f;

    /// <returns>What plays the sound.</returns>
    public static Action AddSound(this SceneObject target, Sound sound, bool positional = false) =>
        sound.Kind switch
        {
            SoundKind.Loop => target.AddLoop(sound, positional).StartLoop,
            SoundKind.Voice => target.Add(Loaded(new PlayAudioVO(), sound)).PlayVO,
            _ => target.AddEffect(sound, positional).PlaySfx,
        };

    /// <summary>Plays each time the object is shown; a loop goes on until it is hidden.</summary>
    public static SceneObject Sounding(this SceneObject target, Sound sound, bool positional = false) =>
        target.With(new OnEnableResponse { OnEnableEvent = target.AddSound(sound, positional) });

    /// <summary>Plays whenever the event is raised.</summary>
    public static SceneObject Sounding(this SceneObject target, Sound sound, GameEvent raised) =>
        target.On(raised, target.AddSound(sound));

    /// <summary>Plays whenever the event is raised, as loudly as the event says.</summary>
    public static SceneObject Sounding(this SceneObject target, Sound sound, GameEventWithData<float> loudness) =>
        target.With(
            new PlayEventWithVolumeModifier { _audioEvent = loudness, _playAudioSfx = target.AddEffect(sound) }
        );

    /// <summary>For a caller that starts and stops the loop itself.</summary>
    public static PlayLoopingAudioSfx AddLoop(this SceneObject target, Sound sound, bool positional = false) =>
        target.Add(
            new PlayLoopingAudioSfx
            {
                _audioClip = sound.Takes[0],
                _fadeIn = LoopFade,
                _fadeOut = LoopFade,
                _is3D = positional,
                _spatialBlend = positional ? 1 : 0,
            }
        );

    /// <summary>For a caller that sets the pitch or the volume of each playing.</summary>
    public static PlayAudioSfx AddEffect(this SceneObject target, Sound sound, bool positional = false) =>
        target.Add(Loaded(new PlayAudioSfx { _is3D = positional, _spatialBlend = positional ? 1 : 0 }, sound));

    static T Loaded<T>(T player, Sound sound)
        where T : OneShotPlayer
    {
        player._audioClips = [.. sound.Takes];
        player._randomizePitch = sound.Kind != SoundKind.Jingle;
        (player._minPitch, player._maxPitch) = (1 - PitchSpread, 1 + PitchSpread);
        return player;
    }
}
