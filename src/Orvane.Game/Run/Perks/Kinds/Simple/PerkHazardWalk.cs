using Orvane.Data;
using Orvane.ExtensionMethods;

namespace Orvane.Player.Perks;

/// <summary>
/// Harmful ground does nothing while activations are held. The controller's timer spends them, and runs only while he
/// is on such ground.
/// </summary>
public sealed class PerkHazardWalk() : PerkBase(PerkTypes.HazardWalk)
{
    /// <summary>How long one touch keeps the timer running.</summary>
    public required float _hitDuration;
    internal Action? _onStartHazardWalk;
    internal Action? _onStopHazardWalk;

    bool _hitDeadlySurface;
    Routine? _delayedTimerOffCoroutine;

    public override void SetPerkStateBasedOnActivationCount(int count)
    {
        base.SetPerkStateBasedOnActivationCount(count);
        if (count <= 0 && IsPerkActive)
            Deactivate();
        IsPerkActive = Activations > 0;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        StopWalking();
    }

    public void SetHazardWalk()
    {
        if (_delayedTimerOffCoroutine is not null)
        {
            _hitDeadlySurface = true;
            return;
        }
        _onStartHazardWalk?.Invoke();
        _delayedTimerOffCoroutine = StartRoutine(Walk());
    }

    IEnumerator<Wait> Walk()
    {
        TimerStopped = false;
        do
        {
            _hitDeadlySurface = false;
            yield return Wait.Seconds(_hitDuration);
        } while (_hitDeadlySurface);
        StopWalking();
    }

    void StopWalking()
    {
        if (!this.StopAndClearCoroutine(ref _delayedTimerOffCoroutine))
            return;
        TimerStopped = true;
        _onStopHazardWalk?.Invoke();
    }
}
