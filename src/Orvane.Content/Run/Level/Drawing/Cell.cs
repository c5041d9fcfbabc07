namespace Orvane.Content.Run;

/// <summary>One lane of one line of a drawing. Lines count from 0 at the entrance, lanes from 0 on the left.</summary>
/// <param name="Center">At floor level, from the segment's origin.</param>
sealed record Cell(string Symbols, int Line, int Lane, Vector3 Center)
{
    public bool IsRaised => Has('=') || Has('#') || Has('W');

    public bool Has(char symbol) => Symbols.Contains(symbol);
}
