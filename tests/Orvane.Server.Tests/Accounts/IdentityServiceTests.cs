/*
 * Exercises the identity service of a test server: sign-up, log-in, renewal, mailed links,
 * password resets, published keys and local social identities. MakerAccount plays the person with
 * an address and a password, and its MailedLinks gives the links that were mailed to it. Browser
 * then opens those links as a person would, without any key. Time is the server's own and moves
 * only when a test advances it, which decides when links expire and when another mail may go out.
 * ExpectError compares whole response bodies, because a login library reads them.
 */
using Microsoft.IdentityModel.JsonWebTokens;

namespace Orvane.Server.Tests;

public sealed class IdentityServiceTests : IDisposable
{
    /// <summary>
    /// One client serves all the tests of the class, since it holds no state of a particular
    /// server. The proxy is off so that requests to the test server go straight to it.
    /// </summary>
    static readonly HttpClient Browser = new(new SocketsHttpHandler { UseProxy = false });

    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_log_in_gives_an_identity_token_for_this_client_and_a_refresh_token_good_for_one_renewal()
    {
        var account = await MakerAccount.SignUp(_server);
        var tokens = await account.LogIn();

        var idToken = new JsonWebToken(tokens.id_token);
        Assert.Equal(
            (IdentityService.Issuer, _server.IdentityClientId, account.Subject),
            (idToken.Issuer, idToken.Audiences.Single(), idToken.Subject)
        );
        Assert.StartsWith(IdentityService.MakerPrefix, account.Subject);
        Assert.Equal(account.Email, idToken.GetClaim("email").Value);
        // A client told that the token lasts expires_in seconds must not find it expired earlier.
        Assert.True(idToken.ValidTo >= _server.Time.GetUtcNow().UtcDateTime.AddSeconds(tokens.expires_in));

        // Renewal replaces the refresh token, so a client has to store the new one: the old is
        // refused from then on.
        var renewed = await account.Refresh(tokens.refresh_token).As<TokenSet>();
        Assert.Equal(account.Subject, new JsonWebToken(renewed.id_token).Subject);
        Assert.NotEqual(tokens.refresh_token, renewed.refresh_token);
        await ExpectError(
            account.Refresh(tokens.refresh_token),
            HttpStatusCode.Forbidden,
            """{"error":"invalid_grant"}"""
        );
    }

    [Fact]
    public async Task Refusals_come_in_the_shapes_that_the_login_library_reads()
    {
        var account = await MakerAccount.SignUp(_server);
        // This account is never signed up: its sign-ups below are all refused, so it still stands
        // for an unknown address at the log-in further down.
        var other = new MakerAccount(_server, "bo@example.com", "");

        // The password is good, so the address being in use is the only cause.
        await ExpectError(account.TrySignUp("Sturdy-Pass1"), HttpStatusCode.BadRequest, """{"code":"user_exists"}""");
        // The first has 7 characters where 8 are needed, the next two mix too few kinds of
        // characters, and the last has 132 characters of three kinds, so only its length is left
        // to refuse it.
        foreach (var weak in new[] { "Short1!", "alllowercaseletters", "lowerUPPERonly", new string('a', 130) + "A1" })
            await ExpectError(other.TrySignUp(weak), HttpStatusCode.BadRequest, """{"code":"invalid_password"}""");
        // Blanks around it, or a domain that names no place a mail could reach.
        foreach (var address in new[] { " bo@example.com", "villain@nowhere", "villain@nowhere.", "villain@.com" })
            await ExpectError(
                new MakerAccount(_server, address, "").TrySignUp("Sturdy-Pass1"),
                HttpStatusCode.BadRequest,
                """{"code":"invalid_signup"}"""
            );
        await ExpectError(account.TryLogIn("Wrong-Pass1"), HttpStatusCode.Forbidden, """{"error":"invalid_grant"}""");
        // An unknown address gets the very answer of a wrong password, so a log-in does not tell
        // who has an account.
        await ExpectError(other.TryLogIn("Sturdy-Pass1"), HttpStatusCode.Forbidden, """{"error":"invalid_grant"}""");
        await ExpectError(
            account.TryLogIn(account.Password, clientId: "another-client"),
            HttpStatusCode.Unauthorized,
            """{"error":"unauthorized"}"""
        );
        await ExpectError(account.Refresh("made-up"), HttpStatusCode.Forbidden, """{"error":"invalid_grant"}""");
    }

    [Fact]
    public async Task The_validation_mail_links_to_a_page_that_confirms_the_address_and_then_says_it_was()
    {
        var account = await MakerAccount.SignUp(_server);
        // An unconfirmed address may log in; the claim in the token is what tells the difference.
        Assert.Equal("false", Verified(await account.LogIn()));

        var link = Assert.Single(account.MailedLinks(IdentityService.VerifyPage));
        Assert.Contains("Address confirmed", await Browser.GetStringAsync(link));
        // Opening the link twice, as mail programs and people do, is told apart from an expired
        // one.
        var again = await Browser.GetStringAsync(link);
        Assert.Contains("Already confirmed", again);
        Assert.DoesNotContain("expired", again);
        // The claim is fixed when a token is issued, so it takes a new log-in to see the change.
        Assert.Equal("true", Verified(await account.LogIn()));

        // Once the ticket's life is over its age wins, even though the address was confirmed
        // through it.
        _server.Time.Advance(MakerAccounts.VerifyTicketLife);
        Assert.Contains("Link expired", await Browser.GetStringAsync(link));
    }

    [Fact]
    public async Task A_reset_says_the_same_for_any_address_and_its_link_sets_a_strong_password_once()
    {
        var account = await MakerAccount.SignUp(_server);
        var before = await account.LogIn();

        // Right after the validation mail, the reset is mailed all the same; a second one within the minute is not.
        var unknown = await new MakerAccount(_server, "nobody@example.com", "").AskForReset().Ok();
        // The page is the same with or without an account, so the proof that nothing went to the
        // unknown address has to come from its mailbox.
        Assert.Equal(unknown, await account.AskForReset().Ok());
        Assert.Equal(unknown, await account.AskForReset().Ok());
        Assert.Empty(new MakerAccount(_server, "nobody@example.com", "").MailedLinks(IdentityService.ResetPage));

        // Two requests were made for this account, so a single link shows that the second sent no
        // mail.
        var link = Assert.Single(account.MailedLinks(IdentityService.ResetPage));
        // The value is cut from the raw query and is still escaped; ChangePassword unescapes it
        // before it goes into the form.
        var ticket = new Uri(link).Query["?ticket=".Length..];
        // The rule is stated before the first try, not learnt from a refusal.
        var form = await Browser.GetStringAsync(link);
        Assert.Contains("<form", form);
        Assert.Contains("8 or more characters", form);
        Assert.DoesNotContain("class=\"error\"", form);
        Assert.Contains("name=\"repeat\"", form);
        Assert.Contains("Show the passwords", form);
        // The order matters: the weak and the differing passwords must not use up the ticket, and
        // the first success must, so that the last try finds it expired.
        Assert.Contains("class=\"error\"", await ChangePassword(ticket, "weak"));
        Assert.Contains("differ", await ChangePassword(ticket, "New-Strong-9", "New-Strong-8"));
        Assert.Contains("Password changed", await ChangePassword(ticket, "New-Strong-9"));
        Assert.Contains("expired", await ChangePassword(ticket, "Other-Strong-9"));

        await ExpectError(
            account.TryLogIn(account.Password),
            HttpStatusCode.Forbidden,
            """{"error":"invalid_grant"}"""
        );
        // A reset also ends what was open before it, so somebody who knew the old password cannot
        // go on renewing.
        await ExpectError(
            account.Refresh(before.refresh_token),
            HttpStatusCode.Forbidden,
            """{"error":"invalid_grant"}"""
        );
        // LogIn takes no password, so the account has to be told of the new one before the call.
        account.ChangedPassword("New-Strong-9");
        await account.LogIn();
    }

    [Fact]
    public async Task The_validation_is_sent_again_only_to_an_account_that_awaits_it_and_not_too_often()
    {
        var waiting = await MakerAccount.SignUp(_server);
        var confirmed = await MakerAccount.SignUp(_server, "cy@example.com");
        await Browser.GetStringAsync(confirmed.MailedLinks(IdentityService.VerifyPage).Single());
        var player = await _server.NewPlayer();
        async Task<string> Resend(string id) => await player.Call(new ReSendEmail(id)).Ok();

        // The waiting account, an unknown id and an empty one get the same answer. None of them
        // causes a mail, the first because the sign-up has only just sent one.
        var answers = new[] { await Resend(waiting.Subject), await Resend("quillon|nobody"), await Resend("") };
        Assert.Single(answers.Distinct());
        Assert.Single(waiting.MailedLinks(IdentityService.VerifyPage));

        // Two minutes end the pause after the sign-up mail. Of the two calls that follow for the
        // waiting account only one mails, which makes 2 with the first; the confirmed account
        // stays at 1.
        _server.Time.Advance(TimeSpan.FromMinutes(2));
        await Resend(waiting.Subject);
        await Resend(waiting.Subject);
        await Resend(confirmed.Subject);
        Assert.Equal(2, waiting.MailedLinks(IdentityService.VerifyPage).Count);
        Assert.Single(confirmed.MailedLinks(IdentityService.VerifyPage));
    }

    [Fact]
    public async Task The_published_key_verifies_the_identity_tokens()
    {
        var tokens = await (await MakerAccount.SignUp(_server)).LogIn();
        var keys = new Microsoft.IdentityModel.Tokens.JsonWebKeySet(
            await _server.Send(IdentityService.SigningKeys).Ok()
        );

        // Lifetime is left out because the handler would judge it by the machine's clock, while
        // the token carries times of the server's test clock.
        var result = await new JsonWebTokenHandler().ValidateTokenAsync(
            tokens.id_token,
            new()
            {
                IssuerSigningKeys = keys.GetSigningKeys(),
                ValidIssuer = IdentityService.Issuer,
                ValidAudience = _server.IdentityClientId,
                ValidateLifetime = false,
            }
        );
        Assert.True(result.IsValid, $"{result.Exception}");
    }

    [Fact]
    public async Task Local_social_identities_are_listed_made_and_issued_tokens_by_the_key_holder_only()
    {
        const string Root = IdentityService.Social + "google";
        var key = _server.Keys.GameServerKey;

        await _server
            .Send(Root + IdentityService.SocialIdentities, new NewLocalIdentity("Gina"))
            .Refused(ResponseCodes.UNAUTHENTICATED);
        // Blanks around a name are cut off, as the comparison with "Gina" below shows; an empty
        // name is refused.
        var gina = await _server
            .Send(Root + IdentityService.SocialIdentities, new NewLocalIdentity(" Gina "), key: key)
            .As<LocalIdentity>();
        await _server
            .Send(Root + IdentityService.SocialIdentities, new NewLocalIdentity(""), key: key)
            .Refused(ResponseCodes.INVALID_ARGUMENT);
        // Exactly one entry: neither the call without the key nor the empty name left an identity
        // behind.
        Assert.Equal(
            [gina],
            await _server.Send(Root + IdentityService.SocialIdentities, key: key).As<LocalIdentity[]>()
        );
        Assert.Equal("Gina", gina.Name);
        // Identities are kept apart by provider, so Google's do not show up under Facebook.
        Assert.Empty(
            await _server
                .Send(IdentityService.Social + "facebook" + IdentityService.SocialIdentities, key: key)
                .As<LocalIdentity[]>()
        );

        var token = await _server
            .Send(Root + IdentityService.SocialToken, new LocalIdentityReference(gina.Id), key: key)
            .As<LocalToken>();
        // The subject is the provider's name, a bar and the identity's id, so equal ids of two
        // providers could not be confused.
        var read = new JsonWebToken(token.IdToken);
        Assert.Equal(
            ("google|" + gina.Id, IdentityService.SocialIssuer(ProviderList.Google)),
            (read.Subject, read.Issuer)
        );
        await _server
            .Send(Root + IdentityService.SocialToken, new LocalIdentityReference("nobody"), key: key)
            .Refused(ResponseCodes.NOT_FOUND);
    }

    static string Verified(TokenSet tokens) => new JsonWebToken(tokens.id_token).GetClaim("email_verified").Value;

    /// <summary>
    /// Without a repeated password the same one is sent twice, so only a test of the mismatch has
    /// to pass it. Returns the page's text whatever the status, since refusals are shown on the
    /// page too.
    /// </summary>
    async Task<string> ChangePassword(string ticket, string password, string? repeated = null) =>
        (
            await _server.SendForm(
                IdentityService.ResetPage,
                ("ticket", Uri.UnescapeDataString(ticket)),
                ("password", password),
                ("repeat", repeated ?? password)
            )
        ).Text;

    static async Task ExpectError(Task<Answer> sending, HttpStatusCode status, string body)
    {
        var answer = await sending;
        Assert.Equal((status, body), (answer.Status, answer.Text));
    }
}
