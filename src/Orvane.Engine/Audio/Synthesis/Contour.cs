namespace Orvane.Engine.Audio.Synthesis;

/// <summary>A frequency over the length of a sound: steady, a glide <c>(from, to)</c>, or an arch <c>(from, by, to)</c>.</summary>
public readonly record struct Contour(float Start, float Middle, float End)
{
    /// <summary>A contour is read once per this many samples, which is too often to hear as steps.</summary>
    internal const int Stride = 16;

    float WobbleRate { get; init; }
    float WobbleDepth { get; init; }

    public static implicit operator Contour(float hertz) => new(hertz, hertz, hertz);

    public static implicit operator Contour((float From, float To) glide) =>
        new(glide.From, MathF.Sqrt(glide.From * glide.To), glide.To);

    public static implicit operator Contour((float From, float By, float To) arch) => new(arch.From, arch.By, arch.To);

    /// <summary>Swings to either side of the contour, by a share of its value, so many times a second.</summary>
    public static Contour Wobble(Contour around, float rate, float depth) =>
        around with
        {
            WobbleRate = rate,
            WobbleDepth = depth,
        };

    /// <summary>The frequency in cycles per sample, kept under the highest that samples can carry.</summary>
    internal float At(int sample, int length)
    {
        var half = 2f * sample / length;
        var hertz = half < 1 ? Start * MathF.Pow(Middle / Start, half) : Middle * MathF.Pow(End / Middle, half - 1);
        var swing = WobbleDepth * MathF.Sin(MathF.Tau * WobbleRate * sample / AudioClip.SampleRate);
        return Math.Min(0.45f, hertz * (1 + swing) / AudioClip.SampleRate);
    }
}
