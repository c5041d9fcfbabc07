using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The maker account's reset page: an address to send a reset link to.</summary>
public sealed class UIForgotPassword : Component
{
    public required TextField _emailInput;
    public required Button _sendMailBtn;
    public required LocalizedString _warnPopupTitle;
    public required LocalizedString _warnPopupOkButton;
    public required IReadOnlyList<ServerItemLocalization> _serverItemLocalizations;

    QuillonManager _quillonManager = null!;

    protected override void OnCreate() => _quillonManager = Manager.Require<QuillonManager>();

    protected override void OnEnable()
    {
        CleanInput();
        _quillonManager.PasswordReset += PasswordMessages;
        _sendMailBtn.AddListener(SendEmail);
    }

    protected override void OnDisable()
    {
        _quillonManager.PasswordReset -= PasswordMessages;
        _sendMailBtn.RemoveAllListeners();
    }

    public void SendEmail() => _quillonManager.ResetPassword(_emailInput.Text.Trim());

    /// <summary>
    /// Says that the mail is on its way, in the same words for every address, or why the request was not sent: an
    /// address that the login library cannot take.
    /// </summary>
    public void PasswordMessages(AuthMessage message)
    {
        if (message.Status)
        {
            CleanInput();
            Manager.Get<UINotice>()?.Show(message.Message);
        }
        else if (!string.IsNullOrEmpty(message.Message))
            MakerAccountWarning.Show(
                _warnPopupTitle,
                _warnPopupOkButton,
                MakerAccountWarning.Localize(_serverItemLocalizations, message.Message, "ForgotPassword")
            );
    }

    public void CleanInput() => _emailInput.Text = "";

    public void Reset() => CleanInput();
}
