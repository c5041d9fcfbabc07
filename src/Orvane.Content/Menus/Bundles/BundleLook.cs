using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Content.Menus;

/// <summary>How each limited bundle of the live operations is presented, by the bundle's id.</summary>
public static class BundleLook
{
    public static LimitedBundleData Presentations =>
        World.Once(static () =>
            new LimitedBundleData
            {
                LimitedBundlesSO =
                [
                    Bundle("short_of_coins", Theme.Gold, "vorgath/gleeful", "icons/coin"),
                    Bundle("short_of_tokens", Theme.Plum, "vorgath/smug", "icons/revive_token"),
                    // Always at hand once the one-off offer of tokens has been bought, so that a revive short of
                    // tokens always leads to more.
                    Bundle(
                        "spare_tokens",
                        Theme.Plum,
                        "vorgath/gleeful",
                        "icons/revive_token",
                        background: "short_of_tokens"
                    ),
                    Bundle(
                        "short_of_event_tokens",
                        Theme.Magic,
                        "villains/pinzak",
                        "icons/event_token",
                        RewardsManager.RunningEventToken
                    ),
                    // News in itself rather than the answer to a need: a haul for a player some runs in.
                    Bundle("tyrants_tribute", Theme.Gold, "vorgath/scheming", "lair/packs/medium"),
                ],
            }
        );

    /// <param name="goodsRewardId">The reward that the goods are, where its picture depends on what is running.</param>
    /// <param name="background">The offer whose backdrop it shares, where it has none of its own.</param>
    static LimitedBundleSO Bundle(
        string id,
        Color accent,
        string character,
        string goods,
        string? goodsRewardId = null,
        string? background = null
    )
    {
        LimitedBundleSO look = null!;
        look = new LimitedBundleSO
        {
            BundleId = id,
            BundlePrefab = () => BundlePopups.Offer(accent),
            // The menu's button shows what the offer sells, under its name: a gift box would promise it free.
            MainMenuIcon = Pictures.Get(goods),
            GoodsRewardId = goodsRewardId,
            BundleBackground = Pictures.Get($"bundles/{background ?? id}"),
            CharacterSprite = Pictures.Get(character),
            CharacterPrefab = () => Character(Pictures.Get(character)),
            DecorationPrefab = () => Decoration(accent, look.GoodsIcon ?? Pictures.Get(goods)),
            Title = $"bundle_{id}_title",
            SubTitle = $"bundle_{id}_subtitle",
            Description = $"bundle_{id}_description",
            NoAdsText = "bundle_no_ads",
            FreeText = "bundle_free",
            MoreValueText = "bundle_more_value",
        };
        return look;
    }

    /// <summary>
    /// The bundle's figure, leaning in from the right over the stage's edge, with his crown clear of the time left in
    /// the corner above him. He comes in with the card, so that its first frame already shows who is selling.
    /// </summary>
    static SceneObject Character(Engine.Rendering.Sprite portrait) =>
        Ui.Icon(portrait, 400)
            .Named("Character")
            .Anchored(Anchor.BottomRight, -40, -30)
            .Object.Swaying(Motions.ScaleTo(1.03f), 1.1f);

    /// <summary>Rays behind the goods, and a few of them tumbling through the air.</summary>
    static SceneObject Decoration(Color accent, Engine.Rendering.Sprite goods) =>
        Ui.Group(
                Ui.Group(Ui.Rays(accent.WithAlpha(0.35f), 900)).Sized(10, 10).Anchored(Anchor.Center, 120, -40),
                Floating(goods, 84, -250, 150, 0),
                Floating(goods, 64, -70, 200, 0.3f),
                Floating(goods, 56, -300, -10, 0.6f)
            )
            .Named("Decoration")
            .Inset();

    static SceneObject Floating(Engine.Rendering.Sprite goods, float size, float x, float y, float delay) =>
        Ui.Icon(goods, size)
            .Anchored(Anchor.Center, x, y)
            .Object.Swaying(Flourishes.Drift(0, 14), 0.9f + delay)
            .SpringingIn(0.2f + delay);
}
