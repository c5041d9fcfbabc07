/*
 * Checks that a PNG round trip keeps size and pixels, that a decoded texture can rebuild pixels it
 * has dropped, and that empty, foreign or truncated bytes decode to null.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Tests.Rendering;

public class PngTests
{
    /// <summary>
    /// The left quarter has zero alpha, so the comparisons cover the colours of transparent pixels
    /// too.
    /// </summary>
    static readonly Texture Ramp = Texture.Computed(16, 8, static uv => new Color(uv.X, uv.Y, 1, uv.X < 0.25f ? 0 : 1));

    [Fact]
    public void A_sprites_region_survives_the_round_trip()
    {
        // The region starts at 2, 3, so its last pixel, 5, 3 in the copy, is 7, 6 in the ramp.
        var copy = Png.Decode(Png.Encode(new Sprite(Ramp, new Rect(2, 3, 6, 4)).ToTexture()))!;
        Assert.Equal(new Vector2(6, 4), copy.Size);
        Assert.Equal((Ramp[2, 3], Ramp[7, 6]), (copy[0, 0], copy[5, 3]));
    }

    [Fact]
    public void A_decoded_picture_lets_go_of_its_pixels_and_decodes_them_again()
    {
        var copy = Png.Decode(Png.Encode(Ramp))!;
        var before = copy.Pixels.ToArray();
        Assert.True(copy.CanRemake);
        copy.LetGo();
        Assert.Equal(before, copy.Pixels.ToArray());
        Assert.Equal(Ramp.Pixels.ToArray(), before);
    }

    [Fact]
    public void Damaged_files_give_no_picture()
    {
        var file = Png.Encode(Ramp);
        Assert.All(
            [
                [],
                "not a picture"u8.ToArray(),
                file[..(file.Length / 2)],
            ],
            bytes => Assert.Null(Png.Decode(bytes))
        );
    }
}
