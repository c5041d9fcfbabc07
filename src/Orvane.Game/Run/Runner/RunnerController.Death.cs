/*
 * Decides whether a hit kills the runner, and plays out his death. DoDeathCheck drops the hit,
 * turns it into a spell of immunity while a Shield or Health perk is active, or passes it on to
 * Death. Death marks him dead, ends flight, wall run and surface effects, and starts the coroutine
 * that leads to the revive prompt or, in a test scene, to a reload.
 */
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

// Dying, and what saves him from it.
public sealed partial class RunnerController
{
    const float DeathSeconds = 1.5f;

    bool _isImmune;
    Routine? _deathRoutine;

    public bool IsInvincible => _isInvincible || IsInFlyMode || _isReviving;

    /// <param name="instaDeath">Kills through everything but a revive and a take-off.</param>
    public void DoDeathCheck(bool instaDeath)
    {
        if (Application.IsDevelopmentBuild && Manager.Get<GraphicsStateCollectorTraceRun>()?.IsProtectingPlayer == true)
            return;
        if (_isReviving || _isAscendingToFly || (!instaDeath && (_isInvincible || _isImmune)))
            return;
        if (!instaDeath && (HasPerk(PerkTypes.Shield) || HasPerk(PerkTypes.Health)))
            StartRoutine(StayImmune());
        else
            Death();
    }

    /// <summary>Kills through every protection.</summary>
    public void Death()
    {
        if (IsDead)
            return;
        // Set first, so that whatever below leads back here stops at the check above.
        IsDead = true;
        _isRisingInPlace = false;
        LeaveWall();
        if (IsInFlyMode)
            FlyModeInterrupt();

        _localEvents.OnPlayerDeath?.Invoke();
        _gameManager?.LastRoundEndReason = GameManager.LastRoundEndReasonEnum.Death;
        // Animators that ice had switched off come back on here, ahead of the Death trigger.
        ResetEnvironment();
        ShowBaseLayer();
        // Kept so that Retire can stop it before it asks for a revive.
        _deathRoutine = StartRoutine(PlayerDeathCoroutine());
        SetLavaEventState(false);
    }

    IEnumerator<Wait> StayImmune()
    {
        _isImmune = true;
        yield return Wait.Seconds(Config.ImmunityPeriod);
        _isImmune = false;
    }

    IEnumerator<Wait> PlayerDeathCoroutine()
    {
        SetAnimatorsTrigger(RunnerAnimation.Death);
        _laneRunner.IsFollowing = false;
        yield return Wait.Seconds(DeathSeconds);
        SetPhysical(false);
        if (_isTestScene)
            Scenes.ReplaceAll(Scenes.Active.Name);
        else
            _gameManager?.ChangeState(GameStates.ReviveAsk);
    }
}
