/*
 * Passes triggers, numbers and layer weights to the animators of the runner's states. The setters
 * go through Animators, which fills one shared list, by default with the live, enabled animators
 * of states not marked Instantiate. SetAnimatorsEnabled walks the current state alone instead.
 * ShowFooting turns the surface under him into animation and remembers lava in IsFootingLava.
 */
using Orvane.Engine.Animation;

namespace Orvane.Controllers;

// Speaking to all of the runner's animators at once.
public sealed partial class RunnerController
{
    readonly List<Animator> _animatorScratch = [];

    public void SetAnimatorsTrigger(string trigger)
    {
        // Triggers set earlier and not yet used could otherwise still fire after the death.
        // Disabled animators are cleared as well, though only enabled ones get the new trigger.
        if (trigger == RunnerAnimation.Death)
            foreach (var animator in Animators(enabledOnly: false))
                animator.ResetAllTriggers();
        foreach (var animator in Animators())
            animator.SetTrigger(trigger);
    }

    public void SetAnimatorsBool(string parameter, bool value) => SetAnimatorsFloat(parameter, value ? 1 : 0);

    public void SetAnimatorsFloat(string parameter, float value)
    {
        foreach (var animator in Animators())
            animator.SetFloat(parameter, value);
    }

    /// <summary>Shows one layer alone; during a flight, always the flight's.</summary>
    public void SetAnimatorsLayer(int index)
    {
        var shown = IsInFlyMode ? RunnerAnimation.FlightLayerIndex : index;
        foreach (var animator in Animators())
            for (var layer = 0; layer < animator.LayerCount; layer++)
                animator.SetLayerWeight(layer, layer == shown ? 1 : 0);
    }

    void ResetAnimatorsTrigger(string trigger)
    {
        foreach (var animator in Animators(enabledOnly: false))
            animator.ResetTrigger(trigger);
    }

    void ShowBaseLayer()
    {
        foreach (var animator in Animators())
        {
            animator.SetLayerWeight(RunnerAnimation.BaseLayer, 1);
            animator.SetLayerWeight(RunnerAnimation.IntroLayer, 0);
        }
    }

    void SetAnimatorsEnabled(bool enabled)
    {
        // Not through Animators, whose default filter would leave out the disabled ones that are
        // to be enabled.
        foreach (var animator in CurrentState.Animator)
            animator.Enabled = enabled;
    }

    /// <summary>What he last stood on was lava, as his figure shows: a death now sets him alight.</summary>
    public bool IsFootingLava { get; private set; }

    void ShowFooting(SceneObject surface)
    {
        var isLava = IsFootingLava = IsLava(surface);
        // On a slippery surface the run variant is left as it is, while the lava flag is still set
        // below.
        if (!_isOnSlipperySurface)
            SetAnimatorsFloat(RunnerAnimation.RunVariant, isLava ? Rng.Pick(Config.AlternateRunLava) : 0);
        SetAnimatorsBool(RunnerAnimation.IsInLava, isLava);
    }

    /// <summary>The list is good until the next call.</summary>
    List<Animator> Animators(bool enabledOnly = true)
    {
        // Refilled in place, so a loop over the result must not call this again: changing a List
        // while it is enumerated makes the enumeration throw.
        _animatorScratch.Clear();
        foreach (var state in _stateComponents)
        foreach (var animator in state.Animator)
            if (!state.Instantiate && animator.IsAlive() && (animator.Enabled || !enabledOnly))
                _animatorScratch.Add(animator);
        return _animatorScratch;
    }
}
