using System.Runtime.InteropServices;

namespace Orvane.Testing;

/// <summary>
/// What will be around the runner at each of his coming physics steps. No input changes his pace, so this is the same
/// for every plan and is worked out once.
/// </summary>
sealed class Forecast
{
    public const float StepSeconds = GameTime.DefaultPhysicsStep;

    /// <summary>Two and a half seconds, which is about as far as a player can make the track out.</summary>
    public const int Steps = 124;

    /// <summary>Covers the runner's radius and the widest berth that a plan gives.</summary>
    const float Reach = 2;

    /// <summary>Nothing keeps going sideways or upwards for long: it is changing lane, or jumping.</summary>
    const float LongestSwerve = 0.6f;

    readonly List<Section>[] _sections = [.. Enumerable.Range(0, Steps + 1).Select(_ => new List<Section>())];

    public ReadOnlySpan<Section> this[int step] => CollectionsMarshal.AsSpan(_sections[Math.Min(step, Steps)]);

    public void Draw(ReadOnlySpan<Feature> features, float z, float speed)
    {
        foreach (var sections in _sections)
            sections.Clear();
        foreach (ref readonly var feature in features)
            Add(feature, z, speed - feature.Velocity.Z);
    }

    void Add(in Feature feature, float z, float closingSpeed)
    {
        var (min, max) = (feature.Box.Min, feature.Box.Max);
        var stride = closingSpeed * StepSeconds;
        var first = stride > 0.01f ? Math.Max(0, (int)((min.Z - Reach - z) / stride)) : 0;
        for (var step = Math.Max(first, (int)(feature.Delay / StepSeconds)); step <= Steps; step++)
        {
            var at = z + stride * step;
            if (stride > 0 && at > max.Z + Reach)
                return;
            var gap = Math.Max(0, Math.Max(min.Z - at, at - max.Z));
            if (gap > Reach)
                continue;

            var drift = feature.Velocity * Math.Min(step * StepSeconds, LongestSwerve);
            var fromHighEnd = Math.Clamp(at, min.Z, max.Z) - (feature.Slope > 0 ? max.Z : min.Z);
            _sections[step]
                .Add(
                    new Section(
                        feature.Kind,
                        min.X + drift.X,
                        max.X + drift.X,
                        min.Y + drift.Y,
                        max.Y + drift.Y + fromHighEnd * feature.Slope,
                        gap,
                        feature.Slope != 0,
                        feature.Rule
                    )
                );
        }
    }
}
