using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>One plain news slide, or one with a button that leads somewhere.</summary>
public sealed class UISlideNewsOfTheDay : Component
{
    public required Image _bgImage;
    public required Image _portraitImage;
    public required Label _titleText;
    public required Label _referenceText;
    public required Button _interactionButton;

    /// <summary>The button's words, if the template lets them change: they name where the button leads.</summary>
    internal LocalizedTMPText? _interactionWords;

    /// <summary>The picture on the button, if the template has one: the sign of the place that the button opens.</summary>
    internal Image? _interactionIcon;

    /// <summary>The sign of the place that the button's words name, as the menu's own way there wears it.</summary>
    internal Func<string, Sprite?>? _wayPicture;

    /// <summary>A line under the button, if the template has one: what a press does, the news closing included.</summary>
    internal LocalizedTMPText? _interactionNote;

    /// <summary>The words of that line for the button's words, none where the button's words say it all.</summary>
    internal Func<string, LocalizedString?>? _wayNote;

    public void NameTheWay(LocalizedString words)
    {
        _interactionWords?.UpdateLocalizedString(words);
        if (_interactionNote is { } note)
        {
            var said = _wayNote?.Invoke(words.Key);
            note.UpdateLocalizedString(said);
            note.Object.SetActive(said is not null);
        }
        if (_interactionIcon is not { } icon)
            return;
        icon.Sprite = _wayPicture?.Invoke(words.Key);
        icon.Object.SetActive(icon.Sprite is not null);
    }

    /// <summary>A picture that is not given keeps the template's own.</summary>
    public void Populate(
        Sprite? background,
        Sprite? portrait,
        string title,
        string description,
        bool useInteractionButton,
        Action? clickEvent
    )
    {
        if (background is not null)
            _bgImage.Sprite = background;
        if (portrait is not null)
            _portraitImage.Sprite = portrait;
        _titleText.Text = title;
        _referenceText.Text = description;
        _referenceText.Object.SetActive(description.Length > 0);
        _interactionButton.Object.SetActive(useInteractionButton);
        if (clickEvent is not null)
            _interactionButton.AddListener(clickEvent);
    }
}
