using System.Diagnostics.CodeAnalysis;
using Orvane.Data;
using Orvane.Data.Interfaces;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.Managers;

/// <summary>Knows what each reward id stands for: its picture, and how it is presented to the player.</summary>
public sealed partial class RewardsManager : Manager
{
    const string PerkMarker = "perk_";
    const string CardPackMarker = "vorgpack";
    const string SkinMarker = "skin_";
    const string PropMarker = "prop_";

    /// <summary>A currency of the offers that stands for the token of the active event running at the time.</summary>
    public const string RunningEventToken = "active_token";

    public required CurrencyMapData _currencyMapData;
    public required DuskspireData _duskspireData;
    public required SkinsAndPropsData _skinsAndPropsData;
    public required VillainsConfigData _villainsConfigData;

    /// <summary>Takes the perk's name.</summary>
    public required LocalizedString _boosterText;
    public required LocalizedString _newSkinText;
    public required LocalizedString _newPropText;

    /// <summary>What the rewards popup lists when it opens.</summary>
    public List<StoreItemReward> Rewards { get; private set; } = [];

    public void ShowRewards(IEnumerable<StoreItemReward> rewards)
    {
        Rewards = [.. rewards];
        Require<UIManager>().SetPopupActive(GamePopupType.RewardPopUp, true);
    }

    /// <summary>Asks the lair, the skins and props, the villains and last the plain rewards.</summary>
    public bool TryGetRewardDecoration(string rewardId, [NotNullWhen(true)] out RewardDecoration? decoration)
    {
        foreach (var (pictures, id) in PicturesOf(rewardId))
            if (pictures.TryGetRewardDecoration(id, out decoration))
                return true;
        decoration = null;
        return false;
    }

    public bool TryGetSprite(string rewardId, out Sprite? sprite)
    {
        sprite = TryGetRewardDecoration(rewardId, out var decoration) ? decoration.Icon : null;
        return decoration is not null;
    }

    /// <summary>The bare picture of a reward, without frames; none when nothing knows the id.</summary>
    public Sprite? GetRewardSprite(string rewardId)
    {
        rewardId = PictureId(rewardId);
        if (rewardId.Contains(CardPackMarker) && _currencyMapData.GetSprite(rewardId) is { } pack)
            return pack;
        if (rewardId.Contains(SkinMarker))
            return _skinsAndPropsData.GetSkinById(rewardId)?.AddressableLoadedIcon?.Object;
        if (rewardId.Contains(PropMarker))
            return _skinsAndPropsData.GetPropById(rewardId)?.AddressableLoadedIcon?.Object;
        if (_duskspireData.TryGetSprite(rewardId, out var item))
            return item;
        return _villainsConfigData.TryGetRewardDecoration(VillainId(rewardId), out var perk)
            ? perk.Icon
            : _currencyMapData.GetSprite(rewardId);
    }

    static string VillainId(string rewardId) => rewardId.Replace(PerkMarker, "");

    /// <summary>Each asset that may know the reward's picture, with the id that it knows the reward by.</summary>
    IEnumerable<(IGetSprite Pictures, string Id)> PicturesOf(string rewardId)
    {
        rewardId = PictureId(rewardId);
        yield return (_duskspireData, rewardId);
        yield return (_skinsAndPropsData, rewardId);
        yield return (_villainsConfigData, VillainId(rewardId));
        yield return (_currencyMapData, rewardId);
    }

    /// <summary>The running event's own token stands in for the offers' stand-in, so that both show one picture.</summary>
    static string PictureId(string rewardId) =>
        rewardId == RunningEventToken && RunningTokenId() is { Length: > 0 } token ? token : rewardId;

    static string? RunningTokenId() =>
        Get<NakamaManager>()
            ?.AchievementsSystem?.GetAvailableAchievements(ActiveEventCategory)
            .FirstOrDefault(each => each.StartTimeSec <= each.CurrentTimeSec && each.CurrentTimeSec < each.EndTimeSec)
            ?.AdditionalProperties.GetValueOrDefault(ActiveTokenProperty);

    const string ActiveEventCategory = "active_event";
    const string ActiveTokenProperty = "active_token_id";
}
