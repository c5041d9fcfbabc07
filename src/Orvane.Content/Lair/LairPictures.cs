using Orvane.Content.Kit;
using Orvane.Engine.Rendering;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// The lair's pictures: each room's scene, title and icon, the tower round the rooms, and the rubble of the floors
/// that are not yet bought. A room's scene is 1000 × 400, its title 600 × 420 and its icon 160 square.
/// </summary>
public static class LairPictures
{
    /// <summary>The wall round a room, 1080 × 480; it tiles upwards, a floor's ledge along its foot.</summary>
    public const string BaseWall = "lair/tower/base";
    public const string BaseWallMirrored = "lair/tower/base-mirrored";
    public const string CliffWall = "lair/tower/cliff";
    public const string CliffWallMirrored = "lair/tower/cliff-mirrored";

    /// <summary>The foundry town below the first floor and the open sky above the last, both 1080 × 720.</summary>
    public const string Foot = "lair/tower/foot";
    public const string Top = "lair/tower/top";

    /// <summary>The gears that turn on the roof's clock turret and over the foundry gate, each 170 square.</summary>
    public const string BrassGear = "lair/tower/gear-brass";
    public const string CopperGear = "lair/tower/gear-copper";

    /// <summary>The first room's row before it is bought, and the heap that fills a locked floor, both 1000 × 400.</summary>
    public const string FirstRoomRubble = "lair/rubble/first-room";
    public const string Heap = "lair/rubble/heap";

    /// <summary>From this floor up (counting the first as 0) the rooms are cut into the cliff rather than the foundry.</summary>
    public const int FirstCliffFloor = 14;

    /// <summary>
    /// The pieces that fall away one by one when a floor is bought, each with the centre that it covers on the heap,
    /// in the heap's units.
    /// </summary>
    public static IReadOnlyList<(string Picture, float X, float Y)> Chunks { get; } =
    [
        ("lair/rubble/beam", 520, 250),
        ("lair/rubble/rock", 170, 300),
        ("lair/rubble/gear", 210, 210),
        ("lair/rubble/bricks", 780, 300),
        ("lair/rubble/stone", 420, 330),
        ("lair/rubble/pipe", 700, 170),
        ("lair/rubble/rock", 880, 240),
    ];

    /// <summary>The frame that a floor of that level wears, from the second level up; 160 square, sliced at 64.</summary>
    public static string? LevelFrame(int level) =>
        level is >= 2 and <= DuskspireRoomController.MaxLevel ? $"lair/frames/level-{level}" : null;

    /// <summary>A piece of what a room gathers as it rises, drawn at its own size.</summary>
    public static string Dressing(string piece) => $"lair/dressing/{piece}";

    public static string Scene(string roomId) => $"lair/rooms/{roomId}";

    public static string Title(string roomId) => $"lair/titles/{roomId}";

    public static string Icon(string roomId) => $"lair/icons/{roomId}";

    /// <summary>The wall behind the room on that floor.</summary>
    public static string Wall(int floor, bool mirrored = false) =>
        (floor >= FirstCliffFloor, mirrored) switch
        {
            (false, false) => BaseWall,
            (false, true) => BaseWallMirrored,
            (true, false) => CliffWall,
            (true, true) => CliffWallMirrored,
        };

    public static AssetReference<Sprite> Reference(string picture) =>
        new($"picture:{picture}", () => (Sprite)Pictures.Get(picture));
}
