namespace Orvane.Engine.Physics;

/// <summary>
/// A component that hears of overlaps of a collider of its object, or of its object's body. At least one of the two
/// colliders must be a trigger, and at least one must belong to a body. Both sides are told.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);

    /// <summary>In every later physics step for as long as the overlap lasts.</summary>
    void OnTriggerStayed(Collider other) { }

    /// <summary>Not raised when the overlap ends because either collider was switched off.</summary>
    void OnTriggerExited(Collider other) { }
}
