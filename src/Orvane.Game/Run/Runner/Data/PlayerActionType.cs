namespace Orvane.Controllers;

/// <summary>An action that the track makes the runner take.</summary>
public enum PlayerActionType
{
    None,
    Jump,
    Slide,
    GoLeft,
    GoRight,
    GoRandom,
}
