/*
 * Serves log-in, token refresh, sign-up and password reset for maker accounts, along with the
 * signing keys and the pages that mails link to. Each POST route reads its body first and then
 * hands a function of Call to Answer or Page, which runs it as one transaction and writes the
 * result afterwards. TokenGrant, SignUp and RequestReset only build that function, and nothing in
 * them runs until Transact calls it. They check the client id before anything else. Accounts and
 * refresh tokens are kept by MakerAccounts, and ID tokens are signed by IdentityKeys.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Orvane.Server;

/// <summary>
/// The identity service's own routes: sign-up, log-in and refresh, the password reset, the published keys and the
/// pages that its mails link to. Its errors are plain JSON objects that the login library reads: a log-in's
/// {"error": code}, a sign-up's {"code": code}.
/// </summary>
static class IdentityEndpoints
{
    /// <summary>
    /// Also reported to the client in seconds: 10 hours become an expires_in of 36000.
    /// </summary>
    public static readonly TimeSpan IdTokenLife = TimeSpan.FromHours(10);

    public static void Map(IEndpointRouteBuilder app, Services services)
    {
        app.MapGet(IdentityService.SigningKeys, () =>
            Results.Text(Wire.Write(services.IdentityKeys.PublishedKeys), "application/json")
        );
        // The form is awaited here because the work given to Transact is synchronous and cannot
        // wait for the network while the transaction is open.
        app.MapPost(IdentityService.Token, async http => await Answer(http, services, TokenGrant(await FormOf(http))));
        app.MapPost(IdentityService.SignUp, async http =>
            await Answer(http, services, SignUp(await FormOf(http), Origin(http)))
        );
        app.MapPost(IdentityService.ChangePassword, async http =>
        {
            // This route takes JSON where the other POST routes take forms. A body that cannot be
            // parsed becomes null, and RequestReset then answers 401, as it does for a wrong
            // client id.
            var body = (await Request.ReceiveAsync(http.Request)).Body;
            await Answer(http, services, RequestReset(ReadOrNull<ResetRequest>(body), Origin(http)));
        });
        app.MapGet(IdentityService.VerifyPage, http =>
            Page(http, services, call => MailPages.Verify(call, http.Request.Query["ticket"]))
        );
        app.MapGet(IdentityService.ResetPage, http =>
            Page(http, services, call => MailPages.ResetForm(call, http.Request.Query["ticket"]))
        );
        // Shares its path with the GET above. The ticket is read from the form here, not from the
        // query, so the form that is posted has to carry it.
        app.MapPost(IdentityService.ResetPage, async http =>
        {
            var form = await FormOf(http);
            await Page(http, services, call => MailPages.Reset(call, form["ticket"], form["password"], form["repeat"]));
        });
    }

    /// <summary>Where this server listens, which is where the links of its mails must lead.</summary>
    static string Origin(HttpContext http) =>
        $"http://{new IPEndPoint(http.Connection.LocalIpAddress!, http.Connection.LocalPort)}";

    /// <summary>
    /// ReadFormAsync throws on a body that is not a form. With an empty collection instead, the
    /// client id is missing and the caller gets the usual 401.
    /// </summary>
    static async Task<IFormCollection> FormOf(HttpContext http) =>
        http.Request.HasFormContentType ? await http.Request.ReadFormAsync() : FormCollection.Empty;

    static Func<Call, Reply> TokenGrant(IFormCollection form) =>
        call =>
        {
            if (form["client_id"] != call.Services.IdentityKeys.ClientId)
                return Reply.Error(HttpStatusCode.Unauthorized, "error", "unauthorized");
            // Interpolation turns a missing field into "", which falls through to invalid_request.
            return $"{form["grant_type"]}" switch
            {
                IdentityService.PasswordRealmGrant => LogIn(call, form),
                "refresh_token" => Refresh(call, form["refresh_token"], form["scope"]),
                _ => Reply.Error(HttpStatusCode.BadRequest, "error", "invalid_request"),
            };
        };

    static Reply LogIn(Call call, IFormCollection form)
    {
        string email = $"{form["username"]}",
            password = $"{form["password"]}";
        // A missing realm is accepted and means the one connection there is; any other name is
        // refused before the password is looked at.
        if (email == "" || password == "" || $"{form["realm"]}" is not ("" or IdentityService.Connection))
            return Reply.Error(HttpStatusCode.BadRequest, "error", "invalid_request");
        return MakerAccounts.CheckPassword(call.Sql, email, password) is { } userId
            ? Reply.Ok(TokenSet(call, userId, form["scope"]))
            : Reply.Error(HttpStatusCode.Forbidden, "error", "invalid_grant");
    }

    /// <summary>
    /// Redeeming the old token and issuing the new one share a transaction, so if issuing throws,
    /// the old token has not been used up.
    /// </summary>
    static Reply Refresh(Call call, string? refreshToken, string? scope) =>
        MakerAccounts.Redeem(call, refreshToken, MakerAccounts.RefreshKind) is { } userId
            ? Reply.Ok(TokenSet(call, userId, scope))
            : Reply.Error(HttpStatusCode.Forbidden, "error", "invalid_grant");

    /// <summary>The answer of a log-in or a refresh; each refresh token is good for one renewal.</summary>
    static object TokenSet(Call call, string userId, string? scope)
    {
        // The user id comes from a password check or a redeemed token in this same transaction, so
        // the account and its email are expected to exist.
        var user = MakerAccounts.Load(call.Sql, userId)!;
        var email = MakerAccounts.EmailOf(call.Sql, userId)!;
        var nickname = email.Split('@')[0];
        var expiresIn = (long)IdTokenLife.TotalSeconds;
        var keys = call.Services.IdentityKeys;
        // Expiry is counted from call.Now, the same moment that is given as the time of issue, so
        // the token's life matches expires_in exactly.
        var idToken = keys.Issue(
            new Dictionary<string, object>
            {
                ["sub"] = IdentityService.MakerPrefix + userId,
                ["email"] = email,
                ["email_verified"] = user.EmailVerified,
                ["name"] = email,
                ["nickname"] = nickname,
                ["locale"] = user.Locale,
            },
            IdentityService.Issuer,
            call.Now + expiresIn,
            call.Now
        );
        // One signed token serves as both access and ID token. The requested scope is echoed back
        // and changes nothing in the token.
        return new
        {
            access_token = idToken,
            id_token = idToken,
            refresh_token = MakerAccounts.NewSecret(
                call,
                userId,
                MakerAccounts.RefreshKind,
                MakerAccounts.RefreshTokenLife
            ),
            token_type = "Bearer",
            expires_in = expiresIn,
            scope = scope ?? "",
        };
    }

    /// <summary>
    /// The checks run from the request's form to the account's state, and the first that fails
    /// decides the code. A weak password for a taken address therefore gives invalid_password, not
    /// user_exists.
    /// </summary>
    static Func<Call, Reply> SignUp(IFormCollection form, string origin) =>
        call =>
        {
            string email = $"{form["email"]}",
                password = $"{form["password"]}";
            if (form["client_id"] != call.Services.IdentityKeys.ClientId)
                return Reply.Error(HttpStatusCode.Unauthorized, "code", "unauthorized");
            if ($"{form["connection"]}" != IdentityService.Connection)
                return Reply.Error(HttpStatusCode.BadRequest, "code", "invalid_connection");
            if (!MakerAccounts.IsValidEmail(email) || password == "")
                return Reply.Error(HttpStatusCode.BadRequest, "code", "invalid_signup");
            if (!PasswordRule.IsStrong(password))
                return Reply.Error(HttpStatusCode.BadRequest, "code", "invalid_password");
            if (MakerAccounts.FindByEmail(call.Sql, email) is not null)
                return Reply.Error(HttpStatusCode.BadRequest, "code", "user_exists");

            // The brackets are part of the field's literal name in the posted form. Only the exact
            // text "true" counts as consent, so a missing field means no.
            var userId = MakerAccounts.Create(call, email, password, form["user_metadata[registerOptin]"] == "true");
            // Runs in the transaction that creates the account, so if this throws, the account is
            // not kept and the address can sign up again.
            MailPages.SendValidation(call, userId, origin);
            return Reply.Ok(
                new
                {
                    _id = userId,
                    email,
                    email_verified = false,
                    app_metadata = new { },
                    user_metadata = new { locale = "en" },
                }
            );
        };

    /// <summary>Says the same for an unknown address as for a known one.</summary>
    static Func<Call, Reply> RequestReset(ResetRequest? request, string origin) =>
        call =>
        {
            if (request?.client_id != call.Services.IdentityKeys.ClientId)
                return Reply.Error(HttpStatusCode.Unauthorized, "error", "unauthorized");
            // A missing email skips the mail in the same way as an unknown one, and the answer
            // below stays the same.
            if (request.email is { } email && MakerAccounts.FindByEmail(call.Sql, email) is { } userId)
                MailPages.SendReset(call, userId, origin);
            return Reply.Ok("We've just sent you an email to reset your password.");
        };

    /// <summary>
    /// Only a parsing error becomes null; other exceptions go on to the caller.
    /// </summary>
    static T? ReadOrNull<T>(string body)
        where T : class
    {
        try
        {
            return Wire.Read<T>(body);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// An error Reply is returned, not thrown, so its transaction still commits what the work wrote
    /// before it. To undo writes, the work must throw. The status is set before the body, because
    /// it can no longer change once the response has started.
    /// </summary>
    static async Task Answer(HttpContext http, Services services, Func<Call, Reply> work)
    {
        var reply = services.Transact(work);
        http.Response.StatusCode = (int)reply.Status;
        await Api.AnswerAsync(http, reply.Body);
    }

    static Task Page(HttpContext http, Services services, Func<Call, string> work)
    {
        var html = services.Transact(work);
        return Results.Content(html, "text/html; charset=utf-8").ExecuteAsync(http);
    }

    sealed record ResetRequest(string? client_id, string? email, string? connection);

    sealed record Reply(HttpStatusCode Status, object Body)
    {
        public static Reply Ok(object body) => new(HttpStatusCode.OK, body);

        /// <summary>
        /// The member is the name under which the caller's part of the login library looks for the
        /// code: "error" with "invalid_grant" gives {"error": "invalid_grant"}, while sign-up
        /// passes "code".
        /// </summary>
        public static Reply Error(HttpStatusCode status, string member, string code) =>
            new(status, new Dictionary<string, string> { [member] = code });
    }
}
