using Orvane.Engine.Audio;

namespace Orvane.Audio;

/// <summary>Names a clip. Loading it makes its samples, off the main thread.</summary>
public sealed class AssetReferenceAudioClip : AssetReference<AudioClip>
{
    public AssetReferenceAudioClip(AudioClip clip)
        : base(clip.Name, clip.PrepareAsync) { }

    public static implicit operator AssetReferenceAudioClip(AudioClip clip) => new(clip);
}
