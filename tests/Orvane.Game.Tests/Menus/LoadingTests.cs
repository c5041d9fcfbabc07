/*
 * Drives a launch up to the main menu, or to the popup that stops it on the way. A test starts a
 * GameDriver, changes the network, the server or the downloader before loading gets that far, and
 * then waits for a popup or a state. The formatting of byte sizes is checked by itself, and the
 * download test then uses it to build the text it expects.
 */
using System.Globalization;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public sealed class LoadingTests
{
    /// <summary>
    /// The rows sit on the edges of the units: 1023 stays in bytes and 1024 becomes 1.0 KB. 3
    /// &lt;&lt; 19 is 1,572,864, or 1.5 times 1,048,576. The last row needs the L, because 3
    /// &lt;&lt; 30 overflows an int.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1024, "1.0 KB")]
    [InlineData(3 << 19, "1.5 MB")]
    [InlineData(3L << 30, "3.00 GB")]
    public void Sizes_take_the_largest_unit_that_fits(long bytes, string text) =>
        Assert.Equal(
            text.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator),
            ByteSizes.FormatBytes(bytes)
        );

    [Fact]
    public void A_small_download_goes_ahead_without_asking()
    {
        using var game = GameDriver.Launch();
        var isAsked = false;
        // The |= remembers a popup seen on any step, so one that opened and closed before the menu
        // came still fails the test.
        game.WaitUntil(() =>
            (isAsked |= game.IsOpen(GamePopupType.DownloadAddressablesAsk)) || game.State == GameStates.MainMenu
        );

        Assert.False(isAsked);
        Assert.Equal(1, DeviceSettings.GetInt(Info.HAS_ADDRESSABLE));
    }

    [Fact]
    public void A_download_is_announced_with_its_size_and_then_followed_on_the_loading_screen()
    {
        using var game = GameDriver.Launch();
        game.WaitUntil(() => World.Find<AddressablesDownloaderManager>() is not null);
        // With the limit at one byte even a small download asks. It can be set only once the
        // manager exists, and must be set before the manager decides.
        game.Get<AddressablesDownloaderManager>()._askFromBytes = 1;
        game.WaitFor(GamePopupType.DownloadAddressablesAsk);
        var size = ByteSizes.FormatBytes(GameEvents.DownloadProgress.LastValue.TotalBytes);
        Assert.Contains($"{size} of data will be downloaded", game.Texts);
        Assert.Empty(game.Network.RequestsTo("styles.json"));

        // Holding the file back for a second keeps the download unfinished while the next wait, of
        // half a second, looks for the remaining amount.
        game.Network.Delay("styles.json", seconds: 1);
        game.Tap("download_start");
        game.WaitUntil(() => game.Shows(" remaining"), seconds: 0.5f);

        game.WaitFor(GameStates.MainMenu);
        Assert.Null(World.Find<UILoadingScreen>());
    }

    [Fact]
    public void Without_a_server_the_only_way_is_out()
    {
        using var game = GameDriver.Launch();
        game.AllowError("");
        game.Network.Cut();
        game.WaitFor(GamePopupType.NoInternet);

        game.Tap("no_internet_quit");

        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void A_server_that_lost_the_player_is_named_and_no_new_player_is_made_in_their_place()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        game.AllowError("");
        game.Relaunch(emptyServer: true);
        game.WaitFor(GamePopupType.ProgressMissing);
        Assert.True(game.Shows("Progress missing"));
        Assert.Empty(game.BackOffice.UserIds);

        game.Tap("Action");
        Assert.True(Application.IsQuitRequested);
    }
}
