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

    /// <summary>Under the form: the address that a link was last asked for. Hidden until then, but keeps its room.</summary>
    public required LocalizedTMPText _askedNote;

    QuillonManager _quillonManager = null!;

    /// <summary>Its one argument is the address.</summary>
    readonly LocalizedString _asked = "quillon_reset_asked";
    string _asking = "";

    protected override void OnCreate()
    {
        _quillonManager = Manager.Require<QuillonManager>();
        _askedNote.UpdateLocalizedString(_asked);
    }

    protected override void OnEnable()
    {
        CleanInput();
        ShowAsked(false);
        _quillonManager.PasswordReset += PasswordMessages;
        _sendMailBtn.AddListener(SendEmail);
    }

    protected override void OnDisable()
    {
        _quillonManager.PasswordReset -= PasswordMessages;
        _sendMailBtn.RemoveAllListeners();
    }

    /// <summary>A press with no address sends nothing, so the button looks usable only once one is typed.</summary>
    protected override void OnFrame() => _sendMailBtn.Interactable = !string.IsNullOrWhiteSpace(_emailInput.Text);

    public void SendEmail()
    {
        _asking = _emailInput.Text.Trim();
        _quillonManager.ResetPassword(_asking);
    }

    /// <summary>
    /// A failure shows nothing. The service answers the same for every address, so the note says only that the link
    /// was asked for, and for which address.
    /// </summary>
    public void PasswordMessages(AuthMessage message)
    {
        if (!message.Status)
            return;
        CleanInput();
        _asked.Arguments = [_asking];
        _asked.Refresh();
        ShowAsked(true);
    }

    void ShowAsked(bool shown)
    {
        if (_askedNote.Text is { } note)
            note.Enabled = shown;
    }

    public void CleanInput() => _emailInput.Text = "";

    public void Reset() => CleanInput();
}
