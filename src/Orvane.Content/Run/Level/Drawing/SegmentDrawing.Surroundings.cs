/*
 * Lays what lies beside, above and below the lanes of a stretch, and changes the number of lanes.
 * The constructor calls Surround before Pave for each stretch, and Pave comes back to ChangeLanes
 * where the track widens or narrows. Pieces are placed by their middles, with Repeat stepping
 * along the stretch. Most go through Lay as scenery, but the solid walls and the lane zone are
 * fixtures.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Generic;
using static Orvane.Data.Enums.ScenarioType;

namespace Orvane.Content.Run;

public sealed partial class SegmentDrawing
{
    /// <summary>The lines that a long and a short piece of scenery cover.</summary>
    const int LongPiece = 6;
    /// <summary>
    /// LongPiece must stay a multiple of this, or the rest of a land stretch could not be filled
    /// evenly.
    /// </summary>
    const int ShortPiece = 2;

    /// <summary>
    /// Half the width of a verge, which is placed by its middle.
    /// </summary>
    const float HalfVerge = 15;
    const float WallX = 5;
    const float WallHeight = 12;

    void Surround(int first, int count)
    {
        // Five lines would get three short pieces and run a line into the next stretch.
        if (count % ShortPiece != 0)
            throw _plan.Fault(first, "a setting lasts for an even number of lines");
        // Half the floor plus half the verge, so that the verge's inner edge meets the floor's.
        // The first line's lane count stands for the whole stretch.
        var vergeX = _plan[first].Length * Track.LaneWidth / 2 + HalfVerge;
        switch (_plan.SettingOf(first))
        {
            case Setting.Land:
                // As many long pieces as fit, then short ones: 16 lines give two long pieces over
                // 12 and two short ones over 4.
                var longLines = count - count % LongPiece;
                Repeat(first, longLines, LongPiece, at => LayBothSides(OOB_RightOrLeftSurface_30x0x30, at, vergeX));
                Repeat(first + longLines, count - longLines, ShortPiece, at =>
                    LayBothSides(OOB_RightOrLeftSurface_30x0x10, at, vergeX)
                );
                break;
            case Setting.Walls:
                Repeat(first, count, ShortPiece, at => LayWalls(at, vergeX));
                MakeWallsSolid(first, count);
                break;
            case Setting.Tunnel:
                Vault(first, count, OOB_TunnelDome_20x20x10, OOB_PrisionExit_17hx15x5);
                break;
            case Setting.Bones:
                Vault(first, count, OOB_TunnelDomeBones_20x20x10, OOB_SkullEntranceA_17hx15x5);
                break;
            case Setting.Gullet:
                Vault(first, count, OOB_MonsterCaveDome_20x20x10, OOB_SkullEntranceA_17hx15x5);
                break;
            case Setting.Cells:
                Vault(first, count, OOB_PrisionDome_20x20x10, OOB_PrisionEntrance_17hx15x5);
                break;
            case Setting.Bridge or Setting.Piers or Setting.Slabs:
                // The count is rounded up here: 8 lines get two rows of mist, and the second
                // reaches four lines past the stretch.
                Repeat(first, count, LongPiece, LayDepths);
                break;
            case Setting.Widen or Setting.Narrow:
                // One pair is enough, since ChangeLanes insists on two lines, and one line on from
                // the first is their middle.
                LayBothSides(OOB_RightOrLeftSurface_Cleaner_30x0x10, Along(first + 1) + Vector3.Down * 0.15f, vergeX);
                break;
        }
    }

    static void Repeat(int first, int count, int linesEach, Action<Vector3> lay)
    {
        for (var line = first; line < first + count; line += linesEach)
            lay(Along(line + linesEach / 2f));
    }

    /// <summary>
    /// The x of the middle is replaced, not added to.
    /// </summary>
    void LayBothSides(ScenarioType type, Vector3 middle, float x)
    {
        Lay(type, middle with { X = -x });
        Lay(type, middle with { X = x });
    }

    /// <summary>The right wall is the left one, mirrored like all scenery on that side.</summary>
    void LayWalls(Vector3 middle, float vergeX)
    {
        LayBothSides(OOB_WallLeftNormal_2hx12x10, middle, WallX);
        LayBothSides(OOB_RightOrLeftSurface_Cleaner_30x0x10, middle, vergeX);
    }

    /// <summary>In one piece a side, so that a wall runner meets no seam.</summary>
    void MakeWallsSolid(int first, int count)
    {
        foreach (var x in (float[])[-WallX, WallX])
        {
            // The box starts at floor level and is as long as the stretch, so it is moved to the
            // stretch's middle. Adding to its position keeps whatever offset the box was made
            // with.
            var wall = Solids.Box("Wall", Layers.Bounce, Track.LaneWidth, 0, WallHeight, count * Track.LineLength);
            _fixtures.AddChild(wall).Transform.LocalPosition += Along(first + count / 2f) with { X = x };
        }
    }

    void LayDepths(Vector3 middle)
    {
        // Three planes side by side, each 30 from the next.
        Lay(OOB_MistPlane_30x0x30, middle);
        LayBothSides(OOB_MistPlane_30x0x30, middle, 2 * HalfVerge);
    }

    /// <summary>The gates are too low for the camera to fly through, so they count as ceiling.</summary>
    void Vault(int first, int count, ScenarioType vault, ScenarioType gate)
    {
        // The dome and the entrance differ by setting, but the way out is the same gate for all.
        // Both gates hang under the ceiling object that Build hands to the SegmentController.
        Repeat(first, count, ShortPiece, at => Lay(vault, at));
        Lay(gate, Along(first), isCeiling: true);
        Lay(OOB_PrisionExit_17hx15x5, Along(first + count), isCeiling: true);
    }

    /// <summary>The lanes change on the wide side of the piece, where there is floor for either number.</summary>
    void ChangeLanes(int first, int count, bool widens)
    {
        if (count != ShortPiece)
            throw _plan.Fault(first, "the track widens and narrows in two lines");
        // The piece covers both lines, so its middle is one line on from the first.
        Lay(widens ? TACK_FloorExpansion3to5_12hhx0x10 : TACK_FloorContraction5to3_12hhx0x10, Along(first + 1));

        var (lanes, line) = widens ? (5, first + count) : (3, first);
        // Measured between the centres of the outer lanes: four lane widths for five lanes, two
        // for three. The camera may move half of that to either side.
        var width = (lanes - 1) * Track.LaneWidth;
        // Widening raises the camera, draws it back by 1.2 and opens the view by 6. Narrowing sets
        // the rig's plain values again, so a new camera setting must be given for both directions.
        AddZone(line, line)
            .Add(
                new LaneRunnerSetParameter
                {
                    _mask = LayerMask.Of(Layers.Player, Layers.Default),
                    _lane = lanes,
                    _width = width,
                    _cameraClamp = new Vector2(RunnerTuning.TrackX - width / 2, RunnerTuning.TrackX + width / 2),
                    _cameraBias = RunCameraRig.Bias,
                    _offset = widens
                        ? RunCameraRig.Offset + new Vector3(0, RunCameraRig.DropLag, -1.2f)
                        : RunCameraRig.Offset,
                    _fieldOfView = widens ? RunCameraRig.FieldOfView + 6 : RunCameraRig.FieldOfView,
                    _pitch = RunCameraRig.Pitch,
                    _nearClipDistance = RunCameraRig.NearClip,
                    _farClipDistance = RunCameraRig.FarClip,
                }
            );
    }
}
