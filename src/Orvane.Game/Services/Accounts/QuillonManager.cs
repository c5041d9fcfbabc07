using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Protocol;
using Orvane.Utilities;
using Quillon.Login.SDK;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.Managers;

/// <summary>
/// Connects the player's maker account to the game: restores a stored log-in at start, forwards the panels' log-in,
/// sign-up and reset requests to the login library, links the account once a log-in succeeds, and exposes the
/// profile. Where no identity service is set up, every operation is inert.
/// </summary>
public sealed class QuillonManager : Manager
{
    const string EventCategory = "events";

    readonly Authentication _auth = new();
    bool _isLinkHandlerRegistered;

    NakamaManager? _nakamaManager;
    AccountManager? _accountManager;

    /// <summary>The maker user id of the last sign-up, for the validation mail; empty after a failed one.</summary>
    string _currentAuth0 = "";

    /// <summary>
    /// When a reset link was last asked for each address, from the press until a failure, and again from the answer,
    /// which comes after the service has noted the mail. Kept here, as the popup goes with each closing.
    /// </summary>
    readonly Dictionary<string, DateTimeOffset> _resetAskedAt = new(StringComparer.OrdinalIgnoreCase);
    string _resetAsking = "";

    public event Action<AuthMessage>? SessionLogged;
    public event Action<AuthMessage>? SessionSignUp;
    public event Action<AuthMessage>? PasswordReset;

    /// <summary>The game server has answered a request to send the validation mail again.</summary>
    public event Action<AuthMessage>? ValidationResent;

    /// <summary>Decided once, at start.</summary>
    public bool IsQuillonLoginEnabled { get; private set; }

    internal Authentication Client => _auth;

    protected override void OnFirstFrame()
    {
        _nakamaManager = Get<NakamaManager>();
        _accountManager = Get<AccountManager>();
        _auth.OnLogin += OnLogin;
        _auth.OnSignUp += OnSignUp;
        _auth.OnLogout += LogOutNew;
        _auth.OnPasswordReset += OnPasswordReset;
        if (Info.QAuthClientId.Length == 0)
        {
            ServiceLog.Warning(
                $"The service settings name no {IdentityService.ClientIdSetting}: the maker account is not offered."
            );
            IsQuillonLoginEnabled = false;
            return;
        }

        _auth.Scheme = Info.QAuthScheme;
        _auth.Configure(Info.QAuthClientId, Info.QAuthDomain, Info.QAuthAudience, Info.QAuthScope, Info.QAuthClientId);
        IsQuillonLoginEnabled = true;
        _auth.LoginWithTokens();
    }

    protected override void OnDestroy()
    {
        _auth.OnLogin -= OnLogin;
        _auth.OnSignUp -= OnSignUp;
        _auth.OnLogout -= LogOutNew;
        _auth.OnPasswordReset -= OnPasswordReset;
        StopListeningForLink();
    }

    public void LoginQuillon(string email, string password)
    {
        if (!IsQuillonLoginEnabled)
            return;
        if (!_isLinkHandlerRegistered)
        {
            Info.OnQuillonUserId += OnQuillonUserId;
            _isLinkHandlerRegistered = true;
        }
        _auth.Login(email, password);
    }

    public void SignUp(string email, string password, bool marketPreference)
    {
        ServiceLog.Debug($"{IsQuillonLoginEnabled}");
        if (IsQuillonLoginEnabled)
            _auth.SignUp(email, password, marketPreference);
    }

    public void ResetPassword(string email)
    {
        if (!IsQuillonLoginEnabled)
            return;
        _resetAsking = email;
        _resetAskedAt[email] = GameTime.Clock.GetUtcNow();
        _auth.ResetPassword(email);
    }

    /// <summary>
    /// How long until the service would send another reset link to the address: it sends one a minute at most, and
    /// answers alike whether it sends or not.
    /// </summary>
    public TimeSpan ResetWait(string email)
    {
        if (!_resetAskedAt.TryGetValue(email, out var askedAt))
            return TimeSpan.Zero;
        var left = IdentityService.MailInterval - (GameTime.Clock.GetUtcNow() - askedAt);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Forgets the maker log-in on this device; the callback runs afterwards, unless the log-in is off.</summary>
    public void LogOut(Action? callback = null)
    {
        StopListeningForLink();
        if (!IsQuillonLoginEnabled)
            return;
        Info.QuillonId = "";
        _auth.Logout();
        callback?.Invoke();
    }

    /// <summary>Asks the game server for the validation mail of the account just signed up.</summary>
    public void ReSendEmailAsync() => ReSendAsync().Forget();

    /// <summary>Signed in now: a log-out, or a failed refresh, ends it.</summary>
    public bool IsUserAuth() => IsQuillonLoginEnabled && _auth.IsAuthenticated && _auth.Profile.UserId.Length > 0;

    public UserProfile? GetProfileData() => IsUserAuth() ? _auth.Profile : null;

    public string GetEmail() => IsUserAuth() ? _auth.Profile.Email : "";

    public string GetNickname() => IsUserAuth() ? _auth.Profile.Nickname : "";

    public string GetQuillonId() => IsUserAuth() ? _auth.Profile.UserId : "";

    /// <summary>The identity token that proves <see cref="GetQuillonId"/> to the game server; empty when signed out.</summary>
    public string GetIdentityToken() => IsUserAuth() ? _auth.AuthTokens.id_token : "";

    public async Task<Sprite?> GetProfileImageAsync()
    {
        if (!IsQuillonLoginEnabled || !IsUserAuth())
            return null;
        if (await _auth.Profile.LoadProfileImage() is { } texture)
            return new Sprite(texture);
        ServiceLog.Warning("Downloaded texture is null");
        return null;
    }

    public void OnLogin(bool success, string text) => SessionLogged?.Invoke(new AuthMessage(success, text));

    public void OnPasswordReset(bool success, string text)
    {
        if (success)
            _resetAskedAt[_resetAsking] = GameTime.Clock.GetUtcNow();
        else
            _resetAskedAt.Remove(_resetAsking);
        PasswordReset?.Invoke(new AuthMessage(success, text));
    }

    public void OnSignUp(bool success, string userId, string text)
    {
        _currentAuth0 = userId;
        SessionSignUp?.Invoke(new AuthMessage(success, text));
    }

    /// <summary>A log-out that found nobody signed in is worth a warning; an ordinary one is not.</summary>
    public void LogOutNew(bool success, string text)
    {
        var line = $"Logout: bool value = {success}, string = {text}";
        if (success)
            ServiceLog.Debug(line);
        else
            ServiceLog.Warning(line);
    }

    public async Task LinkQuillonAccountAsync(string id)
    {
        var linkSource = AccountManager.LinkSource();
        if (string.IsNullOrEmpty(id))
            return;
        Send(Events.LinkScreenEntered, "quillon", linkSource);
        StopListeningForLink();

        var result = await (_accountManager ?? Require<AccountManager>()).LinkAccountAsync(
            ProviderList.Quillon,
            id,
            linkSource
        );
        if (result == LinkStatus.Fail)
        {
            LogOut();
            return;
        }

        Send(Events.QuillonIdLinked, Info.QuillonId, linkSource);
        Get<SatoriManager>()
            ?.UpdateCustomPropertiesAsync(null, new() { ["loginTypeQuillonFlag"] = "1" }, recompute: true)
            .Forget();
    }

    void OnQuillonUserId(string id) => LinkQuillonAccountAsync(id).Forget();

    void StopListeningForLink()
    {
        Info.OnQuillonUserId -= OnQuillonUserId;
        _isLinkHandlerRegistered = false;
    }

    async Task ReSendAsync()
    {
        if (_currentAuth0.Length == 0)
            return;
        if (
            await (_nakamaManager ?? Require<NakamaManager>()).ReSendQuillonValidationEmail(_currentAuth0)
            is not { } answer
        )
            return;
        ServiceLog.Debug($"{answer.Success} {answer.Value}");
        ValidationResent?.Invoke(new AuthMessage(answer.Success, answer.Value ?? ""));
    }

    static void Send(string name, string value, string linkSource) =>
        Get<SatoriManager>()
            ?.SendSatoriEvent(name, value, EventCategory, new() { ["linkSource"] = linkSource })
            .Forget();
}
