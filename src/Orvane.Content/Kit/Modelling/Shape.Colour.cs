namespace Orvane.Content.Kit.Modelling;

public sealed partial class Shape
{
    static readonly Color Ink = Color.Hex(0x1B1420);

    /// <summary>Shade leans toward violet, as it does at dusk; plain darkening looks muddy.</summary>
    static readonly Color DuskShade = new(0.42f, 0.36f, 0.52f);

    public Shape Paint(Color color) => Recoloured(_ => color);

    /// <summary>Chooses a colour for each face, for stripes, patches and tops.</summary>
    public Shape Paint(Func<Face, Color> choose) => WithCorners((face, corner) => corner with { Color = choose(face) });

    /// <summary>Repaints only the faces that match.</summary>
    public Shape Paint(Color color, Func<Face, bool> where) =>
        WithCorners((face, corner) => where(face) ? corner with { Color = color } : corner);

    /// <summary>Blends from one colour at the bottom to another at the top.</summary>
    public Shape Paint(Color bottom, Color top)
    {
        var (min, max) = Bounds;
        return Recoloured(corner => Color.Lerp(bottom, top, Maths.InverseLerp(min.Y, max.Y, corner.Position.Y)));
    }

    /// <summary>
    /// Lays the material's texture over the shape as if cast from straight in front: the picture's top left corner
    /// falls on <paramref name="topLeft"/> and its bottom right on <paramref name="bottomRight"/>, in x and y, and what
    /// lies beyond them takes the picture's edge. The paint multiplies the picture, so leave it white to show it as drawn.
    /// </summary>
    public Shape Printed(Vector2 topLeft, Vector2 bottomRight) =>
        WithCorners(
            (_, corner) =>
                corner with
                {
                    Uv = new(
                        Maths.InverseLerp(topLeft.X, bottomRight.X, corner.Position.X),
                        Maths.InverseLerp(topLeft.Y, bottomRight.Y, corner.Position.Y)
                    ),
                }
        );

    public Shape Recoloured(Func<Corner, Color> choose) =>
        WithCorners((_, corner) => corner with { Color = choose(corner) });

    /// <summary>Makes the shape shine in its own colours: windows, lava, eyes.</summary>
    public Shape Glowing(float glow = 1) => WithFaces(face => face with { Glow = glow });

    /// <summary>Bakes shade that deepens toward the bottom, which seats a thing on the ground.</summary>
    public Shape Shaded(float strength = 0.6f)
    {
        var (min, max) = Bounds;
        return Recoloured(corner =>
            corner.Color
            * Color.Lerp(Color.White, DuskShade, strength * Maths.InverseLerp(max.Y, min.Y, corner.Position.Y))
        );
    }

    /// <summary>Varies the brightness from facet to facet. The triangles of one flat facet stay alike.</summary>
    public Shape Mottled(float amount) =>
        WithCorners((face, corner) => corner with { Color = corner.Color.Shaded(Mottle(face, amount)) });

    static float Mottle(Face face, float amount) =>
        1 + amount * Dice.At(face.Normal / 8 + face.Normal * Vector3.Dot(face.Normal, face.Center) / 8);

    /// <summary>
    /// Adds an ink line round the silhouette: a slightly larger copy turned inside out. It doubles the triangles, so
    /// give it to the big forms of a figure and add the details afterwards.
    /// </summary>
    public Shape Outlined(float width = 0.018f)
    {
        Dictionary<Vector3, Vector3> outward = [];
        foreach (var face in _faces)
        {
            var (a, b, c) = (face.A.Position, face.B.Position, face.C.Position);
            foreach (
                var (point, angle) in new[]
                {
                    (a, (b - a).AngleTo(c - a)),
                    (b, (c - b).AngleTo(a - b)),
                    (c, (a - c).AngleTo(b - c)),
                }
            )
                outward[Weld(point)] = outward.GetValueOrDefault(Weld(point)) + face.Normal * angle;
        }
        return this + Warped(point => point + outward[Weld(point)].Normalized * width).InsideOut().Paint(Ink).Glowing();

        static Vector3 Weld(Vector3 point) => Vector3.Round(point * 1000 + new Vector3(0.137f)) + Vector3.Zero;
    }
}
