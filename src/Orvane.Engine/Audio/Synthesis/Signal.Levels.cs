namespace Orvane.Engine.Audio.Synthesis;

public sealed partial class Signal
{
    /// <summary>No sample of a levelled signal is larger.</summary>
    public const float Ceiling = 0.9f;

    const float Knee = 0.6f;

    /// <summary>About the time over which the ear adds sound up.</summary>
    const float LoudnessWindow = 0.1f;

    /// <summary>The root mean square of its loudest tenth of a second, in decibels below full scale.</summary>
    public float Loudness
    {
        get
        {
            var (source, window) = (Samples, Count(LoudnessWindow));
            double energy = 0,
                most = 0;
            for (var i = 0; i < source.Length; i++)
            {
                energy += source[i] * source[i] - (i < window ? 0 : source[i - window] * source[i - window]);
                most = energy > most ? energy : most;
            }
            return 10 * (float)Math.Log10(most / window);
        }
    }

    /// <summary>Brought to a <see cref="Loudness"/>, with any peak that would then clip rounded off.</summary>
    public Signal At(float decibels)
    {
        const float room = Ceiling - Knee;
        var levelled = this * MathF.Pow(10, (decibels - Loudness) / 20);
        foreach (ref var sample in levelled.Samples.AsSpan())
            if (sample is > Knee or < -Knee)
                sample = MathF.CopySign(Knee + room * MathF.Tanh((Math.Abs(sample) - Knee) / room), sample);
        return levelled;
    }

    /// <summary>Without the end that is too quiet to hear, for which it would only keep a channel busy.</summary>
    public Signal Trimmed()
    {
        const float inaudible = 0.001f;
        return new Signal(Samples[..(Array.FindLastIndex(Samples, static sample => Math.Abs(sample) > inaudible) + 1)]);
    }
}
