using System.Text;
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
        FeedKeys(input);
    }

    /// <summary>
    /// Goes by the presses that the library queues, not by which keys are down now, so that a key pressed and let go
    /// between two frames still counts. A modifier pressed in the same queue holds for the next key only, as in a
    /// chord that was let go before the frame.
    /// </summary>
    static void FeedKeys(PlayerInput input)
    {
        var (held, chord) = (ModifiersHeld(), KeyModifiers.None);
        while (Raylib.GetKeyPressed() is not 0 and var pressed)
        {
            var code = (KeyboardKey)pressed;
            if (ModifierOf(code) is not KeyModifiers.None and var modifier)
            {
                chord |= modifier;
                continue;
            }
            var modifiers = held | chord;
            chord = KeyModifiers.None;
            if (KeyOf(code) is { } key)
                input.FeedKey(key);
            if (EditingKeyOf(code) is { } editing)
                input.FeedKeystroke(new Keystroke(editing, modifiers));
            else if (modifiers.HasFlag(KeyModifiers.Word) && ShortcutOf(code) is { } shortcut)
                input.FeedKeystroke(new Keystroke(shortcut, modifiers));
        }
        FeedTyping(input, held);
    }

    /// <summary>Characters come as the keyboard's layout makes them; editing keys repeat while held.</summary>
    static void FeedTyping(PlayerInput input, KeyModifiers modifiers)
    {
        foreach (var (code, key) in EditingKeys)
            if (Raylib.IsKeyPressedRepeat(code))
                input.FeedKeystroke(new Keystroke(key, modifiers));
        while (Raylib.GetCharPressed() is > 0 and var character)
            if (!modifiers.HasFlag(KeyModifiers.Word) && Rune.IsValid(character))
                input.FeedKeystroke(Keystroke.Typed(new Rune(character)));
    }

    static KeyModifiers ModifiersHeld() =>
        (IsEitherDown(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (IsEitherDown(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? KeyModifiers.Word : KeyModifiers.None);

    static KeyModifiers ModifierOf(KeyboardKey code) =>
        code switch
        {
            KeyboardKey.LeftShift or KeyboardKey.RightShift => KeyModifiers.Shift,
            KeyboardKey.LeftControl or KeyboardKey.RightControl => KeyModifiers.Word,
            _ => KeyModifiers.None,
        };

    static bool IsEitherDown(KeyboardKey one, KeyboardKey other) => Raylib.IsKeyDown(one) || Raylib.IsKeyDown(other);

    static TextKey? EditingKeyOf(KeyboardKey code) => Find(EditingKeys, code);

    static TextKey? ShortcutOf(KeyboardKey code) => Find(Shortcuts, code);

    static TextKey? Find((KeyboardKey, TextKey)[] table, KeyboardKey code)
    {
        foreach (var (each, key) in table)
            if (each == code)
                return key;
        return null;
    }

    static readonly (KeyboardKey, TextKey)[] EditingKeys =
    [
        (KeyboardKey.Backspace, TextKey.Backspace),
        (KeyboardKey.Delete, TextKey.Delete),
        (KeyboardKey.Left, TextKey.Left),
        (KeyboardKey.Right, TextKey.Right),
        (KeyboardKey.Home, TextKey.Home),
        (KeyboardKey.End, TextKey.End),
        (KeyboardKey.Tab, TextKey.Tab),
        (KeyboardKey.Enter, TextKey.Enter),
        (KeyboardKey.KpEnter, TextKey.Enter),
    ];

    /// <summary>By the key's place on the keyboard, as the system's own shortcuts are.</summary>
    static readonly (KeyboardKey, TextKey)[] Shortcuts =
    [
        (KeyboardKey.A, TextKey.SelectAll),
        (KeyboardKey.C, TextKey.Copy),
        (KeyboardKey.X, TextKey.Cut),
        (KeyboardKey.V, TextKey.Paste),
    ];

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
