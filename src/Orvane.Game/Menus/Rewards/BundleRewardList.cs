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

    /// <summary>Where the rows and tiles are taken from while copies made ahead are left.</summary>
    public CopiesAhead? Ahead { get; init; }

    public void Build(IEnumerable<StoreItemReward> rewards)
    {
        foreach (var reward in rewards)
            if (!TryAddTile(reward))
                Instantiate(Row).FillData(reward);
    }

    /// <summary>Makes, into <see cref="Ahead"/>, the rows and tiles that <see cref="Build"/> would make of these.</summary>
    public void MakeAhead(IEnumerable<StoreItemReward> rewards)
    {
        var tiles = rewards.Count(reward => PuzzleOf(reward) is not null);
        Ahead?.Make(Tile, tiles);
        Ahead?.Make(Row, rewards.Count() - tiles);
    }

    T Instantiate<T>(Template<T> template)
        where T : Component => Ahead?.Instantiate(template, Parent) ?? World.Instantiate(template, Parent);

    DuskspireRoomPuzzle? PuzzleOf(StoreItemReward reward) =>
        string.IsNullOrEmpty(reward.RewardTypeFallback)
            ? null
            : Catalog.GetPuzzleById(reward.RewardTypeFallback.ToLowerInvariant());

    /// <summary>The definition's level and score are shown, not the player's own copy's.</summary>
    bool TryAddTile(StoreItemReward reward)
    {
        if (PuzzleOf(reward) is not { } puzzle)
            return false;
        var id = reward.RewardTypeFallback!.ToLowerInvariant();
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
        var tile = Instantiate(Tile);
        tile.Transform.LocalScale = new Vector3(TileScale);
        tile.Init(puzzle, roomIcon, rarityIcon, puzzle.RequiredShardToUnlock, level, score, true, null);
        tile.Object.SetActive(true);
        return true;
    }
}
