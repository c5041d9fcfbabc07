using Orvane.Controllers;
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>
/// Lets the player steer only while the run is under way, so that nothing pressed during the entrance, a hero's
/// introduction, the perk choice or the offer of a revive is acted on later.
/// </summary>
sealed class InputGate(KeyboardInput keys, TouchInput touch) : Component
{
    GameManager? _game;

    protected override void OnCreate()
    {
        _game = Manager.Get<GameManager>();
        _game?.OnStateChange += Follow;
        if (_game is not null)
            Follow(_game.CurrentGameState);
    }

    protected override void OnDestroy() => _game?.OnStateChange -= Follow;

    void Follow(GameStates state)
    {
        if (state == GameStates.Running)
        {
            keys.EnableInput();
            touch.EnableInput();
        }
        else
        {
            keys.DisableInput();
            touch.DisableInput();
        }
    }
}
