using Newtonsoft.Json;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Managers;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The news of the day at launch, a stop at each of its slides, one slide followed to where it leads, and the weekly
/// event's panel on the menu, in progress and with a mission claimed.
/// </summary>
internal sealed class News : IRoute
{
    public void Play(Guide guide)
    {
        EachSlide(guide);
        Styles(guide);
        FollowedToTheLair(guide);
        WeeklyEvent(guide);
        WeeklyPrizes(guide);
    }

    /// <summary>A player who has not read the shipped news yet.</summary>
    static readonly TestPlayer Reader = TestPlayer.Returning with { HasSeenNews = false };

    /// <summary>
    /// The news opens by itself at each day's first launch, as the shipped news spreads its pages over a newcomer's
    /// first days, with a stop at the first page of each kind.
    /// </summary>
    static void EachSlide(Guide guide)
    {
        using var game = guide.Boot(Reader, options => options.WithFeature(FeatureFlagTypes.Limited_Bundles));
        HashSet<string?> kinds = [];
        for (var day = 1; ; day++)
        {
            var news = OpenNews(game);
            for (var seen = 0; seen < news.SlideCount; seen++)
            {
                if (kinds.Add(news.CurrentNews?.notificationType))
                    guide.Stop($"news-{news.CurrentNews?.notificationType}", after: 0.8f);
                game.Tap("news_ui_next");
                game.Run(0.3f);
            }
            game.WaitUntil(() => !game.IsOpen(GamePopupType.NewsOfTheDayPopup));
            if (day == 1)
                guide.Stop("news-menu-passive-event", after: 1);
            if (day == NewcomersDays)
                break;
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Relaunch();
            game.FinishLoading();
        }
    }

    /// <summary>The days over which the shipped news has told a newcomer every kind of page.</summary>
    const int NewcomersDays = 4;

    /// <summary>The looks other than the first, which the shipped news does not name.</summary>
    static void Styles(Guide guide)
    {
        using var game = guide.Launch();
        string[] styles = ["kravvik", "pinzak"];
        game.Network.Answer(
            RpcNames.GetNews,
            JsonConvert.SerializeObject(
                styles.Select(style => new
                {
                    id = $"news_{style}",
                    notificationType = style == "kravvik" ? "notification" : "store",
                    titleStrId = style == "kravvik" ? "news_welcome_title" : "news_event_tokens_bundle_title",
                    bodyStrId = style == "kravvik" ? "news_welcome_body" : "news_event_tokens_bundle_body",
                    art = style,
                    backgroundArt = style,
                    active = true,
                })
            )
        );
        game.FinishLoading();
        OpenNews(game);
        foreach (var style in styles)
        {
            guide.Stop($"news-style-{style}", after: 0.8f);
            game.Tap("news_ui_next");
        }
    }

    /// <summary>The lair's page, which the shipped news tells on a later day, as the first of the day.</summary>
    static void FollowedToTheLair(Guide guide)
    {
        using var game = guide.Launch(Reader);
        game.Network.Answer(
            RpcNames.GetNews,
            JsonConvert.SerializeObject(
                new[]
                {
                    new
                    {
                        id = "news_lair_rooms",
                        notificationType = "duskspire_rooms",
                        titleStrId = "news_lair_rooms_title",
                        bodyStrId = "news_lair_rooms_body",
                        art = "duskspire",
                        backgroundArt = "duskspire",
                        active = true,
                    },
                }
            )
        );
        game.FinishLoading();
        OpenNews(game);
        game.Run(0.8f);
        game.Tap("news_ui_go");
        game.WaitFor(GameStates.Duskspire);
        guide.Stop("news-followed-to-the-lair", after: 1.5f);
    }

    /// <summary>Three runs finish the first mission, which the panel claims by itself on the way back to the menu.</summary>
    static void WeeklyEvent(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 5 });
        for (var run = 0; run < 3; run++)
        {
            game.StartRun(FixtureLevels.Clear);
            game.RunTo(150);
            game.EndRun();
            game.Tap("results_menu");
            game.WaitFor(GameStates.MainMenu);
        }
        game.Run(0.4f);
        guide.Stop("news-passive-event-claimable");
        game.WaitUntil(() => !game.Get<UIPassiveEvent>().IsClaiming && !game.IsOpen(GamePopupType.ConnectionBlocker));
        guide.Stop("news-passive-event-claimed", after: 0.6f);
    }

    /// <summary>The weeks' missions that pay an item's pieces or a card pack rather than coins or Dust.</summary>
    static void WeeklyPrizes(Guide guide)
    {
        var shipped = Orvane.Server.Catalog.Shipped;
        foreach (var (name, mission) in new[] { ("pieces", 2), ("pack", 3) })
        {
            var week = shipped.Events.Passive[0];
            week = week with { Missions = [.. week.Missions.Skip(mission)] };
            using var game = guide.Boot(TestPlayer.Returning with { Runs = 5 }, server =>
                server with
                {
                    Catalog = shipped with
                    {
                        Events = shipped.Events with { Passive = [week, week with { Id = "next" }] },
                    },
                }
            );
            guide.Stop($"news-passive-event-{name}-prize", after: 1);
            game.Do(() => Localization.Selected = new Locale("es"));
            guide.Stop($"news-passive-event-{name}-prize-es", after: 0.5f);
        }
    }

    /// <summary>An offer that pops up with the menu is closed first, as the news waits for it.</summary>
    static UINewsOfTheDay OpenNews(GameDriver game)
    {
        game.WaitUntil(() => game.IsOpen(GamePopupType.NewsOfTheDayPopup) || game.IsOpen(GamePopupType.LimitedBundle));
        if (game.IsOpen(GamePopupType.LimitedBundle))
        {
            game.Tap("Close");
            game.Settle();
        }
        game.WaitFor(GamePopupType.NewsOfTheDayPopup);
        return game.WaitFor<UINewsOfTheDay>();
    }
}
