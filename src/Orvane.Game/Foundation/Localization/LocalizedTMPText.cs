/*
 * Binds a label to a localized string while enabled, by subscribing to the string's changes. A
 * change of language also swaps the fallback fonts, which come from the settings given here or
 * from the localization manager. Every change of string must go through UpdateLocalizedString, so
 * that the old one is unsubscribed.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Keeps a label on the translation of a string, and its font on the fallbacks of the selected language.</summary>
public sealed class LocalizedTMPText : Component
{
    const string MissingMarker = "#######-LOC MISS-########";

    internal Label? _text;
    internal LocalizedString? _localizedString;
    internal LocalizedFontFallbackSettings? _fontFallbackSettings;

    public Label? Text => _text;
    public LocalizedString? LocalizedString => _localizedString;

    public static bool IsLocalizedStringValid([NotNullWhen(true)] LocalizedString? localizedString) =>
        localizedString is { IsEmpty: false };

    /// <summary>Binds another string. A missing or empty one changes nothing.</summary>
    public void UpdateLocalizedString(LocalizedString? localizedString)
    {
        if (localizedString == _localizedString || !IsLocalizedStringValid(localizedString))
            return;
        // Must come before the field changes, because Unwatch works on the string the field holds;
        // the old string would otherwise go on writing to the label.
        Unwatch();
        _localizedString = localizedString;
        // A component that is not running only sets the text once. It subscribes in OnEnable, and
        // doing so here as well would subscribe it twice.
        if (IsRunning)
            Watch();
        else
            ApplyLocalizedValue(localizedString.Get());
    }

    /// <summary>
    /// A missing translation shows up as a marker that is easy to spot on screen.
    /// </summary>
    public void ApplyLocalizedValue(string value) =>
        _text?.Text = value == Localization.MissingEntry ? MissingMarker : value;

    /// <summary>The fallbacks belong to the font, so every label that shares it gets them.</summary>
    public void ApplyLocaleFontFallback()
    {
        if (_text is null || !TryResolveFontFallbackSettings())
            return;
        // The locale's fonts replace the default ones and are not added to them; the defaults
        // serve only a locale that has no fonts of its own.
        if (!_fontFallbackSettings.TryGetPriorityFallbackFonts(Localization.Selected, out var fonts))
            fonts = _fontFallbackSettings.DefaultFallbackFonts;
        // The list is emptied first, or the fonts of each language selected so far would pile up
        // in it.
        _text.Font.Fallbacks.Clear();
        _text.Font.Fallbacks.AddRange(fonts);
        _text.Redraw();
    }

    /// <summary>
    /// The settings are kept once found. Until then each call asks the manager again, so a label
    /// enabled before the manager exists can still find them later.
    /// </summary>
    [MemberNotNullWhen(true, nameof(_fontFallbackSettings))]
    public bool TryResolveFontFallbackSettings() =>
        (_fontFallbackSettings ??= Manager.Get<LocalizationManager>()?.FontFallbackSettings) is not null;

    protected override void OnEnable()
    {
        // The label has to be known before the two calls below, which both work on it.
        _text ??= Object.Get<Label>();
        Localization.SelectedChanged += OnLocaleChanged;
        ApplyLocaleFontFallback();
        Watch();
    }

    protected override void OnDisable()
    {
        Unwatch();
        Localization.SelectedChanged -= OnLocaleChanged;
    }

    void OnLocaleChanged(Locale locale) => ApplyLocaleFontFallback();

    void Watch()
    {
        // An empty string is not watched, so the label keeps the text it already has.
        if (IsLocalizedStringValid(_localizedString))
            _localizedString.Changed += ApplyLocalizedValue;
    }

    void Unwatch() => _localizedString?.Changed -= ApplyLocalizedValue;
}
