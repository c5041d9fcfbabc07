using Orvane.Clients.GameServer;
using Orvane.Clients.Notifications;
using Orvane.Clients.Privacy;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Testing;

/// <summary>Who is playing: what the device remembers of them, and what the server holds for them.</summary>
public sealed record TestPlayer
{
    /// <summary>An empty data folder and no account. The other properties are ignored.</summary>
    public static TestPlayer New { get; } = new() { HasPlayed = false };

    /// <summary>An adult who has agreed to everything and finished the tutorial, which leaves the first room bought.</summary>
    public static TestPlayer Returning { get; } = new();

    /// <summary>
    /// A collector with three rooms: the first two rooms' items complete, one of them placed at home, the third
    /// room's items short of pieces, and coins for a few upgrades. The other rooms' items are not found yet.
    /// </summary>
    public static TestPlayer Vaulted { get; } = Collector();

    /// <summary>The room that the tutorial gives: the first of the lair's, whose villain is the first perk unlocked.</summary>
    public static string FirstRoom => LairCatalog.Shipped.Rooms[0].Id;

    public int Age { get; init; } = 30;
    public bool AllowsAnalytics { get; init; } = true;
    public FTUEStep TutorialStep { get; init; } = FTUEStep.Done;
    public int Runs { get; init; } = 2;

    /// <summary>Otherwise a tip stops the game wherever one is due.</summary>
    public bool HasSeenTips { get; init; } = true;

    /// <summary>Otherwise the news of the day stands over the menu at the first launch.</summary>
    public bool HasSeenNews { get; init; } = true;
    public int HighScore { get; init; }

    /// <summary>The whole balance, in place of what a new account starts with.</summary>
    public int Coins { get; init; }
    public int Dust { get; init; }
    public int ReviveTokens { get; init; }

    /// <summary>The lair's rooms that the player owns, by room id. Only their villains' perks are offered in a run.</summary>
    public string[] Rooms { get; init; } = [FirstRoom];

    /// <summary>Further inventory items, by id.</summary>
    public Dictionary<string, long> Items { get; init; } = [];

    /// <summary>Collection items among <see cref="Items"/> that stand in a room's slot, counted from 1.</summary>
    public IReadOnlyList<(string Item, string Room, int Slot, int Level)> Placed { get; init; } = [];

    /// <summary>Levels of owned rooms above the first, by room id.</summary>
    public IReadOnlyDictionary<string, int> RoomLevels { get; init; } = new Dictionary<string, int>();

    /// <summary>Season pass experience earned so far, which fills both tracks from their first step.</summary>
    public long PassXp { get; init; }
    public bool HasPremiumPass { get; init; }

    /// <summary>Points earned in the running event, which fill its steps from the first.</summary>
    public long EventPoints { get; init; }

    /// <summary>How many of the day's missions are complete, from the first, and not yet claimed.</summary>
    public int MissionsComplete { get; init; }

    bool HasPlayed { get; init; } = true;

    const string PassXpId = "dere_rade_xp";

    static TestPlayer Collector()
    {
        var rooms = LairCatalog.Shipped.Rooms.Take(3).ToArray();
        var pieces = Catalog.Shipped.LairRules.Rarities;
        var items = new Dictionary<string, long>();
        foreach (var item in rooms[0].Items.Concat(rooms[1].Items))
            items[item.Id] = pieces[item.Rarity].Pieces;
        foreach (var item in rooms[2].Items.Take(3))
            items[item.Id] = Math.Max(1, pieces[item.Rarity].Pieces - 2);
        var home = rooms[0].Items[0].Id;
        return new()
        {
            Coins = 5000,
            Rooms = [.. rooms.Select(room => room.Id)],
            Items = items,
            Placed = [(home, rooms[0].Id, 1, 2)],
        };
    }

    internal void Install(GameDriver game, OrvaneServer server)
    {
        if (!HasPlayed)
            return;
        RememberOnDevice();

        var client = new GameServerClient(server.Address.GetLeftPart(UriPartial.Authority), server.Keys.GameServerKey);
        var session = game.Await(() => client.AuthenticateDeviceAsync(StoredLogin.DeviceId));
        GiveOnServer(server.BackOffice, session.UserId);
        if (HasSeenNews)
            game.Await(() => SeeNewsAsync(client, session));
    }

    /// <summary>Gives an account the progress and the holdings that this player has on the server.</summary>
    public void GiveOnServer(BackOffice office, string userId)
    {
        office.SetProgress(userId, Runs, (int)TutorialStep, HighScore);
        office.SetHoldings(
            userId,
            wallet: new() { [Currencies.Vaduvazid.ToServerID()] = Coins, [Currencies.Dust.ToServerID()] = Dust },
            items: new(Items) { [Currencies.Revive_Token.ToServerID()] = ReviveTokens }
        );
        foreach (var room in Rooms.Select(room => DuskspireItemsData.GetRoomInventoryId(room)).Except(Items.Keys))
            office.SetHoldings(userId, [], new() { [room] = 1 });
        foreach (var (item, room, slot, level) in Placed)
            office.Place(userId, item, room, slot, level);
        foreach (var (room, level) in RoomLevels)
            office.SetLevel(userId, DuskspireItemsData.GetRoomInventoryId(room), level);
        if (HasPremiumPass)
            office.GrantPremiumPass(userId);
        if (PassXp > 0)
            office.Grant(userId, new Reward { Currencies = { [PassXpId] = PassXp } });
        if (EventPoints > 0)
            office.CountEventPoints(userId, EventPoints);
        if (MissionsComplete > 0)
            office.SetMissionsComplete(userId, MissionsComplete);
    }

    /// <summary>Reports whatever news the server has for the player as seen, as a player would by paging through it.</summary>
    static async Task SeeNewsAsync(GameServerClient client, Session session)
    {
        var news = Wire.Read<NewsOfTheDayConfig[]>(await client.RpcAsync(session, RpcNames.GetNews)) ?? [];
        string[] ids = [.. news.Select(item => item.id).OfType<string>()];
        if (ids.Length > 0)
            await client.RpcAsync(session, RpcNames.SeenNews, Wire.Write(new NewsOfTheDaySeenPayload(ids)));
    }

    void RememberOnDevice()
    {
        DeviceSettings.SetInt(Info.FIRST_TIME, 0);
        DeviceSettings.SetInt(Info.USER_AGE, Age);
        DeviceSettings.SetInt(Info.USER_TRAKING_CONSENT, 1);
        DeviceSettings.SetInt(Info.PLAYER_PREF_ONLY_ESSENTIALS, AllowsAnalytics ? 0 : 1);
        Info.eulaConsent = Info.AdsConsentFlag = 1;
        Info.AnalyticsConsentFlag = AllowsAnalytics ? 1 : 0;
        DeviceSettings.SetString(
            LocalConsent.AllowedKey,
            AllowsAnalytics ? "analytics_tracking,social,advertising" : "social,advertising"
        );
        DeviceSettings.SetInt(LocalNotificationCentre.PermissionKey, 1);
        // The shipped season, so that no boot spends its time saving that picture.
        Info.LoadingScreen = "frostfall";
        if (HasSeenTips)
            Array.ForEach(Enum.GetValues<ContextualFTUEId>(), ContextualFTUEManager.MarkAsShown);
    }
}
