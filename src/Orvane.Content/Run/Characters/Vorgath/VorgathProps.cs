using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>
/// What he carries. Each is held at the origin, in the middle of his fist, with his arm hanging along -y and his
/// face toward +z; a left-hand one turns its show side toward -x.
/// </summary>
public static class VorgathProps
{
    /// <summary>
    /// A long prop leans forward out of his right fist and away from his side, so that it clears his arm and shows
    /// past him from behind, held out like a sceptre as his arms hang and raised as he pumps them.
    /// </summary>
    static Quaternion Gripping => Rotations.Euler(45, 0, -30);

    /// <summary>A black iron rod capped by a cracked red orb in a clutch of claws.</summary>
    public static Model RodOfRuin { get; } = new("Rod of ruin", () =>
        {
            var shaft = Tube(6, (0, -0.34f, 0, 0.04f), (0, 0.2f, 0, 0.035f), (0, 0.64f, 0, 0.045f)).Paint(Iron);
            var collar =
                Wheel(0.07f, 0.06f, 6).Turned(90, 0, 0).Paint(Brass).At(0, 0.62f, 0)
                + Ball(0.06f, 5).Paint(Brass).At(0, -0.36f, 0);
            var claw = Tube(4, (0.05f, 0.64f, 0, 0.025f), (0.13f, 0.74f, 0, 0.02f), (0.07f, 0.9f, 0, 0)).Paint(Brass);
            var orb = Ball(0.11f, 8).Paint(Color.Hex(0x8E1230), Color.Hex(0xFF4A4A)).Glowing(0.75f).At(0, 0.77f, 0);
            var spikes = Cone(0.03f, 0.12f, 4).Turned(0, 0, -90).At(0.04f, 0.3f, 0).AroundY(4).Paint(Iron);
            return ((shaft + collar + spikes).Outlined(0.012f) + claw.AroundY(3).Outlined(0.01f) + orb).Turned(
                Gripping
            );
        });

    /// <summary>A tarred torch in a brass cup, its flame licking upward.</summary>
    public static Model FlameTorch { get; } = new("Flame torch", () =>
        {
            var handle =
                Tube(6, (0, -0.2f, 0, 0.035f), (0, 0.36f, 0, 0.05f)).Paint(Timber).Shaded(0.3f)
                + Lathe(8, (0.05f, 0.3f), (0.1f, 0.42f), (0.105f, 0.47f), (0.08f, 0.47f)).Paint(Brass);
            var flame =
                Lathe(6, (0.09f, 0), (0.1f, 0.08f), (0.05f, 0.22f), (0, 0.34f)).Paint(Lava, Gold).Glowing()
                + Lathe(5, (0.05f, 0), (0.05f, 0.06f), (0, 0.18f))
                    .Paint(Color.Hex(0xFFF1A8))
                    .Glowing()
                    .At(0, 0.02f, 0.03f);
            return Joint
                .Group(
                    (handle.Outlined(0.012f) + Disc(0.09f, 8).Turned(90, 0, 0).Paint(Ink).At(0, 0.465f, 0)).Turned(
                        8,
                        0,
                        0
                    ),
                    flame.Swaying(new Vector3(8, 0, 10), 0.35f).At(0, 0.46f, 0.065f)
                )
                .Reshaped(shape => shape.Turned(Gripping), point => Gripping.Rotate(point))
                .Scaled(1.2f);
        });

    /// <summary>A short brass wand crowned by a turning cog round a teal crystal.</summary>
    public static Model ClockworkWand { get; } = new("Clockwork wand", () =>
        {
            var rod =
                Tube(6, (0, -0.1f, 0, 0.03f), (0, 0.3f, 0, 0.024f)).Paint(Brass)
                + Wheel(0.045f, 0.03f, 6).Turned(90, 0, 0).Paint(Copper).At(0, 0.1f, 0)
                + Ball(0.04f, 5).Paint(Copper).At(0, -0.11f, 0);
            var cog = Gear(0.14f, 0.035f, 9).Paint(Gold).Outlined(0.01f);
            var crystal = Crystal(0.05f, 0.16f).At(0, -0.08f, 0).Paint(Magic).Glowing(0.8f);
            return Joint
                .Group(
                    rod.Outlined(0.01f).Turned(14, 0, 0),
                    cog.Spinning(Gripping.Rotate(Vector3.UnitZ), 2.4f).At(0, 0.43f, 0.1f),
                    crystal.At(0, 0.43f, 0.1f)
                )
                .Reshaped(shape => shape.Turned(Gripping), point => Gripping.Rotate(point))
                .Scaled(1.2f);
        });

    /// <summary>A jewelled goblet carried upright, brimming with something that glows.</summary>
    public static Model GoldenGoblet { get; } = new("Golden goblet", () =>
        {
            var cup = Lathe(
                    10,
                    (0.1f, 0),
                    (0.04f, 0.03f),
                    (0.03f, 0.14f),
                    (0.06f, 0.17f),
                    (0.13f, 0.25f),
                    (0.16f, 0.4f),
                    (0.14f, 0.4f)
                )
                .Paint(Color.Hex(0xB06A14), Color.Hex(0xFFD24A))
                .Shaded(0.3f)
                .Glowing(0.1f);
            var wine = Disc(0.14f, 10).Turned(90, 0, 0).Paint(Color.Hex(0xE0306A)).Glowing(0.7f).At(0, 0.37f, 0);
            // Jewelled all round and shaded to its foot, so that no side of it is taken for a coin.
            var rubies = Ball(0.034f, 4).Paint(Danger).Glowing(0.5f).At(0, 0.3f, 0.15f).AroundY(6);
            // Held by the stem from the side, so that the cup stands clear of his wrist and shows past him.
            return (cup.Outlined(0.012f) + wine + rubies)
                .Scaled(1.15f)
                .Turned(0, 0, -20)
                .At(0.08f, -0.02f, 0.15f)
                .Turned(-30, 0, 0);
        });

    /// <summary>
    /// A fat violet spellbook with brass corners and a watchful eye on each cover, gripped by its spine with its pages
    /// outward and tipped back across the fist, so that a cover faces whoever sees him: from the front as his arm
    /// hangs, and from behind and above as he pumps it running.
    /// </summary>
    public static Model Grimoire { get; } = new("Grimoire", () =>
        {
            var cover = Box(0.3f, 0.4f, 0.13f, 0.015f).Paint(Color.Hex(0x5B2A86));
            var pages = Box(0.27f, 0.37f, 0.1f).Paint(Cream).At(-0.025f, 0, 0);
            var spine = Box(0.05f, 0.41f, 0.14f, 0.01f).Paint(Color.Hex(0x3B1A5C)).At(0.135f, 0, 0);
            var corners =
                Box(0.07f, 0.07f, 0.15f).Paint(Brass).At(-0.13f, 0.17f, 0)
                + Box(0.07f, 0.07f, 0.15f).Paint(Brass).At(-0.13f, -0.17f, 0);
            var clasp = Box(0.1f, 0.05f, 0.15f).Paint(Brass).At(-0.14f, 0, 0);
            var eye =
                Egg(0.09f, 0.06f, 0.012f, 8).Paint(Color.Hex(0xFFE27A)).Glowing(0.7f)
                + Egg(0.02f, 0.035f, 0.01f, 6).Paint(Ink).At(0, 0, 0.004f);
            return (
                (cover + pages + spine).Outlined(0.012f)
                + corners
                + clasp
                + eye.At(0.01f, 0.02f, 0.068f)
                + eye.Turned(0, 180, 0).At(0.01f, 0.02f, -0.068f)
            )
                .At(-0.12f, -0.22f, 0.02f)
                .Turned(-30, 0, 0);
        });

    /// <summary>A bulging sack of plunder tied at the neck, a coin or two peeping out.</summary>
    public static Model LootSack { get; } = new("Loot sack", () =>
        {
            var sack = Lathe(
                    9,
                    (0.04f, -0.4f),
                    (0.15f, -0.37f),
                    (0.19f, -0.26f),
                    (0.16f, -0.13f),
                    (0.06f, -0.05f),
                    (0.08f, 0.05f),
                    (0.05f, 0.09f)
                )
                .Paint(Color.Hex(0xB07A3C))
                .Mottled(0.15f)
                .Shaded(0.35f);
            var rope = Torus(0.065f, 0.02f, 8).Paint(Rope).At(0, -0.05f, 0);
            var patch = Box(0.1f, 0.09f, 0.02f).Paint(Color.Hex(0x7A4630)).Turned(0, 0, 12).At(0.04f, -0.24f, -0.175f);
            var coins =
                Wheel(0.045f, 0.014f, 8).Paint(Gold).Glowing(0.3f).Turned(70, 20, 0).At(0.03f, 0.1f, 0.02f)
                + Wheel(0.045f, 0.014f, 8).Paint(Gold).Glowing(0.3f).Turned(60, -30, 20).At(-0.035f, 0.09f, -0.02f);
            var mark = Extrude(0.02f, (-0.05f, -0.04f), (0.05f, -0.04f), (0, 0.05f))
                .Paint(Gold)
                .At(-0.04f, -0.22f, 0.18f);
            return sack.Outlined(0.014f) + rope + patch + coins + mark;
        });

    /// <summary>
    /// A round little bat perched on his fist, flapping to keep its balance. Its wings are ember-red within, since a
    /// violet bat would vanish against the town.
    /// </summary>
    public static Model PetBat { get; } = new("Pet bat", () =>
        {
            var fur = Color.Hex(0x4A3556);
            var body = Egg(0.1f, 0.12f, 0.1f, 8).Paint(fur).Shaded(0.3f).At(0, 0.2f, 0);
            var ears = Cone(0.04f, 0.11f, 4).Turned(0, 0, -18).At(0.05f, 0.29f, 0).Paint(fur).Mirrored();
            var face =
                Ball(0.026f, 5).Paint(Color.Hex(0xFFE27A)).Glowing().At(0.04f, 0.23f, 0.085f).Mirrored()
                + Cone(0.012f, 0.03f, 3).Turned(180, 0, 0).Paint(Cream).At(0.02f, 0.17f, 0.09f).Mirrored()
                + Egg(0.05f, 0.04f, 0.03f, 6).Paint(Color.Hex(0xF7848E)).At(0, 0.19f, 0.08f);
            var feet = Tube(4, (0.03f, 0.1f, 0, 0.015f), (0.03f, 0.06f, 0.02f, 0)).Paint(Ink).Mirrored();
            var wing = Extrude(
                    0.015f,
                    (0, 0.02f),
                    (0.14f, 0.08f),
                    (0.26f, 0.04f),
                    (0.22f, -0.04f),
                    (0.16f, -0.01f),
                    (0.1f, -0.06f),
                    (0.04f, -0.03f)
                )
                .Paint(Color.Hex(0xF0784A))
                .Glowing(0.2f)
                .Outlined(0.01f);
            return Joint
                .Group(
                    body.Outlined(0.012f) + ears.Outlined(0.01f) + face + feet,
                    wing.Swaying(new Vector3(0, 0, 40), 0.28f).At(0.06f, 0.22f, -0.02f),
                    wing.Flipped().Swaying(new Vector3(0, 0, -40), 0.28f).At(-0.06f, 0.22f, -0.02f)
                )
                .Reshaped(shape => shape.Turned(45, 0, 0), point => Rotations.Euler(45, 0, 0).Rotate(point))
                .Scaled(1.25f);
        });

    /// <summary>
    /// A skull hung by its crown from a ring on a short chain, a green flame inside it shining out of its sockets, nose
    /// and grinning jaw, and licking up through a crack in its dome. It looks out and back, where he is seen from.
    /// </summary>
    public static Model SkullLantern { get; } = new("Skull lantern", () =>
        {
            var light = Color.Hex(0x8CFF7A);
            var ring = Torus(0.06f, 0.018f, 8).Turned(0, 0, 90).Paint(Steel);
            var chain = Shape
                .Many(3, link => Torus(0.025f, 0.01f, 6).Turned(0, link * 90, 90).At(0, -0.07f - link * 0.05f, 0))
                .Paint(Steel);
            var flame = Lathe(5, (0.03f, 0), (0.028f, 0.05f), (0, 0.1f)).Paint(light).Glowing().At(0.02f, 0.1f, -0.02f);
            var skull = VorgathHats.Skull(0.105f, light, 1) + flame;
            // Larger than a real one, so that the skull still reads at his hip from the terrace and the track.
            return Joint
                .Group(
                    (ring + chain).Outlined(0.008f),
                    skull.Turned(0, -125, 0).At(0, -0.11f, 0).Swaying(new Vector3(14, 0, 8), 0.9f).At(0, -0.16f, 0.02f)
                )
                .Scaled(1.4f);
        });
}
