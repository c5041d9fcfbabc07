using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Lair.Packs;
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Lair;

public sealed class PackArtTests
{
    static readonly CardPackTypes[] Sizes = [CardPackTypes.Small, CardPackTypes.Medium, CardPackTypes.Large];

    [Fact]
    public void Every_picture_of_the_packs_and_the_vault_exists()
    {
        string[] named =
        [
            .. Sizes.SelectMany(size => new[] { PackPictures.Pack(size), PackPictures.Wrapper(size) }),
            PackPictures.CardBack,
            PackPictures.CardFrame,
            PackPictures.Burst,
            PackPictures.NewBanner,
            PackPictures.LockedTile,
            PackPictures.Tab,
            PackPictures.TabSelected,
            PackPictures.Drawer,
            PackPictures.Stall,
            PackPictures.PanelFrame,
        ];

        Assert.All(named, name => Assert.True(Pictures.Has(name), name));
    }

    /// <summary>The three sizes must read apart at a glance, so their wrappers differ in their overall colour.</summary>
    [Fact]
    public void Each_size_wears_its_own_wrapper_and_a_pack_of_no_size_the_small_one()
    {
        var materials = Sizes.Select(PackModels.Material).ToArray();
        var colours = materials.Select(material => MeanColour(Assert.IsType<Texture>(material.Texture))).ToArray();

        Assert.Same(PackModels.Material(CardPackTypes.Small), PackModels.Material(CardPackTypes.None));
        Assert.Equal(3, materials.Select(material => material.Texture).Distinct().Count());
        for (var i = 0; i < colours.Length; i++)
        for (var j = i + 1; j < colours.Length; j++)
            Assert.True(Vector3.Distance(colours[i], colours[j]) > 0.15f, $"{Sizes[i]} and {Sizes[j]} look alike.");
    }

    [Fact]
    public void The_top_tears_off_above_the_body_and_the_pack_wears_the_wrapper_of_its_size()
    {
        var pack = PackModels.Build(CardPackTypes.Large);
        var body = pack.FindDescendant("Body")!;
        var top = body.FindDescendant("Top")!;
        var (bodyBounds, topBounds) = (body.Require<MeshRenderer>().Bounds, top.Require<MeshRenderer>().Bounds);

        Assert.True(topBounds.Min.Y >= bodyBounds.Max.Y - 0.01f, $"The top reaches down to {topBounds.Min.Y}.");
        Assert.InRange(topBounds.Max.Y - bodyBounds.Min.Y, 0.18f, 0.22f);
        Assert.All(pack.GetAllInChildren<MeshRenderer>(), renderer =>
            Assert.Same(PackModels.Material(CardPackTypes.Large), renderer.Material)
        );
    }

    static Vector3 MeanColour(Texture texture)
    {
        var sum = Vector3.Zero;
        foreach (var pixel in texture.Pixels)
            sum += new Vector3(pixel.R, pixel.G, pixel.B) / 255;
        return sum / texture.Pixels.Length;
    }
}
