/*
 * Checks the card packs' pictures, wrappers and models without starting the game. The tests ask
 * PackModels for a material, a built object or a flattened shape for each size and compare the
 * results. Those that look at single corners tell the printed face, the trim and the ink apart by
 * vertex colour alone, through IsFace and IsTrim, so a change to the models' paints can change
 * what these tests measure.
 */
using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Lair;
using Orvane.Content.Lair.Packs;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Lair;

public sealed class PackArtTests
{
    /// <summary>
    /// Kept from smallest to largest, because the growth test compares each entry with the one
    /// before it and expects the crest on the last.
    /// </summary>
    static readonly CardPackTypes[] Sizes = [CardPackTypes.Small, CardPackTypes.Medium, CardPackTypes.Large];

    [Fact]
    public void Every_picture_of_the_packs_and_the_vault_exists()
    {
        // Two pictures for each of the three sizes, and then the eleven that the sizes share.
        string[] named =
        [
            .. Sizes.SelectMany(size => new[] { PackPictures.Pack(size), PackPictures.Wrapper(size) }),
            PackPictures.CardBack,
            PackPictures.CardFrame,
            PackPictures.CardWindow,
            PackPictures.Burst,
            PackPictures.NewBanner,
            PackPictures.LockedTile,
            PackPictures.Tab,
            PackPictures.TabSelected,
            PackPictures.Drawer,
            PackPictures.Stall,
            PackPictures.PanelFrame,
        ];

        // The name doubles as the failure message, so a missing picture is named.
        Assert.All(named, name => Assert.True(Pictures.Has(name), name));
    }

    /// <summary>The three sizes must read apart at a glance, so their wrappers differ in their overall colour.</summary>
    [Fact]
    public void Each_size_wears_its_own_wrapper_and_a_pack_of_no_size_the_small_one()
    {
        var materials = Sizes.Select(PackModels.Material).ToArray();
        var colours = materials.Select(material => MeanColour(Assert.IsType<Texture>(material.Texture))).ToArray();

        // Asks for the same instance, not an equal one, so a material built afresh on each call
        // would fail here.
        Assert.Same(PackModels.Material(CardPackTypes.Small), PackModels.Material(CardPackTypes.None));
        Assert.Equal(3, materials.Select(material => material.Texture).Distinct().Count());
        // Visits each pair once: 0 with 1, 0 with 2, and 1 with 2. Channels run from 0 to 1, so
        // greys of 0.5 and 0.6 lie about 0.17 apart and pass, while 0.5 and 0.58 lie about 0.14
        // apart and fail.
        for (var i = 0; i < colours.Length; i++)
        for (var j = i + 1; j < colours.Length; j++)
            Assert.True(Vector3.Distance(colours[i], colours[j]) > 0.15f, $"{Sizes[i]} and {Sizes[j]} look alike.");
    }

    [Theory]
    [InlineData(CardPackTypes.Small)]
    [InlineData(CardPackTypes.Medium)]
    [InlineData(CardPackTypes.Large)]
    public void Each_size_tears_its_top_off_above_the_body_and_wears_its_own_wrapper(CardPackTypes size)
    {
        var pack = PackModels.Build(size);
        // The top is looked up beneath the body, so it must remain the body's descendant.
        var body = pack.FindDescendant("Body")!;
        var top = body.FindDescendant("Top")!;
        var (bodyBounds, topBounds) = (body.Require<MeshRenderer>().Bounds, top.Require<MeshRenderer>().Bounds);

        // The top may dip into the body by 0.01 at most, which leaves room for a seam but not for
        // an overlap.
        Assert.True(topBounds.Min.Y >= bodyBounds.Max.Y - 0.01f, $"The top reaches down to {topBounds.Min.Y}.");
        // The body and top together must be centred on height zero: a foot at -0.50 and a tip at
        // 0.50 pass, but a tip at 0.52 puts the middle at 0.01 and fails.
        Assert.InRange((Math.Max(bodyBounds.Max.Y, topBounds.Max.Y) + bodyBounds.Min.Y) / 2, -0.005f, 0.005f);
        Assert.All(pack.GetAllInChildren<MeshRenderer>(), renderer =>
            Assert.Same(PackModels.Material(size), renderer.Material)
        );
    }

    /// <summary>A bigger pack must look bigger: each size is taller and wider than the one below it.</summary>
    [Fact]
    public void The_sizes_grow_and_only_the_large_one_wears_a_crest()
    {
        var shapes = Sizes.Select(size => PackModels.Of(size).Rig.Flattened).ToArray();
        var bounds = shapes.Select(shape => shape.Bounds).ToArray();
        var crested = shapes.Select(shape =>
        {
            var corners = shape.Faces.SelectMany(face => new[] { face.A, face.B, face.C }).ToArray();
            // The highest white corner marks the top of the printed face. Trim counts as a crest
            // only when it stands more than 0.01 above that, so edging level with the face does
            // not.
            var faceTop = corners.Where(IsFace).Max(corner => corner.Position.Y);
            return corners.Any(corner => IsTrim(corner) && corner.Position.Y > faceTop + 0.01f);
        });

        // Starts at the second size, since each is measured against the one below. With a small
        // pack 1.0 tall, the medium must exceed 1.1 and the large must exceed 1.1 times the
        // medium.
        for (var i = 1; i < Sizes.Length; i++)
        {
            Assert.True(
                bounds[i].Size.Y > bounds[i - 1].Size.Y * 1.1f,
                $"{Sizes[i]} is not taller than {Sizes[i - 1]}."
            );
            Assert.True(
                bounds[i].Size.X > bounds[i - 1].Size.X * 1.1f,
                $"{Sizes[i]} is not wider than {Sizes[i - 1]}."
            );
        }
        Assert.Equal([false, false, true], crested);
        Assert.Same(PackModels.Of(CardPackTypes.Small), PackModels.Of(CardPackTypes.None));
    }

    /// <summary>
    /// Trim that stands off the face (fins, the crown) keeps its own paint by taking the wrapper's plain foot, which the
    /// face itself never reaches; printed from the face, a crown would come out striped like the crimps.
    /// </summary>
    [Theory]
    [InlineData(CardPackTypes.Small)]
    [InlineData(CardPackTypes.Medium)]
    [InlineData(CardPackTypes.Large)]
    public void Trim_keeps_its_paint_and_the_face_stays_off_the_wrappers_foot(CardPackTypes size)
    {
        var texture = Assert.IsType<Texture>(PackModels.Material(size).Texture);
        var corners = PackModels.Of(size).Rig.Flattened.Faces.SelectMany(face => new[] { face.A, face.B, face.C });
        // The face may use the first 640 of the wrapper's 672 rows, about 0.952 of its height,
        // which leaves 32 rows for the plain foot. This must change together with the wrapper's
        // layout.
        var faceEnd = 640f / 672;

        // Ink corners fall into neither branch and are not checked.
        Assert.All(corners, corner =>
        {
            if (IsFace(corner))
                Assert.True(corner.Uv.Y <= faceEnd + 0.001f, $"The face reaches the foot at {corner.Position}.");
            else if (IsTrim(corner))
            {
                // Scaling by the size less one keeps a coordinate of 1 on the last texel: with 672
                // rows, 1 gives row 671. The texel must be pure white, so that the trim shows its
                // own paint.
                var texel = texture[
                    (int)(corner.Uv.X * (texture.Width - 1)),
                    (int)(corner.Uv.Y * (texture.Height - 1))
                ];
                Assert.True(texel is { R: 255, G: 255, B: 255 }, $"Trim at {corner.Position} takes {texel}.");
            }
        });
    }

    /// <summary>
    /// The match is exact, so a face tinted even slightly off white would be taken for trim.
    /// </summary>
    static bool IsFace(Corner corner) => corner.Color == Color.White;

    /// <summary>
    /// Trim is whatever is neither white nor ink, so a new paint on the model counts as trim
    /// without any change here.
    /// </summary>
    static bool IsTrim(Corner corner) => !IsFace(corner) && corner.Color != Paints.Ink;

    /// <summary>
    /// Averages the red, green and blue of all pixels with equal weight, scaled to the range 0 to
    /// 1, and leaves alpha out. The texture must have at least one pixel, or the division gives no
    /// usable number.
    /// </summary>
    static Vector3 MeanColour(Texture texture)
    {
        var sum = Vector3.Zero;
        foreach (var pixel in texture.Pixels)
            sum += new Vector3(pixel.R, pixel.G, pixel.B) / 255;
        return sum / texture.Pixels.Length;
    }
}
