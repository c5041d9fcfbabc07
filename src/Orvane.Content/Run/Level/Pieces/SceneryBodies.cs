/*
 * Pairs the looks of a track piece with the collider or zone its type calls for: floors, ramps,
 * blocks, pits, ice and the jump pad. The sizes are written out by type and not measured, so they
 * have to be kept in step with the models. A type without an entry is returned as looks alone.
 */
using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Generic;
using static Orvane.Content.Run.Solids;
using static Orvane.Data.Enums.ScenarioType;

namespace Orvane.Content.Run;

/// <summary>Gives each type of track piece its colliders. Out-of-bounds scenery has none.</summary>
static class SceneryBodies
{
    /// <summary>
    /// Pieces take the full width of the lane, with no margin as obstacles have, so that neighbours
    /// meet without a gap.
    /// </summary>
    const float Lane = Track.LaneWidth;

    /// <summary>At the length in their names ramps are too steep to run up, so they are laid twice as long.</summary>
    const float RampStretch = 2;

    /// <summary>
    /// The result is a new parent with the looks and body side by side, or the looks themselves if
    /// there is no body. Either way it bears the name of the looks.
    /// </summary>
    public static SceneObject Around(ScenarioType type, SceneObject looks)
    {
        // This stretches only what is seen. The body is a sibling of the looks and does not
        // inherit their scale, so BodyOf applies RampStretch again: the small ramp climbs 2 m over
        // 2.5 * 2 = 5 m, about 22 degrees where it would have been 39.
        if (type is TRACK_SmallRamp_2hx2x2h or TRACK_LargeRamp_2hx4x5)
            looks.Scaled(1, 1, RampStretch);
        return BodyOf(type) is { } body ? new SceneObject(looks.Name, looks, body) : looks;
    }

    /// <summary>
    /// An unlisted type gives null and no error, so a new piece that should carry the runner has to
    /// be added here or it will have no collider.
    /// </summary>
    static SceneObject? BodyOf(ScenarioType type) =>
        type switch
        {
            TRACK_FloorPlane_7hx0x5 or TRACK_FloorTile_7hx2x5 or TRACK_BridgePlane_7hx7x5 => Floor(3 * Lane, 5),
            TRACK_FloorPlane_12hhx0x5 => Floor(5 * Lane, 5),
            TACK_FloorExpansion3to5_12hhx0x10 or TACK_FloorContraction5to3_12hhx0x10 => Floor(5 * Lane, 10),
            TRACK_LeftCliff_2hx8x5 or TRACK_CenterCliff_2hx8x5 or TRACK_RightCliff_2hx8x5 => Floor(Lane, 5),
            TRACK_BridgeEntrance_2hx15x5 or TRACK_BridgeMiddle_2hx15x5 or TRACK_BridgeExit_2hx15x5 => Floor(Lane, 5),
            TRACK_FloatingPlatform_2hx1x5 => Floor(Lane, 5, depth: 2),
            TRACK_HastePlane_60x0x60 => Floor(5 * Lane, 60),
            INTER_FloorDoorLeftOrRight_3hh_x0x10 => Floor(1.5f * Lane, 10),

            TRACK_SmallRamp_2hx2x2h => Ramp(Lane, 2, 2.5f * RampStretch),
            TRACK_LargeRamp_2hx4x5 => Ramp(Lane, 4, 5 * RampStretch),
            TRACK_FlatFloorTile_2hx2x5 => Block(Lane, 2, 5),
            TRACK_DoubleHeightPlatform1Lane_2hx4x15 => Block(Lane, 4, 15),
            AttackTrackStatic_2hx4x10 => Block(Lane, 4, 10),
            AttackTrackMoving_2hx4x20 => Block(Lane, 4, 20),
            AttackTrackMoving_2hx4x40 => Block(Lane, 4, 40),
            TRACK_WallBlocker3Lane_7hx4x0 => Block(3 * Lane, 4, 0.4f),
            TRACK_WallBlocker3Lane_7hx10x0 => Block(3 * Lane, 10, 0.4f),
            TRACK_CeilingBlocker3Lane_7hx6x0 => Hazard(3 * Lane, 0, 6, 0.4f),

            INTER_PressurePad => Pad(),

            HAZ_Pit_7hx0x5 => Abyss(3 * Lane, 5),
            TRACK_BrokenBridge_2hx15x5 => Abyss(Lane, 5),
            HAZ_SlipperySurface_2hx0hx5 => Ice(1),
            HAZ_SlipperySurface_5x0hx5 => Ice(2),
            HAZ_SlipperySurface_7hx0hx5 => Ice(3),
            HAZ_SlipperySurface_12hx0hx5 => Ice(5),
            _ => null,
        };

    /// <summary>As wide as the pad itself, and low, so that a runner who jumps onto it is not thrown again.</summary>
    static SceneObject Pad()
    {
        var pad = Zone(2.2f, 0.3f, 2.2f)
            .With(
                new ForcePlayerAction
                {
                    _action = PlayerActionType.Jump,
                    _mask = LayerMask.Of(Layers.Player),
                    _onTrigger = true,
                }
            );
        // Added in a second step because the sound is attached to the pad, which must exist first.
        return pad.With(new TriggerResponse { OnTriggerEnterEvent = pad.AddSound(TrackSounds.Pad) });
    }

    /// <summary>
    /// Ice brings no floor of its own, only a low zone, 5 m long, that marks the surface as
    /// slippery and changes lane switching by a modifier of 0.4.
    /// </summary>
    static SceneObject Ice(int lanes) =>
        Zone(lanes * Lane, 0.5f, 5)
            .With(new RunnerMetricsTrigger { _isSlipperySurface = true, _laneSwitchModifier = 0.4f });
}
