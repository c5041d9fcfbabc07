namespace Orvane.Engine.Audio.Synthesis;

/// <summary>Plays one note: its frequency, and how long it is held.</summary>
public delegate Signal Instrument(float hertz, float seconds);

/// <summary>
/// Music as text. A line is notes between spaces, as in "D4:2 F#4 . Bb3+D4:4": a note lasts one step unless a colon
/// says more, "." is a rest, "+" joins notes that sound together, and "|" ends a bar. Keys count semitones; A4 is 69.
/// </summary>
public static class Notation
{
    const string Letters = "C D EF G A B";

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    public static float Hertz(string note) => Hertz(Key(note));

    public static int Key(string note) => PitchClass(note[..^1]) + 12 * (note[^1] - '0' + 1);

    /// <summary>A short line on its own, outside any <see cref="Score"/>.</summary>
    public static Signal Play(this Instrument instrument, float stepSeconds, string line) =>
        Signal.Mix(
            Read(line)
                .Select(note => instrument(Hertz(note.Name), note.Steps * stepSeconds).After(note.Start * stepSeconds))
        );

    /// <param name="stepsPerBar">When given, a bar of any other length is an error.</param>
    internal static List<(string Name, int Start, int Steps)> Read(string line, int? stepsPerBar = null)
    {
        var notes = new List<(string, int, int)>();
        var now = 0;
        foreach (var bar in line.Split('|'))
        {
            var barStart = now;
            foreach (var word in Words(bar))
            {
                var parts = word.Split(':');
                var steps = parts.Length > 1 ? int.Parse(parts[1]) : 1;
                if (parts[0] != ".")
                    notes.AddRange(parts[0].Split('+').Select(name => (name, now, steps)));
                now += steps;
            }
            if (stepsPerBar is { } expected && now - barStart != expected)
                throw new FormatException($"The bar \"{bar.Trim()}\" has {now - barStart} steps, not {expected}.");
        }
        return notes;
    }

    /// <summary>The key of a chord's tone "1", "3", "5", "7" or "8", within the octave that starts at a key.</summary>
    /// <param name="chord">As "Bb", "Dm" or "A7". Where it has no seventh, its root stands in.</param>
    internal static int ChordTone(string chord, string tone, int lowest)
    {
        var interval = tone switch
        {
            "1" or "8" => 0,
            "3" => chord.Contains('m') ? 3 : 4,
            "5" => 7,
            "7" => chord.EndsWith('7') ? 10 : 0,
            _ => throw new FormatException($"A chord has no tone \"{tone}\"."),
        };
        var above = (PitchClass(chord.TrimEnd('m', '7')) + interval - lowest % 12 + 24) % 12;
        return lowest + above + (tone == "8" ? 12 : 0);
    }

    internal static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    static int PitchClass(string name) =>
        (Letters.IndexOf(name[0]), name[1..]) switch
        {
            (>= 0 and var letter, "") => letter,
            (>= 0 and var letter, "#") => letter + 1,
            (>= 0 and var letter, "b") => letter - 1,
            _ => throw new FormatException($"\"{name}\" is no note."),
        };
}
