using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Data;

namespace Orvane.Content.Shell;

/// <summary>What Vorgath can wear and hold.</summary>
public static class Wardrobe
{
    public static SkinsAndPropsData SkinsAndProps =>
        World.Once(static () =>
            new SkinsAndPropsData
            {
                DefaultSkin = new Skin
                {
                    Id = VorgathSkins.DefaultId,
                    LocalizedName = "skin_default",
                    _iconAssetReference = new("skins/default", () => Pictures.Get("skins/default")),
                    _prefabAssetReference = new("skins/default", () => VorgathSkins.Playable(Vorgath.Model)),
                },
                DefaultProp = new Prop
                {
                    Id = "prop_none",
                    LocalizedName = "prop_none",
                    PropType = PropType.RightHand,
                    _iconAssetReference = new("props/none", () => Pictures.Get("props/none")),
                    _prefabAssetReference = new("props/none", () => new Template(() => new SceneObject("Empty hand"))),
                },
            }
        );
}
