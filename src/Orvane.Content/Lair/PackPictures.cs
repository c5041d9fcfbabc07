using Orvane.Data;

namespace Orvane.Content.Lair;

/// <summary>
/// The card packs' and the vault's pictures. A pack's picture is 520 × 640, a card 300 × 420, a tab 360 × 120, the
/// "new" ribbon 320 × 96 and a vault tile 256 square. The tabs, the drawer and the store's panel stretch about their
/// corners; the stall fills the screen.
/// </summary>
public static class PackPictures
{
    /// <summary>The pack as the Dust store and its confirmation show it.</summary>
    public static string Pack(CardPackTypes size) => $"lair/packs/{size.ToString().ToLowerInvariant()}";

    /// <summary>
    /// The face that the 3D pack's material wears, one per size: 512 × 640, and below it 32 rows of plain white that
    /// the trim standing off the face is printed from.
    /// </summary>
    public static string Wrapper(CardPackTypes size) => $"lair/packs/wrapper-{size.ToString().ToLowerInvariant()}";

    /// <summary>
    /// The back of a card before it turns, and its face: a rim in light greys that the item's rarity colours, and over
    /// it the lit window, in its upper part, where the item's picture goes, and the dark plate at its foot for the count.
    /// </summary>
    public const string CardBack = "lair/packs/card-back";
    public const string CardFrame = "lair/packs/card-frame";
    public const string CardWindow = "lair/packs/card-window";

    /// <summary>The light that bursts from an opened pack, 1000 square, drawn additively.</summary>
    public const string Burst = "lair/packs/burst";

    /// <summary>The ribbon across a card of an item the player did not have; its word is written over its middle.</summary>
    public const string NewBanner = "lair/packs/new-banner";

    /// <summary>A tile of the vault for an item not yet found: its outline and a lock.</summary>
    public const string LockedTile = "lair/vault/locked";

    /// <summary>The vault's two tabs, drawn behind their words, and its drawer behind the tiles.</summary>
    public const string Tab = "lair/vault/tab";
    public const string TabSelected = "lair/vault/tab-selected";
    public const string Drawer = "lair/vault/drawer";

    /// <summary>The Dust store's stall behind its three panels, and one panel's frame.</summary>
    public const string Stall = "lair/dust-store/stall";
    public const string PanelFrame = "lair/dust-store/panel";

    /// <summary>
    /// The stall's bare wall, between its posts, under the awning's scallops and over the tallest of the jars on its
    /// counter, in the picture's units from its top left: what stands on the stall keeps within it, and none of it seems
    /// to sink behind the counter.
    /// </summary>
    public static readonly Rect StallOpening = new(48, 250, 1032 - 48, 1592 - 250);

    public static readonly Vector2 StallSize = new(1080, 1920);
}
