/*
 * Holds two kinds of sound: static ones that belong to no single hero, and a table that gives each
 * hero id its own reveal, warning and strike. Hero builds a table entry from an instrument, a
 * written call and two functions, and Announce puts the drum roll and chord around the call.
 * Callers fetch a hero's three sounds through Of. The table is filled while the class is
 * initialised, so Shelf has to be declared above it.
 */
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Contour;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>A hero's call, in a smug major key, and the two halves of the hero's trick.</summary>
public sealed record HeroSounds(Sound Reveal, Sound Warning, Sound Strike)
{
    internal static readonly SoundShelf Shelf = new("heroes");

    /// <summary>
    /// The string has six letters, so i + take must stay within 0 to 5, which four syllables and
    /// takes 0 to 2 just fill. A fourth take or a fifth syllable needs a longer string. Take 1, for
    /// example, says e, o, i, u, starting at 335, 380, 290 and 335 hertz, and each syllable glides
    /// to 300.
    /// </summary>
    public static readonly Sound Taunt = Shelf.Voice(
        -23,
        take => Signal.Series(4, 0.1f, i => Vowel("aeoiua"[i + take], (290 + 45 * ((i + take) % 3), 300), 0.09f)),
        takes: 3
    );
    /// <summary>
    /// Four notes sink by semitones, and the last is held for three steps, so the tune lasts 6 ×
    /// 0.16 = 0.96 seconds.
    /// </summary>
    public static readonly Sound Defeated = Shelf.Jingle(-17, () =>
        Brass.Play(0.16f, "A4 G#4 G4 F#4:3").LowPass(Wobble(1200, 6, 0.5f), 2)
    );
    public static readonly Sound AxeSpin = Shelf.Effect(-19, () => Whoosh((700, 1400, 800), 0.8f).Fluttering(13));
    public static readonly Sound IceChip = Shelf.Effect(-20, () => Knock(1300) + Tinkle(2600, 3, 0.02f));
    public static readonly Sound Dust = Shelf.Effect(-20, () =>
        Whoosh((5000, 1500), 0.8f, 0.1f) + Tinkle(3000, 10, 0.06f) * 0.5f
    );
    /// <summary>
    /// Three hoofbeats fall at 0, 0.09 and 0.18 seconds, and the rest of the 0.395 seconds is the
    /// gap before the next stride. The length therefore sets the pace of the gallop.
    /// </summary>
    public static readonly Sound Gallop = Shelf.Loop(-27, () =>
        Signal.Series(3, 0.09f, i => Knock(300 + 50 * i) + Thud(110, 0.07f)).Wrapped(0.395f)
    );
    /// <summary>
    /// Lasts 0.79 seconds, exactly two turns of Gallop's 0.395, so the two keep step when they loop
    /// together. Change both lengths or neither.
    /// </summary>
    public static readonly Sound CartRoll = Shelf.Loop(-26, () =>
        Noise(1).LowPass(320).Blended(0.79f) * 2 + Signal.Series(2, 0.11f, _ => Clang(340, 0.1f) * 0.5f)
    );

    /// <summary>
    /// Each call adds up to twelve steps, 1.32 seconds at Hero's 0.11 a step, which matches the 1.3
    /// second chord that Announce holds under it. That chord is F major, and each call ends on
    /// notes of it; a new call should do the same. A repeated id makes the dictionary's constructor
    /// throw, and then the whole class fails to initialise.
    /// </summary>
    static readonly Dictionary<string, HeroSounds> ById = new([
        Hero(
            "brannoc",
            Brass,
            "F4:2 C5:2 A4 C5 F5:6",
            warning: () =>
                Bell(587, 0.1f) * 0.6f
                + Saw((200, 800), 0.8f).BandPass((500, 2600), 3).Fluttering(14, 0.5f).Swelling(0.85f),
            strike: () => Boom(0.6f) + Fm((1400, 300), 0.5f, 2, 3).Struck() * 0.6f
        ),
        Hero(
            "gorrum",
            Tuba,
            "F3:2 C3 F3 A3:2 F3 C3+F3:5",
            warning: () =>
                Signal.Series(2, 0.2f, i => Vowel('o', (80, 110, 70), 0.17f + 0.25f * i).Fluttering(26, 0.7f)),
            strike: () =>
                Whoosh((2400, 600), 0.14f) + (Knock(210) * 1.5f + Thud(90, 0.25f) + Debris(1200, 0.3f)).After(0.1f)
        ),
        Hero(
            "pibbit",
            Glockenspiel,
            "F6 C6 A5 C6 F6 G6 A6:6",
            warning: () => Glass.Play(0.07f, "E6 F6 E6 F6 E6 A6") * 0.3f + Whoosh((2000, 5000), 0.6f, 0.7f),
            strike: () => Debris(3200, 0.4f) * 2 + Clang(1500, 0.4f) + Thud(140, 0.15f)
        ),
        Hero(
            "kessrin",
            Brass,
            "C5 C5 C5 F5:2 C5 F5 A5:5",
            warning: () => Brass.Play(0.07f, "C5 . C5 F5:3"),
            strike: () => Whoosh((900, 4500), 0.12f, 0.85f) + (Snare + Thud(120, 0.15f)).After(0.11f)
        ),
        Hero(
            "ferrond",
            Bassoon,
            "F3 . F3 F3 A3:2 F3 C4:5",
            warning: () => Ratchet(520, 6, 0.055f) + Clang(760, 0.2f).After(0.36f),
            strike: () => Boom(0.3f) + Snare * 0.7f
        ),
        Hero(
            "caelin",
            Banjo,
            "F4 A4 C5 D5 C5 A4 F4+A4+C5+F5:6",
            warning: () => Fife.Play(0.1f, "A5+C6:2 . A5+C6:4") + Whoosh(4000, 0.7f),
            strike: () => Clang(260, 0.4f) + Thud(95, 0.2f) + Ratchet(400, 4, 0.07f).After(0.1f)
        ),
        Hero(
            "tallox",
            Theremin,
            "C5:2 F5:2 E5 G5 F5:6",
            warning: () => Signal.Series(4, 0.13f, i => Buzzer(880 + 110 * i, 0.06f)),
            strike: () => Blip((900, 150), 0.07f) + Boom(0.7f).After(0.03f) + Boing((300, 110), 0.5f) * 0.3f
        ),
        Hero(
            "wyrena",
            Glass,
            "F5 A5 B5 C6 E6 B5 C6:6",
            warning: () => Glass.Play(0.05f, "F5 G5 A5 B5 C#6 D#6").Fluttering(17, 0.7f),
            strike: () => Fm((400, 2000, 500), 0.45f, 1.5f, 2.5f).Swelling(0.3f).Echoing(0.09f, 0.4f)
        ),
    ]);

    /// <summary>
    /// The id must match a key exactly, case included; an unknown one throws KeyNotFoundException.
    /// </summary>
    public static HeroSounds Of(string heroId) => ById[heroId];

    /// <summary>
    /// Sends just the call through Announce, while warning and strike go to the shelf as they are.
    /// The id starts all three names, as in "brannocReveal", which keeps the heroes' sounds apart
    /// on the one shelf.
    /// </summary>
    static KeyValuePair<string, HeroSounds> Hero(
        string id,
        Instrument instrument,
        string call,
        Func<Signal> warning,
        Func<Signal> strike
    ) =>
        new(
            id,
            new HeroSounds(
                Shelf.Jingle(-14, () => Announce(instrument.Play(0.11f, call)), $"{id}Reveal"),
                Shelf.Effect(-17, warning, $"{id}Warning"),
                Shelf.Effect(-15, strike, $"{id}Strike")
            )
        );

    /// <summary>A drum roll, and then the call over a cymbal and a held chord.</summary>
    static Signal Announce(Signal call) =>
        (
            Signal.Series(7, 0.045f, i => Snare * (0.1f + 0.04f * i))
            + (call.At(-14) + Cymbal.At(-25) + BassDrum * 0.6f + Strings.Play(1.3f, "F3+C4+A4").At(-24)).After(0.32f)
        ).InRoom(0.3f, 0.9f);
}
