using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Shows one reward whenever the game asks for it, and lets the asker wait until the player has closed it.</summary>
public sealed class UIRewardPanel : Component
{
    public required RewardIcon _rewardIcon;
    public required SceneObject _content;
    internal Label? _title;

    GameManager _gameManager = null!;
    TaskCompletionSource? _utcs;

    /// <summary>A reward that comes while another is shown waits for its turn.</summary>
    public async Task OpenAsync(RewardDecoration decoration, string title)
    {
        while (_utcs is not null)
            await MainLoop.NextFrame(Destroyed);
        _rewardIcon.Populate(decoration);
        _title?.Object.SetActive(!string.IsNullOrWhiteSpace(title));
        _title?.Text = title;
        _content.SetActive(true);

        _utcs = new TaskCompletionSource();
        await _utcs.Task;
        _content.SetActive(false);
        _utcs = null;
    }

    public void Close() => _utcs?.TrySetResult();

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _gameManager.OnDisplayRewardAsync += OpenAsync;
    }

    protected override void OnDestroy()
    {
        _gameManager.OnDisplayRewardAsync -= OpenAsync;
        _utcs?.TrySetCanceled();
    }
}
