using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.Data;

/// <summary>How each limited bundle is presented, by the bundle's id.</summary>
public sealed class LimitedBundleData
{
    public List<LimitedBundleSO> LimitedBundlesSO { get; init; } = [];
}

/// <summary>One bundle's popup, its menu icon, its pictures and its texts.</summary>
public sealed class LimitedBundleSO
{
    public required string BundleId { get; init; }

    /// <summary>The bundle's popup; its root carries the popup's component.</summary>
    public Template? BundlePrefab { get; init; }
    public Sprite? MainMenuIcon { get; init; }

    /// <summary>
    /// The reward whose picture stands for the goods in place of <see cref="MainMenuIcon"/>, for goods that depend on
    /// what is running, as the running event's token does.
    /// </summary>
    public string? GoodsRewardId { get; init; }

    /// <summary>The picture of what the bundle gives, as it is now.</summary>
    public Sprite? GoodsIcon =>
        GoodsRewardId is { } id && Manager.Get<RewardsManager>()?.GetRewardSprite(id) is { } sprite
            ? sprite
            : MainMenuIcon;
    public Sprite? BundleBackground { get; init; }
    public Sprite? CharacterSprite { get; init; }
    public Template? CharacterPrefab { get; init; }
    public Template? DecorationPrefab { get; init; }
    public LocalizedString? Title { get; init; }
    public LocalizedString? SubTitle { get; init; }
    public LocalizedString? Description { get; init; }
    public LocalizedString? NoAdsText { get; init; }
    public LocalizedString? FreeText { get; init; }
    public LocalizedString? MoreValueText { get; init; }

    /// <summary>The localised picture of the title, where the title is drawn rather than written.</summary>
    public LocalizedSpriteId? LocalizedSpriteTitleId { get; init; }
}
