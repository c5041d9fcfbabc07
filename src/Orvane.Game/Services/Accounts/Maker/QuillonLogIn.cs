/*
 * Hands the typed e-mail and password to the QuillonManager and gets the outcome later through its
 * SessionLogged event, which this page listens to only between OnEnable and OnDisable. A success
 * clears the fields and closes the whole popup through _uiQuillonLogin; a failure leaves the page
 * open. OnFrame keeps the button and the note under it in step with the two fields.
 */
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The maker account's log-in page: e-mail, password, and a way to the password reset.</summary>
public sealed class QuillonLogIn : Component
{
    /// <summary>Wired once the popup that holds the page exists.</summary>
    internal UIQuillonMethod _uiQuillonLogin = null!;
    public required TextField _emailInput;
    public required TextField _passwordInput;
    public required Button _loginBtn;
    public required Button _forgotPasswordBtn;
    public required LocalizedString _warnPopupTitle;
    public required LocalizedString _warnPopupOkButton;
    public required IReadOnlyList<ServerItemLocalization> _serverItemLocalizations;

    /// <summary>Under the log-in button: that both fields are wanted.</summary>
    internal LocalizedTMPText? _missingNote;

    QuillonManager _quillonManager = null!;
    readonly LocalizedString _missingFields = "quillon_missing_fields";

    protected override void OnCreate() => _quillonManager = Manager.Require<QuillonManager>();

    protected override void OnEnable()
    {
        Reset();
        _loginBtn.AddListener(LoginOnQuillon);
        _forgotPasswordBtn.AddListener(ResetPassword);
        _quillonManager.SessionLogged += OnLoginEnd;
    }

    protected override void OnDisable()
    {
        // Drops every listener of the button, including any added outside this class, so OnEnable
        // has to add its own again.
        _loginBtn.RemoveAllListeners();
        _forgotPasswordBtn.RemoveAllListeners();
        _quillonManager.SessionLogged -= OnLoginEnd;
    }

    protected override void OnFrame()
    {
        // A press with a field empty sends nothing, so the button looks usable only once both are typed.
        _loginBtn.Interactable = IsComplete;
        MissingNote.Show(_missingNote, IsComplete ? null : _missingFields);
    }

    /// <summary>
    /// Counts characters without trimming, so a single space is enough to pass as typed.
    /// </summary>
    bool IsComplete => _emailInput.Text.Length > 0 && _passwordInput.Text.Length > 0;

    public void LoginOnQuillon()
    {
        // Tested again because the method is public and the button's state is refreshed only once
        // a frame.
        if (IsComplete)
            _quillonManager.LoginQuillon(_emailInput.Text, _passwordInput.Text);
    }

    public void ResetPassword() => _uiQuillonLogin.OpenResetPassword();

    /// <summary>
    /// A failure whose message is null or empty shows the player nothing.
    /// </summary>
    public void OnLoginEnd(AuthMessage message)
    {
        if (message.Status)
        {
            Reset();
            GameLog.Debug(GameLogCategory.General).Log("SUCCESS");
            _uiQuillonLogin.Close();
        }
        else if (!string.IsNullOrEmpty(message.Message))
            MakerAccountWarning.Show(_warnPopupTitle, _warnPopupOkButton, GetLocalizedServerMessage(message.Message));
    }

    public string GetLocalizedServerMessage(string messageId) =>
        MakerAccountWarning.Localize(_serverItemLocalizations, messageId, "QuillonLogin");

    public void Reset()
    {
        _emailInput.Text = "";
        _passwordInput.Text = "";
    }
}
