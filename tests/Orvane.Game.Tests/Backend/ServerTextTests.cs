/*
 * Gathers the text keys that the shipped server catalogue uses for missions and news, and looks
 * each one up in the game's table for a language, so that a key added on the server without its
 * text fails here.
 */
using Orvane.Content.Kit;
using Orvane.Content.RunUI;
using Orvane.Server;

namespace Orvane.Game.Tests.Backend;

/// <summary>The server's catalogue names texts that only the game holds.</summary>
public sealed class ServerTextTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_text_that_the_events_and_the_news_name_is_written(string language)
    {
        var catalog = Catalog.Shipped;
        string[] keys =
        [
            .. catalog.Events.Passive.SelectMany(plan => plan.Missions).Select(mission => mission.Description),
            .. catalog.News.SelectMany(item => new[] { item.TitleStrId, item.BodyStrId }),
        ];
        var texts = TextTables.Read(language);

        // A missing key yields null and fails like a blank text; the key is passed along so that
        // the failure names it.
        Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), key));
        // Mission descriptions need the {0} placeholder, or their number would have nowhere to go.
        Assert.All(catalog.Events.Passive.SelectMany(plan => plan.Missions), mission =>
            Assert.Contains("{0}", texts[mission.Description])
        );
    }
}
