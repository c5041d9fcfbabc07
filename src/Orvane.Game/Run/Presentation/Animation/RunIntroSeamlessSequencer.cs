using Orvane.Engine.Effects;
using Orvane.ExtensionMethods;

namespace Orvane.Animation;

/// <summary>Plays the two halves of the run's intro, and clears its stage away afterwards.</summary>
public sealed class RunIntroSeamlessSequencer : Component
{
    public float MaxEntranceDuration = 3;
    internal FeedbackPlayer? _entranceSequenceFeedback = null;
    internal FeedbackPlayer? _exitSequenceFeedback = null;

    Routine? _coroutine;

    public void PlayEntranceSequence()
    {
        _entranceSequenceFeedback?.Play();
        _coroutine?.Stop();
        _coroutine = this.Invoke(() => Object.SetActive(false), MaxEntranceDuration);
    }

    public void PlayExitSequence() => _exitSequenceFeedback?.Play();
}
