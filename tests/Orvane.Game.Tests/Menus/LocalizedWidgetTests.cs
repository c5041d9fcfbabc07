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
}
