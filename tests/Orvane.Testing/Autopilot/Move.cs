namespace Orvane.Testing;

/// <summary>What a player can ask of the runner. Left and right are the track's, whichever way the camera looks.</summary>
enum Move
{
    Left,
    Right,
    Up,
    Down,
}
