using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>One item of a pack as it is presented: all the pieces of it that the pack held, merged.</summary>
public sealed class CardReward
{
    public required string Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>None while the item's picture is not loaded.</summary>
    public Sprite? PuzzleImage { get; init; }

    public Sprite? RarityIcon { get; init; }

    /// <summary>Paid for the pieces that the item no longer needed.</summary>
    public int DustRewardAmount { get; set; }

    public int ShardsGiven { get; set; }

    /// <summary>Of the pieces given, those that the item no longer needed, which were paid as Dust.</summary>
    public int SpareShards { get; set; }
}
