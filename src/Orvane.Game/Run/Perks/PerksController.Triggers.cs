/*
 * Turns the game's triggers into spent activations. The trigger methods pass their type to
 * ActivateNonPassivePerks, which spends one activation from each ready stack and then refreshes
 * the counts held by the perks. HandleVillainRequireInputSelected fills the shared _perkStack, and
 * Spend removes the stacks that run out. OnFrame runs the cooldowns down, while FireEverySecond
 * supplies the timer's trigger.
 */
using Orvane.Data;
using Orvane.Player.Perks;

namespace Orvane.Controllers;

// Firing the stacks. A perk whose trigger nothing calls never runs out.
public sealed partial class PerksController
{
    bool _arePerksActivationPaused;

    public void OnPerksActivationPaused(bool paused) => _arePerksActivationPaused = paused;

    public bool ActivatePerkOnJumpActivationStored() => ActivateNonPassivePerks(PerkActivationType.OnJump);

    /// <summary>The player's own trigger. When it finds no perk ready to fire, the player is told so.</summary>
    public void ActivatePerkManualActivationStored()
    {
        // A pause also makes the call return false, so it is tested again to keep the notice from
        // appearing then.
        if (!ActivateNonPassivePerks(PerkActivationType.Manual) && !_arePerksActivationPaused)
            _onNothingToActivate?.Raise();
    }

    public void ActivatePerkOnHitActivationStored() => ActivateNonPassivePerks(PerkActivationType.OnHit);

    public void ActivatePerkOnCoinCollectedActivationStored() =>
        ActivateNonPassivePerks(PerkActivationType.OnCoinCollect);

    public void ActivatePerkOnCoinAttractActivationStored() =>
        ActivateNonPassivePerks(PerkActivationType.OnCoinAttract);

    public void ActivatePerkOnFallOnObstacleActivationStored() =>
        ActivateNonPassivePerks(PerkActivationType.OnFallOnObstacle);

    public void ActivatePerkOnWallRunActivationStored() => ActivateNonPassivePerks(PerkActivationType.OnWallRun);

    public void ActivatePerkOnFastFallActivationStored() => ActivateNonPassivePerks(PerkActivationType.OnFastFall);

    public void ActivatePerkOnTimerActivationStored() => ActivateNonPassivePerks(PerkActivationType.OnTimer);

    public void ActivatePerkOnRampDeployActivationStored() =>
        ActivateNonPassivePerks(PerkActivationType.OnRampDeployed);

    /// <summary>Fires every ready stack of that trigger once, the newest first.</summary>
    /// <returns>Whether any fired.</returns>
    public bool ActivateNonPassivePerks(PerkActivationType type)
    {
        if (_arePerksActivationPaused)
            return false;

        var hasFired = false;
        // Going backwards is what lets Spend remove the current stack: only entries already
        // visited move down, so none is skipped.
        for (var i = _perkStack.Count - 1; i >= 0; i--)
        {
            var stack = _perkStack[i];
            var villain = Villains[stack.VillainIndex];
            if (villain.ActivationType != type || stack.Cooldown > 0 || IsHeldBack(villain))
                continue;
            Spend(stack);
            // Further triggers spend nothing from this stack until the effect's time is over;
            // other stacks are not held up by it.
            if (villain.HasDuration)
                stack.Cooldown = villain.EffectiveDuration;
            hasFired = true;
        }
        // Refreshed once after the loop, so the perks see the final totals, including zero for a
        // stack just removed.
        if (hasFired)
            UpdatePerksStatusBasedOnActivationCount();
        return hasFired;
    }

    protected override void OnFrame()
    {
        // With a delta of 0.02, a cooldown of 0.05 goes to 0.03, 0.01 and then NoCooldown, which
        // stays as it is because it is below any delta.
        foreach (var stack in _perkStack)
            stack.Cooldown = stack.Cooldown >= GameTime.Delta ? stack.Cooldown - GameTime.Delta : PerkStack.NoCooldown;
    }

    void Spend(PerkStack stack)
    {
        Villains[stack.VillainIndex].OnPerkSelectedEvent?.Raise();
        if (--stack.Stack <= 0)
            _perkStack.Remove(stack);
    }

    /// <summary>
    /// A stack held back keeps its activations. Without a runner, fly mode counts as off.
    /// </summary>
    bool IsHeldBack(VillainConfig villain) =>
        (villain.PerkType == PerkTypes.FlyOver && _runnerController?.IsInFlyMode == true)
        || (villain.ActivationType == PerkActivationType.OnTimer && IsTimerStopped(villain.PerkType));

    /// <summary>Any of the kind's behaviours on the timer can hold its stacks back.</summary>
    bool IsTimerStopped(PerkTypes kind)
    {
        foreach (var perk in _allAvailablePerks)
            if (perk.PerkType == kind && perk.ActivationType == PerkActivationType.OnTimer && perk.TimerStopped)
                return true;
        return false;
    }

    IEnumerator<Wait> FireEverySecond()
    {
        while (true)
        {
            // The wait comes first, so nothing is spent until a second after the start. A second
            // that falls in a pause is lost, not made up later.
            yield return Wait.Seconds(1);
            ActivatePerkOnTimerActivationStored();
        }
    }
}
