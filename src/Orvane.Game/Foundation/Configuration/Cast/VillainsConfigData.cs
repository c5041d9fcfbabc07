using Orvane.Engine.Rendering;
using Orvane.ExtensionMethods;

namespace Orvane.Data;

/// <summary>The villains whose perks Vorgath can pick. Where two share an id or a perk kind, the first counts.</summary>
public sealed class VillainsConfigData : FramedRewardPictures
{
    /// <summary>The most cards that a perk choice offers.</summary>
    public const int MAX_VILLAINS = 3;

    /// <summary>The least (x) and the most (y) seconds between perk choices.</summary>
    public Vector2 TimeRangeToShowPCMSegment;
    public List<VillainConfig> VillainsData = [];

    readonly Dictionary<PerkTypes, VillainConfig> _lookup = [];
    readonly Dictionary<string, VillainConfig> _lookupById = [];

    public VillainConfig? GetVillainConfigWithPerkType(PerkTypes type)
    {
        BuildLookup();
        return _lookup.GetValueOrDefault(type);
    }

    public VillainConfig? GetVillainConfigById(string? id) =>
        string.IsNullOrEmpty(id) ? null : VillainsData.Find(villain => villain.Id == id);

    public VillainConfig? GetVillainConfigByPartialId(string? partialId) =>
        string.IsNullOrEmpty(partialId) ? null : VillainsData.Find(villain => villain.Id.Contains(partialId));

    /// <summary>
    /// Up to three villains in random order; from all of them when no ids are given. An id given twice stands for its
    /// villain twice, as the same villain listed twice does.
    /// </summary>
    public List<VillainConfig> GetThreeUniqueVillainConfigs(IEnumerable<string>? unlockedVillainIds)
    {
        BuildLookup();
        var candidates = unlockedVillainIds?.Select(_lookupById.GetValueOrDefault).OfType<VillainConfig>().ToList()
            ?? [.. VillainsData];
        candidates.ShuffleList();
        return [.. candidates.Take(MAX_VILLAINS)];
    }

    /// <summary>How many villains <see cref="GetThreeUniqueVillainConfigs"/> draws from, without drawing.</summary>
    public int CountCandidates(List<string>? unlockedVillainIds)
    {
        if (unlockedVillainIds is null)
            return VillainsData.Count;
        BuildLookup();
        var count = 0;
        foreach (var id in unlockedVillainIds)
            count += _lookupById.ContainsKey(id) ? 1 : 0;
        return count;
    }

    public VillainConfig GetRandomVillainConfig() => Rng.Pick(VillainsData);

    public int GetIndexOfConfig(VillainConfig config) => VillainsData.IndexOf(config);

    public override bool TryGetSprite(string key, out Sprite? sprite)
    {
        var villain = GetVillainConfigById(key);
        sprite = villain?.PerkIcon;
        return villain is not null;
    }

    void BuildLookup()
    {
        if (_lookup.Count > 0)
            return;
        foreach (var villain in VillainsData)
        {
            _lookupById.TryAdd(villain.Id, villain);
            if (!_lookup.TryAdd(villain.PerkType, villain))
                GameLog
                    .Warning(GameLogCategory.General)
                    .Log($"Duplicate VillainConfig for perk type {villain.PerkType} in {nameof(VillainsConfigData)}");
        }
    }
}
