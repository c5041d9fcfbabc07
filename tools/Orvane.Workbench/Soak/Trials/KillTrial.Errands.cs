using Orvane.Clients.Store;
using Orvane.Content.Menus;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>
/// Kills the real program just after a player has asked for something that costs coins, Dust or money, claimed a reward
/// or placed an item. Each time the game starts from the same folder, and by the next launch's menu the thing has been
/// done once, with its price paid once, or not at all; an order that the checkout took is always done.
/// </summary>
internal sealed partial class KillTrial
{
    /// <summary>A kill at once, one while the call may be under way, and one that mostly finds it answered and kept.</summary>
    static readonly float[] LongestWaitsForKill = [0, 0.3f, 2.5f];
    const string ErrandsFolder = "errands";

    /// <summary>The account as the kills before the errands left it, from which each day's errands' folder is made.</summary>
    const string BeforeErrandsFolder = "before errands";

    /// <summary>What comes over the menu a moment after it shows, such as the news, has come by then.</summary>
    const float SecondsToSettle = 3;

    /// <summary>The menu claims a mission that an errand has completed, and credits an order left pending.</summary>
    const float SecondsAtMenu = 7;

    const string Pack = "vorgpack_small";
    const string PacksBought = "packs bought";

    /// <summary>Enough for the first step of each of the catalogue's events, and short of the second.</summary>
    const int EventPoints = 40;

    /// <summary>
    /// A player with the first room's items complete, coins enough for its level and the next room, Dust for a pack,
    /// the season's first steps reached, the running event's first step and the day's first mission complete.
    /// </summary>
    static readonly TestPlayer Collector = TestPlayer.Returning with
    {
        Coins = 5000,
        Dust = 300,
        PassXp = 200,
        EventPoints = EventPoints,
        MissionsComplete = 1,
        Items = LairCatalog
            .Shipped.Rooms[0]
            .Items.ToDictionary(item => item.Id, item => (long)Catalog.Shipped.LairRules.Rarities[item.Rarity].Pieces),
    };

    /// <summary>From the open shop, the cheapest coins paid for at the checkout.</summary>
    public static readonly Landmark[] CoinsBought = [Card("Pouch of Coins"), "checkout_pay"];

    /// <summary>Each errand is a way from the menu, whose last control does it.</summary>
    static readonly Errand[] Errands =
    [
        new("a room bought", ["Duskspire", "Next floor", "duskspire_buy_confirm"]),
        new("a room levelled up", ["Duskspire", "Level up"]),
        // The choice is carried out as the popup closes, once its cards have faded.
        new("an item placed", ["Duskspire", "Slot", "Choice"]) { Lag = 0.7f },
        new("an item upgraded", ["Duskspire", "duskspire_view_vault", "Item tile", "vault_upgrade"]),
        new("a pack from the Dust store", ["Duskspire", "duskspire_view_dust", "Buy Small", "duskspire_buy_confirm"])
        {
            Judged = PackBought,
        },
        new("coins from the shop", ["Shop", .. CoinsBought]),
        new("Dust from the shop", ["Shop", Card("Pinch of Dust"), "checkout_pay"]),
        new("the daily gift", ["Shop", new("Buy") { Beside = "Daily Gift" }]),
        new("the premium pass", ["Pass", "pass_header_get_premium", "Buy", "checkout_pay"]),
        new("a step of the pass", ["Pass", new("Step reward") { Beside = "pass_step_claim" }]),
        new("a mission of the pass", ["Pass", "pass_tab_missions", "Claim mission"]),
        // The event's popup claims a full step by itself, once it has shown the step for a while.
        new("a step of the event", ["Active event"]) { Lag = 4 },
        new("boosters from the shop", ["Shop", Card("Myr-row's Boosters"), "checkout_pay"]),
        // The driver keeps the bundles off unless asked, which the real program offers on its menu. Of the shipped
        // bundles, the revive tokens' waits on the menu from the first: the tribute comes only some runs in, and the
        // event tokens' is offered where they run short.
        new("a limited bundle", [new("Limited bundle") { Beside = "Second Wind" }, "Buy", "checkout_pay"])
        {
            Server = options => options.WithFeature(FeatureFlagTypes.Limited_Bundles),
            Judged = WithoutWhatAPackDraws,
        },
    ];

    static Errand ErrandNamed(string name) =>
        Array.Find(Errands, errand => errand.Name == name.Trim())
        ?? throw new UsageException(
            $"There is no errand {name}; there are {string.Join(", ", Errands.Select(errand => errand.Name))}."
        );

    Dictionary<string, long> _startingHoldings = [];
    int _errandsDone;
    int _errandsUndone;

    /// <summary>
    /// The day, by the wall clock, on which the errands' folder was made. Midnight brings the day's missions and gift
    /// anew, and may end the running event, whose points are then cashed in: a folder, a rehearsal and a kill each
    /// meet what their day offers, so all three must be of one day.
    /// </summary>
    DateTime _errandsDay;

    static DateTime Today => DateTime.UtcNow.Date;

    /// <summary>
    /// Gives the account the collector's holdings, and keeps the folder that each errand starts from. Made again on a
    /// later day, it starts over from the account as the kills before the errands left it.
    /// </summary>
    void PrepareErrands()
    {
        if (_errandsDay == default)
            installed.BackUp(BeforeErrandsFolder);
        else
            installed.Restore(BeforeErrandsFolder);
        _errandsDay = Today;
        installed.Give(Collector);
        using (var game = installed.Launch())
        {
            installed.Reach(game, Installation.Menu);
            // The menu claims by itself what the kills before have completed, such as the weekly event's mission of
            // runs: left for the errands' launches, it would land in each of them as more than the errand did.
            Thread.Sleep(TimeSpan.FromSeconds(SecondsAtMenu));
            if (game.Quit() is { Code: not 0 } quit)
                throw new GameDriverException($"The program quit with {quit.Code}: {quit.Errors}");
        }
        installed.BackUp(ErrandsFolder);
        _startingHoldings = installed.Holdings();
    }

    /// <returns>False, with nothing judged, if the day has changed since the errands' folder was made.</returns>
    bool KillDuring(Errand errand, RehearsedClick[] way, Dictionary<string, long> once, float longestWait)
    {
        if (Today != _errandsDay)
            return false;
        installed.Restore(ErrandsFolder);
        using (var game = installed.Launch())
        {
            installed.Reach(game, Installation.Menu);
            // Otherwise the news could come over the way's first click.
            Thread.Sleep(TimeSpan.FromSeconds(SecondsToSettle));
            installed.Follow(game, way);
            Thread.Sleep(TimeSpan.FromSeconds(errand.Lag + chance.UpTo(longestWait)));
            game.Kill();
        }
        var next = installed.Launch();
        using (next)
        {
            installed.Reach(next, Installation.Menu);
            Thread.Sleep(TimeSpan.FromSeconds(SecondsAtMenu));
            if (next.Quit() is { Code: not 0 } quit)
                throw new GameDriverException($"The program quit with {quit.Code}: {quit.Errors}");
        }
        if (Today != _errandsDay)
            return false;
        var change = errand.Judge(Change(_startingHoldings, installed.Holdings()));
        if (change.Count == 0)
            _errandsUndone++;
        else if (change.Count == once.Count && !change.Except(once).Any())
            _errandsDone++;
        else
            throw new GameDriverException(
                $"After {errand.Name}, the player holds {Describe(change)} more, where doing it once gives {Describe(once)}. "
                    + $"What the player saw and did, and what the next launch logged, are in {installed.KeepWhatWasSeen(next)}."
            );
        Console.WriteLine($"  killed during {errand.Name}: {(change.Count == 0 ? "not done" : "done once")}");
        return true;
    }

    /// <summary>Rehearses an errand, and notes what doing it once changes, on a day of the errands' folder.</summary>
    Rehearsed Rehearse(Errand errand)
    {
        if (Today != _errandsDay)
        {
            Console.WriteLine("  a new day: the errands' folder is made again");
            PrepareErrands();
        }
        Dictionary<string, long> before = [];
        var change = new Dictionary<string, long>();
        var clicks = installed.Rehearse(
            Collector,
            errand.Way,
            game =>
            {
                // An offer that pops up at the start is closed, as the real program's player closes it by the back key.
                game.GoToMenu();
                before = Holdings(game);
            },
            game =>
            {
                game.GoToMenu();
                game.Run(SecondsAtMenu);
                change = errand.Judge(Change(before, Holdings(game)));
            },
            errand.Server
        );
        if (change.Count == 0)
            throw new GameDriverException($"The rehearsal of {errand.Name} changed nothing.");
        return new(clicks, change);
    }

    static Dictionary<string, long> Holdings(GameDriver game) =>
        Installation.HoldingsOf(
            game.BackOffice,
            game.BackOffice.UserIds.Single(),
            ServiceLayers.Store.Orders.Count(order => order.State != OrderState.Deferred)
        );

    /// <summary>What has changed, but for the running events' tokens, which the server hands out as time goes by.</summary>
    static Dictionary<string, long> Change(Dictionary<string, long> from, Dictionary<string, long> to) =>
        from
            .Keys.Union(to.Keys)
            .Except(EventTokens.All.Select(token => token.TokenId))
            .Select(key => KeyValuePair.Create(key, to.GetValueOrDefault(key) - from.GetValueOrDefault(key)))
            .Where(each => each.Value != 0)
            .ToDictionary();

    /// <summary>
    /// A pack is opened at the next menu, and what it holds is drawn by chance, its spare pieces paid back in Dust. So the
    /// pack is judged by how many were bought, and by Dust taken beyond their price or given without one.
    /// </summary>
    static Dictionary<string, long> PackBought(Dictionary<string, long> change)
    {
        var bought = change.GetValueOrDefault(Pack) + change.GetValueOrDefault(Installation.PacksOpened);
        var price = Catalog.Shipped.Economy.Packs.Single(pack => pack.Id == Pack).Price;
        var dust = change.GetValueOrDefault(Currencies.Dust.ToServerID());
        return new Dictionary<string, long>
        {
            [PacksBought] = bought,
            ["Dust taken beyond the price"] = Math.Max(0, -dust - price * bought),
            ["Dust given without a pack"] = bought == 0 ? Math.Max(0, dust) : 0,
        }
            .Where(each => each.Value != 0)
            .ToDictionary();
    }

    /// <summary>
    /// A bundle's pack is opened at the next menu, and the pieces that it holds are drawn by chance, its spare ones paid
    /// back in Dust: the bundle is judged by the rest of what it gives, the pack opened among them.
    /// </summary>
    static Dictionary<string, long> WithoutWhatAPackDraws(Dictionary<string, long> change)
    {
        var pieces = LairCatalog.Shipped.Rooms.SelectMany(room => room.Items).Select(item => item.Id).ToHashSet();
        return change
            .Where(each => !pieces.Contains(each.Key) && each.Key != Currencies.Dust.ToServerID())
            .ToDictionary();
    }

    /// <summary>The buy button of a card further down the shop.</summary>
    static Landmark Card(string name) => new("Buy") { Beside = name, IsFurtherDown = true };

    static string Describe(Dictionary<string, long> change) =>
        string.Join(", ", change.OrderBy(each => each.Key).Select(each => $"{each.Value:+0;-0} {each.Key}"));

    sealed record Rehearsed(RehearsedClick[] Clicks, Dictionary<string, long> Once);

    sealed record Errand(string Name, Landmark[] Way)
    {
        /// <summary>The seconds from the last click until the game sends its call.</summary>
        public float Lag { get; init; }

        /// <summary>Changes the rehearsal's server where the driver's differs from the real program's.</summary>
        public Func<ServerOptions, ServerOptions>? Server { get; init; }

        /// <summary>What of the change the errand is judged by, where that is not all of it.</summary>
        public Func<Dictionary<string, long>, Dictionary<string, long>>? Judged { get; init; }

        public Dictionary<string, long> Judge(Dictionary<string, long> change) => Judged?.Invoke(change) ?? change;
    }
}
