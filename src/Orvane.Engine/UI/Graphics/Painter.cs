using Orvane.Engine.Rendering;

namespace Orvane.Engine.UI;

/// <summary>Turns the shapes of each graphic, given in the graphic's own space, into the overlay's triangles.</summary>
sealed class Painter
{
    /// <summary>How far, in canvas units, a graphic outside its clip rectangle may still reach into it.</summary>
    const float Overhang = 40;

    Overlay _overlay = null!;
    Matrix3x2 _toPixels;
    float _alpha;

    /// <summary>
    /// The pixels per unit to rasterise the current graphic at. It follows the graphic's own scale in one coarse step
    /// only, so that a pulsing label is not rasterised anew in every frame.
    /// </summary>
    public float Resolution { get; private set; }

    public void Paint(List<VisibleElements.Entry> entries, Overlay overlay)
    {
        _overlay = overlay;
        Atlas.DropIfCrowded();
        overlay.Expected = Atlas.Pages;
        overlay.Ahead = RasterStock.TexturesAhead;
        var screen = Canvas.Screen;
        Atlas.IsShowing = true;
        try
        {
            PaintShown(entries, overlay, screen);
        }
        finally
        {
            Atlas.IsShowing = false;
        }
        overlay.Clip = null;
        overlay.Effect = null;
    }

    void PaintShown(List<VisibleElements.Entry> entries, Overlay overlay, Rect screen)
    {
        foreach (var (element, state, _) in entries)
        {
            if (element is not Graphic graphic || state.Alpha * graphic.Alpha <= 0)
                continue;
            if (((Insets)(-Overhang)).Shrink(graphic.RectTransform.WorldBounds).Intersect(state.Clip).IsEmpty)
                continue;
            overlay.Clip =
                state.Clip == screen
                    ? null
                    : Rect.Between(Canvas.ToPixels(state.Clip.Min), Canvas.ToPixels(state.Clip.Max));
            Begin(graphic.Transform, state.Alpha);
            graphic.Paint(this, graphic.RectTransform.LaidOut);
            if (graphic is Image image && image.HidesAll(state.Alpha, state.Clip, screen))
                overlay.HidesScene = true;
            else if (graphic is Image dimmer && dimmer.DimsAll(state.Alpha, state.Clip, screen))
                overlay.DimsScene = true;
        }
    }

    /// <summary>Paints one graphic that is not on show, so that what it draws from the atlas is rasterised, and drops the shapes.</summary>
    public void Sketch(Graphic graphic, Overlay scratch)
    {
        _overlay = scratch;
        Begin(graphic.Transform, 1);
        graphic.Paint(this, graphic.RectTransform.LaidOut);
        scratch.Clear();
        scratch.Clip = null;
        scratch.Effect = null;
    }

    /// <summary>The nearest height of the graphic's space that lies between two rows of pixels, if it is at rest.</summary>
    public float SnapY(float y)
    {
        if (_toPixels.M12 != 0 || !Maths.Approximately(_toPixels.M22, Canvas.PixelsPerUnit))
            return y;
        return (MathF.Round(y * _toPixels.M22 + _toPixels.M32) - _toPixels.M32) / _toPixels.M22;
    }

    public void Quad(Patch patch, Rect area, Color color) => Quad(patch, area, area, color);

    /// <summary>Stretches a patch over an area, and draws the part that lies inside <paramref name="crop"/>.</summary>
    public void Quad(Patch patch, Rect area, Rect crop, Color color)
    {
        var shown = area.Intersect(crop);
        if (!shown.IsEmpty)
            Fan(patch, area, color, shown.Min, new(shown.X, shown.Max.Y), shown.Max, new(shown.Max.X, shown.Y));
    }

    /// <summary>Stretches a patch over an area, and draws the fan of triangles around the first point.</summary>
    public void Fan(Patch patch, Rect area, Color color, params ReadOnlySpan<Vector2> points)
    {
        var packed = Rgba.Premultiplied(color.WithAlpha(color.A * _alpha));
        Span<OverlayVertex> corners = stackalloc OverlayVertex[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var across = (points[i] - area.Min) / area.Size;
            var uv = patch.Uv.Min + patch.Uv.Size * new Vector2(across.X, 1 - across.Y);
            corners[i] = new OverlayVertex(Vector2.Transform(points[i], _toPixels), uv, packed);
        }
        _overlay.AddPolygon(patch.Texture, corners);
    }

    /// <summary>A patch that reaches from its centre by <paramref name="right"/> and <paramref name="up"/> each way.</summary>
    public void Card(Patch patch, Vector2 center, Vector2 right, Vector2 up, Color color)
    {
        var (packed, min, max) = (Rgba.Premultiplied(color.WithAlpha(color.A * _alpha)), patch.Uv.Min, patch.Uv.Max);
        _overlay.AddPolygon(
            patch.Texture,
            new OverlayVertex(Vector2.Transform(center - right - up, _toPixels), new Vector2(min.X, max.Y), packed),
            new OverlayVertex(Vector2.Transform(center - right + up, _toPixels), min, packed),
            new OverlayVertex(Vector2.Transform(center + right + up, _toPixels), new Vector2(max.X, min.Y), packed),
            new OverlayVertex(Vector2.Transform(center + right - up, _toPixels), max, packed)
        );
    }

    /// <summary>Draws what the current graphic paints from now on with an effect, across a picture in its texture.</summary>
    public void Use(ImageEffect effect, Rect picture) => (_overlay.Effect, _overlay.Picture) = (effect, picture);

    void Begin(Transform transform, float alpha)
    {
        _overlay.Effect = null;
        ref readonly var world = ref transform.Matrix;
        _toPixels =
            new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * Canvas.PixelsPerUnit;
        _toPixels.Translation += Application.ScreenSize / 2;
        _alpha = alpha;
        Resolution = Canvas.PixelsPerUnit * (Math.Abs(transform.WorldScale.Y) > 1.3f ? 2 : 1);
    }
}
