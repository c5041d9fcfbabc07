namespace Orvane.Content.Kit.Modelling;

/// <summary>A triangle of a shape. Its corners run clockwise when seen from outside.</summary>
/// <param name="Glow">From 0, lit by the scene, to 1, shining in its own colour.</param>
public readonly record struct Face(Corner A, Corner B, Corner C, float Glow = 0)
{
    public Face(Vector3 a, Vector3 b, Vector3 c)
        : this(new Corner(a, Color.White), new Corner(b, Color.White), new Corner(c, Color.White)) { }

    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;
    public Vector3 Normal => Vector3.Normalize(AreaVector);
    public bool HasArea => AreaVector.LengthSquared() > 1e-14f;

    Vector3 AreaVector => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Face Reversed() => this with { B = C, C = B };
}

/// <param name="Uv">Where the corner falls on the material's texture, if it has one.</param>
public readonly record struct Corner(Vector3 Position, Color Color, Vector2 Uv = default)
{
    public static Corner Lerp(Corner from, Corner to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Color.Lerp(from.Color, to.Color, t),
            Vector2.Lerp(from.Uv, to.Uv, t)
        );
}
