namespace Orvane.Engine.Endless;

/// <summary>An effect that keeps world positions. Effects come and go too often to subscribe to an event.</summary>
internal interface IOriginFollower
{
    void OnOriginShifted(Vector3 offset);
}
