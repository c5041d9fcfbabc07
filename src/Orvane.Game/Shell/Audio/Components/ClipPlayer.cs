using Orvane.Engine.Audio;
using Orvane.Managers;

namespace Orvane.Audio;

/// <summary>What the sound components share: they own the clips they load, and only their latest request plays.</summary>
public abstract class ClipPlayer : Component
{
    internal float _delay;
    internal bool _playOnStart;
    internal MixerGroup? _audioMixerGroup;

    readonly Dictionary<string, AssetHandle<AudioClip>> _loadedRefs = [];
    Routine? _playRoutine;

    protected static AudioManager? Audio => Manager.Get<AudioManager>();

    protected bool IsRequestPending => _playRoutine is { IsDone: false };

    protected abstract void PlayOnStart();

    protected override void OnFirstFrame()
    {
        if (_playOnStart)
            PlayOnStart();
    }

    protected override void OnDestroy() => ReleaseClips();

    /// <summary>Replaces any request that is still loading or waiting. An inactive object makes no sound.</summary>
    protected void Request(IEnumerator<Wait> steps)
    {
        CancelRequest();
        if (Object.IsActiveInHierarchy)
            _playRoutine = StartRoutine(steps);
    }

    protected void CancelRequest() => _playRoutine?.Stop();

    /// <summary>The clip's handle, which loads it on first use. A clip that cannot be loaded stays none.</summary>
    protected AssetHandle<AudioClip> Load(AssetReferenceAudioClip reference)
    {
        if (!_loadedRefs.TryGetValue(reference.Key, out var handle))
            _loadedRefs[reference.Key] = handle = reference.Load();
        return handle;
    }

    protected void ReleaseClips()
    {
        foreach (var handle in _loadedRefs.Values)
            handle.Release();
        _loadedRefs.Clear();
    }
}
