/*
 * Checks which renderers a camera's view draws, how they are grouped into batches and what a frame
 * allocates. The constructor resets the world and spawns a camera; Cube adds a renderer, and Draw
 * ticks the world before it reads the batches, because a change shows up in them with the next
 * tick.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Tests.Rendering;

public class SceneViewTests
{
    readonly SceneCamera _camera;

    public SceneViewTests()
    {
        World.Reset();
        _camera = World.Spawn(new SceneObject("Camera")).Add(new SceneCamera());
    }

    static RenderSystem Frame => World.System<RenderSystem>();

    /// <summary>
    /// With no curve the cube straight ahead at 50 is seen and the one 40 to the side is not; a
    /// curve of -0.016 turns both answers round, so culling has to use the bent position.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, true)]
    [InlineData(0, -5, 0, false)]
    [InlineData(40, 50, 0, false)]
    [InlineData(40, 50, -0.016f, true)]
    [InlineData(0, 50, -0.016f, false)]
    [InlineData(0, 200, 0, false)]
    public void Culls_what_is_out_of_sight_once_bent_and_fogged(float x, float z, float curve, bool isDrawn)
    {
        ShaderGlobals.Set(ShaderGlobals.CurveX, curve);
        Cube(x, z);
        Assert.Equal(isDrawn ? 1 : 0, Draw().Length);
    }

    [Fact]
    public void Follows_renderers_that_move_or_are_switched_off()
    {
        var (first, second, third) = (Cube(0, 10), Cube(0, 20), Cube(0, -30));
        // This frame puts the first two cubes in view before the changes, so the next one has to
        // drop them and pick up the third, which started behind the camera.
        Draw();
        first.Enabled = false;
        second.Transform.Position = new Vector3(0, 0, -20);
        third.Transform.Position = new Vector3(0, 0, 30);
        Assert.Equal(30, Assert.Single(Assert.Single(Draw()).Instances.ToArray()).Matrix.Translation.Z);
    }

    [Fact]
    public void A_part_that_wears_anothers_material_follows_each_swap_of_it()
    {
        var (body, top) = (Cube(0, 10), Cube(0, 11));
        top.MaterialFrom = body;
        var swapped = Material.Lit with { Tint = Color.Black };
        Assert.Same(Material.Lit, Assert.Single(Draw()).Material);

        body.Material = swapped;
        // Two instances in the swapped batch show that the top followed, though its own material
        // was not set.
        Assert.Equal(2, Assert.Single(Draw(), batch => batch.Material == swapped).Instances.Length);
    }

    [Fact]
    public void Copies_share_a_draw_call_unless_mirrored_or_fading()
    {
        Cube(0, 5).Tint = Color.White.WithAlpha(0.5f);
        Cube(0, 40).Material = Material.Glass;
        Cube(0, 30).Object.Scaled(-1, 1, 1);
        Cube(0, 10).Tint = Color.Black;
        Cube(1, 50).Emission = Color.White;

        // Tint and emission differ between the cubes at 10 and 50, yet they share a call. A
        // negative scale parts the one at 30, and half alpha makes the one at 5 transparent.
        // Transparent batches run from far to near, 40 before 5. M43 is the Z translation.
        Assert.Equal(
            [
                (Blending.Opaque, false, 10f, 2),
                (Blending.Opaque, true, 30f, 1),
                (Blending.Transparent, false, 40f, 1),
                (Blending.Transparent, false, 5f, 1),
            ],
            Draw().Select(each => (each.Blending, each.IsMirrored, each.Instances[0].Matrix.M43, each.Instances.Length))
        );
    }

    [Fact]
    public void A_stage_is_seen_only_by_its_own_camera()
    {
        // The quad and the cube are both placed 5 ahead, so distance cannot be what keeps them
        // apart.
        var model = new SceneObject().With(new MeshRenderer(Mesh.Quad)).At(0, 0, 5);
        var camera = new SceneObject().With(new SceneCamera { Target = new Texture(8, 8) });
        World.Spawn(new SceneObject("Stage", model, camera).With(new Stage()));
        Cube(0, 5);

        Assert.Same(Mesh.Cube, Assert.Single(Draw()).Mesh);
        Assert.Same(Mesh.Quad, Assert.Single(Frame.TextureViews[0].Batches.ToArray()).Mesh);
        Assert.Same(_camera, SceneCamera.Main);
    }

    [Fact]
    public void Screen_points_run_right_and_up()
    {
        _camera.FieldOfView = 90;
        var point = new Vector3(2, 5, 10);
        var onScreen = _camera.WorldToScreen(point);
        // At 90 degrees half the view's height equals the depth, 10. So 5 up is 5 / 10 * 480 = 240
        // pixels and 2 right is 2 / 10 * 480 = 96, counted from the centre at 270, 480; Z keeps
        // the depth.
        Assert.True(Vector3.Distance(new Vector3(270 + 96, 480 + 240, 10), onScreen) < 0.01f, $"{onScreen}");
    }

    [Fact]
    public void Building_the_lists_allocates_nothing()
    {
        // The scale is 1 for odd z and -1 for even, so plain and mirrored batches are both built.
        for (var z = 1; z < 50; z++)
            Cube(0, z).Object.Scaled(z % 2 * 2 - 1).Add(new BlobShadow());
        Draw();
        Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The world is ticked directly, as Draw would count the array that it copies the batches
        // into.
        World.Tick(0.01f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static MeshRenderer Cube(float x, float z) =>
        World.Spawn(new SceneObject().At(x, 0, z)).Add(new MeshRenderer(Mesh.Cube));

    static Batch[] Draw()
    {
        World.Tick(0.01f);
        return Frame.ScreenView!.Batches.ToArray();
    }
}
