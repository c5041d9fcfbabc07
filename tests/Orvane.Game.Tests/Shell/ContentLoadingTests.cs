/*
 * Follows what a start does with memes, localisation, season content, the saved look and style
 * flags. GameDriver.Launch stops before loading, so a test can set flags, stored files and network
 * answers first and then call FinishLoading; Boot is used where nothing needs preparing in
 * between. Several tests start the game a second time through RelaunchAndWatchDownload to see what
 * was kept from the first start.
 */
using Orvane.Clients.Content;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Styles;
using Orvane.Managers;

namespace Orvane.Game.Tests.Shell;

public sealed class ContentLoadingTests
{
    /// <summary>
    /// The device setting that names the meme file version last put to use.
    /// </summary>
    const string LastMemes = "LastMemesCDNVersion";
    const string GoodMemes = """{"Content":[{"LocalCode":"en","Memes":[{"Id":1,"TextLines":["Mine!"]}]}]}""";

    [Fact]
    public void An_unparsable_meme_download_is_deleted_and_the_newest_stored_file_is_used()
    {
        using var game = GameDriver.Launch(server: server => server.WithFlag("MemesCDNVersion", "7"));
        // The server asks for version 7, but the device already holds a readable version 6 to fall
        // back on.
        AtomicFile.Write(GameManager.GetMemesJsonLocalPath("6"), GoodMemes);
        game.Network.Answer("memes-7.json", "{ broken");

        game.FinishLoading();

        // With the broken file gone, a later start cannot mistake it for a stored version 7.
        Assert.False(File.Exists(GameManager.GetMemesJsonLocalPath("7")));
        Assert.Equal("6", DeviceSettings.GetString(LastMemes));
    }

    [Fact]
    public void A_stored_meme_file_that_cannot_be_read_just_now_is_kept_for_the_next_start()
    {
        using var game = GameDriver.Launch(server: server => server.WithFlag("MemesCDNVersion", "7"));
        var path = GameManager.GetMemesJsonLocalPath("7");
        AtomicFile.Write(path, GoodMemes);

        // FileShare.None makes the game's own attempt to open the file fail while it loads,
        // although the contents are good. The handle is closed again before the file is read
        // below.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
            game.FinishLoading();

        // A failed read is no proof of damage, so the file is neither deleted nor downloaded
        // again.
        Assert.Equal(GoodMemes, File.ReadAllText(path));
        Assert.Empty(game.Network.RequestsTo("/memes-"));
    }

    [Fact]
    public void Files_are_fetched_once_and_older_localisation_files_are_dropped()
    {
        using var game = GameDriver.Launch();
        var stale = Path.Combine(GameManager.GetCdnLocalFilesDirectory(), "localization-0.json");
        AtomicFile.Write(stale, "{}");
        game.FinishLoading();
        var phases = RelaunchAndWatchDownload(game);

        Assert.False(File.Exists(stale));
        // One request for each file covers both starts: the second has to use what the first
        // stored.
        Assert.Single(game.Network.RequestsTo("/localization-"));
        Assert.Single(game.Network.RequestsTo("/memes-"));
        Assert.Equal([DownloadPhase.Checking, DownloadPhase.NotNeeded], phases);
    }

    [Fact]
    public void A_failed_content_download_is_announced_and_tried_again_at_the_next_start()
    {
        using var game = GameDriver.Launch();
        // Only the season content fails, and that must not keep the player from the menu.
        game.Network.Fail("/seasons/");
        game.FinishLoading();
        Assert.Equal(
            (GameStates.MainMenu, DownloadPhase.Failed),
            (game.State, GameEvents.DownloadProgress.LastValue.Phase)
        );

        game.Network.Restore();

        // The last phase is the outcome; the earlier ones are steps on the way.
        Assert.Equal(DownloadPhase.Completed, RelaunchAndWatchDownload(game)[^1]);
        Assert.Equal(1, DeviceSettings.GetInt(Info.HAS_ADDRESSABLE));
    }

    [Fact]
    public void Content_that_is_damaged_on_the_way_or_in_the_cache_is_never_used_and_is_fetched_again()
    {
        const string Picture = "seasons/frostfall.svg";
        using var game = GameDriver.Launch();
        byte[]? Read() => game.Await(() => RemoteContent.Current.ReadAsync(Picture));
        // This is valid SVG but not the expected picture, so it must be refused for its content
        // and leave nothing in the cache.
        game.Network.Answer(Picture, "<svg/>");
        game.FinishLoading();
        Assert.Equal(DownloadPhase.Failed, GameEvents.DownloadProgress.LastValue.Phase);
        Assert.Empty(Directory.GetFiles(RemoteContent.CacheDirectory));

        game.Network.Restore();
        RelaunchAndWatchDownload(game);
        var whole = Read()!;
        // Dropping the last byte damages the cached file. Assert.Single also proves that the cache
        // holds just that one.
        File.WriteAllBytes(Assert.Single(Directory.GetFiles(RemoteContent.CacheDirectory)), whole[..^1]);
        // A damaged copy reads as null and is not handed out; the next start replaces it.
        Assert.Null(Read());

        RelaunchAndWatchDownload(game);
        Assert.Equal(whole, Read());
    }

    /// <summary>
    /// Three kinds of damage: text that stops midway and cannot be parsed, JSON whose members are
    /// null, and a list with a null entry. The last two parse, so catching parse errors alone would
    /// not be enough.
    /// </summary>
    [Theory]
    [InlineData("""{"SkinId":"vill""")]
    [InlineData("""{"SkinId":null,"Props":null}""")]
    [InlineData("""{"Props":[null]}""")]
    public void A_garbled_look_on_the_device_gives_way_to_the_first_skin_and_the_game_still_starts(string saved)
    {
        using var game = GameDriver.Launch();
        DeviceSettings.SetString("SkinSelection", saved);

        game.FinishLoading();

        Assert.Equal(GameStates.MainMenu, game.State);
        Assert.Equal(Wardrobe.SkinsAndProps.DefaultSkin, game.Manager.CurrentSelectedSkin);
    }

    /// <summary>
    /// The flag's value goes into file names and addresses. Used as it stands, "x/../../evil" would
    /// climb out of its folder and "1?evil=" would turn the rest of the address into a query.
    /// </summary>
    [Theory]
    [InlineData("MemesCDNVersion", "x/../../evil")]
    [InlineData("LocalizationCDNVersion", "1?evil=")]
    [InlineData("LocalizationCDNVersion", "evil..")]
    public void A_version_flag_cannot_choose_a_path_or_an_address(string flag, string version)
    {
        using var game = GameDriver.Boot(server: server => server.WithFlag(flag, version));

        Assert.Empty(game.Network.RequestsTo("evil"));
        // A question mark taken literally would end the path at "localization-1", which this looks
        // for.
        Assert.DoesNotContain(game.Network.Requests, request => request.Path.EndsWith("localization-1"));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*evil*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_seasons_picture_is_downloaded_and_saved_for_the_next_boot_even_if_the_first_try_fails()
    {
        using var game = GameDriver.Launch();
        Info.LoadingScreen = "default";
        // A directory with the picture's file name makes saving fail. It is removed before the
        // second start, which can then save.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, LoadingPicture.FileName));
        game.AllowError("Failed to save file");
        game.FinishLoading();
        // The setting must not name a picture that was never saved.
        Assert.Equal("default", Info.LoadingScreen);

        obstacle.Delete();
        RelaunchAndWatchDownload(game);
        Assert.Equal("frostfall", Info.LoadingScreen);

        game.Relaunch();
        // Loading is not finished here, so the picture has to come from the file saved at the
        // previous start.
        game.WaitUntil(() => Info.LoadingScreenSprite is not null, seconds: 1);
    }

    [Fact]
    public void A_feature_takes_its_own_style_only_while_its_override_is_on()
    {
        // The global style does not exist, so the default stands in for it. "off" names a real
        // style but has its override switched off, and "other" is not listed; both must end at the
        // default.
        const string Choice = """
            {"Global":{"Style":"unknown"},
             "Overrides":{"on":{"Style":"frostfall","Override":true},"off":{"Style":"frostfall","Override":false}}}
            """;
        using var game = GameDriver.Boot(server: server => server.WithFlag("AssetContent", Choice));
        var styles = game.Await(Manager.GetInstanceAsync<StyleSystem<SeasonStyle>>);

        string? StyleOf(string feature) => styles.TryGetFeatureStyle(feature, out var style) ? style.ID : null;
        Assert.Equal(("frostfall", "default", "default"), (StyleOf("on"), StyleOf("off"), StyleOf("other")));
    }

    /// <summary>
    /// Starts the game again and returns the download phases in the order they were reported. The
    /// subscription has to be in place before FinishLoading, or the phases of this start would be
    /// missed.
    /// </summary>
    static List<DownloadPhase> RelaunchAndWatchDownload(GameDriver game)
    {
        List<DownloadPhase> phases = [];
        game.Relaunch();
        GameEvents.DownloadProgress.Subscribe(state => phases.Add(state.Phase));
        game.FinishLoading();
        return phases;
    }
}
