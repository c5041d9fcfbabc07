using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// A word on a look's picture that says what sort of look it is ("Skin", "Prop"), since a look's name alone ("Ember
/// Tyrant") does not; hidden on anything else.
/// </summary>
public sealed class LookKindSticker : Component
{
    public required Label _word;
    public required LocalizedString _skinWord;
    public required LocalizedString _propWord;

    public void Show(string rewardId)
    {
        var reward = StoreItemReward.Of(rewardId, 1);
        var word =
            reward.IsSkin ? _skinWord
            : reward.IsLook ? _propWord
            : null;
        Object.SetActive(word is not null);
        if (word is not null)
            _word.Text = word.Get();
    }
}
