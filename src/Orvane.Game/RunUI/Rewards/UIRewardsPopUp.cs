using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Lists the rewards that have just been granted, and flies each currency to its counter.</summary>
public sealed class UIRewardsPopUp : GameScreen
{
    /// <summary>Up to this many rewards are drawn at double size.</summary>
    const int MAX_BIG_ITEMS = 5;

    public required Template<UIFillIAPReward> _prefab;
    public required SceneObject _parent;

    /// <summary>
    /// What a skin or a prop is called on its line, which shows it as one thing to wear or hold rather than an amount
    /// of something.
    /// </summary>
    internal LocalizedString? _newSkinText;
    internal LocalizedString? _newPropText;

    readonly List<SceneObject> _goItems = [];
    RewardsManager _rewardsManager = null!;

    public override void Open()
    {
        base.Open();
        DisplayRewards();
    }

    public override void Close()
    {
        base.Close();
        _goItems.ForEach(line => line.Destroy());
        _goItems.Clear();
    }

    public void CloseThisPopUp() => Manager.Require<UIManager>().SetPopupActive(GamePopupType.RewardPopUp, false);

    public void DisplayRewards()
    {
        var rewards = _rewardsManager.Rewards;
        if (rewards.Count == 0)
            CloseThisPopUp();
        foreach (var reward in rewards)
            SetRewardAsync(reward, isBig: rewards.Count <= MAX_BIG_ITEMS).Forget();
    }

    public async Task SetRewardAsync(StoreItemReward reward, bool isBig)
    {
        var line = World.Instantiate(_prefab, _parent);
        if (reward.IsLook)
            line.ShowAsLook((reward.IsSkin ? _newSkinText : _newPropText)?.Get() ?? "");
        _goItems.Add(line.Object);
        line.FillData(IconOf(reward), reward.Amount);
        line.SetName(_rewardsManager.GetRewardName(reward.Id));
        if (isBig)
            line.Transform.LocalScale *= 2;

        // The line has its final place only once all the others stand beside it.
        await MainLoop.NextFrame(Destroyed);
        await Manager
            .Require<RewardTrailCoordinator>()
            .ShowRewardTrailAsync(reward.RewardType.ToString(), line.Transform);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _rewardsManager = Manager.Require<RewardsManager>();
    }

    Sprite? IconOf(StoreItemReward reward) =>
        Manager.Require<IAPManager>().GetIconOfItem(reward.RewardType)
        ?? SpriteOf(reward.RewardType.ToString())
        ?? SpriteOf(reward.RewardTypeFallback ?? "");

    Sprite? SpriteOf(string rewardId) => _rewardsManager.TryGetSprite(rewardId, out var sprite) ? sprite : null;
}
