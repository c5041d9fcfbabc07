using System.Diagnostics;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Engine.UI;

/// <summary>
/// Glyphs and pictures that are rasterised ahead of time, for a stretch of play that must not stutter. Like the atlas
/// that it fills, it outlives the world.
/// </summary>
public static class RasterStock
{
    static readonly List<Action> Orders = [];

    /// <summary>
    /// The steps of sketching pictures of the world that is now, unlike the orders, which last: those that lists are
    /// given as they fill, taken after the trees' own graphics.
    /// </summary>
    static readonly Queue<Action> SketchSteps = [];

    /// <summary>
    /// The steps that paint the graphics of each sketched tree, in the order that the trees were built, and the pictures
    /// that lists show as soon as the first of them opens: taken after the letters and before the other lists'
    /// pictures. Behind some 300 of those, the screen that a new player taps first found its own sky, tower and gears
    /// unpainted, though it had been built seconds before.
    /// </summary>
    static readonly Queue<Action> TreeSteps = [];

    /// <summary>
    /// The pictures that popups are given as they open, taken last. A popup's copy is drawn only once it opens, so the
    /// atlas, which makes room by giving up what was drawn longest ago, gave them up first for the lists' pictures
    /// painted after them in the same rest: on a loaded machine, whose painters took fewer of those steps to a frame,
    /// the next floor's title was made again as its popup opened.
    /// </summary>
    static readonly Queue<Action> GivenSteps = [];

    /// <summary>
    /// The steps of sketching that make letters, taken before the others: the layout of each tree, its labels and the
    /// figures at their sizes. A glyph missing as its screen opens is made in that frame, whereas a picture is painted
    /// on another thread, and behind some 300 of the lists' pictures and every other screen's graphics, a screen's
    /// labels waited longer than the player did: the lair, tapped seven seconds after the menu first rested, found its
    /// sketch not yet laid out, and how many letters it made as it was shown changed from call to call with the rest
    /// that the machine's pace had allowed.
    /// </summary>
    static readonly Queue<Action> LetteringSteps = [];

    /// <summary>The fonts, sizes and outlines at which every letter has been sketched, in each edition of the atlas.</summary>
    static readonly HashSet<(Font Font, int Pixels, float Outline, int AtlasEdition)> Lettered = [];

    /// <summary>
    /// The textures of sketched trees that the renderer is still to be given, one a frame at rest. One with no tree is
    /// kept for as long as the world.
    /// </summary>
    static readonly Queue<(SceneObject? Tree, TextureAhead Texture)> ToHandOver = [];

    /// <summary>Those given, with the tree that shows each: the renderer keeps its copies while the tree lives.</summary>
    static readonly List<SceneObject?> HandedOverFor = [];

    static readonly List<TextureAhead> HandedOver = [];

    static readonly Painter Sketcher = new();
    static readonly Overlay Scratch = new();
    static int _filledOrders;
    static (float Scale, int AtlasEdition) _filledFor;

    static RasterStock() =>
        StaticState.OnReset(() =>
        {
            Unseal();
            Atlas.ForgetWanted();
            SketchSteps.Clear();
            TreeSteps.Clear();
            GivenSteps.Clear();
            LetteringSteps.Clear();
            ToHandOver.Clear();
            HandedOverFor.Clear();
            HandedOver.Clear();
        });

    public static bool HasOrders => Orders.Count > 0;

    /// <summary>For the renderer: the textures of the sketched trees that are still alive, handed over so far.</summary>
    public static IReadOnlyList<TextureAhead> TexturesAhead
    {
        get
        {
            for (var i = HandedOverFor.Count - 1; i >= 0; i--)
                if (HandedOverFor[i] is { IsDestroyed: true })
                {
                    HandedOverFor.RemoveAt(i);
                    HandedOver.RemoveAt(i);
                }
            return HandedOver;
        }
    }

    /// <summary>
    /// Whether every sketch and order has been rasterised, every texture of a sketch handed over, and every size that
    /// was drawn from a stand-in made.
    /// </summary>
    public static bool IsStocked => IsSketched && IsFull;

    /// <summary>Whether every sketch has been rasterised and handed over, and every size drawn from a stand-in made: the orders aside.</summary>
    public static bool IsSketched =>
        SketchSteps.Count == 0
        && TreeSteps.Count == 0
        && GivenSteps.Count == 0
        && LetteringSteps.Count == 0
        && ToHandOver.Count == 0
        && !Atlas.HasWanted;

    /// <summary>
    /// The characters that a label given its text as its screen opens shows most: a sketched label with no text yet has
    /// them made at its size. Words are too many to make at every size.
    /// </summary>
    public static string Letters { get; set; } = "";

    /// <summary>Resizing the window breaks the seal: sharp text is then worth a slow frame.</summary>
    internal static bool IsSealed
    {
        get => field && _filledFor == Circumstances;
        private set;
    }

    static bool IsFull => _filledOrders == Orders.Count;

    static (float, int) Circumstances => (Canvas.PixelsPerUnit, Atlas.Edition);

    /// <summary>A label built with no more than a dash or a figure in it is one whose text comes later.</summary>
    const int LongestPlaceholder = 1;

    /// <summary>A few letters to an order, so that a fill keeps close to its time.</summary>
    const int LettersPerStep = 16;

    /// <param name="outline">As a fraction of the size.</param>
    /// <param name="size">In canvas units.</param>
    public static void Order(Font font, float outline, float size, string characters)
    {
        for (var from = 0; from < characters.Length; from += LettersPerStep)
        {
            var letters = characters.AsMemory(from, Math.Min(LettersPerStep, characters.Length - from));
            Orders.Add(() =>
            {
                foreach (var character in letters.Span)
                    Atlas.Of(font.GlyphFor(character), Label.PixelsFor(size, Canvas.PixelsPerUnit), outline);
            });
        }
    }

    /// <param name="zoom">How large it is shown, relative to its natural size.</param>
    public static void Order(VectorSprite sprite, float zoom = 1) =>
        Orders.Add(() =>
            Atlas.Of(sprite, Math.Min(Image.PixelsFor(sprite, zoom * Canvas.PixelsPerUnit), sprite.LargestRaster))
        );

    /// <summary>
    /// Has the pictures and letters of a tree that is built but not shown yet rasterised at the sizes at which it will be
    /// drawn, laid out in the whole canvas: its graphics, one at a time and ahead of the orders, and each of the
    /// <see cref="Letters"/> in the font and size of each label that is still to be given its text. The textures of its
    /// models are painted on other threads from now, rather than when the sketch's turn comes: the interface may not
    /// rest long enough for that before the tree is shown, and a texture left to its first frame is painted there.
    /// </summary>
    public static void Sketch(SceneObject tree)
    {
        PaintModels(tree);
        LetteringSteps.Enqueue(() => LayOut(tree));
    }

    /// <summary>
    /// Like <see cref="Order(VectorSprite, float)"/>, for a picture that is shown outside the stretch that
    /// <see cref="Seal"/> guards: it takes its turn among the sketches, and like them it is forgotten with the world.
    /// </summary>
    /// <param name="withTrees">
    /// Whether it takes its turn among the graphics of the trees sketched, as a picture does that the first screen
    /// opened shows at once in a list; otherwise it waits until those are painted.
    /// </param>
    public static void Sketch(VectorSprite sprite, float zoom, bool withTrees = false) =>
        (withTrees ? TreeSteps : SketchSteps).Enqueue(() =>
            Atlas.Of(sprite, Math.Min(Image.PixelsFor(sprite, zoom * Canvas.PixelsPerUnit), sprite.LargestRaster))
        );

    /// <summary>
    /// Has a picture painted at the size at which the image, laid out in its sketched tree, would show it, after every
    /// other sketch: for an image that its screen's opening gives one of a few pictures, such as the art of the event
    /// that a popup is opened for.
    /// </summary>
    public static void Sketch(Image image, Sprite picture) =>
        GivenSteps.Enqueue(() =>
        {
            if (image.Object.IsDestroyed)
                return;
            var shown = image.Sprite;
            image.Sprite = picture;
            try
            {
                Sketcher.Sketch(image, Scratch);
            }
            finally
            {
                image.Sprite = shown;
            }
        });

    /// <summary>
    /// Has the renderer copy a painted texture that the interface draws as it is, not from the atlas, at the stock's next
    /// fill, and keep the copy: a copy with mipmaps took 55 ms of the frame that first showed it.
    /// </summary>
    public static void HandOverAhead(Texture texture) => PaintAhead(null, texture);

    /// <summary>
    /// Hands the renderer the next texture of a sketch, and works on the sketches and then the orders for about that
    /// long. After a change of the window's size it starts the orders over. Where the stretch that the orders are for
    /// cannot begin next, they wait, and the pages that hold them make room like any others: their pictures are made
    /// again as the orders are taken up once more.
    /// </summary>
    public static void Fill(TimeSpan budget, bool withOrders = true)
    {
        if (!withOrders)
            Atlas.ForgetOrders();
        Unseal();
        var start = Stopwatch.GetTimestamp();
        HandOver();
        FrameParts.Within("the stock's handing over", start);
        if (_filledFor != Circumstances)
            (_filledFor, _filledOrders) = (Circumstances, 0);
        // Plain panels and bars paint from the white patch, which no order names.
        _ = Atlas.White;
        Atlas.PrepareNextPage();
        start = Stopwatch.GetTimestamp();
        // What is on show already, drawn from a near size, comes first.
        Atlas.MakeWanted(start, budget);
        FrameParts.Within("the stock's wanted sizes", start);
        while (Stopwatch.GetElapsedTime(start) < budget && NextSketchStep() is var (step, isPainting))
        {
            var stepStart = Stopwatch.GetTimestamp();
            Atlas.PaintsAside = isPainting;
            try
            {
                step();
            }
            finally
            {
                Atlas.PaintsAside = false;
            }
            FrameParts.Within("a sketch step", stepStart);
            if (Stopwatch.GetElapsedTime(start) >= budget)
                return;
        }
        // The orders wait until every sketch step has been taken.
        if (!withOrders || TreeSteps.Count + SketchSteps.Count + GivenSteps.Count > 0)
            return;
        var ordersStart = Stopwatch.GetTimestamp();
        FillOrders(start, budget);
        FrameParts.Within("the stock's orders", ordersStart);
    }

    /// <summary>
    /// Pictures asked of the painters while the interface rests, at most, painted or waiting: enough for each painter
    /// that none waits for the next frame's steps, and few enough that a screen built meanwhile has its graphics painted
    /// soon after, not behind the lists' pictures. A picture made ahead takes a painter some 2 ms, so four a frame left
    /// it idle for most of each frame at rest: the swap and the vault were tapped before the stock had reached their
    /// items, and made a dozen of them in their first frames.
    /// </summary>
    static readonly int MostPaintingAside = Inlay.Painters * 16;

    /// <summary>
    /// The letters first, made here since a glyph is quick; then the trees' graphics, the lists' pictures and those that
    /// popups are given, painted on other threads while a core is free for them.
    /// </summary>
    static (Action Step, bool IsPainting)? NextSketchStep()
    {
        if (LetteringSteps.TryDequeue(out var step))
            return (step, false);
        if (Atlas.StillPaintingAside >= MostPaintingAside)
            return null;
        return TreeSteps.TryDequeue(out step) || SketchSteps.TryDequeue(out step) || GivenSteps.TryDequeue(out step)
            ? (step, true)
            : null;
    }

    /// <summary>Fills the orders that are left. From then on, a size that is not in the atlas is drawn from the nearest that is.</summary>
    public static void Seal()
    {
        Unseal();
        if (_filledFor != Circumstances)
            (_filledFor, _filledOrders) = (Circumstances, 0);
        FillOrders(Stopwatch.GetTimestamp(), TimeSpan.MaxValue);
        IsSealed = true;
    }

    /// <summary>A page that the atlas dropped to make room may have held what was filled before, so it starts over.</summary>
    static void FillOrders(long start, TimeSpan budget)
    {
        Atlas.IsStocking = true;
        try
        {
            while (!IsFull && Stopwatch.GetElapsedTime(start) < budget)
            {
                Orders[_filledOrders++]();
                if (_filledFor != Circumstances)
                    (_filledFor, _filledOrders) = (Circumstances, 0);
                if (IsFull)
                    ProcessMemory.Release();
            }
        }
        finally
        {
            Atlas.IsStocking = false;
        }
    }

    /// <summary>Nothing is sketched of a tree that has come to life and gone since it was built.</summary>
    static void LayOut(SceneObject tree)
    {
        if (tree.IsDestroyed || tree.Get<RectTransform>() is not { } root)
            return;
        root.UpdateLayout();
        // What is hidden now may be shown as the screen opens, as the tick of a switch that is on.
        foreach (var graphic in tree.GetAllInChildren<Graphic>(includeInactive: true))
            (graphic is Label ? LetteringSteps : TreeSteps).Enqueue(() => Paint(graphic));
    }

    /// <summary>
    /// The models that a screen stages, such as a pack to be torn open, wear textures painted from pictures, and a
    /// camera that shows them draws into a texture of its own: each is handed to the renderer ahead, once painted.
    /// </summary>
    static void PaintModels(SceneObject tree)
    {
        foreach (var model in tree.GetAllInChildren<Renderer>(includeInactive: true))
            if (model.Material.Texture is { } texture)
                PaintAhead(tree, texture);
        foreach (var camera in tree.GetAllInChildren<SceneCamera>(includeInactive: true))
            if (camera.Target is { } target)
                ToHandOver.Enqueue((tree, new TextureAhead(target, IsTarget: true)));
    }

    /// <summary>Painted on another thread, and handed over at a fill once painted.</summary>
    static void PaintAhead(SceneObject? tree, Texture texture)
    {
        if (!texture.IsPainted)
            MainLoop
                .Offload(() =>
                {
                    texture.Prepare();
                    return Task.FromResult(texture);
                })
                .Forget();
        ToHandOver.Enqueue((tree, new TextureAhead(texture, IsTarget: false)));
    }

    /// <summary>A texture still being painted keeps its place, and those behind it wait: the renderer would wait for it.</summary>
    static void HandOver()
    {
        while (ToHandOver.TryPeek(out var next))
        {
            if (next.Tree is { IsDestroyed: true })
            {
                ToHandOver.Dequeue();
                continue;
            }
            if (!next.Texture.Texture.IsPainted)
                return;
            ToHandOver.Dequeue();
            if (HandedOver.Contains(next.Texture))
                continue;
            HandedOverFor.Add(next.Tree);
            HandedOver.Add(next.Texture);
            return;
        }
    }

    static void Paint(Graphic graphic)
    {
        if (graphic.Object.IsDestroyed)
            return;
        Sketcher.Sketch(graphic, Scratch);
        // A label that holds its words already has had them made; one that is given them as the screen opens has not.
        if (graphic is not Label { Text.Length: <= LongestPlaceholder } label)
            return;
        var pixels = Label.PixelsFor(label.ShownSize, Sketcher.Resolution);
        Letter(label.Font, pixels, 0);
        if (label.Outline > 0)
            Letter(label.Font, pixels, label.Outline);
    }

    static void Letter(Font font, int pixels, float outline)
    {
        if (!Lettered.Add((font, pixels, outline, Atlas.Edition)))
            return;
        for (var from = 0; from < Letters.Length; from += LettersPerStep)
        {
            var letters = Letters.AsMemory(from, Math.Min(LettersPerStep, Letters.Length - from));
            LetteringSteps.Enqueue(() =>
            {
                foreach (var character in letters.Span)
                    Atlas.Of(font.GlyphFor(character), pixels, outline);
            });
        }
    }

    public static void Unseal() => IsSealed = false;
}
