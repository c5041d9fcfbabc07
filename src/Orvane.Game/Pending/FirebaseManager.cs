/*
 * Accepts events with their optional parameters and sends nothing.
 */
namespace Orvane.Managers;

public sealed class FirebaseManager : Manager
{
    public void SendFirebaseEvent(string eventName, Parameter[]? parameters = null) { }

    public sealed record Parameter(string Name, object Value);
}
