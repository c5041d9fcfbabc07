/*
 * Checks when a texture may drop its pixels and make them again. Those with a recipe or a painter
 * are remade when the pixels are next read, while pixels written by hand are kept. FirstUse.Watch
 * reports each making as a string, so the tests count makings in a list.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Tests.Rendering;

public class TextureTests
{
    static Texture Ramp() => Texture.Computed(8, 4, static uv => new Color(uv.X, uv.Y, 0.5f, 1));

    [Fact]
    public void Pixels_from_a_recipe_are_let_go_of_and_made_the_same_again()
    {
        var texture = Ramp();
        // Read before the watch begins, so that the one making counted below is the remake.
        var before = texture.Pixels.ToArray();
        var made = new List<string>();
        using (FirstUse.Watch(made.Add))
        {
            texture.LetGo();
            Assert.Equal(before, texture.Pixels.ToArray());
        }
        Assert.True(texture.CanRemake);
        Assert.Single(made);
    }

    [Fact]
    public void Pixels_that_no_recipe_can_make_again_are_kept()
    {
        var written = new Texture(2, 1);
        written.Write(0, 0, 2, 1, [Rgba.From(Color.White), Rgba.From(Color.Black)]);
        // This one starts with a recipe, but the write over it leaves pixels that the recipe would
        // not give back.
        var painted = Ramp();
        painted.Write(0, 0, 1, 1, [Rgba.From(Color.Black)]);

        var made = new List<string>();
        using (FirstUse.Watch(made.Add))
            foreach (var texture in new[] { written, painted })
            {
                texture.LetGo();
                Assert.False(texture.CanRemake);
                Assert.Equal(Rgba.From(Color.Black), texture[texture == written ? 1 : 0, 0]);
            }
        Assert.Empty(made);
    }

    [Fact]
    public void Pixels_painted_once_stay_out_of_the_collectors_heap_and_are_painted_again_once_given_back()
    {
        const int Side = 1024;
        var made = new List<string>();
        using var _ = FirstUse.Watch(made.Add);
        var picture = Texture.PaintedOnce(Side, Side, canvas =>
            canvas.DrawRect(0, 0, Side, Side / 2, new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.Red })
        );

        var before = GC.GetAllocatedBytesForCurrentThread();
        picture.Prepare();
        // The bound is 65,536 bytes, while the picture has 1,048,576 pixels; even at one byte each
        // they would break it if allocated on the managed heap.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < Side * Side / 16);
        var first = picture.Pixels.ToArray();

        picture.GiveBack();
        Assert.Equal(first, picture.Pixels.ToArray());
        // One making is from Prepare, the other from the read after GiveBack.
        Assert.Equal(2, made.Count);
        // The rectangle covers rows 0 to 511 from the top of the canvas, so row 1019 is clear and
        // row 5 is red.
        Assert.Equal(Rgba.From(Color.Clear), picture[5, Side - 5]);
        Assert.NotEqual(picture[5, Side - 5], picture[5, 5]);
    }
}
