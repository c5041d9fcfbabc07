/*
 * Gathers the animator's parameter and layer names as constants, so that the runner's code shares
 * one spelling. The texts have to match those in the animators exactly; RunnerController sets
 * IsReviving as a bool, for example, and fires Reset as a trigger.
 */
namespace Orvane.Controllers;

/// <summary>The parameters and layers through which the runner drives its animators.</summary>
public static class RunnerAnimation
{
    public const string IsGrounded = "isGrounded";
    public const string Jump = "doJump";
    public const string Land = "doJumpLand";
    public const string RightLane = "doRightLane";
    public const string LeftLane = "doLeftLane";
    public const string Slide = "doSlide";
    public const string SlideContinue = "doSlideContinue";
    public const string SlideEnd = "doSlideEnd";
    public const string Death = "doDeath";
    public const string Attack = "doAttack";
    public const string Reset = "doReset";
    public const string IsWallRunLeft = "isWallrunLeft";
    public const string IsWallRunRight = "isWallrunRight";
    public const string WallRunLeft = "doWallrunLeft";
    public const string WallRunRight = "doWallrunRight";
    public const string IsReviving = "isReviving";
    public const string FastFall = "doFastFall";
    /// <summary>
    /// The constant's name differs from its text, and the text is what the animator goes by.
    /// </summary>
    public const string RunVariant = "isOnSlipperySurface";
    public const string IsInLava = "isInLava";
    public const string IntroSwap = "introSwap";
    public const string StartRun = "doStartRun";

    public const string BaseLayer = "Base Layer";
    public const string IntroLayer = "IntroSequence";
    /// <summary>
    /// The indices depend on the order of the layers in the animator.
    /// </summary>
    public const int BaseLayerIndex = 0;
    public const int FlightLayerIndex = 1;
}
