/*
 * Hands a listener the value that a GameEventWithData is raising.
 */
namespace Orvane.Data;

public interface IGameEventListenerData<in T>
{
    void OnEventRaised(T value);
}
