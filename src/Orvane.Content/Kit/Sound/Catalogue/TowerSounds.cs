using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>
/// The lair's clockwork tower: stone that shifts and tumbles, cogs that catch, coins that are counted out, and the
/// brass of the menu's march for whatever it grants.
/// </summary>
public static class TowerSounds
{
    internal static readonly SoundShelf Shelf = new("lair");

    /// <summary>Where each chunk of a floor's rubble lands after the heap gives way, and how far below it has fallen.</summary>
    static readonly (float Seconds, float Hertz, float Share)[] Chunks =
    [
        (0.16f, 300, 1),
        (0.27f, 380, 0.8f),
        (0.34f, 250, 0.9f),
        (0.49f, 420, 0.6f),
        (0.58f, 220, 0.7f),
        (0.74f, 330, 0.45f),
        (0.93f, 270, 0.35f),
        (1.12f, 360, 0.22f),
    ];

    public static readonly Sound PieceFlies = Shelf.Effect(-25, () =>
        Whoosh((900, 2600), 0.14f) + Blip((620, 1100), 0.08f).After(0.04f) * 0.4f
    );
    public static readonly Sound PieceLands = Shelf.Effect(-23, () =>
        Knock(760) + Tinkle(2300, 4, 0.03f).After(0.02f) * 0.7f
    );
    public static readonly Sound ItemCompleted = Shelf.Jingle(-18, () =>
        (Glockenspiel.Play(0.07f, "D5 F5 A5 D6:4") + Marimba.Play(0.07f, ".:3 D4+A4:3") * 0.4f).InRoom()
    );

    /// <summary>An item drops into its slot and a catch holds it there.</summary>
    public static readonly Sound ItemPlaced = Shelf.Effect(-22, () =>
        Thud(150, 0.12f) + Knock(430) * 0.8f + Ratchet(1150, 2, 0.035f).After(0.06f) * 0.5f
    );

    /// <summary>A counter's wheels turning over for as long as the collector score counts up.</summary>
    public static readonly Sound ScoreCounts = Shelf.Effect(-28, () =>
        Signal.Series(16, 0.0625f, i => Knock(820 + 22 * i) * (i % 4 == 0 ? 1 : 0.6f))
        + Signal.Series(4, 0.25f, i => Ring(1760 + 110 * i, 0.1f, 2.3f) * 0.3f)
    );

    public static readonly Sound CollectorLevelPassed = Shelf.Jingle(-17, () =>
        (Brass.Play(0.07f, "A4 D5 F5 A5:4") * 0.5f + Bell.Play(0.07f, ".:3 D6") * 0.5f + Tinkle(2350, 6, 0.04f))
            .After(0.01f)
            .InRoom()
    );

    /// <summary>A villain's room is the player's: a roll on the snare, and the march's brass on the crash of the cymbal.</summary>
    public static readonly Sound RoomUnlocked = Shelf.Jingle(-14, () =>
        (
            Signal.Series(7, 0.045f, i => Snare * (0.12f + 0.03f * i))
            + (Timpani + Cymbal * 0.35f).After(0.32f)
            + Brass.Play(0.09f, ".:3 D4+A4 . D4+A4 F4+A4+D5:3 E4+A4+C#5 F4+A4+D5:6") * 0.4f
            + Glockenspiel.Play(0.09f, ".:7 A5 D6:6") * 0.3f
        ).InRoom()
    );

    /// <summary>The heap gives way with a crack, and its chunks tumble down one after another.</summary>
    public static readonly Sound RubbleFalls = Shelf.Effect(-16, () =>
        Knock(190) * 1.2f
        + Debris(2400, 0.2f) * 0.7f
        + Thud(70, 0.5f).After(0.05f)
        + Signal.Mix(
            Chunks.Select(chunk =>
                ((Knock(chunk.Hertz) + Thud(chunk.Hertz / 3, 0.16f) * 0.7f) * chunk.Share).After(chunk.Seconds)
            )
        )
        + Debris(900, 1.1f).After(0.12f) * 0.6f
    );

    /// <summary>The dust settles and the room is lit for its owner.</summary>
    public static readonly Sound RoomShows = Shelf.Effect(-21, () =>
        Whoosh((350, 1500), 0.32f, 0.6f) + Thud(105, 0.2f).After(0.24f) + Tinkle(1760, 5, 0.05f).After(0.26f) * 0.6f
    );

    /// <summary>A room is bought: coins are counted out into the till, and the till shuts on them.</summary>
    public static readonly Sound Paid = Shelf.Effect(-19, () =>
        Tinkle(2100, 9, 0.032f) * 2 + (Knock(540) + Thud(120, 0.16f) * 0.8f).After(0.3f) * 0.6f
    );

    /// <summary>The tower's works are cranked to raise a floor: a ratchet wound hard, and the big cogs catching.</summary>
    public static readonly Sound WorksWound = Shelf.Effect(-22, () =>
        Ratchet(520, 6, 0.05f) + (Clang(Notation.Hertz("A3"), 0.25f) * 0.4f + Thud(90, 0.2f)).After(0.3f)
    );

    /// <summary>The button for the next floor is wound out on its spring.</summary>
    public static readonly Sound NextFloorShown = Shelf.Effect(-23, () =>
        Ratchet(700, 4, 0.04f) + Boing((220, 440), 0.2f).After(0.15f) * 0.5f
    );

    /// <summary>A hammer on the anvil, struck once.</summary>
    public static readonly Sound LevelUpStruck = Shelf.Effect(-20, () =>
        Clang(Notation.Hertz("D5"), 0.3f) * 0.6f + Thud(130, 0.12f) * 0.7f
    );

    /// <summary>A room's new level: a roll on the snare, the march's brass climbing to it, and the cymbal on the top.</summary>
    public static readonly Sound LevelUp = Shelf.Jingle(-15, () =>
        (
            Signal.Series(5, 0.05f, i => Snare * (0.1f + 0.04f * i))
            + (Timpani * 0.8f + Cymbal * 0.35f).After(0.28f)
            + Brass.Play(0.08f, ".:3 D4 F4 A4 D4+F4+A4+D5:6") * 0.45f
            + Glockenspiel.Play(0.08f, ".:6 A5 D6:5") * 0.3f
            + Tinkle(2350, 6, 0.04f).After(0.3f) * 0.5f
        ).InRoom()
    );

    /// <summary>A curtain drawn, and a catch that holds it open.</summary>
    public static readonly Sound PopupOpens = Shelf.Effect(-25, () =>
        Whoosh((300, 1400), 0.22f, 0.6f) + Ratchet(1250, 2, 0.045f).After(0.14f) * 0.45f
    );

    /// <summary>
    /// A hero's room is the player's: a shorter roll, and the hero steps out in the smug major key that the heroes
    /// have.
    /// </summary>
    public static readonly Sound HeroIntro = Shelf.Jingle(-15, () =>
        (
            Signal.Series(4, 0.05f, i => Snare * (0.12f + 0.04f * i))
            + (Timpani * 0.8f + Cymbal * 0.3f).After(0.2f)
            + Brass.Play(0.08f, ".:2 C4+F4 C5 F5 A5:2 F4+A4+C5+F5:6") * 0.4f
            + Glockenspiel.Play(0.08f, ".:6 C6 F6:5") * 0.3f
        ).InRoom()
    );

    /// <summary>The seal is pressed on the bargain.</summary>
    public static readonly Sound PurchaseConfirmed = Shelf.Effect(-21, () =>
        Thud(140, 0.14f) + Knock(700) * 0.8f + Blip((500, 900), 0.07f).After(0.03f) * 0.4f
    );

    public static readonly Sound PurchaseCancelled = Shelf.Effect(-25, () =>
        Whoosh((1300, 500), 0.14f) + Blip((640, 380), 0.1f) * 0.5f
    );

    /// <summary>A dud of a buzz, twice, and the rattle of an empty purse.</summary>
    public static readonly Sound NotEnoughCoins = Shelf.Effect(-21, () =>
        Signal.Series(2, 0.14f, _ => Buzzer(Notation.Hertz("D3"), 0.11f).LowPass(1100) + Knock(260) * 0.5f)
        + Tinkle(1500, 2, 0.05f).After(0.3f) * 0.5f
    );
}
