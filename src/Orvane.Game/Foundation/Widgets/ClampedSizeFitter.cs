using Orvane.Engine.UI;

namespace Orvane.Utilities;

/// <summary>Fits a rectangle to its content, within limits.</summary>
public sealed class ClampedSizeFitter : SizeFitter
{
    internal Vector2 sizeMin = Vector2.Zero;
    internal Vector2 sizeMax = new(1920, 1080);

    protected override float Limit(Axis axis, float size) => Math.Clamp(size, sizeMin[(int)axis], sizeMax[(int)axis]);
}
