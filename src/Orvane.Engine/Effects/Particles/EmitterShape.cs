namespace Orvane.Engine.Effects;

/// <summary>Where a particle is born, in its effect's space, and which way it leaves.</summary>
public sealed class EmitterShape(Func<(Vector3 Position, Vector3 Direction)> draw)
{
    /// <summary>Outwards in every direction.</summary>
    public static EmitterShape Sphere(float radius = 0) => Outwards(static () => Rng.Direction, radius);

    /// <summary>Outwards along the ground.</summary>
    public static EmitterShape Ring(float radius = 0) =>
        Outwards(static () => (Rng.Direction with { Y = 0 }).Normalized, radius);

    /// <summary>Outwards across the screen: for the canvas.</summary>
    public static EmitterShape Circle(float radius = 0) =>
        Outwards(static () => (Rng.Direction with { Z = 0 }).Normalized, radius);

    /// <summary>Along a direction, give or take that many degrees.</summary>
    public static EmitterShape Cone(Vector3 direction, float degrees, float radius = 0) =>
        new(() =>
        {
            var aside = Vector3.Cross(direction, Rng.Direction).Normalized;
            var (sin, cos) = MathF.SinCos(MathF.Sqrt(Rng.Value) * degrees * Maths.ToRadians);
            return (aside * radius * Rng.Value, direction.Normalized * cos + aside * sin);
        });

    /// <summary>Anywhere in a box, leaving along the direction, or any way without one.</summary>
    public static EmitterShape Box(Vector3 size, Vector3? direction = null) =>
        new(() =>
            (
                size * (new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f)),
                direction?.Normalized ?? Rng.Direction
            )
        );

    internal (Vector3 Position, Vector3 Direction) Draw() => draw();

    static EmitterShape Outwards(Func<Vector3> direction, float radius) =>
        new(() =>
        {
            var way = direction();
            return (way * radius, way);
        });
}
