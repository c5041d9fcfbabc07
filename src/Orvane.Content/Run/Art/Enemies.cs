/*
 * Models the tin guard, the cannon and the burning shot, and gives them their motion as loops
 * fixed in the joints. The three properties hand a private builder to a Model, and the builders
 * share only the outline width. Parts that move are first built round their own pivot at the
 * origin, then given their motion, then put in place. That order matters, since a part moved first
 * would turn about the wrong point.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The heroes' clockwork helpers. They face -z, toward the runner, and move without an animator.</summary>
public static class Enemies
{
    const float Line = 0.03f;

    /// <summary>A wind-up tin guard, 1.5 m wide and 2.5 m tall, who marches behind a shield and swings a mallet.</summary>
    public static Model Melee { get; } = new("Tin guard", Guard);

    /// <summary>
    /// A cannon on a plinth, 2.3 m tall. Its joint "Turret" aims along its own +z, so turn that by 180 degrees to face
    /// the runner. Shots leave from "Muzzle".
    /// </summary>
    public static Model Ranged { get; } = new("Cannon", Cannon);

    /// <summary>A burning shot, 0.8 m across and centred, that flies along +z.</summary>
    public static Model Projectile { get; } = new("Shot", Shot);

    static Joint Guard()
    {
        // One period drives body, mallet and legs, which keeps the march in step.
        const float stride = 0.55f;
        // The rings at 0.9 and 1.02 exist to give the belt faces of its own: their centre, 0.96,
        // is the only one in the gold range.
        var coat = Lathe(8, (0.56f, 0.6f), (0.46f, 0.9f), (0.48f, 1.02f), (0.56f, 1.35f), (0.3f, 1.55f))
            .Paint(face => face.Center.Y is > 0.9f and < 1.02f ? Gold : Danger);
        var helmet = Lathe(8, (0.4f, 1.5f), (0.46f, 1.62f), (0.46f, 2), (0.3f, 2.2f), (0, 2.28f)).Paint(HeroSteel);
        var plume = CurvedTube(5, (0, 2.2f, -0.05f, 0.06f), (0, 2.65f, 0.05f, 0.22f), (0, 2.35f, 0.6f, 0.03f))
            .Paint(Danger);
        var visor =
            Panel(0.62f, 0.3f).Paint(Ink).At(0, 1.84f, -0.44f)
            + Props.Glare(Gold).Scaled(0.56f).At(0, 1.84f, -0.45f)
            + Tube(4, (0, 1.64f, -0.46f, 0.06f), (0.25f, 1.58f, -0.46f, 0.07f), (0.44f, 1.7f, -0.4f, 0))
                .Paint(Ink)
                .Mirrored();
        // Ten points that alternate between two radii make a five-pointed star, set just ahead of
        // the plate.
        var shield =
            Extrude(0.1f, (-0.38f, 0.42f), (0.38f, 0.42f), (0.35f, -0.15f), (0, -0.55f), (-0.35f, -0.15f))
                .Paint(HeroBlue)
                .Outlined(Line)
            + Cutout(Circle(10, i => i % 2 == 0 ? 0.26f : 0.11f)).Paint(Cream).Glowing(0.5f).At(0, 0.03f, -0.07f);
        // The visor stays out of the outlined group, and the shield comes with its plate already
        // outlined.
        var body =
            (coat + helmet + plume + Ball(0.22f, 6).Paint(Gold).At(0.55f, 1.38f, 0).Mirrored()).Outlined(Line)
            + visor
            + shield.Turned(0, -15, 0).At(0.45f, 0.98f, -0.55f);
        // The shoulder is the origin here: the first rod is the arm, and its far end is the hand
        // that the shaft passes through.
        var mallet =
            Rod(new(0, 0, 0), new(-0.12f, -0.2f, -0.42f), 0.12f).Paint(HeroSteel)
            + Rod(new(-0.12f, -0.4f, -0.42f), new(-0.12f, 0.8f, -0.5f), 0.05f).Paint(Timber)
            + Wheel(0.27f, 0.7f, 6).Paint(Ember).Outlined(Line).At(-0.12f, 0.85f, -0.5f);
        // Hangs from the hip at the origin with its sole at -0.68, so the hips are set at 0.68 to
        // put the feet on the ground.
        var leg = (
            Block(0.24f, 0.5f, 0.24f).At(0, -0.5f, 0).Paint(HeroSteel)
            + Block(0.34f, 0.24f, 0.52f).Tapered(0.8f).At(0, -0.68f, -0.1f).Paint(Iron)
        ).Outlined(Line);
        // The second leg runs half a cycle behind the first.
        return Joint.Group(
            body.Moving(new Loop(stride) { Sway = new(0, 6, 4) }),
            mallet.Swaying(new(32, 0, 0), stride).At(-0.6f, 1.33f, 0),
            leg.Swaying(new(38, 0, 0), stride).At(0.24f, 0.68f, 0),
            leg.Swaying(new(38, 0, 0), stride, 0.5f).At(-0.24f, 0.68f, 0)
        );
    }

    static Joint Cannon()
    {
        var plinth = Lathe(8, (1.1f, 0), (1.1f, 0.3f), (0.8f, 0.5f), (0.7f, 0.8f))
            .Paint(face => face.Center.Y < 0.3f ? Gold : Rust)
            .Outlined(Line);
        // The glare faces -z like other flat trim, so it is turned 180 degrees to look along the
        // barrel.
        var dome =
            Ball(0.82f, 10).Paint(Danger).Outlined(Line)
            + Props.Glare(Gold).Scaled(0.95f).Turned(25, 180, 0).At(0, 0.46f, 0.72f);
        // Modelled upright; the 90 degree turn later lays it along +z. Its mouth is at 1.45, so
        // the Muzzle joint at 1.5 must move if the length changes.
        var barrel =
            Lathe(8, (0.38f, 0.5f), (0.3f, 1.15f), (0.44f, 1.25f), (0.44f, 1.45f)).Paint(Brass).Outlined(Line)
            + Cylinder(0.33f, 0.02f).Paint(Ink).At(0, 1.45f, 0)
            + Cylinder(0.17f, 0.02f).Paint(Lava).Glowing().At(0, 1.47f, 0);
        var flag =
            Cylinder(0.03f, 0.8f, 4).Paint(Iron)
            + Cutout((0, 0.8f), (0.55f, 0.62f), (0, 0.44f)).TwoSided().Paint(HeroBlue);
        // Shapes and child joints are given in the model's space, not relative to the turret,
        // hence the pivot added to both.
        var pivot = new Vector3(0, 1.3f, 0);
        return plinth
            + new Joint(
                "Turret",
                pivot,
                (dome + barrel.Turned(90, 0, 0).At(0, -0.15f, 0)).At(pivot),
                new Joint("Muzzle", pivot + new Vector3(0, -0.15f, 1.5f), Shape.Empty),
                flag.Swaying(new(0, 30, 4), 0.9f).At(0, 2, -0.2f)
            );
    }

    /// <summary>
    /// The -90 degree turn points the three flames to -z, behind the flight. The spin is about the
    /// line of flight, so it does not shift the shot.
    /// </summary>
    static Joint Shot() =>
        (
            Ball(0.4f, 7).Paint(face => Dice.At(face.Normal) > 0 ? Gold : Ember).Glowing().Outlined(Line)
            + Cone(0.17f, 1.1f, 4).Paint(Ember, Danger).Glowing().Turned(-90, 0, 0).At(0, 0.18f, -0.15f).AroundZ(3)
        ).Spinning(Vector3.UnitZ, 0.4f);
}
