/*
 * Reads the text of a drawing into lines of cells, numbered from the bottom up, and throws a
 * FormatException at the first rule it finds broken. The constructor reads all lines before it
 * compares neighbours, because a change of width can only be judged from both sides. The queries
 * then work on the stored lines: they follow a lane from line to line, and add up ramps and
 * platforms to find the height on which something stands.
 */
namespace Orvane.Content.Run;

/// <summary>A drawing, read and checked.</summary>
sealed class TrackPlan
{
    const float Storey = 2;

    readonly List<(Cell[] Cells, Setting Setting)> _lines = [];

    public TrackPlan(string name, string drawing)
    {
        Name = name;
        // The runner enters at the bottom of the text, so the lines are reversed and index 0 is
        // the first one he crosses. Blank lines are dropped before that and do not count in line
        // numbers.
        foreach (
            var text in drawing
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Reverse()
        )
            _lines.Add(ReadLine(text, _lines.Count));
        // The bound is inclusive so that the edge after the last line is checked as well as the
        // one before the first.
        for (var line = 0; line <= LineCount; line++)
            CheckWidthChange(line);
    }

    public string Name { get; }
    public int LineCount => _lines.Count;
    public float Length => LineCount * Track.LineLength;
    public IEnumerable<Cell> Cells => _lines.SelectMany(line => line.Cells);

    public Cell[] this[int line] => _lines[line].Cells;

    public Setting SettingOf(int line) => _lines[line].Setting;

    /// <summary>The stretches in which neither the setting nor the number of lanes changes.</summary>
    public IEnumerable<(int First, int Count)> Stretches()
    {
        for (int first = 0, next = 1; next <= LineCount; next++)
        {
            if (next < LineCount && SettingOf(next) == SettingOf(first) && this[next].Length == this[first].Length)
                continue;
            yield return (first, next - first);
            first = next;
        }
    }

    /// <summary>The cell that many lines further on in the same lane, if there is one.</summary>
    public Cell? Beyond(Cell cell, int lines)
    {
        // Past either end the default line has null cells, hence the fallback. Lanes are matched
        // by X and not by index, because the left lane of three has the X of the second lane of
        // five.
        foreach (var other in _lines.ElementAtOrDefault(cell.Line + lines).Cells ?? [])
            if (other.Center.X == cell.Center.X)
                return other;
        return null;
    }

    /// <summary>How many cells with the symbol lead up to this one without a break.</summary>
    public int RunBefore(Cell cell, char symbol) =>
        Beyond(cell, -1) is { } before && before.Has(symbol) ? RunBefore(before, symbol) + 1 : 0;

    /// <summary>The point of the running surface that many metres past the cell's middle.</summary>
    public Vector3 Surface(Cell cell, float along = 0)
    {
        // Each ramp line climbs one storey, so the middle of the first is 1 m up and that of the
        // second 3 m, on top of any platform.
        var climbed = cell.Has('/') ? RunBefore(cell, '/') + 0.5f + along / Track.LineLength : 0;
        return Top(cell) + new Vector3(0, climbed * Storey, along);
    }

    /// <summary>The middle of the floor, platform or wagon on which a ramp in the cell would stand.</summary>
    public static Vector3 Top(Cell cell)
    {
        var storeys =
            cell.Has('#') || cell.Has('W') ? 2
            : cell.Has('=') ? 1
            : 0;
        return cell.Center + Vector3.Up * (storeys * Storey);
    }

    public FormatException Fault(int line, string what) => new($"{Name}, line {line + 1} from the bottom: {what}.");

    (Cell[], Setting) ReadLine(string text, int line)
    {
        var parts = text.Split('|', StringSplitOptions.TrimEntries);
        var setting = Setting.Land;
        if (parts is [_, { Length: > 0 } word] && !Enum.TryParse(word, ignoreCase: true, out setting))
            throw Fault(line, $"there is no setting \"{word}\"");

        var cells = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (cells.Length != 3 && (cells.Length != 5 || setting != Setting.Land))
            throw Fault(line, "a line has three cells, or five on open land");
        // FirstOrDefault gives '\0' when every symbol is known, so only a real unknown symbol gets
        // past the pattern.
        if (string.Concat(cells).FirstOrDefault(symbol => !Legend.Knows(symbol)) is not '\0' and var unknown)
            throw Fault(line, $"there is no symbol '{unknown}'");

        var z = (line + 0.5f) * Track.LineLength;
        return (
            [
                .. cells.Select(
                    (symbols, lane) =>
                        new Cell(symbols, line, lane, new Vector3((lane - cells.Length / 2) * Track.LaneWidth, 0, z))
                ),
            ],
            setting
        );
    }

    void CheckWidthChange(int line)
    {
        // Beyond either end stands a default line without cells, on open land, so a drawing can
        // neither begin nor end wide. Both sides of the edge must agree: five lanes may follow
        // only five lanes or the end of a widening, and must lead to five lanes or a narrowing.
        var (before, here) = (_lines.ElementAtOrDefault(line - 1), _lines.ElementAtOrDefault(line));
        var leavesWide =
            before.Cells?.Length == 5 || (before.Setting == Setting.Widen && here.Setting != Setting.Widen);
        var entersWide =
            here.Cells?.Length == 5 || (here.Setting == Setting.Narrow && before.Setting != Setting.Narrow);
        if (leavesWide != entersWide)
            throw Fault(line, "five lanes lie between \"widen\" and \"narrow\"");
    }
}
