using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using static Orvane.Data.DuskspireItemsData;

namespace Orvane.UI;

/// <summary>
/// What a bundle holds, as rows under one parent: a reward that names a lair item becomes a small tile showing the
/// item complete, every other reward an ordinary reward row.
/// </summary>
public sealed class BundleRewardList
{
    const float TileScale = 0.7f;

    public required SceneObject Parent { get; init; }
    public required Template<PuzzleItemController> Tile { get; init; }
    public required Template<FillRewardItem> Row { get; init; }
    public required DuskspireData Catalog { get; init; }

    /// <summary>The inventory's item definitions, in their order.</summary>
    public required IReadOnlyList<InventoryItemDto> Definitions { get; init; }

    public void Build(IEnumerable<StoreItemReward> rewards)
    {
        foreach (var reward in rewards)
            if (!TryAddTile(reward))
                World.Instantiate(Row, Parent).FillData(reward);
    }

    /// <summary>The definition's level and score are shown, not the player's own copy's.</summary>
    bool TryAddTile(StoreItemReward reward)
    {
        if (string.IsNullOrEmpty(reward.RewardTypeFallback))
            return false;
        var id = reward.RewardTypeFallback.ToLowerInvariant();
        if (Catalog.GetPuzzleById(id) is not { } puzzle)
            return false;
        var definition = Definitions.FirstOrDefault(item =>
            item.Category == NakamaCategory && string.Equals(item.Id, id, StringComparison.Ordinal)
        );
        if (definition is null)
            return false;
        var roomIcon = Catalog.GetRoomByPuzzleId(puzzle.Id)?.RoomIconImage?.Object;
        var rarityIcon = Catalog.GetRarityIconByRarityIndex(puzzle.Rarity);
        if (roomIcon is null || rarityIcon is null)
            return false;

        var level = (int)(definition.Number(NumericProperties.Level) ?? 0);
        var score = (int)(definition.Number(NumericProperties.CollectorPoints) ?? 0);
        var tile = World.Instantiate(Tile, Parent);
        tile.Transform.LocalScale = new Vector3(TileScale);
        tile.Init(puzzle, roomIcon, rarityIcon, puzzle.RequiredShardToUnlock, level, score, true, null);
        tile.Object.SetActive(true);
        return true;
    }
}
