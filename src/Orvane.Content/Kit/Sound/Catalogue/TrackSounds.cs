using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>What lies on the track, and what guards it.</summary>
public static class TrackSounds
{
    internal static readonly SoundShelf Shelf = new("track");

    /// <summary>The lowest note of a trail of coins; the others are this one, played faster.</summary>
    public static readonly Sound Coin = Shelf.Jingle(-21, () =>
        Ring(Notation.Hertz("D5"), 0.26f, 2, 4) + Ring(Notation.Hertz("D6"), 0.2f, 2).After(0.03f) * 0.5f
    );

    public static readonly Sound CoinSpill = Shelf.Effect(-20, () => Tinkle(1700, 10, 0.03f));
    public static readonly Sound GuardAlarm = Shelf.Effect(-16, () =>
        Vowel('o', (120, 170, 140), 0.18f) * 2
        + Signal.Series(4, 0.2f, i => Clang(420 + i % 2 * 70, 0.14f) * 0.6f).After(0.18f)
    );
    public static readonly Sound GuardFelled = Shelf.Effect(-17, () =>
        Signal.Series(4, 0.07f, i => Clang(640 - 90 * i, 0.25f)) + Thud(100, 0.2f)
    );
    public static readonly Sound Cannon = Shelf.Effect(-17, () => Boom(0.5f) + Knock(240));
    public static readonly Sound Shot = Shelf.Effect(-22, () =>
        Sine((1500, 650), 1).Swelling(0.6f) * 0.2f + Whoosh((1800, 700), 1, 0.6f)
    );

    /// <summary>A pressure pad springs back under the runner and throws him up.</summary>
    public static readonly Sound Pad = Shelf.Effect(-19, () =>
        Clang(520, 0.18f) * 0.6f + Knock(300) + Whoosh((500, 1500), 0.35f, 0.5f)
    );
    public static readonly Sound HeavyLanding = Shelf.Effect(-17, () =>
        Thud(70, 0.4f) + Clang(190, 0.5f) * 0.7f + Debris(900, 0.4f)
    );
    public static readonly Sound Smash = Shelf.Effect(-17, () =>
        Thud(95, 0.22f) + Debris(1100, 0.45f) * 2 + Signal.Series(3, 0.06f, i => Knock(460 - 80 * i) * 0.6f)
    );
}
