/*
 * Draws a chart of named lines as a PNG. Add collects the lines, and Save has Paint draw them:
 * first the frame and the shared horizontal axis, then each line with its label. Place turns a
 * horizontal value into pixels for both ticks and points, so the two stay aligned.
 */
using SkiaSharp;

namespace Orvane.Workbench.Season;

/// <summary>Lines of figures over a shared axis, each scaled to its own height and labelled with its largest value.</summary>
internal sealed class LinePlot(string title, string axis)
{
    const int Width = 960;
    const int Height = 420;
    const int Margin = 56;

    static readonly uint[] Inks = [0xFFE8A33D, 0xFF7FC8F8, 0xFFB38CF2, 0xFF8BD17C];

    readonly List<(string Name, IReadOnlyList<(double X, double Y)> Points)> _lines = [];

    public LinePlot Add(string name, IEnumerable<(double X, double Y)> points)
    {
        // Copies the points, so a lazy sequence is run once here. They are joined in the order
        // given, not sorted.
        _lines.Add((name, [.. points]));
        return this;
    }

    public void Save(string path) =>
        AtomicFile.Write(Path.GetFullPath(path), Png.Encode(Texture.Painted(Width, Height, Paint)));

    void Paint(SKCanvas canvas)
    {
        canvas.Clear(0xFF1B1420);
        using var font = new SKFont { Size = 15 };
        using var small = new SKFont { Size = 12 };
        using var text = new SKPaint { Color = 0xFFFFF3DC, IsAntialias = true };
        using var grid = new SKPaint { Color = 0xFF3A3040, StrokeWidth = 1 };
        canvas.DrawText(title, Margin, 26, SKTextAlign.Left, font, text);

        var points = _lines.SelectMany(line => line.Points).ToList();
        // The range is at least 1 wide, since Place divides by it: points all at 5 give 5 to 6,
        // and no points give 0 to 1.
        var (left, right) =
            points.Count == 0
                ? (0, 1)
                : (points.Min(p => p.X), Math.Max(points.Max(p => p.X), points.Min(p => p.X) + 1));
        // Each line's label takes 18 pixels above the plot, so the top moves down with their
        // number: 76 for two lines, 112 for four.
        var (top, bottom) = (40 + 18 * _lines.Count, Height - Margin + 10);
        for (var tick = 0; tick <= 4; tick++)
        {
            var y = bottom - (bottom - top) * tick / 4f;
            canvas.DrawLine(Margin, y, Width - Margin, y, grid);
        }
        foreach (var x in Ticks(left, right))
        {
            var place = Place(x, left, right);
            canvas.DrawLine(place, bottom, place, bottom + 4, grid);
            canvas.DrawText($"{x:0}", place, bottom + 18, SKTextAlign.Center, small, text);
        }
        canvas.DrawText(axis, Width / 2f, Height - 8, SKTextAlign.Center, small, text);

        foreach (var ((name, line), index) in _lines.Select((line, index) => (line, index)))
        {
            // At least 1, so that a line of zeros lies on the bottom instead of dividing by zero.
            var highest = Math.Max(1, line.Count == 0 ? 1 : line.Max(p => p.Y));
            using var ink = new SKPaint
            {
                Color = Inks[index % Inks.Length],
                StrokeWidth = 2.5f,
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
            };
            // Canvas heights grow downwards, hence the subtraction. With two lines (top 76, bottom
            // 374), a value of 50 against a highest of 200 lands at 374 - 298 / 4 = 299.5.
            var placed = line.Select(point => new SKPoint(
                    Place(point.X, left, right),
                    (float)(bottom - (bottom - top) * point.Y / highest)
                ))
                .ToArray();
            for (var i = 1; i < placed.Length; i++)
                canvas.DrawLine(placed[i - 1], placed[i], ink);
            using var label = new SKPaint { Color = ink.Color, IsAntialias = true };
            canvas.DrawText(
                $"{name} (top {highest:N0})",
                Width - Margin,
                26 + 18 * index,
                SKTextAlign.Right,
                font,
                label
            );
        }
    }

    /// <summary>
    /// The left end falls on pixel 56 and the right end on 904.
    /// </summary>
    static float Place(double x, double left, double right) =>
        (float)(Margin + (Width - 2 * Margin) * (x - left) / (right - left));

    static IEnumerable<double> Ticks(double left, double right)
    {
        // The largest power of ten within the range, halved when it gives too few ticks: a range
        // of 27 starts with 10, and 27 / 10 is under 4, so the step is 5. A step of 1 is not
        // halved, because the labels show whole numbers.
        var step = Math.Max(1, Math.Pow(10, Math.Floor(Math.Log10(right - left))));
        if ((right - left) / step < 4 && step >= 2)
            step /= 2;
        for (var x = Math.Ceiling(left / step) * step; x <= right; x += step)
            yield return x;
    }
}
