using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.ExtensionMethods;

namespace Orvane.Player.Perks;

/// <summary>Kravvik takes the runner by the chest and carries him over the track.</summary>
public sealed class PerkFlyOver() : PerkBase(PerkTypes.FlyOver)
{
    public required Template _kravvikPrefab;
    public required string _introTrigger;
    public required string _outroTrigger;

    /// <summary>From the start of the descent until the bird is hidden.</summary>
    public required float _disappearDelay;
    public required float _flyDurationIncrement;
    public required float _maxFlyDuration;
    public required GameEvent _flyExtendPickupEvent;

    /// <summary>For any flight's descent, not only this perk's.</summary>
    public Action? OnDescendStarted;

    SceneObject? _bird;
    Animator? _animator;
    Routine? _disappearCoroutine;

    RunnerController Runner => field ??= Object.GetInParents<RunnerController>()!;

    /// <summary>
    /// Puts the bird on the chest of the look that is shown. A change of look moves him there as he is; a new one, still
    /// hidden, is made only when there is none or he has gone with a look that was destroyed.
    /// </summary>
    public void SpawnKravvik()
    {
        if (Runner.GetChestBone is not { } chest)
            return;
        if (_bird.IsAlive())
        {
            _bird.SetParent(chest.Object, keepWorldPose: false);
            return;
        }
        _bird = World.Instantiate(_kravvikPrefab, chest.Object);
        _animator = _bird.GetInChildren<Animator>();
        _animator?.Object.SetActive(false);
    }

    public override void Activate()
    {
        if (Runner.IsInFlyMode)
            return;
        base.Activate();
        _disappearCoroutine?.Stop();
        _animator?.Object.SetActive(true);
        _animator?.SetTrigger(_introTrigger);
        Runner.ReviveFlyForDuration(Duration);
    }

    public void OnStartDescend()
    {
        OnDescendStarted?.Invoke();
        if (_animator is not { Object.IsActive: true } bird)
            return;
        bird.SetTrigger(_outroTrigger);
        _disappearCoroutine?.Stop();
        _disappearCoroutine = this.Invoke(() => bird.Object.SetActive(false), _disappearDelay);
    }

    /// <summary>For the later flights of this run: one under way keeps its length.</summary>
    public void ExtendFlyDuration() => Duration = Math.Min(Duration + _flyDurationIncrement, _maxFlyDuration);

    protected override void OnCreate() => _flyExtendPickupEvent.Subscribe(ExtendFlyDuration);

    protected override void OnDestroy() => _flyExtendPickupEvent.Unsubscribe(ExtendFlyDuration);
}
