/*
 * Of reads the six fog values off a Lighting, and Restore writes the same six back.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>A copy of the world's fog, to put back later.</summary>
internal readonly record struct FogSettings(bool IsOn, FogMode Mode, Color Color, float Start, float End, float Density)
{
    public static FogSettings Of(Lighting lighting) =>
        new(
            lighting.HasFog,
            lighting.FogMode,
            lighting.FogColor,
            lighting.FogStart,
            lighting.FogEnd,
            lighting.FogDensity
        );

    /// <summary>
    /// The record is taken apart by position, so the targets must keep the order of its parameters.
    /// Swapped floats, such as start and end, would still compile.
    /// </summary>
    public void Restore(Lighting lighting) =>
        (
            lighting.HasFog,
            lighting.FogMode,
            lighting.FogColor,
            lighting.FogStart,
            lighting.FogEnd,
            lighting.FogDensity
        ) = this;
}
