/*
 * Builds the pit band's voices from raw waves, filters and envelopes. A pitched instrument is a
 * function of hertz and seconds, which the catalogues mostly call through Play with a step length
 * and a line of notes. The drums take no arguments: each read of one synthesises a new signal, for
 * the caller to scale and shift in time. Levels here matter only against each other, since
 * SoundShelf sets the loudness of the finished mix.
 */
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Engine.Audio.Synthesis.Contour;
using static Orvane.Engine.Audio.Synthesis.Waves;

namespace Orvane.Content.Kit;

/// <summary>The instruments of the toy theatre's pit band.</summary>
static class Band
{
    /// <summary>
    /// The cutoffs follow the pitch, so low and high notes are equally bright: at 55 Hz they go
    /// from 495 through 275 to 165.
    /// </summary>
    public static readonly Instrument Tuba = (hertz, seconds) =>
        (Saw(hertz, seconds).LowPass((hertz * 9, hertz * 5, hertz * 3), 1.1f) + Sine(hertz, seconds) * -0.3f).Held(
            0.015f,
            0.06f
        );

    public static readonly Instrument Bassoon = (hertz, seconds) =>
        Pulse(Wobble(hertz, 5, 0.003f), seconds, 0.3f).LowPass(hertz * 2 + 900, 1.6f).Held(0.015f, 0.06f);

    /// <summary>Two players, never quite in tune, who open up as the note goes on.</summary>
    public static readonly Instrument Brass = (hertz, seconds) =>
        (Saw(Wobble(hertz, 5.5f, 0.004f), seconds) + Saw(hertz * 1.004f, seconds) * 0.45f)
            .LowPass((hertz * 3 + 400, hertz * 4 + 1200, hertz * 2 + 500))
            .Held(0.018f, 0.05f);

    public static readonly Instrument Fife = (hertz, seconds) =>
        (
            Pulse(Wobble(hertz, 5.5f, 0.006f), seconds, 0.42f).LowPass(hertz * 2)
            + Noise(seconds).BandPass(hertz * 2, 6) * 0.3f
        ).Held(0.025f, 0.06f);

    /// <summary>
    /// The two saws lie 0.3% either side of the pitch, about 438.7 and 441.3 for 440 Hz, and so
    /// beat slowly.
    /// </summary>
    public static readonly Instrument Strings = (hertz, seconds) =>
        (Saw(hertz * 0.997f, seconds + 0.1f) + Saw(Wobble(hertz * 1.003f, 4.5f, 0.003f), seconds + 0.1f) * 0.7f)
            .LowPass(1500)
            .Held(0.12f, 0.2f);

    public static readonly Instrument Banjo = (hertz, seconds) => Pluck(hertz, seconds + 0.2f).Held(0.002f, 0.2f);

    public static readonly Instrument Glockenspiel = (hertz, seconds) => Ring(hertz, seconds + 0.45f, 2.76f, 5.4f);

    /// <summary>
    /// Rings for half the written length plus 0.22 seconds: a note of 0.07 lasts 0.255, but one
    /// longer than 0.44 stops short.
    /// </summary>
    public static readonly Instrument Marimba = (hertz, seconds) => Ring(hertz, seconds / 2 + 0.22f, 4);

    public static readonly Instrument Glass = (hertz, seconds) =>
        (Sine(hertz, seconds + 0.5f) + Sine(hertz * 2.005f, seconds + 0.5f) * 0.4f).Struck(0.02f);

    public static readonly Instrument Bell = (hertz, seconds) => Fm(hertz, seconds + 0.7f, 3.5f, 1.6f).Struck();

    public static readonly Instrument Twang = (hertz, seconds) => Fm(hertz, seconds + 0.15f, 1, 3.5f).Struck();

    /// <summary>
    /// Slides up to the note from 6% below, about a semitone: 413.6 to 440 Hz.
    /// </summary>
    public static readonly Instrument Theremin = (hertz, seconds) =>
        Sine(Wobble((hertz * 0.94f, hertz, hertz), 7, 0.02f), seconds + 0.08f).Held(0.04f, 0.1f);

    public static readonly Instrument Buzzer = (hertz, seconds) =>
        Pulse(hertz, seconds, 0.2f).LowPass(3200).Held(0.005f, 0.03f);

    public static Signal BassDrum =>
        Sine((150, 58, 44), 0.2f).Struck(0.002f) + Noise(0.02f).LowPass(1800).Struck(0.001f) * 0.5f;

    public static Signal Snare =>
        Noise(0.19f).BandPass(3000, 0.6f).Struck(0.001f) + Sine((240, 170), 0.09f).Struck() * 0.6f;

    public static Signal HiHat => Noise(0.06f).BandPass(8000, 1.5f).Struck(0.001f);

    public static Signal Cymbal =>
        (Noise(1.5f) + Fm(1370, 1.5f, 1.41f, 9) * 0.2f).BandPass((7000, 5000), 0.9f).Struck();

    /// <summary>
    /// Its pitch is fixed at D2, so it suits only music whose key has room for a D.
    /// </summary>
    public static Signal Timpani =>
        Ring(Notation.Hertz("D2"), 0.8f, 1.5f, 2, 2.44f) + Noise(0.06f).LowPass(600).Struck();
}
