/*
 * Writes the music of the run as one Score of six eight-bar sections: the chase twice, the soaring
 * tune, the menu's strut, then chase and soar again in new colours. Play lays a backing under each
 * section and adds melodies on top. Gallop and Stride both start from Drive, which holds their
 * common drums, while the strut has its own lighter beat.
 */
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;

namespace Orvane.Content.Kit;

/// <summary>A chase over a galloping bass, a soaring answer, and the menu's strut at a run.</summary>
static class RunMarch
{
    const string ChaseChords = "Dm Dm Bb C Dm Gm Eb A7";

    const string Chase = """
        D4:3 D4 A3:2 D4:2 F4:3 E4 D4:2 A3:2     | D4:3 E4 F4:2 G4:2 A4:6 .:2  |
        Bb4:3 A4 F4:2 D4:2 F4:3 G4 F4:2 D4:2    | E4:3 D4 C4:2 E4:2 G4:6 .:2  |
        D4:3 D4 A3:2 D4:2 F4:3 E4 D4:2 A4:2     | G4:3 A4 Bb4:2 G4:2 D5:6 .:2 |
        Eb5:3 D5 Bb4:2 G4:2 Bb4:3 C5 Bb4:2 G4:2 | A4:2 C#5:2 E5:2 C#5:2 A4:3 . G4:2 E4:2
        """;

    const string SoarChords = "Gm Dm Bb F Gm Dm E7 A7";

    const string Soar = """
        Bb4:6 D5:6 G5:4                 | F5:6 E5:2 D5:4 A4:4 |
        Bb4:6 D5:6 F5:4                 | A5:6 G5:2 F5:4 C5:4 |
        D5:6 G5:6 Bb5:4                 | A5:6 G5:2 F5:4 D5:4 |
        E5:3 E5:3 G#5:2 B5:3 G#5:3 E5:2 | A5:4 .:2 G5:2 F5:2 E5:2 D5:2 C#5:2
        """;

    /// <summary>
    /// The menu's tune with its notes unchanged, refitted from twelve steps a bar to sixteen: its
    /// swung pairs of 2 + 1 become 3 + 1. Edit the notes in both places.
    /// </summary>
    const string Strut = """
        D4:3 A4 A4:3 G#4 A4:2 .:2 F4:3 D4  | E4:3 F4 E4:3 D4 A3:4 .:4             |
        G4:3 D5 D5:3 C#5 D5:2 .:2 Bb4:3 G4 | A4:3 Bb4 A4:3 G4 E4:4 .:3 A4         |
        D5:2 .:2 F5:3 E5 D5:2 .:2 A4:2 .:2 | Bb4:2 .:2 D5:3 C5 Bb4:2 .:2 F4:2 .:2 |
        G4:3 Bb4 Eb5:4 C#5:3 A4 G4:3 E4    | D4:4 .:3 A3 D4:2 .:6
        """;

    /// <summary>
    /// Sixteen single steps, exactly one bar.
    /// </summary>
    const string Ripple = "1 5 8 5 3 5 8 5 1 5 8 5 3 5 8 5";
    const string Roll = "X..xX.x.XxxxXxXX";

    public static Signal Play()
    {
        // Four beats of four steps make a bar of sixteen, and 48 bars hold the six sections of
        // eight.
        var score = new Score(beatsPerMinute: 152, stepsPerBeat: 4, bars: 48);

        Gallop(score.Section(ChaseChords)).Melody(Brass, -20, Chase);

        Gallop(score.Section(ChaseChords))
            .Melody(Brass, -21, Chase)
            .Melody(Fife, -25, Chase, octaves: 1)
            .Backing(Strings, -33, "F3", "7+3+5:16");

        Stride(score.Section(SoarChords)).Melody(Fife, -21, Soar);

        // Skips Drive, so the bass drum falls on the first and third beats and not on all four,
        // which eases the chase for eight bars.
        score
            .Section(MenuMarch.StrutChords)
            .Melody(Bassoon, -20, Strut)
            .Melody(Marimba, -27, Strut, octaves: 1)
            .Backing(Tuba, -20, "A1", "1:2 .:2 5:2 .:2 1:2 .:2 5:2 8:2")
            .Backing(Banjo, -31, "F3", ".:2 1+3+5 .:3 1+3+5 .:3 7+3+5 .:3 7+3+5 .")
            .Drum(BassDrum, -22, "X.......X.....x.")
            .Drum(Snare, -29, "x.xxX.x.x.xxX...", fill: Roll)
            .Accent(Timpani, -21);

        Gallop(score.Section(ChaseChords))
            .Melody(Brass, -20, Chase)
            .Melody(Glockenspiel, -29, Chase, octaves: 1)
            .Backing(Marimba, -32, "D4", Ripple);

        // The brass takes the tune an octave down, leaving the written octave to the fife.
        Stride(score.Section(SoarChords)).Melody(Brass, -21, Soar, octaves: -1).Melody(Fife, -24, Soar);

        return score.ToLoop(roomShare: 0.16f);
    }

    /// <summary>
    /// The bass keeps a long and two shorts, 2 + 1 + 1 steps, for three beats, then breaks it with
    /// two longs to lead into the next bar.
    /// </summary>
    static Score Gallop(Score score) =>
        Drive(score)
            .Backing(Twang, -21, "A1", "1:2 1 1 8:2 1 1 1:2 1 1 8:2 5:2")
            .Backing(Banjo, -30, "F3", ".:2 1+3+5 .:3 1+3+5 .:3 7+3+5 .:2 7+3+5 .:2");

    static Score Stride(Score score) =>
        Drive(score)
            .Backing(Tuba, -21, "A1", "1:3 1:3 8:2 1:3 1:3 5:2")
            .Backing(Strings, -31, "F3", "7+3+5:16")
            .Backing(Marimba, -31, "D4", Ripple);

    /// <summary>
    /// The four-step patterns repeat on each beat, while the snare's sixteen steps put its strong
    /// hits on the second and fourth.
    /// </summary>
    static Score Drive(Score score) =>
        score
            .Drum(BassDrum, -22, "X...")
            .Drum(Snare, -26.5f, "....X..x....X.xx", fill: Roll)
            .Drum(HiHat, -35, "x.Xx")
            .Accent(Cymbal, -28);
}
