/*
 * Holds the callbacks that KeyboardInput invokes, OnAnyInput coming after the key's own.
 */
namespace Orvane.Controllers;

public sealed class KeyboardInputEvents
{
    public Action? OnVerticalPositive;
    public Action? OnVerticalNegative;
    public Action? OnHorizontalNegative;
    public Action? OnHorizontalPositive;
    public Action? OnSpacebar;
    public Action? OnAnyInput;
}
