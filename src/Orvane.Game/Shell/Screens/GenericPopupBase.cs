using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Managers;

/// <summary>The shared message popup: a title, a message and at most one button, filled in by whoever opened it.</summary>
public class GenericPopupBase : GameScreen
{
    public required Label _title;
    public required Label _message;
    public required Label _buttonTxt;
    public required Button _actionButton;

    /// <summary>The cross, when the template has one.</summary>
    public Button? _closeButton;

    /// <summary>The message's picture, when the template has one, which an opener may set to what the message is about.</summary>
    public Image? _picture;
    Sprite? _usualPicture;

    /// <summary>Whether the cross shows for every message, or only for those that the opener lets the player dismiss.</summary>
    public bool _closesAlways = true;

    GamePopupType _popupType;
    UIManager? _uiManager;

    /// <summary>
    /// Without a caption the button is hidden. A second call replaces all that the first one set.
    /// <paramref name="isDismissible"/> shows the cross of a template that otherwise keeps it for the messages that the
    /// game can go on from.
    /// </summary>
    public void Initialize(
        GamePopupType popupType,
        string title,
        string message,
        string? buttonText,
        Action? buttonAction = null,
        bool doesButtonCloseApp = false,
        bool isDismissible = false
    )
    {
        _popupType = popupType;
        _picture?.Sprite = _usualPicture;
        _title.Text = title;
        _message.Text = message;
        _buttonTxt.Text = buttonText ?? "";
        _actionButton.Object.SetActive(!string.IsNullOrEmpty(buttonText));
        _closeButton?.Object.SetActive(_closesAlways || isDismissible);

        _actionButton.RemoveAllListeners();
        if (buttonAction is not null)
            _actionButton.AddListener(buttonAction);
        if (doesButtonCloseApp)
            _actionButton.AddListener(ForceCloseApp);
    }

    /// <summary>Shows the picture of what the message is about in place of the usual one, until the next message.</summary>
    public void ShowPicture(Sprite? sprite)
    {
        if (sprite is not null)
            _picture?.Sprite = sprite;
    }

    public void CloseWithUIManager() => _uiManager?.SetPopupActive(_popupType, false);

    public void ForceCloseApp()
    {
        CloseWithUIManager();
        Application.Quit();
    }

    protected override void OnCreate()
    {
        _uiManager = Manager.Get<UIManager>();
        _usualPicture = _picture?.Sprite;
        base.OnCreate();
    }
}
