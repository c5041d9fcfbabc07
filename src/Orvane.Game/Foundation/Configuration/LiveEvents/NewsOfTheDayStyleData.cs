/*
 * Keeps the styles both as a list, whose order decides the fallback, and as a dictionary by key,
 * filled on construction. GetStyleById tries the dictionary first, then takes the head of the
 * list, or null if the list is empty.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The looks of the news slides.</summary>
public sealed class NewsOfTheDayStyleData
{
    readonly Dictionary<string, NewsOfTheDayStyle> _newsOfTheDayStyles = [];

    public NewsOfTheDayStyleData(params List<NewsOfTheDayStyle> styles)
    {
        NewsOfTheDayStyles = styles;
        InitializeDictionary();
    }

    /// <summary>
    /// After a change to this list, InitializeDictionary must run again before lookups by key see
    /// it.
    /// </summary>
    public List<NewsOfTheDayStyle> NewsOfTheDayStyles { get; }

    /// <summary>Fails on a repeated key.</summary>
    public void InitializeDictionary()
    {
        // Without this, a second run would fail on the keys already held.
        _newsOfTheDayStyles.Clear();
        foreach (var style in NewsOfTheDayStyles)
            _newsOfTheDayStyles.Add(style.StyleKey, style);
    }

    /// <summary>An unknown id gets the first style.</summary>
    public NewsOfTheDayStyle? GetStyleById(string? id) =>
        !string.IsNullOrEmpty(id) && _newsOfTheDayStyles.TryGetValue(id, out var style)
            ? style
            : NewsOfTheDayStyles.FirstOrDefault();

    public sealed record NewsOfTheDayStyle(string StyleKey, Sprite? PortraitSprite, Sprite? BackgroundSprite);
}
