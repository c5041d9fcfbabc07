namespace Orvane.Server;

/// <summary>One of the equal spans of whole UTC days into which all time is cut. Times are Unix seconds.</summary>
sealed record Period(long Number, long Start, long End)
{
    public long LastSecond => End - 1;

    public static Period Containing(long now, int days) => Numbered(now / (days * TimeSpan.SecondsPerDay), days);

    /// <summary>The span of that number, counted from the start of Unix time.</summary>
    public static Period Numbered(long number, int days)
    {
        var length = days * TimeSpan.SecondsPerDay;
        return new Period(number, number * length, (number + 1) * length);
    }
}
