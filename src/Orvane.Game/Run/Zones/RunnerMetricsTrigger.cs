/*
 * Applies an environment modifier to a runner who enters the trigger and asks for its removal when
 * he leaves. An ice block zone also starts the IceBlockEffect found among the runner's children,
 * which later lifts the freeze by itself. Colliders without a RunnerController are ignored, as is
 * everything while the zone is inactive.
 */
using Orvane.Controllers;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>A zone in which the runner moves differently: mud, ice, a freezing trap.</summary>
public sealed class RunnerMetricsTrigger : Component, ITriggerListener
{
    /// <summary>Added to 1, like the jump modifier.</summary>
    internal float _speedModifier = 0;
    internal float _jumpModifier = 0;

    /// <summary>A factor: at 0 there is no changing lanes.</summary>
    internal float _laneSwitchModifier = 1;
    internal bool _isSlipperySurface = false;
    internal bool _isIceBlock = false;

    /// <summary>
    /// Built on first use and then kept, so entry and exit pass the same instance. Changes to the
    /// fields after that have no effect.
    /// </summary>
    EnvironmentModifier Modifier =>
        field ??= new EnvironmentModifier
        {
            Speed = _speedModifier,
            Jump = _jumpModifier,
            Lane = _laneSwitchModifier,
            IsSlipperySurface = _isSlipperySurface,
            IsIceBlockTrap = _isIceBlock,
        };

    public void OnTriggerEntered(Collider other)
    {
        if (RunnerOf(other) is not { } runner)
            return;
        if (_isIceBlock)
        {
            runner.RestoreEnvironmentModifiers(reset: false, Modifier, unfreeze: false);
            runner.Object.GetInChildren<IceBlockEffect>()?.StartIceBlock();
        }
        runner.ApplyEnvironmentModifiers(Modifier);
    }

    /// <summary>
    /// Leaving does not unfreeze him: that is left to the ice, once it is broken or its time is up.
    /// </summary>
    public void OnTriggerExited(Collider other) =>
        RunnerOf(other)?.RestoreEnvironmentModifiers(reset: false, Modifier, unfreeze: false);

    RunnerController? RunnerOf(Collider other) =>
        Object.IsActiveInHierarchy ? other.Object.Get<RunnerController>() : null;
}
