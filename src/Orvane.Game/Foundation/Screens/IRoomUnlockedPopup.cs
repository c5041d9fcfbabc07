namespace Orvane.Data;

/// <summary>The popup that presents what a newly unlocked room grants: a villain's perk or a hero's run.</summary>
public interface IRoomUnlockedPopup
{
    void SetupUnlockPerkElements(VillainConfig villainConfig);

    void SetupUnlockHeroRunElements(HeroConfig heroConfig);
}
