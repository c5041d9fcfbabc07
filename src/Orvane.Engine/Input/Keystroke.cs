using System.Text;

namespace Orvane.Engine;

/// <summary>One key pressed, or repeated, while the player types. A character is as the keyboard's layout gives it.</summary>
public readonly record struct Keystroke(
    TextKey Key,
    KeyModifiers Modifiers = KeyModifiers.None,
    Rune Character = default
)
{
    public static Keystroke Typed(Rune character) => new(TextKey.Character, Character: character);

    public bool HasShift => Modifiers.HasFlag(KeyModifiers.Shift);
    public bool ByWord => Modifiers.HasFlag(KeyModifiers.Word);
}
