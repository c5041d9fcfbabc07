/*
 * Exercises the atlas that places glyphs and vector pictures on texture pages, and the raster
 * stock that makes them ahead of need. Both are static, so tests that count pages clear the atlas
 * first, and those that look for new inlays set aside the ones already there. A call to
 * Atlas.DropIfCrowded stands for one painting going by, which is how pages come to be idle.
 * Painting on other threads is awaited with MainLoop.FinishBackgroundWork, and a Step then lets a
 * frame inlay the result.
 */
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

public class AtlasTests : UiTest
{
    [Fact]
    public void Small_and_large_things_added_in_turn_each_get_a_place_of_their_own()
    {
        var glyph = Font.Black.GlyphFor('W');
        // Sizes 8 to 160 alternate with 701 to 720, as 8, 701, 16, 702 and so on, so neither kind
        // can be placed as one run.
        var patches = Enumerable
            .Range(1, 20)
            .SelectMany(i => new[] { i * 8, 700 + i })
            .Select(size => Atlas.Of(glyph, size, 0).Patch)
            .ToList();

        Assert.All(patches, patch =>
        {
            Assert.InRange(patch.Uv.Max.Y, 0, 1);
            // A patch intersects itself, so a single match means that no other patch on its
            // texture overlaps it.
            Assert.Single(patches, other => other.Texture == patch.Texture && !other.Uv.Intersect(patch.Uv).IsEmpty);
        });
    }

    [Fact]
    public void Large_pictures_of_many_heights_share_one_page_wherever_they_fit_and_never_overlap()
    {
        Atlas.Clear();
        // Over half a page of pixels, in heights that bands of whole-width shelves spread over two pages.
        int[] heights = [512, 200, 431, 363, 512, 182, 305, 431, 256, 216];
        // The pictures are square, so together they cover 1,305,920 of the page's 2,097,152
        // pixels, about 62 percent; placing them by height alone would waste too much width.
        var patches = heights.Select(height => Atlas.Of(Picture(height), height)!.Value.Patch).ToList();

        var page = Assert.Single(patches.Select(patch => patch.Texture).Distinct());
        Assert.Equal((2048, 1024), (page.Width, page.Height));
        Assert.All(patches, patch =>
        {
            Assert.InRange(patch.Uv.Max.Y, 0, 1);
            Assert.InRange(patch.Uv.Max.X, 0, 1);
            Assert.Single(patches, other => !other.Uv.Intersect(patch.Uv).IsEmpty);
        });
    }

    [Fact]
    public void Letters_past_the_first_tall_page_go_onto_shorter_ones_all_of_coverage()
    {
        Atlas.Clear();
        var glyph = Font.Black.GlyphFor('W');
        var pages = new List<Texture>();
        // A new outline makes the same fifty sizes count as new glyphs. The page count is looked
        // at after a whole round, so a round goes on after the second page has appeared, and a
        // third page in it would fail the test.
        for (var outline = 0; pages.Count < 2; outline++)
        for (var size = 100; size < 150; size++)
            if (Atlas.Of(glyph, size, outline / 100f).Patch.Texture is var page && !pages.Contains(page))
                pages.Add(page);

        Assert.Equal([(2048, 4096), (2048, 1024)], pages.Select(page => (page.Width, page.Height)));
        Assert.All(pages, page => Assert.True(page.IsCoverage));
    }

    [Fact]
    public void Large_pictures_left_unseen_make_room_for_new_ones_at_once_and_those_on_show_keep_theirs()
    {
        Atlas.Clear();
        var shown = Picture(PageSized);
        var others = Enumerable.Range(0, 12).Select(_ => Picture(PageSized)).ToList();
        // Patches are asked for again through Atlas.Of instead of being held, because a page can
        // be dropped between two paintings.
        var kept = Atlas.Of(shown, PageSized)!.Value.Patch.Texture;
        var first = Atlas.Of(others[0], PageSized)!.Value.Patch.Texture;
        var edition = Atlas.Edition;

        // However slow the frames, a page a few paintings off show is as free to go as one long unseen.
        foreach (var other in others.Skip(1))
        {
            // Three paintings pass for each new picture, and the shown one is drawn in all of them
            // while the others are drawn once and left.
            for (var painting = 0; painting < 3; painting++)
            {
                Atlas.DropIfCrowded();
                Assert.Same(kept, Atlas.Of(shown, PageSized)!.Value.Patch.Texture);
            }
            Assert.NotNull(Atlas.Of(other, PageSized));
        }

        // A height of 3072 marks the tall page for small things, and coverage pages hold letters;
        // the filter leaves the pages of large pictures.
        Assert.InRange(Atlas.Pages.Count(page => page.Height != 3072 && !page.IsCoverage), 1, SharedPagesKept);
        Assert.Contains(kept, Atlas.Pages);
        Assert.DoesNotContain(first, Atlas.Pages);
        Assert.True(Atlas.Edition > edition);
        // A picture whose page was dropped can be asked for again and gets a new place on a page
        // the atlas holds.
        Assert.Contains(Atlas.Of(others[0], PageSized)!.Value.Patch.Texture, Atlas.Pages);
    }

    [Fact]
    public void The_next_page_of_large_pictures_is_made_at_rest_and_the_picture_that_needs_another_page_takes_it()
    {
        Atlas.Clear();
        (_, _, _) = (Atlas.White, Atlas.Of(Picture(800), 800), Atlas.Of(Picture(800), 800));
        // Two pictures of 800 leave 448 of the page's 2048 columns and 224 of its 1024 rows, so a
        // third cannot fit. The white patch was asked for beforehand so that its page is in this
        // list too.
        var before = Atlas.Pages.ToList();

        RasterStock.Fill(TimeSpan.FromSeconds(10));
        var ready = Assert.Single(Atlas.Pages.Except(before));
        Assert.True(ready.IsBlank);
        // A second rest must not make another page while the blank one is still waiting.
        RasterStock.Fill(TimeSpan.FromSeconds(10));
        Assert.Single(Atlas.Pages.Except(before));

        Assert.Same(ready, Atlas.Of(Picture(800), 800)!.Value.Patch.Texture);
        Assert.Single(Atlas.Pages.Except(before));
    }

    [Theory]
    [InlineData(PageSized, SharedPagesKept)]
    [InlineData(1024, 2 * SharedPagesKept)]
    public void Large_pages_make_room_once_their_pixels_would_pass_those_of_the_shared_pages_kept(int size, int kept)
    {
        // A picture at 1448 has 2,096,704 pixels, just under the 2,097,152 of a shared page, so
        // six fit the limit. One at 1024 has 1,048,576, half a page, so twelve do.
        Atlas.Clear();
        var pictures = Enumerable.Range(0, kept).Select(_ => Picture(size)).ToList();
        var pages = pictures.Select(picture => Atlas.Of(picture, size)!.Value.Patch.Texture).ToList();
        for (var painting = 0; painting < 150; painting++)
            Atlas.DropIfCrowded();
        var edition = Atlas.Edition;
        // Long idle pages are still kept while their pixels are within the limit; it takes the
        // next picture to push one out.
        Assert.Equal(pages, Atlas.Pages);

        Assert.NotNull(Atlas.Of(Picture(size), size));

        Assert.True(Atlas.Edition > edition);
        // The page drawn from longest ago goes, and just that one, as the count afterwards shows.
        Assert.DoesNotContain(pages[0], Atlas.Pages);
        Assert.True(pages[0].IsDiscarded);
        Assert.Equal(kept, Atlas.Pages.Count);
    }

    [Fact]
    public void Small_things_past_their_tall_page_make_room_as_large_pages_do_and_the_tall_page_stays()
    {
        Atlas.Clear();
        // Thirty pictures at sixty sizes ask for 1,800 rasters, some 30.7 million pixels at full
        // size. The six shared pages hold about 12.6 million, so pages have to be dropped on the
        // way.
        foreach (var picture in Enumerable.Range(0, 30).Select(_ => Picture(100)))
            for (var size = 100; size < 160; size++)
            {
                Atlas.DropIfCrowded();
                Atlas.Of(picture, size);
            }

        Assert.InRange(Atlas.Pages.Count(page => page.Height == 1024 && !page.IsCoverage), 1, SharedPagesKept);
        // The tall page is not given up, however many of its pictures have gone unseen.
        Assert.Single(Atlas.Pages, page => page.Height == 3072);
    }

    [Fact]
    public void A_sealed_stock_keeps_every_page_and_its_seal_when_another_large_picture_comes()
    {
        // Six idle pages fill the limit exactly, so without the seal the next picture would push
        // one out.
        var idle = IdlePages();
        var (pages, edition) = (Atlas.Pages.ToList(), Atlas.Edition);

        RasterStock.Seal();
        // The picture still gets its place, on top of the pages kept, so a sealed stock may pass
        // the limit.
        Assert.NotNull(Atlas.Of(Picture(PageSized), PageSized));

        Assert.True(RasterStock.IsSealed);
        Assert.Equal(edition, Atlas.Edition);
        Assert.All(pages, page => Assert.Contains(page, Atlas.Pages));
        // The seal is static and would carry over into other tests.
        RasterStock.Unseal();
    }

    [Fact]
    public void Pictures_that_the_stock_finds_made_already_leave_their_idle_pages_free_to_make_room()
    {
        var stocked = IdlePages();
        var (pages, edition) = (Atlas.Pages.Count, Atlas.Edition);

        // Finding a raster that exists already must not make its page one of the stock's orders or
        // count as drawing it. Otherwise these six would be held, and the next picture would add a
        // seventh page instead of replacing one.
        Atlas.IsStocking = true;
        stocked.ForEach(picture => Atlas.Of(picture, PageSized));
        Atlas.IsStocking = false;
        Assert.NotNull(Atlas.Of(Picture(PageSized), PageSized));

        Assert.True(Atlas.Edition > edition);
        Assert.Equal(pages, Atlas.Pages.Count);
    }

    [Fact]
    public void The_stocks_orders_keep_their_pages_while_it_fills_them_and_at_rest_and_make_room_for_what_is_shown()
    {
        Atlas.Clear();
        // Ten orders are four more than the pages kept, so filling them passes the limit on
        // purpose.
        var orders = Enumerable.Range(0, 10).Select(_ => Picture(PageSized)).ToList();
        var edition = Atlas.Edition;

        Atlas.IsStocking = true;
        foreach (var order in orders)
        {
            Atlas.DropIfCrowded();
            Atlas.Of(order, PageSized);
        }
        Atlas.IsStocking = false;
        Assert.Equal(edition, Atlas.Edition);
        Assert.Equal(10, LargePages());

        // Two paintings go by without the orders being drawn, so their pages are no longer in use
        // by the present one.
        Atlas.DropIfCrowded();
        Atlas.DropIfCrowded();
        // Room for the next page is made ahead only from pages that hold none of the orders, or each rest would drop one.
        Atlas.PrepareNextPage();
        Assert.Equal(edition, Atlas.Edition);
        // The picture that takes the next page makes the room that the rest found none for.
        Assert.NotNull(Atlas.Of(Picture(800), 800));
        // Ten pages and the new one make eleven; five of the orders' pages have to go to come back
        // to six.
        Assert.Equal(SharedPagesKept, LargePages());
        Assert.True(Atlas.Edition > edition);

        static int LargePages() => Atlas.Pages.Count(page => page.Height != 3072 && !page.IsCoverage);
    }

    [Fact]
    public void While_the_orders_wait_their_pages_make_room_at_rest_as_any_others_do()
    {
        Atlas.Clear();
        Atlas.IsStocking = true;
        // Six orders fill the limit exactly, so a blank page made ahead needs one of them to go.
        for (var order = 0; order < SharedPagesKept; order++)
        {
            Atlas.DropIfCrowded();
            Atlas.Of(Picture(PageSized), PageSized);
        }
        Atlas.IsStocking = false;
        Atlas.DropIfCrowded();
        Atlas.DropIfCrowded();
        var edition = Atlas.Edition;

        // With the orders left out of the fill, their pages lose the protection that they have
        // when the atlas prepares a page on its own.
        RasterStock.Fill(TimeSpan.FromSeconds(10), withOrders: false);
        Assert.True(Atlas.Edition > edition);
    }

    [Fact]
    public void While_the_orders_wait_their_pages_make_room_before_a_screens_own_drawn_from_longer_ago()
    {
        Atlas.Clear();
        var screens = Picture(PageSized);
        var screensPage = Atlas.Of(screens, PageSized)!.Value.Patch.Texture;
        // One painting passes before the orders come, which makes the screen's page the one drawn
        // from longest ago. By age alone it would be the first to go.
        Atlas.DropIfCrowded();
        Atlas.IsStocking = true;
        // Counting from 1 gives five orders, which with the screen's page fill the limit of six.
        for (var order = 1; order < SharedPagesKept; order++)
        {
            Atlas.DropIfCrowded();
            Atlas.Of(Picture(PageSized), PageSized);
        }
        Atlas.IsStocking = false;
        Atlas.DropIfCrowded();
        Atlas.DropIfCrowded();
        // From here the orders' pages are the first to give way, before those that a screen has
        // drawn from.
        Atlas.ForgetOrders();
        var edition = Atlas.Edition;

        Assert.NotNull(Atlas.Of(Picture(PageSized), PageSized));

        Assert.True(Atlas.Edition > edition);
        Assert.Contains(screensPage, Atlas.Pages);
        // The raster itself has to be there still, not just its page: asking again gives the same
        // texture.
        Assert.Same(screensPage, Atlas.Of(screens, PageSized)!.Value.Patch.Texture);
    }

    [Fact]
    public void A_kept_picture_of_its_own_stays_while_idle_pages_make_room_and_gives_way_only_to_its_next_size()
    {
        Atlas.Clear();
        var wall = Picture(PageSized);
        wall.IsKept = true;
        var first = Atlas.Of(wall, PageSized)!.Value.Patch.Texture;
        // The first size has to outlast both a long idle time and a crowd of new pictures.
        Crowd();
        Assert.Contains(first, Atlas.Pages);

        // Asking for 1548 makes this raster the kept one, so the raster at 1448 becomes as free to
        // go as any other.
        var second = Atlas.Of(wall, PageSized + 100)!.Value.Patch.Texture;
        Crowd();
        Assert.DoesNotContain(first, Atlas.Pages);
        Assert.Contains(second, Atlas.Pages);

        // Lets 150 paintings pass with nothing drawn, then asks for twelve new pictures, twice the
        // pages kept, so that an unprotected page is sure to be pushed out.
        static void Crowd()
        {
            for (var painting = 0; painting < 150; painting++)
                Atlas.DropIfCrowded();
            for (var picture = 0; picture < SharedPagesKept * 2; picture++)
            {
                Atlas.DropIfCrowded();
                Atlas.Of(Picture(PageSized), PageSized);
            }
        }
    }

    /// <summary>The shared pages of large pictures whose pixels the atlas keeps.</summary>
    const int SharedPagesKept = 6;

    /// <summary>A picture on a texture of its own, at this height, takes as many pixels as a shared page of large pictures.</summary>
    const int PageSized = 1448;

    /// <summary>As many large pictures as the pages kept, each on a page of its own, left undrawn since.</summary>
    static List<VectorSprite> IdlePages()
    {
        Atlas.Clear();
        var pictures = Enumerable.Range(0, SharedPagesKept).Select(_ => Picture(PageSized)).ToList();
        pictures.ForEach(picture => Atlas.Of(picture, PageSized));
        // Nothing is dropped here, because the six pages are within the limit; they are merely
        // left idle for what the test does next.
        for (var painting = 0; painting < 150; painting++)
            Atlas.DropIfCrowded();
        return pictures;
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_drawn_at_its_size_on_a_texture_of_its_own()
    {
        // At 1200 the raster is taller than a shared page's 1024 rows, so it gets a texture of
        // exactly its own size.
        var raster = Atlas.Of(Picture(2000), 1200)!.Value;

        Assert.Equal((1200, 1200), (raster.Patch.Texture.Width, raster.Patch.Texture.Height));
        Assert.False(raster.Patch.Texture.HasMipmaps);
        // At 5000 the atlas gives null instead of a raster, so callers must be ready for that.
        Assert.Null(Atlas.Of(Picture(2000), 5000));
    }

    [Fact]
    public void A_sketched_tree_has_the_textures_of_its_models_painted_on_another_thread_before_its_turn_to_fill()
    {
        var texture = Texture.Computed(8, 8, _ => Color.White);
        var model = new SceneObject("Model").With(new MeshRenderer(Mesh.Quad, Material.Lit with { Texture = texture }));
        var tree = Box(100, 100);
        tree.AddChild(model);
        // The model is switched off before the sketch, so the search for textures has to reach
        // inactive objects too.
        model.SetActive(false);

        RasterStock.Sketch(tree);

        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        Assert.True(texture.IsPainted);
    }

    [Fact]
    public void A_picture_first_needed_as_it_is_shown_is_painted_on_another_thread_and_inlaid_once_it_has_arrived()
    {
        var main = Environment.CurrentManagedThreadId;
        List<string> madeHere = [];
        // The watch hears makings on other threads as well, so the thread is compared to keep what
        // was made on this one.
        using var watch = FirstUse.Watch(thing =>
        {
            if (Environment.CurrentManagedThreadId == main)
                madeHere.Add(thing);
        });

        // Inlays of earlier tests may still be on the pages, so the new one is found by leaving
        // these out.
        var earlier = Atlas.Pages.SelectMany(page => page.Inlays).ToHashSet();
        Show(new Image { Sprite = Picture(100) }, 200, 200);
        Step();
        var inlay = Atlas.Pages.SelectMany(page => page.Inlays).Except(earlier).Single(inlay => !inlay.HasArrived);
        // The request for the picture is noted on this thread, while the painting of its texture
        // must not be.
        Assert.Single(madeHere, thing => thing.StartsWith("the picture"));
        Assert.DoesNotContain(madeHere, thing => thing.StartsWith("a texture"));

        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        Step();
        Assert.True(inlay.HasArrived);
        var picture = inlay.Take();
        // The picture is solid green, so its centre pixel shows that the painted raster arrived
        // and not an empty one.
        Assert.Equal(Rgba.From(new Color(0, 1, 0)), picture[picture.Width / 2, picture.Height / 2]);
        Assert.DoesNotContain(madeHere, thing => thing.StartsWith("a texture"));
    }

    [Fact]
    public void Sketched_pictures_are_painted_on_other_threads_and_inlaid_once_they_have_arrived()
    {
        // Plain panels paint from the white patch, which a fill makes first.
        _ = Atlas.White;
        var main = Environment.CurrentManagedThreadId;
        List<string> paintedHere = [];
        using var watch = FirstUse.Watch(thing =>
        {
            if (Environment.CurrentManagedThreadId == main && thing.StartsWith("a texture"))
                paintedHere.Add(thing);
        });
        var earlier = Atlas.Pages.SelectMany(page => page.Inlays).ToHashSet();
        // One picture reaches the stock from a list and the other through a tree, and both must
        // take the same way to another thread.
        var (listed, shown) = (Picture(120, "listed"), Picture(120, "shown"));
        RasterStock.Sketch(listed, 1);
        var tree = Root.AddChild(Box(600, 600));
        tree.AddChild(Box(300, 300).With(new Image { Sprite = shown }));
        RasterStock.Sketch(tree);

        // What a fill hands to other threads arrives in a later frame.
        RasterStock.Fill(TimeSpan.FromSeconds(10), withOrders: false);
        Assert.Contains(Atlas.Pages.SelectMany(page => page.Inlays).Except(earlier), inlay => !inlay.HasArrived);
        // A round lets the painting finish, steps a frame to inlay it and fills again with what
        // waited for that. Twenty rounds bound the loop should the stock never report that it is
        // done.
        for (var fill = 0; fill < 20 && !RasterStock.IsSketched; fill++)
        {
            Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
            Step();
            RasterStock.Fill(TimeSpan.FromSeconds(10), withOrders: false);
        }
        // The last fill may have handed over more work, so it is awaited once more before the
        // inlays are checked.
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        Step();

        Assert.True(RasterStock.IsSketched);
        var inlays = Atlas.Pages.SelectMany(page => page.Inlays).Except(earlier).ToList();
        Assert.Equal(2, inlays.Count);
        Assert.All(inlays, inlay => Assert.True(inlay.HasArrived));
        Assert.Empty(paintedHere);
        var green = Rgba.From(new Color(0, 1, 0));
        Assert.Equal(
            2,
            inlays
                .Select(inlay => inlay.Take())
                .Count(picture => picture[picture.Width / 2, picture.Height / 2] == green)
        );
    }

    [Fact]
    public void A_picture_still_being_painted_as_the_world_ends_is_inlaid_in_the_next()
    {
        var earlier = Atlas.Pages.SelectMany(page => page.Inlays).ToHashSet();
        Show(new Image { Sprite = Picture(100) }, 200, 200);
        Step();
        var inlay = Atlas.Pages.SelectMany(page => page.Inlays).Except(earlier).Single(inlay => !inlay.HasArrived);

        // The reset comes while the inlay is still waiting, and neither FinishBackgroundWork nor
        // Step follows, so the reset itself has to see that the painting is inlaid.
        World.Reset();

        Assert.True(inlay.HasArrived);
        var picture = inlay.Take();
        Assert.Equal(Rgba.From(new Color(0, 1, 0)), picture[picture.Width / 2, picture.Height / 2]);
    }

    [Fact]
    public void A_sketched_trees_letters_are_made_before_the_pictures_queued_ahead_of_it()
    {
        var (listed, shown) = (Picture(300, "listed"), Picture(300, "shown"));
        // Listed before the tree, so this picture would be made first if the stock kept to the
        // order of the calls.
        RasterStock.Sketch(listed, 1);
        var tree = Root.AddChild(Box(600, 600));
        tree.AddChild(Box(300, 300).With(new Image { Sprite = shown }));
        tree.AddChild(Box(300, 100).With(new Label { Text = "Gq", Size = 61 }));
        // Given the figures as it opens.
        tree.AddChild(Box(300, 100).With(new Label { Text = "-", Size = 47 }));
        var letters = RasterStock.Letters;
        // With one figure in the set, the label that shows just a dash is expected to add a single
        // glyph for it. The set is static, so it is put back even when the fill throws.
        RasterStock.Letters = "7";
        List<string> made = [];
        try
        {
            RasterStock.Sketch(tree);
            using (FirstUse.Watch(made.Add))
                RasterStock.Fill(TimeSpan.FromSeconds(10), withOrders: false);
        }
        finally
        {
            RasterStock.Letters = letters;
        }

        var pictures = made.Select((thing, at) => (thing, at))
            .Where(each => each.thing.StartsWith("the picture"))
            .ToList();
        var glyphs = made.Select((thing, at) => (thing, at)).Where(each => each.thing.StartsWith("glyph")).ToList();
        Assert.Equal(2, pictures.Count);
        Assert.Contains(pictures, each => each.thing.StartsWith($"the picture {listed},"));
        // "G", "q", "-" and the figure at its label's size.
        Assert.InRange(glyphs.Count, 4, int.MaxValue);
        // Places in the list give the order of making, so the last glyph has to come before the
        // first picture.
        Assert.True(glyphs.Max(each => each.at) < pictures.Min(each => each.at));
    }

    [Fact]
    public void A_sketched_trees_pictures_are_painted_before_the_later_lists_and_after_those_that_take_their_turn_with_it()
    {
        var (later, row, shown) = (Picture(300, "later"), Picture(300, "row"), Picture(300, "shown"));
        // The calls come in the order later, row, tree, but the making has to go row, tree, later.
        // A list sketched with withTrees queues among the trees in the order of the calls, while a
        // plain one waits until they are done.
        RasterStock.Sketch(later, 1);
        RasterStock.Sketch(row, 1, withTrees: true);
        var tree = Root.AddChild(Box(600, 600));
        tree.AddChild(Box(300, 300).With(new Image { Sprite = shown }));
        List<string> made = [];
        RasterStock.Sketch(tree);
        using (FirstUse.Watch(made.Add))
            RasterStock.Fill(TimeSpan.FromSeconds(10), withOrders: false);

        var pictures = made.Where(thing => thing.StartsWith("the picture")).ToList();
        Assert.Equal(3, pictures.Count);
        Assert.StartsWith($"the picture {row},", pictures[0]);
        Assert.StartsWith($"the picture {shown},", pictures[1]);
        Assert.StartsWith($"the picture {later},", pictures[2]);
    }

    [Fact]
    public void A_sketched_tree_hands_its_textures_to_the_renderer_one_a_fill_once_painted_and_while_it_lives()
    {
        // The tree holds both kinds of texture, one painted from a recipe and one that a camera
        // draws into, and TextureAhead has to tell them apart.
        var wrapper = Texture.Computed(8, 8, _ => Color.White);
        var stage = new Texture(16, 16);
        var tree = Root.AddChild(Box(100, 100));
        tree.AddChild(
            new SceneObject("Model").With(new MeshRenderer(Mesh.Quad, Material.Lit with { Texture = wrapper }))
        );
        tree.AddChild(new SceneObject("Camera").With(new SceneCamera { Target = stage }));
        tree.SetActive(false);

        RasterStock.Sketch(tree);
        // Nothing is offered before a fill, and the stock does not count as stocked while textures
        // still wait for their turn.
        Assert.Empty(RasterStock.TexturesAhead);
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        Assert.False(RasterStock.IsStocked);

        // A fill hands over one texture, however much time it has left, so two textures take two
        // fills.
        RasterStock.Fill(TimeSpan.FromSeconds(10));
        Assert.Equal([new TextureAhead(wrapper, IsTarget: false)], RasterStock.TexturesAhead);
        RasterStock.Fill(TimeSpan.FromSeconds(10));
        Assert.Equal(
            [new TextureAhead(wrapper, IsTarget: false), new TextureAhead(stage, IsTarget: true)],
            RasterStock.TexturesAhead
        );
        Assert.True(RasterStock.IsStocked);

        tree.Destroy();
        // The list lets go of a destroyed tree's textures by the end of the next frame.
        Step();
        Assert.Empty(RasterStock.TexturesAhead);
    }

    [Fact]
    public void A_texture_handed_over_on_its_own_is_given_at_the_next_fill_and_kept_while_sketched_trees_come_and_go()
    {
        var picture = Texture.Computed(8, 8, _ => Color.White);
        var stage = new Texture(16, 16);
        var tree = Root.AddChild(Box(100, 100));
        tree.AddChild(new SceneObject("Camera").With(new SceneCamera { Target = stage }));
        tree.SetActive(false);

        // This texture belongs to no tree. It takes the first fill, ahead of the tree's own, and
        // must outlast the tree.
        RasterStock.HandOverAhead(picture);
        RasterStock.Sketch(tree);
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        RasterStock.Fill(TimeSpan.FromSeconds(10));
        Assert.Equal([new TextureAhead(picture, IsTarget: false)], RasterStock.TexturesAhead);
        RasterStock.Fill(TimeSpan.FromSeconds(10));

        tree.Destroy();
        Step();
        // The camera's target went with its tree, while the texture handed over by itself is still
        // offered.
        Assert.Equal([new TextureAhead(picture, IsTarget: false)], RasterStock.TexturesAhead);
    }

    [Fact]
    public void A_size_near_one_made_already_is_drawn_from_it_as_it_is_shown_and_made_at_the_next_fill_once_shown_steadily()
    {
        var image = Show(new Image { Sprite = Picture(100) }, 200, 200);
        var label = Show(new Label { Text = "Wq", Size = 173 }, 600, 300);
        Step();
        // A picture first shown is painted on another thread.
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        List<string> made = [];
        using var watch = FirstUse.Watch(made.Add);

        // Both changes are small, from 200 to 220 and from 173 to 181, so the rasters at hand can
        // be stretched without anything new being made in the frame.
        image.RectTransform.SizeDelta = new(220, 220);
        label.Size = 181;
        Step();
        Assert.Empty(made);
        // Sizes that an animation only passes through are not made.
        RasterStock.Fill(TimeSpan.FromSeconds(10));
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain(made, thing => !thing.StartsWith("a texture"));

        // The new sizes now hold still for as many frames as the atlas asks before it takes them
        // for steady.
        Step(Atlas.SteadyPaintings);
        RasterStock.Fill(TimeSpan.FromSeconds(10));
        // The painting on another thread notes its texture in the list as well.
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        var things = made.Where(thing => !thing.StartsWith("a texture")).ToList();
        // The three are the picture and the two letters, W and q, at their new sizes.
        Assert.Equal(3, things.Count);
        Assert.Single(things, thing => thing.StartsWith("the picture"));
        Assert.True(RasterStock.IsStocked);

        // Half the size would be blurred when stretched to this.
        made.Clear();
        image.RectTransform.SizeDelta = new(400, 400);
        Step();
        Step();
        // The painting on another thread notes its texture in the list as well.
        Assert.True(MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)));
        Assert.Single(made, thing => thing.StartsWith("the picture"));

        // A larger one shrinks well enough, though a third larger.
        made.Clear();
        image.RectTransform.SizeDelta = new(300, 300);
        Step();
        Assert.Empty(made);
    }

    [Fact]
    public void An_image_with_a_largest_raster_is_drawn_from_that_or_from_its_halves_however_it_is_shown()
    {
        var (soft, sharp) = (Picture(100, "soft"), Picture(100, "sharp"));
        // 238, 283 and 337 pixels high, and 800 for the last.
        foreach (var side in new[] { 300f, 360, 420, 800 / 0.7f })
        {
            Show(new Image { Sprite = soft, LargestPixels = 512 }, side, side);
            Show(new Image { Sprite = sharp }, side, side);
        }
        List<string> made = [];
        using (FirstUse.Watch(made.Add))
            Step();

        // The soft picture is made at its limit of 512 or at half of that, even when shown 800
        // pixels high.
        Assert.Equal(["256", "512"], Heights(soft).Order());
        // The sharp one at the sizes shown, but for 283, which 238 stands in for until the stock makes it.
        Assert.Equal(["238", "337", "800"], Heights(sharp).Order());

        // The height is the last word but one of the note that FirstUse gives for a picture.
        IEnumerable<string> Heights(VectorSprite sprite) =>
            made.Where(thing => thing.StartsWith($"the picture {sprite},"))
                .Select(thing => thing.Split(' ')[^2])
                .Distinct();
    }

    /// <summary>
    /// Gives a new sprite at each call, so pictures of equal size still take separate places. The
    /// fill is solid green, which lets one pixel prove a painting, and the name tells the sprites
    /// apart in the notes that the tests search.
    /// </summary>
    static VectorSprite Picture(int size, string name = "") =>
        new(
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size} {size}"><rect width="{size}" height="{size}" fill="#0f0"/></svg>"""
        )
        {
            Name = name,
        };
}
