/*
 * Polls the keys each frame and passes the event of the first match to Raise, which invokes it and
 * then OnAnyInput. DisableInput and EnableInput set a flag that OnFrame checks before it reads the
 * keys.
 */
namespace Orvane.Controllers;

/// <summary>Turns the arrows, WASD and the space bar into events, at most one a frame, unless time stands still.</summary>
public sealed class KeyboardInput : Component
{
    internal KeyboardInputEvents _keyboardInputEvents = new();
    bool _inputBlocked;

    public void DisableInput() => _inputBlocked = true;

    public void EnableInput() => _inputBlocked = false;

    protected override void OnFrame()
    {
        if (_inputBlocked || GameTime.Scale == 0)
            return;
        var keys = PlayerInput.Current;
        // The order decides when several keys go down together: D and W in one frame raise
        // OnHorizontalPositive and not OnVerticalPositive.
        if (keys.WasPressed(Key.D) || keys.WasPressed(Key.Right))
            Raise(_keyboardInputEvents.OnHorizontalPositive);
        else if (keys.WasPressed(Key.A) || keys.WasPressed(Key.Left))
            Raise(_keyboardInputEvents.OnHorizontalNegative);
        else if (keys.WasPressed(Key.W) || keys.WasPressed(Key.Up))
            Raise(_keyboardInputEvents.OnVerticalPositive);
        else if (keys.WasPressed(Key.S) || keys.WasPressed(Key.Down))
            Raise(_keyboardInputEvents.OnVerticalNegative);
        else if (keys.WasPressed(Key.Space))
            Raise(_keyboardInputEvents.OnSpacebar);
    }

    void Raise(Action? input)
    {
        // OnAnyInput follows even if nobody listens to the specific event.
        input?.Invoke();
        _keyboardInputEvents.OnAnyInput?.Invoke();
    }
}
