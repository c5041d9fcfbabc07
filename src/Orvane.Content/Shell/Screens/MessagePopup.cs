using Orvane.Content.Kit;
using Orvane.Managers;

namespace Orvane.Content.Shell;

/// <summary>The message popup. Whoever opens it fills in the title, the text and the button.</summary>
public static class MessagePopup
{
    /// <summary>With a cross that closes it.</summary>
    public static GenericPopupBase Dismissible() => Build();

    /// <summary>For a message that the game cannot go on from; its cross shows only for one that the opener calls dismissible.</summary>
    public static GenericPopupBase Binding() => Build(closesAlways: false);

    static GenericPopupBase Build(bool closesAlways = true)
    {
        var message = Ui.Body();
        // Enter answers the message on top; a field under it has lost the keyboard to it.
        var action = Ui.Button(null, ButtonLook.Primary).Named("Action").TakingEnter();
        var picture = Ui.Icon(Pictures.Get("icons/notice"), 220);
        var dialog = Ui.Dialog(null, picture, message, action);
        var close = dialog.AddCloseButton();

        var popup = dialog.Add(
            new GenericPopupBase
            {
                _root = dialog.Root,
                _title = dialog.Title,
                _message = message,
                _actionButton = action,
                _buttonTxt = action.Object.Label(),
                _closeButton = close,
                _closesAlways = closesAlways,
                _picture = picture,
            }
        );
        close.Clicked += popup.CloseWithUIManager;
        close.Object.SetActive(closesAlways);
        return popup;
    }
}
