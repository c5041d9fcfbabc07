/*
 * Looks up a picture by id, then leaves the choice of language to the entry, passing its own
 * fallback code along.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

public sealed class LocalizedSpriteDatabase
{
    internal List<LocalizedSpriteEntry> _entries = [];
    internal string _fallbackLocaleCode = "en";

    public IReadOnlyList<LocalizedSpriteEntry> Entries => _entries;
    public string FallbackLocaleCode => _fallbackLocaleCode;

    /// <summary>
    /// The first entry with the id wins; a later duplicate is not reached.
    /// </summary>
    public LocalizedSpriteEntry? GetEntry(LocalizedSpriteId? id) => _entries.Find(entry => entry.Id == id);

    public bool TryGetSprite(
        LocalizedSpriteId? id,
        Locale locale,
        [NotNullWhen(true)] out AssetReference<Sprite>? sprite
    )
    {
        // Set first because the entry's lookup, which would assign it, is skipped when no entry
        // has the id.
        sprite = null;
        return GetEntry(id) is { } entry && entry.TryResolveSprite(locale, _fallbackLocaleCode, out sprite);
    }
}
