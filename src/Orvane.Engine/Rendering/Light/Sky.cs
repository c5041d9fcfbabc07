namespace Orvane.Engine.Rendering;

/// <summary>A gradient behind everything. Give the horizon the fog's colour, and far things melt into it.</summary>
public sealed record Sky(Color Top, Color Horizon)
{
    public static Sky Dusk { get; } = new(Color.Hex(0x1F3B4D), Color.Hex(0xF29E6B));

    /// <summary>The colour partway up, which keeps the blend from going muddy.</summary>
    public Color Middle { get; init; } = Color.Lerp(Color.Lerp(Horizon, Top, 0.45f), Color.Hex(0xB04F82), 0.5f);

    /// <summary>The colour straight down.</summary>
    public Color Below { get; init; } = Horizon;

    /// <summary>From 0 to 1, how brightly stars show toward the top.</summary>
    public float Stars { get; init; } = 0.6f;
}
