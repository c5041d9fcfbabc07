using Orvane.Clients.Metagame;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.Soak;

namespace Orvane.Workbench.Season;

// What the player does with what they earned: the calls that the buttons of the pass, the events' panels, the Dust
// store, the lair and the shop's free gift make.
internal sealed partial class SeasonPlayer
{
    const string PassTrack = "battle_pass";
    const string PassMissions = "battle_pass_mission";
    const string ActiveEvent = "active_event";
    const string PassiveEvent = "passive_event";
    const string RoomPrefix = "room_";

    /// <summary>A level is bought while saving only if it costs at most this share of the next room: one in ten.</summary>
    const int SavingShare = 10;

    NakamaManager Nakama => _game.Get<NakamaManager>();
    AchievementsSystem Achievements => Nakama.AchievementsSystem!;

    void ClaimFreeGift()
    {
        var store = _game.Get<IAPManager>();
        _game.WaitUntil(() => store.IsInitialized, what: "the store");
        if (store.CurrentFreeItems.FirstOrDefault() is not { } gift)
            return;
        var before = _game.Server.Wallet;
        _game.Do(() => store.StartConfirmationProcess(gift, "store", "storeItemPurchase"));
        _game.Settle();
        ToMenu();
        _ledger.AddGift(_day, before, _game.Server.Wallet);
    }

    /// <summary>Missions first, since they fill the track; then every free step that is full. The premium track is not owned.</summary>
    void ClaimPass()
    {
        _game.Await(Achievements.RefreshAsync);
        foreach (var mission in Claimable(PassMissions, _ => true))
            Claim(mission, "mission");
        foreach (var step in Claimable(PassTrack, track => track.Id.EndsWith("_free", StringComparison.Ordinal)))
            Claim(step, "pass step");
    }

    void ClaimEvents()
    {
        _game.Await(Achievements.RefreshAsync);
        foreach (var step in Claimable(ActiveEvent, _ => true))
            Claim(step, "event step");
        // The weekly event's panel on the menu claims its missions by itself.
        var claimed = Achievements
            .GetAchievements(PassiveEvent)
            .SelectMany(each => each.SubAchievements.Values)
            .Where(mission => mission.ClaimTimeSec > 0)
            .Select(mission => mission.Id);
        foreach (var mission in claimed.Except(_missionsSeen).ToList())
        {
            _missionsSeen.Add(mission);
            _ledger.AddClaim(_day, "event mission", mission, _game.Server, _game.Server);
        }
        OpenHeldPacks();
    }

    readonly HashSet<string> _missionsSeen = [];

    List<SubAchievement> Claimable(string category, Func<Achievement, bool> which) =>
        [
            .. Achievements
                .GetAchievements(category)
                .Where(which)
                .SelectMany(each => each.SubAchievements.Values)
                .Where(goal => goal.Count >= goal.MaxCount && goal.ClaimTimeSec <= 0)
                .OrderBy(goal => goal.Id.Length)
                .ThenBy(goal => goal.Id, StringComparer.Ordinal),
        ];

    void Claim(SubAchievement goal, string kind)
    {
        var before = _game.Server;
        _game.Await(() => Achievements.ClaimAchievementsAsync(goal.Id));
        _game.Await(Nakama.RefreshAsync);
        _ledger.AddClaim(_day, kind, goal.Id, before, _game.Server);
        OpenHeldPacks();
    }

    /// <summary>A pack that a claim gave is opened as the reward's display opens it: at once, where the player stands.</summary>
    void OpenHeldPacks()
    {
        var packs = _catalog.Economy.Packs.Select(pack => pack.Id).ToHashSet();
        var held = _game.Server.Inventory.Where(item => packs.Contains(item.Key) && item.Value > 0).ToList();
        if (held.Count == 0)
            return;
        var store = _game.Get<IAPManager>();
        _game.Do(() =>
            store.GetPacks([
                .. held.Select(item => new StoreItemReward(StoreItemRewardType.NONE, item.Key, (int)item.Value)),
            ])
        );
        ToMenu();
        _game.WaitUntil(() => store.PendingPacks.Count == 0 && _game.State == GameStates.MainMenu, 120, "the packs");
        ToMenu();
        _ledger.AddPacks(_day, held.Sum(item => item.Value));
    }

    /// <summary>The largest pack that the Dust pays for, through the Dust store, for as long as there is Dust for one.</summary>
    void BuyPacks()
    {
        for (var bought = 0; bought < 10; bought++)
        {
            var dust = _game.Server.Wallet.GetValueOrDefault(Currency.Dust);
            if (_catalog.Economy.Packs.Where(pack => pack.Price <= dust).MaxBy(pack => pack.Price) is not { } pack)
                return;
            EnterLair();
            _game.Tap("duskspire_view_dust");
            _game.Run(0.5f);
            // A room's tip may come up a moment after the lair has settled, over the store.
            for (var waited = 0f; _game.IsOpen(GamePopupType.ContextualFTUEGameEvent) && waited < 10; waited += 0.3f)
            {
                if (_game.CanTap("tip_close"))
                    _game.Tap("tip_close");
                _game.Run(0.3f);
            }
            var button = $"Buy {pack.Name.Split(' ')[0]}";
            if (!_game.CanTap(button))
                throw new GameDriverException($"The Dust store has no button \"{button}\". {_game.Describe()}");
            _game.Tap(button);
            _game.Run(0.5f);
            if (_game.CanTap("duskspire_buy_confirm"))
                _game.Tap("duskspire_buy_confirm");
            _game.WaitUntil(
                () =>
                    _game.State == GameStates.PackOpeningSequence
                    || _game.Server.Wallet.GetValueOrDefault(Currency.Dust) < dust,
                what: "the pack"
            );
            ToMenu();
            _ledger.AddPacks(_day, 1, pack.Price);
        }
    }

    /// <summary>The lair, once the presentation of whatever it has to tell, such as a tip, has been passed.</summary>
    void EnterLair()
    {
        ToMenu();
        _game.Tap("Duskspire");
        _game.GoOnUntil(
            () =>
            {
                if (_game.State == GameStates.MainMenu && _game.CanTap("Duskspire"))
                    _game.Tap("Duskspire");
                if (Array.Find(["tip_close", "Continue"], _game.CanTap) is { } onward)
                    _game.Tap(onward);
                return World.Find<UI.DuskspireController>() is { CanInteract: true }
                    && !_game.IsOpen(GamePopupType.RoomUnlockedPopup)
                    && !_game.IsOpen(GamePopupType.ConnectionBlocker)
                    && !_game.IsOpen(GamePopupType.ContextualFTUEGameEvent);
            },
            "the lair"
        );
    }

    /// <summary>
    /// Completed items go into their own room's slots; the next room is bought as soon as it is paid for; and now and
    /// then a level of a room or of an item, the cheapest, if it is small beside the next room.
    /// </summary>
    void ImproveLair()
    {
        PlaceCompletedItems();
        while (NextRoom() is { } room && Coins >= room.Cost)
        {
            _game.Await(() => Nakama.PurchaseItemAsync(RoomPrefix + room.Id));
            _ledger.AddLair(_day, "room", room.Id, room.Cost);
            _game.Await(_game.Manager.UpdatePerksUnlockedAsync);
            _game.Await(_game.Manager.UpdateHeroRunsUnlockedAsync);
            _game.Await(Nakama.RefreshAsync);
        }
        // While saving for the next room, only a small level is bought: the rooms are the goal in sight.
        var allowance = NextRoom() is { } next ? next.Cost / SavingShare : long.MaxValue;
        var roomLevel = CheapestRoomLevel();
        var item = CheapestItemLevel();
        if (
            roomLevel is { } level
            && Coins >= level.Cost
            && level.Cost <= allowance
            && (item is null || level.Cost <= item.Value.Cost)
        )
        {
            _game.Await(() => Nakama.UpgradeDuskspireRoomAsync(RoomPrefix + level.Room));
            _ledger.AddLair(_day, "room level", level.Room, level.Cost);
        }
        else if (item is { } upgrade && Coins >= upgrade.Cost && upgrade.Cost <= allowance)
        {
            _game.Await(() => Nakama.UpgradeCollectionItem(upgrade.Item, (int)upgrade.Cost, null));
            _ledger.AddLair(_day, "item level", upgrade.Item, upgrade.Cost);
        }
        _game.Await(Nakama.RefreshAsync);
    }

    long Coins => _game.Server.Wallet.GetValueOrDefault(Currency.Coins);

    HashSet<string> OwnedRooms() =>
        [.. _game.BackOffice.RoomLevels(Info.NakamaUserId).Keys.Select(id => id.Replace(RoomPrefix, ""))];

    LairRoom? NextRoom()
    {
        var owned = OwnedRooms();
        return _catalog.Lair.Rooms.FirstOrDefault(room => !owned.Contains(room.Id));
    }

    void PlaceCompletedItems()
    {
        var progress = _game.Server;
        var owned = OwnedRooms();
        var puzzles = progress.Progress.Puzzles ?? [];
        foreach (var room in _catalog.Lair.Rooms.Where(room => owned.Contains(room.Id)))
        {
            var taken = puzzles
                .Values.Where(item => item.Place?.Room == room.Id)
                .Select(item => item.Place!.Slot)
                .ToHashSet();
            foreach (
                var item in room.Items.Where(item =>
                    IsComplete(progress, item) && puzzles.GetValueOrDefault(item.Id)?.Place is not { Room.Length: > 0 }
                )
            )
            {
                var slot = Enumerable
                    .Range(1, _catalog.Lair.SlotsPerRoom)
                    .FirstOrDefault(slot => !taken.Contains(slot));
                if (slot == 0)
                    break;
                taken.Add(slot);
                _game.Await(() => Nakama.PlaceCollectionItem(item.Id, room.Id, slot));
                _ledger.AddLair(_day, "placed", item.Id, 0);
            }
        }
    }

    bool IsComplete(PlayerSnapshot player, LairItem item) =>
        player.Inventory.GetValueOrDefault(item.Id) >= _catalog.LairRules.Rarities[item.Rarity].Pieces;

    (string Room, long Cost)? CheapestRoomLevel()
    {
        var player = _game.Server;
        var rules = _catalog.LairRules;
        return _game
            .BackOffice.RoomLevels(Info.NakamaUserId)
            .Select(room => (Room: room.Key.Replace(RoomPrefix, ""), Level: room.Value))
            .Where(room => room.Level - 1 < rules.RoomUpgrades.Count)
            .Select(room => (room.Room, Upgrade: rules.RoomUpgrades[room.Level - 1]))
            .Where(room =>
                _catalog.Lair.Rooms.Single(each => each.Id == room.Room).Items.Count(item => IsComplete(player, item))
                >= Math.Min(
                    room.Upgrade.ItemsRequired,
                    _catalog.Lair.Rooms.Single(each => each.Id == room.Room).Items.Count
                )
            )
            .Select(room => ((string Room, long Cost)?)(room.Room, room.Upgrade.Cost))
            .OrderBy(room => room!.Value.Cost)
            .FirstOrDefault();
    }

    (string Item, long Cost)? CheapestItemLevel()
    {
        var rules = _catalog.LairRules;
        var items = _catalog.Lair.Rooms.SelectMany(room => room.Items).ToDictionary(item => item.Id);
        return (_game.Server.Progress.Puzzles ?? [])
            .Where(item =>
                item.Value.Place is { Room.Length: > 0 } && Math.Max(1, item.Value.Level) < rules.MaxItemLevel
            )
            .Select(item =>
                ((string Item, long Cost)?)
                    (item.Key, (long)rules.Rarities[items[item.Key].Rarity].UpgradeCost * Math.Max(1, item.Value.Level))
            )
            .OrderBy(item => item!.Value.Cost)
            .FirstOrDefault();
    }
}
