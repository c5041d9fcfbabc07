/*
 * Checks how an overlay gathers polygons into batches when letters, kept on coverage textures, and
 * pictures follow one another. A case is written in words: the test adds one triangle per word,
 * turns the batches back into words through Describe and Name, and compares the strings. It then
 * checks the U coordinates, which tell whether a vertex draws from the letters.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Tests.Rendering;

public class OverlayTests
{
    /// <summary>
    /// A texture may stand under one key only, since Name finds the key from the texture with
    /// Single.
    /// </summary>
    static readonly Dictionary<string, Texture> Textures = new()
    {
        ["white"] = Texture.White,
        ["panel"] = new Texture(8, 8),
        ["other"] = new Texture(8, 8),
        ["letters"] = new Texture(8, 8) { IsCoverage = true },
        ["more"] = new Texture(8, 8) { IsCoverage = true },
    };

    /// <summary>
    /// Each polygon is a texture's name, "grey:" before it for one drawn with an effect; each batch its texture and,
    /// after a plus, the letters that it draws from as well.
    /// </summary>
    [Theory]
    [InlineData("panel letters panel letters", "panel+letters")]
    [InlineData("letters panel letters", "panel+letters")]
    [InlineData("letters white panel", "white+letters panel")]
    [InlineData("panel letters other letters", "panel+letters other+letters")]
    [InlineData("letters more letters", "white+letters white+more white+letters")]
    [InlineData("panel grey:letters letters", "panel grey:letters white+letters")]
    public void Letters_share_a_call_with_the_pictures_around_them_unless_an_effect_or_another_page_parts_them(
        string polygons,
        string batches
    )
    {
        var overlay = new Overlay();
        List<bool> fromLetters = [];
        foreach (var polygon in polygons.Split(' '))
        {
            var name = polygon.Split(':')[^1];
            overlay.Effect = polygon.StartsWith("grey:") ? ImageEffect.Grey : null;
            overlay.AddPolygon(
                Textures[name],
                new OverlayVertex(new(0, 0), new(0, 1), Color.White),
                new OverlayVertex(new(0, 1), new(0, 0), Color.White),
                new OverlayVertex(new(1, 1), new(1, 0), Color.White)
            );
            // Letters under an effect are their batch's own texture, so their coordinates are
            // expected without the offset.
            fromLetters.Add(Textures[name].IsCoverage && overlay.Effect is null);
        }

        Assert.Equal(batches, string.Join(' ', overlay.Batches.ToArray().Select(Describe)));
        var vertices = overlay.Vertices.ToArray();
        // Polygon i owns the vertices from i * 3 up to i * 3 + 2, in the order added; the second
        // polygon has 3, 4 and 5.
        for (var i = 0; i < fromLetters.Count; i++)
            Assert.All(vertices[(i * 3)..(i * 3 + 3)], vertex =>
                Assert.Equal(fromLetters[i], vertex.Uv.X >= Overlay.LettersOffset)
            );
    }

    static string Describe(OverlayBatch batch) =>
        (batch.Effect is null ? "" : "grey:")
        + Name(batch.Texture)
        + (batch.Letters is { } letters ? "+" + Name(letters) : "");

    static string Name(Texture texture) => Textures.Single(each => each.Value == texture).Key;
}
