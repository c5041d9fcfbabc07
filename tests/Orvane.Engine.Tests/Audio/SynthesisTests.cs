/*
 * Measures synthesized sound by the strength of single frequencies in it. Strength correlates a
 * signal with one frequency, and the tests compare its results to judge pitch, aliasing and the
 * notes that a score plays.
 */
using Orvane.Engine.Audio;
using Orvane.Engine.Audio.Synthesis;

namespace Orvane.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("C#6", 1108.73f)]
    public void Every_voice_is_in_tune(string note, float hertz)
    {
        var pitch = Notation.Hertz(note);
        Assert.All(
            [Waves.Saw(pitch, 1), Waves.Pulse(pitch, 1), Waves.Fm(pitch, 1, 2, 1), Waves.Pluck(pitch, 1)],
            voice =>
            {
                // Tries 17 frequencies 0.2 percent apart, up to 1.6 percent either side of the
                // note. A voice out of tune by more than about half a step would peak at a
                // neighbour.
                var strongest = Enumerable.Range(-8, 17).MaxBy(step => Strength(voice, hertz * (1 + step * 0.002f)));
                Assert.Equal(0, strongest);
            }
        );
    }

    [Fact]
    public void A_high_saw_does_not_fold_its_overtones_back()
    {
        // The 14th overtone of 3,000 Hz would come back at 2,100 Hz, at a fourteenth of the note's strength.
        var saw = Waves.Saw(3000, 1);
        Assert.True(Strength(saw, 2100) < Strength(saw, 3000) / 1000);
    }

    [Fact]
    public void A_score_follows_its_chords_and_rings_on_over_its_own_beginning()
    {
        // Sounds for twice the length asked, so a note at the end of the loop has a tail to carry
        // over.
        Instrument ringing = (hertz, seconds) => Waves.Sine(hertz, seconds * 2).Held(0.01f, 0.01f);
        var score = new Score(beatsPerMinute: 240, stepsPerBeat: 1, bars: 1);
        // A step is 0.25 seconds and the bar has four. After three steps of rest the note starts
        // at 0.75 and rings for 0.5 seconds, so its second half wraps onto the beginning.
        var loop = score.Section("F,Dm").Backing(ringing, -20, "C4", ".:3 3").ToLoop(roomShare: 0);

        Assert.Equal(1, loop.Seconds);
        var beginning = new Signal(loop.Samples[..(AudioClip.SampleRate / 5)]);
        // F4 is the third of Dm, the chord at the end of the bar; the third of F would be an A.
        Assert.Equal(0.1f * MathF.Sqrt(2), Strength(beginning, Notation.Hertz("F4")), 0.01f);
        Assert.Throws<FormatException>(() => score.Melody(ringing, -20, "C4:3"));
    }

    /// <summary>The amplitude of the sine of this frequency within the signal.</summary>
    static float Strength(Signal signal, float hertz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < signal.Samples.Length; i++)
            sum += Complex.FromPolarCoordinates(signal.Samples[i], Math.Tau * hertz * i / AudioClip.SampleRate);
        // Doubling and dividing by the length turns the sum into an amplitude. An empty signal
        // would give NaN.
        return 2 * (float)sum.Magnitude / signal.Samples.Length;
    }
}
