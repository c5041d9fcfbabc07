using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>
/// The maker account's sign-up page: e-mail, password, the privacy terms to accept and the marketing mails to choose,
/// then a page that asks the player to confirm the address and can send the mail again. The service sends one such mail
/// a minute at most, so "send it again" waits as long after each mail that this page asked for, and says for how long.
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

    /// <summary>On the confirmation page: the address that the mail went to, so that a mistyped one shows.</summary>
    public required Label _sentToText;
    public required Button _resendBtn;

    /// <summary>
    /// Under "send it again": how long it waits, and after another mail was asked for, that one is on its way too.
    /// Hidden once it may send.
    /// </summary>
    public required LocalizedTMPText _resendWaitNote;

    /// <summary>
    /// That another mail has been asked for, in the wait note's place once the wait is over. Hidden until then, but
    /// keeps its room.
    /// </summary>
    public required Label _resendAskedNote;
    public required LocalizedString _warnPopupTitle;
    public required LocalizedString _warnPopupOkButton;
    public required IReadOnlyList<ServerItemLocalization> _serverItemLocalizations;

    /// <summary>Under the sign-up button: what the form still lacks.</summary>
    internal LocalizedTMPText? _missingNote;

    QuillonManager _quillonManager = null!;

    readonly LocalizedString _missingFields = "quillon_missing_fields";
    readonly LocalizedString _missingPrivacy = "quillon_missing_privacy";

    /// <summary>Its seconds to go are set while the button waits.</summary>
    readonly LocalizedString _resendWait = "quillon_resend_wait";

    /// <summary>
    /// Once another mail was asked for, the wait note says so in the words of the note that follows it, then counts.
    /// </summary>
    readonly LocalizedString _askAgain = "quillon_ask_again";
    readonly LocalizedString _resendAskedWords = "quillon_resend_asked";
    DateTimeOffset _lastMailAt;
    bool _resendAsked;
    string _signingUpAs = "";
    int _secondsShown;

    protected override void OnCreate()
    {
        _quillonManager = Manager.Require<QuillonManager>();
        _resendWaitNote.UpdateLocalizedString(_resendWait);
    }

    protected override void OnEnable()
    {
        Reset();
        _signUpBtn.AddListener(SignUp);
        _quillonManager.SessionSignUp += SignUpEnd;
        _quillonManager.ValidationResent += ResendEnd;
    }

    protected override void OnDisable()
    {
        _signUpBtn.RemoveAllListeners();
        _quillonManager.SessionSignUp -= SignUpEnd;
        _quillonManager.ValidationResent -= ResendEnd;
    }

    protected override void OnFrame()
    {
        // A press of a complete form is the only one that sends anything, so the button looks usable only then.
        _signUpBtn.Interactable = IsComplete;
        MissingNote.Show(_missingNote, Missing);
        if (_confirmationEmailObj.IsActive)
            ShowWait();
    }

    bool IsComplete => Missing is null;

    LocalizedString? Missing =>
        _passwordInput.Text.Length == 0 || _emailInput.Text.Length == 0 ? _missingFields
        : !_privacyToggle.IsOn ? _missingPrivacy
        : null;

    public void SignUp()
    {
        GameLog.Debug(GameLogCategory.General).Log("SIGNUP!");
        if (IsComplete)
        {
            _signingUpAs = _emailInput.Text;
            _quillonManager.SignUp(_emailInput.Text, _passwordInput.Text, _emailToggle.IsOn);
        }
        else
            GameLog.Debug(GameLogCategory.General).Log("SOMETHING IS MISSING");
    }

    public void SignUpEnd(AuthMessage message)
    {
        if (message.Status)
        {
            _sentToText.Text = _signingUpAs;
            Reset();
            // Held before the page shows, so that the button comes in grey rather than turning grey.
            _resendAsked = false;
            HoldResend();
            _confirmationEmailObj.SetActive(true);
            _signUpObj.SetActive(false);
        }
        else if (!string.IsNullOrEmpty(message.Message))
            MakerAccountWarning.Show(_warnPopupTitle, _warnPopupOkButton, GetLocalizedServerMessage(message.Message));
    }

    public string GetLocalizedServerMessage(string messageId) =>
        MakerAccountWarning.Localize(_serverItemLocalizations, messageId, "SignUp");

    public void ResendEmail()
    {
        HoldResend();
        _quillonManager.ReSendEmailAsync();
    }

    /// <summary>
    /// The service's answer is the same whether or not it sends, so the note says only what is sure. Its minute runs
    /// from the answer, which comes after the service has noted the mail.
    /// </summary>
    void ResendEnd(AuthMessage message)
    {
        if (!message.Status)
            return;
        _lastMailAt = Now;
        _resendAsked = true;
        _secondsShown = 0;
        ShowWait();
    }

    /// <summary>A mail has just been asked for: the button waits its minute, and the note counts it down.</summary>
    void HoldResend()
    {
        _lastMailAt = Now;
        _secondsShown = 0;
        ShowWait();
    }

    void ShowWait()
    {
        var seconds = (int)Math.Ceiling((IdentityService.MailInterval - (Now - _lastMailAt)).TotalSeconds);
        _resendBtn.Interactable = seconds <= 0;
        // The two notes share one place: the seconds while the button is grey, what was asked for once it is not.
        _resendAskedNote.Enabled = _resendAsked && seconds <= 0;
        if (_resendWaitNote.Text is { } note)
            note.Enabled = seconds > 0;
        if (seconds <= 0 || seconds == _secondsShown)
            return;
        _secondsShown = seconds;
        var wait = _resendAsked ? _askAgain : _resendWait;
        wait.Arguments = _resendAsked ? [_resendAskedWords.Get(), seconds] : [seconds];
        _resendWaitNote.UpdateLocalizedString(wait);
        wait.Refresh();
    }

    static DateTimeOffset Now => GameTime.Clock.GetUtcNow();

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
