/*
 * Loads a set of clips and plays one at random on each request. PlayOne goes straight to
 * PlayLoaded once _clips holds as many clips as _audioClips has references and there is no delay;
 * otherwise PlayRoutine fills the list first. PlayLoaded settles volume and pitch, and the
 * subclass's Play decides where the clip sounds.
 */
using Orvane.Engine.Audio;

namespace Orvane.Audio;

/// <summary>Plays one of its clips, never the same one twice in a row, with some variation in volume and pitch.</summary>
public abstract class OneShotPlayer : ClipPlayer
{
    internal AssetReferenceAudioClip[] _audioClips = [];
    internal float _volume = 1;
    internal bool _randomizeVolume;
    internal float _minVolume = 0.8f;
    internal float _maxVolume = 1;
    internal float _pitch = 1;
    internal bool _randomizePitch;
    internal float _minPitch = 1;
    internal float _maxPitch = 1;
    internal float _spatialBlend;

    readonly List<AudioClip> _clips = [];
    int _lastClipIndex = -1;

    protected abstract void Play(AudioClip clip, float volume, float pitch);

    protected override void PlayOnStart() => PlayOne(1);

    protected void PlayOne(float volumeModifier)
    {
        // With nothing to wait for there is no need of a routine, so footsteps and coins leave no garbage.
        if (_delay > 0 || _clips.Count == 0 || _clips.Count < _audioClips.Length)
            Request(PlayRoutine(volumeModifier));
        else if (Object.IsActiveInHierarchy)
            PlayLoaded(volumeModifier);
    }

    IEnumerator<Wait> PlayRoutine(float volumeModifier)
    {
        // Refilled from the start on each run, from handles that Load keeps. An unset or failed
        // reference leaves the list short, so later plays come through here again.
        _clips.Clear();
        foreach (var reference in _audioClips)
        {
            if (!reference.IsSet)
                continue;
            var handle = Load(reference);
            yield return Wait.For(handle.Loading);
            if (handle.Asset is { } clip)
                _clips.Add(clip);
        }
        if (_clips.Count == 0)
            yield break;
        if (_delay > 0)
            yield return Wait.RealSeconds(_delay);
        PlayLoaded(volumeModifier);
    }

    void PlayLoaded(float volumeModifier)
    {
        // A random volume replaces _volume: a draw of 0.9 with a modifier of 0.5 plays at 0.45.
        var volume = _randomizeVolume ? Rng.Range(_minVolume, _maxVolume) : _volume;
        var pitch = _randomizePitch ? Rng.Range(_minPitch, _maxPitch) : _pitch;
        Play(DrawClip(), volume * volumeModifier, pitch);
    }

    AudioClip DrawClip()
    {
        // A lone clip has to return here, since the loop below could never draw a different index
        // the second time.
        if (_clips.Count == 1)
            return _clips[0];
        int index;
        do index = Rng.Range(0, _clips.Count);
        while (index == _lastClipIndex);
        return _clips[_lastClipIndex = index];
    }
}
