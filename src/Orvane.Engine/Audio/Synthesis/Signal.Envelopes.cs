namespace Orvane.Engine.Audio.Synthesis;

public sealed partial class Signal
{
    /// <summary>Rises quickly, then dies away to nothing over its whole length.</summary>
    public Signal Struck(float attack = 0.003f)
    {
        var length = Seconds;
        return Shaped(time =>
        {
            var left = 1 - time / length;
            return Edge(time / attack) * left * left * left;
        });
    }

    /// <summary>Rises, stays level, and falls to nothing at its end.</summary>
    public Signal Held(float attack, float release)
    {
        var length = Seconds;
        return Shaped(time => Edge(time / attack) * Edge((length - time) / release));
    }

    /// <summary>Grows until a share of its length has passed, and shrinks for the rest.</summary>
    public Signal Swelling(float peak = 0.5f) => Held(Seconds * peak, Seconds * (1 - peak));

    /// <summary>Dips by a share of its level, so many times a second.</summary>
    public Signal Fluttering(float rate, float depth = 1) =>
        Shaped(time => 1 - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * rate * time)));

    static float Edge(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    Signal Shaped(Func<float, float> gainAt)
    {
        var (source, shaped) = (Samples, new float[Samples.Length]);
        for (var start = 0; start < shaped.Length; start += Contour.Stride)
        {
            var end = Math.Min(shaped.Length, start + Contour.Stride);
            var gain = gainAt((float)start / AudioClip.SampleRate);
            var slope = (gainAt((float)end / AudioClip.SampleRate) - gain) / (end - start);
            for (var i = start; i < end; i++, gain += slope)
                shaped[i] = source[i] * gain;
        }
        return new Signal(shaped);
    }
}
