using Orvane.Engine.Rendering;

namespace Orvane.Engine.UI;

/// <summary>Routes the pointer to the canvases, lays them out and draws them.</summary>
public sealed class UiSystem : WorldSystem
{
    readonly VisibleElements _visible = new();
    readonly PointerRouter _router = new();
    readonly Painter _painter = new();

    /// <summary>
    /// How long, in unscaled seconds, a layer that has just begun to stop the pointer takes no press: a tap made then
    /// was aimed at what stood there before it sprang up, and it lands on neither.
    /// </summary>
    public const float ArrivalSeconds = 0.25f;

    public static UiSystem Current => World.System<UiSystem>();

    /// <summary>Whether the interface stops the pointer where it is now, so that the game behind should ignore it.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The unscaled time at which the finger last touched the window, a key was pressed or a list moved.</summary>
    public float LastStirred { get; private set; } = float.NegativeInfinity;

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The object that a press at a place in the window would land on.</summary>
    public SceneObject? HitTest(Vector2 pixels)
    {
        _visible.Collect(Canvases);
        return _visible.At(Canvas.FromPixels(pixels))?.Object;
    }

    /// <summary>The control that such a press would go to: none where a popup has only just come or gone.</summary>
    public Control? ControlAt(Vector2 pixels) =>
        ControlUnder(pixels) is var control && IsHeldBack(Canvas.FromPixels(pixels)) ? null : control;

    /// <summary>Whether a tap on the middle of the control would click it now: it is usable and nothing covers it there.</summary>
    public bool CanTap(Control control) =>
        control.IsUsable && ControlAt(Canvas.ToPixels(control.RectTransform.WorldRect.Center)) == control;

    /// <summary>Whether the control is shown and nothing covers it, whether or not it can be used now.</summary>
    public bool IsInReach(Control control) =>
        control.IsRunning && ControlUnder(Canvas.ToPixels(control.RectTransform.WorldRect.Center)) == control;

    /// <summary>
    /// Whether the control is in reach but takes no press yet, because a layer has only just come or gone where it
    /// stands. A key is held back there as a tap is: pressed then, it was meant for what the player saw a moment ago.
    /// </summary>
    public bool IsHeldBack(Control control) => IsInReach(control) && IsHeldBack(control.RectTransform.WorldRect.Center);

    Control? ControlUnder(Vector2 pixels) => PointerRouter.Nearest(HitTest(pixels));

    /// <summary>
    /// A press here now was aimed at what the player saw a moment ago: at a popup that has since gone, or at what lay
    /// where one has just sprung up. It goes to nothing, neither to the layer on top nor through it.
    /// </summary>
    bool IsHeldBack(Vector2 point) => _visible.WasJustUncovered(point) || _visible.HasJustArrived(point);

    protected internal override void Run(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Input:
                RoutePointer(PlayerInput.Current);
                break;
            case FramePhase.Layout:
                _visible.Collect(Canvases);
                break;
            case FramePhase.Draw:
                _painter.Paint(_visible.Entries, Overlay.Current);
                break;
        }
    }

    internal void Stir() => LastStirred = GameTime.UnscaledNow;

    void RoutePointer(PlayerInput input)
    {
        // Hovering can do with what was last drawn; a press must not land on something that has since been covered.
        if (input.Finger is FingerPhase.Began or FingerPhase.Ended)
            _visible.Collect(Canvases);
        if (input.Finger is not FingerPhase.Up || input.Wheel != 0 || input.IsKeyDown)
            Stir();
        var point = Canvas.FromPixels(input.Position);
        var hit = _visible.At(point);
        IsPointerOverUi = hit is not null;
        _router.Hover(hit);

        switch (input.Finger)
        {
            case FingerPhase.Began:
                _router.Press(IsHeldBack(point) ? null : hit, point);
                break;
            case FingerPhase.Held:
                _router.Hold(point);
                break;
            case FingerPhase.Ended:
                _router.Hold(point);
                _router.Release();
                break;
            case FingerPhase.Cancelled:
                _router.Cancel();
                break;
        }
        if (input.Wheel != 0)
            _router.TurnWheel(input.Wheel);
    }
}
