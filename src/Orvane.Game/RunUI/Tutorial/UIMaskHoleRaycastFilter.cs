using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Cuts a hole in a full-screen mask around one control, which follows it as it moves. The mask stops every touch
/// outside the hole and lets those inside reach the control.
/// </summary>
public sealed class UIMaskHoleRaycastFilter : Component, IPointerFilter
{
    public required RectTransformEvent _highlightTargetEvent;
    public required Image _image;

    RectTransform? _highlightTarget;

    /// <summary>The rectangle in fractions of the window, from its lower left corner: x, y, width, height.</summary>
    public static Rect GetMaskRect(RectTransform target)
    {
        var bounds = target.WorldRect;
        var (min, max) = (Canvas.ToPixels(bounds.Min), Canvas.ToPixels(bounds.Max));
        var screen = Application.ScreenSize;
        return new Rect(min / screen, (max - min) / screen);
    }

    public void StartMaskHighlight(RectTransform target)
    {
        _highlightTarget = target;
        if (target.IsAlive())
            _image.Hole = GetMaskRect(target);
    }

    /// <summary>Whether the mask takes a touch at that point of the window: anywhere while it holds no control, and
    /// otherwise everywhere outside the control's rectangle.</summary>
    public bool IsRaycastLocationValid(Vector2 pixels) =>
        _highlightTarget is not { } target || !target.Contains(Canvas.FromPixels(pixels));

    bool IPointerFilter.Catches(Vector2 pixels) => IsRaycastLocationValid(pixels);

    protected override void OnCreate() => _highlightTargetEvent.Subscribe(StartMaskHighlight);

    protected override void OnDestroy() => _highlightTargetEvent.Unsubscribe(StartMaskHighlight);

    protected override void OnLateFrame()
    {
        if (_highlightTarget is { } target)
            StartMaskHighlight(target);
    }
}
