namespace Orvane.Engine.Audio.Synthesis;

/// <summary>The raw sources of sound. The same call always gives the same samples.</summary>
public static class Waves
{
    delegate float Shape(float phase, float step);

    public static Signal Sine(Contour pitch, float seconds) =>
        Oscillate(pitch, seconds, static (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal Saw(Contour pitch, float seconds) => Oscillate(pitch, seconds, Ramp);

    /// <param name="width">0.5 is hollow; narrower is more nasal.</param>
    public static Signal Pulse(Contour pitch, float seconds, float width = 0.5f) =>
        Oscillate(pitch, seconds, (phase, step) => Ramp(phase, step) - Ramp((phase + width) % 1, step));

    public static Signal Noise(float seconds, int seed = 0)
    {
        var samples = new float[Signal.Count(seconds)];
        var random = new Random(samples.Length + seed);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = random.NextSingle() * 2 - 1;
        return new Signal(samples);
    }

    /// <summary>Scattered ticks, as of fire or gravel.</summary>
    public static Signal Crackle(float seconds, float ticksPerSecond)
    {
        var samples = new float[Signal.Count(seconds)];
        var random = new Random(samples.Length);
        for (var tick = 0; tick < seconds * ticksPerSecond; tick++)
            samples[random.Next(samples.Length)] = random.NextSingle() * 16 - 8;
        return new Signal(samples);
    }

    /// <summary>A sine bent by a second one, less and less. Whole ratios sound like strings, others like metal.</summary>
    public static Signal Fm(Contour pitch, float seconds, float ratio, float depth)
    {
        var samples = new float[Signal.Count(seconds)];
        float carrier = 0,
            bender = 0,
            step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Contour.Stride == 0)
                step = pitch.At(i, samples.Length);
            var left = 1 - (float)i / samples.Length;
            samples[i] = MathF.Sin(MathF.Tau * carrier + depth * left * left * MathF.Sin(MathF.Tau * bender));
            carrier = (carrier + step) % 1;
            bender = (bender + step * ratio) % 1;
        }
        return new Signal(samples);
    }

    /// <summary>A plucked string: a burst of noise that goes round a delay line and is dulled on each pass.</summary>
    public static Signal Pluck(float hertz, float seconds)
    {
        var samples = new float[Signal.Count(seconds)];
        var burst = Noise(1 / hertz).LowPass(hertz * 6).Samples;
        var offset = burst.Average();

        // Averaging two samples delays by half of one, and the all-pass makes up the fraction that tunes the string.
        var delay = AudioClip.SampleRate / hertz - 0.5f;
        var whole = (int)(delay - 0.1f);
        var tuning = (1 - (delay - whole)) / (1 + (delay - whole));
        float lastIn = 0,
            lastOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var dulled = i > whole ? 0.498f * (samples[i - whole] + samples[i - whole - 1]) : 0;
            lastOut = tuning * (dulled - lastOut) + lastIn;
            lastIn = dulled;
            samples[i] = lastOut + (i < burst.Length ? 2 * (burst[i] - offset) : 0);
        }
        return new Signal(samples);
    }

    /// <summary>Something struck, whose overtones lie at these ratios. Each is quieter and shorter than the last.</summary>
    public static Signal Ring(float hertz, float seconds, params float[] overtones) =>
        Signal.Mix(
            overtones
                .Prepend(1)
                .Select((ratio, i) => Sine(hertz * ratio, seconds / (1 + i * 0.6f)).Struck() * (1f / (1 + i)))
        );

    static Signal Oscillate(Contour pitch, float seconds, Shape shape)
    {
        var samples = new float[Signal.Count(seconds)];
        float phase = 0,
            step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Contour.Stride == 0)
                step = pitch.At(i, samples.Length);
            samples[i] = shape(phase, step);
            phase += phase + step < 1 ? step : step - 1;
        }
        return new Signal(samples);
    }

    /// <summary>A saw whose jump is rounded over the two samples beside it, which keeps it from aliasing.</summary>
    static float Ramp(float phase, float step)
    {
        var (after, before) = (1 - phase / step, 1 - (1 - phase) / step);
        return 2 * phase - 1 + (after > 0 ? after * after : 0) - (before > 0 ? before * before : 0);
    }
}
