using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The maker account's reset page: an address to send a reset link to.</summary>
public sealed class UIForgotPassword : Component
{
    public required TextField _emailInput;
    public required Button _sendMailBtn;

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

    /// <summary>A failure shows nothing: the page says the same of every address.</summary>
    public void PasswordMessages(AuthMessage message)
    {
        if (message.Status)
            CleanInput();
    }

    public void CleanInput() => _emailInput.Text = "";

    public void Reset() => CleanInput();
}
