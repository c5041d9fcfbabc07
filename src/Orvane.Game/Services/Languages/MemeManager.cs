/*
 * Supplies memes for the player's language and region from one MemeConfigsData, which Install
 * builds from downloaded configs or from the built-in JSON. The built-in set is loaded when a meme
 * is asked for, or a locale set, before any download has arrived. Each install and each language
 * change selects the region again through ApplyLocaleSelection and GetRegionFor. A region the
 * player picks is stored per language in DeviceSettings.
 */
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>Holds the memes, downloaded or built in, and picks the region of them that suits the player.</summary>
public sealed class MemeManager : Manager
{
    public required MemeData _memeData;

    MemeConfigsData? _memeConfigsData;
    LocalizationManager? _localizationManager;
    string _locale = "";

    /// <summary>
    /// Reading this can install the built-in memes, so methods that should only look use the field.
    /// </summary>
    MemeConfigsData Memes => _memeConfigsData ?? UseLocalMemesFallback();

    public void SetConfigs(MemeConfigs? configs) => Install(configs);

    public void SetLocale(string locale)
    {
        // Stored first, because both branches below read it through GetCurrentLocale.
        _locale = MemeConfigsData.NormalizeLocaleCode(locale);
        if (_memeConfigsData is null)
            UseLocalMemesFallback();
        else
            ApplyLocaleSelection();
    }

    public Meme? GetRandomMeme() => Memes.GetRandomMeme();

    public Meme? GetMeme(int index) => Memes.GetMeme(index);

    public IReadOnlyList<string> GetRegionCodesForLanguage(string locale) =>
        _memeConfigsData?.GetLocaleCodesForLanguage(locale) ?? [];

    /// <summary>A region that has no memes is ignored.</summary>
    public void SelectMemeRegion(string regionCode)
    {
        var region = MemeConfigsData.NormalizeLocaleCode(regionCode);
        var language = MemeConfigsData.GetLanguageCode(region);
        if (!IsValidRegionForLanguage(region, language))
            return;
        // The key includes the language, so a choice for one language leaves those for others
        // alone.
        DeviceSettings.SaveString(GetRegionPreferenceKey(language), region);
        Memes.SetLocale(region);
    }

    /// <summary>
    /// False until memes are installed, since there are then no regions to check against.
    /// </summary>
    public bool IsValidRegionForLanguage(string? regionCode, string languageCode) =>
        !string.IsNullOrEmpty(regionCode)
        && MemeConfigsData.GetLanguageCode(regionCode) == languageCode
        && (_memeConfigsData?.HasLocale(regionCode) ?? false);

    public string GetCurrentLocale()
    {
        // Tries the locale set here, then the selected language, then the device's locale.
        var locale = _locale.Length > 0 ? _locale : Localization.Selected.Code;
        return MemeConfigsData.NormalizeLocaleCode(locale.Length > 0 ? locale : GetDeviceLocaleCode());
    }

    public void ApplyLocaleSelection() => _memeConfigsData?.SetLocale(GetRegionFor(GetCurrentLocale()));

    /// <summary>The region that a player of this language gets: their own choice, else the nearest on offer.</summary>
    public string GetRegionFor(string locale)
    {
        var matches = GetRegionCodesForLanguage(locale);
        // With no region on offer the locale comes back unchanged, and a single one is taken as it
        // is. The stored choice matters only from two upwards.
        if (matches.Count <= 1)
            return matches.Count == 1 ? matches[0] : locale;
        var language = MemeConfigsData.GetLanguageCode(locale);
        var chosen = DeviceSettings.GetString(GetRegionPreferenceKey(language));
        // The stored choice is checked again, since the memes now installed may no longer have
        // that region.
        return IsValidRegionForLanguage(chosen, language) ? chosen : GetPreferredRegionCode(matches, locale);
    }

    public MemeConfigsData UseLocalMemesFallback() => Install(Wire.Read<MemeConfigs>(_memeData.DefaultConfig));

    public static string GetRegionPreferenceKey(string languageCode) =>
        Info.USER_MEME_REGION_SELECTION_PREFIX + languageCode;

    public static string GetPreferredRegionCode(IReadOnlyList<string> codes, string requested)
    {
        // The device's locale comes before the requested one. If only the requested one is among
        // the codes it wins, and if neither is, the first code does. The list must not be empty;
        // GetRegionFor calls this with at least two.
        string[] wishes = [MemeConfigsData.NormalizeLocaleCode(GetDeviceLocaleCode()), requested];
        return wishes.FirstOrDefault(codes.Contains) ?? codes[0];
    }

    public static string GetDeviceLocaleCode() => DeviceFacts.Current.Locale;

    protected override void OnCreate()
    {
        _localizationManager = Get<LocalizationManager>();
        // A language change calls SetLocale, which also installs the built-in memes if none are
        // there yet.
        _localizationManager?.OnLanguageChanged += SetLocale;
    }

    protected override void OnDestroy() => _localizationManager?.OnLanguageChanged -= SetLocale;

    MemeConfigsData Install(MemeConfigs? configs)
    {
        // The field must be set before the selection is applied, because the region lookup reads
        // it and finds nothing while it is null.
        _memeConfigsData = new MemeConfigsData(configs, GetCurrentLocale());
        ApplyLocaleSelection();
        return _memeConfigsData;
    }
}
