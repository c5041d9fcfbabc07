using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Managers;
using Orvane.Player;

namespace Orvane.Content.Shell;

/// <summary>What Vorgath can wear and hold.</summary>
public static class Wardrobe
{
    public static SkinsAndPropsData SkinsAndProps =>
        World.Once(static () =>
            new SkinsAndPropsData
            {
                DefaultSkin = Skin(VorgathSkins.DefaultId, Vorgath.Model),
                DefaultProp = new Prop
                {
                    Id = "prop_none",
                    LocalizedName = "prop_none",
                    LocalizedDescription = "prop_none_description",
                    PropType = PropType.RightHand,
                    _iconAssetReference = new("props/none", () => Pictures.Get("props/none")),
                    _prefabAssetReference = new("props/none", () => new Template(() => new SceneObject("Empty hand"))),
                },
                Skins =
                [
                    Skin("skin_frostbite", VorgathOutfits.FrostbiteModel),
                    Skin("skin_bog_king", VorgathOutfits.BogKingModel),
                    Skin("skin_ember_tyrant", VorgathOutfits.EmberTyrantModel),
                    Skin("skin_nightshade", VorgathOutfits.NightshadeModel),
                    Skin("skin_gilded", VorgathOutfits.GildedModel),
                    Skin("skin_bone_lord", VorgathOutfits.BoneLordModel),
                ],
                Props =
                [
                    Prop("prop_rod_of_ruin", PropType.RightHand, VorgathProps.RodOfRuin),
                    Prop("prop_flame_torch", PropType.RightHand, VorgathProps.FlameTorch),
                    Prop("prop_clockwork_wand", PropType.RightHand, VorgathProps.ClockworkWand),
                    Prop("prop_golden_goblet", PropType.RightHand, VorgathProps.GoldenGoblet),
                    Prop("prop_grimoire", PropType.LeftHand, VorgathProps.Grimoire),
                    Prop("prop_loot_sack", PropType.LeftHand, VorgathProps.LootSack),
                    Prop("prop_pet_bat", PropType.LeftHand, VorgathProps.PetBat),
                    Prop("prop_skull_lantern", PropType.LeftHand, VorgathProps.SkullLantern),
                ],
            }
        );

    static readonly Dictionary<string, Model> Looks = [];

    /// <summary>
    /// The look that the player has chosen to wear, for every place that shows Vorgath outside the run's own runner:
    /// read when that place is built, so it shows what he wears then. The classic look before any is chosen.
    /// </summary>
    public static Model Worn
    {
        get
        {
            // The looks are known once the wardrobe is laid out.
            _ = SkinsAndProps;
            var id = Manager.Get<GameManager>()?.CurrentSelectedSkin?.Id;
            return id is not null && Looks.TryGetValue(id, out var look) ? look : Vorgath.Model;
        }
    }

    /// <summary>Vorgath as he is shown outside the run: in the look he wears, holding what he holds.</summary>
    public static SceneObject WornFigure(AnimatorController controller) =>
        HoldingWhatHeHolds(Vorgath.Build(controller, Worn));

    /// <summary>Puts the props that the player has chosen into the hands of a figure of Vorgath.</summary>
    public static SceneObject HoldingWhatHeHolds(SceneObject figure)
    {
        var hands = figure.Add(new SkinAndPropsController { _availableProps = VorgathSkins.Hands(figure) });
        if (Manager.Get<GameManager>() is { } game)
            hands.UpdateAllProps(game.CurrentSelectedProps);
        return figure;
    }

    /// <summary>The figure that makes the run's entrance: in the look he wears, holding what he holds.</summary>
    public static SceneObject WornEntrance()
    {
        var figure = VorgathSkins.Playable(Worn)();
        if (Manager.Get<GameManager>() is { } game)
            figure.Require<SkinAndPropsController>().UpdateAllProps(game.CurrentSelectedProps);
        return figure;
    }

    /// <summary>
    /// Its icon is "skins/" and its id without the prefix, its name the text of its id and its description that of
    /// its id and "_description".
    /// </summary>
    static Skin Skin(string id, Model look)
    {
        Looks[id] = look;
        var picture = $"skins/{id["skin_".Length..]}";
        return new Skin
        {
            Id = id,
            LocalizedName = id,
            LocalizedDescription = $"{id}_description",
            _iconAssetReference = new(picture, () => Pictures.Get(picture)),
            _prefabAssetReference = new(picture, () => VorgathSkins.Playable(look)),
        };
    }

    /// <summary>
    /// Its icon is "props/" and its id without the prefix, its name the text of its id and its description that of
    /// its id and "_description".
    /// </summary>
    static Prop Prop(string id, PropType hand, Model model)
    {
        var picture = $"props/{id["prop_".Length..]}";
        return new Prop
        {
            Id = id,
            LocalizedName = id,
            LocalizedDescription = $"{id}_description",
            PropType = hand,
            _iconAssetReference = new(picture, () => Pictures.Get(picture)),
            _prefabAssetReference = new(picture, () => new Template(model.Build)),
        };
    }
}
