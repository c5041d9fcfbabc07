namespace Orvane.Content.Kit.Modelling;

/// <summary>The white primitives that every model is made from. Import with <c>using static</c>.</summary>
public static partial class Shapes
{
    /// <summary>A flat convex face, its corners clockwise when seen from outside.</summary>
    public static Shape Polygon(params Vector3[] corners) => new(Fan(corners));

    /// <summary>A level rectangle that faces up.</summary>
    public static Shape Tile(float width, float length) => Panel(width, length).Turned(90, 0, 0);

    /// <summary>An upright rectangle that faces -z, toward the runner.</summary>
    public static Shape Panel(float width, float height) =>
        Polygon(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)).Scaled(width / 2, height / 2, 1);

    /// <summary>An upright cut-out that faces -z. The outline may be concave and run either way round.</summary>
    public static Shape Cutout(params (float X, float Y)[] outline) => new(Triangulate(Clockwise(outline)));

    /// <summary>A circle that faces -z.</summary>
    public static Shape Disc(float radius, int sides = 10) => Cutout(Circle(sides, _ => radius));

    /// <summary>A cut-out given a depth along z, centred.</summary>
    public static Shape Extrude(float depth, params (float X, float Y)[] outline)
    {
        var front = Cutout(outline).At(0, 0, -depth / 2);
        var rim = Clockwise(outline);
        var half = Vector3.Forward * depth / 2;
        return front
            + front.Scaled(1, 1, -1)
            + Skin([
                [.. rim.Select(p => p + half)],
                [.. rim.Select(p => p - half)],
            ]);
    }

    /// <summary>A box centred on the origin. A bevel makes it 44 triangles instead of 12.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var (x, y, z) = (width / 2, height / 2, depth / 2);
        return bevel == 0
            ? Loft(Ring(-y, 0), Ring(y, 0))
            : Loft(Ring(-y, bevel), Chamfered(bevel - y), Chamfered(y - bevel), Ring(y, bevel));

        Vector3[] Ring(float level, float inset)
        {
            Vector3[] corners =
            [
                new(x - inset, level, z - inset),
                new(x - inset, level, inset - z),
                new(inset - x, level, inset - z),
                new(inset - x, level, z - inset),
            ];
            return inset == 0 ? corners : [.. corners.SelectMany(corner => new[] { corner, corner })];
        }

        Vector3[] Chamfered(float level) =>
            [
                new(x - bevel, level, z),
                new(x, level, z - bevel),
                new(x, level, bevel - z),
                new(x - bevel, level, -z),
                new(bevel - x, level, -z),
                new(-x, level, bevel - z),
                new(-x, level, z - bevel),
                new(bevel - x, level, z),
            ];
    }

    /// <summary>A box that stands on the origin.</summary>
    public static Shape Block(float width, float height, float depth, float bevel = 0) =>
        Box(width, height, depth, bevel).At(0, height / 2, 0);

    /// <summary>A surface from a function of u and v, each from 0 to 1. With u to the right and v up, it faces you.</summary>
    public static Shape Sheet(int columns, int rows, Func<float, float, Vector3> point)
    {
        return Shape.Many(columns * rows, cell => Cell(cell % columns, cell / columns));

        Shape Cell(float u, float v) => Polygon(At(u, v), At(u, v + 1), At(u + 1, v + 1), At(u + 1, v));
        Vector3 At(float u, float v) => point(u / columns, v / rows);
    }

    /// <summary>A closed solid through rings of equally many points, each clockwise when seen from the next.</summary>
    public static Shape Loft(params Vector3[][] rings) =>
        Skin(rings) + Polygon(rings[0]).InsideOut() + Polygon(rings[^1]);

    /// <summary>Points round a circle, clockwise from the top, with a radius for each.</summary>
    public static (float X, float Y)[] Circle(int points, Func<int, float> radius) =>
        [
            .. Enumerable
                .Range(0, points)
                .Select(index =>
                {
                    var (sin, cos) = float.SinCosPi(2f * index / points);
                    return (sin * radius(index), cos * radius(index));
                }),
        ];

    static Shape Skin(Vector3[][] rings)
    {
        List<Face> faces = [];
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
            for (var i = 0; i < low.Length; i++)
            {
                var next = (i + 1) % low.Length;
                faces.AddRange(Fan([low[i], low[next], high[next], high[i]]));
            }
        return new Shape(faces);
    }

    static IEnumerable<Face> Fan(Vector3[] corners) =>
        Enumerable.Range(2, corners.Length - 2).Select(i => new Face(corners[0], corners[i - 1], corners[i]));

    static List<Vector3> Clockwise((float X, float Y)[] outline)
    {
        List<Vector3> points = [.. outline.Select(point => new Vector3(point.X, point.Y, 0))];
        if (points.Select((point, i) => Turn(Vector3.Zero, point, points[(i + 1) % points.Count])).Sum() < 0)
            points.Reverse();
        return points;
    }

    /// <summary>Clips one ear after another off a clockwise outline.</summary>
    static IEnumerable<Face> Triangulate(List<Vector3> outline)
    {
        while (outline.Count >= 3)
        {
            var ear = Enumerable.Range(0, outline.Count).FirstOrDefault(IsEar);
            var (a, b, c) = Around(ear);
            yield return new Face(a, b, c);
            outline.RemoveAt(ear);
        }

        (Vector3, Vector3, Vector3) Around(int i) =>
            (outline[(i + outline.Count - 1) % outline.Count], outline[i], outline[(i + 1) % outline.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Around(i);
            return Turn(a, b, c) > 0
                && !outline.Except([a, b, c]).Any(p => Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
        }
    }

    /// <summary>Positive for a clockwise turn.</summary>
    static float Turn(Vector3 a, Vector3 b, Vector3 c) => -Vector3.Cross(b - a, c - a).Z;
}
