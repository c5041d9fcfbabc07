using System.Globalization;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI.DereRade;

/// <summary>A badge with the number of the pass's rewards that wait to be claimed. It fills itself as it appears.</summary>
public sealed class BPRewardsPipView : Component
{
    public required SceneObject _content;
    public required Label _textLabel;

    /// <summary>The pass to count: the missions' id without its "_missions".</summary>
    public string Key = "dere_rade";

    protected override void OnEnable()
    {
        if (!Manager.GetInstance<BattlePassAchievementManager>().TryGet(Key, out var pass))
        {
            _content.SetActive(false);
            return;
        }
        _content.SetActive(pass.NumberOfUnclaimedRewards > 0);
        _textLabel.Text = pass.NumberOfUnclaimedRewards.ToString(CultureInfo.InvariantCulture);
    }
}
