using System.Diagnostics.CodeAnalysis;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The fonts that supply the characters which a label's own font lacks.</summary>
public sealed class LocalizedFontFallbackSettings
{
    internal List<Font> _defaultFallbackFonts = [];
    internal List<LocalePriorityFallbackFonts> _priorityFallbackFontsByLocale = [];

    public IReadOnlyList<Font> DefaultFallbackFonts => _defaultFallbackFonts;

    /// <summary>Only the first record for the locale counts, even when it lists no fonts.</summary>
    public bool TryGetPriorityFallbackFonts(Locale? locale, [NotNullWhen(true)] out IReadOnlyList<Font>? fonts)
    {
        var record = _priorityFallbackFontsByLocale.Find(each => each.Matches(locale));
        fonts = record?.PriorityFallbackFonts is { Count: > 0 } found ? found : null;
        return fonts is not null;
    }
}
