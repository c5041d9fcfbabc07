namespace Orvane.Engine.Audio;

/// <summary>A channel that plays one clip at a time, in real time, whatever the time scale.</summary>
public sealed class AudioSource : Component
{
    /// <summary>A positional sound is at full volume within this distance, and falls off inversely beyond it.</summary>
    const float FullVolumeDistance = 14;

    const float WidestPan = 0.7f;

    Voice? _voice;

    public AudioClip? Clip { get; set; }
    public MixerGroup? Group { get; set; }
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>0 is flat, 1 fully positional.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _voice is { IsOver: false, IsPaused: false };

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        // A voice that still sounds is left to fade out beside a new one.
        if (_voice is { IsOver: false })
            Stop();
        if (Clip is not null && IsRunning)
            AudioOutput.Current.Start(_voice ??= new Voice(this), Clip.Played);
    }

    public void Pause() => _voice?.IsPaused = true;

    public void Resume() => _voice?.IsPaused = false;

    public void Stop()
    {
        _voice?.IsStopping = true;
        _voice = null;
    }

    protected override void OnDisable() => Stop();

    /// <summary>The left and right gain.</summary>
    internal Vector2 GainAt(Transform? listener)
    {
        var gain = new Vector2(Volume * (Group?.Gain ?? 1));
        if (SpatialBlend <= 0 || listener is null)
            return gain;
        var offset = listener.InverseTransformDirection(Transform.Position - listener.Position);
        var nearness = FullVolumeDistance / Math.Max(FullVolumeDistance, offset.Length());
        var pan = offset.Normalized.X * WidestPan;
        var positional = nearness * new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan));
        return gain * Vector2.Lerp(Vector2.One, positional, Maths.Clamp01(SpatialBlend));
    }
}
