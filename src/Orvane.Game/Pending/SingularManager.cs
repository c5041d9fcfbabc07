/*
 * Accepts an event's name and arguments and sends nothing.
 */
namespace Orvane.Managers;

public sealed class SingularManager : Manager
{
    public void SendNewEvent(string eventName, Dictionary<string, object> args) { }
}
