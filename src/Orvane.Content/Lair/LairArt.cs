using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Lair;

/// <summary>
/// The lair's pictures by room and item id. Where a room or an item has no drawing of its own yet, it shows the
/// portrait of the villain or hero whose room it is, so that nothing is ever a blank.
/// </summary>
public static class LairArt
{
    public static Sprite Item(string itemId) =>
        Pictures.Has($"lair/items/{itemId}") ? Pictures.Get($"lair/items/{itemId}") : Portrait(RoomOf(itemId));

    public static Sprite RoomIcon(string roomId) =>
        Pictures.Has($"lair/icons/{roomId}") ? Pictures.Get($"lair/icons/{roomId}") : Portrait(roomId);

    public static Sprite Rarity(Rarities.PuzzleRarities rarity) =>
        Pictures.Get($"lair/rarity/{rarity.ToString().ToLowerInvariant()}");

    public static Sprite Rarity(int rarity) =>
        Rarity((Rarities.PuzzleRarities)Math.Clamp(rarity, 0, (int)Rarities.PuzzleRarities.Legendary));

    public static List<RarityIcons> RarityIcons =>
        [.. Enum.GetValues<Rarities.PuzzleRarities>().Select(rarity => new RarityIcons(rarity, Rarity(rarity)))];

    public static AssetReference<Sprite> Reference(string name, Func<Sprite> draw) => new(name, draw);

    /// <summary>A room's id is its character's id.</summary>
    public static Sprite Portrait(string roomId) =>
        Pictures.Has($"villains/{roomId}") ? Pictures.Get($"villains/{roomId}")
        : Pictures.Has($"heroes/{roomId}") ? Pictures.Get($"heroes/{roomId}")
        : Pictures.Get("vorgath/smug");

    /// <summary>An item's id starts with the id of its room.</summary>
    static string RoomOf(string itemId) => itemId.Split('_')[0];
}
