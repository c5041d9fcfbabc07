/*
 * Makes short unpitched or roughly pitched noises, which the catalogues layer by adding, scaling
 * and delaying them. The simple ones are parts of the others: Boom contains a Thud, Ratchet
 * repeats Knock and Wingbeats repeats Whoosh, so a change to one of those is heard in both. Those
 * made by filtering noise end with At, which lets a caller's factor mean the same balance whatever
 * the pitch.
 */
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Engine.Audio.Synthesis.Contour;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>The knocks, rushes and clatters that effects are put together from, all about equally loud.</summary>
static class Foley
{
    /// <summary>
    /// At comes last, because both the band's centre and the swell change how much of the noise is
    /// left.
    /// </summary>
    public static Signal Whoosh(Contour centre, float seconds, float peak = 0.35f) =>
        Noise(seconds).BandPass(centre, 1.8f).Swelling(peak).At(-14);

    /// <summary>
    /// The pitch drops from twice the given one to 0.7 of it: 100 gives 200, 100, then 70 Hz.
    /// </summary>
    public static Signal Thud(float hertz, float seconds) =>
        Sine((hertz * 2, hertz, hertz * 0.7f), seconds).Struck() + Noise(seconds / 2).LowPass(hertz * 7).Struck();

    public static Signal Knock(float hertz) => Ring(hertz, 0.09f, 1.58f, 2.7f);

    public static Signal Clang(float hertz, float seconds) => Ring(hertz, seconds, 1.47f, 2.09f, 2.56f, 3.93f) * 0.6f;

    public static Signal Blip(Contour pitch, float seconds) => Sine(pitch, seconds).Struck(0.005f);

    public static Signal Boing(Contour pitch, float seconds) => Fm(Wobble(pitch, 22, 0.14f), seconds, 2, 1.5f).Struck();

    public static Signal Boom(float seconds) =>
        (Noise(seconds).LowPass((2400, 380, 120)).Struck() * 3 + Thud(70, seconds * 0.6f)).Driven(1.4f);

    public static Signal Debris(float hertz, float seconds) =>
        Crackle(seconds, 110).BandPass(hertz, 3).Struck().At(-19);

    public static Signal Sizzle(float seconds) =>
        (Noise(seconds) * 0.4f + Crackle(seconds, 160)).BandPass(4200, 1).At(-18);

    /// <summary>A scatter of small high notes, as of glass, ice or coins.</summary>
    public static Signal Tinkle(float hertz, int count, float gap = 0.035f) =>
        Signal.Series(count, gap, i => Ring(hertz * (1 + i * 0.618f % 1), 0.2f, 2.3f) * (0.4f - 0.25f * i / count));

    /// <summary>
    /// Each beat fills 0.85 of its gap, 0.17 of 0.2 seconds, so the beats stay apart.
    /// </summary>
    public static Signal Wingbeats(int count, float gap) =>
        Signal.Series(count, gap, _ => Whoosh((900, 260), gap * 0.85f, 0.25f));

    /// <summary>
    /// Clicks rise by 4% of the first pitch: 520, 540.8, 561.6 Hz.
    /// </summary>
    public static Signal Ratchet(float hertz, int count, float gap) =>
        Signal.Series(count, gap, i => Knock(hertz * (1 + 0.04f * i)) * 0.7f);

    /// <summary>A throat: a buzz through the two resonances that make a vowel, one of "aeiou".</summary>
    public static Signal Vowel(char vowel, Contour pitch, float seconds)
    {
        // Any other letter, a capital included, gets the resonances of 'u' rather than an error.
        var (low, high) = vowel switch
        {
            'a' => (820, 1300),
            'e' => (560, 1950),
            'i' => (360, 2400),
            'o' => (520, 920),
            _ => (360, 800),
        };
        var buzz = Saw(Wobble(pitch, 31, 0.035f), seconds) + Noise(seconds) * 0.2f;
        // The lower resonance moves as the mouth opens, for 'a' from 492 to 820 and back to 738
        // Hz, while the upper stays put.
        var mouth = buzz.BandPass((low * 0.6f, low, low * 0.9f), 5) + buzz.BandPass(high, 7) * 0.9f;
        return mouth.Held(0.015f, seconds * 0.45f).At(-14);
    }
}
