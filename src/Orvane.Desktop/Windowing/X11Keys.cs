using System.Runtime.InteropServices;
using System.Text;

namespace Orvane.Desktop.Windowing;

/// <summary>
/// Overhears key presses on X11, in the order they came. The window library tells the keys and the characters of a
/// frame apart, but not in which order they came, and on a slow frame a field would take "a", Tab, "b" as "ab", Tab.
/// </summary>
internal static unsafe class X11Keys
{
    const int KeyPress = 2;
    const uint ShiftMask = 1 << 0;
    const uint ControlMask = 1 << 2;
    const uint AltMask = 1 << 3;

    static delegate* unmanaged<nint, KeyEvent*, nint, int> _decode;
    static nint _display;

    static readonly Queue<(uint Keycode, uint State, long Arrival)> Pressed = [];

    /// <summary>Call once for each window, while its graphics context is current.</summary>
    public static bool TryListen()
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || CurrentDisplay() is not (not 0 and var display)
        )
            return false;
        Pressed.Clear();
        _display = display;
        _decode = SetDecoder(display, KeyPress, &Overhear);
        return true;
    }

    /// <summary>When the next key press arrived, or none when there is none.</summary>
    public static long? NextArrival => Pressed.TryPeek(out var press) ? press.Arrival : null;

    /// <summary>
    /// The next key pressed, as a key of a text field, a shortcut, or one that types a character; none for a key
    /// that is none of those.
    /// </summary>
    public static bool TryNext(out HeardKey? key)
    {
        if (Pressed.TryDequeue(out var press))
        {
            // Translated here rather than as the event is read: the display is locked meanwhile.
            var symbol = KeycodeToKeysym(_display, (byte)press.Keycode, 0, 0);
            var isControl = (press.State & ControlMask) != 0;
            // The press itself tells that Control is held, however quickly both are let go again.
            var textKey = isControl ? ShortcutOf(symbol) ?? TextKeyOf(symbol) : TextKeyOf(symbol);
            var types = textKey is null && TypesCharacter(symbol) && (press.State & (ControlMask | AltMask)) == 0;
            var modifiers =
                ((press.State & ShiftMask) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
                | (isControl ? KeyModifiers.Word : KeyModifiers.None);
            key =
                textKey is null && !types ? null : new HeardKey(textKey, modifiers, types ? CharacterOf(press) : null);
            return true;
        }
        key = null;
        return false;
    }

    /// <summary>
    /// The character that the key types with its modifiers and the layout's group, where its symbol names one
    /// plainly: ASCII, Latin-1, a symbol that is a Unicode character, or an older symbol of another script; none
    /// for a dead key and the like.
    /// </summary>
    static Rune? CharacterOf((uint Keycode, uint State, long Arrival) press)
    {
        var pressed = new KeyEvent
        {
            Type = KeyPress,
            Display = _display,
            State = press.State,
            Keycode = press.Keycode,
        };
        byte* text = stackalloc byte[8];
        nuint symbol = 0;
        var length = LookupString(&pressed, text, 8, &symbol, 0);
        if (length == 1 && text[0] is >= 0x20 and < 0x7f)
            return new Rune(text[0]);
        var code = symbol switch
        {
            >= 0xa0 and <= 0xff => (int)symbol,
            >= 0x1000100 and <= 0x110ffff => (int)(symbol - 0x1000000),
            // The older symbols of other scripts (Cyrillic, Greek, Hebrew, ...) name their characters by a table.
            _ => CharacterOfSymbol(symbol),
        };
        return Rune.IsValid(code) && code >= 0x20 ? new Rune(code) : null;
    }

    static int CharacterOfSymbol(nuint symbol)
    {
        try
        {
            return (int)SymbolToCharacter((uint)symbol);
        }
        catch (DllNotFoundException)
        {
            return -1;
        }
    }

    [UnmanagedCallersOnly]
    static int Overhear(nint display, KeyEvent* decoded, nint wire)
    {
        var isKept = _decode(display, decoded, wire);
        if (decoded->Type == KeyPress)
            Pressed.Enqueue((decoded->Keycode, decoded->State, X11Arrival.Next()));
        return isKept;
    }

    /// <summary>The keysyms below the function keys' page are characters, and so are the keypad's digits and signs.</summary>
    static bool TypesCharacter(nuint symbol) => symbol is < 0xff00 and not 0 or >= 0xffaa and <= 0xffb9 or 0xff80;

    /// <summary>By the letter of the layout's first group, which on a layout of another script is the Latin one.</summary>
    static TextKey? ShortcutOf(nuint symbol) =>
        symbol switch
        {
            'a' => TextKey.SelectAll,
            'c' => TextKey.Copy,
            'x' => TextKey.Cut,
            'v' => TextKey.Paste,
            _ => null,
        };

    static TextKey? TextKeyOf(nuint symbol) =>
        symbol switch
        {
            0xff08 => TextKey.Backspace,
            0xffff or 0xff9f => TextKey.Delete,
            0xff51 or 0xff96 => TextKey.Left,
            0xff53 or 0xff98 => TextKey.Right,
            0xff50 or 0xff95 => TextKey.Home,
            0xff57 or 0xff9c => TextKey.End,
            0xff09 or 0xfe20 => TextKey.Tab,
            0xff0d or 0xff8d => TextKey.Enter,
            _ => null,
        };

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XkbKeycodeToKeysym")]
    static extern nuint KeycodeToKeysym(nint display, byte keycode, int group, int level);

    /// <returns>The character's code, or 0 for a symbol that names none.</returns>
    [DllImport("libxkbcommon.so.0", EntryPoint = "xkb_keysym_to_utf32")]
    static extern uint SymbolToCharacter(uint symbol);

    [DllImport("libX11.so.6", EntryPoint = "XLookupString")]
    static extern int LookupString(KeyEvent* pressed, byte* text, int room, nuint* symbol, nint composing);

    /// <returns>The decoder that it replaces.</returns>
    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    static extern delegate* unmanaged<nint, KeyEvent*, nint, int> SetDecoder(
        nint display,
        int eventType,
        delegate* unmanaged<nint, KeyEvent*, nint, int> decoder
    );

    [StructLayout(LayoutKind.Explicit, Size = 96)]
    struct KeyEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(80)]
        public uint State;

        [FieldOffset(84)]
        public uint Keycode;
    }
}

/// <summary>A key of a text field, or none for a key that types a character.</summary>
/// <param name="Character">What a typing key types, as far as its symbol alone tells.</param>
internal readonly record struct HeardKey(TextKey? Key, KeyModifiers Modifiers, Rune? Character = null);
