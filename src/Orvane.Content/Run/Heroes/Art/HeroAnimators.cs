/*
 * Builds three animator controllers once, when the class is first used, and hands the same one to
 * each reader. A trigger set on a layer is not tied to one state, while a trigger set on a state
 * leads out of that state alone. Then names the state that follows; a state without it waits for a
 * trigger to move it on.
 */
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>The state machines of the rigged figures. Each starts out running.</summary>
public static class HeroAnimators
{
    /// <summary>
    /// Reads "isGrounded", and answers "doLanding", "doJump", "doAttack", "doLeftLane", "doRightLane", "doDeath" and
    /// "doSuccess".
    /// </summary>
    public static AnimatorController Brannoc { get; } = BuildBrannoc();

    /// <summary>Answers "doThrow", "doCharge", "doRun" and "doTrip".</summary>
    public static AnimatorController Gorrum { get; } = BuildGorrum();

    /// <summary>Answers the runner's own parameters. Layer 1 is the flight.</summary>
    public static AnimatorController Beetle { get; } = BuildBeetle();

    static AnimatorController BuildBrannoc()
    {
        var controller = new AnimatorController();
        var layer = controller.Layer("Base Layer");
        var run = layer.State(HeroClips.Gallop);
        // Leap goes back to the run only once isGrounded is true, so it can outlast its clip in a
        // long fall. Topple and Cheer name no state to follow.
        layer
            .On("doLanding", layer.State(HeroClips.Plunge).Then(run), fade: 0)
            .On("doJump", layer.State(HeroClips.Leap).Then(run, when: a => a.GetBool("isGrounded")))
            .On("doAttack", layer.State(HeroClips.RaiseLantern).Then(run))
            .On("doLeftLane", layer.State(HeroClips.Barge(side: -1)).Then(run), fade: 0.05f)
            .On("doRightLane", layer.State(HeroClips.Barge(side: 1)).Then(run), fade: 0.05f)
            .On("doDeath", layer.State(HeroClips.Topple), fade: 0.04f)
            .On("doSuccess", layer.State(HeroClips.Cheer));
        return controller;
    }

    static AnimatorController BuildGorrum()
    {
        var controller = new AnimatorController();
        var layer = controller.Layer("Base Layer");
        var run = layer.State(HeroClips.Stomp);
        // Charge and Trip have no Then, so it takes another trigger, such as doRun, to get out of
        // them.
        layer
            .On("doRun", run)
            .On("doThrow", layer.State(HeroClips.Throw).Then(run), fade: 0.05f)
            .On("doCharge", layer.State(HeroClips.Charge))
            .On("doTrip", layer.State(HeroClips.Trip), fade: 0.04f);
        return controller;
    }

    static AnimatorController BuildBeetle()
    {
        var controller = new AnimatorController();
        var layer = controller.Layer("Base Layer");
        var (run, hop, flat) = (
            layer.State(BeetleClips.Scuttle),
            layer.State(BeetleClips.Hop),
            layer.State(BeetleClips.Flatten)
        );
        layer
            .On("doStartRun", run)
            .On("doReset", run)
            .On("doJump", hop, fade: 0.05f)
            .On("doSlide", flat, fade: 0.07f)
            .On("doSlideContinue", flat, fade: 0.07f)
            .On("doDeath", layer.State(BeetleClips.Capsize), fade: 0.04f);
        // Lane changes hang on run alone, so they do not cut short a hop or a slide, and Veer has
        // no lane change of its own.
        run.On("doLeftLane", layer.State(BeetleClips.Veer(side: -1)).Then(run), fade: 0.05f)
            .On("doRightLane", layer.State(BeetleClips.Veer(side: 1)).Then(run), fade: 0.05f);
        // A hop has two ways back to the run, the doJumpLand trigger and isGrounded, so it does
        // not hang on the trigger alone.
        hop.On("doJumpLand", run, fade: 0.06f).Then(run, when: a => a.GetBool("isGrounded"));
        flat.On("doSlideEnd", run);
        // Must be added second, since the flight is known as layer 1. At weight 0 it does not show
        // until the weight is raised.
        controller.Layer("Flight", weight: 0).State(BeetleClips.Fly);
        return controller;
    }
}
