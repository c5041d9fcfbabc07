using Orvane.Engine.Rendering;

namespace Orvane.Engine.Tests.Rendering;

public class TextureTests
{
    static Texture Ramp() => Texture.Computed(8, 4, static uv => new Color(uv.X, uv.Y, 0.5f, 1));

    [Fact]
    public void Pixels_from_a_recipe_are_let_go_of_and_made_the_same_again()
    {
        var texture = Ramp();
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
    public void Pixels_painted_once_and_given_back_are_lent_to_the_next_picture_painted_whole()
    {
        static Texture Filled(SkiaSharp.SKColor color) =>
            Texture.PaintedOnce(30, 20, canvas =>
                canvas.DrawRect(0, 0, 30, 10, new SkiaSharp.SKPaint { Color = color })
            );
        var first = Filled(SkiaSharp.SKColors.Red);
        var firstPixels = first.Pixels.ToArray();
        ref readonly var lent = ref first.Pixels[0];

        first.GiveBack();
        var second = Filled(SkiaSharp.SKColors.Blue);

        Assert.True(System.Runtime.CompilerServices.Unsafe.AreSame(in lent, in second.Pixels[0]));
        Assert.Equal(30 * 20, second.Pixels.Length);
        Assert.Equal(Rgba.From(Color.Clear), second[5, 15]);
        Assert.NotEqual(firstPixels[0], second[0, 0]);
        Assert.Equal(second[0, 0], second[29, 9]);
    }
}
