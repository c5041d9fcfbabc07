/*
 * Carries optional font fallback settings, which can be set only at construction.
 */
using Orvane.Data;

namespace Orvane.Managers;

public sealed class LocalizationManager : Manager
{
    public LocalizedFontFallbackSettings? FontFallbackSettings { get; init; }
}
