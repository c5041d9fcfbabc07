/*
 * Tests the solids, rigs and printed panels that models are made from. Solids are measured by the
 * volume their faces enclose, rigs by where their parts end up after being flipped and built, and
 * prints by the texture coordinates in the finished mesh. The expected numbers are worked out by
 * hand from the dimensions given.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;

namespace Orvane.Game.Tests.Kit;

public class ShapeTests
{
    /// <summary>
    /// An L of area 4 (2 by 1 plus 1 by 2) with an inward corner at (1, 1); extruded by 2 it holds
    /// 8.
    /// </summary>
    static readonly (float, float)[] Ell = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 3), (0, 3)];

    /// <summary>
    /// Volumes follow from the sizes. A four-sided cone of radius √2 stands on a 2 by 2 square, so
    /// 4 × 3 / 3 = 4. The hoop is a square ring of area 8 − 2 = 6 and height 1.
    /// </summary>
    public static TheoryData<string, Shape, float> Solids =>
        new()
        {
            { "box", Box(1, 2, 3), 6 },
            { "mirrored", Box(1, 2, 3).At(2, 0, 0).Mirrored(), 12 },
            { "lathe", Cone(MathF.Sqrt(2), 3, sides: 4), 4 },
            { "hoop", Hoop(4, (1, 0), (2, 0), (2, 1), (1, 1)), 6 },
            { "concave", Extrude(2, Ell), 8 },
            { "concave, listed the other way", Extrude(2, [.. Ell.Reverse()]), 8 },
            { "tube pointing down", Rod(Vector3.Zero, new(0, -2, 0), 1, sides: 4), 4 },
            { "sliced", Box(1, 2, 30).Sliced(5), 60 },
        };

    /// <summary>A hole or a face that looks inward changes the signed volume of a solid away from the origin.</summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_and_face_outward(string name, Shape solid, float volume)
    {
        // Each face adds the signed volume of its tetrahedron with the origin. A face in a plane
        // through the origin adds 0, so without the shift a missing one could go unnoticed.
        var measured =
            solid
                .At(3, 5, 7)
                .Faces.Sum(face => Vector3.Dot(face.A.Position, Vector3.Cross(face.B.Position, face.C.Position))) / 6;

        Assert.True(Math.Abs(measured - volume) < 0.01f, $"{name} holds {measured}.");
    }

    [Fact]
    public void A_rig_keeps_its_shapes_in_place_and_shares_its_meshes()
    {
        // Joint positions and shapes are given in the space of the whole model, not relative to
        // the parent: the hand is at x = 2 and, flipped, at −2.
        var hand = new Joint("HandRight", new(2, 1, 0), Box(1, 1, 1).At(3, 1, 0));
        var arm = new Joint("ArmRight", new(1, 1, 0), Shape.Empty, hand);
        var model = new Model("Figure", () => arm + arm.Flipped());

        var (first, second) = (LeftHand(), LeftHand());

        Assert.Equal(new Vector3(-2, 1, 0), first.Transform.Position);
        Assert.Equal(new Vector3(-3, 1, 0), first.Bounds.Center);
        Assert.Same(first.Mesh, second.Mesh);

        MeshRenderer LeftHand() => model.Build().FindDescendant("HandLeft")!.Require<MeshRenderer>();
    }

    [Fact]
    public void A_printed_shape_carries_the_picture_from_its_top_left_to_its_bottom_right_into_its_mesh()
    {
        // The panel spans x from −1 to 1 and y from −1 to 3, exactly the printed area. Its corner
        // (1, 3) therefore gets (1, 0).
        var mesh = Panel(2, 4).At(0, 1, 0).Printed(new(-1, 3), new(1, -1)).ToMesh();

        Assert.All(mesh.Vertices.ToArray(), vertex =>
            Assert.Equal(new Vector2((vertex.Position.X + 1) / 2, (3 - vertex.Position.Y) / 4), vertex.Uv)
        );
        // An empty mesh would pass the check above, so two opposite corners are asked for as well.
        Assert.Contains(mesh.Vertices.ToArray(), vertex => vertex.Uv == Vector2.Zero);
        Assert.Contains(mesh.Vertices.ToArray(), vertex => vertex.Uv == Vector2.One);
    }
}
