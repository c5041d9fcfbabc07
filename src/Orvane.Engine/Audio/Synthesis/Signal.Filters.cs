/*
 * Runs a signal through one recursive filter, whose low, band and high outputs are summed by
 * weight; the three pass filters only choose the weights and the sharpness. Driven instead bends
 * each sample by itself.
 */
namespace Orvane.Engine.Audio.Synthesis;

public sealed partial class Signal
{
    /// <summary>The sharpness at which a filter has no peak.</summary>
    const float Flat = 0.707f;

    public Signal LowPass(Contour cutoff, float sharpness = Flat) => Filtered(cutoff, sharpness, low: 1);

    public Signal HighPass(Contour cutoff) => Filtered(cutoff, Flat, high: 1);

    /// <summary>
    /// The band output peaks at sharpness times the input, so this weight brings the centre back to
    /// 1, as 2 * 0.5.
    /// </summary>
    public Signal BandPass(Contour centre, float sharpness = 2) => Filtered(centre, sharpness, band: 1 / sharpness);

    /// <summary>Rounds off the peaks, which adds grit.</summary>
    public Signal Driven(float amount) => new(Array.ConvertAll(Samples, sample => MathF.Tanh(sample * amount)));

    /// <summary>A state-variable filter, which stays stable however fast its cutoff moves.</summary>
    Signal Filtered(Contour cutoff, float sharpness, float low = 0, float band = 0, float high = 0)
    {
        var (source, filtered) = (Samples, new float[Samples.Length]);
        float bandState = 0,
            lowState = 0;
        for (var start = 0; start < source.Length; start += Contour.Stride)
        {
            // The contour stops at 0.45 cycles per sample, which holds this to about 6.3; towards
            // 0.5 the tangent grows without bound.
            var gain = MathF.Tan(MathF.PI * cutoff.At(start, source.Length));
            var damping = 1 / sharpness + gain;
            var scale = 1 / (1 + gain * damping);
            for (int i = start, end = Math.Min(source.Length, start + Contour.Stride); i < end; i++)
            {
                // Scale solves the feedback within this sample, so both states must still be the
                // last sample's until lows is known.
                var highs = (source[i] - damping * bandState - lowState) * scale;
                var mids = gain * highs + bandState;
                var lows = gain * mids + lowState;
                bandState = gain * highs + mids;
                lowState = gain * mids + lows;
                filtered[i] = low * lows + band * mids + high * highs;
            }
        }
        return new Signal(filtered);
    }
}
