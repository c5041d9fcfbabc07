namespace Orvane.Engine.Audio.Synthesis;

/// <summary>
/// A piece in four-beat bars that repeats without a seam, written a section at a time in <see cref="Notation"/>. Levels
/// are each note's <see cref="Signal.Loudness"/>. A note that recurs is made only once, which is what makes it quick.
/// </summary>
public sealed class Score(float beatsPerMinute, int stepsPerBeat, int bars)
{
    const int BeatsPerBar = 4;

    /// <summary>Notes between the beats are played a little softer.</summary>
    const float OffBeat = 0.82f;

    const float Ghost = 0.45f;

    readonly float[] _mix = new float[Signal.Count(bars * BeatsPerBar * 60 / beatsPerMinute)];
    readonly Dictionary<(Instrument, int Key, int Steps), Signal> _notes = [];

    string[][] _chords = [];
    int _firstBar;

    int StepsPerBar => stepsPerBeat * BeatsPerBar;

    /// <summary>Begins the next section: a word per bar, as "Dm", or "Eb,A7" for a bar that changes half-way.</summary>
    public Score Section(string chords)
    {
        _firstBar += _chords.Length;
        _chords = [.. Notation.Words(chords).Select(bar => bar.Split(','))];
        return this;
    }

    public Score Melody(Instrument instrument, float decibels, string line, int octaves = 0)
    {
        foreach (var (name, start, steps) in Notation.Read(line, StepsPerBar))
            Sound(instrument, decibels, Notation.Key(name) + 12 * octaves, start, steps);
        return this;
    }

    /// <summary>Plays a bar of chord tones, as "1:2 . 3+5", to every bar's chord, in the octave above a note.</summary>
    public Score Backing(Instrument instrument, float decibels, string lowest, string figure)
    {
        var tones = Notation.Read(figure, StepsPerBar);
        for (var bar = 0; bar < _chords.Length; bar++)
            foreach (var (tone, start, steps) in tones)
            {
                var chord = _chords[bar][start * _chords[bar].Length / StepsPerBar];
                var key = Notation.ChordTone(chord, tone, Notation.Key(lowest));
                Sound(instrument, decibels, key, bar * StepsPerBar + start, steps);
            }
        return this;
    }

    /// <summary>Repeats a pattern through the section, a character per step: "X" is a hit and "x" a soft one.</summary>
    /// <param name="fill">Takes the place of the section's last steps.</param>
    public Score Drum(Signal drum, float decibels, string pattern, string fill = "")
    {
        var (hit, length) = (drum.At(decibels), _chords.Length * StepsPerBar);
        for (var step = 0; step < length; step++)
        {
            var stroke = length - step <= fill.Length ? fill[^(length - step)] : pattern[step % pattern.Length];
            if (stroke != '.')
                hit.AddTo(_mix, SampleAt(step), stroke == 'X' ? 1 : Ghost);
        }
        return this;
    }

    /// <summary>One hit at the start of the section.</summary>
    public Score Accent(Signal drum, float decibels)
    {
        drum.At(decibels).AddTo(_mix, SampleAt(0), 1);
        return this;
    }

    /// <summary>Ends the writing: the loop takes the score's memory over.</summary>
    public Signal ToLoop(float roomShare)
    {
        if (_firstBar + _chords.Length != bars)
            throw new InvalidOperationException($"{_firstBar + _chords.Length} of {bars} bars are written.");
        var heard = new Signal(_mix).InRoom(roomShare, seconds: 1.2f);
        Array.Clear(_mix);
        heard.AddTo(_mix, 0, 1);
        return new Signal(_mix);
    }

    void Sound(Instrument instrument, float decibels, int key, int start, int steps)
    {
        // Notes are kept at a level at which no peak is rounded off.
        const float kept = -24;
        if (!_notes.TryGetValue((instrument, key, steps), out var note))
        {
            note = instrument(Notation.Hertz(key), steps * 60 / beatsPerMinute / stepsPerBeat).At(kept);
            _notes[(instrument, key, steps)] = note;
        }
        var stress = start % stepsPerBeat == 0 ? 1 : OffBeat;
        note.AddTo(_mix, SampleAt(start), stress * MathF.Pow(10, (decibels - kept) / 20));
    }

    int SampleAt(int step) => (int)((long)_mix.Length * (_firstBar * StepsPerBar + step) / (bars * StepsPerBar));
}
