using Orvane.Engine.Rendering;

namespace Orvane.Engine.UI;

/// <summary>A sprite in a rectangle, tinted by the colour. Until it is given a sprite it is a block of that colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>Vector sprites are rasterised a little larger than shown, which keeps them sharp between pixels.</summary>
    const float Oversampling = 1.4f;

    /// <summary>With none, nothing is drawn.</summary>
    public Sprite? Sprite { get; set; } = Sprite.White;

    public ImageFit Fit { get; set; }
    public ImageFill Fill { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    /// <summary>
    /// The part of the sprite that is shown, in fractions of it from its lower left corner; a fitted image keeps that
    /// part's shape. A sprite stretched as nine slices is always shown whole.
    /// </summary>
    public Rect Crop { get; set; } = Whole;

    /// <summary>With none, the sprite is drawn as it is, tinted by the colour.</summary>
    public ImageEffect? Effect { get; set; }

    static Rect Whole => new(0, 0, 1, 1);

    /// <summary>
    /// In pixels, or none if 0: the tallest that a vector sprite is rasterised at, however large it is shown, and below
    /// that it is rasterised at this height halved as often as it can be while it is still as tall as shown. A soft
    /// picture, such as a glow, looks the same stretched from a modest size or shrunk from one twice as tall: the seven
    /// sizes at which the screens showed a glow and the rays, each on the pages of large pictures, took half a page.
    /// </summary>
    public int LargestPixels { get; set; }

    int RasterPixels(int pixels)
    {
        if (LargestPixels <= 0)
            return pixels;
        var raster = LargestPixels;
        while (raster / 2 >= pixels && raster % 2 == 0)
            raster /= 2;
        return raster;
    }

    /// <summary>A part of the window, in fractions of its size from the lower left, where nothing is drawn.</summary>
    public Rect? Hole { get; set; }

    /// <summary>
    /// The sprite has no pixel that lets anything through. Shown whole, at full strength, over the whole window, it
    /// hides the scene, which is then not drawn.
    /// </summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// It darkens the whole window, as behind a popup: a scene whose camera may stand still behind it is drawn once and
    /// then shown as that picture while it stays.
    /// </summary>
    public bool IsDimmer { get; set; }

    /// <summary>
    /// Whether, painted with this strength and clip, it hides everything behind it in the window, which it may miss by
    /// a rounding of its layout.
    /// </summary>
    internal bool HidesAll(float alpha, Rect clip, Rect screen) =>
        IsOpaque
        && alpha * Alpha >= 1
        && Sprite is not null
        && Effect is null
        && Hole is null
        && FillAmount >= 1
        && Crop == Whole
        && Fit != ImageFit.Contain
        && clip.Contains(((Insets)Slack).Shrink(screen))
        && Transform.Rotation == Quaternion.Identity
        && RectTransform.WorldBounds.Contains(((Insets)Slack).Shrink(screen));

    /// <summary>Whether, painted with this strength and clip, it darkens the whole window.</summary>
    internal bool DimsAll(float alpha, Rect clip, Rect screen) =>
        IsDimmer
        && alpha * Alpha > 0
        && clip.Contains(((Insets)Slack).Shrink(screen))
        && RectTransform.WorldBounds.Contains(((Insets)Slack).Shrink(screen));

    /// <summary>In canvas units.</summary>
    const float Slack = 0.5f;

    /// <summary>The height to rasterise at: in quarter octaves, so that an image that changes its size needs only a few.</summary>
    internal static int PixelsFor(Sprite sprite, float pixelsPerUnit) =>
        (int)MathF.Ceiling(sprite.Size.Y * float.Exp2(MathF.Ceiling(float.Log2(pixelsPerUnit * Oversampling) * 4) / 4));

    internal override void Paint(Painter painter, Rect bounds)
    {
        if (Sprite is not { } sprite || bounds.IsEmpty || FillAmount == 0 || Crop.IsEmpty)
            return;
        var area = Fitted(sprite, bounds);
        var patch = PatchOf(sprite, area, painter.Resolution);
        if (Effect is not null)
            painter.Use(Effect, patch.Uv);
        if (!IsSliced && Crop != Whole)
            patch = patch.Part(new(Crop.X, 1 - Crop.Max.Y), new(Crop.Max.X, 1 - Crop.Y));
        var shown = area.Intersect(bounds);
        if (Hole is { } hole)
            PaintAround(hole, painter, patch, area, shown);
        else if (Fill == ImageFill.Clockwise && FillAmount < 1)
            PaintSector(painter, patch, area);
        else if (Fill == ImageFill.FromBottom)
            PaintPart(painter, patch, area, shown with { Height = shown.Height * FillAmount });
        else
            PaintPart(painter, patch, area, shown with { Width = shown.Width * FillAmount });
    }

    bool IsSliced => Fit == ImageFit.Stretch && Sprite!.Border != default;

    Rect Fitted(Sprite sprite, Rect bounds)
    {
        if (Fit == ImageFit.Stretch)
            return bounds;
        var natural = sprite.Size * Crop.Size;
        var ratio = bounds.Size / natural;
        var size = natural * (Fit == ImageFit.Contain ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
        return new Rect(bounds.Center - size / 2, size);
    }

    Patch PatchOf(Sprite sprite, Rect area, float resolution)
    {
        if (sprite == Sprite.White)
            return Atlas.White;
        if (sprite is VectorSprite vector)
        {
            var zoom = IsSliced
                ? 1
                : Math.Max(area.Width / sprite.Size.X / Crop.Width, area.Height / sprite.Size.Y / Crop.Height);
            var pixels = PixelsFor(sprite, zoom * resolution);
            if (Atlas.Of(vector, RasterPixels(pixels)) is { } raster)
                return raster.Patch;
        }
        return new Patch(sprite.Texture, sprite.Uv);
    }

    void PaintPart(Painter painter, Patch patch, Rect area, Rect crop)
    {
        if (IsSliced)
            PaintSlices(painter, patch, area, crop);
        else
            painter.Quad(patch, area, crop, Color);
    }

    void PaintSlices(Painter painter, Patch patch, Rect area, Rect crop)
    {
        var border = Sprite!.Border;
        var (near, far) = (new Vector2(border.Left, border.Top), new Vector2(border.Right, border.Bottom));
        var room = area.Size / Vector2.Max(near + far, Vector2.One);
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> source =
        [
            Vector2.Zero,
            near / Sprite.Region.Size,
            Vector2.One - far / Sprite.Region.Size,
            Vector2.One,
        ];
        ReadOnlySpan<Vector2> target = [Vector2.Zero, near * scale, area.Size - far * scale, area.Size];

        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var part = patch.Part(new(source[column].X, source[row].Y), new(source[column + 1].X, source[row + 1].Y));
            var cell = Rect.Between(
                new Vector2(area.X + target[column].X, area.Max.Y - target[row].Y),
                new Vector2(area.X + target[column + 1].X, area.Max.Y - target[row + 1].Y)
            );
            painter.Quad(part, cell, crop, Color);
        }
    }

    void PaintSector(Painter painter, Patch patch, Rect area)
    {
        Span<Vector2> points = stackalloc Vector2[7];
        var count = 0;
        points[count++] = area.Center;
        points[count++] = OnEdge(area, 0);
        for (var corner = 0.125f; corner < FillAmount; corner += 0.25f)
            points[count++] = OnEdge(area, corner);
        points[count++] = OnEdge(area, FillAmount);
        painter.Fan(patch, area, Color, points[..count]);
    }

    static Vector2 OnEdge(Rect area, float turns)
    {
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        return area.Center + new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) * area.Size / 2;
    }

    void PaintAround(Rect hole, Painter painter, Patch patch, Rect area, Rect shown)
    {
        var screen = Canvas.Screen;
        var low = Vector2.Clamp(RectTransform.ToLocal(screen.Min + screen.Size * hole.Min), shown.Min, shown.Max);
        var high = Vector2.Clamp(RectTransform.ToLocal(screen.Min + screen.Size * hole.Max), shown.Min, shown.Max);
        PaintPart(painter, patch, area, Rect.Between(shown.Min, new Vector2(shown.Max.X, low.Y)));
        PaintPart(painter, patch, area, Rect.Between(new Vector2(shown.X, high.Y), shown.Max));
        PaintPart(painter, patch, area, Rect.Between(new Vector2(shown.X, high.Y), low));
        PaintPart(painter, patch, area, Rect.Between(high, new Vector2(shown.Max.X, low.Y)));
    }
}
