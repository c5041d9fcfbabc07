using System.Diagnostics;
using Orvane.Engine.Text;

namespace Orvane.Engine.UI;

/// <summary>
/// Glyphs and pictures that are rasterised ahead of time, for a stretch of play that must not stutter. Like the atlas
/// that it fills, it outlives the world.
/// </summary>
public static class RasterStock
{
    static readonly List<Action> Orders = [];
    static int _filledOrders;
    static (float Scale, int AtlasEdition) _filledFor;

    static RasterStock() => StaticState.OnReset(Unseal);

    public static bool HasOrders => Orders.Count > 0;

    /// <summary>Resizing the window breaks the seal: sharp text is then worth a slow frame.</summary>
    internal static bool IsSealed
    {
        get => field && _filledFor == Circumstances;
        private set;
    }

    static bool IsFull => _filledOrders == Orders.Count;

    static (float, int) Circumstances => (Canvas.PixelsPerUnit, Atlas.Edition);

    /// <param name="outline">As a fraction of the size.</param>
    /// <param name="size">In canvas units.</param>
    public static void Order(Font font, float outline, float size, string characters) =>
        Orders.Add(() =>
        {
            foreach (var character in characters)
                Atlas.Of(font.GlyphFor(character), Label.PixelsFor(size, Canvas.PixelsPerUnit), outline);
        });

    /// <param name="zoom">How large it is shown, relative to its natural size.</param>
    public static void Order(VectorSprite sprite, float zoom = 1) =>
        Orders.Add(() =>
            Atlas.Of(sprite, Math.Min(Image.PixelsFor(sprite, zoom * Canvas.PixelsPerUnit), sprite.LargestRaster))
        );

    /// <summary>Works on the orders for about that long. After a change of the window's size it starts them over.</summary>
    public static void Fill(TimeSpan budget)
    {
        Unseal();
        if (_filledFor != Circumstances)
            (_filledFor, _filledOrders) = (Circumstances, 0);
        // Plain panels and bars paint from the white patch, which no order names.
        _ = Atlas.White;
        var start = Stopwatch.GetTimestamp();
        while (!IsFull && Stopwatch.GetElapsedTime(start) < budget)
        {
            Orders[_filledOrders++]();
            // A page that the atlas dropped to make room may have held what was filled before.
            if (_filledFor != Circumstances)
                (_filledFor, _filledOrders) = (Circumstances, 0);
            if (IsFull)
                ProcessMemory.Release();
        }
    }

    /// <summary>Fills what is left. From then on, a size that is not in the atlas is drawn from the nearest that is.</summary>
    public static void Seal()
    {
        Fill(TimeSpan.MaxValue);
        IsSealed = true;
    }

    public static void Unseal() => IsSealed = false;
}
