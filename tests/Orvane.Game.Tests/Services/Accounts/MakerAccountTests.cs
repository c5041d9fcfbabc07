/*
 * Follows a maker account through a booted game: sign-up, log-in, linking to the player, restoring
 * after a relaunch, renewal and log-out. Each test boots its own GameDriver and acts through the
 * helpers in Accounts, then checks up to three places: the manager's state, what the device
 * stored, and the requests that reached the network. Failures are staged by cutting the network or
 * by setting the answer of the token address. Relaunching keeps the stored data, which is how
 * restoring and renewal are reached.
 */
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Services.Accounts;

public sealed class MakerAccountTests
{
    /// <summary>
    /// ProtectedStorage is read under this key, so it must match the one the game writes.
    /// </summary>
    const string TokenKey = "id_token";

    /// <summary>
    /// Reads the raw file, so a token written there under whatever key would be found.
    /// </summary>
    static string SettingsText(GameDriver game) =>
        File.ReadAllText(Path.Combine(game.DataFolder, DeviceSettings.FileName));

    [Fact]
    public void A_maker_account_is_made_linked_with_its_proof_kept_secret_restored_and_let_go()
    {
        using var game = GameDriver.Boot();
        Assert.Equal(new AuthMessage(true, "quillon_auth_signup_success"), game.SignUp());
        // Signing up alone does not log the player in.
        Assert.False(game.Quillon.IsUserAuth());

        Assert.Equal(new AuthMessage(true, "quillon_auth_login_success"), game.LogIn());
        var makerId = game.Quillon.GetQuillonId();
        var player = Info.NakamaUserId;
        Assert.StartsWith(IdentityService.MakerPrefix, makerId);
        Assert.Equal((Accounts.Email, "morwen"), (game.Quillon.GetEmail(), game.Quillon.GetNickname()));
        // The server is asked as well: the new credential must open the account of the player who
        // was already in the game.
        Assert.Equal(player, game.OwnerOf(ProviderList.Quillon, makerId, game.Quillon.GetIdentityToken()));
        // The maker id may lie in the plain device settings; the identity token may not, as the
        // next assertions check.
        Assert.Equal(makerId, DeviceSettings.GetString(AccountManager.GetPrefId(ProviderList.Quillon)));
        // Kept in a local because logging out clears it, and the last assertion needs it.
        var idToken = ProtectedStorage.Get(TokenKey)!;
        Assert.Equal(game.Quillon.GetIdentityToken(), idToken);
        Assert.DoesNotContain(idToken, SettingsText(game));

        game.Relaunch();
        game.FinishLoading();
        // No log-in is made after the relaunch, so only stored data can bring the user back.
        game.WaitUntil(() => game.Quillon.IsUserAuth(), what: "the stored log-in to be restored");
        Assert.Equal(makerId, game.Quillon.GetQuillonId());

        game.Do(() => game.AccountManager.LogOutAsync(ProviderList.Quillon));
        game.Settle();
        Assert.False(game.Quillon.IsUserAuth());
        Assert.Equal(("", "", "", ""), Profile(game.Quillon));
        Assert.Null(game.Quillon.GetProfileData());
        Assert.Null(ProtectedStorage.Get(TokenKey));
        Assert.False(AccountManager.IsLinked(ProviderList.Quillon));
        // Presents the old id and token again. Null shows that the link is gone on the server too,
        // not just on the device.
        Assert.Null(game.OwnerOf(ProviderList.Quillon, makerId, idToken));
    }

    /// <summary>
    /// After log-out these four are empty strings, whereas GetProfileData gives null.
    /// </summary>
    static (string, string, string, string) Profile(QuillonManager quillon) =>
        (quillon.GetEmail(), quillon.GetNickname(), quillon.GetQuillonId(), quillon.GetIdentityToken());

    /// <summary>
    /// Each case spoils one thing and leaves the rest valid: the signing key, the expiry (-1 puts
    /// it one hour in the past) or the audience. A null audience means the installation's own
    /// client id. The first argument only labels the case.
    /// </summary>
    [Theory]
    [InlineData("a stranger's key", 10, null, true)]
    [InlineData("expired", -1, null, false)]
    [InlineData("another client's", 10, "another-client", false)]
    public void A_log_in_whose_identity_token_fails_its_check_keeps_nothing_and_links_nothing(
        string _,
        int hoursLeft,
        string? audience,
        bool strangerKey
    )
    {
        using var game = GameDriver.Boot();
        var forged = game.MakerToken(
            IdentityService.MakerPrefix + "someone-else",
            game.Clock.GetUtcNow().AddHours(hoursLeft),
            audience,
            strangerKey
        );
        // The token address now returns the forged token whatever is sent, so no sign-up is needed
        // before logging in.
        game.Network.Answer(
            IdentityService.Token,
            Wire.Write(
                new
                {
                    access_token = forged,
                    id_token = forged,
                    refresh_token = "refresh",
                    token_type = "Bearer",
                    expires_in = 36000,
                }
            )
        );

        var outcome = game.LogIn();

        Assert.False(outcome.Status);
        Assert.False(game.Quillon.IsUserAuth());
        Assert.Null(ProtectedStorage.Get(TokenKey));
        Assert.Equal(Info.NoIdentity, Info.QuillonId);
        Assert.Empty(game.Network.RequestsTo(RpcNames.LinkAccount));
    }

    [Fact]
    public void Refused_log_ins_say_why_and_only_the_one_that_succeeds_links_the_account_once()
    {
        using var game = GameDriver.Boot();
        game.SignUp();

        // The account exists by now, so the password is the only thing wrong.
        Assert.Equal(
            new AuthMessage(false, "quillon_auth_login_invalid_credentials"),
            game.LogIn(password: "Wrong-Password-1")
        );
        Assert.Equal(new AuthMessage(false, "quillon_auth_invalid_email"), game.LogIn(email: "morwen"));
        Assert.Equal(new AuthMessage(false, "quillon_auth_signup_user_exists"), game.SignUp());
        // An unused address keeps the user-exists refusal out of the way, leaving only the
        // password to refuse.
        Assert.Equal(new AuthMessage(false, "quillon_auth_signup_password_strength"), game.SignUp("b@c.test", "weak"));
        // Failures that bring no answer of the service's are told in words, never by an address or an internal message.
        game.Network.Cut(IdentityService.Root + "/");
        Assert.Equal(new AuthMessage(false, "quillon_auth_unreachable"), game.LogIn());
        Assert.Equal(new AuthMessage(false, "quillon_auth_unreachable"), game.SignUp("b@c.test"));
        game.Network.Restore();
        // The middle part, "token", has five characters, a length that no Base64URL text can have,
        // so its claims cannot be read.
        game.Network.Answer(IdentityService.Token, """{"access_token":"a","id_token":"forged.token.here"}""");
        Assert.Equal(new AuthMessage(false, "quillon_auth_error_generic"), game.LogIn());
        game.Network.Restore();
        Assert.False(game.Quillon.IsUserAuth());
        Assert.Empty(game.Network.RequestsTo(RpcNames.LinkAccount));

        Assert.True(game.LogIn().Status);
        // One request in total, after none for the refusals above, ties the link to this log-in
        // alone.
        Assert.Single(game.Network.RequestsTo(RpcNames.LinkAccount));
    }

    [Fact]
    public void The_sign_in_rows_ship_switched_on_but_for_the_platform_that_the_desktop_lacks()
    {
        using var game = GameDriver.Boot();

        var rows = game.Await(game.Get<SatoriManager>().GetLoginTypesAsync);

        Assert.NotNull(rows);
        Assert.Equal((true, false, true, true), (rows.Google, rows.Apple, rows.Facebook, rows.Quillon));
    }

    [Fact]
    public void A_stored_log_in_that_has_run_out_is_renewed_at_the_next_start_and_one_that_cannot_be_is_dropped()
    {
        using var game = GameDriver.Boot();
        game.SignUp();
        game.LogIn();
        var firstToken = ProtectedStorage.Get(TokenKey);

        // Eleven hours is longer than the stored log-in lasts, so the next start cannot simply
        // reuse it.
        game.Clock.Advance(TimeSpan.FromHours(11));
        game.Relaunch();
        game.FinishLoading();
        game.WaitUntil(() => game.Quillon.IsUserAuth(), what: "the log-in to be renewed");
        // A changed token proves a renewal; being logged in could also mean that the old token had
        // been accepted.
        Assert.NotEqual(firstToken, ProtectedStorage.Get(TokenKey));

        game.Clock.Advance(TimeSpan.FromHours(11));
        // With the token address refusing, the renewal fails, and the stored token must go as well
        // as the session.
        game.Network.Fail(IdentityService.Token, System.Net.HttpStatusCode.Forbidden);
        game.Relaunch();
        game.FinishLoading();
        game.Settle();
        Assert.False(game.Quillon.IsUserAuth());
        Assert.Null(ProtectedStorage.Get(TokenKey));
    }

    [Fact]
    public void The_validation_mail_is_sent_again_only_for_an_account_just_signed_up()
    {
        using var game = GameDriver.Boot();
        // Nobody has signed up yet, so this must send nothing; the single request found below then
        // belongs to the second call.
        game.Do(game.Quillon.ReSendEmailAsync);
        game.Settle();
        Assert.Empty(game.Network.RequestsTo(RpcNames.ReSendEmail));

        game.SignUp();
        game.Do(game.Quillon.ReSendEmailAsync);
        game.Settle();
        var sent = Assert.Single(game.Network.RequestsTo(RpcNames.ReSendEmail));
        Assert.Contains(IdentityService.MakerPrefix, sent.Body);
    }
}
