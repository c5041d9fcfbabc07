using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// Keeps a prompt's picture over the lane that Vorgath runs in, so that a hand showing a gesture starts from him
/// rather than from the middle of the screen. Only the position across follows him; the height stays as laid out.
/// </summary>
public sealed class UIFollowRunnerAcross : Component
{
    GameManager? _gameManager;

    protected override void OnCreate() => _gameManager = Manager.Get<GameManager>();

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        if (
            SceneCamera.Main is not { } camera
            || _gameManager?.CurrentRunner is not { } runner
            || Object.Get<RectTransform>() is not { } rect
        )
            return;
        var seen = camera.WorldToScreen(runner.Position);
        if (seen.Z <= 0)
            return;
        var across = Canvas.FromPixels(new Vector2(seen.X, seen.Y)).X;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = across };
    }
}
