using Orvane.Content.Menus;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>
/// Kills the real program just after a player has asked the lair for something that costs coins. Each time the game
/// starts from the same folder, and by the next launch's menu the thing has been done once, with its price paid once,
/// or not at all.
/// </summary>
internal sealed partial class KillTrial
{
    const int KillsPerErrand = 4;

    /// <summary>
    /// Every other kill comes so soon after the errand's last click that its call may not have been answered yet; the
    /// others, up to the longer wait, mostly find it done.
    /// </summary>
    const float ShortWaitForKill = 0.15f;
    const float LongestWaitForKill = 2.5f;
    const string ErrandsFolder = "errands";

    /// <summary>The menu claims a mission that an errand has completed, and is given time to.</summary>
    const float SecondsAtMenu = 5;

    /// <summary>A player with the first room's items complete, and coins enough for its level and the next room.</summary>
    static readonly TestPlayer Collector = TestPlayer.Returning with
    {
        Coins = 5000,
        Items = LairCatalog
            .Shipped.Rooms[0]
            .Items.ToDictionary(item => item.Id, item => (long)Catalog.Shipped.LairRules.Rarities[item.Rarity].Pieces),
    };

    /// <summary>Each errand is a way from the menu, whose last control does it.</summary>
    static readonly (string Name, string[] Way)[] Errands =
    [
        ("a room bought", ["Duskspire", "Next floor", "duskspire_buy_confirm"]),
        ("a room levelled up", ["Duskspire", "Level up"]),
    ];

    Dictionary<string, long> _startingHoldings = [];
    int _errandsDone;
    int _errandsUndone;

    /// <summary>Gives the account the collector's holdings, and keeps the folder that each errand starts from.</summary>
    void PrepareErrands()
    {
        installed.Give(Collector);
        using (var game = installed.Launch())
        {
            installed.Reach(game, Installation.Menu);
            if (game.Quit() is { Code: not 0 } quit)
                throw new GameDriverException($"The program quit with {quit.Code}: {quit.Errors}");
        }
        installed.BackUp(ErrandsFolder);
        _startingHoldings = installed.Holdings();
    }

    void KillDuring(string errand, RehearsedClick[] way, Dictionary<string, long> once, bool isSoon)
    {
        installed.Restore(ErrandsFolder);
        using (var game = installed.Launch())
        {
            installed.Reach(game, Installation.Menu);
            installed.Follow(game, way);
            Thread.Sleep(TimeSpan.FromSeconds(chance.UpTo(isSoon ? ShortWaitForKill : LongestWaitForKill)));
            game.Kill();
        }
        using (var game = installed.Launch())
        {
            installed.Reach(game, Installation.Menu);
            Thread.Sleep(TimeSpan.FromSeconds(SecondsAtMenu));
            if (game.Quit() is { Code: not 0 } quit)
                throw new GameDriverException($"The program quit with {quit.Code}: {quit.Errors}");
        }
        var change = Change(_startingHoldings, installed.Holdings());
        if (change.Count == 0)
            _errandsUndone++;
        else if (change.Count == once.Count && !change.Except(once).Any())
            _errandsDone++;
        else
            throw new GameDriverException(
                $"After {errand}, the player holds {Describe(change)} more, where doing it once gives {Describe(once)}."
            );
        Console.WriteLine($"  killed during {errand}: {(change.Count == 0 ? "not done" : "done once")}");
    }

    /// <summary>Rehearses each errand, and notes what doing it once changes.</summary>
    IEnumerable<(string Name, RehearsedClick[] Way, Dictionary<string, long> Once)> RehearseErrands()
    {
        foreach (var (name, way) in Errands)
        {
            Dictionary<string, long> before = [];
            var change = new Dictionary<string, long>();
            var clicks = installed.Rehearse(
                Collector,
                way,
                game => before = Holdings(game),
                game =>
                {
                    game.GoToMenu();
                    game.Run(SecondsAtMenu);
                    change = Change(before, Holdings(game));
                }
            );
            if (change.Count == 0)
                throw new GameDriverException($"The rehearsal of {name} changed nothing.");
            yield return (name, clicks, change);
        }
    }

    static Dictionary<string, long> Holdings(GameDriver game) =>
        Installation.HoldingsOf(game.BackOffice, game.BackOffice.UserIds.Single());

    /// <summary>What has changed, but for the running events' tokens, which the server hands out as time goes by.</summary>
    static Dictionary<string, long> Change(Dictionary<string, long> from, Dictionary<string, long> to) =>
        from
            .Keys.Union(to.Keys)
            .Except(EventTokens.All.Select(token => token.TokenId))
            .Select(key => KeyValuePair.Create(key, to.GetValueOrDefault(key) - from.GetValueOrDefault(key)))
            .Where(each => each.Value != 0)
            .ToDictionary();

    static string Describe(Dictionary<string, long> change) =>
        string.Join(", ", change.OrderBy(each => each.Key).Select(each => $"{each.Value:+0;-0} {each.Key}"));
}
