/*
 * Resolves a locale to a sprite reference in two steps: the locale's own picture, then the one for
 * the fallback code.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>One picture in each language that has it. Locale codes match exactly.</summary>
public sealed class LocalizedSpriteEntry
{
    public required LocalizedSpriteId _id;
    internal Sprite? _fallbackSprite = null;
    internal List<LocalizedSpriteByLocale> _spritesByLocale = [];

    public LocalizedSpriteId Id => _id;
    public Sprite? FallbackSprite => _fallbackSprite;
    public IReadOnlyList<LocalizedSpriteByLocale> SpritesByLocale => _spritesByLocale;

    /// <summary>
    /// Null stands for a blank code, a locale without a record and a record without a reference, so
    /// callers treat all three alike.
    /// </summary>
    public AssetReference<Sprite>? GetSpriteForLocaleCode(string? code) =>
        string.IsNullOrWhiteSpace(code)
            ? null
            : _spritesByLocale.Find(each => each.Locale.Code == code)?.SpriteReference;

    public AssetReference<Sprite>? GetSpriteForLocale(Locale locale) => GetSpriteForLocaleCode(locale.Code);

    public bool TryResolveSprite(
        Locale locale,
        string fallbackCode,
        [NotNullWhen(true)] out AssetReference<Sprite>? sprite
    )
    {
        // With pictures for "en" and "de" and the fallback "en", "de" gives its own and "fr" gives
        // the one for "en". If neither step finds one, the result is false.
        sprite = GetSpriteForLocale(locale) ?? GetSpriteForLocaleCode(fallbackCode);
        return sprite is not null;
    }

    public sealed record LocalizedSpriteByLocale(Locale Locale, AssetReference<Sprite>? SpriteReference = null);
}
