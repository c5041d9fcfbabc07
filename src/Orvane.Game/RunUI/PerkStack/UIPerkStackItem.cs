using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;

namespace Orvane.UI;

/// <summary>One perk on the bar. It counts down as the perk fires, and removes itself with the last activation.</summary>
public sealed class UIPerkStackItem : Component
{
    public required Image _durationFill;
    public required Label _activationText;
    public required SceneObject _infiniteGroup;

    /// <summary>The highest count that is shown as a number.</summary>
    public required int _infiniteThreshold;
    internal Action? _onUseEvent;
    internal Action? _dismissEvent;
    internal float _destroyDelay = 0.25f;

    VillainConfig _villainConfig = null!;
    Routine? _countdown;
    bool _isOnCooldown;

    public PerkTypes Type => _villainConfig.PerkType;

    public int Activations { get; private set; }

    bool IsPassive => _villainConfig.ActivationType == PerkActivationType.Passive;

    public void Initialize(VillainConfig villainConfig)
    {
        _villainConfig = villainConfig;
        _durationFill.FillAmount = 0;
        IncreaseStack();
        villainConfig.OnPerkSelectedEvent?.Subscribe(OnStartCountdown);
    }

    public void IncreaseStack()
    {
        Activations += IsPassive ? 1 : _villainConfig.EffectiveNumberOfActivations;
        UpdateActivationCounter();
        if (!IsPassive)
            return;
        this.StopAndClearCoroutine(ref _countdown);
        _isOnCooldown = false;
        if (_villainConfig.HasDuration)
            _countdown = StartRoutine(StartCountdown(_villainConfig.EffectiveDuration, isManualActivation: false));
    }

    public void RemoveActivation()
    {
        if (_isOnCooldown)
            return;
        Activations--;
        UpdateActivationCounter();
        _onUseEvent?.Invoke();
        if (Activations != 0)
            return;
        _dismissEvent?.Invoke();
        Object.Destroy(_destroyDelay);
    }

    public void UpdateActivationCounter()
    {
        var isInfinite = Activations > _infiniteThreshold;
        _activationText.SetNumber(Activations);
        _activationText.Enabled = !isInfinite;
        _infiniteGroup.SetActive(isInfinite);
    }

    /// <summary>The perk has fired. One that fires for every coin has no time to count, and is spared a routine.</summary>
    public void OnStartCountdown()
    {
        if (_villainConfig.EffectiveDuration > 0)
            _countdown = StartRoutine(StartCountdown(_villainConfig.EffectiveDuration, isManualActivation: true));
        else
            RemoveActivation();
    }

    /// <param name="isManualActivation">The activation is paid for at the start, and not at the end.</param>
    public IEnumerator<Wait> StartCountdown(float duration, bool isManualActivation)
    {
        do
        {
            if (isManualActivation)
                RemoveActivation();
            _isOnCooldown = true;

            // Ends no later than the perk's own cooldown, or the next firing would go uncounted.
            for (var timer = duration - GameTime.Delta; timer > 0; timer -= GameTime.Delta)
            {
                _durationFill.FillAmount = timer / duration;
                yield return Wait.NextFrame;
            }
            _durationFill.FillAmount = 0;
            _isOnCooldown = false;
            if (!isManualActivation)
                RemoveActivation();
        } while (IsPassive && Activations > 0);
    }

    protected override void OnDestroy() => _villainConfig?.OnPerkSelectedEvent?.Unsubscribe(OnStartCountdown);
}
