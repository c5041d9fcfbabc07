using Orvane.Content.Kit;
using Orvane.Data;

namespace Orvane.Content.Menus;

/// <summary>
/// The looks that a news item may name, each a portrait and a stage behind it. The first is the default, for an item
/// that names none or one that the game does not have.
/// </summary>
public static class NewsStyles
{
    public static NewsOfTheDayStyleData Styles =>
        World.Once(static () =>
            new NewsOfTheDayStyleData
            {
                Styles =
                [
                    Style("vorgath", "vorgath_herald", "tower_square"),
                    Style("kravvik", "kravvik_post", "post_roost"),
                    Style("pinzak", "pinzak_deal", "treasure_hall"),
                    // The lair's own picture, which has its tower and treasures in it already.
                    new("duskspire", null, Pictures.Get("tips/game-event-duskspire")),
                ],
            }
        );

    static NewsOfTheDayStyle Style(string key, string portrait, string stage) =>
        new(key, Pictures.Get($"news/{portrait}"), Pictures.Get($"news/{stage}"));
}
