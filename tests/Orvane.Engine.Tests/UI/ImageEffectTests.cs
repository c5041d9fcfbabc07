using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

public class ImageEffectTests : UiTest
{
    const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><rect width="64" height="64" fill="#f00"/></svg>
        """;

    [Fact]
    public void An_image_with_an_effect_is_a_batch_of_its_own_that_carries_the_effect_and_where_its_picture_lies()
    {
        var (sprite, cells) = (new VectorSprite(Square), ImageEffect.Cells());
        Show(new Image { Sprite = sprite }, 100, 100);
        var lit = Show(new Image { Sprite = sprite, Effect = cells }, 100, 100);
        Show(new Image { Sprite = sprite }, 100, 100);
        cells.SetInt("_GridX", 3);
        Step();

        var batches = Overlay.Current.Batches.ToArray();
        Assert.Equal([null, cells, null], batches.Select(batch => batch.Effect));
        var corners = Overlay.Current.Vertices[batches[1].FirstIndex..(batches[1].FirstIndex + 4)].ToArray();
        var drawn = Spanned(corners.Select(each => each.Uv));
        Assert.Equal(drawn.Min.X, batches[1].Picture.Min.X, 1e-5f);
        Assert.Equal(drawn.Max.Y, batches[1].Picture.Max.Y, 1e-5f);
        Assert.Equal(3, batches[1].Effect!.GetInt("_GridX"));

        lit.Effect = null;
        Step();
        Assert.Single(Overlay.Current.Batches.ToArray());
    }

    [Fact]
    public void Greyscale_greys_its_image_while_enabled_and_gives_back_the_effect_it_had()
    {
        var cells = ImageEffect.Cells();
        var image = Show(new Image { Effect = cells }, 100, 100);
        var grey = image.Object.Add(new Greyscale());
        Step();
        Assert.Same(ImageEffect.Grey, Overlay.Current.Batches[0].Effect);

        grey.Enabled = false;
        Assert.Same(cells, image.Effect);
        image.Effect = null;
        grey.Enabled = true;
        grey.Enabled = false;
        Assert.Null(image.Effect);
    }

    [Fact]
    public void A_copy_keeps_its_own_values_and_names_outside_the_shader_are_refused()
    {
        var original = ImageEffect.Cells();
        Assert.Equal(
            (1, 1, 0, 0f, -1f),
            (
                original.GetInt("_GridX"),
                original.GetInt("_GridY"),
                original.GetInt("_SelectedCount"),
                original.GetFloat("_ShowDividers"),
                original.GetFloatArray("_SelectedIndices")[63]
            )
        );
        var copy = original.Copy();
        copy.SetInt("_SelectedCount", 5);
        copy.SetFloatArray("_SelectedIndices", [.. Enumerable.Range(0, 70).Select(i => (float)i)]);

        Assert.Equal((0, -1f), (original.GetInt("_SelectedCount"), original.GetFloatArray("_SelectedIndices")[0]));
        Assert.Equal((5, 63f), (copy.GetInt("_SelectedCount"), copy.GetFloatArray("_SelectedIndices")[63]));
        Assert.Equal(ImageEffect.MaxCells, copy.GetFloatArray("_SelectedIndices").Length);
        Assert.Throws<ArgumentException>(() => copy.SetFloat("_gridx", 1));
        Assert.Throws<ArgumentException>(() => copy.SetFloat("_GridX", 1));
        Assert.Throws<ArgumentException>(() => ImageEffect.Grey.SetInt("_GridX", 1));
    }

    [Fact]
    public void A_cropped_image_shows_that_part_of_its_sprite_in_that_part_s_shape()
    {
        var texture = new Texture(200, 100);
        var image = Show(
            new Image
            {
                Sprite = new Sprite(texture),
                Fit = ImageFit.Contain,
                Crop = new Rect(0.5f, 0, 0.5f, 0.5f),
            },
            300,
            300
        );
        Step();

        var corners = Overlay.Current.Vertices.ToArray();
        var uv = Spanned(corners.Select(each => each.Uv));
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), uv);
        var drawn = Spanned(corners.Select(each => each.Position));
        Assert.Equal(2, drawn.Width / drawn.Height, 1e-3);

        image.Crop = new Rect(0, 0, 0, 1);
        Step();
        Assert.True(Overlay.Current.Batches.IsEmpty);
    }

    static Rect Spanned(IEnumerable<Vector2> points) =>
        Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
}
