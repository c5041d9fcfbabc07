namespace Orvane.Content.Run;

/// <summary>Turns a coin by its place on the track, so that a trail ripples instead of going edge-on all at once.</summary>
sealed class CoinRipple : Component
{
    const float DegreesPerMetre = 14;

    protected override void OnFrame() => Transform.LocalEuler = Vector3.Up * (Transform.Position.Z * DegreesPerMetre);
}
