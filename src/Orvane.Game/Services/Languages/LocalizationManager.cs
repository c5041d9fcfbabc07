/*
 * Chooses and stores the player's language and tells listeners when it changes. OnCreate applies
 * the stored choice straight away, then a routine waits for live operations, merges the languages
 * they disable and recovers the choice under those rules. Feature flag updates later repeat the
 * recovery or switch to the fallback language. Other managers follow through OnLanguageChanged,
 * raised when the stored code changes, and OnLanguagesUpdated, raised after each recovery.
 */
using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>Owns the player's language: what is on offer, what was chosen, and what live operations forbid.</summary>
public sealed partial class LocalizationManager : Manager
{
    public const string DEFAULT_LOCALE_FALLBACK = "en";

    public required LocalizedFontFallbackSettings _fontFallbackSettings;
    /// <summary>
    /// Only grows: MergeDisabledLanguages adds codes and nothing in this class removes them.
    /// </summary>
    internal List<string> _forcedDisabledLanguages = [];

    readonly List<Locale> _languageOptions = [];
    GameManager? _gameManager;

    public event Action<string>? OnLanguageChanged;
    public event Action? OnLanguagesUpdated;

    public LocalizedFontFallbackSettings FontFallbackSettings => _fontFallbackSettings;
    public IReadOnlyList<string> ForcedDisabledLanguages => _forcedDisabledLanguages;

    /// <summary>Every locale, the disabled ones included.</summary>
    public IReadOnlyList<Locale> LanguageOptions => _languageOptions;

    /// <summary>
    /// A code that matches no locale, null included, changes nothing.
    /// </summary>
    public void ChangeLanguage(string? code)
    {
        if (_languageOptions.Find(locale => locale.Code == code) is { } chosen)
            ChangeLanguage(chosen);
    }

    public void ChangeLanguage(Locale locale)
    {
        Localization.Selected = locale;
        // Read before the save, to tell a real change from a repeat. Choosing "fr" when "fr" is
        // stored still selects it but raises no event.
        var previous = DeviceSettings.GetString(Info.USER_LANGUAGE_SELECTION);
        DeviceSettings.SaveString(Info.USER_LANGUAGE_SELECTION, locale.Code);
        if (previous == locale.Code)
            return;
        OnLanguageChanged?.Invoke(locale.Code);
        ServiceLog.Debug("LOCALE " + locale.Code);
    }

    public bool IsLanguageDisabled(string? code) =>
        !string.IsNullOrEmpty(code) && _forcedDisabledLanguages.Contains(code);

    /// <summary>With nothing stored, the device's language stays, unless it is disabled.</summary>
    public void RecoverUserLanguageSettings()
    {
        var stored = DeviceSettings.GetString(Info.USER_LANGUAGE_SELECTION);
        var wanted = stored.Length > 0 ? stored : Localization.Selected.Code;
        // Passes stored, not wanted: with nothing stored no locale matches, so the device's
        // language stays and is not saved as a choice. If the device's language is disabled, the
        // fallback is selected and saved.
        ChangeLanguage(IsLanguageDisabled(wanted) ? DEFAULT_LOCALE_FALLBACK : stored);
    }

    /// <summary>Takes an object with "forcedDisabledLanguages", or a plain array of codes.</summary>
    public static List<string> ParseDisabledLanguages(string? flagValue)
    {
        if (string.IsNullOrEmpty(flagValue))
            return [];
        try
        {
            // The first character that is not white space decides the shape:
            // {"forcedDisabledLanguages":["fr"]} and ["fr"] both give one code. A JSON null gives
            // an empty list.
            return flagValue.TrimStart().StartsWith('{')
                ? Wire.Read<DisabledLanguagesFlag>(flagValue)?.ForcedDisabledLanguages ?? []
                : Wire.Read<List<string>>(flagValue) ?? [];
        }
        catch (JsonException)
        {
            ServiceLog.Warning("Unable to parse DisabledLanguages flag: " + flagValue);
            // An unreadable flag disables nothing.
            return [];
        }
    }

    public void MergeDisabledLanguages(IEnumerable<string> codes)
    {
        // The check reads the list as it grows, so a code repeated within codes is added once.
        foreach (var code in codes)
            if (!string.IsNullOrEmpty(code) && !IsLanguageDisabled(code))
                _forcedDisabledLanguages.Add(code);
    }

    protected override void OnCreate()
    {
        _gameManager = Get<GameManager>();
        _gameManager?.OnFeatureFlagUpdated += OnFeatureFlagUpdated;
        _languageOptions.AddRange(Localization.Locales);
        // Until live operations have had their say, so that the first screens and any bad news are understood.
        var stored = DeviceSettings.GetString(Info.USER_LANGUAGE_SELECTION);
        // Sets the selection directly, not through ChangeLanguage, so nothing is saved and no
        // event is raised at this early point.
        if (_languageOptions.Find(locale => locale.Code == stored) is { } chosen)
            Localization.Selected = chosen;
        StartRoutine(LoadRoutine());
    }

    protected override void OnDestroy() => _gameManager?.OnFeatureFlagUpdated -= OnFeatureFlagUpdated;

    IEnumerator<Wait> LoadRoutine()
    {
        // Recovery must wait for this, since it checks the stored language against the merged
        // list.
        yield return Wait.For(LoadDisabledLanguagesAsync());
        RecoverAndAnnounce();
    }

    async Task LoadDisabledLanguagesAsync()
    {
        var liveOps = Require<SatoriManager>();
        await MainLoop.Until(() => liveOps.SatoriInitialized, Destroyed);
        var flagValue = await liveOps.GetDisabledLanguagesFlagsAsync();
        MergeDisabledLanguages(ParseDisabledLanguages(flagValue));
        ServiceLog.Debug("DisabledLanguages feature flag value: " + flagValue);
    }

    void OnFeatureFlagUpdated(string id, bool enabled)
    {
        // Looks up the Localization flag whichever flag was updated. The field is not null here,
        // as the handler is attached only to an existing GameManager.
        if (_gameManager!.FeatureFlagsData.IsFeatureEnabled(FeatureFlagTypes.Localization))
            RecoverAndAnnounce();
        else
            Localization.Selected = new Locale(DEFAULT_LOCALE_FALLBACK);
    }

    void RecoverAndAnnounce()
    {
        RecoverUserLanguageSettings();
        OnLanguagesUpdated?.Invoke();
    }

    sealed record DisabledLanguagesFlag(List<string>? ForcedDisabledLanguages);
}
