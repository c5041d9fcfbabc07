using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using SkiaSharp;

namespace Orvane.Engine.UI;

/// <summary>
/// Glyphs and vector pictures, rasterised at the size at which they are shown onto pages that they share, so that a
/// whole screen takes few draw calls. It holds no game state, and so outlives the world.
/// </summary>
static class Atlas
{
    /// <summary>In pixels; anything larger needs a texture of its own.</summary>
    public const int LargestItem = 900;

    const int PageWidth = 2048;
    const int MostPages = 6;
    const int Gutter = 2;

    /// <summary>
    /// In pixels, the pages of large pictures, each a screen's scenery, and those of small things beyond their tall page:
    /// six shared pages, or more pages of a single picture. When another is needed, those drawn from least recently make
    /// room at once, whatever the pace of the frames: the software renderer keeps every texture in the process's memory,
    /// and a bound that waited for pages to go idle for a count of paintings held thirteen to fifteen at the peak, more
    /// the slower the machine.
    /// </summary>
    const long MostLargePixels = 6L * PageWidth * 1024;

    /// <summary>Paintings in which a page drawn from is still on show, and so makes no room.</summary>
    const int ShownPaintings = 2;

    /// <summary>In pixels: a picture shown larger than this is drawn from its own texture at its natural size.</summary>
    const int LargestAlone = 4096;

    /// <summary>In canvas units: the height of a letter, an icon or the makings of a panel.</summary>
    const float SmallItem = 320;

    /// <summary>Small glyphs are rasterised twice as wide, so that they stay sharp between two pixels.</summary>
    const int SmallGlyph = 48;

    static readonly Dictionary<(Glyph Glyph, float Outline), List<Raster>> Glyphs = [];
    static readonly Dictionary<VectorSprite, List<Raster>> Pictures = [];

    /// <summary>
    /// A screen goes back and forth between small things, so those share a tall page, free of large pictures. The few
    /// that do not fit there go onto shorter pages: a second tall one, begun for a handful of glyphs, held 24 MB on the
    /// software renderer for what a tenth of that would take. Those shorter pages make room as large pages do, or a
    /// walk through every screen would keep each one that it filled.
    /// </summary>
    static readonly Rack SmallThings = new(FirstPageHeight: 3072, PageHeight: 1024);

    static readonly Rack LargeThings = new(FirstPageHeight: 1024, PageHeight: 1024);

    /// <summary>
    /// Letters are white, so their pages keep only how much of each pixel they cover: the some 3,500 glyphs that a walk
    /// through the screens makes took 48 MB of full colour on the software renderer, and take a quarter of that here.
    /// The overlay draws from such a page beside one of colour in the same call.
    /// </summary>
    static readonly Rack Letters = new(FirstPageHeight: 4096, PageHeight: 1024, IsCoverage: true);

    /// <summary>For each page that can make room, the painting that last drew from it.</summary>
    static readonly Dictionary<Texture, int> LastDrawn = [];

    /// <summary>
    /// The pages that make room and hold what the stock's orders made or found. While the stock fills its orders, these make no
    /// room: it starts over whenever a page goes, and would otherwise drop what it had just made, and make it again,
    /// without end. Only pages that hold none of its orders make room for them, so each fill comes to an end.
    /// </summary>
    static readonly HashSet<Texture> Stocked = [];

    /// <summary>
    /// The pages that hold what the stock's orders made or found, kept while the orders wait too. While they wait, these
    /// make room first: the orders are the run's, made again at the menu, and a page of the screens' own that went in
    /// their place held what a screen about to open had made ahead, to be made again in its first frame.
    /// </summary>
    static readonly HashSet<Texture> HoldsOrders = [];

    static bool _ordersWait;

    static Patch? _white;

    /// <summary>
    /// A blank page of large pictures, made while the interface rests and listed among the pages, so that the renderer
    /// has copied it before the frame that first needs another: a copy of a whole page took 9 to 19 ms of that frame on
    /// the software renderer. It counts within their bound, and room is made for it at rest too, so that the frame that
    /// takes it seldom drops a page: the renderer's freeing of a dropped page's copy took up to 68 ms of an opening.
    /// </summary>
    static Texture? _nextLargePage;

    static float _startedAtScale;
    static int _painting;

    public static List<Texture> Pages { get; } = [];

    /// <summary>The pages outlive the world, and so do their inlays that were still being painted as it ended.</summary>
    static Atlas() =>
        StaticState.OnReset(static () =>
        {
            foreach (var page in Pages)
                page.Inlays.ForEach(static inlay => inlay.Settle());
        });

    public static Patch White =>
        _white ??= Add(4, 4, static canvas => canvas.Clear(SKColors.White)).Part(new(0.4f), new(0.6f));

    /// <summary>Goes up whenever anything is dropped.</summary>
    public static int Edition { get; private set; }

    /// <summary>A glyph, grown by an outline that is a fraction of its size.</summary>
    public static Raster Of(Glyph glyph, int size, float outline)
    {
        var rasters = CollectionsMarshal.GetValueRefOrAddDefault(Glyphs, (glyph, outline), out _) ??= [];
        if (Choose(rasters, size) is { } chosen)
            return Drawn(chosen);
        if (StandIn(rasters, size) is { } near)
        {
            Want((glyph, null, size, outline));
            return Drawn(near);
        }
        var start = Stopwatch.GetTimestamp();
        var made = Drawn(Keep(rasters, Rasterise(glyph, size, outline * size)));
        FrameParts.Within("glyphs made", start);
        return made;
    }

    /// <summary>
    /// A picture too large to share a page has one of its own, at the size shown. None for one that is larger still.
    /// </summary>
    public static Raster? Of(VectorSprite sprite, int height)
    {
        var rasters = CollectionsMarshal.GetValueRefOrAddDefault(Pictures, sprite, out _) ??= [];
        if (Choose(rasters, height) is null && StandIn(rasters, height) is { } near)
        {
            Want((default, sprite, height, 0));
            return Drawn(near);
        }
        var start = Stopwatch.GetTimestamp();
        var raster = Choose(rasters, height)
            ?? (
                height <= sprite.LargestRaster ? Keep(rasters, Rasterise(sprite, height))
                : height <= LargestAlone && WidthOf(sprite, height) <= LargestAlone
                    ? Keep(rasters, RasteriseAlone(sprite, height))
                : null
            );
        if (FrameParts.IsTiming && raster?.Size == height)
            FrameParts.Within("pictures made or found", start);
        return raster is { } drawn ? Drawn(drawn) : null;
    }

    /// <summary>
    /// Whether what is painted now is shown in this frame, rather than sketched or stocked ahead: a size that is missing
    /// is then drawn from a near one for the moment, and made when the stock next fills.
    /// </summary>
    internal static bool IsShowing { get; set; }

    /// <summary>
    /// Whether the pictures made now are sketched ahead and painted on other threads, as a list's pictures and a
    /// screen's own graphics are while the interface rests: painted on the main thread, a few in each frame, some two
    /// thousand of them took longer than the player's rests, and a screen tapped in the meantime made its own.
    /// </summary>
    internal static bool PaintsAside { get; set; }

    /// <summary>The pictures painted aside that may still be painting.</summary>
    static readonly List<Inlay> PaintingAside = [];

    /// <summary>How many pictures painted aside are still being painted.</summary>
    internal static int StillPaintingAside
    {
        get
        {
            PaintingAside.RemoveAll(static inlay => !inlay.IsPainting);
            return PaintingAside.Count;
        }
    }

    /// <summary>
    /// Sizes that were drawn from a stand-in steadily, in the order first asked for, to be made at the stock's next fill.
    /// </summary>
    static readonly HashSet<(Glyph Glyph, VectorSprite? Sprite, int Size, float Outline)> Wanted = [];

    static readonly Queue<(Glyph Glyph, VectorSprite? Sprite, int Size, float Outline)> WantedInTurn = [];

    internal static bool HasWanted => Wanted.Count > 0;

    /// <summary>Makes the sizes that were stood in for, the oldest first, until the time is up.</summary>
    internal static void MakeWanted(long start, TimeSpan budget)
    {
        ForgetPassingSizes();
        while (Stopwatch.GetElapsedTime(start) < budget && WantedInTurn.TryDequeue(out var wish))
        {
            Wanted.Remove(wish);
            if (wish.Sprite is { } sprite)
                Of(sprite, wish.Size);
            else
                Of(wish.Glyph, wish.Size, wish.Outline);
        }
    }

    /// <summary>
    /// Paintings in a row in which a size must be drawn from a stand-in before the stock makes it. A size that an
    /// animation passes through is shown in one or two: making each one that a pack's cards or a springing glow passed
    /// through filled pages of large pictures and of letters with sizes never shown again.
    /// </summary>
    internal const int SteadyPaintings = 10;

    /// <summary>Sizes drawn from a stand-in, not yet steadily: the last painting that asked for each, and how many in a row.</summary>
    static readonly Dictionary<(Glyph, VectorSprite?, int, float), (int Last, int InRow)> Asked = [];

    static void Want((Glyph, VectorSprite?, int, float) wish)
    {
        if (Wanted.Contains(wish))
            return;
        ref var asked = ref CollectionsMarshal.GetValueRefOrAddDefault(Asked, wish, out var hasBeenAsked);
        if (!hasBeenAsked || asked.Last < _painting - 1)
            asked = (_painting, 1);
        else if (asked.Last == _painting - 1)
            asked = (_painting, asked.InRow + 1);
        if (asked.InRow < SteadyPaintings)
            return;
        Asked.Remove(wish);
        Wanted.Add(wish);
        WantedInTurn.Enqueue(wish);
    }

    /// <summary>Forgets the sizes that have not been asked for since the last painting, once there are many of them.</summary>
    static void ForgetPassingSizes()
    {
        const int Many = 256;
        if (Asked.Count < Many)
            return;
        foreach (var (wish, asked) in Asked)
            if (asked.Last < _painting - 1)
                Asked.Remove(wish);
    }

    internal static void ForgetWanted()
    {
        Wanted.Clear();
        WantedInTurn.Clear();
        Asked.Clear();
    }

    /// <summary>
    /// Making a glyph or a picture in the frame that first shows it can cost that frame more than the whole of the rest:
    /// as a screen opens or a list moves, a near size passes for the one asked for until the stock makes that one. A
    /// larger one shrinks cleanly, a smaller one is blurred when stretched. A sealed stock chooses as it always does.
    /// </summary>
    const float MostShrunk = 2;

    const float MostStretched = 1.25f;

    static Raster? StandIn(List<Raster> bySize, int size)
    {
        if (!IsShowing || RasterStock.IsSealed)
            return null;
        Raster? nearest = null;
        var off = float.MaxValue;
        foreach (var raster in bySize)
        {
            var ratio = (float)raster.Size / size;
            var by = MathF.Abs(MathF.Log(ratio));
            if (ratio <= MostShrunk && ratio >= 1 / MostStretched && by < off)
                (nearest, off) = (raster, by);
        }
        return nearest;
    }

    /// <summary>
    /// While the stock goes over its orders, what it finds already made is not being drawn: were it counted, a stock that
    /// starts over whenever a page goes would keep all of its own pages fresh, and none of them could make room.
    /// </summary>
    internal static bool IsStocking { get; set; }

    static Raster Drawn(Raster raster)
    {
        var page = raster.Patch.Texture;
        if (page.Height == SmallThings.FirstPageHeight || !LastDrawn.ContainsKey(page))
            return raster;
        if (IsStocking)
        {
            Stocked.Add(page);
            HoldsOrders.Add(page);
            _ordersWait = false;
        }
        else
            LastDrawn[page] = _painting;
        return raster;
    }

    /// <summary>
    /// Called as each frame is painted. Starts afresh once resizing the window has left many pages of sizes that are no
    /// longer shown.
    /// </summary>
    public static void DropIfCrowded()
    {
        _painting++;
        if (
            SmallThings.Pages.Count + LargeThings.Pages.Count + Letters.Pages.Count > MostPages
            && _startedAtScale != Canvas.PixelsPerUnit
        )
            Clear();
    }

    /// <summary>Drops every page and all that they hold.</summary>
    internal static void Clear()
    {
        Edition++;
        Glyphs.Clear();
        Pictures.Clear();
        ForgetWanted();
        Pages.Clear();
        LastDrawn.Clear();
        Stocked.Clear();
        HoldsOrders.Clear();
        SmallThings.Clear();
        LargeThings.Clear();
        Letters.Clear();
        _white = null;
        _nextLargePage = null;
    }

    /// <summary>
    /// The stock's orders wait, so their pages are spared no longer: they are the run's, and the screens that the player
    /// walks through meanwhile need the room.
    /// </summary>
    internal static void ForgetOrders()
    {
        Stocked.Clear();
        _ordersWait = true;
    }

    /// <summary>Makes room for the next page of large pictures, and makes it ahead, for the renderer to copy at rest.</summary>
    internal static void PrepareNextPage()
    {
        if (_nextLargePage is not null)
            return;
        // Only from pages that hold none of the orders: dropping one of those would have the stock fill it again, and
        // the page that it took make room for another ahead, at every rest.
        MakeRoom(PageWidth * LargeThings.PageHeight, sparesOrders: true);
        _nextLargePage = new Texture(PageWidth, LargeThings.PageHeight) { HasMipmaps = false };
        Pages.Add(_nextLargePage);
    }

    /// <summary>While the stock is sealed, the next size up will do, or else the largest.</summary>
    static Raster? Choose(List<Raster> bySize, int size)
    {
        foreach (var raster in bySize)
            if (raster.Size >= size)
                return raster.Size == size || RasterStock.IsSealed ? raster : null;
        return bySize.Count > 0 && RasterStock.IsSealed ? bySize[^1] : null;
    }

    static Raster Keep(List<Raster> bySize, Raster raster)
    {
        bySize.Insert(bySize.FindLastIndex(other => other.Size < raster.Size) + 1, raster);
        return raster;
    }

    static Raster Rasterise(VectorSprite sprite, int height)
    {
        FirstUse.Report($"the picture {sprite}, {height} high");
        var width = WidthOf(sprite, height);
        return new Raster(
            height,
            Add(
                width,
                height,
                canvas => sprite.Paint(canvas, new Vector2(width, height)),
                offload: IsShowing || PaintsAside
            )
        );
    }

    static Raster RasteriseAlone(VectorSprite sprite, int height)
    {
        FirstUse.Report($"the picture {sprite}, {height} high");
        var width = WidthOf(sprite, height);
        MakeRoom(width * height);
        var page = new Texture(width, height) { HasMipmaps = false };
        page.Inlays.Add(
            Inlaid(
                0,
                0,
                () => Texture.PaintedOnce(width, height, canvas => sprite.Paint(canvas, new(width, height))),
                IsShowing || PaintsAside
            )
        );
        AddPage(LargeThings, page);
        if (sprite.IsKept)
        {
            // The size before, if any, makes room as others do; the new one never.
            foreach (var earlier in Pictures[sprite])
                if (LargeThings.Pages.Contains(earlier.Patch.Texture))
                    LastDrawn.TryAdd(earlier.Patch.Texture, _painting);
            LastDrawn.Remove(page);
        }
        return new Raster(height, new Patch(page, new Rect(0, 0, 1, 1)));
    }

    static int WidthOf(VectorSprite sprite, int height) => (int)MathF.Ceiling(height * sprite.Size.X / sprite.Size.Y);

    static Raster Rasterise(Glyph glyph, int size, float outline)
    {
        FirstUse.Report($"glyph {glyph.Id} of size {size}, with an outline of {outline}");
        using var path = glyph.Font.Trace(glyph.Id, size);
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + 1, outline + 1), outwards: true);
        var widening = size < SmallGlyph ? 2 : 1;
        var patch = Add(
            box.Width * widening,
            box.Height,
            canvas =>
            {
                using var shape = glyph.Font.Trace(glyph.Id, size);
                using var paint = InkOf(outline);
                canvas.Scale(widening, 1);
                canvas.Translate(-box.Left, -box.Top);
                canvas.DrawPath(shape, paint);
            },
            isLetter: true
        );
        return new Raster(size, patch, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    static SKPaint InkOf(float outline) =>
        new()
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>
    /// A picture that is first needed in a frame that shows it is painted on another thread, and shown from the frame
    /// that it arrives in: parsing and painting one can take longer than the whole of the rest of the frame, and a
    /// screen that opens may want dozens. A glyph is quick, and is painted at once.
    /// </summary>
    static Inlay Inlaid(int x, int y, Func<Texture> paint, bool offload)
    {
        if (!offload)
            return new Inlay(x, y, paint);
        if (IsShowing || !PaintsAside)
            return Inlay.Offloaded(x, y, paint);
        var inlay = Inlay.PaintedAside(x, y, paint);
        PaintingAside.Add(inlay);
        return inlay;
    }

    static Patch Add(int width, int height, Action<SKCanvas> paint, bool offload = false, bool isLetter = false)
    {
        var rack =
            isLetter && height + Gutter * 2 <= Letters.PageHeight ? Letters
            : height <= SmallItem * Canvas.PixelsPerUnit ? SmallThings
            : LargeThings;
        var (page, x, y) = PlaceFor(rack, width + Gutter, height + Gutter);
        page.Inlays.Add(Inlaid(x, y, () => Texture.PaintedOnce(width, height, paint, rack.IsCoverage), offload));
        return new Patch(page, new Rect(new Vector2(x, y) / page.Size, new Vector2(width, height) / page.Size));
    }

    /// <summary>
    /// The highest place on the rack's pages, those that never make room first and then the newest, and a new page
    /// only where none has room. Shelves as wide as a page, one for each band of heights, left the pages that make room
    /// half empty: a glow 512 high had a page's width to itself, and what the screens made ahead went past the bound
    /// with half of its pixels unused.
    /// </summary>
    static (Texture Page, int X, int Y) PlaceFor(Rack rack, int width, int height)
    {
        foreach (var kept in rack.Skylines)
            if (!LastDrawn.ContainsKey(kept.Page) && kept.Place(width, height) is var (keptX, keptY))
                return (kept.Page, keptX, keptY);
        for (var i = rack.Skylines.Count - 1; i >= 0; i--)
            if (LastDrawn.ContainsKey(rack.Skylines[i].Page) && rack.Skylines[i].Place(width, height) is var (x, y))
                return (rack.Skylines[i].Page, x, y);
        var skyline = new Skyline(NewPage(rack));
        rack.Skylines.Add(skyline);
        var (left, top) = skyline.Place(width, height) ?? (Gutter, Gutter);
        return (skyline.Page, left, top);
    }

    static Texture NewPage(Rack rack)
    {
        // The next page made ahead counts already, but the rest may have found no room for it.
        if (rack == LargeThings)
            MakeRoom(_nextLargePage is null ? PageWidth * rack.PageHeight : 0);
        else if (rack == SmallThings && rack.Pages.Count > 0)
            MakeRoom(PageWidth * rack.PageHeight);
        var page =
            rack == LargeThings && _nextLargePage is { } ready
                ? ready
                : new Texture(PageWidth, rack.Pages.Count == 0 ? rack.FirstPageHeight : rack.PageHeight)
                {
                    HasMipmaps = false,
                    IsCoverage = rack.IsCoverage,
                };
        if (page == _nextLargePage)
        {
            _nextLargePage = null;
            Pages.Remove(page);
        }
        AddPage(rack, page);
        return page;
    }

    static void AddPage(Rack rack, Texture page)
    {
        if (Pages.Count == 0)
            _startedAtScale = Canvas.PixelsPerUnit;
        Pages.Add(page);
        rack.Pages.Add(page);
        if (rack == LargeThings || rack == SmallThings && page.Height != rack.FirstPageHeight)
            LastDrawn[page] = _painting;
    }

    /// <summary>
    /// Drops the large pages drawn from least recently, while room is short for a page of so many pixels and there are
    /// pages off show to drop.
    /// </summary>
    static void MakeRoom(long pixels, bool sparesOrders = false)
    {
        // A sealed stock makes nothing more, so a page let go in a run would be drawn from a nearer size or not at all.
        while (
            LargePixels + pixels > MostLargePixels
            && !RasterStock.IsSealed
            && Idlest(sparesOrders || IsStocking) is { } idlest
        )
            Drop(idlest);
    }

    static long LargePixels
    {
        get
        {
            var pixels = _nextLargePage is { } ready ? (long)ready.Width * ready.Height : 0;
            foreach (var page in LargeThings.Pages)
                pixels += (long)page.Width * page.Height;
            foreach (var page in SmallThings.Pages)
                if (page.Height != SmallThings.FirstPageHeight)
                    pixels += (long)page.Width * page.Height;
            return pixels;
        }
    }

    static void Drop(Texture idlest)
    {
        Edition++;
        foreach (var rasters in Pictures.Values)
            rasters.RemoveAll(raster => raster.Patch.Texture == idlest);
        foreach (var rasters in Glyphs.Values)
            rasters.RemoveAll(raster => raster.Patch.Texture == idlest);
        foreach (var rack in (ReadOnlySpan<Rack>)[LargeThings, SmallThings])
        {
            rack.Skylines.RemoveAll(skyline => skyline.Page == idlest);
            rack.Pages.Remove(idlest);
        }
        Pages.Remove(idlest);
        LastDrawn.Remove(idlest);
        Stocked.Remove(idlest);
        HoldsOrders.Remove(idlest);
        idlest.Discard();
    }

    /// <summary>
    /// The large page drawn from least recently, of those that are not on show and, if so asked, hold no orders; while
    /// the orders wait, of those that hold them, if any is off show.
    /// </summary>
    static Texture? Idlest(bool sparesOrders)
    {
        if (_ordersWait && !sparesOrders && Idlest(sparesOrders: false, onlyOrders: true) is { } ordered)
            return ordered;
        return Idlest(sparesOrders, onlyOrders: false);
    }

    static Texture? Idlest(bool sparesOrders, bool onlyOrders)
    {
        var (idlest, drawn) = (default(Texture), int.MaxValue);
        foreach (var (page, painting) in LastDrawn)
            if (
                painting < drawn
                && _painting - painting >= ShownPaintings
                && !(sparesOrders && Stocked.Contains(page))
                && (!onlyOrders || HoldsOrders.Contains(page))
            )
                (idlest, drawn) = (page, painting);
        return idlest;
    }

    sealed record Rack(int FirstPageHeight, int PageHeight, bool IsCoverage = false)
    {
        /// <summary>The pages of many things, in the order made.</summary>
        public List<Skyline> Skylines { get; } = [];

        /// <summary>Pages of many things, and for the large things, pages of a single picture.</summary>
        public List<Texture> Pages { get; } = [];

        public void Clear()
        {
            Skylines.Clear();
            Pages.Clear();
        }
    }

    /// <summary>
    /// How far down a page is filled at each column, as steps from left to right: a picture goes where its top would
    /// lie highest, on the steps that it spans, and raises them to its foot.
    /// </summary>
    sealed class Skyline(Texture page)
    {
        readonly List<(int X, int Y)> _steps = [(Gutter, Gutter)];

        public Texture Page { get; } = page;

        /// <summary>The top left corner of a place this wide and high, raised to its foot; none if it has no room.</summary>
        public (int X, int Y)? Place(int width, int height)
        {
            var (best, bestTop, bestX) = (-1, int.MaxValue, 0);
            for (var i = 0; i < _steps.Count; i++)
            {
                var x = _steps[i].X;
                if (x + width > Page.Width)
                    break;
                var top = _steps[i].Y;
                for (var j = i + 1; j < _steps.Count && _steps[j].X < x + width; j++)
                    top = Math.Max(top, _steps[j].Y);
                if (top + height <= Page.Height && top < bestTop)
                    (best, bestTop, bestX) = (i, top, x);
            }
            if (best < 0)
                return null;
            Raise(best, bestX, width, bestTop + height);
            return (bestX, bestTop);
        }

        void Raise(int first, int x, int width, int foot)
        {
            var end = x + width;
            // The step that the place's right edge falls within carries on beyond it, at its own depth.
            var last = first;
            while (last + 1 < _steps.Count && _steps[last + 1].X < end)
                last++;
            var beyond = last + 1 < _steps.Count ? _steps[last + 1].X : Page.Width;
            if (end < beyond)
                _steps.Insert(last + 1, (end, _steps[last].Y));
            _steps.RemoveRange(first, last - first + 1);
            _steps.Insert(first, (x, foot));
            // Neighbours at one depth are one step.
            if (first + 1 < _steps.Count && _steps[first + 1].Y == foot)
                _steps.RemoveAt(first + 1);
            if (first > 0 && _steps[first - 1].Y == foot)
                _steps.RemoveAt(first);
        }
    }
}
