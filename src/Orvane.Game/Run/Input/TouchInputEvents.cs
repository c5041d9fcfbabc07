/*
 * Holds the callbacks that TouchInput invokes, OnAnyInput coming after the gesture's own.
 */
namespace Orvane.Controllers;

public sealed class TouchInputEvents
{
    public Action? OnSwipeUp;
    public Action? OnSwipeDown;
    public Action? OnSwipeLeft;
    public Action? OnSwipeRight;
    public Action? OnDoubleTap;
    public Action? OnAnyInput;
}
