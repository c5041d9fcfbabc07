using Orvane.Engine.UI;
using Orvane.ExtensionMethods;

namespace Orvane.Utilities;

/// <summary>Guards a button against repeated presses. Wire its click to <see cref="DisableButtonTemporarily"/>.</summary>
public sealed class ButtonAntiSpam : Component
{
    public required Button _button;

    Routine? _disableButtonCoroutine;

    /// <param name="seconds">Of scaled time.</param>
    public void DisableButtonTemporarily(float seconds)
    {
        EndWait();
        // An earlier listener of the same click may have closed the screen, and then nothing would end the wait.
        if (Object.IsActiveInHierarchy)
            _disableButtonCoroutine = StartRoutine(DisableFor(seconds));
    }

    protected override void OnDisable() => EndWait();

    IEnumerator<Wait> DisableFor(float seconds)
    {
        _button.Interactable = false;
        yield return Wait.Seconds(seconds);
        _button.Interactable = true;
        _disableButtonCoroutine = null;
    }

    void EndWait()
    {
        if (this.StopAndClearCoroutine(ref _disableButtonCoroutine))
            _button.Interactable = true;
    }
}
