using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>After a change to a language whose memes come in several regions, asks which region's to use.</summary>
public sealed class UIMemeSelection : Component
{
    public required SceneObject _root;
    public required SceneObject _content;
    public required Template<MemeRegionSelectionButton> _buttonPrefab;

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
            return;
        }

        _content.Transform.DestroyChildren();
        foreach (var code in codes)
            World.Instantiate(_buttonPrefab, _content).SetUp(code, RegionName(code), SelectRegion);
        _root.SetActive(true);
    }

    public void SelectRegion(string regionCode)
    {
        _memeManager?.SelectMemeRegion(regionCode);
        Close();
    }

    public void Close() => _root.SetActive(false);

    /// <summary>The region as a player knows it; only a region that the texts do not name yet shows its code.</summary>
    static string RegionName(string code) =>
        Localization.Find($"settings_meme_region_{code.ToLowerInvariant()}") ?? code.ToUpperInvariant();

    protected override void OnCreate()
    {
        (_localizationManager, _memeManager) = (Manager.Get<LocalizationManager>(), Manager.Get<MemeManager>());
        _localizationManager?.OnLanguageChanged += ShowIfNeeded;
    }

    protected override void OnDestroy() => _localizationManager?.OnLanguageChanged -= ShowIfNeeded;
}
