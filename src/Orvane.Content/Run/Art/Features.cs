using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The eyes, badges and lights that villains and heroes have in common. Flat ones face -z.</summary>
static class Features
{
    /// <summary>The width of the ink line round a figure.</summary>
    public const float Line = 0.028f;

    public static Shape Star(int points, float radius, float waist = 0.45f) =>
        Cutout(Circle(points * 2, i => i % 2 == 0 ? radius : radius * waist));

    /// <summary>A flat band round the origin.</summary>
    public static Shape Band(float inner, float outer, int sides = 16) =>
        Sheet(sides, 1, (u, v) => Around(u) * float.Lerp(inner, outer, v));

    /// <summary>A ribbon that widens as it winds outward.</summary>
    public static Shape Swirl(float radius, float turns, float width, int steps = 14) =>
        Sheet(steps, 1, (u, v) => Around(u * turns) * u * (radius - width * (1 - v)));

    /// <summary>A point on the unit circle, that many turns clockwise from the top.</summary>
    public static Vector3 Around(float turns) => new(float.SinPi(2 * turns), float.CosPi(2 * turns), 0);

    public static Shape Snowflake(float radius) =>
        (
            Panel(0.13f, 1).At(0, 0.5f, 0)
            + Panel(0.11f, 0.36f).At(0, 0.18f, 0).Turned(0, 0, -50).Mirrored().At(0, 0.55f, 0)
        )
            .AroundZ(6)
            .Scaled(radius);

    /// <summary>The eye on the +x side of a face. Its lid covers that share of it, and slopes down to the nose in a scowl.</summary>
    public static Shape Eye(float radius, Color white, Color iris, float lid = 0, Color skin = default, float scowl = 0)
    {
        var eye =
            Disc(1.2f).Paint(Ink).Glowing()
            + Disc(1).Paint(white).Glowing(0.85f).At(0, 0, -0.08f)
            + Disc(0.58f, 8).Paint(iris).Glowing(0.85f).At(-0.1f, -0.08f, -0.16f)
            + Disc(0.34f, 6).Paint(Ink).Glowing().At(-0.1f, -0.08f, -0.24f)
            + Disc(0.16f, 4).Glowing().At(0.1f, 0.08f, -0.3f);
        if (lid > 0)
        {
            var edge = 1 - lid * 2;
            var cover = Disc(1.02f).Warped(point => point with { Y = Math.Max(point.Y, edge) }).Paint(skin);
            eye += (cover + Panel(2.3f, 0.26f).Paint(Ink).At(0, edge, -0.05f)).Turned(0, 0, scowl).At(0, 0, -0.36f);
        }
        return eye.Scaled(radius);
    }

    /// <summary>A row of bared teeth.</summary>
    public static Shape Grin(float width, int teeth) =>
        Panel(width + 0.05f, 0.16f).Paint(Ink)
        + Panel(width / teeth - 0.02f, 0.11f)
            .Paint(Cream)
            .Glowing(0.7f)
            .Row(teeth, width / teeth, 0, 0)
            .At(0, 0, -0.01f);

    /// <summary>An open, laughing mouth that hangs from the origin.</summary>
    public static Shape Laugh(float radius) =>
        (
            Disc(1, 12).Warped(point => point with { Y = Math.Min(point.Y, 0) }).Paint(Color.Hex(0x4A1028))
            + Disc(0.4f, 8).Scaled(1.2f, 0.7f, 1).Paint(Blush).At(0, -0.68f, -0.05f)
        )
            .Glowing(0.8f)
            .Scaled(radius);

    /// <summary>Three to each side of a muzzle that is twice that wide.</summary>
    public static Shape Whiskers(float from) =>
        Shape
            .Many(3, i => Cutout((from, 0.014f), (from + 0.36f, 0), (from, -0.014f)).Turned(0, 0, (i - 1) * 13))
            .Paint(Ink)
            .Mirrored();

    public static Shape Cog(float radius) =>
        Cutout(Circle(32, i => i / 2 % 2 == 0 ? radius : radius * 0.72f)).Paint(Gold)
        + Disc(radius / 3, 6).Paint(Ink).At(0, 0, -0.01f);

    extension(Shape shape)
    {
        /// <summary>Turns flat trim round to face +z, as a figure does, without swapping its left and right.</summary>
        public Shape Forward() => shape.Scaled(1, 1, -1);

        /// <summary>The same trim on the front and the back of something that thick.</summary>
        public Shape OnBothFaces(float depth) => shape.At(0, 0, -depth / 2) + shape.Forward().At(0, 0, depth / 2);

        /// <summary>Keeps a pale colour pale under the dusk light, and adds the ink line.</summary>
        public Shape Inked(Color color, float glow = 0.25f) => shape.Paint(color).Glowing(glow).Outlined(Line);

        /// <summary>A part of its own that adds light to what lies behind it.</summary>
        public Joint AsLight() => new("Light", Vector3.Zero, shape) { Material = Material.Additive };

        /// <summary>A part of its own that is unlit and see-through.</summary>
        public Joint AsVeil() => new("Veil", Vector3.Zero, shape) { Material = Material.Transparent };
    }
}
