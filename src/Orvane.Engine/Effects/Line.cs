using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Effects;

/// <summary>A ribbon through points in world space, turned to face the camera: a beam, a rope.</summary>
public sealed class Line : Renderer
{
    /// <summary>The world bends only at vertices, so longer stretches are cut up.</summary>
    const float LongestPiece = 4;

    public Line() => Material = Material.Additive;

    public List<Vector3> Points { get; } = [];

    /// <summary>From the first point (0) to the last (1).</summary>
    public Curve Width { get; set; } = Curve.Constant(0.2f);

    public Gradient Colors { get; set; } = Color.White;

    /// <summary>Makes it one straight stretch.</summary>
    public void Connect(Vector3 from, Vector3 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    protected internal override void Draw(SceneView view)
    {
        if (Points.Count < 2)
            return;
        var stream = view.Stream(Material);
        var near = EdgeAt(view, 0, 0);
        for (var stretch = 0; stretch < Points.Count - 1; stretch++)
        {
            var pieces = MathF.Ceiling(Vector3.Distance(Points[stretch], Points[stretch + 1]) / LongestPiece);
            for (var piece = 1; piece <= pieces; piece++)
            {
                var far = EdgeAt(view, stretch, piece / pieces);
                stream.AddQuad(near.Left, far.Left, far.Right, near.Right);
                near = far;
            }
        }
    }

    (Vertex Left, Vertex Right) EdgeAt(SceneView view, int stretch, float t)
    {
        var (from, to) = (Points[stretch], Points[stretch + 1]);
        var (center, along) = (Vector3.Lerp(from, to, t), (stretch + t) / (Points.Count - 1));
        var side = Vector3.Cross(to - from, center - view.Eye).Normalized * (Width.Evaluate(along) / 2);
        var color = Colors.Evaluate(along) * Tint;
        return (
            new Vertex(center - side, -view.Forward, color, uv: new Vector2(along, 0)),
            new Vertex(center + side, -view.Forward, color, uv: new Vector2(along, 1))
        );
    }
}
