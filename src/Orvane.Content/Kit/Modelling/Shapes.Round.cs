namespace Orvane.Content.Kit.Modelling;

public static partial class Shapes
{
    /// <summary>Spins a profile, listed from bottom to top, about the y axis and closes both ends.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) => Loft(Rings(sides, profile));

    /// <summary>Spins a closed profile, listed counter-clockwise, into a hoop with an open middle.</summary>
    public static Shape Hoop(int sides, params (float Radius, float Y)[] profile) =>
        Skin(Rings(sides, [.. profile, profile[0]]));

    /// <summary>Stands on the origin.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 8) =>
        Lathe(sides, (radius, 0), (radius, height));

    /// <summary>Stands on the origin.</summary>
    public static Shape Cone(float radius, float height, int sides = 8) => Lathe(sides, (radius, 0), (0, height));

    /// <summary>A cylinder centred on the origin, with its axis along z.</summary>
    public static Shape Wheel(float radius, float depth, int sides = 10) =>
        Cylinder(radius, depth, sides).At(0, -depth / 2, 0).Turned(90, 0, 0);

    public static Shape Ball(float radius, int sides = 8) =>
        Lathe(sides, [.. Circle((sides * 2 / 3) * 2, _ => radius).Take(sides * 2 / 3 + 1).Reverse()]);

    /// <summary>A ball with a radius for each axis.</summary>
    public static Shape Egg(float x, float y, float z, int sides = 8) => Ball(1, sides).Scaled(x, y, z);

    /// <summary>The upper half of a ball.</summary>
    public static Shape Dome(float radius, int sides = 8) =>
        Lathe(sides, [.. Circle(12, _ => radius).Take(4).Reverse()]);

    /// <summary>A ring that lies flat.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 10, int tubeSides = 4) =>
        Hoop(sides, [.. Circle(tubeSides, _ => thickness).Reverse().Select(point => (radius + point.X, point.Y))]);

    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 5) =>
        Tube(sides, (from.X, from.Y, from.Z, radius), (to.X, to.Y, to.Z, radius));

    /// <summary>A limb, horn, pipe or rope through points that each have a radius.</summary>
    public static Shape Tube(int sides, params (float X, float Y, float Z, float Radius)[] path)
    {
        Vector3[] points = [.. path.Select(point => new Vector3(point.X, point.Y, point.Z))];
        var rings = new Vector3[points.Length][];
        var (frame, heading) = (Quaternion.Identity, Vector3.Up);
        for (var i = 0; i < points.Length; i++)
        {
            var ahead = (points[Math.Min(i + 1, points.Length - 1)] - points[i]).Normalized;
            var tangent = (ahead + (points[i] - points[Math.Max(i - 1, 0)]).Normalized).Normalized;
            frame = Swing(heading, tangent) * frame;
            heading = tangent;
            rings[i] = [.. Rings(sides, [(path[i].Radius, 0)])[0].Select(point => points[i] + frame.Rotate(point))];
        }
        return Loft(rings);
    }

    /// <summary>A tube whose corners are rounded off.</summary>
    public static Shape CurvedTube(int sides, params (float X, float Y, float Z, float Radius)[] path)
    {
        Vector4[] points = [.. path.Select(point => new Vector4(point.X, point.Y, point.Z, point.Radius))];
        var cuts = points
            .Zip(points.Skip(1))
            .SelectMany(leg =>
                new[] { Vector4.Lerp(leg.First, leg.Second, 0.27f), Vector4.Lerp(leg.First, leg.Second, 0.73f) }
            );
        Vector4[] rounded = [points[0], .. cuts.Skip(1).SkipLast(1), points[^1]];
        return Tube(sides, [.. rounded.Select(point => (point.X, point.Y, point.Z, point.W))]);
    }

    /// <summary>A boulder of about that size, standing on the origin.</summary>
    public static Shape Rock(float width, float height, float depth, int seed = 0) =>
        Lathe(6, (0.46f, 0), (0.56f, 0.38f), (0.44f, 0.78f), (0.2f, 1))
            .Turned(0, Dice.Between(0, 60, seed), 0)
            .Roughened(0.075f, seed)
            .Warped(point => point.Y < 0.1f ? point with { Y = 0 } : point)
            .Scaled(width, height, depth);

    /// <summary>A pointed prism that stands on the origin.</summary>
    public static Shape Crystal(float radius, float height) =>
        Lathe(5, (radius * 0.7f, 0), (radius, height * 0.72f), (0, height)).Bottomless();

    /// <summary>A spoked cogwheel with its axis along z.</summary>
    public static Shape Gear(float radius, float depth, int teeth = 10)
    {
        var pitch = MathF.Tau * radius / teeth;
        var tooth = Block(pitch * 0.5f, radius * 0.24f, depth * 0.9f)
            .Bottomless()
            .Tapered(0.65f)
            .At(0, radius * 0.76f, 0);
        var (inner, outer) = (radius * 0.56f, radius * 0.84f);
        var rim = Hoop(teeth, (inner, -depth / 2), (outer, -depth / 2), (outer, depth / 2), (inner, depth / 2));
        var spokes = Box(radius * 1.2f, radius * 0.17f, depth * 0.6f);
        return tooth.AroundZ(teeth)
            + rim.Turned(-90, 0, 0)
            + spokes
            + spokes.Turned(0, 0, 90)
            + Wheel(radius * 0.22f, depth * 1.4f, 6);
    }

    /// <summary>A flat side, not a corner, faces +z.</summary>
    static Vector3[][] Rings(int sides, (float Radius, float Y)[] profile) =>
        [
            .. profile.Select(level =>
                Enumerable
                    .Range(0, sides)
                    .Select(side =>
                    {
                        var (sin, cos) = float.SinCosPi((2f * side + 1) / sides);
                        return new Vector3(sin * level.Radius, level.Y, cos * level.Radius);
                    })
                    .ToArray()
            ),
        ];

    static Quaternion Swing(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        return Rotations.About(axis.LengthSquared() > 1e-10f ? axis : Vector3.Right, from.AngleTo(to));
    }
}
