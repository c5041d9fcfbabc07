/*
 * Builds the scenery, host, lighting and camera of the menu's backdrop around the origin, where
 * Vorgath stands, with the camera at -z looking toward +z. Four static models hold the scenery in
 * order of depth: terrace, town, tower and distance. PrepareAsync prepares them on a worker
 * thread, and Scenery then builds and places them with the terrace's particle effects. The
 * sculpting methods work in the scene's own coordinates, except for the tower, which is modelled
 * at its own origin and placed by Scenery.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Menus;

/// <summary>
/// What stands behind the main menu and the comic: Vorgath on his terrace, with the town and Duskspire beyond. It is
/// composed for a portrait window, and leaves the top tenth, the upper left and the bottom quarter to the interface.
/// </summary>
public static class MenuWorld
{
    /// <summary>
    /// Must stay above the models, since static fields are initialised in the order they are
    /// written and three of the models read this one.
    /// </summary>
    static readonly Material Unbent = Material.Lit with { Bends = false };
    static readonly Material Light = Material.Additive with { Bends = false, IsFogged = false };
    static readonly Color TerraceStone = Color.Hex(0x7D6E94);

    static readonly Model Terrace = new("Terrace", SculptTerrace) { Material = Unbent };
    static readonly Model Town = new("Town", SculptTown) { Material = Unbent };
    static readonly Model Tower = new("Duskspire", Duskspire.Sculpt) { Material = Unbent };
    static readonly Model Distance = new("Distance", SculptDistance) { Material = Material.Backdrop };

    /// <summary>Models the scenery off the main thread, so that the menu's first frame has only to place it.</summary>
    public static Task PrepareAsync() =>
        Task.Run(() =>
        {
            // The sculpting functions run here on a pool thread, so they must not touch anything
            // bound to the main thread. A model that Scenery builds but this list lacks is not
            // prepared ahead.
            foreach (var model in new[] { Terrace, Town, Tower, Distance })
                model.Prepare();
        });

    /// <summary>
    /// The light falls away from the camera, toward +z, and so strikes the sides that face it. Fog
    /// begins at 35, past the whole terrace and just short of the nearest houses, about 41 from the
    /// camera.
    /// </summary>
    public static Lighting Lighting =>
        new()
        {
            SunDirection = Vector3.Normalize(new(0.55f, -0.5f, 0.67f)),
            FogStart = 35,
            FogEnd = 280,
        };

    /// <summary>The scenery alone. Vorgath's place is the origin.</summary>
    public static SceneObject Scenery() =>
        new(
            "Menu world",
            Terrace.Build(),
            Town.Build(),
            Tower.Build().Scaled(0.86f).At(7.6f, -1.6f, 62),
            Distance.Build(),
            TerraceEffects.Embers(cycle: 2.3f).At(-1.85f, 1.55f, 2.1f),
            TerraceEffects.Embers(cycle: 3.1f).At(1.85f, 1.55f, 2.1f),
            TerraceEffects.Glints(cycle: 3.7f).At(-1.45f, 0.25f, 0.4f),
            TerraceEffects.Glints(cycle: 5.3f).At(1.5f, 0.15f, 0.1f)
        );

    /// <summary>Vorgath in his place, turned to the camera.</summary>
    public static SceneObject Host(Model? skin = null) =>
        Vorgath.Build(VorgathAnimators.Menu, skin).Turned(0, 172, 0).With(new BlobShadow(0.85f));

    /// <summary>
    /// Where the camera that the scene is composed for stands. It frames Vorgath whole, crown to feet, between the
    /// menu's title and the tags on the top rim of the weekly panel below him, with a little room on either side.
    /// </summary>
    public static readonly Vector3 CameraPlace = new(0, 0.965f, -7.47f);

    /// <summary>
    /// Tilted 3.5 degrees down, the line of sight falls about 0.46 over the 7.47 to Vorgath and
    /// passes his place at a height of about 0.51.
    /// </summary>
    public static SceneObject Camera() =>
        new SceneObject("Menu camera")
            .At(CameraPlace)
            .Turned(3.5f, 0, 0)
            .With(new SceneCamera { FieldOfView = 50, StandsStillWhenDimmed = true });

    static Joint SculptTerrace()
    {
        // Five rings of 10, 14, 18, 22 and 26 stones, so that the stones stay of similar width as
        // the rings grow. Each ring is 0.07 darker than the one inside it, which draws the eye to
        // the middle.
        var paving = Shape.Many(5, ring =>
            Shape.Many(10 + ring * 4, i =>
                Flagstone(1.15f + ring * 0.75f, 10 + ring * 4, i)
                    .Paint(TerraceStone.Shaded(Dice.Between(0.86f, 1.05f, ring, i) - ring * 0.07f))
            )
        );
        // Heights are set down from y = 0, where Vorgath's feet are: the cloth's top is at -0.02 +
        // 0.02 = 0, and the brass rim reaches down to the paving at -0.16.
        var dais =
            Lathe(16, (1.15f, -0.16f), (1.1f, -0.02f)).Paint(Brass)
            + Cylinder(1, 0.02f, 16).Paint(Banner).At(0, -0.02f, 0);
        // Carpet, then emblem and stripes, each lie a little above what is under them, since
        // surfaces at one height would flicker. The far end runs in under the dais.
        var carpet =
            Tile(1.15f, 5.4f).Paint(Banner).At(0, -0.12f, -3.6f)
            + Props.Emblem().Scaled(0.45f).Paint(Brass).Turned(90, 0, 0).At(0, -0.11f, -2)
            + Tile(0.07f, 5.4f).Paint(Brass).At(0.5f, -0.11f, -3.6f).Mirrored();
        // The iron reaches past the foot of the menu camera's view, which looks down over the carpet's near end.
        var floor = Cylinder(6.5f, 0.1f, 24).Paint(Iron).At(0, -0.3f, 0) + paving.At(0, -0.16f, 0) + dais + carpet;
        // The floor is cut just behind the balustrade at 2.6. Faces go whole, by their centres, so
        // the edge follows the stones rather than a straight line.
        return Joint.Group(
            floor.Without(face => face.Center.Z > 2.9f),
            Balustrade().At(0, -0.16f, 2.6f),
            Brazier(0).At(-1.85f, -0.16f, 2.1f),
            Brazier(0.4f).At(1.85f, -0.16f, 2.1f),
            Hoard(1).At(-1.45f, -0.16f, 0.4f),
            Hoard(2).Scaled(0.75f).At(1.5f, -0.16f, 0.1f),
            Glow(Props.Halo(0.85f, Ember.WithAlpha(0.55f)).At(1.8f, 1.35f, 1.7f).Mirrored())
        );
    }

    /// <summary>
    /// A joint with its own material, because the halos sit inside models whose default material is
    /// not additive.
    /// </summary>
    static Joint Glow(Shape halos) => new("Glow", Vector3.Zero, halos) { Material = Light };

    static Shape Flagstone(float radius, int count, int index)
    {
        // Half a stone's width for each unit of distance from the centre. With 10 stones it is tan
        // 18° = 0.325, so the near edge at 1.17 has a half-width of 0.38, less 0.02 for the joint.
        var half = MathF.Tan(MathF.PI / count);
        // The stone is 0.69 deep while rings are 0.75 apart, which leaves a gap of 0.06 where the
        // iron below shows as a seam.
        var (near, far) = (radius + 0.02f, radius + 0.71f);
        return Polygon(
                new(0.02f - half * near, 0, near),
                new(0.02f - half * far, 0, far),
                new(half * far - 0.02f, 0, far),
                new(half * near - 0.02f, 0, near)
            )
            .Turned(0, 360f * index / count, 0);
    }

    /// <summary>
    /// The balusters run from 0.1 to 0.62, so their ends are buried in the rails, whose inner faces
    /// are at 0.12 and 0.6.
    /// </summary>
    static Shape Balustrade() =>
        (
            Lathe(6, (0.07f, 0.1f), (0.13f, 0.25f), (0.06f, 0.5f), (0.09f, 0.62f)).Row(19, 0.38f, 0, 0)
            + Block(7.4f, 0.13f, 0.3f, 0.03f).At(0, 0.6f, 0)
            + Block(7.4f, 0.12f, 0.34f)
        )
            .Paint(TerraceStone.Shaded(1.1f))
            .Shaded();

    /// <summary>
    /// The phase shifts the flame's loop, so that two braziers side by side do not move in step.
    /// </summary>
    static Joint Brazier(float phase)
    {
        var flame =
            Lathe(5, (0.14f, 0), (0.22f, 0.14f), (0.1f, 0.38f), (0, 0.66f)).Paint(Gold, Lava)
            + Lathe(4, (0.08f, 0), (0.1f, 0.12f), (0, 0.4f))
                .Turned(0, 0, -18)
                .At(0.12f, 0, 0)
                .AroundY(3)
                .Paint(Cream, Ember);
        // The flame moves about its own foot and is lifted into the bowl afterwards; placed first,
        // it would swing about the ground. A full 360 degree turn lets the loop restart without a
        // jump.
        return Block(0.46f, 0.9f, 0.46f, 0.04f).Paint(TerraceStone).Shaded()
            + Lathe(8, (0.2f, 0.9f), (0.08f, 1), (0.3f, 1.14f), (0.36f, 1.28f)).Paint(Brass)
            + flame
                .Glowing()
                .Moving(
                    new Loop(0.7f, phase)
                    {
                        Turn = new(0, 360, 0),
                        Sway = new(0, 0, 7),
                        Bob = new(0, 0.025f, 0),
                    }
                )
                .At(0, 1.24f, 0);
    }

    static Shape Hoard(int seed) =>
        Lathe(8, (0.6f, 0), (0.36f, 0.2f), (0, 0.38f))
            .Roughened(0.03f, seed)
            .Paint(Color.Hex(0xE09A26), Gold)
            .Glowing(0.3f) + Shape.Many(26, i =>
        {
            // A coin's distance from the middle of the heap. It also sets the height, so coins
            // follow the slope: 0.40 at a reach of 0.05, and never under 0.05 at the rim.
            var reach = Dice.Between(0.05f, 0.75f, seed, i);
            // The last turn spreads the coins from -100 to 99 degrees about -z, the side the
            // camera sees. Steps of 67 modulo 200 repeat no angle within 26 coins.
            return Pickups
                .CoinShape()
                .Scaled(0.24f)
                .Turned(Dice.Between(35, 80, seed + 1, i), 0, 0)
                .At(0, Math.Max(0.05f, 0.43f - reach * 0.6f), -reach)
                .Turned(0, i * 67 % 200 - 100, 0);
        });

    static Joint SculptTown()
    {
        var houses = Shape.Many(16, i =>
        {
            // Houses come in pairs, one for each side of the street: i = 4 and i = 5 share rank 2,
            // with sides -1 and 1.
            var (side, rank) = (i % 2 * 2 - 1, i / 2);
            var house = FoundryTown.House(6, Dice.Between(6.5f, 9, i), 6.5f, i).Scaled(0.5f).Turned(0, 20, 0);
            // Each house is placed on the -x side, and a side of -1 then mirrors it across. Rank 2
            // gives x = -11.2, z = 40.8, and its partner stands at x = 11.2.
            return house
                .At(-3.6f - rank % 3 * 3.3f - rank * 0.5f, -9 + rank * 0.5f + rank % 3 * 0.9f, 34 + rank * 3.4f)
                .Scaled(side, 1, 1);
        });
        // The smoke starts at 6, the top of a 12 m stack that stands at -6.
        return Joint.Group(
            houses,
            Rock(46, 9, 40, 2).Paint(Iron).At(0, -14.5f, 58),
            FoundryTown.Smokestack(0.7f, 12, 1).At(-11.5f, -6, 56),
            FoundryTown.Smoke(0.9f, 1).Flipped().Bobbing(0.3f, 4).At(-11.5f, 6, 56),
            FoundryTown.Watchtower(1.3f, 9, 3).At(-7, -6, 60),
            (Crags.FloatingSlab(2, 1) + Crags.Rowan(3, 1)).Bobbing(0.5f, 6).At(-18, 16, 80),
            (Crags.FloatingSlab(1.4f, 2) + Crags.Pine(3, 2)).Bobbing(0.4f, 5, 0.4f).At(-0.5f, 17, 84)
        );
    }

    static Joint SculptDistance()
    {
        var haze = Sky.Dusk.Horizon;
        var moon =
            Disc(9, 32)
            + (Disc(1.8f, 8).At(-3, 2.5f, 0) + Disc(1.1f, 8).At(3.5f, -1, 0) + Disc(1.4f, 8).At(-0.5f, -4.5f, 0))
                .Paint(new Color(0.92f, 0.86f, 0.84f))
                .At(0, 0, -0.5f);
        // Depth sets what covers what: ridge at 200, clouds at 210, moon at 220 and its halo at
        // 222. Moon and halo share one x and y, so move them together.
        return Horizon.Ridge(haze, Color.Hex(0x7E5580), height: 24, seed: 1).At(0, 0, 200)
            + Horizon.Clouds(Color.Hex(0xF2A184), Color.Hex(0x96628A)).At(0, 8, 210)
            + moon.Recoloured(corner => corner.Color * Cream).At(-24, 42, 220)
            + Glow(Props.Halo(24, Cream.WithAlpha(0.3f)).At(-24, 42, 222));
    }
}
