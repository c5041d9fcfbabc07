/*
 * Derives a player's stats afresh at each call from the high score and the rooms and collection
 * items owned, and stores nothing. Villainy is also offered on its own, apart from the lists.
 */
namespace Orvane.Server;

static class PlayerStats
{
    const int PlainMultiplier = 100;

    public static StatLists Of(Call call)
    {
        var rules = call.Catalog.LairRules;
        var score = CollectionItem.Owned(call).Sum(item => item.Score);

        // The last threshold is a goal to fill, not the start of another level.
        var level = rules.CollectorThresholds.SkipLast(1).Count(threshold => score >= threshold);
        // With thresholds 100, 250 and 500, a score of 600 gives level 2; a bonus of 5 per level
        // then makes the multiplier 110.
        return new StatLists(
            Public: new()
            {
                ["villainy"] = Villainy(call),
                ["collectorScore"] = score,
                ["collectorLevel"] = level,
                ["personalHighScore"] = call.Player.HighScore,
            },
            Private: new() { ["runMultiplier"] = PlainMultiplier + level * call.Catalog.Lair.CollectorBonusPerLevel }
        );
    }

    public static long Villainy(Call call) =>
        Room.Owned(call).Sum(room => room.Villainy) + CollectionItem.Owned(call).Sum(item => item.Villainy);
}
