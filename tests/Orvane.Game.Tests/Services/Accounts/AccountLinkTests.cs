/*
 * Drives a booted game against its test server to check how social sign-ins and whole accounts are
 * linked, logged out, deleted and switched, and how a device follows what another device of the
 * same account did. Most tests act through AccountManager or a tap, let the game settle, then
 * compare the two sides that must agree: the marker and ids on the device, and the owner or user
 * list on the server. The other device is played by changing the server directly, so this device's
 * own state stays as it was. Failures are provoked on the network by RPC name, after the expected
 * error has been allowed.
 */
using Orvane.Clients.Crashes;
using Orvane.Clients.Services;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Game.Tests.Services.Accounts;

public sealed class AccountLinkTests
{
    /// <summary>
    /// Reads the raw settings file from disk, so a test can search it for text under whatever key
    /// it might have been written.
    /// </summary>
    static string SettingsText(GameDriver game) =>
        File.ReadAllText(Path.Combine(game.DataFolder, DeviceSettings.FileName));

    /// <summary>Starts the provider's sign-in, as its row would, and counts the callbacks.</summary>
    static Func<int> SignIn(GameDriver game, ProviderList provider)
    {
        // The counter is captured by the callback and by the returned function, so each call of
        // that function gives the count at that moment. Every SignIn starts its own counter at
        // zero.
        var calls = 0;
        game.Do(() =>
        {
            if (provider == ProviderList.Google)
                game.Get<GoogleManager>().OnSignIn(() => calls++);
            else
                game.Get<FacebookManager>().AuthCall(() => calls++);
        });
        // The callers tap in the chooser next, so this returns only once its cancel button can be
        // tapped.
        game.WaitUntil(() => game.CanTap("local_sign_in_cancel"), what: "the local sign-in");
        return () => calls;
    }

    /// <summary>
    /// Takes every provider but Google for Facebook, as SignIn does, so pass only these two.
    /// </summary>
    static string StoredId(ProviderList provider) => provider == ProviderList.Google ? Info.GoogleId : Info.FacebookId;

    [Theory]
    [InlineData(ProviderList.Google)]
    [InlineData(ProviderList.Facebook)]
    public void A_local_social_identity_is_made_in_the_chooser_and_linked_with_only_its_id_on_the_device(
        ProviderList provider
    )
    {
        using var game = GameDriver.Boot();
        var callbacks = SignIn(game, provider);
        // Sets the field's text directly instead of typing it. Single also fails the test if the
        // chooser has no such field, or more than one.
        World.FindAll<TextField>().Single(field => field.Object.Name == "local_sign_in_name_hint").Text = "Morwen";
        game.Tap("local_sign_in_create");
        game.Settle();

        var userId = StoredId(provider);
        Assert.StartsWith(IdentityService.SubjectPrefix(provider), userId);
        // The id is kept both in Info and in the device settings under the provider's key, and the
        // two must agree.
        Assert.Equal(userId, DeviceSettings.GetString(AccountManager.GetPrefId(provider)));
        Assert.Equal(1, callbacks());
        // A JSON Web Token begins with "eyJ", the Base64 form of an opening brace and quote, so
        // its absence shows that no such token was written to the settings.
        Assert.DoesNotContain("eyJ", SettingsText(game));
        Assert.Single(game.Network.RequestsTo(RpcNames.LinkAccount));

        // The next sign-in offers the identity, and picking it finds the account already linked.
        callbacks = SignIn(game, provider);
        game.Tap("Identity Morwen");
        game.Settle();
        Assert.Equal((1, userId), (callbacks(), StoredId(provider)));
        // Requests are counted over the whole test: one from the first sign-in and one from
        // picking the identity again. The callback count is 1 because the second SignIn began a
        // new counter.
        Assert.Equal(2, game.Network.RequestsTo(RpcNames.LinkAccount).Count);
    }

    /// <summary>The chooser is left by its cancel button or by its own cross, beside its ribbon.</summary>
    [Theory]
    [InlineData(ProviderList.Google, "local_sign_in_cancel")]
    [InlineData(ProviderList.Facebook, "local_sign_in_cancel")]
    [InlineData(ProviderList.Google, "Close")]
    public void A_cancelled_sign_in_runs_its_callback_once_and_links_nothing(ProviderList provider, string way)
    {
        using var game = GameDriver.Boot();
        var callbacks = SignIn(game, provider);
        game.Tap(way);
        game.Settle();

        Assert.Equal(1, callbacks());
        // Leaving the chooser still runs the callback, so the callback alone does not mean
        // success: the stored id tells the two outcomes apart.
        Assert.Equal(Info.NoIdentity, StoredId(provider));
        Assert.Empty(game.Network.RequestsTo(RpcNames.LinkAccount));
        Assert.False(AccountManager.IsLinked(provider));
    }

    [Fact]
    public void Logging_out_of_a_social_sign_in_unlinks_it_and_clears_its_marker()
    {
        using var game = GameDriver.Boot();
        var token = game.SocialToken(ProviderList.Google, "Morwen");
        // No chooser runs in this test, so it does that part by hand: it reads the user id from
        // the token's claims and stores it before linking.
        Info.GoogleId = TokenClaims.Read(token.IdToken)!.UserId;
        Assert.Equal(
            LinkStatus.Linked,
            game.Await(() => game.AccountManager.LinkAccountAsync(ProviderList.Google, token.IdToken))
        );
        // Asks the server who owns the token's identity. It answers with the player's id while
        // linked, and with null after the log-out below.
        Assert.Equal(Info.NakamaUserId, game.OwnerOf(ProviderList.Google, token.IdToken));

        game.Do(() => game.AccountManager.LogOutAsync(ProviderList.Google));
        game.Settle();

        Assert.Equal("", Info.GoogleId);
        Assert.False(AccountManager.IsLinked(ProviderList.Google));
        Assert.Null(game.OwnerOf(ProviderList.Google, token.IdToken));
        // Nothing of it is linked any more, which counts as done.
        Assert.True(game.Await(() => game.AccountManager.UnlinkAccountAsync(ProviderList.Google, "")));
    }

    [Fact]
    public void A_log_out_that_the_server_does_not_make_keeps_the_link_and_says_so()
    {
        using var game = GameDriver.Boot();
        var token = game.SocialToken(ProviderList.Google, "Morwen");
        Info.GoogleId = TokenClaims.Read(token.IdToken)!.UserId;
        game.Await(() => game.AccountManager.LinkAccountAsync(ProviderList.Google, token.IdToken));
        game.AllowError(RpcNames.UnlinkAccount);
        game.Network.Fail(RpcNames.UnlinkAccount);

        game.Do(() => game.AccountManager.LogOutAsync(ProviderList.Google));
        game.Settle();

        // A failed log-out must leave both sides linked. If the marker were cleared while the
        // server kept the link, the device would show a log-out that never happened.
        Assert.True(AccountManager.IsLinked(ProviderList.Google));
        Assert.Equal(Info.NakamaUserId, game.OwnerOf(ProviderList.Google, token.IdToken));
        Assert.True(game.Shows(Localization.Find("logout_failed")!));
    }

    [Fact]
    public void A_deletion_that_fails_keeps_the_device_as_it_was_and_says_so()
    {
        using var game = GameDriver.Boot();
        var player = Info.NakamaUserId;
        // Read before the attempt, to compare afterwards: a new id on the device would also be
        // non-null, so a null check would not notice it.
        var deviceId = ProtectedStorage.Get(Info.PLAYER_PREF_DEVICE_ID);
        game.AllowError("cannot be processed");
        game.AllowError(RpcNames.DeleteAccount);
        game.Network.Fail(RpcNames.DeleteAccount);

        // The failure comes back as false and not as an exception, so the caller can tell the
        // player.
        Assert.False(game.Await(game.AccountManager.DeleteAccountAsync));

        Assert.Equal(deviceId, ProtectedStorage.Get(Info.PLAYER_PREF_DEVICE_ID));
        Assert.NotNull(ProtectedStorage.Get(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN));
        Assert.Equal(player, DeviceSettings.GetString(Info.CONFIRMED_PLAYER));
        Assert.Contains(player, game.BackOffice.UserIds);
    }

    [Fact]
    public void A_deleted_account_is_gone_from_the_server_and_the_device_which_then_starts_a_new_one()
    {
        using var game = GameDriver.Boot();
        var player = Info.NakamaUserId;
        var token = game.SocialToken(ProviderList.Google, "Morwen");
        Info.GoogleId = TokenClaims.Read(token.IdToken)!.UserId;
        // The link is made so that the deletion has a marker to clear on the device and an owner
        // to remove on the server.
        game.Await(() => game.AccountManager.LinkAccountAsync(ProviderList.Google, token.IdToken));

        Assert.True(game.Await(game.AccountManager.DeleteAccountAsync));

        Assert.DoesNotContain(player, game.BackOffice.UserIds);
        Assert.Null(ProtectedStorage.Get(Info.PLAYER_PREF_DEVICE_ID));
        Assert.False(DeviceSettings.Has(AccountManager.GetPrefId(ProviderList.Google)));
        Assert.False(DeviceSettings.Has(Info.CONFIRMED_PLAYER));

        game.Relaunch();
        game.FinishLoading();
        Assert.NotEqual(player, Info.NakamaUserId);
        // The identity is free again: neither the deleted player nor the newly made one owns it.
        Assert.Null(game.OwnerOf(ProviderList.Google, token.IdToken));
    }

    [Fact]
    public void A_device_whose_account_was_deleted_elsewhere_forgets_it_and_starts_as_a_new_player()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        var player = Info.NakamaUserId;
        // Another device of the same account deletes it: this one still holds its login and its markers.
        Assert.True(game.Await(game.Nakama.DeleteAccountAsync).Success);
        // Plants the marker by hand, with no link behind it on the server, so the last assert
        // shows that the new start clears it.
        game.Do(() => DeviceSettings.SaveString(AccountManager.GetPrefId(ProviderList.Google), "google|morwen"));

        // The first start-up ends when the server says that the account is gone, and says so before it starts over.
        game.AllowError("");
        // FinishLoading must not follow directly: this start-up stops at the popup, and loading
        // can finish only after the tap on its button.
        game.Relaunch();
        game.WaitFor(GamePopupType.AccountDeleted);
        Assert.True(game.Shows(Localization.Find("account_deleted_body")!));
        game.Tap("account_deleted_start");
        game.FinishLoading();

        Assert.False(game.IsOpen(GamePopupType.ProgressMissing));
        Assert.False(game.IsOpen(GamePopupType.AccountDeleted));
        Assert.NotEqual(player, Info.NakamaUserId);
        // Compares the whole list, so it proves both that the deleted account is gone and that
        // starting over made exactly one new account.
        Assert.Equal([Info.NakamaUserId], game.BackOffice.UserIds);
        Assert.False(DeviceSettings.Has(AccountManager.GetPrefId(ProviderList.Google)));
    }

    [Fact]
    public void A_running_device_whose_account_is_deleted_elsewhere_says_so_at_its_next_call_and_starts_anew()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        var player = Info.NakamaUserId;
        // Another device of the same account deletes it while this one waits at its menu.
        var server = game.Nakama.NakamaSystem!;
        // Calls the RPC straight through the client, past the managers, so the account ends on the
        // server while this device's code is told nothing.
        game.Await(() => server.Client.RpcAsync(server.Session, RpcNames.DeleteAccount, null));

        // The run's start fails with the server's answer, which its log keeps; it is no crash.
        game.AllowError("answered 410 Gone");
        game.Tap("Play");
        game.WaitFor(GamePopupType.AccountDeleted);
        game.Tap("account_deleted_start");
        game.FinishLoading();

        Assert.NotEqual(player, Info.NakamaUserId);
        Assert.Equal([Info.NakamaUserId], game.BackOffice.UserIds);
        // The server's answers to a deleted account are expected, and no crash.
        var reports = Path.Combine(game.DataFolder, CrashClient.FolderName);
        // The folder is checked first because GetFiles throws when it does not exist, and a run
        // without any report may never have made it.
        Assert.False(Directory.Exists(reports) && Directory.GetFiles(reports).Length > 0);
    }

    [Fact]
    public void The_lair_and_the_menu_show_the_coins_that_another_device_of_the_account_earned()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        // Another device of the account plays a run and its mission: the server's balance moves under this menu.
        game.BackOffice.SetHoldings(
            Info.NakamaUserId,
            wallet: new() { [DuskspireController.VADUVAZID] = 403 },
            items: []
        );
        // Looks the counters up afresh at each call and skips those not running, so a counter left
        // on a closed screen cannot satisfy or spoil an assert.
        int[] Shown() => [.. World.FindAll<UICurrency>().Where(counter => counter.IsRunning).Select(c => c.Shown)];

        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);
        game.Settle();
        game.Run(2);
        Assert.Contains(403, Shown());

        // The balance now falls, from 403 to 103, so a menu that kept the higher number or its
        // earlier one would be caught.
        game.BackOffice.SetHoldings(
            Info.NakamaUserId,
            wallet: new() { [DuskspireController.VADUVAZID] = 103 },
            items: []
        );
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        game.Settle();
        game.Run(2);
        Assert.Contains(103, Shown());
        Assert.DoesNotContain(403, Shown());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_menu_left_open_follows_the_coins_the_weekly_event_and_the_villainy_that_another_device_moved_on(
        bool regainsFocus
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        var player = Info.NakamaUserId;
        var weekly = World.FindAll<UIPassiveEvent>().Single(panel => panel.IsRunning);
        // Kept to compare with later, as the test checks only that the mission's text changes, not
        // what it says.
        var missionBefore = weekly._sliderText.Text;
        var secondRoom = DuskspireItemsData.GetRoomInventoryId(LairCatalog.Shipped.Rooms[1].Id);

        // Another device of the account plays a run and buys a room, while this one sits at its menu.
        game.BackOffice.CountWeeklyRuns(player, runs: 1, distance: 3000, coins: 300);
        // The balance expected below is the 403 set here, not a sum with the 300 coins counted for
        // the weekly event.
        game.BackOffice.SetHoldings(
            player,
            wallet: new() { [DuskspireController.VADUVAZID] = 403 },
            items: new() { [secondRoom] = 1 }
        );
        if (regainsFocus)
        {
            // Focus has to be lost before it can be regained. This case skips the 20 seconds of
            // the other one, so the return of focus itself must bring the news.
            Application.SetFocus(false);
            Application.SetFocus(true);
        }
        else
            // A window that is never told of its focus, as without a window manager, only waits.
            game.Run(20);
        game.Settle();

        Assert.Equal(403, game.Nakama.Vaduvazid);
        // The test never sets a villainy itself, so the expected number is read from the server's
        // public stats.
        Assert.Equal(game.Server.Stats.Public["villainy"], game.Nakama.Villainy);
        game.WaitUntil(() => weekly._sliderText.Text != missionBefore, what: "the weekly mission followed");
        // The numbers must be followed in place, without the game reloading or leaving the menu.
        Assert.Equal(GameStates.MainMenu, game.State);
    }

    [Fact]
    public void An_account_screen_opened_after_a_deletion_elsewhere_steps_aside_for_the_news_and_reports_no_crash()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        game.Tap("Profile");
        game.WaitFor(GameStates.ProfileScreen);
        // Another device of the same account deletes it; the account screen's first calls meet the ended session,
        // before its panel has finished springing in.
        var server = game.Nakama.NakamaSystem!;
        game.Await(() => server.Client.RpcAsync(server.Session, RpcNames.DeleteAccount, null));
        game.AllowError("answered 410 Gone");
        game.Tap("Account");
        game.WaitFor(GamePopupType.AccountDeleted);
        game.Run(1);

        // Exactly one dialog may be uncovered, the news. The account screen still runs beneath it,
        // which is why its title can be looked up next and has to be tested for being faded out.
        Assert.Single(World.FindAll<DialogLayer>(), layer => layer.IsRunning && !layer.IsCovered);
        var title = Localization.Find("account_title")!;
        var accountTitle = World.FindAll<Label>().Single(label => label.IsRunning && label.Text == title);
        Assert.True(IsFadedOut(accountTitle.Object), "The account panel's ribbon shows behind the news.");
        var reports = Path.Combine(game.DataFolder, CrashClient.FolderName);
        Assert.False(Directory.Exists(reports) && Directory.GetFiles(reports).Length > 0);
        // Calls refused for the ended session, with status 401, must not end up among the errors;
        // only the 410 answer was allowed above.
        Assert.DoesNotContain(game.Errors, error => error.Contains("401"));

        // Climbs from the node to the root, since a CanvasGroup also fades everything under it.
        // Only an alpha of exactly 0 counts: a panel still at 0.1 is visible, and so is a node
        // with no such group above it.
        static bool IsFadedOut(SceneObject? node)
        {
            for (; node is not null; node = node.Parent)
                if (node.Get<CanvasGroup>() is { Alpha: 0 })
                    return true;
            return false;
        }
    }

    [Fact]
    public void A_guest_who_signs_in_as_a_linked_player_moves_to_their_account_and_boots_on_its_tokens()
    {
        using var game = GameDriver.Boot();
        var owner = Info.NakamaUserId;
        var token = game.SocialToken(ProviderList.Google, "Morwen");
        Info.GoogleId = TokenClaims.Read(token.IdToken)!.UserId;
        game.Await(() => game.AccountManager.LinkAccountAsync(ProviderList.Google, token.IdToken));

        // Another device: nothing of the first is left on it.
        game.Do(DeviceSettings.DeleteAll);
        game.Relaunch();
        game.FinishLoading();
        var guest = Info.NakamaUserId;
        Assert.NotEqual(owner, guest);
        MultipleLinkEvent? conflict = null;
        // Subscribed before the link is tried, or the event that carries both sessions could be
        // missed.
        game.AccountManager.OnMultipleAccounts += found => conflict = found;

        Info.GoogleId = TokenClaims.Read(token.IdToken)!.UserId;
        Assert.Equal(
            LinkStatus.MultipleLink,
            game.Await(() => game.AccountManager.LinkAccountAsync(ProviderList.Google, token.IdToken))
        );
        // The link's result can arrive before the event does, so the test waits for the event
        // before it reads the sessions.
        game.WaitUntil(() => conflict is not null, what: "both accounts");
        // The actual session is the guest this device plays as, and the linked one belongs to the
        // player who already owns the identity. Swapping them would delete the wrong account
        // below.
        Assert.Equal(
            (guest, owner),
            (
                conflict!.Sessions[NakamaManager.ACTUAL_SESSION].UserId,
                conflict.Sessions[NakamaManager.LINKED_SESSION].UserId
            )
        );
        // Meeting a conflict links nothing yet: the marker appears only after the player has
        // chosen.
        Assert.False(AccountManager.IsLinked(ProviderList.Google));

        // What the account chooser does when the player picks the linked account.
        Assert.True(
            game.Await(() =>
                game.Nakama.DeleteGuestAndLinkToAccountAsync(guest, owner, conflict.Token, ProviderList.Google)
            )
        );
        // The owner's id and the marker are stored before the restart, because the next start
        // reads what the device holds. The session change is started without being awaited.
        game.Do(() =>
        {
            Info.NakamaUserId = owner;
            game.AccountManager.SaveCredentialFromChooseAccount(ProviderList.Google);
            game.Nakama.ChangeSessionAfterLinkToNewOneAsync().Forget();
            game.AccountManager.RestartApp();
        });
        // Waits for the restart to reach the loading state first, or FinishLoading could look at
        // the menu that is still open.
        game.WaitUntil(() => game.State is GameStates.Loading, what: "the restart");
        game.FinishLoading();
        game.FinishLoading();

        Assert.Equal(owner, Info.NakamaUserId);
        // Reads the user id out of the stored token itself: a matching Info.NakamaUserId alone
        // would not show that the device now holds the owner's token.
        Assert.Equal(owner, TokenClaims.Read(ProtectedStorage.Get(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN))!.UserId);
        Assert.DoesNotContain(guest, game.BackOffice.UserIds);
        Assert.True(AccountManager.IsLinked(ProviderList.Google));
    }
}
