using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.Managers;

/// <summary>The shared message popup: a title, a message and at most one button, filled in by whoever opened it.</summary>
public class GenericPopupBase : GameScreen
{
    public required Label _title;
    public required Label _message;
    public required Label _buttonTxt;
    public required Button _actionButton;

    GamePopupType _popupType;
    UIManager? _uiManager;

    /// <summary>Without a caption the button is hidden. A second call replaces all that the first one set.</summary>
    public void Initialize(
        GamePopupType popupType,
        string title,
        string message,
        string? buttonText,
        Action? buttonAction = null,
        bool doesButtonCloseApp = false
    )
    {
        _popupType = popupType;
        _title.Text = title;
        _message.Text = message;
        _buttonTxt.Text = buttonText ?? "";
        _actionButton.Object.SetActive(!string.IsNullOrEmpty(buttonText));

        _actionButton.RemoveAllListeners();
        if (buttonAction is not null)
            _actionButton.AddListener(buttonAction);
        if (doesButtonCloseApp)
            _actionButton.AddListener(ForceCloseApp);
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
        base.OnCreate();
    }
}
