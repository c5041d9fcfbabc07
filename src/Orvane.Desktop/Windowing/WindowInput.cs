using Raylib_cs;

namespace Orvane.Desktop.Windowing;

/// <summary>Hands the window's pointer and keys to the game.</summary>
internal sealed class WindowInput(Letterbox letterbox)
{
    readonly bool _overhearsClicks = X11Clicks.TryListen();

    public void Feed(PlayerInput input)
    {
        if (_overhearsClicks)
            while (X11Clicks.Heard.TryDequeue(out var click))
                FeedButton(input, click.IsPress, click.Position);
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            FeedButton(input, isPress: true, Raylib.GetMousePosition());
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            FeedButton(input, isPress: false, Raylib.GetMousePosition());

        input.FeedMove(ToGame(Raylib.GetMousePosition()));
        input.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
        while (Raylib.GetKeyPressed() is not 0 and var code)
            if (KeyOf((KeyboardKey)code) is { } key)
                input.FeedKey(key);
    }

    static Key? KeyOf(KeyboardKey key) =>
        key switch
        {
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.W => Key.W,
            KeyboardKey.A => Key.A,
            KeyboardKey.S => Key.S,
            KeyboardKey.D => Key.D,
            KeyboardKey.P => Key.P,
            KeyboardKey.One or KeyboardKey.Kp1 => Key.One,
            KeyboardKey.Two or KeyboardKey.Kp2 => Key.Two,
            KeyboardKey.Three or KeyboardKey.Kp3 => Key.Three,
            KeyboardKey.Space => Key.Space,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Escape => Key.Escape,
            _ => null,
        };

    void FeedButton(PlayerInput input, bool isPress, Vector2 position)
    {
        input.FeedMove(ToGame(position));
        if (isPress)
            input.FeedPress();
        else
            input.FeedRelease();
    }

    /// <summary>A dense display has more than one pixel to each of the pointer's units.</summary>
    Vector2 ToGame(Vector2 pointer) =>
        letterbox.ToPlayArea(pointer * letterbox.Window.Width / Math.Max(Raylib.GetScreenWidth(), 1));
}
