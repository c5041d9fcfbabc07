namespace Orvane.Server;

/// <summary>One of the equal spans of whole UTC days into which all time is cut. Times are Unix seconds.</summary>
sealed record Period(long Number, long Start, long End)
{
    public long LastSecond => End - 1;

    /// <summary>The span so many spans later; an earlier one for a negative count.</summary>
    public Period Ahead(int spans) => new(Number + spans, Start + spans * (End - Start), End + spans * (End - Start));

    public static Period Containing(long now, int days)
    {
        var length = days * TimeSpan.SecondsPerDay;
        var number = now / length;
        return new Period(number, number * length, (number + 1) * length);
    }
}
