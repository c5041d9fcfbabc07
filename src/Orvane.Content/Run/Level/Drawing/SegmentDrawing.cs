using Orvane.Data.Enums;
using Orvane.Engine.Endless;
using Orvane.LevelGeneration;

namespace Orvane.Content.Run;

/// <summary>A segment in the making: what its drawing shows, and whatever is added at the drawing's marks.</summary>
public sealed partial class SegmentDrawing
{
    /// <summary>Wider than five lanes and higher than any flight.</summary>
    const float ZoneSize = 20;

    readonly TrackPlan _plan;
    readonly SceneObject _places = new(SegmentController.OBSTACLES_ROOT);
    readonly SceneObject _coins = new(SegmentController.CURRENCIES_ROOT);
    readonly SceneObject _fixtures = new("Fixtures");

    // A scenery place is on the right when its local x is beyond this offset, so the track's middle is put there.
    readonly SceneObject _scenery = new SceneObject("Scenery").At(-ScenarioGreyBoxController.RIGHT_OFFSET, 0, 0);
    readonly SceneObject _ceiling = new("Ceiling");

    internal SegmentDrawing(TrackPlan plan)
    {
        _plan = plan;
        _scenery.AddChild(_ceiling);
        foreach (var (first, count) in plan.Stretches())
        {
            Surround(first, count);
            Pave(first, count);
        }
        foreach (var cell in plan.Cells)
        {
            BuildOn(cell);
            PlaceDangers(cell);
            PlaceCoins(cell);
        }
    }

    public static implicit operator Segment(SegmentDrawing drawing) => drawing.Build();

    /// <summary>Stands a copy of the template on every cell with the mark.</summary>
    public SegmentDrawing Put(char mark, Template template) => Put(mark, _ => template());

    /// <summary>The same, for a piece that must know its lane, counted from 1 on the left.</summary>
    public SegmentDrawing Put(char mark, Func<int, SceneObject> forLane)
    {
        foreach (var cell in Marked(mark))
            _fixtures.AddChild(forLane(cell.Lane + 1)).Transform.LocalPosition += _plan.Surface(cell);
        return this;
    }

    /// <summary>A trigger that no runner can miss, from the first line with the mark to the last, for the components to answer.</summary>
    public SegmentDrawing Zone(char mark, params Component[] components)
    {
        var cells = Marked(mark);
        AddZone(cells[0].Line, cells[^1].Line).With(components);
        return this;
    }

    /// <summary>Does something when the runner reaches the mark, once for each time the segment is laid.</summary>
    public SegmentDrawing OnReaching(char mark, Action action) => Zone(mark, Solids.AnsweringOnce(action));

    public Segment Build()
    {
        var flightCoins = _coins.AddChild(FlightCoins());
        return new SceneObject(_plan.Name, _scenery, _fixtures, _places, _coins)
            .With(
                new SegmentController
                {
                    _description = _plan.Name,
                    _flyingCoinsContainer = flightCoins,
                    _ceilingTilesContainer = _ceiling,
                    _ceilingEnableEvent = LevelEvents.ShowCeilings,
                }
            )
            .Add(new Segment(_plan.Length));
    }

    List<Cell> Marked(char mark) =>
        _plan.Cells.Where(cell => cell.Has(mark)).ToList() is [_, ..] cells
            ? cells
            : throw new FormatException($"{_plan.Name} has no mark '{mark}'.");

    SceneObject AddZone(int firstLine, int lastLine)
    {
        var (from, to) = (firstLine * Track.LineLength, (lastLine + 1) * Track.LineLength);
        var zone = _fixtures.AddChild(Solids.Zone(ZoneSize, ZoneSize, to - from));
        zone.Transform.LocalPosition += Vector3.Forward * (from + to) / 2;
        return zone;
    }

    void Lay(ScenarioType type, Vector3 position, bool isCeiling = false)
    {
        var place = new SceneObject(type.ToString()).At(position - _scenery.Transform.LocalPosition);
        (isCeiling ? _ceiling : _scenery).AddChild(place).Add(new ScenarioGreyBoxController(type));
    }

    void PlaceDangers(Cell cell)
    {
        foreach (var symbol in cell.Symbols)
        {
            if (Legend.Enemy(symbol) is { } enemy)
                _fixtures.AddChild(enemy().At(_plan.Surface(cell)));
            else if (Legend.Obstacle(symbol) is { } type)
                PlaceObstacle(type, cell, always: char.IsUpper(symbol));
        }
    }

    void PlaceObstacle(ObstacleType type, Cell cell, bool always)
    {
        var aside = Legend.SpansTwoLanes(type) ? Vector3.Right * Track.LaneWidth / 2 : Vector3.Zero;
        var place = new SceneObject(type.ToString()) { IsActive = always }.At(_plan.Surface(cell) + aside);
        (always ? _fixtures : _places).AddChild(place).Add(new ObstacleGreyBoxController(type));
    }
}
