/*
 * Sends sign-up, log-in, refresh and password reset requests to the test server's identity service
 * for one account, and finds the links in mails written to disk. SignUp creates the account and
 * fills in Subject from the answer. The Try methods return the raw answer, so a test can expect
 * success or refusal. The password is only remembered here, so a test must keep it in step with
 * the server.
 */
using System.Text.RegularExpressions;

namespace Orvane.Server.Tests;

/// <summary>A maker account at the server's identity service, driven as the login library drives it.</summary>
sealed partial class MakerAccount(TestServer server, string email, string password)
{
    public string Email => email;
    public string Password { get; private set; } = password;

    /// <summary>The sub of its identity tokens.</summary>
    public string Subject { get; private set; } = "";

    /// <summary>
    /// The sign-up must succeed, or Ok fails the test before an account is returned.
    /// </summary>
    public static async Task<MakerAccount> SignUp(TestServer server, string email = "ana@example.com")
    {
        var account = new MakerAccount(server, email, "Sturdy-Pass1");
        var answer = await account.TrySignUp(account.Password).Ok();
        account.Subject = IdentityService.MakerPrefix + Wire.Read<SignUpAnswer>(answer)!._id;
        return account;
    }

    public Task<Answer> TrySignUp(string withPassword) =>
        server.SendForm(
            IdentityService.SignUp,
            ("client_id", server.IdentityClientId),
            ("email", email),
            ("password", withPassword),
            ("connection", IdentityService.Connection),
            ("user_metadata[registerOptin]", "false")
        );

    /// <summary>
    /// Without a clientId the server's own is used; passing another lets a test log in as a
    /// different client.
    /// </summary>
    public Task<Answer> TryLogIn(string withPassword, string? clientId = null) =>
        server.SendForm(
            IdentityService.Token,
            ("grant_type", IdentityService.PasswordRealmGrant),
            ("username", email),
            ("password", withPassword),
            ("client_id", clientId ?? server.IdentityClientId),
            ("realm", IdentityService.Connection),
            ("scope", "openid profile email offline_access")
        );

    public Task<TokenSet> LogIn() => TryLogIn(Password).As<TokenSet>();

    public Task<Answer> Refresh(string refreshToken) =>
        server.SendForm(
            IdentityService.Token,
            ("grant_type", "refresh_token"),
            ("client_id", server.IdentityClientId),
            ("refresh_token", refreshToken)
        );

    public Task<Answer> AskForReset() =>
        server.Send(
            IdentityService.ChangePassword,
            new
            {
                client_id = server.IdentityClientId,
                email,
                connection = "users",
            }
        );

    /// <summary>
    /// Sends nothing to the server. Call it once a reset has gone through, or LogIn goes on using
    /// the old password.
    /// </summary>
    public void ChangedPassword(string to) => Password = to;

    /// <summary>The links of the mails to this account, oldest first.</summary>
    public List<string> MailedLinks(string page)
    {
        // No folder means no mail yet and gives an empty list. The order is that of the file
        // paths, so oldest first holds only while the names sort by time of writing.
        var folder = Path.Combine(server.Options.DataFolder, "outbox");
        return !Directory.Exists(folder)
            ? []
            :
            [
                .. Directory
                    .GetFiles(folder)
                    .Order()
                    .Select(File.ReadAllText)
                    .Where(mail => mail.StartsWith($"To: {email}\r\n"))
                    .SelectMany(mail => Link().Matches(mail).Select(match => match.Value))
                    .Where(link => link.Contains(page)),
            ];
    }

    /// <summary>
    /// A link runs to the next white space, so punctuation directly after it would be included.
    /// </summary>
    [GeneratedRegex(@"http://\S+")]
    private static partial Regex Link();

    sealed record SignUpAnswer(string _id);
}

sealed record TokenSet(string access_token, string id_token, string refresh_token, string token_type, long expires_in);
