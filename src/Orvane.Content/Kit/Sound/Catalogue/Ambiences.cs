/*
 * Layers noise, tones and struck sounds into one Signal per place, and hands the shelf a function
 * that makes it. The three loops share one length, Seconds, to which Wrapped brings their sum.
 * Their steady noise is made a second longer and then given to Blended with that length, so keep
 * the surplus if Seconds changes. Crackle and Glint are short effects and don't depend on Seconds.
 */
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;
using static Orvane.Engine.Audio.Synthesis.Contour;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>The air of each place, just audible under the music.</summary>
public static class Ambiences
{
    /// <summary>
    /// Must stay above the sounds: static fields are initialised in the order they are written, and
    /// the sounds below call it.
    /// </summary>
    internal static readonly SoundShelf Shelf = new("ambience");

    const float Seconds = 12;

    /// <summary>A breeze and crickets at dusk.</summary>
    public static readonly Sound Terrace = Shelf.Loop(-30, () =>
        (Wind(420, 0.25f) + Signal.Series(7, 1.7f, Cricket)).Wrapped(Seconds)
    );

    /// <summary>Furnaces, far hammers, gears and steam.</summary>
    public static readonly Sound Foundry = Shelf.Loop(-26, () =>
        (
            Noise(Seconds + 1).LowPass(170).Fluttering(0.5f, 0.35f).Blended(Seconds).At(-20)
            + Signal.Series(8, 1.5f, i => Clang(310 + i * 3 % 4 * 70, 0.6f)).InRoom(0.8f, 1.2f).At(-27)
            + Signal.Series(2, 5.3f, _ => Whoosh((4200, 2600), 1.3f, 0.15f)).After(2).At(-31)
            + Ratchet(330, 9, 0.16f).After(4.4f).At(-33)
        ).Wrapped(Seconds)
    );

    /// <summary>Gusts, a waterfall, and crystals that ring.</summary>
    public static readonly Sound Cliff = Shelf.Loop(-27, () =>
        (
            Wind(620, 0.45f)
            + Noise(Seconds + 1, seed: 1).BandPass(2200, 0.6f).Blended(Seconds).At(-34)
            + Glass.Play(0.5f, ".:3 A6 D6:8 F6:2 C7:7 G6").Echoing(0.33f, 0.4f).At(-33)
        ).Wrapped(Seconds)
    );

    /// <summary>A brazier spits a few sparks.</summary>
    public static readonly Sound Crackle = Shelf.Effect(-31, () =>
        Signal.Series(4, 0.05f, i => Knock(2100 + i * 370 % 900) * 0.5f) + Sizzle(0.3f) * 0.5f
    );

    /// <summary>Light catches the gold.</summary>
    public static readonly Sound Glint = Shelf.Effect(-33, () => Tinkle(2900, 3, 0.07f));

    /// <summary>
    /// Both rates are divided by Seconds so that whole cycles fit the loop: two sweeps of the band
    /// and three swells of loudness in 12 seconds. A part cycle would leave a jump where the loop
    /// restarts.
    /// </summary>
    static Signal Wind(float hertz, float gustiness) =>
        Noise(Seconds + 1)
            .BandPass(Wobble(hertz, 2 / Seconds, gustiness), 2.5f)
            .Fluttering(3 / Seconds, 0.5f)
            .Blended(Seconds)
            .At(-20);

    /// <summary>
    /// Pitches go 3900, 4080, 4260 and round again. Odd chirps come 0.4 seconds late, which turns
    /// the even spacing of 1.7 seconds into gaps of 2.1 and 1.3.
    /// </summary>
    static Signal Cricket(int chirp) =>
        Sine(3900 + chirp % 3 * 180, 0.3f).Fluttering(24).Swelling().After(chirp % 2 * 0.4f) * 0.03f;
}
