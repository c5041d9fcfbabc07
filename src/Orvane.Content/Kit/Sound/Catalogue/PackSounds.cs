using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;

namespace Orvane.Content.Kit;

/// <summary>
/// The vault and its card packs: wax paper that crackles and tears, cards dealt off the pile, pieces that click into
/// an item's picture, and the Dust that hisses out of a spare one.
/// </summary>
public static class PackSounds
{
    internal static readonly SoundShelf Shelf = new("packs");

    /// <summary>The pack shivers in Vorgath's claws before it gives.</summary>
    public static readonly Sound PackShakes = Shelf.Effect(-24, () =>
        Signal.Series(6, 0.07f, i => Debris(3200 + 150 * i, 0.05f) * (0.5f + 0.08f * i))
    );

    /// <summary>The seal tears and the pack bursts open.</summary>
    public static readonly Sound PackBursts = Shelf.Effect(-16, () =>
        Debris(4200, 0.18f) + Thud(95, 0.25f) * 0.8f + Tinkle(2600, 6, 0.03f).After(0.08f) * 0.6f
    );

    /// <summary>The cards fan out of the open pack.</summary>
    public static readonly Sound CardsFly = Shelf.Effect(-22, () =>
        Signal.Series(5, 0.06f, i => Whoosh((1200 + 200 * i, 3000), 0.08f, 0.4f))
    );

    /// <summary>One card turns over to show its item.</summary>
    public static readonly Sound CardShown = Shelf.Effect(-21, () =>
        Whoosh((700, 2400), 0.12f, 0.5f) + Knock(880).After(0.1f) * 0.7f
    );

    /// <summary>The item's bar fills with the pieces the pack gave.</summary>
    public static readonly Sound ShardsFill = Shelf.Effect(-25, () =>
        Signal.Series(6, 0.09f, i => Blip((700 + 90 * i, 760 + 90 * i), 0.06f) * 0.7f)
    );

    /// <summary>The item still lacks pieces: a short shrug on the marimba.</summary>
    public static readonly Sound StillLocked = Shelf.Effect(-22, () => Marimba.Play(0.09f, "A4 F4").InRoom() * 0.7f);

    /// <summary>A "new" banner slaps on the card.</summary>
    public static readonly Sound NewItem = Shelf.Effect(-20, () =>
        Glockenspiel.Play(0.05f, "A5 D6") * 0.6f + Knock(640) * 0.5f
    );

    /// <summary>Spare pieces hiss away into Dust.</summary>
    public static readonly Sound DustGained = Shelf.Effect(-22, () =>
        Sizzle(0.4f) * 0.6f + Tinkle(3100, 7, 0.04f).After(0.1f) * 0.6f
    );

    /// <summary>A room has what it needs: a horn calls the villain home.</summary>
    public static readonly Sound RoomReady = Shelf.Jingle(-17, () =>
        Brass.Play(0.08f, "D4+A4 . F4+A4+D5:4").InRoom() * 0.5f
    );

    /// <summary>The vault's drawers slide from one tab to the other.</summary>
    public static readonly Sound VaultTab = Shelf.Effect(-26, () =>
        Whoosh((500, 1600), 0.12f, 0.4f) + Knock(520).After(0.08f) * 0.5f
    );

    /// <summary>An item is lifted out of its slot.</summary>
    public static readonly Sound ItemRemoved = Shelf.Effect(-23, () =>
        Ratchet(1100, 2, 0.035f) + Whoosh((1400, 500), 0.14f, 0.4f).After(0.05f)
    );

    /// <summary>An item is worked up a level.</summary>
    public static readonly Sound ItemUpgraded = Shelf.Jingle(-18, () =>
        (Clang(Notation.Hertz("A5"), 0.25f) * 0.5f + Glockenspiel.Play(0.06f, ".:2 D5 A5 D6:3") * 0.5f).InRoom()
    );

    /// <summary>Dust is paid for a pack.</summary>
    public static readonly Sound PackBought = Shelf.Effect(-20, () =>
        Sizzle(0.2f) * 0.5f + Thud(140, 0.14f).After(0.12f) + Knock(700).After(0.14f) * 0.6f
    );

    /// <summary>Too little Dust for the pack.</summary>
    public static readonly Sound NotEnoughDust = Shelf.Effect(-21, () =>
        Boing((300, 180), 0.22f) * 0.6f + Knock(240).After(0.05f) * 0.6f
    );
}
