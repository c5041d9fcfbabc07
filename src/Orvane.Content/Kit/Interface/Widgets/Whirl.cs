namespace Orvane.Content.Kit;

/// <summary>Turns an interface object clockwise, also while the game stands still.</summary>
public sealed class Whirl(float degreesPerSecond) : Component
{
    protected override void OnFrame() =>
        Transform.Rotate(new Vector3(0, 0, -degreesPerSecond * GameTime.UnscaledDelta));
}
