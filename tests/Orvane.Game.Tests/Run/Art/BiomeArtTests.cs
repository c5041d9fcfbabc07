/*
 * Holds the models that BiomeArt.Of gives for four biomes to what a run needs of them: light
 * meshes, obstacle shapes that match the way past them, tops below the flight height, footings
 * that show a pillar's lane, and marked lane lines. Nothing is spawned or stepped; each test reads
 * the faces and bounds of a model's flattened rig. The theories take their biome from Biomes,
 * while the cliff tree test is fixed to Duskspire_Cliff. Sizes are in metres with the road's
 * middle at x = 0 and the lane lines at -1.25 and 1.25, so a lane is 2.5 wide.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Data.Enums;

namespace Orvane.Game.Tests.Run;

public class BiomeArtTests
{
    public static TheoryData<BiomeType> Biomes =>
        [BiomeType.Duskspire_Base, BiomeType.Duskspire_Cliff, BiomeType.Event_Proteinld, BiomeType.Event_Frostld];

    [Theory]
    [MemberData(nameof(Biomes))]
    public void Every_model_is_light_enough_and_follows_the_bend(BiomeType biome)
    {
        var art = BiomeArt.Of(biome);

        Assert.All(art.Scenery.Values.Concat(art.Obstacles.Values).SelectMany(variants => variants), model =>
        {
            var faces = model.Rig.Flattened.Faces;
            // Measured along Z, from corner A to the other two: a triangle stays flat, so only its
            // corners can follow a bend. A model without faces fails here too, as Max throws on an
            // empty sequence.
            var longest = faces.Max(face =>
                Math.Max(
                    Math.Abs(face.A.Position.Z - face.B.Position.Z),
                    Math.Abs(face.A.Position.Z - face.C.Position.Z)
                )
            );
            Assert.True(faces.Count <= 3500, $"{model.Name} has {faces.Count} triangles.");
            Assert.True(longest < 6.5f, $"{model.Name} has a face {longest} m long.");
        });
    }

    [Theory]
    [MemberData(nameof(Biomes))]
    public void Obstacles_look_like_what_gets_past_them(BiomeType biome)
    {
        foreach (var (type, variants) in BiomeArt.Of(biome).Obstacles)
        foreach (var model in variants)
        {
            var shape = model.Rig.Flattened;
            var top = shape.Bounds.Max.Y;
            // Both ends are exclusive, so a top at exactly 0.9 or 1.25 fails.
            if (
                type
                is ObstacleType.Jump1Lane_2hx2x2
                    or ObstacleType.Jump2Lane_5x2x2h
                    or ObstacleType.Jump1Lane_Mostercave
            )
                Assert.True(top is > 0.9f and < 1.25f, $"{model.Name} is {top} m high.");
            // The kind is read from the enum member's name, so a new member that starts with
            // "Slide" is held to this without a change here. A face counts as blocking by its
            // centre: one at x = 0.3 and height 0.6 fails, one at height 0.05 passes as floor.
            if ($"{type}".StartsWith("Slide"))
                Assert.False(
                    shape.Faces.Any(face => Math.Abs(face.Center.X) < 0.7f && face.Center.Y is > 0.1f and < 1.1f),
                    $"{model.Name} blocks its gap."
                );
            // The limit is the 2.5 m lane plus 0.25, which lets a centred model pass each line by
            // less than 0.125.
            if ($"{type}".Contains("1Lane"))
                Assert.True(shape.Bounds.Size.X < 2.75f, $"{model.Name} reaches into the next lane.");
        }
    }

    [Theory]
    [MemberData(nameof(Biomes))]
    public void A_flight_passes_over_every_obstacle(BiomeType biome)
    {
        // Anything drawn above that height is one that a revived runner is seen to fly through.
        var feet = new GameData().FlyHeight;
        // Gathers the offenders first, so that one failure names them all with their heights. A
        // top level with the flight height passes.
        var tops = BiomeArt
            .Of(biome)
            .Obstacles.SelectMany(each => each.Value)
            .Select(model => (model.Name, Top: model.Rig.Flattened.Bounds.Max.Y))
            .Where(each => each.Top > feet)
            .ToList();
        Assert.True(tops.Count == 0, string.Join(", ", tops.Select(each => $"{each.Name} is {each.Top:F1} m high")));
    }

    [Fact]
    public void A_cliff_tree_stands_on_a_dark_patch_of_its_own_lane()
    {
        var art = BiomeArt.Of(BiomeType.Duskspire_Cliff);
        foreach (var type in new[] { ObstacleType.Pillar_1hx8x1h, ObstacleType.Pillar_1hx20x1h })
        foreach (var model in art.Obstacles[type])
        {
            var shape = model.Rig.Flattened;
            // Round a bend the trunk alone could be in either of two lanes; its footing on the road says which.
            var footing = shape
                .Faces.Where(face =>
                    face.Normal.Y > 0.9f
                    && face.Center.Y < 0.1f
                    && face.A.Color.R + face.A.Color.G + face.A.Color.B < 0.4f
                )
                .ToList();
            // Reach is the distance on the ground from the model's origin to the farthest footing
            // corner: one at x = 0.8, z = 0.8 gives about 1.13. With no footing DefaultIfEmpty
            // supplies 0, so the assertion below reports it instead of Max throwing.
            var reach = footing
                .SelectMany(face => new[] { face.A, face.B, face.C })
                .Select(corner => new Vector2(corner.Position.X, corner.Position.Z).Length())
                .DefaultIfEmpty()
                .Max();
            Assert.True(reach > 1, $"{model.Name} has a dark footing only {reach} m from its middle.");
            // Each side has to stay 0.1 m short of the lane line at 1.25.
            Assert.True(
                shape.Bounds.Max.X < 1.15f && shape.Bounds.Min.X > -1.15f,
                $"{model.Name} reaches over a line."
            );
        }
    }

    [Theory]
    [MemberData(nameof(Biomes))]
    public void A_road_marks_the_lines_between_its_lanes_along_its_whole_length(BiomeType biome)
    {
        foreach (var model in BiomeArt.Of(biome).Scenery[ScenarioType.TRACK_FloorPlane_7hx0x5])
        foreach (var line in new[] { -1.25f, 1.25f })
        {
            // A mark shines a little, so that it still reads in the fog and on the far side of a bend.
            var marks = model
                .Rig.Flattened.Faces.Where(face =>
                    face.Glow > 0 && Math.Abs(face.Center.X - line) < 0.15f && face.Normal.Y > 0.9f
                )
                .ToList();
            // The span runs from the nearest corner to the farthest, so gaps between dashes count
            // as marked: dashes over 0 to 1 and 4 to 5 give 5. The zero keeps Max and Min from
            // throwing when nothing is marked.
            var length = marks.Count == 0 ? 0 : marks.Max(Far) - marks.Min(Near);
            Assert.True(length > 4.5f, $"{model.Name} marks {length} m of the line at x = {line}.");
        }

        static float Near(Face face) => Math.Min(face.A.Position.Z, Math.Min(face.B.Position.Z, face.C.Position.Z));

        static float Far(Face face) => Math.Max(face.A.Position.Z, Math.Max(face.B.Position.Z, face.C.Position.Z));
    }
}
