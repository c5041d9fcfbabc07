/*
 * Checks that a stored collection of graphics states keeps its values when parsed and written
 * again, and that text holding no collection is refused. One test parses a literal in the older
 * form, compares it with the expected states, then parses its own output and compares the two
 * results.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Tests.Rendering;

public class GraphicsStateCollectionTests
{
    // As earlier builds wrote it: numbered blendings, and "+" and "'" escaped.
    const string EarlierFile = """
        {"Platform":"Linux","GraphicsDevice":"llvmpipe \u002B Mesa\u0027s","QualityName":"High","States":[{"Blending":0,"IsLit":true,"IsTextured":false,"IsTwoSided":false},{"Blending":2,"IsLit":false,"IsTextured":true,"IsTwoSided":true}]}
        """;

    [Fact]
    public void Reads_a_file_of_earlier_builds_and_reads_back_what_it_writes()
    {
        World.Reset();
        var earlier = GraphicsStateCollection.Parse(EarlierFile);

        Assert.Equal(
            ("Linux", "llvmpipe + Mesa's", "High"),
            (earlier.Platform, earlier.GraphicsDevice, earlier.QualityName)
        );
        // The numbers 0 and 2 must come back as Opaque and Additive, so those enum values are part
        // of the file format.
        Assert.Equal(
            [new(Blending.Opaque, true, false, false), new(Blending.Additive, false, true, true)],
            earlier.States.ToArray()
        );

        var again = GraphicsStateCollection.Parse(earlier.ToJson());
        Assert.Equal(earlier.GraphicsDevice, again.GraphicsDevice);
        Assert.Equal(earlier.States, again.States);
        Assert.DoesNotContain("VariantCount", earlier.ToJson());
    }

    /// <summary>
    /// The word null is well-formed JSON yet holds no object, and the other text breaks off after a
    /// key; both must throw.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"States\":")]
    public void Refuses_a_file_with_no_collection(string text) =>
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => GraphicsStateCollection.Parse(text));
}
