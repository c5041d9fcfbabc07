using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class UIManager
{
    /// <summary>
    /// Outside a run the back key goes one step back, as the phone's back gesture does: it closes the dialog or page
    /// on top by its own back control, and does nothing where there is none. In a run the key is the pause key.
    /// </summary>
    protected override void OnFrame()
    {
        var input = PlayerInput.Current;
        if (!input.WasPressedUnderModal(Key.Escape))
            return;
        // A modal prompt takes the key from the run too, so its own back control is what the key is for there.
        if (input.IgnoresKeys || !IsInRun(_gameManager?.CurrentGameState))
            BackControl.GoBack();
    }

    static bool IsInRun(GameStates? state) =>
        state
            is GameStates.MemeTransition
                or GameStates.HeroIntro
                or GameStates.Running
                or GameStates.PCM
                or GameStates.Pause
                or GameStates.GameOver
                or GameStates.ReviveAsk
                or GameStates.PackOpeningSequence;
}
