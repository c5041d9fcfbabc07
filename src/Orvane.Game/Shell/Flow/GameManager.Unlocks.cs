using Orvane.Controllers;
using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string RoomCategory = "room";

    /// <summary>The villains whose perks may be offered; none until the inventory has been read.</summary>
    public List<string>? PerkIdsUnlocked { get; set; }
    public List<string> HeroRunsIdsUnlocked { get; } = [];

    public bool ArePerksAvailable
    {
        get
        {
            var (count, online) = (PerkIdsUnlocked?.Count ?? 0, _nakamaManager.IsServerAvailable);
            var mustUnlock = _gameData.ShowOnlyUnlockedPerks;
            GameLog
                .Debug(GameLogCategory.General)
                .Log(
                    $"PerkLog: ArePerksAvailable PerkCount:{count} IsServer:{online} ShowOnlyUnlockedPerks{mustUnlock}"
                );
            return (count > 0 && online == true) || !mustUnlock;
        }
    }

    public bool AreHeroRunsAvailable =>
        (HeroRunsIdsUnlocked.Count > 0 && _nakamaManager.IsServerAvailable == true)
        || !_gameData.ShowOnlyUnlockedHeroRuns;

    /// <summary>
    /// Whether the next run will be a hero run, decided as the run scene decides it: a pending perk run with a level
    /// goes first, and the hero waits for the run after it even when the device still holds the hero as ready.
    /// </summary>
    public bool IsHeroRunNext => IsHeroRunReady && AreHeroRunsAvailable && AccompliceOnTrialNext is null;

    /// <summary>
    /// The accomplice whose trial comes with the next run that is not a live event's: a villain just unlocked whose
    /// level is there to try him out on, without revives.
    /// </summary>
    public VillainConfig? AccompliceOnTrialNext =>
        _villainsConfigData.GetVillainConfigById(RunSettings.PerkRun) is { ForeverLevelReference: not null } villain
            ? villain
            : null;

    /// <summary>Completes at once. An empty inventory leaves the list as it was.</summary>
    public Task UpdatePerksUnlockedAsync()
    {
        if (!_gameData.ShowOnlyUnlockedPerks)
            PerkIdsUnlocked = _villainsConfigData.VillainsData.ConvertAll(villain => villain.Id);
        else if (_nakamaManager.InventorySystem?.Items.Count > 0)
            PerkIdsUnlocked =
            [
                .. OwnedRoomIds()
                    .Select(room => _villainsConfigData.GetVillainConfigByPartialId(room)?.Id)
                    .OfType<string>(),
            ];
        return Task.CompletedTask;
    }

    /// <summary>Completes at once.</summary>
    public Task UpdateHeroRunsUnlockedAsync()
    {
        IEnumerable<HeroConfig> heroes = _heroesConfigData.HeroesData;
        if (_gameData.ShowOnlyUnlockedHeroRuns)
        {
            var fromRooms = OwnedRoomIds().Select(_heroesConfigData.GetHeroConfigByPartialId).OfType<HeroConfig>();
            heroes = heroes.Where(hero => hero.UnlockedByDefault).Concat(fromRooms);
        }
        HeroRunsIdsUnlocked.Clear();
        HeroRunsIdsUnlocked.AddRange(heroes.Where(hero => hero.UnlockWithDSRoom).Select(hero => hero.Id).Distinct());
        return Task.CompletedTask;
    }

    async Task UpdateUnlocksAsync()
    {
        await UpdatePerksUnlockedAsync();
        await UpdateHeroRunsUnlockedAsync();
    }

    IEnumerable<string?> OwnedRoomIds() =>
        (_nakamaManager.InventorySystem?.Items ?? [])
            .Where(item => item.Category == RoomCategory)
            .Select(item => DuskspireItemsData.GetRoomId(item.Id));
}
