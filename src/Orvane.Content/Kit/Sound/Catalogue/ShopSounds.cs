using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;

namespace Orvane.Content.Kit;

/// <summary>The shop: a bell over its door, the till, and the chime of something given for nothing.</summary>
public static class ShopSounds
{
    internal static readonly SoundShelf Shelf = new("shop");

    /// <summary>The bell on the shop's door swings as it opens.</summary>
    public static readonly Sound Opens = Shelf.Jingle(-22, () =>
        (Glockenspiel.Play(0.06f, "A5 D6 A5:2") * 0.5f + Tinkle(2600, 3, 0.04f).After(0.05f) * 0.3f).InRoom()
    );

    /// <summary>Coins into the till, and its drawer rings shut.</summary>
    public static readonly Sound Bought = Shelf.Effect(-19, () =>
        Tinkle(2200, 8, 0.03f) * 1.5f
        + (Clang(Notation.Hertz("D6"), 0.3f) * 0.45f + Thud(130, 0.14f) * 0.7f).After(0.26f)
    );

    /// <summary>A gift or an advertisement's reward is handed over.</summary>
    public static readonly Sound Claimed = Shelf.Jingle(-18, () =>
        (Glockenspiel.Play(0.07f, "D5 F5 A5 D6:3") * 0.6f + Tinkle(1900, 6, 0.05f).After(0.2f) * 0.5f).InRoom()
    );
}
