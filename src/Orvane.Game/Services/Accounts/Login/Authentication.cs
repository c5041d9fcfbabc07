/*
 * Runs the account flows against the identity service. The public methods start an async
 * counterpart and return. Log-in and refresh post a form and pass the answer to AcceptAsync, the
 * one place where a new token set is taken over; a restore loads the stored set and either
 * verifies it or hands over to RefreshTokens. These flows share AuthTokens, Profile and
 * IsAuthenticated, and raise their event after updating them. Configure has to run before any
 * request, since the address and client id are empty until then.
 */
using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Protocol;

namespace Quillon.Login.SDK;

/// <summary>
/// The client of the identity service that holds the maker's accounts: log-in, restore and refresh of the stored token
/// set, sign-up and password reset. Every outcome comes through an event, with a success flag and either a result key
/// ("quillon_auth_...") or a text of the service's. Nothing here throws to its caller, but the refresh when its
/// request cannot be sent.
/// </summary>
public sealed partial class Authentication
{
    const string Realm = IdentityService.Connection;
    /// <summary>
    /// Renews a token slightly early, so that it does not run out just after the restore. A set
    /// issued at 12:00:00 for 3600 seconds is refreshed from 12:59:00 on.
    /// </summary>
    const double RestoreMarginSeconds = 60;

    /// <summary>
    /// Checks every identity token, received or stored, before its claims are read into Profile.
    /// </summary>
    readonly IdTokenVerifier _verifier;

    string _clientId = "",
        _domain = "",
        _audience = "",
        _scope = "",
        _registerClientId = "";

    /// <summary>
    /// The verifier gets functions, not values, because the domain, client id, scheme and issuer
    /// can be set after construction. Plain values would fix the empty client id and domain of this
    /// moment.
    /// </summary>
    public Authentication() =>
        _verifier = new IdTokenVerifier(() => BaseAddress + KeysPath, () => Issuer, () => _clientId);

    /// <summary>
    /// The arguments are success, the new account's id and the result text; the id is empty on
    /// failure.
    /// </summary>
    public event Action<bool, string, string>? OnSignUp;
    public event Action<bool, string>? OnLogin;
    public event Action<bool, string>? OnLoginWithTokens;
    public event Action<bool, string>? OnLogout;
    public event Action<bool, string>? OnTokenRefreshed;
    public event Action<bool, string>? OnPasswordReset;

    public UserProfile Profile { get; } = new();
    public Auth0Tokens AuthTokens { get; } = new();
    /// <summary>
    /// Becomes true only after an identity token has passed verification. A missing stored token, a
    /// refused stored token, a failed refresh and a log-out set it back to false.
    /// </summary>
    public bool IsAuthenticated { get; private set; }

    /// <summary>https, unless the service runs on this machine; plain http goes nowhere else.</summary>
    public string Scheme { get; set; } = Uri.UriSchemeHttps;

    /// <summary>The iss of the service's identity tokens.</summary>
    public string Issuer { get; set; } = IdentityService.Issuer;

    /// <summary>
    /// Put together anew at each use, so a later change of Scheme or Configure takes effect. The
    /// domain carries the root path too, which is why the paths added to it have theirs cut off.
    /// </summary>
    string BaseAddress => $"{Scheme}://{_domain}";

    static string KeysPath => IdentityService.SigningKeys[IdentityService.Root.Length..];

    /// <summary>
    /// Stores the values unchecked; a wrong one shows up only when a flow fails.
    /// </summary>
    public void Configure(string clientId, string domain, string audience, string scope, string registerClientID)
    {
        (_clientId, _domain, _audience, _scope, _registerClientId) = (
            clientId,
            domain,
            audience,
            scope,
            registerClientID
        );
        Log("Quillon Authentication Configure");
    }

    /// <summary>Returns at once; the outcome comes through <see cref="OnLogin"/>.</summary>
    public void Login(string email, string password) => LoginAsync(email, password).Forget();

    /// <summary>The outcome comes through <see cref="OnLoginWithTokens"/>, or <see cref="OnTokenRefreshed"/> when the set had to be renewed.</summary>
    public void LoginWithTokens() => LoginWithTokensAsync().Forget();

    /// <summary>
    /// Creates the account without signing in: no tokens are stored and IsAuthenticated stays as it
    /// is.
    /// </summary>
    public void SignUp(string email, string password, bool marketingPref) =>
        SignUpAsync(email, password, marketingPref).Forget();

    public void ResetPassword(string email) => ResetPasswordAsync(email).Forget();

    /// <summary>
    /// Checks the input first, so that a bad address or an empty password costs no request. The
    /// inner try deals with an answered refusal, the outer one with everything else, including a
    /// token that fails verification.
    /// </summary>
    internal async Task LoginAsync(string email, string password)
    {
        Log("Quillon Authentication Login");
        if (!IsValidEmail(email))
        {
            Warn("Quillon Authentication Login: Invalid Email");
            OnLogin?.Invoke(false, "quillon_auth_invalid_email");
            return;
        }
        if (string.IsNullOrEmpty(password))
        {
            Warn("Quillon Authentication Login: Invalid Password");
            OnLogin?.Invoke(false, "quillon_auth_invalid_password_empty");
            return;
        }

        try
        {
            string answer;
            try
            {
                answer = await PostFormAsync(
                    TokenPath,
                    ("grant_type", IdentityService.PasswordRealmGrant),
                    ("username", email),
                    ("password", password),
                    ("audience", _audience),
                    ("scope", _scope),
                    ("client_id", _clientId),
                    ("realm", Realm),
                    ("client_secret", "")
                );
            }
            catch (WebRequestException refusal) when (refusal.Status != 0)
            {
                // A status other than 0 means that the service answered, so its body can explain
                // the refusal. Status 0 passes this filter by and ends in the outer catch as
                // "quillon_auth_unreachable".
                var text = ExtractErrorDescription(refusal.Body);
                Warn($"Quillon Authentication Login: {text}");
                OnLogin?.Invoke(false, text);
                return;
            }

            Log("Quillon Authentication Login: Response Received");
            // Has to come before the id is saved: it fills Profile from the new token, and the
            // line below would otherwise store the id of an earlier profile.
            await AcceptAsync(answer);
            Info.QuillonId = Profile.UserId;
            Log("Quillon Authentication Login: Success");
            OnLogin?.Invoke(true, "quillon_auth_login_success");
        }
        catch (Exception failure)
        {
            Warn($"Quillon Authentication Login: {failure.Message}");
            OnLogin?.Invoke(false, ResultOf(failure));
        }
    }

    internal async Task LoginWithTokensAsync()
    {
        Log("Quillon Authentication LoginWithTokens");
        try
        {
            // Replaces the token members in memory with the stored ones, so the checks below judge
            // what is on the device.
            AuthTokens.Load();
            if (AuthTokens.access_token.Length == 0)
            {
                Log("Quillon Authentication LoginWithTokens: No tokens found");
                IsAuthenticated = false;
                OnLoginWithTokens?.Invoke(false, "quillon_auth_login_no_tokens");
                return;
            }
            if (AuthTokens.IsExpired(RestoreMarginSeconds))
            {
                // RefreshTokens raises OnTokenRefreshed itself, hence the return without an event
                // here. If its request cannot be sent, the exception reaches the catch below and
                // is reported through OnLoginWithTokens, while the stored set remains for a later
                // attempt.
                await RefreshTokens(AuthTokens.refresh_token);
                return;
            }

            // Verification precedes parsing because parsing reads the claims without checking
            // them.
            await VerifyStoredAsync(AuthTokens.id_token);
            Profile.ParseIdToken(AuthTokens.id_token);
            IsAuthenticated = true;
            Log("Quillon Authentication LoginWithTokens: Success");
            OnLoginWithTokens?.Invoke(true, "quillon_auth_login_success");
        }
        catch (Exception failure)
        {
            Warn($"Quillon Authentication LoginWithTokens: {failure.Message}");
            OnLoginWithTokens?.Invoke(false, ResultOf(failure));
        }
    }

    /// <summary>Fails only when the request cannot be sent; the store is then as it was and no event is raised.</summary>
    public async Task RefreshTokens(string refreshToken)
    {
        Log("Quillon Authentication RefreshTokens");
        string answer;
        try
        {
            answer = await PostFormAsync(
                TokenPath,
                ("grant_type", "refresh_token"),
                ("client_id", _clientId),
                ("refresh_token", refreshToken)
            );
        }
        catch (WebRequestException refusal) when (refusal.Status != 0)
        {
            // An answered refusal ends the session: the stored set is deleted, and the next
            // restore finds no tokens.
            FailRefresh(refusal.Message);
            return;
        }

        // From here the service has answered, so any failure, such as an unreadable answer or a
        // token that fails verification, also drops the stored set.
        try
        {
            Log("Quillon Authentication RefreshTokens: Response Received");
            await AcceptAsync(answer);
            Log("Quillon Authentication RefreshTokens: Success");
            OnTokenRefreshed?.Invoke(true, "quillon_auth_refresh_token_success");
        }
        catch (Exception failure)
        {
            FailRefresh(failure.Message);
        }
    }

    /// <summary>
    /// Works on the device alone and sends no request. It deletes the stored set, but Profile and
    /// the set in memory keep their values, so IsAuthenticated is what tells whether they count.
    /// Without a sign-in the store is left untouched and the event carries false.
    /// </summary>
    public void Logout()
    {
        Log("Quillon Authentication Logout");
        if (IsAuthenticated)
        {
            AuthTokens.Clear();
            IsAuthenticated = false;
            OnLogout?.Invoke(true, "quillon_auth_logout_success");
        }
        else
        {
            OnLogout?.Invoke(false, "quillon_auth_not_authenticated");
        }
        Log("Quillon Authentication Logout: Success");
    }

    /// <summary>
    /// Runs the same input checks and the same two layers of failure handling as log-in, but reads
    /// refusals with the sign-up texts.
    /// </summary>
    internal async Task SignUpAsync(string email, string password, bool marketingPref)
    {
        Log("Quillon Authentication SignUp");
        if (!IsValidEmail(email))
        {
            Warn("Quillon Authentication SignUp: Invalid Email");
            OnSignUp?.Invoke(false, "", "quillon_auth_invalid_email");
            return;
        }
        if (string.IsNullOrEmpty(password))
        {
            Warn("Quillon Authentication SignUp: Invalid Password");
            OnSignUp?.Invoke(false, "", "quillon_auth_invalid_password_empty");
            return;
        }

        try
        {
            string answer;
            try
            {
                answer = await PostFormAsync(
                    SignUpPath,
                    ("client_id", _clientId),
                    ("email", email),
                    ("password", password),
                    ("connection", Realm),
                    ("user_metadata[registerOptin]", marketingPref ? "true" : "false"),
                    ("user_metadata[registerClientID]", _registerClientId),
                    ("user_metadata[locale]", "en")
                );
            }
            catch (WebRequestException refusal) when (refusal.Status != 0)
            {
                var text = GetFriendlySignupError(refusal.Body);
                Warn($"Quillon Authentication SignUp: {text}");
                OnSignUp?.Invoke(false, "", text);
                return;
            }

            // An accepted request is not enough: the pattern also rejects malformed JSON, which
            // arrives as null, and an answer whose _id is missing or empty.
            if (ReadOrNull<Auth0SignupResponse>(answer) is not { _id.Length: > 0 } created)
            {
                GameLog.Error(GameLogCategory.General).Log("Failed to parse Auth0 signup response");
                OnSignUp?.Invoke(false, "", "quillon_auth_signup_parse_failed");
                return;
            }
            Log("Quillon Authentication SignUp: Success");
            // Listeners get the id with the maker prefix in front, not the bare _id of the answer.
            OnSignUp?.Invoke(true, IdentityService.MakerPrefix + created._id, "quillon_auth_signup_success");
        }
        catch (Exception failure)
        {
            Warn($"Quillon Authentication SignUp: {failure.Message}");
            OnSignUp?.Invoke(false, "", ResultOf(failure));
        }
    }

    internal async Task ResetPasswordAsync(string email)
    {
        Log("Quillon Authentication ResetPassword");
        if (!IsValidEmail(email))
        {
            Warn("Quillon Authentication ResetPassword: Invalid Email");
            OnPasswordReset?.Invoke(false, "quillon_auth_invalid_email");
            return;
        }

        try
        {
            try
            {
                // The body of the answer is ignored; a request that is not refused counts as
                // success.
                await PostJsonAsync(
                    ChangePasswordPath,
                    Wire.Write(
                        new
                        {
                            client_id = _clientId,
                            email,
                            connection = Realm,
                        }
                    )
                );
            }
            catch (WebRequestException refusal) when (refusal.Status != 0)
            {
                // Passes on the refusal's message, with the body behind a dash if there is one,
                // and does not map it to a result key as log-in does.
                var text = refusal.Body.Length > 0 ? $"{refusal.Message} - {refusal.Body}" : refusal.Message;
                Warn($"Quillon Authentication ResetPassword: {text}");
                OnPasswordReset?.Invoke(false, text);
                return;
            }
            Log("Quillon Authentication ResetPassword: Success");
            OnPasswordReset?.Invoke(true, "quillon_auth_password_reset_success");
        }
        catch (Exception failure)
        {
            Warn($"Quillon Authentication ResetPassword: {failure.Message}");
            OnPasswordReset?.Invoke(false, ResultOf(failure));
        }
    }

    /// <summary>
    /// Verifies the answer's identity token before anything of it is kept, then stores the set, reads the profile and
    /// counts the player as signed in.
    /// </summary>
    async Task AcceptAsync(string answer)
    {
        // Read into a set of its own, so that a failed verification or an unreadable profile
        // leaves AuthTokens and the store unchanged.
        var received = Auth0Tokens.FromResponse(answer);
        await _verifier.VerifyAsync(received.id_token);
        Profile.ParseIdToken(received.id_token);
        AuthTokens.CopyFrom(received);
        // Must follow the copy directly: CopyFrom does not bring issuedAt, and Save stamps it.
        // Without the new stamp, the expiry would be counted from the previous set's time.
        AuthTokens.Save();
        IsAuthenticated = true;
    }

    /// <summary>A stored token that is not to be trusted would be refused at every start: it is forgotten.</summary>
    async Task VerifyStoredAsync(string token)
    {
        // Catches only a rejected token. Other failures, such as signing keys that cannot be
        // fetched, say nothing about the token, so the stored set survives them and can be tried
        // again.
        try
        {
            await _verifier.VerifyAsync(token);
        }
        catch (Microsoft.IdentityModel.Tokens.SecurityTokenException)
        {
            // Clears the store before rethrowing; the caller's catch then raises the event.
            AuthTokens.Clear();
            IsAuthenticated = false;
            throw;
        }
    }

    /// <summary>
    /// Shared end of a refresh that was refused or whose answer was not accepted. The state is
    /// cleared before the event, so a listener already sees the player as signed out.
    /// </summary>
    void FailRefresh(string text)
    {
        Warn($"Quillon Authentication RefreshTokens: {text}");
        AuthTokens.Clear();
        IsAuthenticated = false;
        OnTokenRefreshed?.Invoke(false, text);
    }

    /// <summary>
    /// The result key for a failure that brought no answer of the service's. Its message names addresses and
    /// internals, which the log keeps and the player is not shown.
    /// </summary>
    static string ResultOf(Exception failure) =>
        failure is WebRequestException { Status: 0 } ? "quillon_auth_unreachable" : "quillon_auth_error_generic";

    static void Log(string message) => GameLog.Debug(GameLogCategory.General).Log(message);

    static void Warn(string message) => GameLog.Warning(GameLogCategory.General).Log(message);
}
