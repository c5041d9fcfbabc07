using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// The maker account's sign-up page: e-mail, password, the privacy terms to accept and the marketing mails to choose,
/// then a page that asks the player to confirm the address and can send the mail again.
/// </summary>
public sealed class SignUP : Component
{
    /// <summary>Wired once the popup that holds the page exists.</summary>
    internal UIQuillonMethod _quillonLogin = null!;
    public required SceneObject _signUpObj;
    public required TextField _emailInput;
    public required TextField _passwordInput;
    public required Toggle _privacyToggle;
    public required Toggle _emailToggle;
    public required Button _signUpBtn;
    public required SceneObject _confirmationEmailObj;
    public required LocalizedString _warnPopupTitle;
    public required LocalizedString _warnPopupOkButton;
    public required IReadOnlyList<ServerItemLocalization> _serverItemLocalizations;

    QuillonManager _quillonManager = null!;

    protected override void OnCreate() => _quillonManager = Manager.Require<QuillonManager>();

    protected override void OnEnable()
    {
        Reset();
        _signUpBtn.AddListener(SignUp);
        _quillonManager.SessionSignUp += SignUpEnd;
    }

    protected override void OnDisable()
    {
        _signUpBtn.RemoveAllListeners();
        _quillonManager.SessionSignUp -= SignUpEnd;
    }

    public void SignUp()
    {
        GameLog.Debug(GameLogCategory.General).Log("SIGNUP!");
        if (_passwordInput.Text.Length > 0 && _emailInput.Text.Length > 0 && _privacyToggle.IsOn)
            _quillonManager.SignUp(_emailInput.Text, _passwordInput.Text, _emailToggle.IsOn);
        else
            GameLog.Debug(GameLogCategory.General).Log("SOMETHING IS MISSING");
    }

    public void SignUpEnd(AuthMessage message)
    {
        if (message.Status)
        {
            Reset();
            _confirmationEmailObj.SetActive(true);
            _signUpObj.SetActive(false);
        }
        else if (!string.IsNullOrEmpty(message.Message))
            MakerAccountWarning.Show(_warnPopupTitle, _warnPopupOkButton, GetLocalizedServerMessage(message.Message));
    }

    public string GetLocalizedServerMessage(string messageId) =>
        MakerAccountWarning.Localize(_serverItemLocalizations, messageId, "SignUp");

    public void ResendEmail() => _quillonManager.ReSendEmailAsync();

    public void ContinueToLogin()
    {
        Reset();
        _confirmationEmailObj.SetActive(false);
        _signUpObj.SetActive(true);
        _quillonLogin.Reset();
    }

    public void Reset()
    {
        _privacyToggle.IsOn = false;
        _emailToggle.IsOn = false;
        _emailInput.Text = "";
        _passwordInput.Text = "";
    }
}
