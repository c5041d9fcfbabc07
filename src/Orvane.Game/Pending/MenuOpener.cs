using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Opens the menu in place of the run's scene controller.</summary>
public sealed class MenuOpener : Component
{
    protected override void OnFirstFrame()
    {
        var game = Manager.Require<GameManager>();
        if (!game.IsRunAgainRequested)
            game.ChangeState(GameStates.MainMenu);
    }
}
