using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

public class AtlasTests : UiTest
{
    [Fact]
    public void Small_and_large_things_added_in_turn_each_get_a_place_of_their_own()
    {
        var glyph = Font.Black.GlyphFor('W');
        var patches = Enumerable
            .Range(1, 20)
            .SelectMany(i => new[] { i * 8, 700 + i })
            .Select(size => Atlas.Of(glyph, size, 0).Patch)
            .ToList();

        Assert.All(patches, patch =>
        {
            Assert.InRange(patch.Uv.Max.Y, 0, 1);
            Assert.Single(patches, other => other.Texture == patch.Texture && !other.Uv.Intersect(patch.Uv).IsEmpty);
        });
    }
}
