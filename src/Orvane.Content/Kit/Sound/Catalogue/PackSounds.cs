using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>
/// The vault and its card packs: foil that crinkles, a wax seal that tears, cards dealt off the pile, pieces that
/// click into an item's picture, the vault's stone drawers, and the Dust that hisses out of a spare piece. Whatever
/// has a tune is in the marches' D minor.
/// </summary>
public static class PackSounds
{
    internal static readonly SoundShelf Shelf = new("packs");

    /// <summary>The pack shivers in Vorgath's claws, harder each time, and the cards knock about inside it.</summary>
    public static readonly Sound PackShakes = Shelf.Effect(-23, () =>
        Signal.Series(6, 0.075f, i =>
            (Crinkle(i % 2 == 0 ? 1900 : 2500, 0.065f + 0.005f * (i % 3)) + Knock(240 + 25 * (i % 3)) * 0.25f)
            * (0.45f + 0.11f * i)
        )
    );

    /// <summary>The wax seal cracks, the foil tears and bursts with a pop of air, and its scraps glitter as they fall.</summary>
    public static readonly Sound PackBursts = Shelf.Effect(-16, () =>
        Knock(380) * 0.6f
        + Crinkle((1500, 3600), 0.16f, 0.65f) * 1.6f
        + (Pop(0.1f) * 0.6f + Thud(110, 0.26f) * 0.6f + Whoosh((450, 2200), 0.32f, 0.15f) * 0.8f).After(0.14f)
        + Tinkle(2350, 8, 0.035f).After(0.18f) * 0.5f
    );

    /// <summary>The cards fan out of the open pack, one flick after another.</summary>
    public static readonly Sound CardsFly = Shelf.Effect(-22, () =>
        Signal.Series(5, 0.055f, i => Flick(1300 + 180 * i) * (1 - 0.1f * i)) + Whoosh((700, 1900), 0.3f, 0.3f) * 0.35f
    );

    /// <summary>A dealt card turns over and lands face up: a flick of its edge and a soft pat on the table.</summary>
    public static readonly Sound CardLands = Shelf.Effect(-27, () =>
        Flick(1500) * 0.7f + Slap(0.045f).After(0.035f) * 0.45f
    );

    /// <summary>One card turns over to show its item, and its foil catches the light.</summary>
    public static readonly Sound CardShown = Shelf.Effect(-21, () =>
        Whoosh((600, 2000), 0.11f, 0.6f) + Flick(1800).After(0.09f) + Tinkle(2900, 3, 0.03f).After(0.11f) * 0.35f
    );

    /// <summary>The pieces the pack gave click into the item's picture one by one, and its bar climbs the scale.</summary>
    public static readonly Sound ShardsFill = Shelf.Jingle(-25, () =>
        (Marimba.Play(0.08f, "D6 E6 F6 G6 A6") * 0.45f + Glass.Play(0.08f, "D5 E5 F5 G5 A5:3") * 0.5f).InRoom(0.2f)
    );

    /// <summary>The item still lacks pieces: its padlock rattles and holds, and the marimba shrugs.</summary>
    public static readonly Sound StillLocked = Shelf.Jingle(-22, () =>
        Ratchet(640, 3, 0.03f) * 0.8f + Thud(130, 0.1f).After(0.06f) * 0.6f + Marimba.Play(0.11f, ".:2 A4 F4:2") * 0.8f
    );

    /// <summary>A "new" banner slaps on the card, and the glockenspiel hails it.</summary>
    public static readonly Sound NewItem = Shelf.Jingle(-20, () =>
        (Slap(0.09f) + Glockenspiel.Play(0.06f, ". A5 D6:3") * 0.6f + Glass.Play(0.06f, ".:2 F6") * 0.2f).InRoom(0.2f)
    );

    /// <summary>Spare pieces hiss away into Dust, and the Dust rises to the counter with a shimmer.</summary>
    public static readonly Sound DustGained = Shelf.Jingle(-22, () =>
        Hiss((1300, 3000), 0.5f) * 0.7f
        + Glass.Play(0.07f, ".:2 D6 F6 A6:3") * 0.35f
        + Tinkle(2600, 5, 0.05f).After(0.2f) * 0.3f
    );

    /// <summary>A room has what it needs: the brass calls the villain home, and the timpani lands on its last chord.</summary>
    public static readonly Sound RoomReady = Shelf.Jingle(-17, () =>
        (
            Brass.Play(0.09f, "A3+D4 . A3+D4 D4+F4+A4:2 . A3+F4+A4+D5:5") * 0.45f
            + Timpani.After(0.54f) * 0.7f
            + Bell.Play(0.09f, ".:6 D6") * 0.3f
        ).InRoom()
    );

    /// <summary>The vault's stone drawer slides across to the other tab and stops against its brass catch.</summary>
    public static readonly Sound VaultTab = Shelf.Effect(-26, () =>
        (Noise(0.13f) * 0.6f + Crackle(0.13f, 500)).BandPass((500, 900), 1.5f).Swelling(0.4f).At(-14)
        + Knock(520).After(0.1f) * 0.6f
        + Knock(1300).After(0.11f) * 0.2f
    );

    /// <summary>The catch lets go, and the item is lifted out of its slot.</summary>
    public static readonly Sound ItemRemoved = Shelf.Effect(-23, () =>
        Ratchet(1250, 2, 0.03f) + Whoosh((550, 1500), 0.16f, 0.6f).After(0.05f) * 0.8f + Thud(180, 0.08f) * 0.3f
    );

    /// <summary>The cogs are wound, a hammer rings on the anvil, and the glockenspiel climbs a step.</summary>
    public static readonly Sound ItemUpgraded = Shelf.Jingle(-18, () =>
        (
            Ratchet(900, 3, 0.05f) * 0.6f
            + Clang(Notation.Hertz("D5"), 0.3f).After(0.16f) * 0.6f
            + Brass.Play(0.08f, ".:2 D4+F4+A4:5") * 0.25f
            + Glockenspiel.Play(0.08f, ".:2 A5 D6 F6:3") * 0.45f
        ).InRoom()
    );

    /// <summary>The Dust is poured out, and the pack drops on the counter.</summary>
    public static readonly Sound PackBought = Shelf.Effect(-20, () =>
        Hiss((3000, 1600), 0.2f) * 0.6f + Thud(140, 0.14f).After(0.14f) + Slap(0.07f).After(0.15f) * 0.5f
    );

    /// <summary>A dud of a buzz, and the last puff of an empty phial.</summary>
    public static readonly Sound NotEnoughDust = Shelf.Effect(-21, () =>
        Buzzer(Notation.Hertz("D3"), 0.14f).LowPass(1100) * 0.8f
        + Knock(1150).After(0.02f) * 0.4f
        + Hiss((2200, 1400), 0.18f).Fluttering(12, 0.6f).After(0.15f) * 1.4f
    );

    /// <summary>Foil crumpled in a claw: many small crackles through a broad band.</summary>
    static Signal Crinkle(Contour centre, float seconds, float peak = 0.3f) =>
        (Crackle(seconds, 4000) * 0.4f + Noise(seconds) * 0.5f)
            .LowPass(5000)
            .BandPass(centre, 1.2f)
            .Swelling(peak)
            .At(-17);

    /// <summary>Air let out all at once.</summary>
    static Signal Pop(float seconds) => Noise(seconds).LowPass((2000, 600)).Struck(0.01f).At(-15);

    /// <summary>A card's edge flicked off the pile.</summary>
    static Signal Flick(float hertz) =>
        Noise(0.05f).BandPass((hertz, hertz * 1.4f), 2).Struck(0.004f).At(-17) + Knock(hertz * 0.6f) * 0.25f;

    /// <summary>Paper slapped down flat.</summary>
    static Signal Slap(float seconds) =>
        Noise(seconds).BandPass(1700, 1).Struck(0.002f).At(-16) + Thud(160, seconds) * 0.6f;

    /// <summary>Dust's hiss: soft, and never as sharp as a kettle's.</summary>
    static Signal Hiss(Contour centre, float seconds) =>
        (Noise(seconds) * 0.5f + Crackle(seconds, 700)).LowPass(5500).BandPass(centre, 1.3f).Swelling(0.25f).At(-17);
}
