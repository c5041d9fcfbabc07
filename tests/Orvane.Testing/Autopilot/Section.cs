namespace Orvane.Testing;

/// <summary>A feature's outline across the track, at the moment and place of one of the runner's coming steps.</summary>
/// <param name="Gap">How far ahead of him or behind him it is; 0 when he is level with it.</param>
readonly record struct Section(
    FeatureKind Kind,
    float Left,
    float Right,
    float Bottom,
    float Top,
    float Gap,
    bool IsSlope,
    Component? Rule
)
{
    public float Beside(float x) => Math.Max(0, Math.Max(Left - x, x - Right));
}
