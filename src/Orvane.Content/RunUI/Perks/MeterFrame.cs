using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Content.RunUI;

/// <summary>Fades a meter's track and icon in while its fill is on, and only while the run goes on.</summary>
public sealed class MeterFrame(Image fill, CanvasGroup group) : Component
{
    const float FadePerSecond = 6;

    GameManager _gameManager = null!;

    protected override void OnCreate() => _gameManager = Manager.Require<GameManager>();

    protected override void OnLateFrame()
    {
        var wanted = fill.Enabled && _gameManager.CurrentGameState == GameStates.Running ? 1 : 0;
        group.Alpha = Maths.MoveTowards(group.Alpha, wanted, FadePerSecond * GameTime.UnscaledDelta);
    }
}
