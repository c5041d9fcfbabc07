using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// After a change to a language whose memes come in several regions, offers the regions to choose from, in the place
/// of the settings' row for the region. That row lists the same regions, the one in use ticked, as the languages' row
/// does, so that a choice can be changed at any time; it is there only while the language offers a choice and the
/// regions are not on offer.
/// </summary>
public sealed class UIMemeSelection : Component
{
    public required SceneObject _root;
    public required SceneObject _content;
    public required Template<MemeRegionSelectionButton> _buttonPrefab;

    /// <summary>The settings' row for the region.</summary>
    internal SceneObject? _entry;

    /// <summary>Where the row's buttons go, one for each region.</summary>
    internal SceneObject? _entryContent;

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

        FillRegions(_content, codes, locale);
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
        var codes = _memeManager?.GetRegionCodesForLanguage(locale) ?? [];
        var shown = codes.Count > 1 && !_root.IsActive;
        _entry?.SetActive(shown);
        if (shown && _entryContent is not null)
            FillRegions(_entryContent, codes, locale);
    }

    /// <summary>A button for each region, the one whose jokes are told ticked.</summary>
    void FillRegions(SceneObject parent, IReadOnlyList<string> codes, string locale)
    {
        parent.Transform.DestroyChildren();
        var current = _memeManager!.GetRegionFor(MemeConfigsData.NormalizeLocaleCode(locale));
        foreach (var code in codes)
        {
            var button = World.Instantiate(_buttonPrefab, parent);
            button.SetUp(code, RegionName(code), SelectRegion);
            button.ShowSelected(code == current);
        }
    }

    protected override void OnDestroy() => _localizationManager?.OnLanguageChanged -= ShowIfNeeded;
}
