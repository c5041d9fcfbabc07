using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>How each hero is presented: pictures, texts, reveal and speech bubbles, all found by the hero's id.</summary>
static class HeroBilling
{
    const int Taunts = 5;
    const int BattleCries = 3;
    const int Excuses = 3;

    /// <summary>The colours of the name banners.</summary>
    static readonly Dictionary<string, int> Liveries = new()
    {
        ["brannoc"] = 0x4FA3E3,
        ["gorrum"] = 0xD9772E,
        ["pibbit"] = 0x6FD0F5,
        ["kessrin"] = 0xD9363E,
        ["ferrond"] = 0x7F9CBC,
        ["caelin"] = 0x2FBFA5,
        ["tallox"] = 0xF2B035,
        ["wyrena"] = 0x9F68DB,
    };

    public static HeroConfig Billed(this HeroConfig hero)
    {
        hero.PortraitImage = Pictures.Get($"heroes/{hero.Id}");
        hero.NameImage = Pictures.Get($"heroes/names/{hero.Id}");
        hero.DescriptionLocalization = $"hero_{hero.Id}_description";
        hero.RoomProgressionLocalization = "hero_room_boost";
        hero.PrefabHeroScreenReference = () => HeroPoster.Build(hero, Color.Hex(Liveries[hero.Id]));

        // Each bubble has its own picture, which is why the cast lists no common ones.
        hero.EnabledInRuns = true;
        hero.HeroTauntPrefab = () => HeroWidgets.Bubble(hero, HeroTauntType.Generic);
        hero.HeroTauntAttackPrefab = () => HeroWidgets.Bubble(hero, HeroTauntType.Attack);
        hero.HeroTauntDefeatedPrefab = () => HeroWidgets.Bubble(hero, HeroTauntType.Defeated);
        hero.TauntDurationRange = new Vector2(2.4f, 3);
        hero.TauntWaitIntervalRange = new Vector2(9, 15);
        hero.TauntMessageLocalization = Lines(hero, "taunt", Taunts);
        hero.AttackTauntMessageLocalization = Lines(hero, "attack", BattleCries);
        hero.DefeatedTauntMessageLocalization = Lines(hero, "defeat", Excuses);
        return hero;
    }

    public static LocalizedString Title(HeroConfig hero) => $"hero_{hero.Id}_title";

    /// <summary>How to get through the hero's level.</summary>
    public static LocalizedString Advice(HeroConfig hero) => $"hero_{hero.Id}_advice";

    static LocalizedString?[] Lines(HeroConfig hero, string kind, int count) =>
        [.. Enumerable.Range(1, count).Select(number => new LocalizedString($"hero_{hero.Id}_{kind}_{number}"))];
}
