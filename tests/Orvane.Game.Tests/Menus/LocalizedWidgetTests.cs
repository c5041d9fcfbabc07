/*
 * Checks the widgets whose content depends on the selected language: labels, font fallbacks and
 * pictures. The first three tests build a small scene by hand, without a GameDriver, then assign
 * Localization.Selected and read what the widget shows. World, the text tables, the selected
 * language and the asset library are reached through statics, so the constructor puts a known
 * state in place before each test. The last test instead walks the whole picture database against
 * every language code.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public class LocalizedWidgetTests
{
    static readonly Locale Spanish = new("es");

    public LocalizedWidgetTests()
    {
        // xUnit makes a new instance for each test, so this runs before each one. The world is
        // emptied first, then the text tables are installed, and English is selected as the
        // starting language.
        World.Reset();
        TextTables.Install();
        Localization.Selected = Locale.English;
    }

    [Fact]
    public void A_label_follows_only_the_string_that_it_was_last_given()
    {
        var first = new LocalizedString("common_back");
        var label = Ui.Body(first);
        World.Spawn(label.Object);
        // Only this key should count: the empty string and the null that follow leave it in place.
        // The refresh of the first string, after the language has changed, would bring back the
        // text of common_back if the label still listened to it.
        label.Localized().UpdateLocalizedString("common_continue");
        label.Localized().UpdateLocalizedString(new LocalizedString());
        label.Localized().UpdateLocalizedString(null);
        Localization.Selected = Spanish;
        first.Refresh();
        Assert.Equal("Continuar", label.Text);

        label.Localized().UpdateLocalizedString("no_such_key");
        Assert.Equal("#######-LOC MISS-########", label.Text);
    }

    [Fact]
    public void A_font_takes_the_fallbacks_of_the_first_record_for_the_language_or_the_defaults()
    {
        // The records try three rules. "ES" has to match the locale "es" whatever its case. The
        // first English record lists no fonts, so English gets the default, Font.Regular, and the
        // later English record with Font.Black is not consulted.
        TextTables.FontFallbacks._priorityFallbackFontsByLocale =
        [
            new() { _localeCode = new("ES"), _priorityFallbackFonts = [Font.Black] },
            new() { _localeCode = Locale.English },
            new() { _localeCode = Locale.English, _priorityFallbackFonts = [Font.Black] },
        ];
        World.Spawn(Ui.Body("common_ok").Object);
        Assert.Equal([Font.Regular], Font.Bold.Fallbacks);
        Localization.Selected = Spanish;
        Assert.Equal([Font.Black], Font.Bold.Fallbacks);
    }

    [Fact]
    public void A_picture_follows_the_language_and_holds_one_sprite_only_while_enabled()
    {
        using var onMainLoop = MainLoop.Enter();
        // The French sprite loads only when the test completes this task, which lets the image be
        // disabled in the middle of a load.
        var slow = new TaskCompletionSource<Sprite>();
        var entry = new LocalizedSpriteEntry
        {
            _id = new("logo"),
            _spritesByLocale =
            [
                new(Locale.English, new("en", () => Icons.Back)),
                new(Spanish, new("es", () => Icons.Check)),
                new(new("fr"), new("fr", () => slow.Task)),
            ],
        };
        var database = new LocalizedSpriteDatabase { _entries = [entry] };
        var image = Ui.Icon(null);
        World.Spawn(
            image.Object.With(
                new LocalizedImageSprite
                {
                    _image = image,
                    _findDatabase = () => database,
                    _id = new("logo"),
                }
            )
        );

        Localization.Selected = Spanish;
        // One open handle after each change shows that the previous sprite was released when the
        // new one was taken.
        Assert.Equal((Icons.Check, 1), (image.Sprite, AssetLibrary.Current.OpenHandles));
        // German has no sprite in the entry, so the picture falls back to the English one.
        Localization.Selected = new Locale("de");
        Assert.Equal((Icons.Back, 1), (image.Sprite, AssetLibrary.Current.OpenHandles));
        // Unlike the font records, the sprites are matched by exact case: "ES" does not find "es"
        // and the English sprite stays.
        Localization.Selected = new Locale("ES");
        Assert.Equal(Icons.Back, image.Sprite);

        Localization.Selected = new Locale("fr");
        image.Object.SetActive(false);
        // The load ends only after the image was disabled. Its result must not be shown, and its
        // handle must be given back, hence the old sprite and a count of zero.
        slow.SetResult(Icons.Close);
        World.Tick(0.1f);
        Assert.Equal((Icons.Back, 0), (image.Sprite, AssetLibrary.Current.OpenHandles));
    }

    [Fact]
    public void Every_lettered_picture_has_a_drawing_in_every_language()
    {
        var database = LocalizedPictures.Database();
        foreach (var code in TextTables.Codes)
        foreach (var entry in database.Entries)
        {
            Assert.True(database.TryGetSprite(entry.Id, new Locale(code), out var reference));
            var picture = reference.Load();
            // The name of the loaded asset is compared with the file expected for this language,
            // so a fallback to another language's drawing does not pass as a translation.
            Assert.Equal(LocalizedPictures.FileOf(entry.Id, code), picture.Asset?.Name);
            picture.Release();
        }
    }
}
