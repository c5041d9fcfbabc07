using System.Reflection;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Testing;

/// <summary>A segment of one of the game's levels. Assets last only as long as a world, so it is found anew in each.</summary>
/// <param name="IsRidden">Its level is played on the beetle, which moves differently.</param>
public sealed record ShippedSegment(string Level, int Index, string Name, bool IsRidden)
{
    /// <summary>Each segment once on foot and once ridden, under the first level that has it. This resets the world.</summary>
    public static List<ShippedSegment> All()
    {
        World.Reset();
        return
        [
            .. AllLevels()
                .SelectMany(level =>
                    level.Segments.Select(
                        (each, index) => new ShippedSegment(level.Name, index, each().Object.Name, IsOnBeetle(level))
                    )
                )
                .DistinctBy(segment => (segment.Name, segment.IsRidden)),
        ];
    }

    public Segment Build() => AllLevels().First(level => level.Name == Level).Segments.ElementAt(Index)();

    static bool IsOnBeetle(EndlessLevel level) =>
        Cast.Heroes.GetHeroConfigByForeverLevel(level)?.RunnerState == RunnerState.Kessrin;

    static IEnumerable<EndlessLevel> AllLevels() => new[]
        {
            Levels.Start,
            Levels.Default,
            new("Stock")
            {
                Opening =
                [
                    SegmentSequence.InOrder(
                        "Stock",
                        StockSegments.Empty,
                        StockSegments.LongLanding,
                        StockSegments.PerkChoice
                    ),
                ],
            },
        }.Concat(Cast.Villains.VillainsData.Select(villain => villain.ForeverLevelReference)).Concat(Cast.Heroes.HeroesData.Select(hero => hero.ForeverLevel)).Concat(LevelAssets()).OfType<EndlessLevel>();

    static IEnumerable<EndlessLevel?> LevelAssets() =>
        from type in typeof(Levels).Assembly.GetTypes()
        from asset in type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where asset.PropertyType == typeof(EndlessLevel)
        select (EndlessLevel?)asset.GetValue(null);
}
