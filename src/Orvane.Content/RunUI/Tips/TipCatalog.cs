using Newtonsoft.Json.Serialization;
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using static Orvane.Data.ContextualFTUEConfig;
using static Orvane.Data.Enums.ContextualFTUEId;

namespace Orvane.Content.RunUI;

/// <summary>Every tip's texts and pictures. Those about the cast are made from the cast's own.</summary>
public static class TipCatalog
{
    public static ContextualFTUEConfig All =>
        World.Once(static () =>
            new ContextualFTUEConfig
            {
                _screens =
                [
                    Feature(GameEventDuskspire, "lair", "icons/home"),
                    Feature(GameEventRoomUpgrade, "room_upgrade", "icons/coin"),
                    Feature(GameEventItemUpgrade, "item_upgrade", "lair/collector"),
                    Feature(GameEventDereRade, "pass", "icons/pass"),
                    Feature(GameEventEvilMissions, "missions", "icons/pass_xp"),
                    Unpictured(Feature(GameEventWeeklyEvent, "weekly_event", "icons/event_token")),
                    Unpictured(Feature(GameEventRewardRunway, "runway", "icons/distance")),
                    Unpictured(Feature(GameEventBoosters, "boosters", "perks/shield")),
                    Unpictured(Feature(GameEventFirstHeroRun, "hero_run", "icons/hero")),
                    .. Cast.Heroes.HeroesData.Select(About).OfType<ContextualFTUEData>(),
                    .. Cast.Villains.VillainsData.Select(About).OfType<ContextualFTUEData>(),
                ],
            }
        );

    static ContextualFTUEData Feature(ContextualFTUEId id, string subject, string icon) =>
        new()
        {
            Id = id,
            Type = ContextualFTUEType.GameEvent,
            TitleLocalized = $"tip_{subject}_title",
            Image1 = Illustration(id),
            Box1Localized = $"tip_{subject}_body",
            Image2 = Pictures.Get(icon),
            Box2Localized = $"tip_{subject}_note",
        };

    /// <summary>A tip that stands beside what it names, which is picture enough.</summary>
    static ContextualFTUEData Unpictured(ContextualFTUEData tip)
    {
        tip.Image1 = null;
        return tip;
    }

    static ContextualFTUEData? About(HeroConfig hero) =>
        ContextualFTUEManager.TryGetId("hero", hero.Id, out var id)
            ? new()
            {
                Id = id,
                Type = ContextualFTUEType.Hero,
                TitleLocalized = HeroBilling.Title(hero),
                Image1 = Illustration(id),
                Box1Localized = hero.DescriptionLocalization,
                Image2 = hero.PortraitImage,
                Box2Localized = HeroBilling.Advice(hero),
                Image3 = Pictures.Get("icons/hero"),
                Box3Localized = "tip_hero_note",
            }
            : null;

    /// <summary>
    /// Not every villain has a tip. It follows the card that a newly opened room shows, which names the perk and how
    /// to set it off, so it says only what that card does not: the perk in play, and how it grows.
    /// </summary>
    static ContextualFTUEData? About(VillainConfig villain) =>
        ContextualFTUEManager.TryGetId("perk", villain.Id, out var id)
            ? new()
            {
                Id = id,
                Type = ContextualFTUEType.Perk,
                TitleLocalized = villain.PerkLocalizedName,
                Image1 = Illustration(id),
                Box1Localized = $"tip_{villain.Id}_body",
                Image2 = villain.PortraitImage,
                Box2Localized = "tip_perk_note",
            }
            : null;

    static readonly KebabCaseNamingStrategy FileNames = new();

    static Engine.Rendering.Sprite Illustration(ContextualFTUEId id) =>
        Pictures.Get($"tips/{FileNames.GetPropertyName(id.ToString(), false)}");
}
