using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// After a change to a language whose memes come in several regions, offers the regions to choose from, in the place
/// of the settings' row for the region. That row asks again at any time, and is there only while the language offers
/// a choice and the regions are not on offer.
/// </summary>
public sealed class UIMemeSelection : Component
{
    public required SceneObject _root;
    public required SceneObject _content;
    public required Template<MemeRegionSelectionButton> _buttonPrefab;

    /// <summary>The settings' row that opens the choice.</summary>
    internal SceneObject? _entry;

    /// <summary>The region in use, on the row.</summary>
    internal Label? _entryRegionText;

    LocalizationManager? _localizationManager;
    MemeManager? _memeManager;

    public void ShowIfNeeded(string locale)
    {
        if (_memeManager is null)
            return;
        var codes = _memeManager.GetRegionCodesForLanguage(locale);
        GameLog
            .Debug(GameLogCategory.UI)
            .Log(
                $"[UIMemeSelection] Meme region check for locale '{locale}' "
                    + $"language '{MemeConfigsData.GetLanguageCode(locale)}'. "
                    + $"Matching server codes count: {codes.Count}. Codes: {string.Join(", ", codes)}"
            );
        if (codes.Count <= 1)
        {
            Close();
            ShowEntry(locale);
            return;
        }

        _content.Transform.DestroyChildren();
        var current = _memeManager.GetRegionFor(MemeConfigsData.NormalizeLocaleCode(locale));
        foreach (var code in codes)
        {
            var button = World.Instantiate(_buttonPrefab, _content);
            button.SetUp(code, RegionName(code), SelectRegion);
            button.ShowSelected(code == current);
        }
        _root.SetActive(true);
        ShowEntry(locale);
    }

    /// <summary>Offers the regions of the language in use.</summary>
    public void Open() => ShowIfNeeded(Localization.Selected.Code);

    public void SelectRegion(string regionCode)
    {
        _memeManager?.SelectMemeRegion(regionCode);
        Close();
        ShowEntry(Localization.Selected.Code);
    }

    public void Close() => _root.SetActive(false);

    /// <summary>The region as a player knows it; only a region that the texts do not name yet shows its code.</summary>
    static string RegionName(string code) =>
        Localization.Find($"settings_meme_region_{code.ToLowerInvariant()}") ?? code.ToUpperInvariant();

    protected override void OnCreate()
    {
        (_localizationManager, _memeManager) = (Manager.Get<LocalizationManager>(), Manager.Get<MemeManager>());
        _localizationManager?.OnLanguageChanged += ShowIfNeeded;
        ShowEntry(Localization.Selected.Code);
    }

    void ShowEntry(string locale)
    {
        var hasChoice = _memeManager?.GetRegionCodesForLanguage(locale).Count > 1;
        _entry?.SetActive(hasChoice && !_root.IsActive);
        if (hasChoice)
            _entryRegionText?.Text = RegionName(
                _memeManager!.GetRegionFor(MemeConfigsData.NormalizeLocaleCode(locale))
            );
    }

    protected override void OnDestroy() => _localizationManager?.OnLanguageChanged -= ShowIfNeeded;
}
