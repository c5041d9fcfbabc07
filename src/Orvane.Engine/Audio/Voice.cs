namespace Orvane.Engine.Audio;

/// <summary>One playing of a clip. It keeps the samples alive, and glides between gains so that nothing clicks.</summary>
internal sealed class Voice(AudioSource source)
{
    /// <summary>The share of the way to a new gain covered per sample: nearly all of it in 15 ms.</summary>
    const float Glide = 0.007f;

    const float Inaudible = 1e-4f;

    ClipSamples _clip = new([]);

    /// <summary>The clip's samples from <see cref="_start"/> on: all of them, or the block of a clip played from disk.</summary>
    short[] _samples = [];
    int _start;
    int _length;
    short[]? _block;
    double _cursor;
    Vector2 _gain;
    Vector2 _wantedGain;
    float _pitch;
    bool _loops;

    public bool IsPaused { get; set; }
    public bool IsStopping { get; set; }
    public bool IsOver { get; private set; }

    bool IsHalted => IsPaused || IsStopping;

    /// <summary>A voice that is over can begin again, with any clip.</summary>
    public void Begin(ClipSamples clip)
    {
        (_clip, _length, _cursor, IsPaused, IsStopping, IsOver) = (
            clip,
            clip.Length,
            0,
            false,
            false,
            clip.Length == 0
        );
        _samples = clip.IsStreamed ? _block ??= clip.Held : clip.Held;
        // Outside the block, so that the first sample read fills it.
        _start = clip.IsStreamed ? -_samples.Length : 0;
    }

    /// <summary>Copies the source's settings; the sound thread never touches the source itself.</summary>
    public void Follow(Transform? listener)
    {
        if (IsStopping)
            return;
        (_wantedGain, _pitch, _loops) = (source.GainAt(listener), Math.Max(0, source.Pitch), source.Loop);
        if (_cursor == 0 && !IsPaused)
            _gain = _wantedGain;
    }

    public void MixInto(Span<float> stereo)
    {
        var isHalted = IsHalted;
        if (isHalted && _gain.Length() < Inaudible)
        {
            IsOver |= IsStopping;
            return;
        }

        var wanted = isHalted ? Vector2.Zero : _wantedGain;
        for (var i = 0; i + 1 < stereo.Length && !IsOver; i += 2)
        {
            var index = (int)_cursor;
            var here = At(index);
            var next = At(
                index + 1 < _length ? index + 1
                : _loops ? 0
                : index
            );
            var sample = float.Lerp(here, next, (float)(_cursor - index)) / AudioClip.FullScale;
            _gain += (wanted - _gain) * Glide;
            stereo[i] += sample * _gain.X;
            stereo[i + 1] += sample * _gain.Y;
            Advance(_pitch);
        }
    }

    short At(int index)
    {
        if ((uint)(index - _start) >= (uint)_samples.Length)
            _clip.Read(_samples, _start = index);
        return _samples[index - _start];
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(float seconds)
    {
        IsOver |= IsStopping;
        if (!IsPaused && !IsOver)
            Advance(seconds * AudioClip.SampleRate * _pitch);
    }

    void Advance(double count)
    {
        _cursor += count;
        if (_cursor < _length)
            return;
        _cursor %= _length;
        IsOver = !_loops;
    }
}
