using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The looks a news slide can take, by the key that the server names: a portrait and a background.</summary>
public sealed class NewsOfTheDayStyleData
{
    public required NewsOfTheDayStyle[] Styles { get; init; }

    /// <summary>An empty key, or one without a style, gives the first style; null only when there are none.</summary>
    public NewsOfTheDayStyle? GetStyleById(string? key)
    {
        if (Styles.Length == 0)
            return null;
        return string.IsNullOrEmpty(key) ? Styles[0] : Array.Find(Styles, style => style.StyleKey == key) ?? Styles[0];
    }
}

public sealed record NewsOfTheDayStyle(string StyleKey, Sprite? PortraitSprite, Sprite? BackgroundSprite);
