using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The maker account's reset page: an address to send a reset link to. The service sends one link a minute to an
/// address at most, so the button waits as long for an address that a link was asked for, and the note says how long.
/// </summary>
public sealed class UIForgotPassword : Component
{
    public required TextField _emailInput;
    public required Button _sendMailBtn;

    /// <summary>
    /// Under the form: the address that a link was last asked for, or the one typed while its minute runs, with the
    /// seconds to go. Hidden until then, but keeps its room.
    /// </summary>
    public required LocalizedTMPText _askedNote;

    QuillonManager _quillonManager = null!;

    /// <summary>Its one argument is the address.</summary>
    readonly LocalizedString _asked = "quillon_reset_asked";

    /// <summary>The asked note's words, then the seconds to go.</summary>
    readonly LocalizedString _askAgain = "quillon_ask_again";
    string _asking = "";
    string _noteFor = "";
    int _secondsShown;

    protected override void OnCreate()
    {
        _quillonManager = Manager.Require<QuillonManager>();
        _askedNote.UpdateLocalizedString(_asked);
    }

    protected override void OnEnable()
    {
        CleanInput();
        _noteFor = "";
        ShowNote();
        _quillonManager.PasswordReset += PasswordMessages;
        _sendMailBtn.AddListener(SendEmail);
    }

    protected override void OnDisable()
    {
        _quillonManager.PasswordReset -= PasswordMessages;
        _sendMailBtn.RemoveAllListeners();
    }

    /// <summary>A press with no address, or one that the service would not send, sends nothing: the button greys.</summary>
    protected override void OnFrame()
    {
        var typed = _emailInput.Text.Trim();
        var waits = typed.Length > 0 && _quillonManager.ResetWait(typed) > TimeSpan.Zero;
        _sendMailBtn.Interactable = typed.Length > 0 && !waits;
        if (waits && !typed.Equals(_noteFor, StringComparison.OrdinalIgnoreCase))
            (_noteFor, _secondsShown) = (typed, -1);
        ShowNote();
    }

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
        (_noteFor, _secondsShown) = (_asking, -1);
        ShowNote();
    }

    void ShowNote()
    {
        if (_askedNote.Text is { } note)
            note.Enabled = _noteFor.Length > 0;
        if (_noteFor.Length == 0)
            return;
        var seconds = (int)Math.Ceiling(_quillonManager.ResetWait(_noteFor).TotalSeconds);
        if (seconds == _secondsShown)
            return;
        _secondsShown = seconds;
        _asked.Arguments = [_noteFor];
        var shown = _asked;
        if (seconds > 0)
        {
            _askAgain.Arguments = [_asked.Get(), seconds];
            shown = _askAgain;
        }
        _askedNote.UpdateLocalizedString(shown);
        shown.Refresh();
    }

    public void CleanInput() => _emailInput.Text = "";

    public void Reset() => CleanInput();
}
