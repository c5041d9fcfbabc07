/*
 * Offers one language as a button: a tap changes the game's language and passes its code to the
 * Helpshift manager where there is one. From creation to destruction the button listens for a
 * change of language, so its mark moves without the list being rebuilt.
 */
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

public sealed class UILanguageButton : Component
{
    public required Button _selectButton;
    public required Label _languageText;

    /// <summary>The table that holds each language's name under its code.</summary>
    public required string _localizationTable;

    /// <summary>Shown while this is the game's language.</summary>
    internal SceneObject? _selectedMark = null;

    Locale _locale = Locale.English;

    public void SetUp(Locale locale)
    {
        _locale = locale;
        var name = Localization.Find(locale.Code, _localizationTable);
        // Where the table gives no name, or an empty one, the code stands in, so the button is not
        // left blank.
        _languageText.Text = string.IsNullOrEmpty(name) ? locale.Code : name;
        _selectButton.AddListener(ChangeLanguage);
        // The event tells only of later changes, so the mark is first set here, once _locale holds
        // the language to compare.
        ShowSelection(Localization.Selected);
    }

    public void ChangeLanguage()
    {
        Manager.Require<LocalizationManager>().ChangeLanguage(_locale);
        Manager.Get<HelpshiftManager>()?.ChangeHelpshiftLanguage(_locale.Code);
    }

    protected override void OnCreate() => Localization.SelectedChanged += ShowSelection;

    protected override void OnDestroy()
    {
        Localization.SelectedChanged -= ShowSelection;
        _selectButton.RemoveListener(ChangeLanguage);
    }

    void ShowSelection(Locale selected) => _selectedMark?.SetActive(selected == _locale);
}
