using Orvane.Engine.Rendering;

namespace Orvane.Content.Kit.Modelling;

/// <summary>
/// An immutable heap of coloured triangles. Start from <see cref="Shapes"/>, paint and place the pieces, and join
/// them with <c>+</c>. Lengths are metres, angles are degrees, and a figure faces +z.
/// </summary>
public sealed partial class Shape
{
    readonly Face[] _faces;

    public Shape(IEnumerable<Face> faces) => _faces = [.. faces.Where(face => face.HasArea)];

    /// <summary>Takes the array over. A model goes through thousands of shapes, so each copy that is saved counts.</summary>
    Shape(Face[] faces, bool mayHaveFlatFaces) =>
        _faces =
            mayHaveFlatFaces && !Array.TrueForAll(faces, face => face.HasArea)
                ? Array.FindAll(faces, face => face.HasArea)
                : faces;

    public static Shape Empty { get; } = new([]);

    public IReadOnlyList<Face> Faces => _faces;

    public Bounds Bounds =>
        _faces.Aggregate(_faces is [var first, ..] ? new Bounds(first.Center, first.Center) : default, (bounds, face) =>
            bounds.Including(face.A.Position).Including(face.B.Position).Including(face.C.Position)
        );

    public static Shape operator +(Shape a, Shape b) => Merge(a, b);

    public static Shape Merge(params IEnumerable<Shape> shapes)
    {
        Shape[] parts = [.. shapes.Where(shape => shape._faces.Length > 0)];
        if (parts is [var only])
            return only;
        var (faces, count) = (new Face[parts.Sum(part => part._faces.Length)], 0);
        foreach (var part in parts)
        {
            part._faces.CopyTo(faces, count);
            count += part._faces.Length;
        }
        return new Shape(faces, mayHaveFlatFaces: false);
    }

    /// <summary>Merges a piece for each index from 0 up to the count.</summary>
    public static Shape Many(int count, Func<int, Shape> piece) => Merge(Enumerable.Range(0, count).Select(piece));

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => offset == Vector3.Zero ? this : Warped(point => point + offset);

    /// <summary>Turns about the origin: z first, then x, then y.</summary>
    public Shape Turned(float x, float y, float z) => Turned(Rotations.Euler(x, y, z));

    public Shape Turned(Quaternion rotation) => Warped(point => rotation.Rotate(point));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z)
    {
        var scaled = Warped(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.InsideOut() : scaled;
    }

    /// <summary>Swaps left and right.</summary>
    public Shape Flipped() => Scaled(-1, 1, 1);

    /// <summary>This shape and its reflection: model one side, get both.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>A row of copies, centred on this one.</summary>
    public Shape Row(int count, float x, float y, float z) =>
        Many(count, index => At(new Vector3(x, y, z) * (index - (count - 1) / 2f)));

    /// <summary>Copies spread evenly about the y axis.</summary>
    public Shape AroundY(int count) => Many(count, index => Turned(0, 360f * index / count, 0));

    /// <summary>Copies spread evenly about the z axis.</summary>
    public Shape AroundZ(int count) => Many(count, index => Turned(0, 0, 360f * index / count));

    /// <summary>Moves every corner freely, to bend, taper or shear.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) =>
        WithCorners((_, corner) => corner with { Position = move(corner.Position) });

    /// <summary>Scales the width and depth gradually, from 1 at the bottom to the factor at the top.</summary>
    public Shape Tapered(float top)
    {
        var (min, max) = Bounds;
        return Warped(point =>
        {
            var factor = float.Lerp(1, top, Maths.InverseLerp(min.Y, max.Y, point.Y));
            return point * new Vector3(factor, 1, factor);
        });
    }

    /// <summary>Nudges every corner by up to the amount, without opening any seam.</summary>
    public Shape Roughened(float amount, int seed = 0) =>
        Warped(point =>
            point + amount * new Vector3(Dice.At(point, seed), Dice.At(point, seed + 101), Dice.At(point, seed + 202))
        );

    public Shape InsideOut() => WithFaces(face => face.Reversed());

    public Shape TwoSided() => this + InsideOut();

    public Shape Without(Func<Face, bool> unwanted) => new(_faces.Where(face => !unwanted(face)));

    /// <summary>Drops the faces that look straight down, for whatever stands on the ground.</summary>
    public Shape Bottomless() => Without(face => face.Normal.Y < -0.95f);

    /// <summary>Cuts long faces at every multiple of the step along z, so that they follow the bend of the track.</summary>
    public Shape Sliced(float step) =>
        Array.Exists(_faces, face => IsLong(face, step))
            ? new(_faces.SelectMany(face => IsLong(face, step) ? Slice(face, step) : [face]))
            : this;

    /// <summary>Flat-shaded and slightly mottled. A <see cref="Model"/> does this once and keeps the mesh.</summary>
    public Mesh ToMesh()
    {
        var (vertices, count) = (new Vertex[_faces.Length * 3], 0);
        foreach (var face in _faces)
        {
            // Rounding lets the triangles of one facet share their vertices.
            var (normal, shade) = (Vector3.Round(face.Normal * 256) / 256, Mottle(face, 0.035f));
            foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
                vertices[count++] = new Vertex(
                    corner.Position,
                    normal,
                    corner.Color.Shaded(shade),
                    face.Glow,
                    corner.Uv
                );
        }
        return new Mesh(vertices);
    }

    Shape WithFaces(Converter<Face, Face> change) => new(Array.ConvertAll(_faces, change), mayHaveFlatFaces: true);

    Shape WithCorners(Func<Face, Corner, Corner> change) =>
        WithFaces(face => new Face(change(face, face.A), change(face, face.B), change(face, face.C), face.Glow));

    static (float Near, float Far) DepthOf(Face face) =>
        (
            Math.Min(face.A.Position.Z, Math.Min(face.B.Position.Z, face.C.Position.Z)),
            Math.Max(face.A.Position.Z, Math.Max(face.B.Position.Z, face.C.Position.Z))
        );

    static bool IsLong(Face face, float step) => DepthOf(face) is var (near, far) && far - near > step * 1.25f;

    static IEnumerable<Face> Slice(Face face, float step)
    {
        Corner[] rest = [face.A, face.B, face.C];
        var (near, far) = DepthOf(face);
        List<Face> pieces = [];
        for (var z = MathF.Floor(near / step) * step; z < far; z += step)
        {
            var strip = Clip(Clip(rest, z, side: 1), z + step, side: -1);
            for (var i = 2; i < strip.Length; i++)
                pieces.Add(new Face(strip[0], strip[i - 1], strip[i], face.Glow));
        }
        return pieces;
    }

    static Corner[] Clip(Corner[] polygon, float z, int side)
    {
        List<Corner> kept = [];
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (start, end) = ((from.Position.Z - z) * side, (to.Position.Z - z) * side);
            if (start >= 0)
                kept.Add(from);
            if (start * end < 0)
                kept.Add(Corner.Lerp(from, to, start / (start - end)));
        }
        return [.. kept];
    }
}
