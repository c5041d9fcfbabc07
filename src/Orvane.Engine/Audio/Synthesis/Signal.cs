namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A stretch of sound in the making. Every operation gives a new one: <c>+</c> mixes, <c>*</c> scales.</summary>
public sealed partial class Signal(float[] samples)
{
    readonly float[] _sounding = samples;

    public float[] Samples => field ??= Silence == 0 ? _sounding : [.. new float[Silence], .. _sounding];
    public float Seconds => (float)Length / AudioClip.SampleRate;

    /// <summary>The samples before it sounds. Most delayed signals are only mixed, and then these are never made.</summary>
    int Silence { get; init; }

    int Length => Silence + _sounding.Length;

    public static Signal operator +(Signal first, Signal second) => Mix([first, second]);

    public static Signal operator *(Signal signal, float gain)
    {
        var scaled = new float[signal._sounding.Length];
        signal.AddTo(scaled, -signal.Silence, gain);
        return new Signal(scaled) { Silence = signal.Silence };
    }

    public static Signal Mix(IEnumerable<Signal> signals)
    {
        var parts = signals.ToList();
        var mix = new float[parts.Max(part => part.Length)];
        foreach (var part in parts)
            part.AddTo(mix, 0, 1);
        return new Signal(mix);
    }

    /// <summary>One sound after another, each starting a gap after the start of the last.</summary>
    public static Signal Series(int count, float gap, Func<int, Signal> sound) =>
        Mix(Enumerable.Range(0, count).Select(i => sound(i).After(i * gap)));

    public Signal After(float seconds) => new(_sounding) { Silence = Silence + Count(seconds) };

    public Signal Reversed() => new([.. Enumerable.Reverse(Samples)]);

    /// <summary>A loop in which whatever rings on past the end is heard over the beginning.</summary>
    public Signal Wrapped(float seconds)
    {
        var loop = new float[Count(seconds)];
        AddTo(loop, 0, 1);
        return new Signal(loop);
    }

    /// <summary>A loop of a steady noise: what lies past the given length fades out as the beginning fades in.</summary>
    public Signal Blended(float seconds)
    {
        var loop = Samples[..Count(seconds)];
        var overlap = Samples.Length - loop.Length;
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            loop[i] = loop[i] * rising + Samples[loop.Length + i] * falling;
        }
        return new Signal(loop);
    }

    internal static int Count(float seconds) => (int)Math.Round((double)seconds * AudioClip.SampleRate);

    /// <summary>What passes the end of the mix goes on at its beginning.</summary>
    internal void AddTo(float[] mix, int start, float gain)
    {
        for (var done = 0; done < _sounding.Length; )
        {
            var at = (start + Silence + done) % mix.Length;
            var count = Math.Min(_sounding.Length - done, mix.Length - at);
            var i = 0;
            for (; i <= count - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(mix, at + i) + new Vector<float>(_sounding, done + i) * gain).CopyTo(mix, at + i);
            for (; i < count; i++)
                mix[at + i] += _sounding[done + i] * gain;
            done += count;
        }
    }
}
