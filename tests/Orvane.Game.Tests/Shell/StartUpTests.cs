/*
 * Takes the whole game through start-up against a test server and network, and checks where it
 * ends: in the menu, at the consent screen, at a blocking popup or at a quit. Tests that only need
 * the result use GameDriver.Boot, while those that must interfere with loading use Launch, arrange
 * the fault or setting, and then call FinishLoading or wait for a popup. Other tests restart the
 * game, reload the comic or advance the tutorial once start-up is done. Each test disposes its own
 * driver.
 */
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void A_returning_player_goes_straight_to_the_menu_and_again_after_a_full_restart()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 120, ReviveTokens = 3 });

        Assert.Equal(GameStates.MainMenu, game.State);
        Assert.False(Scenes.IsLoaded(SceneList.Preload));
        Assert.Equal(
            (120, 3),
            (game.Get<NakamaManager>().Vaduvazid, game.Get<NakamaManager>().GetCurrency(Currencies.Revive_Token))
        );
        // Subset takes the larger set first: the four names must be among the events the server
        // received, and others may be there too.
        Assert.Subset(
            game.Server.Events.Select(each => each.Name).ToHashSet(),
            new HashSet<string> { "appLaunched", "profileStarted", "appLoadStarted", "appLoadComplete" }
        );

        // Keeps the old manager so that the wait below ends only once it is destroyed. Without
        // that wait the final check could be met by the menu that was already open.
        var first = game.Manager;
        game.Do(game.Get<SceneLoadingManager>().RestartApp);
        game.WaitUntil(() => !first.IsAlive());
        game.FinishLoading();
        Assert.Equal(GameStates.MainMenu, game.State);
    }

    [Fact]
    public void The_comic_made_afresh_from_the_menu_after_a_run_replaces_the_old_one_and_leads_into_the_next()
    {
        using var game = GameDriver.Launch();
        Application.IsDevelopmentBuild = true;
        game.FinishLoading();
        game.StartRun(FixtureLevels.Clear);
        game.EndRun();
        game.Do(game.Manager.RestartGame);
        game.WaitFor(GameStates.MainMenu);
        game.WaitUntil(() => Scenes.IsLoaded("Meme"), what: "the comic after the run");
        game.Settle();
        // Starts counting after the comic has settled, so the load that followed the run is left
        // out and the reload must be the only entry.
        var loads = new List<string>();
        Scenes.Loaded += scene => loads.Add(scene.Name);
        var old = game.Get<MemeReadoutController>();

        game.Tap("Tools");

        game.Tap("Reload comic");
        // Meme is already loaded when the button is tapped, so that condition alone would pass at
        // once. The death of the old controller is what shows that the scene was replaced.
        game.WaitUntil(() => !old.IsAlive() && Scenes.IsLoaded("Meme"), what: "a new comic");
        game.Settle();

        Assert.Equal(["Meme"], loads);
        Assert.True(Scenes.IsLoaded("Game"));
        Assert.Single(World.FindAll<MemeReadoutController>());
        game.StartRun(FixtureLevels.Clear);
    }

    [Fact]
    public void A_new_player_is_asked_for_consent_and_overlapping_starts_load_one_run_scene()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        Assert.Equal(GameStates.ConsentScreen, game.State);
        var loads = 0;
        Scenes.Loaded += scene => loads += scene.Name == "Game" ? 1 : 0;

        // Asks for the start three times: this call is left running, the next comes 2 steps later
        // while it may still be loading, and the last comes after loading has finished. Together
        // they must load the Game scene once.
        game.Do(() => game.Manager.StartGameAsync().Forget());
        game.Step(2);
        game.Do(() => game.Manager.StartGameAsync().Forget());
        game.FinishLoading();
        game.Await(game.Manager.StartGameAsync);

        Assert.Equal(1, loads);
        Assert.NotEqual(GameStates.Loading, game.State);
    }

    [Fact]
    public void Quitting_between_consent_and_login_does_not_leave_the_first_boot_open()
    {
        using var game = GameDriver.Launch();
        // Recreates the state of a player who quit before the first boot was completed: the flag
        // is still 1 when loading goes on.
        DeviceSettings.SetInt(Info.FIRST_TIME, 1);

        game.FinishLoading();

        // The fallback of 1 matters: if the key were missing, GetInt would return 1 and the check
        // would fail, so a 0 must really have been stored.
        Assert.Equal((GameStates.MainMenu, 0), (game.State, DeviceSettings.GetInt(Info.FIRST_TIME, 1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData(Routes.Game.Achievements)]
    [InlineData(Routes.LiveOps.SignIn)]
    [InlineData(Routes.LiveOps.Flags)]
    [InlineData(Routes.Content.ManifestFile)]
    public void A_service_that_is_down_ends_start_up_with_the_no_internet_popup(string lost)
    {
        using var game = GameDriver.Launch();
        game.AllowError("");
        game.Network.Cut(lost);

        // The popup may come only after the service has timed out, so the wait is 15 seconds
        // longer than that limit.
        game.WaitFor(GamePopupType.NoInternet, GameManager.ServiceTimeout + 15);

        Assert.False(Scenes.IsLoaded("Game"));
    }

    [Fact]
    public void A_long_absence_while_start_up_waits_for_a_slow_service_does_not_end_it()
    {
        // Three times the limit, so a timeout that counted the time away would surely have run
        // out. The answer is held back 5 seconds longer still, which keeps it pending throughout
        // the absence.
        const float Absence = GameManager.ServiceTimeout * 3;
        using var game = GameDriver.Launch();
        game.Network.Delay(Routes.LiveOps.Flags, Absence + 5);
        // The absence must begin while the request is under way, so the test waits until it has
        // been sent.
        game.WaitUntil(() => game.Network.RequestsTo(Routes.LiveOps.Flags).Count > 0);
        game.Run(1);

        // The clock and the game time both move on by the same span between pausing and resuming,
        // as they would for a player who left the app and came back.
        Application.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromSeconds(Absence));
        GameTime.PassIdly(Absence);
        Application.SetPaused(false);
        game.Network.Restore();
        game.FinishLoading();

        Assert.False(game.IsOpen(GamePopupType.NoInternet));
        Assert.NotEqual(GameStates.Loading, game.State);
    }

    [Fact]
    public void One_lost_read_of_the_flags_does_not_stop_start_up()
    {
        using var game = GameDriver.Launch();
        game.Network.LoseAnswer(Routes.LiveOps.Flags);
        // Restoring the network before the first request was sent would leave nothing to lose.
        // Waiting for it makes that read the lost one and lets later reads through.
        game.WaitUntil(() => game.Network.RequestsTo(Routes.LiveOps.Flags).Count > 0);
        game.Network.Restore();

        game.FinishLoading();

        Assert.Equal(GameStates.MainMenu, game.State);
    }

    [Theory]
    [InlineData(GamePopupType.MinVersion)]
    [InlineData(GamePopupType.KillVersion)]
    public void A_retired_version_only_leads_to_the_store(GamePopupType popup)
    {
        // The two popups have different sources: a minimum version in the health document that is
        // far above the running one, or a flag that names exactly the running version.
        using var game = GameDriver.Launch(server: options =>
            popup == GamePopupType.MinVersion
                ? options with
                {
                    HealthDocument = """{"min_version":"99.0.0","maintenances":[]}""",
                }
                : options with
                {
                    Flags = new Dictionary<string, string?> { ["KillVersion"] = Application.Version },
                }
        );
        game.WaitFor(popup);

        game.Tap("startup_go_to_store");
        Assert.Equal(Info.StoreURL, Assert.Single(game.OpenedPages).AbsoluteUri);

        // Closing the popup must not serve as a way past it: start-up stays where it was, with the
        // addressables not loaded.
        game.Do(game.UI.CloseAllPopups);
        game.Settle();
        Assert.False(game.Manager.AddressablesLoaded);
    }

    [Fact]
    public void A_killed_version_does_not_start_even_when_its_popup_cannot_be_shown()
    {
        using var game = GameDriver.Launch(server: options => options.WithFlag("KillVersion", Application.Version));
        var ui = game.WaitFor<UIManager>();
        // Takes the popup's record out of the list and rebuilds the caches made from it, so that a
        // request for this popup finds nothing to show. The block must therefore come from
        // start-up itself and not from the open popup.
        game.Do(() =>
        {
            ui._popups = [.. ui._popups.Where(popup => popup.GamePopupType != GamePopupType.KillVersion)];
            ui.RebuildCaches();
        });

        game.Run(5);
        game.Settle();

        Assert.Equal((GameStates.Loading, false), (game.State, game.Manager.AddressablesLoaded));
        Assert.False(Scenes.IsLoaded("Game"));
    }

    [Theory]
    [InlineData(-1, GamePopupType.CurrentMaintenance)]
    [InlineData(1, GamePopupType.Maintenance)]
    public void Maintenance_in_progress_quits_and_announced_maintenance_lets_the_game_start(
        int startsInHours,
        GamePopupType popup
    )
    {
        // With -1 the maintenance began an hour ago and Ok quits the game. With 1 it begins in an
        // hour, and Ok lets loading go on to its end.
        using var game = GameDriver.Launch(server: options => options.WithMaintenance(startsInHours));
        game.WaitFor(popup);
        Assert.True(game.Shows("2027-01-06 15:00"));

        game.Tap("Ok");

        Assert.Equal(popup == GamePopupType.CurrentMaintenance, Application.IsQuitRequested);
        if (!Application.IsQuitRequested)
            game.FinishLoading();
    }

    [Fact]
    public void Unlocks_follow_the_remote_tuning_even_when_it_arrives_after_the_inventory()
    {
        const string Tuning = """{"Perks":{"ShowOnlyUnlockedPerks":false}}""";
        using var game = GameDriver.Launch(server: options =>
            options with
            {
                Flags = new Dictionary<string, string?> { ["GameDataSettings"] = Tuning },
            }
        );
        // Sets the opposite of the remote value and delays the flags by a second. The full list of
        // villains can then come out only if the unlocks follow the late tuning; with the local
        // value they would be filtered.
        GameConfig.GameData.ShowOnlyUnlockedPerks = true;
        game.Network.Delay(Routes.LiveOps.Flags, seconds: 1);

        game.FinishLoading();

        Assert.Equal(Cast.Villains.VillainsData.Select(villain => villain.Id), game.Manager.PerkIdsUnlocked!);
    }

    [Fact]
    public void The_tutorial_advances_on_the_server_and_skips_its_removed_steps()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.DuskspireIntro });

        // The first call moves from DuskspireIntro to UnlockVillain1 and the second goes straight
        // to Done. Completion must be reported to the server exactly once.
        game.Await(() => game.Manager.IncreaseFTUEAsync());
        Assert.Equal((int)FTUEStep.UnlockVillain1, game.Server.Progress.FTUEStep);
        game.Await(() => game.Manager.IncreaseFTUEAsync());
        game.Settle();

        Assert.Equal((int)FTUEStep.Done, game.Server.Progress.FTUEStep);
        Assert.Single(game.Server.Events, each => each.Name == "tutorialCompleted");
    }
}
