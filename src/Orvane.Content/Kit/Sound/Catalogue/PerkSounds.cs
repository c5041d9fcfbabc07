/*
 * Gives each perk three sounds made from one tune and one noise, and holds the sounds that perks
 * share. Perk builds a table entry: the tune with the noise behind it when picked, the noise alone
 * when used, and the tune reversed when it ends. The table is filled as the class is initialised,
 * after Shelf, and Of reads it. The hums and other loops are static fields whose lengths are
 * chosen to hold whole cycles.
 */
using Orvane.Data;
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Contour;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>A perk's own noise, and its own tune: forwards when it is picked, and backwards and slower as it ends.</summary>
public sealed record PerkSounds(Sound Picked, Sound Used, Sound Ending)
{
    internal static readonly SoundShelf Shelf = new("perks");

    public static readonly Sound ChoiceOpens = Shelf.Jingle(-17, () =>
        (Whoosh((3000, 300), 0.5f, 0.15f) + Timpani * 0.6f + Banjo.Play(0.07f, ".:2 D4 F4 G#4 A4 D5:4")).InRoom()
    );
    public static readonly Sound CardAppears = Shelf.Effect(-23, () =>
        Whoosh((600, 2400), 0.14f) + Knock(520).After(0.11f)
    );
    public static readonly Sound ChoiceMade = Shelf.Effect(-20, () =>
        Thud(130, 0.16f) + Whoosh((400, 3000), 0.35f, 0.6f)
    );
    public static readonly Sound Pickup = Shelf.Jingle(-18, () =>
        Blip((400, 1200), 0.1f) + Glass.Play(0.05f, ". A5 D6 F6") * 0.6f
    );
    public static readonly Sound Booster = Shelf.Effect(-18, () =>
        Blip((250, 900), 0.08f) + Saw((150, 900), 0.4f).LowPass((500, 4000), 3).Swelling(0.7f) * 0.3f
    );

    /// <summary>
    /// In 1.5 seconds the 110 hertz tone makes 165 whole waves and the filter six whole wobbles, so
    /// both end where they began. The tone is made half a second longer than the loop for Blended
    /// to use.
    /// </summary>
    public static readonly Sound MagnetHum = Shelf.Loop(-32, () =>
        Pulse(110, 2, 0.3f).LowPass(Wobble(600, 4, 0.4f), 3).Blended(1.5f)
    );
    /// <summary>
    /// The second tone is 2 hertz above the octave of the first, which gives a slow beating of two
    /// pulses a second. One second holds whole cycles of both tones, of the beating and of the 12
    /// hertz wobble.
    /// </summary>
    public static readonly Sound BeamHum = Shelf.Loop(-27, () =>
        (Saw(220, 1.5f) + Saw(442, 1.5f)).BandPass(Wobble(1500, 12, 0.2f)).Blended(1)
    );
    /// <summary>
    /// Four beats of 0.36 seconds make 1.44, so the flapping stays even across the seam.
    /// </summary>
    public static readonly Sound Wings = Shelf.Loop(-25, () => Wingbeats(4, 0.36f).Wrapped(1.44f));
    /// <summary>
    /// Two knocks, at 640 and 470 hertz, are 0.6 seconds apart, and the loop is twice that, so the
    /// tick and tock stay even. The room's tail comes before Wrapped, so that it is part of what
    /// gets wrapped.
    /// </summary>
    public static readonly Sound SlowClock = Shelf.Loop(-26, () =>
        Signal.Series(2, 0.6f, i => Knock(640 - 170 * i)).InRoom(0.5f).Wrapped(1.2f)
    );

    /// <summary>
    /// A new perk needs an entry here before Of can serve it, and a second entry for the same kind
    /// makes the constructor throw. An instrument is anything that turns hertz and seconds into a
    /// signal, which is why Doppelganger can pass a lambda that adds an echo to the fife.
    /// </summary>
    static readonly Dictionary<PerkTypes, PerkSounds> ByKind = new([
        Perk(PerkTypes.Health, Strings, "F4 A4 C5", () =>
            Thud(85, 0.18f) + Thud(105, 0.22f).After(0.17f) + Glass(698, 0.1f) * 0.2f
        ),
        Perk(PerkTypes.JumpStack, Twang, "D3 D4 A3 A4", () => Boing((170, 620), 0.4f)),
        Perk(PerkTypes.Shield, Glass, "D5 A5 D6", () => Clang(880, 0.6f) + Tinkle(2400, 6) * 0.7f),
        Perk(
            PerkTypes.CoinMagnet,
            Buzzer,
            "A4 Bb4 A4 D5",
            () => Pulse((220, 660), 0.16f, 0.3f).LowPass((500, 2600), 4).Swelling(0.7f),
            -27
        ),
        Perk(
            PerkTypes.CoinMultiplier,
            Glockenspiel,
            "D6 D6 A6 A6",
            () => Signal.Series(3, 0.045f, i => Blip((500 + 250 * i, 1100 + 400 * i), 0.07f)),
            -27
        ),
        Perk(PerkTypes.ObstacleDestroyer, Tuba, "D3 F3 G#3 A3", () => Boom(0.8f) + Debris(1000, 0.7f) * 1.5f, -14),
        Perk(PerkTypes.DestroyingLaser, Theremin, "D5 D6", () =>
            Saw((2600, 500, 180), 0.35f).LowPass((6000, 900), 3).Struck() + Sizzle(0.35f).Struck()
        ),
        Perk(PerkTypes.Lifesaver, Banjo, "A3 D4 E4 F4 A4", () =>
            Signal.Series(8, 0.04f, i => Clang(1300 + 110 * i, 0.08f)) + Twang(147, 0.3f).After(0.32f)
        ),
        Perk(PerkTypes.WallRun, Marimba, "D5 E5 F5 G5 G#5 A5", () =>
            Signal.Series(6, 0.06f, i => Blip((700 + 60 * i, 260), 0.05f))
        ),
        Perk(PerkTypes.FastFallAoE, Bell, "A3 D3", () => Clang(520, 0.9f) * 1.5f + Thud(65, 0.45f), -14),
        Perk(PerkTypes.HazardWalk, Fife, "A5 G#5 A5 E6", () =>
            Whoosh((250, 1100, 400), 0.5f, 0.2f) + Sizzle(0.5f).Struck(0.05f)
        ),
        Perk(PerkTypes.RampDeployment, Bassoon, "F3 G3 A3 C4", () =>
            Signal.Series(4, 0.07f, i => Knock(260 + 70 * i)) + Thud(110, 0.18f).After(0.28f)
        ),
        Perk(PerkTypes.FlyOver, Brass, "D4 G4 C5 F5", () =>
            Vowel('e', (620, 900, 520), 0.3f) + Wingbeats(3, 0.2f).After(0.15f)
        ),
        Perk(PerkTypes.Slowmotion, Bell, "F5 D5 A4 A5", () =>
            Saw((440, 130, 55), 0.9f).LowPass((2400, 200), 2).Swelling(0.15f) * 0.4f
            + Signal.Series(3, 0.3f, i => Knock(900 - 200 * i))
        ),
        Perk(
            PerkTypes.Doppelganger,
            (hertz, seconds) => Fife(hertz, seconds).Echoing(0.17f, 0.5f),
            "D5 F5",
            () => (Noise(0.07f).BandPass(2800, 1).Struck() + Blip((500, 900), 0.09f) * 0.5f).Echoing(0.11f, 0.6f)
        ),
    ]);

    /// <summary>
    /// Throws KeyNotFoundException for a kind that has no entry in the table.
    /// </summary>
    public static PerkSounds Of(PerkTypes kind) => ByKind[kind];

    /// <summary>
    /// The noise function serves two sounds: quietly, 0.3 seconds into the picked tune, and alone
    /// as the used sound. The decibels argument sets the level of the used sound alone. The kind
    /// starts each name, as in "ShieldPicked".
    /// </summary>
    static KeyValuePair<PerkTypes, PerkSounds> Perk(
        PerkTypes kind,
        Instrument instrument,
        string tune,
        Func<Signal> noise,
        float decibels = -18
    )
    {
        // Turns "F4 A4 C5" into "C5 A4 F4". A length is then added to the end of either string,
        // giving "C5:3" and "F4:2", so write tunes as plain notes with single spaces: a last or
        // first note with its own length would get two.
        var backwards = string.Join(' ', Enumerable.Reverse(tune.Split(' ')));
        return new(
            kind,
            new PerkSounds(
                Shelf.Jingle(
                    -16,
                    () => (instrument.Play(0.09f, $"{tune}:3").At(-16) + noise().At(-21).After(0.3f)).InRoom(),
                    $"{kind}Picked"
                ),
                Shelf.Effect(decibels, noise, $"{kind}Used"),
                Shelf.Jingle(-22, () => instrument.Play(0.12f, $"{backwards}:2").LowPass((4000, 900)), $"{kind}Ending")
            )
        );
    }
}
