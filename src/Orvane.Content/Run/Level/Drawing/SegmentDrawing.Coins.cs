using Orvane.Content.Shell;
using Orvane.Generic;

namespace Orvane.Content.Run;

public sealed partial class SegmentDrawing
{
    /// <summary>Between the lengths of a jump at the lowest and at the highest speed.</summary>
    const float ArcLength = 14;
    const float CoinSpacing = Track.LineLength / 2;

    /// <summary>From the middle of the right lane to the feet of a runner on the wall beside it.</summary>
    static readonly Vector3 WallRunOffset = new(0.7f, 2.8f, 0);

    void PlaceCoins(Cell cell)
    {
        if (cell.Has('o'))
        {
            AddCoin(_plan.Surface(cell, -CoinSpacing / 2));
            AddCoin(_plan.Surface(cell, CoinSpacing / 2));
        }
        if (cell.Has('!'))
            PlaceWallCoins(cell);
        if (cell.Has('^'))
            PlaceArc(cell, first: -2, last: 2);
        if (cell.Has('%'))
            PlaceDoubleArc(cell);
    }

    void PlaceWallCoins(Cell cell)
    {
        var feet = cell.Center + WallRunOffset with { X = WallRunOffset.X * Math.Sign(cell.Center.X) };
        AddCoin(feet - Vector3.Forward * (CoinSpacing / 2));
        AddCoin(feet + Vector3.Forward * (CoinSpacing / 2));
    }

    void PlaceDoubleArc(Cell cell)
    {
        PlaceArc(cell, first: -2, last: 0);
        PlaceArc(cell, first: -2, last: 2, new Vector3(0, RunnerTuning.Config.JumpHeight, ArcLength / 2));
    }

    /// <summary>The coins are counted from the one at the top.</summary>
    void PlaceArc(Cell cell, int first, int last, Vector3 offset = default)
    {
        var takeOff = _plan.Surface(_plan.Beyond(cell, -1) ?? cell).Y;
        for (var i = first; i <= last; i++)
        {
            var along = i * CoinSpacing;
            var rise = RunnerTuning.Config.JumpHeight * (1 - MathF.Pow(along / (ArcLength / 2), 2));
            AddCoin(cell.Center + offset + new Vector3(0, takeOff + rise, along));
        }
    }

    void AddCoin(Vector3 feet) => _coins.AddChild(Coins.Spawner(feet + Vector3.Up * Coins.Height));

    /// <summary>A trail at the height of a flight, in a lane that differs from segment to segment.</summary>
    SceneObject FlightCoins()
    {
        var x = (_plan.Name.Sum(letter => letter) % 3 - 1) * Track.LaneWidth;
        var trail = new SceneObject("Flight coins") { IsActive = false }.With(new FlightCoinTrail());
        for (var z = 3 * Track.LineLength; z < _plan.Length; z += Track.LineLength)
            trail.AddChild(Coins.Spawner(new Vector3(x, GameConfig.GameData.FlyHeight + Coins.Height, z)));
        return trail;
    }
}
