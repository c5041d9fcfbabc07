using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using Orvane.VFX;

namespace Orvane.Content.Run;

/// <summary>Deadly ground that a segment lays by the lane.</summary>
public static class Hazards
{
    static readonly Material Flowing = Material.Lit with { Flow = new Vector3(0.2f, 0, -0.6f) };

    /// <summary>A lane of lava, 2.5 by 5 m, just above y = 0 so that it can lie on a floor.</summary>
    public static Model Lava { get; } =
        new("Lava", () => Props.Molten(2.5f, 5, 0.8f).At(0, 0.06f, 0)) { Material = Flowing };

    /// <summary>A hole in one lane, 2.5 by 5 m, where there is no floor.</summary>
    public static Model Pit { get; } = new("Pit", () => TrackWorks.Pit(2.5f, Paints.Steel));

    const int FlameFrames = 8;

    /// <summary>Pictures of flames side by side, which loop when leafed through in turn.</summary>
    public static Texture FlameSheet { get; } =
        Texture.Computed(32 * FlameFrames, 64, uv => Flame(uv.X * FlameFrames % 1, uv.Y, (int)(uv.X * FlameFrames)));

    static Material FlameLook { get; } = Material.Transparent with { Texture = FlameSheet, Frames = FlameFrames };

    /// <summary>
    /// Tongues of fire that lick up out of a pit, 2.5 m wide, leafed through for ever. They stand half out of it: against
    /// the pit's own glow, which is as warm as they are, only what rises above the brink reads as fire.
    /// </summary>
    public static SceneObject PitFlames()
    {
        var flames = new SceneObject("Flames");
        for (var row = 0; row < 2; row++)
            flames.AddChild(
                new SceneObject("Tongues")
                    .At(0, 0.2f, row * 1.6f - 0.8f)
                    .Scaled(row == 0 ? 2.4f : -2.4f, 4.2f, 1)
                    .With(
                        new MeshRenderer(Mesh.Quad, FlameLook),
                        new SetMaterialPropertyFrameAnim
                        {
                            _loop = true,
                            _frameCount = FlameFrames,
                            _fps = 12,
                        }
                    )
            );
        return flames;
    }

    /// <summary>Brightest at the bottom (v = 1), with tongues that rise and sway from one picture to the next.</summary>
    static Color Flame(float u, float v, int frame)
    {
        var (height, phase) = (1 - v, MathF.Tau * frame / FlameFrames);
        var sway = MathF.Sin(height * 5 - phase) * 0.06f * height;
        var tongues = 0.5f + 0.5f * MathF.Cos((u + sway) * MathF.Tau * 3 + MathF.Sin(phase * 2 + u * 9) * 0.8f);
        var reach = 0.3f + 0.45f * tongues + 0.1f * MathF.Sin(phase + u * 13);
        var edge = Maths.SmoothStep(Maths.Clamp01((reach - height) / 0.18f));
        var sides = Maths.SmoothStep(Maths.Clamp01(Math.Min(u, 1 - u) / 0.12f));
        var heat = Maths.Clamp01(1.3f - height * 1.5f);
        var body = Color.Lerp(Color.Lerp(Paints.Lava, Paints.Ember, edge), Paints.Gold, heat);
        return Color.Lerp(body, Paints.Cream, heat * heat * heat * 0.5f).WithAlpha(edge * sides);
    }

    /// <summary>Marks where a lane's footing ends, at z = 0.</summary>
    public static Model NearBrink { get; } = new("Near brink", () => TrackWorks.Brink(2.5f).At(0, 0, -0.22f));

    /// <summary>Marks where it begins again.</summary>
    public static Model FarBrink { get; } =
        new("Far brink", () => TrackWorks.Brink(2.5f).At(0, 0, 0.16f) + TrackWorks.Apron(2.5f).At(0, 0, -0.16f));
}
