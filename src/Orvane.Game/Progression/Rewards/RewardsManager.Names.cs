using Orvane.Data;
using Orvane.Engine.Text;

namespace Orvane.Managers;

// What a reward is called where it is shown by name, and whether it comes as Dust.
public sealed partial class RewardsManager
{
    /// <summary>The names of the rewards that no catalogue names, such as currencies and packs, by reward id.</summary>
    internal IReadOnlyDictionary<string, LocalizedString> _rewardNames = new Dictionary<string, LocalizedString>();

    /// <summary>
    /// The rewards that come as a count, such as coins and tokens, by reward id: their amount is told even when it is
    /// one, where a single pack or look is told by its name alone.
    /// </summary>
    internal IReadOnlySet<string> _countedRewards = new HashSet<string>();

    /// <summary>Whether the reward is a count of something, whose amount says how much it gives even at one.</summary>
    public bool IsCounted(string rewardId) => _countedRewards.Contains(PictureId(rewardId));

    /// <summary>
    /// A counted reward as a notice tells what it gave: "+500 Dust". Null for a reward that has a page of its own, or
    /// that nothing names, whose notice names only what won it.
    /// </summary>
    public string? CountedPrize(string rewardId, long amount)
    {
        if (!IsCounted(rewardId) || amount <= 0 || GetRewardName(rewardId) is not { Length: > 0 } name)
            return null;
        return $"+{amount:N0} {name}";
    }

    /// <summary>The reward's name in the current language; empty when nothing knows it.</summary>
    public string GetRewardName(string rewardId)
    {
        if (_rewardNames.TryGetValue(PictureId(rewardId), out var named))
            return named.Get();
        if (rewardId.Contains(SkinMarker))
            return _skinsAndPropsData.GetSkinById(rewardId)?.LocalizedName?.Get() ?? "";
        if (rewardId.Contains(PropMarker))
            return _skinsAndPropsData.GetPropById(rewardId)?.LocalizedName?.Get() ?? "";
        // Read from the tables rather than from the item, which hears of a new language only after the screens that
        // ask here as the language changes.
        if (_duskspireData.TryGetRoomPuzzle(rewardId, out var item))
            return
                item.LocalizedName is { IsEmpty: false } localized && Localization.Find(localized.Key) is { } translated
                ? translated
                : item.Name;
        if (_villainsConfigData.TryGetRewardDecoration(VillainId(rewardId), out _))
        {
            var name = ServerIdDisplayHelper.GetDisplayValue(VillainId(rewardId));
            return name.Length > 0 ? _boosterText.Get(char.ToUpperInvariant(name[0]) + name[1..]) : "";
        }
        return "";
    }
}
