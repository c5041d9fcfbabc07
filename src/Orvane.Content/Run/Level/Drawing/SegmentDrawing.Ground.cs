/*
 * Lays the floor of a stretch, then whatever the symbols build on each cell. The constructor paves
 * all stretches first and calls BuildOn cell by cell afterwards. Floor, ramps and wagons go
 * through Lay as scenery places, while holes, lava and brinks are built as fixtures. Heights and
 * neighbouring cells come from the TrackPlan, and a ramp or wagon of the wrong length throws its
 * fault.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using static Orvane.Data.Enums.ScenarioType;

namespace Orvane.Content.Run;

public sealed partial class SegmentDrawing
{
    /// <summary>
    /// Half a line leads from the centre of a cell to its near or far edge.
    /// </summary>
    static Vector3 Along(float lines) => Vector3.Forward * (lines * Track.LineLength);

    /// <summary>
    /// The first line's setting is used for the whole stretch, so a stretch must not mix settings.
    /// </summary>
    void Pave(int first, int count)
    {
        var setting = _plan.SettingOf(first);
        if (setting is Setting.Widen or Setting.Narrow)
            ChangeLanes(first, count, widens: setting == Setting.Widen);
        else
            for (var line = first; line < first + count; line++)
                PaveLine(_plan[line], setting);
    }

    void PaveLine(Cell[] cells, Setting setting)
    {
        // The order of the cases matters. Piers and slabs come first, as they never get a whole
        // floor, and a bridge with holes must be caught before the pit. On land, three holes in
        // three lanes make one pit, but one hole in three, or five in five, goes cell by cell.
        var holes = cells.Count(cell => cell.Has('_'));
        ScenarioType? inOnePiece = (setting, holes, cells.Length) switch
        {
            (Setting.Piers or Setting.Slabs, _, _) => null,
            (Setting.Bridge, 0, _) => TRACK_BridgePlane_7hx7x5,
            (Setting.Bridge, _, _) => null,
            (_, 0, 3) => TRACK_FloorPlane_7hx0x5,
            (_, 0, 5) => TRACK_FloorPlane_12hhx0x5,
            (_, 3, 3) => HAZ_Pit_7hx0x5,
            _ => null,
        };
        if (inOnePiece is { } piece)
        {
            // The first cell lies on the left lane, so x is set to the middle of the track.
            Lay(piece, cells[0].Center with { X = 0 });
            return;
        }

        foreach (var cell in cells)
        {
            if (cell.Has('_'))
                Dig(cell, setting);
            else
                Lay(LanePiece(cell, cells.Length, setting), cell.Center);
        }
    }

    /// <summary>
    /// Bridge and slabs look the same on every lane. All else, piers included, goes by lane: of
    /// five, 0 is the left cliff, 4 the right, and 1 to 3 are centre pieces.
    /// </summary>
    static ScenarioType LanePiece(Cell cell, int lanes, Setting setting) =>
        setting switch
        {
            Setting.Bridge => TRACK_BridgeMiddle_2hx15x5,
            Setting.Slabs => TRACK_FloatingPlatform_2hx1x5,
            _ when cell.Lane == 0 => TRACK_LeftCliff_2hx8x5,
            _ when cell.Lane == lanes - 1 => TRACK_RightCliff_2hx8x5,
            _ => TRACK_CenterCliff_2hx8x5,
        };

    void Dig(Cell cell, Setting setting)
    {
        var abyss = Solids.Abyss(Track.LaneWidth, Track.LineLength);
        var hole = _fixtures.AddChild(new SceneObject("Hole", abyss).At(cell.Center));
        if (setting is not (Setting.Bridge or Setting.Piers or Setting.Slabs))
        {
            // He lands in its flames.
            abyss.Tag = Tags.Lava;
            hole.AddChild(Hazards.Pit.Build());
            hole.AddChild(Hazards.PitFlames());
            return;
        }
        if (_plan.Beyond(cell, -1)?.Has('_') != true)
            hole.AddChild(Hazards.NearBrink.Build().At(-Along(0.5f)));
        if (_plan.Beyond(cell, 1)?.Has('_') != true)
            hole.AddChild(Hazards.FarBrink.Build().At(Along(0.5f)));
    }

    /// <summary>
    /// The tests are independent, so a cell with several symbols gets a piece for each.
    /// </summary>
    void BuildOn(Cell cell)
    {
        if (cell.Has('~'))
            _fixtures.AddChild(Lava().At(_plan.Surface(cell)));
        if (BeginsLavaOverTheDepths(cell))
            _fixtures.AddChild(Hazards.NearBrink.Build().At(_plan.Surface(cell) - Along(0.5f)));
        if (cell.Has('*'))
            Lay(HAZ_SlipperySurface_2hx0hx5, _plan.Surface(cell));
        if (cell.Has('+'))
            Lay(INTER_PressurePad, _plan.Surface(cell));
        if (cell.Has('=') || cell.Has('#'))
            Lay(TRACK_FlatFloorTile_2hx2x5, cell.Center);
        if (cell.Has('#'))
            Lay(TRACK_FlatFloorTile_2hx2x5, cell.Center + Vector3.Up * 2);
        if (cell.Has('/'))
            BuildRamp(cell);
        if (cell.Has('W') && _plan.RunBefore(cell, 'W') % 2 == 0)
            BuildWagon(cell);
        // Only a gap of exactly one line counts, and the sill goes on the far edge of the
        // platform's top.
        if (EndsAtGap(cell))
            _fixtures.AddChild(Hazards.NearBrink.Build().At(TrackPlan.Top(cell) + Along(0.5f)));
    }

    /// <summary>Lava on planks or stone over the depths shows little against them: its near edge gets a brink's sill.</summary>
    bool BeginsLavaOverTheDepths(Cell cell) =>
        cell.Has('~')
        && _plan.Beyond(cell, -1)?.Has('~') != true
        && _plan.SettingOf(cell.Line) is Setting.Bridge or Setting.Piers or Setting.Slabs;

    /// <summary>From on top, a gap between two platforms or wagons cannot be seen until it is too late.</summary>
    bool EndsAtGap(Cell cell) =>
        cell.IsRaised && _plan.Beyond(cell, 1) is { IsRaised: false } && _plan.Beyond(cell, 2) is { IsRaised: true };

    /// <summary>
    /// The first line of a long ramp lays nothing. The second finds one ramp cell before it and
    /// lays the large piece, centred on the border between the two. A third would find two and
    /// throw.
    /// </summary>
    void BuildRamp(Cell cell)
    {
        var below = _plan.RunBefore(cell, '/');
        if (below > 1)
            throw _plan.Fault(cell.Line, "a ramp is one or two lines long");
        if (below == 1)
            Lay(TRACK_LargeRamp_2hx4x5, cell.Center - Along(0.5f));
        else if (_plan.Beyond(cell, 1)?.Has('/') != true)
            Lay(TRACK_SmallRamp_2hx2x2h, TrackPlan.Top(cell));
    }

    /// <summary>
    /// Reached only for the first cell of a pair, so a run of odd length throws at its last cell.
    /// </summary>
    void BuildWagon(Cell cell)
    {
        if (_plan.Beyond(cell, 1)?.Has('W') != true)
            throw _plan.Fault(cell.Line, "a wagon is two lines long");
        Lay(AttackTrackStatic_2hx4x10, cell.Center + Along(0.5f));
    }

    /// <summary>It lies just proud of the floor, so that it is the first thing that a foot meets.</summary>
    static SceneObject Lava()
    {
        // It leaves 0.2 free on either side of the lane. The tag goes on this hazard, as on a
        // burning hole, not on the object around it.
        var pool = Solids.Hazard(Track.LaneWidth - 0.4f, -0.5f, 0.03f, Track.LineLength);
        pool.Tag = Tags.Lava;
        return new SceneObject("Lava", Hazards.Lava.Build(), pool);
    }
}
