namespace Orvane.Engine.UI;

/// <summary>
/// The root of a tree of interface objects, which are drawn in tree order. Interface space is in canvas units, y up,
/// with its origin at the window's centre.
/// </summary>
public sealed class Canvas : UiElement
{
    /// <summary>The area that every window shows. A window of another shape shows more along one axis.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>Higher orders are drawn later and meet the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Lifts a canvas inside another one out of tree order, and out of any clipping.</summary>
    public bool OverrideSorting { get; set; }

    public static float PixelsPerUnit =>
        Math.Min(Application.ScreenSize.X / ReferenceSize.X, Application.ScreenSize.Y / ReferenceSize.Y);

    /// <summary>The whole window in interface space.</summary>
    public static Rect Screen
    {
        get
        {
            var size = Application.ScreenSize / PixelsPerUnit;
            return new Rect(-size / 2, size);
        }
    }

    internal bool IsLayer => IsRunning && (OverrideSorting || Object.Parent?.GetInParents<Canvas>() is null);

    /// <summary>From interface space to pixels, counted from the window's lower left corner.</summary>
    public static Vector2 ToPixels(Vector2 point) => point * PixelsPerUnit + Application.ScreenSize / 2;

    public static Vector2 FromPixels(Vector2 pixels) => (pixels - Application.ScreenSize / 2) / PixelsPerUnit;

    protected override void OnEnable() => UiSystem.Current.Canvases.Add(this);

    protected override void OnDisable() => UiSystem.Current.Canvases.Remove(this);
}
