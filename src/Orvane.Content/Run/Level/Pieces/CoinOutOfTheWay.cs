using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>
/// A coin in the picture that is nearer the camera than a fallen runner shrinks away while he lies there, so that it
/// neither hides his tumble, as an arc over a pit would, nor looms large over him, as an arc over a hurdle would; it
/// comes back when he is revived.
/// </summary>
sealed class CoinOutOfTheWay : Component
{
    const float ShrinkSeconds = 0.2f;

    static readonly Vector3 Middle = new(0, 0.8f, 0);

    internal required GameEvent _died;
    internal required GameEvent _revived;

    Action? _watch,
        _stopWatching;
    bool _isWatching;
    float _size = 1;

    protected override void OnEnable()
    {
        (_size, _isWatching) = (1, false);
        Transform.LocalScale = Vector3.One;
        _died.Subscribe(_watch ??= () => _isWatching = true);
        _revived.Subscribe(_stopWatching ??= () => _isWatching = false);
    }

    protected override void OnDisable()
    {
        _died.Unsubscribe(_watch!);
        _revived.Unsubscribe(_stopWatching!);
    }

    /// <summary>The camera settles for a while after the fall, and the fall holds the run's time, so the coin looks again each frame and moves in real time.</summary>
    protected override void OnFrame()
    {
        var goal = _isWatching && (_size < 1 || LoomsOverHim()) ? 0 : 1;
        if (_size == goal)
            return;
        _size = Maths.MoveTowards(_size, goal, GameTime.UnscaledDelta / ShrinkSeconds);
        Transform.LocalScale = Vector3.One * _size;
    }

    /// <summary>In the picture, and nearer the camera than his middle.</summary>
    bool LoomsOverHim()
    {
        if (SceneCamera.Main is not { } camera || Manager.Get<GameManager>()?.CurrentRunner is not { } runner)
            return false;
        var (him, coin) = (camera.WorldToScreen(runner.Position + Middle), camera.WorldToScreen(Transform.Position));
        var inPicture = coin.X >= 0 && coin.X <= camera.PixelSize.X && coin.Y >= 0 && coin.Y <= camera.PixelSize.Y;
        return coin.Z > 0 && coin.Z < him.Z && inPicture;
    }
}
