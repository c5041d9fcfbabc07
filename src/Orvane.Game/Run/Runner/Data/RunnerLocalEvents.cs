namespace Orvane.Controllers;

/// <summary>What the runner does and suffers, for sounds, effects and perks to add themselves to.</summary>
public sealed class RunnerLocalEvents
{
    /// <summary>Before the death check, so that a perk can still step in.</summary>
    public Action? OnCollideWithObstacle;

    public Action? OnJumpPerformed;
    public Action? OnPlayerLanded;

    /// <summary>A fast fall has begun.</summary>
    public Action? OnSlideOnAir;

    public Action? OnPlayerDeath;
    public Action? OnWallBounce;

    /// <summary>The visual state has changed.</summary>
    public Action? OnStateChange;

    public Action? OnSkinChange;
    public Action? OnDoubleTap;
    public Action? OnLaneChangeLeft;
    public Action? OnLaneChangeRight;

    /// <summary>A lane change has arrived.</summary>
    public Action? OnLaneSnap;

    public Action? OnRevive;

    /// <summary>A revive granted in fire has set him on the ground before it.</summary>
    public Action? OnStepOutOfFire;

    /// <summary>The revive flight has turned to its descent.</summary>
    public Action? OnReviveEnd;

    public Action? OnPlayerSlide;
    public Action? OnPlayerStep;
    public Action? OnPlayerStepLava;
    public Action? OnLandAfterFlyMode;
    public Action? OnFlyModeStartAscent;
    public Action? OnFlyReviveModeAscentStarted;

    /// <summary>Also when a flight is cut short.</summary>
    public Action? OnFlyModeStartDescent;

    public Action? OnFlyOverLaneChanged;

    /// <summary>The runner has landed on an obstacle, or touched lava or instant death.</summary>
    public Action? OnFallOnObstacle;

    public Action? OnWallRunStart;
    public Action? OnMeleeAttack;

    /// <summary>The hazard-walk perk has absorbed a hazard.</summary>
    public Action? OnStartHazardWalk;

    public Action? OnEnterLava;
    public Action? OnExitLava;
    public Action? OnStartSwapSequence;
    public Action? OnFinishSwapSequence;
    public Action? OnIceSlideStarted;
    public Action? OnIceSlideEnded;
    public Action? OnIceFrozen;
    public Action? OnIceUnfrozen;
}
