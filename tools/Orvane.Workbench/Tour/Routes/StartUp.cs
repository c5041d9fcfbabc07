/*
 * Pictures the loading screen and the popups that can stop or follow a start, by giving the game a
 * server, network or account in the right condition. Each scene has its own game. Launch serves
 * the scenes that must catch the start under way, and Boot those that need a working game first,
 * mostly to relaunch it against changed circumstances. Popup covers the cases that differ in
 * nothing but the server's options.
 */
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The loading screen, and every popup that can come before the menu.</summary>
internal sealed class StartUp : IRoute
{
    public void Play(Guide guide)
    {
        Download(guide);
        NoServer(guide);
        LostPlayer(guide);
        DeletedElsewhere(guide);
        // The required version, 99.0.0, is set far ahead so that the running one falls short of
        // it.
        Popup(guide, "startup-min-version", GamePopupType.MinVersion, server =>
            server with
            {
                HealthDocument = Wire.Write(new HealthCheck { MinVersion = "99.0.0", Maintenances = [] }),
            }
        );
        // The flag names the running version itself, so the case holds whatever that version is.
        Popup(guide, "startup-kill-version", GamePopupType.KillVersion, server =>
            server.WithFlag("KillVersion", Application.Version)
        );
        // The sign picks the popup: 1 puts the maintenance an hour ahead and gives the warning,
        // while -1 below has it already begun and gives the current one.
        Popup(guide, "startup-maintenance-ahead", GamePopupType.Maintenance, server =>
            server.WithMaintenance(startsInHours: 1)
        );
        Popup(guide, "startup-maintenance-now", GamePopupType.CurrentMaintenance, server =>
            server.WithMaintenance(startsInHours: -1)
        );
        Inbox(guide);
    }

    static void Download(Guide guide)
    {
        using var game = guide.Launch();
        game.WaitFor<Orvane.UI.UILoadingScreen>();
        guide.Stop("startup-loading", after: 0.02f);
        // The shipped content is too small to be asked about; the popup is for a large download.
        game.Get<Orvane.Managers.AddressablesDownloaderManager>()._askFromBytes = 1;
        game.WaitFor(GamePopupType.DownloadAddressablesAsk);
        guide.Stop("startup-download");
        // The delay is set before the download starts, to leave time for a picture of it in
        // progress.
        game.Network.Delay("", seconds: 2);
        game.Tap("download_start");
        guide.Stop("startup-downloading");

        // The downloaded season's picture is saved by this start and shown by the next.
        Info.LoadingScreen = "";
        // The network is restored before loading is finished, and the relaunch keeps what this
        // start saved, which the second loading screen then shows.
        game.Network.Restore();
        game.FinishLoading();
        game.Relaunch();
        game.WaitFor<Orvane.UI.UILoadingScreen>();
        guide.Stop("startup-season", after: 0.02f);
    }

    static void NoServer(Guide guide)
    {
        using var game = guide.Launch();
        game.AllowError("");
        // Cut straight after the launch, while the start still has to reach the server.
        game.Network.Cut();
        game.WaitFor(GamePopupType.NoInternet);
        guide.Stop("startup-no-internet");
    }

    static void LostPlayer(Guide guide)
    {
        using var game = guide.Boot();
        game.AllowError("");
        // The first boot leaves the device with a player, and the relaunch meets a server that
        // doesn't know him.
        game.Relaunch(emptyServer: true);
        game.WaitFor(GamePopupType.ProgressMissing);
        guide.Stop("startup-progress-missing");
    }

    /// <summary>Another device of the same player has deleted the account.</summary>
    static void DeletedElsewhere(Guide guide)
    {
        using var game = guide.Boot();
        // The deletion is awaited, so the account is gone from the server before the game starts
        // again.
        game.Await(game.Get<NakamaManager>().DeleteAccountAsync);
        game.AllowError("");
        game.Relaunch();
        game.WaitFor(GamePopupType.AccountDeleted);
        guide.Stop("startup-account-deleted");
    }

    static void Inbox(Guide guide)
    {
        var message = new SatoriMessageData
        {
            Title = "From the tower",
            Body = "The moat has been refilled. Minions are asked to stop swimming in it.",
            ButtonText = "Noted",
        };
        // The message is written in wire form into the server's inbox before the boot, and it
        // appears in the same popup type as the maintenance warning.
        using var game = guide.Boot(server: server => server with { Inbox = [new("moat", Wire.Write(message))] });
        game.WaitFor(GamePopupType.Maintenance);
        guide.Stop("startup-inbox");
    }

    /// <summary>
    /// The server's options are changed before launch, because the popup is decided during the
    /// start. A popup of another type leaves the wait unmet, so the wait also checks the case.
    /// </summary>
    static void Popup(Guide guide, string name, GamePopupType popup, Func<ServerOptions, ServerOptions> server)
    {
        using var game = guide.Launch(server: server);
        game.WaitFor(popup);
        guide.Stop(name);
    }
}
