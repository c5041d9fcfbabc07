using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The heroes who chase Vorgath, and the timings that all hero runs share. Lookups go by list order.</summary>
public sealed class HeroesConfigData
{
    /// <summary>How often, in seconds, the hero-run meter announces how full it is.</summary>
    public float TimeIntervalToUpdateMeter;
    public float IntroductionDuration;
    public Sprite[] TauntSpeechBubbles = [];
    public List<HeroConfig> HeroesData = [];

    /// <summary>The heroes drawn lately, who sit out the next draws.</summary>
    readonly List<HeroConfig> _heroConfigBlackList = [];

    public HeroConfig? GetRandomHeroConfig(IReadOnlyCollection<string>? unlockedHeroes)
    {
        var unlocked = HeroesData.FindAll(hero => unlockedHeroes?.Contains(hero.Id) == true);
        if (unlocked.Count == 0)
            return null;
        if (unlocked.TrueForAll(_heroConfigBlackList.Contains))
            _heroConfigBlackList.Clear();

        var candidates = unlocked.FindAll(hero => !_heroConfigBlackList.Contains(hero));
        var drawn = Rng.Pick(candidates);
        _heroConfigBlackList.Add(drawn);
        if (_heroConfigBlackList.Count >= candidates.Count)
            _heroConfigBlackList.Clear();
        return drawn;
    }

    public HeroConfig? GetHeroConfigById(string? id) =>
        string.IsNullOrEmpty(id) ? null : HeroesData.Find(hero => hero.Id == id);

    public HeroConfig? GetHeroConfigByPartialId(string? partialId) =>
        string.IsNullOrEmpty(partialId) ? null : HeroesData.Find(hero => hero.Id.Contains(partialId));

    public HeroConfig? GetHeroConfigByForeverLevel(EndlessLevel? level) =>
        level is null ? null : HeroesData.Find(hero => hero.Id.Length > 0 && hero.ForeverLevel == level);
}
