using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class UIManager
{
    /// <summary>
    /// The back key goes one step back, as the phone's back gesture does: it closes the dialog or page on top by its
    /// own back control, and does nothing where there is none. While the run is under way, perk choice included, the
    /// run's own display takes the key, as it is also the pause key there.
    /// </summary>
    void GoBackOnKey()
    {
        var input = PlayerInput.Current;
        if (!input.WasPressedUnderModal(Key.Escape))
            return;
        // A modal prompt takes the key from the run too, so its own back control is what the key is for there.
        if (input.IgnoresKeys || _gameManager?.CurrentGameState is not (GameStates.Running or GameStates.PCM))
            BackControl.GoBack();
    }
}
