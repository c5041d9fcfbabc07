using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

public class PaintingTests : UiTest
{
    const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><circle cx="32" cy="32" r="30" fill="#f00"/></svg>
        """;

    [Fact]
    public void Pictures_and_a_counting_label_take_one_draw_call_and_allocate_nothing()
    {
        Show(new Image { Sprite = new VectorSprite(Disc) { Border = new(20) } }, 300, 100);
        var label = Show(
            new Label
            {
                Text = "x0123456789,",
                Outline = 0.1f,
                MinSize = 30,
            },
            300,
            100
        );
        Step();
        Count(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Count(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("x9,900", label.Text);
        Assert.Equal(1, Overlay.Current.Batches.Length);

        void Count(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                label.SetNumber(i * 100, "N0", "x");
                World.Tick(1 / 60f);
            }
        }
    }

    [Theory]
    [InlineData(ImageFill.FromLeft, 0.3f)]
    [InlineData(ImageFill.FromBottom, 0.6f)]
    [InlineData(ImageFill.Clockwise, 0.625f)]
    public void A_filled_image_covers_its_share(ImageFill fill, float amount)
    {
        Show(new Image { Fill = fill, FillAmount = amount }, 200, 200);
        Assert.Equal(100 * 100 * amount, PaintedPixels(), 0.1);
    }

    [Theory]
    [InlineData(true, 1, 0, true)]
    [InlineData(false, 1, 0, false)]
    [InlineData(true, 0.5f, 0, false)]
    [InlineData(true, 1, 500, false)]
    public void Only_an_opaque_image_over_the_whole_window_at_full_strength_hides_the_scene(
        bool opaque,
        float alpha,
        float size,
        bool hides
    )
    {
        Show(new Image { IsOpaque = opaque, Alpha = alpha }, size, size);
        Step();
        Assert.Equal(hides, Overlay.Current.HidesScene);
    }

    [Theory]
    [InlineData(true, 0.7f, 0, true)]
    [InlineData(false, 0.7f, 0, false)]
    [InlineData(true, 0, 0, false)]
    [InlineData(true, 0.7f, 500, false)]
    public void Only_a_dimmer_that_shows_over_the_whole_window_dims_the_scene(
        bool dimmer,
        float alpha,
        float size,
        bool dims
    )
    {
        Show(new Image { IsDimmer = dimmer, Alpha = alpha }, size, size);
        Step();
        Assert.Equal(dims, Overlay.Current.DimsScene);
        Assert.False(Overlay.Current.HidesScene);
    }

    [Fact]
    public void A_hole_is_left_unpainted()
    {
        Show(new Image { Hole = new Rect(0.1f, 0.2f, 0.5f, 0.1f) }, 0, 0);
        Assert.Equal(540 * 960 * 0.95, PaintedPixels(), 1.0);
    }

    [Fact]
    public void A_vector_sprite_has_a_texture_of_its_view_box()
    {
        var texture = new VectorSprite(Disc).Texture;
        Assert.Equal(new Vector2(64), texture.Size);
        Assert.Equal((new Rgba(255, 0, 0, 255), default), (texture[55, 32], texture[1, 1]));
    }

    float PaintedPixels()
    {
        Step();
        var corners = Overlay.Current.Indices.ToArray().Select(index => Overlay.Current.Vertices[index].Position);
        return corners.Chunk(3).Sum(each => Math.Abs(Vector2.Cross(each[1] - each[0], each[2] - each[0])) / 2);
    }
}
