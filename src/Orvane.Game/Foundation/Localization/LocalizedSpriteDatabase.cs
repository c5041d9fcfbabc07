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
}
