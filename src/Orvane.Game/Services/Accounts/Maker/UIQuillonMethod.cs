/*
 * Holds three pages and switches between them by turning all of them off and then one on, so a
 * switch leaves a single page showing. Opening and closing both end in Reset, which brings back
 * the log-in page whichever page was left.
 */
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>The maker-account popup: log-in, sign-up or password reset, one at a time, starting at the log-in.</summary>
public sealed class UIQuillonMethod : GameScreen
{
    public required QuillonLogIn _login;
    public required SignUP _signup;
    public required UIForgotPassword _forgotPassword;

    /// <summary>The popup's title, which names the page shown.</summary>
    internal Label? _title;
    internal IReadOnlyDictionary<Component, LocalizedString>? _titles;

    public override void Open()
    {
        base.Open();
        Reset();
    }

    public override void Close()
    {
        base.Close();
        Manager.Require<UIManager>().SetPopupActive(GamePopupType.QuillonLogin, false);
        Reset();
    }

    /// <summary>
    /// Also the way back to the log-in from the other pages: OpenLogin and the sign-up's
    /// ContinueToLogin both end here.
    /// </summary>
    public void Reset()
    {
        DisableAll();
        Show(_login);
    }

    public void DisableAll()
    {
        _login.Object.SetActive(false);
        _signup.Object.SetActive(false);
        _forgotPassword.Object.SetActive(false);
    }

    public void OpenSignUp()
    {
        DisableAll();
        Show(_signup);
    }

    public void OpenResetPassword()
    {
        DisableAll();
        Show(_forgotPassword);
    }

    public void OpenLogin() => Reset();

    void Show(Component page)
    {
        page.Object.SetActive(true);
        // A page without an entry in _titles leaves the previous page's title standing.
        if (_title is not null && _titles?.GetValueOrDefault(page) is { } title)
            _title.Text = title.Get();
    }
}
