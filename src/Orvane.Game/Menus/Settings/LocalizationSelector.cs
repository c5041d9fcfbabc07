/*
 * Fills a container with one button for each language on offer, leaving out those whose code is
 * withdrawn, and builds the whole set anew whenever the manager raises OnLanguagesUpdated.
 */
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Keeps a button for each language that is on offer.</summary>
public sealed class LocalizationSelector : Component
{
    public required SceneObject _container;
    public required Template<UILanguageButton> _prefab;

    LocalizationManager _localizationManager = null!;

    public void RebuildLanguageButtons()
    {
        // The old buttons go first, or each update would add another set beside them.
        _container.Transform.DestroyChildren();
        var withdrawn = _localizationManager.ForcedDisabledLanguages;
        foreach (var locale in _localizationManager.LanguageOptions.Where(locale => !withdrawn.Contains(locale.Code)))
            World.Instantiate(_prefab, _container).SetUp(locale);
    }

    protected override void OnCreate()
    {
        _localizationManager = Manager.Require<LocalizationManager>();
        _localizationManager.OnLanguagesUpdated += RebuildLanguageButtons;
    }

    /// <summary>
    /// An update raised before the subscription is not heard, so the first frame builds the list
    /// without waiting for one.
    /// </summary>
    protected override void OnFirstFrame() => RebuildLanguageButtons();

    protected override void OnDestroy() => _localizationManager.OnLanguagesUpdated -= RebuildLanguageButtons;
}
