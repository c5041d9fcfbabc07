namespace Orvane.Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    P,
    One,
    Two,
    Three,
    Space,
    Enter,
    Escape,
}
