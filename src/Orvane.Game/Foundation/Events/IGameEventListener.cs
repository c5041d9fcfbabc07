/*
 * Lets a GameEvent call its listeners knowing only this method.
 */
namespace Orvane.Data;

public interface IGameEventListener
{
    void OnEventRaised();
}
