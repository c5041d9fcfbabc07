/*
 * Gives each event on the screens a short sound, made from the Foley noises or from phrases for
 * the Band's instruments. Effects are mostly knocks, blips and whooshes, while jingles play
 * written notes and often end in InRoom. Where a phrase meets a single hit, the hit's delay in
 * seconds is worked out by hand from the phrase's step length, so the two must be changed
 * together.
 */
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>The screens' sounds. Whatever has a pitch fits the marches' D minor.</summary>
public static class InterfaceSounds
{
    internal static readonly SoundShelf Shelf = new("interface");

    public static readonly Sound Click = Shelf.Effect(-23, () => Knock(620) + Blip((420, 760), 0.06f));
    /// <summary>
    /// The whoosh rises and PopupClose's falls, so the pair sounds like one movement and its
    /// return. The factor 0.6 scales the blip alone.
    /// </summary>
    public static readonly Sound PopupOpen = Shelf.Effect(-25, () =>
        Whoosh((500, 1800), 0.16f) + Blip((300, 700), 0.12f).After(0.07f) * 0.6f
    );
    public static readonly Sound PopupClose = Shelf.Effect(-29, () => Whoosh((1500, 450), 0.15f));
    public static readonly Sound Card = Shelf.Effect(-24, () =>
        Whoosh((1200, 3200), 0.12f) + Knock(880).After(0.09f) * 0.6f
    );

    /// <summary>As long as a number takes to count up.</summary>
    public static readonly Sound CountUp = Shelf.Effect(-27, () =>
        Signal.Series(12, 0.055f, i => Ring(1100 + 55 * i, 0.07f, 3))
    );

    /// <summary>A dull knock that sinks: asked for, and nothing there.</summary>
    public static readonly Sound Nothing = Shelf.Effect(-23, () =>
        Thud(150, 0.1f) + Blip((330, 210), 0.11f) * 0.6f + Knock(260).After(0.09f) * 0.5f
    );

    public static readonly Sound Coins = Shelf.Effect(-22, () => Tinkle(1900, 12, 0.05f));
    /// <summary>
    /// The brass rests for three steps and so enters with the glockenspiel's last note, at 0.21
    /// seconds.
    /// </summary>
    public static readonly Sound Reward = Shelf.Jingle(-17, () =>
        (Glockenspiel.Play(0.07f, "F5 A5 C6 F6:3") + Brass.Play(0.07f, ".:3 F4+A4+C5:5") * 0.3f).InRoom()
    );
    public static readonly Sound Milestone = Shelf.Jingle(-20, () => Glockenspiel.Play(0.08f, "A5 D6 A6:2").InRoom());
    public static readonly Sound Countdown = Shelf.Jingle(-18, () => Marimba.Play(0.2f, "A4+A5"));
    public static readonly Sound ClockTick = Shelf.Effect(-23, () => Knock(1050) + Thud(110, 0.12f) * 0.5f);
    /// <summary>
    /// The leading rest holds the theremin back for 3 × 0.16 = 0.48 seconds.
    /// </summary>
    public static readonly Sound ReviveOffer = Shelf.Jingle(-22, () =>
        Theremin.Play(0.16f, ".:3 A4 Bb4 E5:3").InRoom()
    );
    public static readonly Sound Revived = Shelf.Jingle(-17, () =>
        (Glass.Play(0.06f, "D5 F5 A5 D6 F6 A6:3") + Strings.Play(0.7f, "D4+A4") * 0.3f).InRoom()
    );
    /// <summary>
    /// The timpani's 0.27 seconds is three steps of 0.09, the moment the final chord begins.
    /// </summary>
    public static readonly Sound Results = Shelf.Jingle(-20, () =>
        (Brass.Play(0.09f, "A3+E4 . A3+E4 D4+F4+A4:5") * 0.4f + Timpani.After(0.27f)).InRoom()
    );
    public static readonly Sound Record = Shelf.Jingle(-14, Fanfare);
    /// <summary>
    /// The bell's step is twice the brass's, so its D6 after one rest falls at 0.16 seconds,
    /// together with the held D5.
    /// </summary>
    public static readonly Sound MeterFull = Shelf.Jingle(-17, () =>
        (Brass.Play(0.08f, "D4 A4 D5:4") + Bell.Play(0.16f, ". D6") * 0.6f).InRoom()
    );

    /// <summary>A sly little flourish as a limited bundle slides in.</summary>
    public static readonly Sound BundleOffer = Shelf.Jingle(-20, () =>
        (Brass.Play(0.08f, "D4 F4 A4 C5+A4:4") * 0.45f + Glockenspiel.Play(0.08f, ". . . . D6:3") * 0.5f).InRoom()
    );

    /// <summary>A till's ring and a brassy sting, as a bundle is bought.</summary>
    public static readonly Sound BundleBought = Shelf.Jingle(-17, () =>
        (Tinkle(2100, 14, 0.04f) + Brass.Play(0.07f, ".:2 A4+D5 D5+F5+A5:5") * 0.4f + Timpani.After(0.14f)).InRoom()
    );

    /// <summary>
    /// The notes before the last chord take eight steps, so it starts at 0.8 seconds, where the
    /// timpani and cymbal strike. The snare's eight beats run from 0.4 to 0.75 and lead straight
    /// into it.
    /// </summary>
    static Signal Fanfare() =>
        (
            Brass.Play(0.1f, "A4 A4 A4 D5:2 A4 D5 F5 A5+F5+D5:7") * 0.4f
            + Signal.Series(8, 0.05f, _ => Snare * 0.25f).After(0.4f)
            + (Timpani + Cymbal * 0.4f + Tinkle(2350, 10, 0.06f)).After(0.8f)
        ).InRoom();
}
