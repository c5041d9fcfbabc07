using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Game.Tests.Services.Accounts;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Game.Tests.Services;

public sealed class AccountScreenTests
{
    const string Email = "vorgath@duskspire.example";
    const string Password = "Crown-two-sizes1";
    const string AllOffered = """{ "Google": true, "Apple": true, "Facebook": true, "Quillon": true }""";
    static readonly HttpClient Browser = new(new SocketsHttpHandler { UseProxy = false });

    [Theory]
    [InlineData(AllOffered, 30, "Quillon Google Facebook")]
    [InlineData(AllOffered, 17, "Google Facebook")]
    [InlineData(AllOffered, 18, "Quillon Google Facebook")]
    [InlineData("""{ "Google": true }""", 30, "Google")]
    [InlineData("", 30, "")]
    public void The_rows_follow_the_flag_and_the_maker_account_only_an_adult(string flag, int age, string shown)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Age = age }, server =>
            server.WithFlag(SatoriManager.LOGIN_TYPES, flag)
        );
        OpenAccount(game);
        game.Run(0.5f);

        var offered = Enum.GetNames<ProviderList>().Where(provider => game.CanTap($"{provider} row"));
        Assert.Equal(shown, string.Join(" ", offered));
    }

    [Fact]
    public void A_maker_account_is_made_confirmed_linked_and_logged_out_from_the_profile()
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        game.Tap("Quillon row");
        game.WaitFor(GamePopupType.QuillonLogin);

        game.Tap("quillon_to_signup");
        game.Type("common_email_hint", Email);
        game.Type("common_password_hint", Password);
        // Without the privacy terms the form sends nothing, and its button says so by its look; Enter sends nothing.
        var signUpLook = World.FindAll<SignUP>().Single(each => each.IsRunning)._signUpBtn.Object.Require<ButtonSkin>();
        game.Run(0.1f);
        Assert.False(game.CanTap("quillon_signup_button"));
        Assert.True(signUpLook._content.Alpha < 1, "The sign-up button looks usable without the privacy terms.");
        // and the note under it says what is missing.
        Assert.True(game.Shows(Localization.Find("quillon_missing_privacy")!));
        game.Press(TextKey.Enter);
        game.Run(0.5f);
        Assert.Empty(game.MailedLinks(Email, IdentityService.VerifyPage));

        game.Tap("Privacy terms");
        game.Tap("quillon_signup_button");
        game.WaitUntil(() => game.CanTap("quillon_continue"), what: "the confirmation page");
        Assert.Single(game.MailedLinks(Email, IdentityService.VerifyPage));
        Assert.True(game.Shows(Email), "The confirmation names no address.");

        // The service sends one validation a minute: until then the page offers none, and says how long to wait,
        // in the room kept for the note of a mail asked again, so that no gap opens under it. The button comes in grey, and the page keeps its size as the notes come and go. The
        // seconds are rounded up, and the service's minute began a moment before the page's.
        var wait = Localization.Find("quillon_resend_wait")!;
        var asked = Localization.Find("quillon_resend_asked")!;
        var page = World.FindAll<SignUP>().Single(each => each.IsRunning);
        var resendLook = page._resendBtn.Object.Require<ButtonSkin>();
        var size = page._confirmationEmailObj.Rect().WorldRect.Size;
        // A note out of use keeps its room, hidden.
        bool Shown(string text) => World.FindAll<Label>().Any(label => label.IsRunning && label.Text.Contains(text));
        void AssertWaits(string seconds)
        {
            Assert.False(game.CanTap("quillon_resend"));
            Assert.True(resendLook._content.Alpha < 1, "The held button looks active.");
            Assert.True(Shown(wait.Replace("{0}", seconds)), $"No \"{seconds} s\" shown.");
            Assert.Equal(size, page._confirmationEmailObj.Rect().WorldRect.Size);
        }
        AssertWaits("60");
        Assert.False(Shown(asked));
        var askedRoom = page._resendAskedNote.Object.Rect().WorldRect;
        Assert.True(askedRoom.Contains(page._resendWaitNote.Object.Rect().WorldRect.Center));
        game.Run(45);
        Assert.Contains(["15", "16"], seconds => Shown(wait.Replace("{0}", seconds)));
        game.Run(14.5f);
        game.WaitUntil(() => game.CanTap("quillon_resend"), seconds: 1);
        Assert.False(Shown(wait[..wait.IndexOf("{0}")]));
        Assert.Equal(size, page._confirmationEmailObj.Rect().WorldRect.Size);
        game.Tap("quillon_resend");
        game.Settle();
        // A minute's wait is no brief lock, such as one against a double tap: the button greys as it locks. The note
        // says that another mail is on its way and still counts the seconds; once they are out, only its words of the
        // mail stay, as they were, over a button that may send again.
        var again = Localization.Find("quillon_ask_again")!.Replace("{0}", asked);
        Assert.False(game.CanTap("quillon_resend"));
        Assert.True(resendLook._content.Alpha < 1, "The held button looks active.");
        var links = game.MailedLinks(Email, IdentityService.VerifyPage);
        Assert.Equal(2, links.Count);
        Assert.Contains(["59", "60"], seconds => Shown(again.Replace("{1}", seconds)));
        Assert.False(Shown(wait[..wait.IndexOf("{0}")]));
        Assert.False(page._resendAskedNote.Enabled);
        Assert.Equal(size, page._confirmationEmailObj.Rect().WorldRect.Size);
        game.Run(30);
        Assert.Contains(["29", "30", "31"], seconds => Shown(again.Replace("{1}", seconds)));
        game.Run(30.5f);
        game.WaitUntil(() => game.CanTap("quillon_resend"), seconds: 1);
        Assert.True(page._resendAskedNote.Enabled && page._resendAskedNote.Text == asked);
        Assert.False(page._resendWaitNote.Text!.Enabled);
        Assert.Equal(size, page._confirmationEmailObj.Rect().WorldRect.Size);
        Assert.Contains("Address confirmed", game.Await(() => Browser.GetStringAsync(links[^1])));

        // The log-in page comes with its fields empty: until both are typed its button is grey, and says why.
        game.Tap("quillon_continue");
        game.Run(0.1f);
        Assert.False(game.CanTap("quillon_login_button"));
        Assert.True(game.Shows(Localization.Find("quillon_missing_fields")!));
        LogIn(game, Email, "Wrong-password1");
        game.WaitFor(GamePopupType.QuillonWarnPopup);
        Assert.True(game.Shows(Localization.Find("quillon_auth_login_invalid_credentials")!));
        Assert.Null(TextField.Focused);
        // The warning stands alone on top: the page under it steps aside, ribbon and cross included.
        game.Run(0.3f);
        Assert.Single(World.FindAll<DialogLayer>(), layer => layer.IsRunning && !layer.IsCovered);
        // Enter answers the warning on top, as its OK does, and reaches nothing under it.
        PressEnter(game);
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.QuillonWarnPopup));
        Assert.True(game.CanTap("quillon_login_button"));

        LogIn(game, Email, Password);
        var row = Row(game, ProviderList.Quillon);
        game.WaitUntil(() => row.IsLinked && !game.IsOpen(GamePopupType.QuillonLogin), what: "the link");
        Assert.True(game.Shows(Localization.Find("login_status_connected_as")!.Replace("{0}", Email)));
        // The words over the rows no longer ask for a link that is made, and ask again once it is not.
        var (unlinked, linked) = (Localization.Find("account_body")!, Localization.Find("account_body_linked")!);
        Assert.True(game.Shows(linked) && !game.Shows(unlinked));

        game.Tap("Quillon row");
        game.Tap("logout_confirm");
        game.WaitUntil(() => !row.IsLinked, what: "the log-out");
        // The log-out is confirmed, with the word that the progress stays.
        game.WaitFor(GamePopupType.AccountNotice);
        var name = game.Get<AccountManager>().NameOf(ProviderList.Quillon);
        Assert.True(game.Shows(Localization.Find("logged_out_body")!.Replace("{0}", name)));
        game.Tap("common_ok");
        game.Settle();
        Assert.True(game.Shows(unlinked) && !game.Shows(linked));
        Assert.False(game.CanTap("logout_reauth_confirm"));
        Assert.Equal("", Info.QuillonId);
    }

    [Fact]
    public void A_log_out_on_another_device_of_the_account_shows_here_once_the_account_screen_opens_again()
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        SignUpAndLogIn(game);
        var row = Row(game, ProviderList.Quillon);
        game.WaitUntil(() => row.IsLinked && !game.IsOpen(GamePopupType.QuillonLogin), what: "the link");
        game.Tap("Quillon row");
        game.Settle();
        var name = Localization.Find(game.Get<AccountManager>().GetLoginMethodData(ProviderList.Quillon)!.Name)!;
        var message = Localization.Find("logout_message")!.Replace("{0}", name);
        Assert.True(game.Shows(message), "The log-out does not say what it does on the other devices.");
        game.Tap("common_cancel");
        game.Settle();

        // What the other device's log-out does on the server; this device's marker still says linked.
        var nakama = game.Get<NakamaManager>();
        var subject = Info.QuillonId;
        Assert.True(game.Await(() => nakama.UnlinkAccountAsync(ProviderList.Quillon, subject)).Success);
        Assert.True(AccountManager.IsLinked(ProviderList.Quillon));

        // Nothing was done here, so this device says what happened and why, once the player is at it again.
        game.Relaunch();
        OpenAccount(game);
        game.WaitFor(GamePopupType.AccountNotice);
        Assert.True(game.Shows(Localization.Find("elsewhere_logged_out_body")!.Replace("{0}", name)));
        game.Tap("common_ok");
        row = Row(game, ProviderList.Quillon);
        game.WaitUntil(() => !row.IsLinked, what: "the log-out from elsewhere");
        Assert.False(game.Shows(Email));
        Assert.Equal("", Info.QuillonId);
        Assert.False(game.Get<QuillonManager>().IsUserAuth());
    }

    [Fact]
    public void The_first_tap_after_a_log_out_elsewhere_is_learnt_leads_where_it_was_aimed_and_the_notice_follows()
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        SignUpAndLogIn(game);
        var row = Row(game, ProviderList.Quillon);
        game.WaitUntil(() => row.IsLinked && !game.IsOpen(GamePopupType.QuillonLogin), what: "the link");
        game.Tap("Close");
        game.Settle();
        var subject = Info.QuillonId;
        var nakama = game.Get<NakamaManager>();
        Assert.True(game.Await(() => nakama.UnlinkAccountAsync(ProviderList.Quillon, subject)).Success);

        // The log-out elsewhere is learnt while this window stands unwatched, before the player turns to it and taps.
        game.Run(5);
        game.Await(game.Get<AccountManager>().FollowLinksOfTheAccountAsync);
        game.Run(5);
        game.Tap("Account");
        game.WaitFor(GamePopupType.AccountNotice);
        game.Tap("common_ok");
        game.Settle();

        Assert.True(game.IsOpen(GamePopupType.LoginPopup), "The tap on Account was lost to the notice.");
        Assert.False(Row(game, ProviderList.Quillon).IsLinked);
    }

    [Fact]
    public void A_link_made_again_on_another_device_of_the_account_shows_here_and_a_log_out_here_ends_it_again()
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        SignUpAndLogIn(game);
        var row = Row(game, ProviderList.Quillon);
        game.WaitUntil(() => row.IsLinked && !game.IsOpen(GamePopupType.QuillonLogin), what: "the link");
        var subject = Info.QuillonId;
        game.Tap("Quillon row");
        game.Tap("logout_confirm");
        game.WaitUntil(() => !row.IsLinked, what: "the log-out");

        // Another device of the account signs in again, which links the account for all its devices.
        var nakama = game.Get<NakamaManager>();
        var proof = game.MakerToken(subject, game.Clock.GetUtcNow().AddHours(1));
        Assert.True(game.Await(() => nakama.LinkAccountAsync(ProviderList.Quillon, subject, proof)).Success);

        // This device holds no sign-in of its own, yet it says so, and names the address as the server gives it, not
        // yet confirmed.
        game.Relaunch();
        OpenAccount(game);
        game.WaitFor(GamePopupType.AccountNotice);
        var name = game.Get<AccountManager>().NameOf(ProviderList.Quillon);
        Assert.True(game.Shows(Localization.Find("elsewhere_signed_in_body")!.Replace("{0}", name)));
        game.Tap("common_ok");
        row = Row(game, ProviderList.Quillon);
        game.WaitUntil(() => row.IsLinked, what: "the link made elsewhere");
        var unconfirmed = Localization.Find("login_status_connected_unconfirmed")!.Replace("{0}", Email);
        game.WaitUntil(() => game.Shows(unconfirmed), what: "the address of the account");
        Assert.Contains(
            "Address confirmed",
            game.Await(() => Browser.GetStringAsync(game.MailedLinks(Email, IdentityService.VerifyPage)[0]))
        );
        var confirmed = Localization.Find("login_status_connected_as")!.Replace("{0}", Email);
        game.WaitUntil(() => game.Shows(confirmed), seconds: 30, what: "the confirmation, followed from the server");
        game.Tap("Quillon row");
        game.Tap("logout_confirm");
        game.WaitUntil(() => !row.IsLinked, what: "the log-out");
        Assert.DoesNotContain($"{ProviderList.Quillon}", game.Await(nakama.GetOwnAccountAsync)!.Links);
    }

    [Fact]
    public void A_reset_link_is_asked_for_the_address_as_typed_and_the_page_waits_the_services_minute_for_it()
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        SignUp(game);
        game.Tap("quillon_forgot");
        Label Note() =>
            World
                .FindAll<Label>()
                .Single(label => label.Object.IsActiveInHierarchy && label.Object.Name == "Link asked");
        Assert.False(Note().Enabled);

        game.Type("common_email_hint", $" {Email} ");
        game.Tap("quillon_reset_send");
        game.Settle();
        Assert.Single(game.MailedLinks(Email, IdentityService.ResetPage));
        // The service answers alike for an address that it does not know, so the page can say no more; it sends one
        // link a minute, which the note counts down in its own words.
        var asked = Localization.Find("quillon_reset_asked")!.Replace("{0}", Email);
        var again = Localization.Find("quillon_ask_again")!.Replace("{0}", asked);
        Assert.Contains(["59", "60"], seconds => Note().Enabled && Note().Text == again.Replace("{1}", seconds));
        // The field is emptied, and the button sends to no address in its minute, however it is written.
        game.Run(0.1f);
        Assert.False(game.CanTap("quillon_reset_send"));
        game.Type("common_email_hint", Email.ToUpperInvariant());
        game.Run(0.1f);
        Assert.False(game.CanTap("quillon_reset_send"));
        game.Type("common_email_hint", "brannoc@duskspire.example");
        game.Run(0.1f);
        Assert.True(game.CanTap("quillon_reset_send"));

        // The minute outlives the popup.
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.QuillonLogin), what: "the popup's closing");
        game.Run(20);
        game.Tap("Quillon row");
        game.Tap("quillon_forgot");
        game.Type("common_email_hint", Email);
        game.Run(0.1f);
        Assert.False(game.CanTap("quillon_reset_send"));
        Assert.Contains(["39", "40"], seconds => Note().Enabled && Note().Text == again.Replace("{1}", seconds));
        game.Run(39.5f);
        game.WaitUntil(() => game.CanTap("quillon_reset_send"), seconds: 1);
        Assert.Equal(asked, Note().Text);
        game.Tap("quillon_reset_send");
        game.Settle();
        Assert.Equal(2, game.MailedLinks(Email, IdentityService.ResetPage).Count);
    }

    [Fact]
    public void A_social_sign_in_links_through_the_local_chooser_and_its_log_out_warns_that_it_signs_out_here_too()
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        var row = Link(game, ProviderList.Google);

        game.Tap("Google row");
        game.Tap("logout_confirm");
        Assert.True(game.Shows("Google is signed out on this device too"));
        game.Tap("logout_reauth_confirm");
        var google = Manager.Require<GoogleManager>()._service;
        game.WaitUntil(() => !row.IsLinked && google.Current is null, what: "the log-out");
        // The warning promises no sign-in, and the log-out asks for none.
        Assert.False(game.CanTap("local_sign_in_create"));
    }

    [Theory]
    [InlineData(ProviderList.Google)]
    [InlineData(ProviderList.Facebook)]
    public void A_social_log_out_on_another_device_signs_out_here_too_while_the_account_screen_stays_open(
        ProviderList provider
    )
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        var row = Link(game, provider);
        var signIn =
            provider == ProviderList.Google
                ? Manager.Require<GoogleManager>()._service
                : Manager.Require<FacebookManager>()._accounts;
        var token = signIn.Current!.IdToken;

        // What the other device's log-out does on the server; this device still holds its sign-in and its marker.
        Assert.True(game.Await(() => game.Get<NakamaManager>().UnlinkAccountAsync(provider, token)).Success);
        game.WaitUntil(() => !row.IsLinked && signIn.Current is null, seconds: 30, what: "the log-out from elsewhere");
        game.Run(2);

        Assert.True(game.IsOpen(GamePopupType.LoginPopup));
        Assert.Equal("", provider == ProviderList.Google ? Info.GoogleId : Info.FacebookId);
        // The server has unlinked it already: this device asks for nothing more.
        Assert.DoesNotContain(game.Server.Events, each => each.Name == "unlinkAttempted");
    }

    [Fact]
    public void A_sign_in_at_the_end_of_an_adults_first_boot_leads_into_the_game_linked()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.GiveAge(30);
        game.Tap("consent_agree");
        game.Tap("notifications_yes");
        game.WaitFor(GameStates.LoginScreen);
        game.Tap("Google row");
        game.Type("local_sign_in_name_hint", "Kessrin");
        game.Tap("local_sign_in_create");
        game.WaitFor(GameStates.Loading);
        game.FinishLoading();

        Assert.True(game.CanTap("Play"));
        Assert.True(AccountManager.IsLinked(ProviderList.Google));
        Assert.Equal(0, DeviceSettings.GetInt(Info.FIRST_TIME));
    }

    [Fact]
    public void Logging_in_on_a_second_device_offers_both_accounts_and_switching_finds_the_first_ones_wallet()
    {
        using var game = GameDriver.Boot();
        var (first, guest) = MeetBothAccountsOnASecondDevice(game);

        game.Tap("choose_switch");
        game.WaitFor(GameStates.MainMenu, seconds: 30);
        Assert.Equal(first, Info.NakamaUserId);
        Assert.Equal(4321, game.Server.Wallet[DuskspireController.VADUVAZID]);
        Assert.DoesNotContain(guest, game.BackOffice.UserIds);
    }

    [Fact]
    public void Keeping_this_devices_account_on_the_choice_says_so_and_leaves_both_accounts_as_they_were()
    {
        using var game = GameDriver.Boot();
        var (first, guest) = MeetBothAccountsOnASecondDevice(game);

        game.Tap("choose_keep");
        game.WaitFor(GamePopupType.AccountNotice);
        var name = game.Get<AccountManager>().NameOf(ProviderList.Quillon);
        Assert.True(game.Shows(Localization.Find("choose_kept_body")!.Replace("{0}", name)));
        game.Tap("common_ok");
        Assert.Equal(GameStates.LoginScreen, game.State);
        Assert.Equal(guest, Info.NakamaUserId);
        Assert.False(AccountManager.IsLinked(ProviderList.Quillon));
        Assert.Contains(first, game.BackOffice.UserIds);
    }

    [Fact]
    public void A_switch_that_the_server_does_not_make_says_so_and_leaves_the_choice_open_for_another_try()
    {
        using var game = GameDriver.Boot();
        var (first, guest) = MeetBothAccountsOnASecondDevice(game);
        game.AllowError(RpcNames.ChangeAccountLink);
        game.Network.Fail(RpcNames.ChangeAccountLink);

        game.Tap("choose_switch");
        game.Settle();

        Assert.True(game.Shows(Localization.Find("choose_failed")!));
        Assert.True(game.CanTap("choose_switch"));
        Assert.Equal((GameStates.LoginScreen, guest), (game.State, Info.NakamaUserId));
        Assert.Contains(first, game.BackOffice.UserIds);
        Assert.Contains(guest, game.BackOffice.UserIds);
    }

    [Fact]
    public void A_choice_whose_accounts_cannot_be_read_still_lets_the_player_keep_this_devices_account()
    {
        using var game = GameDriver.Boot();
        var (first, guest) = MeetBothAccountsOnASecondDevice(game, readable: false);

        Assert.False(game.Shows("4,321"));
        Assert.False(game.CanTap("choose_switch"));
        Assert.Equal(guest, Info.NakamaUserId);
        Assert.Contains(first, game.BackOffice.UserIds);

        game.Tap("choose_keep");
        game.Settle();
        Assert.False(game.CanTap("choose_switch"));
        Assert.Equal(GameStates.LoginScreen, game.State);
    }

    /// <summary>The first device signs up and links; a new one logs in with the same account and meets the choice.</summary>
    static (string First, string Guest) MeetBothAccountsOnASecondDevice(GameDriver game, bool readable = true)
    {
        var first = Info.NakamaUserId;
        game.BackOffice.SetHoldings(first, wallet: new() { [DuskspireController.VADUVAZID] = 4321 }, items: []);
        OpenAccount(game);
        SignUpAndLogIn(game);
        game.WaitUntil(() => Row(game, ProviderList.Quillon).IsLinked, what: "the link");

        game.Relaunch(asNewDevice: true);
        game.GiveAge(30);
        game.Tap("consent_agree");
        game.Tap("notifications_yes");
        game.WaitFor(GameStates.LoginScreen);
        var guest = Info.NakamaUserId;
        Assert.NotEqual(first, guest);
        game.Tap("Quillon row");
        if (!readable)
        {
            game.AllowError("");
            game.Network.Fail(Routes.Game.Account);
        }
        LogIn(game, Email, Password);
        game.WaitUntil(() => game.CanTap("choose_keep"), what: "the choice of accounts");
        if (readable)
            game.WaitUntil(() => game.Shows("4,321"), what: "the first account's coins on its card");
        else
            game.Settle();
        return (first, guest);
    }

    [Fact]
    public void The_deletion_says_what_goes_a_guests_progress_here_or_a_linked_account_on_every_device()
    {
        using var game = GameDriver.Boot();
        OpenAccount(game);
        game.Tap("account_delete");
        Assert.True(game.Shows(Localization.Find("delete_body_guest")!));
        game.Tap("delete_keep");

        Link(game, ProviderList.Google);
        game.Tap("account_delete");
        Assert.True(game.Shows(Localization.Find("delete_body")!));
        Assert.False(game.Shows(Localization.Find("delete_body_guest")!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deletion_quits_only_once_the_server_has_deleted_the_account(bool serverDeletes)
    {
        using var game = GameDriver.Boot();
        var player = Info.NakamaUserId;
        OpenAccount(game);
        // The deletion ends the sessions on the server, so the events that the quitting game still sends are refused,
        // which is no error.
        if (!serverDeletes)
        {
            game.AllowError("");
            game.Network.Fail(RpcNames.DeleteAccount);
        }
        else
            game.Network.Delay(RpcNames.DeleteAccount, 1.5f);
        game.Tap("account_delete");
        game.Tap("delete_confirm");
        game.Run(1);
        // The request's blocker, up by then over the slow one, brings back no part of the account's dialog under it.
        Assert.Single(World.FindAll<DialogLayer>(), layer => layer.IsRunning && !layer.IsCovered);
        game.Run(1);
        // Until the game has quit, a second tap asks for nothing more.
        if (serverDeletes)
        {
            game.Tap("delete_confirm");
            game.Run(1);
        }

        Assert.Equal(serverDeletes, Application.IsQuitRequested);
        Assert.Equal(serverDeletes, !game.BackOffice.UserIds.Contains(player));
        Assert.Equal(!serverDeletes, game.Shows(Localization.Find("delete_failed")!));
        Assert.Equal(serverDeletes ? "" : player, DeviceSettings.GetString(Info.CONFIRMED_PLAYER));
    }

    static void OpenAccount(GameDriver game)
    {
        game.Tap("Profile");
        game.WaitFor(GameStates.ProfileScreen);
        game.Tap("Account");
        game.WaitFor(GamePopupType.LoginPopup);
    }

    static void SignUpAndLogIn(GameDriver game)
    {
        SignUp(game);
        LogIn(game, Email, Password);
    }

    /// <summary>Signs up from the account screen, and goes on from the page that asks to check the mail to the log-in.</summary>
    static void SignUp(GameDriver game)
    {
        game.Tap("Quillon row");
        game.Tap("quillon_to_signup");
        game.Type("common_email_hint", Email);
        game.Type("common_password_hint", Password);
        game.Tap("Privacy terms");
        game.Tap("quillon_signup_button");
        game.Tap("quillon_continue");
    }

    static void LogIn(GameDriver game, string email, string password)
    {
        game.Type("common_email_hint", email);
        game.Type("common_password_hint", password);
        game.Press(TextKey.Enter);
    }

    /// <summary>Enter as a keyboard gives it: a key for the game, and a keystroke for whatever is being typed into.</summary>
    static void PressEnter(GameDriver game)
    {
        PlayerInput.Current.FeedKey(Key.Enter);
        game.Press(TextKey.Enter);
    }

    /// <summary>Links a social sign-in from its row on the open account screen, through the local chooser.</summary>
    static UILoginMethod Link(GameDriver game, ProviderList provider)
    {
        var row = Row(game, provider);
        game.Tap($"{provider} row");
        game.Type("local_sign_in_name_hint", "Brannoc");
        game.Tap("local_sign_in_create");
        game.WaitUntil(() => row.IsLinked, what: "the link");
        return row;
    }

    static UILoginMethod Row(GameDriver game, ProviderList provider) =>
        World.FindAll<UILoginMethod>().Single(row => row._provider == provider && row.Object.IsActiveInHierarchy);
}
