using System.Text;
using Orvane.Protocol;

namespace Orvane.Clients.Metagame;

/// <summary>The server's clock, written into each achievement of an answer as it is sent.</summary>
static class AnswerClock
{
    static readonly byte[] Member = Encoding.UTF8.GetBytes("\"" + nameof(Achievement.CurrentTimeSec) + "\":");

    /// <summary>
    /// The clock of <paramref name="answer"/> when it is the same as <paramref name="held"/> but for the clock's digits
    /// and every clock in it reads the same; null when anything else differs, or the clocks of one answer disagree.
    /// </summary>
    public static long? Beside(ReadOnlySpan<byte> answer, ReadOnlySpan<byte> held)
    {
        var rest = answer;
        var heldRest = held;
        long? now = null;
        while (true)
        {
            var at = rest.IndexOf(Member);
            if (at < 0)
                return rest.SequenceEqual(heldRest) ? now : null;
            at += Member.Length;
            if (heldRest.Length < at || !rest[..at].SequenceEqual(heldRest[..at]))
                return null;
            rest = rest[at..];
            heldRest = heldRest[at..];

            var digits = Digits(rest);
            if (digits > 0)
            {
                if (!long.TryParse(rest[..digits], out var clock) || (now is { } earlier && earlier != clock))
                    return null;
                now = clock;
            }
            rest = rest[digits..];
            heldRest = heldRest[Digits(heldRest)..];
        }
    }

    static int Digits(ReadOnlySpan<byte> text)
    {
        var count = 0;
        while (count < text.Length && char.IsAsciiDigit((char)text[count]))
            count++;
        return count;
    }
}
