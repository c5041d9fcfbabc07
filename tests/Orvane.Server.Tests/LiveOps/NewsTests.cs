/*
 * Checks which news items a player is told and when, judged by the active flag, dates, time since
 * joining, cooldown and what that player has marked as seen. Reading the news does not mark it; a
 * separate call with the ids does, and ComeBackAfter leads on to a later visit. One test plays a
 * week through the shipped catalogue, another uses a small fixture on a server of its own, and the
 * last tries the limits of the seen call.
 */
using Newtonsoft.Json.Linq;

namespace Orvane.Server.Tests;

public sealed class NewsTests : IDisposable
{
    /// <summary>
    /// The fixture's dates lie within a minute of this moment, so the server's clock must start at
    /// it for them to hold.
    /// </summary>
    static readonly long Now = new DateTimeOffset(2031, 5, 6, 8, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>Each told, or not, for one reason.</summary>
    static readonly NewsItem[] Fixture =
    [
        new("open", "notification", "t", "b"),
        new("begun", "url", "t", "b", StartDate: Now - 60, EndDate: Now + 60, ReferenceId: "https://example.org/"),
        new("later", "notification", "t", "b", StartDate: Now + 60),
        new("over", "notification", "t", "b", EndDate: Now),
        new("resting", "notification", "t", "b", Active: false),
        new("daily", "Battle_Pass", "t", "b", MinutesCooldown: 24 * 60),
        new("open", "url", "t", "b", ReferenceId: "https://example.org/again"),
        new("settled", "notification", "t", "b", MinutesAfterJoining: 60),
    ];

    readonly TestServer _shipped = new();

    public void Dispose() => _shipped.Dispose();

    static async Task<NewsOfTheDayConfig[]> News(TestPlayer player)
    {
        var text = await player.Call(new NewsOfTheDayPayload()).Ok();
        // The reply has to be a bare JSON array; empty text or a wrapping object would fail here.
        Assert.StartsWith("[", text);
        return Wire.Read<NewsOfTheDayConfig[]>(text)!;
    }

    /// <summary>What a player who comes back each day, and reads the news through, is told on each of the days.</summary>
    static async Task<List<NewsOfTheDayConfig[]>> Days(TestPlayer player, int days)
    {
        List<NewsOfTheDayConfig[]> told = [];
        for (var day = 0; day < days; day++)
        {
            if (day > 0)
                await player.ComeBackAfter(TimeSpan.FromDays(1));
            var news = await News(player);
            told.Add(news);
            await player.Call(new NewsOfTheDaySeenPayload([.. news.Select(item => item.id!)])).Ok();
        }
        return told;
    }

    [Fact]
    public async Task The_shipped_news_tell_a_new_player_every_kind_of_page_over_the_first_days_a_page_or_two_at_a_time()
    {
        var player = await _shipped.NewPlayer();
        var list = await player.Send(Routes.Game.Achievements).As<AchievementList>();
        var running = list.Achievements.First(each => each.Category == "active_event");
        var days = await Days(player, 7);
        // The first four days have to cover all six kinds of page, which at two pages a day at
        // most takes at least three of them.
        var news = days.Take(4).SelectMany(day => day).ToArray();

        // The first news after the tutorial greets him and tells him of the running event; the rest comes later.
        Assert.Equal(["notification", "active_event"], days[0].Select(item => item.notificationType));
        Assert.All(days, day => Assert.InRange(day.Length, 1, 2));
        Assert.Equal(
            ["notification", "active_event", "duskspire_rooms", "battle_pass", "url", "limited_bundles"],
            news.Select(item => item.notificationType).Distinct()
        );
        Assert.All(news, item => Assert.Equal(item.notificationType!.ToLowerInvariant(), item.notificationType));
        var eventItem = days[0].First(item => item.notificationType == "active_event");
        Assert.Equal((running.Id, running.AdditionalProperties["ld_to_load"]), (eventItem.id, eventItem.referenceId));
        // The flag's value is itself JSON text, and the news page must refer to one of the bundles
        // it lists.
        var bundles = JObject.Parse(Catalog.Shipped.Flags[LimitedBundles.Flag])["limitedBundles"]!;
        var bundleItem = Assert.Single(news, item => item.notificationType == "limited_bundles");
        Assert.Contains(bundles, bundle => bundleItem.referenceId!.Contains((string)bundle["Id"]!));
        var link = new Uri(Assert.Single(news, item => item.notificationType == "url").referenceId!);
        Assert.Equal((Uri.UriSchemeHttp, _shipped.Address.Authority), (link.Scheme, link.Authority));
        Assert.Equal(HttpStatusCode.OK, (await _shipped.Send(link.AbsoluteUri)).Status);
    }

    [Fact]
    public async Task Only_active_items_within_their_dates_are_told_and_a_seen_one_after_its_cooldown()
    {
        using var server = new TestServer(options =>
            options with
            {
                Catalog = Catalog.Shipped with { News = Fixture },
            }
        );
        var (player, other) = (await server.NewPlayer(), await server.NewPlayer());
        async Task<string[]> Told(TestPlayer who) => [.. (await News(who)).Select(item => item.id!)];

        // Left out are "later", not yet begun; "over", since an end equal to the present moment is
        // already past; "resting", inactive; "settled", an hour too early; and the second "open",
        // because the first item with an id wins.
        Assert.Equal(["open", "begun", "daily"], await Told(player));
        // Asking again gives the same items, as none is marked yet. The fixture's "Battle_Pass"
        // must come out in lower case.
        Assert.Equal(
            ["notification", "url", "battle_pass"],
            (await News(player)).Select(item => item.notificationType)
        );
        // An id that matches no item is accepted, and one player's marks hide nothing from the
        // other.
        await player.Call(new NewsOfTheDaySeenPayload(["open", "daily", "unknown"])).Ok();
        Assert.Equal(["begun"], await Told(player));
        Assert.Equal(["open", "begun", "daily"], await Told(other));

        // Two minutes on, "begun" has ended and "later" has started, while "open", which has no
        // cooldown, stays away once seen.
        await player.ComeBackAfter(TimeSpan.FromMinutes(2));
        Assert.Equal(["later"], await Told(player));
        // Now 62 minutes after joining, the player is past the 60 that "settled" waits for.
        await player.ComeBackAfter(TimeSpan.FromHours(1));
        await player.Call(new NewsOfTheDaySeenPayload(["later"])).Ok();
        Assert.Equal(["settled"], await Told(player));
        // This makes 24 hours and 2 minutes since "daily" was seen, just over its cooldown of 24 *
        // 60 minutes.
        await player.ComeBackAfter(TimeSpan.FromHours(23));
        await player.Call(new NewsOfTheDaySeenPayload(["settled"])).Ok();
        Assert.Equal(["daily"], await Told(player));
    }

    [Fact]
    public async Task The_seen_call_takes_a_short_list_of_ids()
    {
        var player = await _shipped.NewPlayer();
        // Refused are a missing list, one of 51 entries and one with an id of 129 characters; an
        // empty list is accepted.
        foreach (var ids in new[] { null, new string[51], [new string('x', 129)] })
            await player.Call(new NewsOfTheDaySeenPayload(ids)).Refused(ResponseCodes.INVALID_ARGUMENT);
        await player.Call(new NewsOfTheDaySeenPayload([])).Ok();
    }
}
