/*
 * Writes the menu's music as one Score of four eight-bar sections: strut, daydream, and both again
 * with more instruments. Play takes the sections in playing order, and Oompah or Sway lays the
 * accompaniment under each before the melodies are added. Both return the score they were given,
 * so calls can be chained.
 */
using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;

namespace Orvane.Content.Kit;

/// <summary>A strut in swung time, then a daydream of the coronation: first slyly, then with the whole band.</summary>
static class MenuMarch
{
    /// <summary>
    /// One chord for each bar, with a comma splitting the seventh between two. RunMarch plays its
    /// own Strut over these chords too, so a change here must suit both tunes.
    /// </summary>
    internal const string StrutChords = "Dm Dm Gm A7 Dm Bb Eb,A7 Dm";

    const string Strut = """
        D4:2 A4 A4:2 G#4 A4:2 . F4:2 D4 | E4:2 F4 E4:2 D4 A3:3 .:3       |
        G4:2 D5 D5:2 C#5 D5:2 . Bb4:2 G4 | A4:2 Bb4 A4:2 G4 E4:3 .:2 A4  |
        D5:2 . F5:2 E5 D5:2 . A4:2 .    | Bb4:2 . D5:2 C5 Bb4:2 . F4:2 . |
        G4:2 Bb4 Eb5:3 C#5:2 A4 G4:2 E4 | D4:3 .:2 A3 D4:2 .:4
        """;

    const string DaydreamChords = "Gm C7 F Bb Gm Dm E7 A7";

    /// <summary>
    /// Every bar has to add up to twelve steps, as in 5 + 1 + 3 + 3 for the first.
    /// </summary>
    const string Daydream = """
        Bb4:5 A4 G4:3 D5:3            | C5:5 Bb4 G4:3 E4:3 |
        A4:5 G4 F4:3 C5:3             | D5:5 C5 Bb4:3 F4:3 |
        G4:2 A4 Bb4:2 C5 D5:3 G5:3    | F5:5 E5 D5:3 A4:3  |
        G#4:2 B4 D5:2 B4 E5:3 D5:3    | C#5:3 .:2 A4 Bb4 A4 G4 F4 E4 C#4
        """;

    public static Signal Play()
    {
        // Four beats of three steps make a bar of twelve, and the 32 bars are the four sections of
        // eight.
        var score = new Score(beatsPerMinute: 112, stepsPerBeat: 3, bars: 32);

        Oompah(score.Section(StrutChords)).Melody(Bassoon, -20, Strut).Accent(Timpani, -22);

        Sway(score.Section(DaydreamChords)).Melody(Fife, -21.5f, Daydream, octaves: 1);

        Oompah(score.Section(StrutChords))
            .Melody(Brass, -19.5f, Strut)
            .Melody(Glockenspiel, -28, Strut, octaves: 1)
            .Backing(Strings, -34, "F3", "7+3+5:6 1+3+5:6")
            .Drum(HiHat, -38, "X.x")
            .Accent(Cymbal, -29);

        Sway(score.Section(DaydreamChords))
            .Melody(Brass, -20, Daydream)
            .Melody(Bassoon, -26, Daydream, octaves: -1)
            .Drum(Snare, -29, "...X.x...Xxx")
            .Accent(Cymbal, -30);

        return score.ToLoop(roomShare: 0.22f);
    }

    /// <summary>
    /// Pitched patterns fill one bar of twelve steps with numbers counted from the bar's chord, so
    /// they follow the harmony. The snare's pattern is 24 steps long and spans two bars.
    /// </summary>
    static Score Oompah(Score score) =>
        score
            .Backing(Tuba, -20, "A1", "1:2 .:4 5:2 .:3 5")
            .Backing(Banjo, -30, "F3", ".:3 1+3+5 .:5 7+3+5 .:2")
            .Drum(BassDrum, -23, "X.....X.....")
            .Drum(Snare, -29, "...X.x...X.....X.xxxxX..", fill: "X..X.xXxxXxx");

    static Score Sway(Score score) =>
        score
            .Backing(Tuba, -21, "A1", "1:4 .:2 5:2 . 3:2 .")
            .Backing(Strings, -32, "F3", "7+3+5:12")
            .Backing(Marimba, -31, "D4", "1 3 5 8 5 3 1 3 5 8 5 3")
            .Drum(BassDrum, -25, "X.....x.....")
            .Drum(HiHat, -37, "x..X.x");
}
