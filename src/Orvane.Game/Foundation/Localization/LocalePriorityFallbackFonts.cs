/*
 * Pairs a locale with the fonts to try first for it. Codes match regardless of case, and a null
 * locale matches no record.
 */
using Orvane.Engine.Text;

namespace Orvane.Data;

public sealed class LocalePriorityFallbackFonts
{
    public required Locale _localeCode;
    internal List<Font> _priorityFallbackFonts = [];

    public IReadOnlyList<Font> PriorityFallbackFonts => _priorityFallbackFonts;

    public bool Matches(Locale? locale) => _localeCode.Code.Equals(locale?.Code, StringComparison.OrdinalIgnoreCase);
}
