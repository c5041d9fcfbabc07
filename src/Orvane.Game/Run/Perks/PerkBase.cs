using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>
/// The behaviour of one kind of perk, on the runner. The controller tells it how many activations the player holds,
/// and its villain's event activates it.
/// </summary>
public class PerkBase(PerkTypes perkType) : Component
{
    public readonly PerkTypes PerkType = perkType;

    /// <summary>The perk's effect is running. A perk without a duration is over as soon as it is activated.</summary>
    public bool IsPerkActive;
    public PerkActivationType ActivationType;
    public bool HasDuration;
    public float Duration;

    /// <summary>How many the player still holds.</summary>
    public int Activations;

    public Action? OnPerkActivated;
    public Action? OnPerkDeactivated;
    public Action? OnGetMoreActivations;
    public Action? OnPerkTimerStart;
    public Action? OnPerkTimerStop;

    Routine? _durationCoroutine;

    /// <summary>While it is set, the controller's one-second timer spends nothing of this kind.</summary>
    public bool TimerStopped
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            (value ? OnPerkTimerStop : OnPerkTimerStart)?.Invoke();
        }
    }

    public void Setup(VillainConfig config)
    {
        HasDuration = config.HasDuration;
        Duration = config.EffectiveDuration;
        ActivationType = config.ActivationType;
        TimerStopped = config.StartWithTimerStopped;
    }

    /// <summary>Only a passive perk can be activated again while it runs, which restarts its time.</summary>
    public virtual void Activate()
    {
        if (IsPerkActive && ActivationType != PerkActivationType.Passive)
            return;
        if (HasDuration)
        {
            IsPerkActive = true;
            StartActivationTimer();
        }
        OnPerkActivated?.Invoke();
    }

    public virtual void Deactivate()
    {
        IsPerkActive = false;
        _durationCoroutine?.Stop();
        OnPerkDeactivated?.Invoke();
    }

    public virtual void StartActivationTimer()
    {
        _durationCoroutine?.Stop();
        _durationCoroutine = StartRoutine(TimerDurationCoroutine());
    }

    public virtual IEnumerator<Wait> TimerDurationCoroutine()
    {
        yield return Wait.Seconds(Duration);
        Deactivate();
    }

    public virtual void SetPerkStateBasedOnActivationCount(int count)
    {
        if (Activations < count)
            OnGetMoreActivations?.Invoke();
        Activations = count;
    }
}
