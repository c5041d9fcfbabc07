namespace Orvane.Engine;

/// <summary>What a keystroke asks of a text being typed: a character, or one of the editing keys.</summary>
public enum TextKey
{
    Character,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
    Tab,
    Enter,
}
