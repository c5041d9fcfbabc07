using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Contour;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>What Vorgath says, does and suffers.</summary>
public static class VorgathSounds
{
    internal static readonly SoundShelf Shelf = new("vorgath");

    static readonly string[] Boasts = ["aoeaiao", "oaiueaa", "euaoaio", "aaoieua", "iaoaeou"];

    /// <summary>One line of the comic.</summary>
    public static readonly Sound Babble = Shelf.Voice(-19, Boast, Boasts.Length);

    /// <summary>Not a voice, whose few channels a quickly tapped comic keeps busy.</summary>
    public static readonly Sound Cackle = Shelf.Effect(-16, () => Laugh().InRoom(0.3f));
    public static readonly Sound Yelp = Shelf.Voice(-20, take => Vowel("aoe"[take], (300, 440, 170), 0.42f), takes: 3);

    public static readonly Sound CostumeChange = Shelf.Effect(-20, () =>
        Whoosh((2200, 400), 0.4f, 0.1f) + Thud(110, 0.2f) * 0.5f + Tinkle(1750, 5) * 0.6f
    );
    public static readonly Sound Step = Shelf.Effect(-33, () =>
        Thud(150, 0.06f) + Noise(0.04f).BandPass(1700).Struck()
    );
    public static readonly Sound LavaStep = Shelf.Effect(-29, () =>
        Sizzle(0.16f).Struck() * 2 + Blip((180, 420), 0.08f) * 0.5f
    );
    public static readonly Sound Jump = Shelf.Effect(-22, () =>
        Fm((230, 520, 640), 0.22f, 1, 1).Struck(0.01f) + Whoosh((700, 2000), 0.18f) * 0.5f
    );
    public static readonly Sound Land = Shelf.Effect(-23, () =>
        Thud(130, 0.14f) + Knock(310) * 0.4f + Clang(1500, 0.12f).After(0.04f) * 0.12f
    );
    public static readonly Sound Slide = Shelf.Effect(-24, () =>
        (Noise(0.55f) + Crackle(0.55f, 240)).BandPass((2000, 600), 1.1f).Held(0.03f, 0.42f)
    );
    public static readonly Sound Dive = Shelf.Effect(-22, () =>
        Whoosh((2600, 400), 0.2f) + Blip((900, 220), 0.2f) * 0.4f
    );
    public static readonly Sound SwerveLeft = Shelf.Effect(-25, () => Whoosh((700, 1500, 900), 0.15f));
    public static readonly Sound SwerveRight = Shelf.Effect(-25, () => Whoosh((850, 1850, 1100), 0.15f));
    public static readonly Sound Bump = Shelf.Effect(-18, () => Thud(120, 0.15f) + Boing((260, 170), 0.25f) * 0.6f);
    public static readonly Sound Hit = Shelf.Effect(-21, () => Thud(100, 0.2f) + Knock(330) + Debris(1400, 0.2f));
    public static readonly Sound Swipe = Shelf.Effect(-20, () => Whoosh((3000, 800), 0.12f) + Knock(260).After(0.08f));

    /// <summary>He hits the ground, and his crown bounces off without him.</summary>
    public static readonly Sound Crash = Shelf.Effect(-15, () =>
        Boom(0.45f) + Signal.Mix(Enumerable.Range(0, 6).Select(CrownBounce))
    );

    /// <summary>He comes down on something low: a flat smack, a clatter, and his crown rolling off.</summary>
    public static readonly Sound Sprawl = Shelf.Effect(-16, () =>
        Thud(85, 0.35f) + Knock(210) * 0.7f + Debris(900, 0.3f) + Signal.Mix(Enumerable.Range(1, 4).Select(CrownBounce))
    );

    /// <summary>A hero's blow rings out like struck steel, and he hits the ground after it.</summary>
    public static readonly Sound Felled = Shelf.Effect(-15, () =>
        Clang(430, 0.7f) * 1.4f + Boom(0.45f).After(0.06f) + Signal.Mix(Enumerable.Range(0, 4).Select(CrownBounce))
    );

    /// <summary>The flames catch him: a roar that flings him up, and a long sizzle as he sits in them.</summary>
    public static readonly Sound Burnt = Shelf.Effect(-16, () =>
        Whoosh((250, 1600, 500), 0.5f, 0.25f) * 1.6f
        + Boom(0.35f) * 0.8f
        + Sizzle(1.1f).Struck(0.03f).LowPass(3500) * 1.5f
    );

    /// <summary>Nothing to hit: a whistle down into the depths, and far below, a faint bump.</summary>
    public static readonly Sound Plunge = Shelf.Effect(-18, () =>
        Sine((1500, 250), 1.1f).Swelling(0.15f) * 0.25f
        + Whoosh((1600, 300), 1.1f, 0.2f)
        + Thud(80, 0.25f).After(1.2f) * 0.3f
    );

    public static readonly Sound Rise = Shelf.Effect(-20, () =>
        Whoosh((300, 2600), 0.7f, 0.6f) + Sine(Wobble((300, 1200), 9, 0.03f), 0.7f).Swelling() * 0.15f
    );
    public static readonly Sound Descend = Shelf.Effect(-23, () =>
        Whoosh((2200, 350), 0.7f) + Sine((1100, 380), 0.7f).Swelling(0.2f) * 0.12f
    );
    public static readonly Sound Flight = Shelf.Loop(-27, () =>
        Noise(2.4f).BandPass(Wobble(850, 1, 0.3f), 1.4f).Blended(2)
    );
    public static readonly Sound Scorch = Shelf.Effect(-21, () =>
        Sizzle(0.6f).Struck(0.02f) * 2 + Whoosh((300, 700), 0.3f)
    );
    public static readonly Sound Skating = Shelf.Loop(-29, () =>
        Noise(1.8f).BandPass(Wobble(3400, 2, 0.2f), 4).Fluttering(2, 0.6f).Blended(1.5f)
    );
    public static readonly Sound Freeze = Shelf.Effect(-18, () =>
        Tinkle(2200, 7).Reversed() + (Knock(900) + Debris(3500, 0.3f)).After(0.36f)
    );
    public static readonly Sound Thaw = Shelf.Effect(-17, () =>
        Debris(3000, 0.3f) + Tinkle(1800, 9, 0.025f) + Thud(160, 0.1f) * 0.5f
    );

    /// <summary>The crown catches the light.</summary>
    public static readonly Sound Glint = Shelf.Effect(-33, () =>
        Sine((2500, 3300), 0.45f).Swelling(0.3f) * 0.3f + Tinkle(2500, 3, 0.06f) * 0.5f
    );

    /// <summary>One stroke of a file across a claw.</summary>
    public static readonly Sound Rasp = Shelf.Effect(-35, () =>
        Noise(0.11f).BandPass((3200, 4400), 2.5f).Held(0.02f, 0.07f)
    );

    /// <summary>The crown slides down over his eyes.</summary>
    public static readonly Sound CrownSlip = Shelf.Effect(-31, () =>
        Whoosh((1300, 500), 0.14f) * 0.5f + Clang(880, 0.2f).After(0.1f) * 0.5f
    );

    /// <summary>And is pushed back up as if nothing had happened.</summary>
    public static readonly Sound CrownPush = Shelf.Effect(-32, () => Knock(700) * 0.5f + Tinkle(1900, 2) * 0.6f);

    public static readonly Sound Vanish = Shelf.Effect(-21, () =>
        Fm((300, 1800), 0.3f, 1.5f, 2).Fluttering(28, 0.6f).Swelling(0.7f)
    );

    /// <summary>Syllables in a lopsided rhythm, the last one drawn out.</summary>
    static Signal Boast(int take) => Signal.Series(Boasts[take].Length, 0.115f, i =>
        {
            var hertz = 175 + 26 * ((i * (take + 2) + take) % 5);
            var (bend, seconds) = i + 1 < Boasts[take].Length ? (0.92f, 0.1f) : (take % 2 == 0 ? 0.7f : 1.3f, 0.22f);
            return Vowel(Boasts[take][i], (hertz, hertz * 1.1f, hertz * bend), seconds).After(i % 2 * 0.015f);
        });

    static Signal Laugh() =>
        Vowel('u', (170, 300), 0.24f)
        + Signal
            .Series(6, 0.135f, i => Vowel('a', (370 - 24 * i, 300 - 22 * i), i < 5 ? 0.11f : 0.36f) * (1 - 0.07f * i))
            .After(0.23f);

    static Signal CrownBounce(int bounce) =>
        Clang(1250, 0.25f).After(1 - 0.72f * MathF.Pow(0.68f, bounce)) * (0.5f * MathF.Pow(0.78f, bounce));
}
