/*
 * Plays the game through a driver to check what a language choice changes: menu texts, humour
 * regions, lettered pictures, item names, prices and figures. Most tests tap through Settings as a
 * player would, then read the live labels, sprites or managers. Tests that need a served file, a
 * flag or a saved language start from Launch, put these in place and only then let loading finish;
 * the others start from Boot, which brings them to the menu. A Relaunch followed by FinishLoading
 * shows whether a choice outlives the session. The last theory needs no driver and sets the
 * language directly.
 */
using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;
using Orvane.UI.DereRade;

namespace Orvane.Game.Tests.Menus;

public sealed class LanguageTests
{
    /// <summary>
    /// Each locale has a single meme, so the random pick can give one text per region. Spanish has
    /// two regions, hence a choice, and English one. The code spelled es_MX is offered on a button
    /// that reads ES-MX.
    /// </summary>
    const string Memes = """
        {"Content":[
          {"LocalCode":"en","Memes":[{"Id":1,"TextLines":["Mine!"]}]},
          {"LocalCode":"es-ES","Memes":[{"Id":1,"TextLines":["¡Vale!"]}]},
          {"LocalCode":"es_MX","Memes":[{"Id":1,"TextLines":["¡Órale!"]}]}]}
        """;

    [Fact]
    public void The_language_and_the_meme_region_apply_at_once_and_after_a_restart()
    {
        using var game = GameDriver.Launch();
        // The answer has to be in place before loading finishes, since the memes are fetched on
        // the way to the menu.
        game.Network.Answer("/memes-", Memes);
        game.FinishLoading();
        game.Tap("Settings");

        game.Tap("Español");
        // One tap turns the settings title and the menu's play button Spanish and brings up the
        // region buttons, with no restart between.
        Assert.True(game.Shows("Ajustes") && game.Shows("Jugar") && game.Shows("ES-ES"));
        game.Tap("ES-MX");
        Assert.Contains("¡Órale!", Meme(game));
        // The language in use, chosen again, changes nothing, so the regions are not offered again.
        game.Tap("Español");
        Assert.False(World.FindAll<UIMemeSelection>().Single()._root.IsActive);

        // Nothing is tapped between the relaunch and the checks, so both the language and the
        // region must come from what was saved.
        game.Relaunch();
        game.FinishLoading();
        Assert.True(game.Shows("Jugar"));
        Assert.Contains("¡Órale!", Meme(game));

        game.Tap("Settings");
        game.Tap("English");
        // The served memes hold only "en" for English, so there is no choice to make and the
        // region row stays away.
        Assert.False(game.Shows("Jokes in the comic"));
        Assert.Contains("Mine!", Meme(game));
    }

    [Fact]
    public void The_lairs_items_are_named_in_the_language_chosen_also_from_the_start()
    {
        using var game = GameDriver.Boot();
        // Looks the item up anew at each call, so the same two ids can be compared before and
        // after the language change.
        static string Named(string id) => Content.Lair.LairRooms.Catalog.GetPuzzleById(id)!.Name;
        Assert.Equal(("Ice Throne", "Nest of Rings"), (Named("pibbit_ice_throne"), Named("pinzak_nest_of_rings")));

        game.Tap("Settings");
        game.Tap("Español");
        Assert.Equal(
            ("Trono de hielo", "Nido de anillos"),
            (Named("pibbit_ice_throne"), Named("pinzak_nest_of_rings"))
        );

        game.Relaunch();
        game.FinishLoading();
        // This id was not read earlier in the test, so its Spanish name cannot be left over from a
        // look-up made above.
        Assert.Equal("Caja fuerte forzada", Named("gnarrek_cracked_safe"));
    }

    /// <summary>The best distance alone is written one way in every language, grouped with commas.</summary>
    [Fact]
    public void The_menus_event_card_weekly_goal_and_counters_follow_a_language_change_at_once_and_the_best_distance_stays()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 4233, HighScore = 8215 });
        game.Settle();
        // Superset takes the expected texts first and passes when all of them are among the shown
        // ones; further labels do not matter.
        Assert.Superset(new HashSet<string> { "Protein Pump", "4,233", "8,215", "Play 3 runs" }, Texts());

        game.Tap("Settings");
        game.Tap("Español");
        game.Tap("settings_done");
        game.Settle();
        var texts = Texts();
        // The coins go from 4,233 to 4.233 with the language, while the best distance keeps its
        // comma as 8,215.
        Assert.Superset(new HashSet<string> { "Subidón de Proteína", "4.233", "8,215", "Juega 3 carreras" }, texts);
        // The time left changes as the game runs, so just the words before it are compared.
        Assert.Contains(texts, text => text.StartsWith("Acaba en ", StringComparison.Ordinal));
        Assert.DoesNotContain(texts, text => text.StartsWith("Week ends in ", StringComparison.Ordinal));

        // Gathers the text of the labels active in the hierarchy at the moment of the call. The
        // set folds repeated texts into one.
        static HashSet<string> Texts() =>
            [
                .. World
                    .FindAll<Orvane.Engine.UI.Label>()
                    .Where(label => label.Object.IsActiveInHierarchy)
                    .Select(label => label.Text),
            ];
    }

    [Fact]
    public void The_lettered_pictures_follow_the_language_also_after_a_restart()
    {
        using var game = GameDriver.Boot();
        // Comparing the whole array also proves that a single lettered picture is running on the
        // menu.
        Assert.Equal(["menus/tagline"], Pictures(game));

        game.Tap("Settings");
        game.Tap("Español");
        Assert.Equal(["menus/tagline-es"], Pictures(game));

        game.Relaunch();
        game.FinishLoading();
        Assert.Equal(["menus/tagline-es"], Pictures(game));
    }

    /// <summary>
    /// Steps one frame first, so that a language just chosen can reach the pictures, then names the
    /// sprite of each running one. A picture without a sprite gives an empty name, which fails the
    /// comparison instead of throwing.
    /// </summary>
    static string[] Pictures(GameDriver game)
    {
        game.Step();
        return
        [
            .. World
                .FindAll<LocalizedImageSprite>()
                .Where(each => each.IsRunning)
                .Select(each => each.Image.Sprite?.Name ?? ""),
        ];
    }

    /// <summary>
    /// The flag may be a bare list or an object with forcedDisabledLanguages; both take Spanish
    /// away. A flag that cannot be parsed disables nothing, so Spanish stays on offer.
    /// </summary>
    [Theory]
    [InlineData("""["es"]""", false)]
    [InlineData("""{"forcedDisabledLanguages":["es"]}""", false)]
    [InlineData("{ broken", true)]
    public void A_disabled_language_has_no_button_and_gives_way_to_English(string flag, bool isOffered)
    {
        using var game = GameDriver.Launch(server: server => server.WithFlag("DisabledLanguages", flag));
        // Spanish is saved as the player's choice before loading reads it, so the disabled rows
        // test the fallback and not just the missing button.
        DeviceSettings.SetString(Info.USER_LANGUAGE_SELECTION, "es");
        game.FinishLoading();

        game.Tap("Settings");
        game.Step(2);

        // Both answers go together: with Spanish allowed, its button and the Spanish title are
        // shown; with it disabled, neither is.
        Assert.Equal((isOffered, isOffered), (game.Shows("Español"), game.Shows("Ajustes")));
    }

    /// <summary>
    /// The rows cover four cases. Texts under "entries" replace both languages; "strings" works as
    /// well, and a language it leaves out keeps its built-in text, Jugar; "locales" limits the file
    /// to Spanish, so the English "Go" is ignored; a broken file changes nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"entries":{"menu_play":{"en":"Go","es":"Vamos"}}}""", "Go", "Vamos")]
    [InlineData("""{"strings":{"menu_play":{"en":"Go"}}}""", "Go", "Jugar")]
    [InlineData("""{"locales":["es"],"entries":{"menu_play":{"en":"Go","es":"Vamos"}}}""", "Play", "Vamos")]
    [InlineData("{ broken", "Play", "Jugar")]
    public void A_downloaded_file_rewords_the_menu(string file, string english, string spanish)
    {
        using var game = GameDriver.Launch();
        // The broken row is expected to report this error. The allowance stands for every row
        // because they share one body.
        game.AllowError("runtime localization JSON");
        game.Network.Answer("/localization-", file);
        game.FinishLoading();
        Assert.Contains(english, game.Texts);

        game.Tap("Settings");
        game.Tap("Español");
        Assert.Contains(spanish, game.Texts);
    }

    [Fact]
    public void News_that_comes_before_live_operations_is_in_the_chosen_language()
    {
        using var game = GameDriver.Launch(server: server =>
            server with
            {
                HealthDocument = """{"min_version":"99.0.0","maintenances":[]}""",
            }
        );
        // Saved before loading goes on, so the very first popup already has a language to follow.
        DeviceSettings.SetString(Info.USER_LANGUAGE_SELECTION, "es");
        // Holding the sign-in back for five seconds lets the version notice, raised by the minimum
        // of 99.0.0, come up before live operations are there.
        game.Network.Delay(Routes.LiveOps.SignIn, seconds: 5);

        game.WaitFor(GamePopupType.MinVersion);

        // The expected title is read from the Spanish table by its key, so rewording that text
        // does not break the test.
        Assert.Contains(TextTables.Read("es")["startup_min_version_title"], game.Texts);
    }

    [Fact]
    public void The_served_files_reword_a_text_and_offer_regions()
    {
        using var game = GameDriver.Boot();

        // No answer is set up here: the word comes from the localization file the driver serves by
        // default, as do the regions from its memes.
        Assert.Contains("season", Localization.Find("loading_downloading_1"));
        Assert.True(game.Get<MemeManager>().GetRegionCodesForLanguage("en").Count > 1);
    }

    [Fact]
    public void The_settings_list_the_humour_regions_while_the_language_offers_a_choice()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        // Every region is on the row from the start, as the languages are, and the one in use is ticked.
        Assert.True(game.Shows("Jokes in the comic"));
        Assert.Equal([("American", true), ("British", false)], TickedRegions());

        game.Tap("British");
        // The button's caption and the stored code differ: British is kept as "en-gb", American as
        // plain "en".
        Assert.Equal("en-gb", game.Get<MemeManager>().GetRegionFor("en"));
        Assert.Equal([("American", false), ("British", true)], TickedRegions());

        game.Tap("Español");
        // Spanish has no choice of regions in these memes, so the row goes. The British choice is
        // kept for English, as the ticks further down show.
        Assert.False(game.Shows("Chistes del cómic"));

        // Back to a language with a choice, the regions are offered in place of their row, the one chosen before
        // ticked, with the settings still in reach; a choice puts the row back.
        game.Tap("English");
        var choice = World.FindAll<UIMemeSelection>().Single();
        // While the choice is open its root is active and the row that stands for it is hidden;
        // picking a region swaps the two.
        Assert.True(game.CanTap("settings_done") && choice._root.IsActive && !choice._entry!.IsActive);
        Assert.Equal([("American", false), ("British", true)], TickedRegions());
        game.Tap("American");
        Assert.Equal("en", game.Get<MemeManager>().GetRegionFor("en"));
        Assert.True(!choice._root.IsActive && choice._entry.IsActive);
        Assert.Equal([("American", true), ("British", false)], TickedRegions());

        game.Tap("settings_done");
        game.Tap("Settings");
        Assert.Equal([("American", true), ("British", false)], TickedRegions());
    }

    /// <summary>
    /// Pairs each visible region's caption with its tick. Buttons already destroyed are left out,
    /// and sorting puts American before British wherever they stand on the row. The query runs when
    /// it is compared, so each assertion sees the state of that moment.
    /// </summary>
    static IEnumerable<(string, bool)> TickedRegions() =>
        World
            .FindAll<MemeRegionSelectionButton>()
            .Where(button => button.IsAlive() && button.Object.IsActiveInHierarchy)
            .Select(button => (button._regionText.Text, button._selectedMark!.IsActive))
            .Order();

    /// <summary>The store's prices were written as the game reached the menu, in the language of that moment.</summary>
    [Fact]
    public void Prices_take_the_form_of_a_language_chosen_later_in_the_shop_and_the_premium_offer()
    {
        using var game = GameDriver.Boot();
        var store = game.Get<IAPManager>();
        // Waiting here makes sure the prices exist in their English form before the language
        // changes.
        game.WaitUntil(() => store.IsInitialized);
        game.Tap("Settings");
        game.Tap("Español");
        game.Tap("settings_done");

        Assert.All(store.CurrentIAPItems.Where(item => item.IsInitialized), item =>
            Assert.Matches(@"^\d+,\d\d €$", store.GetItemPriceWithSymbol(item))
        );
        game.Tap("Shop");
        game.WaitFor(GamePopupType.ShopPopUp);
        game.Settle();
        Assert.True(game.Shows("2,99 €"));
        // A price that begins with the euro sign is in the English form, as in €2.99, and would be
        // one the change did not reach.
        Assert.DoesNotContain(game.Texts, text => text.StartsWith('€'));
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ShopPopUp));

        // Opens the offer through the UI manager, so the test does not depend on the way a player
        // gets to it.
        game.Do(() => game.UI.SetPopupActive(GamePopupType.DereRadePurchasePopup, true));
        game.Settle();
        Assert.Equal("4,99 €", World.Find<BPPurchasePopup>()!._currencyBtnText.Text);
    }

    /// <summary>A perk's figure and a price are written as the language writes them; what the wire and the files read stays plain.</summary>
    [Theory]
    [InlineData("en", "<b>5.5", "1,120", "€1,120.99")]
    [InlineData("es", "<b>5,5", "1.120", "1.120,99 €")]
    public void The_figures_in_texts_follow_the_language_and_plain_figures_stay_plain(
        string code,
        string figure,
        string grouped,
        string price
    )
    {
        // No game is launched here, so the world is emptied and the text tables are installed by
        // hand before the language is set.
        World.Reset();
        TextTables.Install();
        Localization.Selected = new Locale(code);

        var text = new LocalizedString("perk_myrrow_description").Get(5.5f);

        Assert.Contains(figure, text);
        // Together with the plain 5.5f below, this pins down the culture in use: in Spanish 1120
        // is grouped as 1.120, yet the decimal mark of an unformatted number stays a point.
        Assert.Equal(grouped, 1120.ToString("N0"));
        Assert.Equal(price, LocalStore.PriceText(1120.99m, "EUR"));
        Assert.Equal("5.5", 5.5f.ToString());
    }

    static IEnumerable<string> Meme(GameDriver game) => game.Get<MemeManager>().GetRandomMeme()!.TextLines;
}
