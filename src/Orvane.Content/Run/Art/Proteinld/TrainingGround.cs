using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>
/// The gear of the orcs' training ground, where Vorgath comes to bulk up. Each piece stands on the origin, faces -z
/// and is scenery: no ink line, and duller than what is in the way.
/// </summary>
static class TrainingGround
{
    public static readonly Color Sand = Color.Hex(0xD6A25E);
    public static readonly Color Dust = Color.Hex(0xE8C184);
    public static readonly Color Clay = Color.Hex(0x8C5B3B);
    public static readonly Color Burlap = Color.Hex(0xB08A5A);
    public static readonly Color Canvas = Color.Hex(0xE0C79C);
    public static readonly Color Awning = Color.Hex(0xA8503F);
    public static readonly Color Pole = Color.Hex(0x7E5A3C);
    public static readonly Color Plate = Color.Hex(0x4A4150);
    public static readonly Color Straw = Color.Hex(0xE2B85A);

    /// <summary>Vorgath's face as he paints it on his banners, a metre across, facing -z: crimson, horned and crowned.</summary>
    public static Shape Face()
    {
        var head = Disc(0.36f, 10).Scaled(1, 0.9f, 1).Paint(Danger);
        var horns = Cutout((0.2f, 0.2f), (0.42f, 0.5f), (0.3f, 0.16f)).Paint(Cream).Mirrored();
        var crown = Props.Emblem().Scaled(0.5f).Paint(Gold).At(0, 0.38f, -0.01f);
        var eyes = Cutout((0.05f, 0.06f), (0.25f, 0.16f), (0.22f, 0.0f)).Paint(Gold).Mirrored();
        var jaw = Cutout((-0.2f, -0.12f), (0.2f, -0.12f), (0.14f, -0.24f), (-0.14f, -0.24f)).Paint(Ink);
        var fangs = Cutout((-0.05f, 0), (0.05f, 0), (0, 0.09f)).Row(2, 0.26f, 0, 0).Paint(Cream).At(0, -0.2f, -0.01f);
        return horns.At(0, 0, 0.01f) + head + (eyes + jaw + fangs).At(0, 0, -0.01f) + crown;
    }

    /// <summary>A banner of Vorgath's face that hangs from the origin.</summary>
    public static Shape FaceBanner(float width, float height, Color cloth)
    {
        var half = width / 2;
        var banner = Cutout((-half, 0), (half, 0), (half, -height), (0, half * 0.6f - height), (-half, -height))
            .Paint(cloth.Shaded(0.7f), cloth)
            .TwoSided();
        return banner
            + Face().Scaled(width * 0.82f).At(0, -height * 0.42f, -0.03f)
            + Box(width * 1.15f, 0.12f, 0.12f).Paint(Pole);
    }

    /// <summary>A pole with a banner, which may stir in the warm wind.</summary>
    public static Joint BannerPole(float height, int seed, bool stirs = true)
    {
        var cloth = seed % 2 == 0 ? Awning : Color.Hex(0x7E3A4E);
        var banner = FaceBanner(1.6f, 2.6f, cloth);
        return Cylinder(0.12f, height, 5).Paint(Pole)
            + Ball(0.2f, 4).Paint(OldBrass).At(0, height, 0)
            + (stirs ? banner.Swaying(new Vector3(0, 8, 3), 3.4f, seed * 0.7f) : banner).At(0, height - 0.3f, -0.15f);
    }

    /// <summary>A bar loaded with two stacks of plates, lying along x.</summary>
    public static Shape Barbell(float length, float plate)
    {
        var bar = Cylinder(0.05f, length, 5).Turned(0, 0, 90).At(length / 2, 0, 0).Paint(Steel);
        var stack =
            Wheel(plate, 0.12f, 8).Turned(0, 90, 0).Row(2, 0.14f, 0, 0)
            + Wheel(plate * 0.7f, 0.1f, 8).Turned(0, 90, 0).At(0.2f, 0, 0);
        var ends = stack.At(length / 2 - 0.3f, 0, 0) + stack.Flipped().At(0.3f - length / 2, 0, 0);
        return bar + ends.Paint(Plate);
    }

    /// <summary>Two uprights with a loaded bar across them.</summary>
    public static Shape WeightRack()
    {
        var upright = Block(0.16f, 1.7f, 0.16f).Paint(Pole) + Block(0.6f, 0.1f, 0.6f).Paint(Pole.Shaded(0.8f));
        return upright.At(0.85f, 0, 0).Mirrored()
            + Barbell(2.6f, 0.42f).At(0, 1.55f, 0)
            + Wheel(0.36f, 0.1f, 8).Turned(90, 0, 0).Paint(Plate).Row(3, 0, 0.11f, 0).At(0.7f, 0.05f, -0.6f);
    }

    /// <summary>A straw dummy on a post, with a target on its chest.</summary>
    public static Shape Dummy(int seed)
    {
        var lean = Dice.Between(-5, 5, seed);
        return (
            Cylinder(0.09f, 1.1f, 4).Paint(Pole)
            + Egg(0.34f, 0.5f, 0.28f, 6).Paint(Straw).At(0, 1.45f, 0)
            + Ball(0.22f, 5).Paint(Burlap).At(0, 2.15f, 0)
            + Block(1.3f, 0.12f, 0.12f).Paint(Pole).At(0, 1.6f, 0)
            + Disc(0.2f, 8).Paint(Awning).At(0, 1.45f, -0.29f)
            + Disc(0.1f, 6).Paint(Cream).At(0, 1.45f, -0.3f)
        ).Turned(0, 0, lean);
    }

    /// <summary>A log on two trestles, for lifting over one's head.</summary>
    public static Shape LogPress()
    {
        var trestle = Cutout((-0.5f, 0), (-0.1f, 1.1f), (0.1f, 1.1f), (0.5f, 0), (0.3f, 0), (0, 0.8f), (-0.3f, 0))
            .TwoSided()
            .Turned(0, 90, 0)
            .Paint(Pole);
        return trestle.At(1, 0, 0).Mirrored()
            + Wheel(0.3f, 2.8f, 7).Turned(0, 90, 0).Paint(Timber.Shaded(0.8f)).At(0, 1.35f, 0)
            + Wheel(0.33f, 0.12f, 7).Turned(0, 90, 0).Paint(Rope).Row(2, 1.4f, 0, 0).At(0, 1.35f, 0);
    }

    /// <summary>A gallows of rough poles with climbing ropes hanging from it.</summary>
    public static Shape RopeClimb(float height, int ropes)
    {
        var width = ropes * 1.1f + 0.6f;
        var post = Cylinder(0.16f, height, 5).Paint(Pole);
        var cord = Tube(4, (0, 0, 0, 0.06f), (0.05f, -height * 0.5f, 0, 0.07f), (0, 0.6f - height, 0, 0.07f))
            .Paint(Rope);
        return post.At(width / 2, 0, 0).Mirrored()
            + Cylinder(0.14f, width + 0.4f, 5).Turned(0, 0, 90).At(width / 2 + 0.2f, height - 0.1f, 0).Paint(Pole)
            + Shape.Many(ropes, i => cord.At((i - (ropes - 1) / 2f) * 1.1f, height - 0.1f, 0));
    }

    /// <summary>A low wall of sandbags, three courses high.</summary>
    public static Shape SandbagWall(float length, int seed)
    {
        var count = Math.Max(1, (int)MathF.Round(length / 0.9f));
        var step = length / count;
        return Shape.Many(3 * count - 1, i =>
        {
            var (course, index) = (i / count, i % count);
            var offset = course == 1 ? 0.5f : 0;
            if (course == 1 && index == count - 1)
                return Shape.Empty;
            return Sandbag(step, seed + i).At((index + offset - (count - 1) / 2f) * step, course * 0.3f, 0);
        });
    }

    public static Shape Sandbag(float length, int seed) =>
        Block(length * 0.96f, 0.32f, 0.55f, 0.1f)
            .Roughened(0.03f, seed)
            .Paint(Burlap.Shaded(Dice.Between(0.85f, 1.08f, seed)));

    /// <summary>A sparring ring: a raised canvas floor, corner posts and ropes. It is square, of that side.</summary>
    public static Shape Ring(float side)
    {
        var half = side / 2;
        var floor = Block(side, 0.6f, side).Bottomless().Paint(Canvas).Paint(Clay, face => face.Normal.Y < 0.5f);
        var posts = Cylinder(0.14f, 1.8f, 5).Paint(Awning).At(half, 0, half).Mirrored();
        var ropes = Shape.Many(3, row =>
            Box(side, 0.07f, 0.07f).At(0, 0.95f + row * 0.4f, half)
            + Box(0.07f, 0.07f, side).At(half, 0.95f + row * 0.4f, 0)
        );
        var square = ropes + ropes.Turned(0, 180, 0);
        return floor
            + (posts + posts.Scaled(1, 1, -1)).At(0, 0, 0)
            + square.Paint(row => row.Center.Y > 1.5f ? Cream : Awning)
            + Face().Scaled(2.2f).Turned(90, 0, 0).At(0, 0.62f, 0);
    }

    /// <summary>A striped tent with a peaked roof.</summary>
    public static Shape Tent(float width, float height, int seed)
    {
        var stripe = seed % 2 == 0 ? Awning : Color.Hex(0x7E3A4E);
        var walls = Lathe(6, (width * 0.5f, 0), (width * 0.5f, height * 0.45f))
            .Bottomless()
            .Paint(face => (int)((MathF.Atan2(face.Center.Z, face.Center.X) + 4) * 1.9f) % 2 == 0 ? Canvas : stripe);
        var roof = Lathe(6, (width * 0.56f, height * 0.45f), (0, height))
            .Paint(face => (int)((MathF.Atan2(face.Center.Z, face.Center.X) + 4) * 1.9f) % 2 == 0 ? stripe : Canvas);
        return (walls + roof).Shaded(0.3f)
            + Panel(width * 0.26f, height * 0.38f).Paint(Ink).At(0, height * 0.19f, -width * 0.44f)
            + Cylinder(0.06f, 1.4f, 4).Paint(Pole).At(0, height, 0)
            + Cutout((0, 0), (0.9f, -0.25f), (0, -0.5f)).TwoSided().Paint(Gold).At(0, height + 1.35f, 0);
    }

    /// <summary>A tall lookout of poles with a platform, for the drill sergeant.</summary>
    public static Shape Lookout(float height, int seed) =>
        Cylinder(0.16f, height, 4).Paint(Pole).Turned(0, 0, 3).At(1, 0, 1).Mirrored()
        + Cylinder(0.16f, height, 4).Paint(Pole).Turned(0, 0, 3).At(1, 0, -1).Mirrored()
        + Block(2.8f, 0.25f, 2.8f).Paint(Pole.Shaded(1.2f)).At(0, height, 0)
        + Block(2.8f, 0.9f, 0.1f).Paint(Awning).At(0, height + 0.25f, -1.35f)
        + Lathe(4, (2.2f, height + 2.2f), (0, height + 3.4f)).Paint(Canvas).Turned(0, 45, 0)
        + Cylinder(0.08f, 2.2f, 4).Paint(Pole).At(1.3f, height, 1.3f).Mirrored()
        + FaceBanner(1.4f, 2.2f, seed % 2 == 0 ? Awning : Color.Hex(0x7E3A4E)).At(0, height - 0.2f, -1.45f);

    /// <summary>A kettlebell on the ground, about that high.</summary>
    public static Shape Kettlebell(float height, Color paint) =>
        (
            Ball(0.5f, 7).Scaled(1, 0.9f, 1).At(0, 0.45f, 0).Paint(paint)
            + Torus(0.3f, 0.08f, 8, 4).Turned(90, 0, 0).At(0, 1, 0).Paint(paint.Shaded(0.8f))
        ).Scaled(height / 1.1f);

    /// <summary>A heap of sand by a tub-shaped bin.</summary>
    public static Shape Heap(float size, int seed) =>
        Dome(size, 6).Scaled(1, 0.45f, 1).Roughened(0.06f * size, seed).Paint(Dust, Sand);
}
