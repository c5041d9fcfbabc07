namespace Orvane.Engine.Physics;

/// <summary>
/// A component that hears of solids touching a collider of its object, or of its object's body. One of the two must
/// belong to a body that is not kinematic.
/// </summary>
public interface IContactListener
{
    void OnContactBegan(in Contact contact);

    /// <summary>In every later physics step for as long as the touch lasts.</summary>
    void OnContactStayed(in Contact contact) { }
}
