namespace Orvane.Engine.Audio;

/// <summary>
/// A sound: 16-bit mono samples at <see cref="SampleRate"/>, made once, when they are first needed, or read back from
/// <see cref="SoundRecordings"/>. Its name must be its own among the clips.
/// </summary>
public sealed class AudioClip(string name, Func<float[]> make)
{
    public const int SampleRate = 44100;

    /// <summary>What a recipe's 1 becomes.</summary>
    public const float FullScale = 1 << 15;

    /// <summary>Longer than this, a clip that is kept on disk plays from there rather than from memory.</summary>
    internal const int LongestHeld = 10 * SampleRate;

    readonly Lazy<ClipSamples> _samples = new(() =>
    {
        FirstUse.Report($"the sound {name}");
        return SoundRecordings.Of(
            name,
            () => Array.ConvertAll(make(), static sample => short.CreateSaturating(MathF.Round(sample * FullScale))),
            LongestHeld
        );
    });

    public string Name => name;
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Safe on any thread. For a long clip that plays from disk, a copy read from there.</summary>
    public short[] Samples => _samples.Value.ToArray();

    internal ClipSamples Played => _samples.Value;

    /// <summary>Makes or reads back the samples now, on this thread.</summary>
    public void Prepare() => _ = _samples.Value;

    /// <summary>Makes the samples off the main thread, so that playing the clip costs no frame time.</summary>
    public Task<AudioClip> PrepareAsync() =>
        IsReady
            ? Task.FromResult(this)
            : MainLoop.Offload(() =>
            {
                Prepare();
                return Task.FromResult(this);
            });
}
