using System.Text;
using Raylib_cs;

namespace Orvane.Desktop.Windowing;

/// <summary>Hands the window's pointer and keys to the game.</summary>
internal sealed class WindowInput(Letterbox letterbox)
{
    readonly bool _overhearsClicks = X11Clicks.TryListen();
    readonly bool _overhearsKeys = X11Keys.TryListen();

    /// <summary>
    /// The keys pressed since the last frame, from the window's queue: a tap that is released within the same frame
    /// never shows as down, and would otherwise be lost.
    /// </summary>
    readonly List<KeyboardKey> _pressed = [];

    public void Feed(PlayerInput input)
    {
        _pressed.Clear();
        _charactersTaken = 0;
        while (Raylib.GetKeyPressed() is not 0 and var code)
        {
            _pressed.Add((KeyboardKey)code);
            if (KeyOf((KeyboardKey)code) is { } key)
                input.FeedKey(key);
        }

        FeedHeard(input);
        if (!_overhearsClicks && Raylib.IsMouseButtonPressed(MouseButton.Left))
            FeedButton(input, isPress: true, Raylib.GetMousePosition());
        else if (!_overhearsClicks && Raylib.IsMouseButtonReleased(MouseButton.Left))
            FeedButton(input, isPress: false, Raylib.GetMousePosition());
        if (!_overhearsKeys)
            FeedTyping(input);

        input.FeedMove(ToGame(Raylib.GetMousePosition()));
        input.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
    }

    /// <summary>
    /// What X11 let us overhear, clicks and keys alike, in the order it came, so that a character typed just before a
    /// click into another field stays in the first. Each key that types takes the next character that the window made
    /// of it.
    /// </summary>
    void FeedHeard(PlayerInput input)
    {
        while (true)
        {
            var (click, key) = (NextClick(), _overhearsKeys ? X11Keys.NextArrival ?? long.MaxValue : long.MaxValue);
            if (click == long.MaxValue && key == long.MaxValue)
                break;
            if (click < key)
            {
                var (isPress, position, _) = X11Clicks.Heard.Dequeue();
                FeedButton(input, isPress, position);
            }
            else if (X11Keys.TryNext(out var heard) && heard is { } each)
                FeedHeardKey(input, each);
        }
        // A character composed of several keys comes with the last of them, or after it.
        if (_overhearsKeys)
            FeedCharacters(input, KeyModifiers.None);
    }

    long NextClick() => _overhearsClicks && X11Clicks.Heard.TryPeek(out var click) ? click.Arrival : long.MaxValue;

    /// <summary>
    /// The window's characters are the layout's and its compositions, but it keeps only so many for a frame: past
    /// them, a key types what its symbol names.
    /// </summary>
    void FeedHeardKey(PlayerInput input, HeardKey heard)
    {
        if (heard.Key is { } key)
            input.FeedKeystroke(new Keystroke(key, heard.Modifiers));
        else if (Raylib.GetCharPressed() is > 0 and var character)
        {
            _charactersTaken++;
            if (Rune.IsValid(character))
                input.FeedKeystroke(Keystroke.Typed(new Rune(character)));
        }
        else if (_charactersTaken >= WindowCharacterRoom && heard.Character is { } typed)
            input.FeedKeystroke(Keystroke.Typed(typed));
    }

    /// <summary>How many characters the window library keeps for a frame; it drops those that come after.</summary>
    const int WindowCharacterRoom = 16;

    /// <summary>Of the window's characters of this frame. Short of its room, a key without one is composing.</summary>
    int _charactersTaken;

    /// <summary>
    /// Characters come as the keyboard's layout makes them; editing keys repeat while held. Where keys cannot be
    /// overheard, the window tells only which came within a frame, and the keys that leave a field come after the
    /// characters, so that the last one typed before Enter or Tab is not lost.
    /// </summary>
    void FeedTyping(PlayerInput input)
    {
        var modifiers =
            (IsEitherDown(KeyboardKey.LeftShift, KeyboardKey.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
            | (IsEitherDown(KeyboardKey.LeftControl, KeyboardKey.RightControl) ? KeyModifiers.Word : KeyModifiers.None);
        // A shortcut tapped within a frame has its Control let go again before the frame sees it held.
        var chord = _pressed.Contains(KeyboardKey.LeftControl) || _pressed.Contains(KeyboardKey.RightControl);
        if (modifiers.HasFlag(KeyModifiers.Word) || chord)
            foreach (var (code, key) in Shortcuts)
                if (_pressed.Contains(code))
                    input.FeedKeystroke(new Keystroke(key, modifiers | KeyModifiers.Word));
        FeedKeys(input, EditingKeys, modifiers);
        FeedCharacters(input, modifiers);
        FeedKeys(input, LeavingKeys, modifiers);
    }

    static void FeedCharacters(PlayerInput input, KeyModifiers modifiers)
    {
        while (Raylib.GetCharPressed() is > 0 and var character)
            if (!modifiers.HasFlag(KeyModifiers.Word) && Rune.IsValid(character))
                input.FeedKeystroke(Keystroke.Typed(new Rune(character)));
    }

    void FeedKeys(PlayerInput input, (KeyboardKey, TextKey)[] keys, KeyModifiers modifiers)
    {
        foreach (var (code, key) in keys)
            if (_pressed.Contains(code) || Raylib.IsKeyPressedRepeat(code))
                input.FeedKeystroke(new Keystroke(key, modifiers));
    }

    static bool IsEitherDown(KeyboardKey one, KeyboardKey other) => Raylib.IsKeyDown(one) || Raylib.IsKeyDown(other);

    static readonly (KeyboardKey, TextKey)[] EditingKeys =
    [
        (KeyboardKey.Backspace, TextKey.Backspace),
        (KeyboardKey.Delete, TextKey.Delete),
        (KeyboardKey.Left, TextKey.Left),
        (KeyboardKey.Right, TextKey.Right),
        (KeyboardKey.Home, TextKey.Home),
        (KeyboardKey.End, TextKey.End),
    ];

    static readonly (KeyboardKey, TextKey)[] LeavingKeys =
    [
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
