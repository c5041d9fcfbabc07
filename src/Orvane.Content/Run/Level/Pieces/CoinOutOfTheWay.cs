using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Generic;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>
/// A coin in the picture that is nearer the camera than a fallen runner shrinks away while he lies there, so that it
/// neither hides his tumble, as an arc over a pit would, nor looms large over him, as an arc over a hurdle would. So
/// does one up against the camera, whose middle may lie outside the picture while the rest of it fills the view. It
/// keeps out of the way while a revive lifts him and the camera climbs after him, and comes back as he comes down.
/// One that he has left behind and that the camera comes up against makes way at any time, as an arc over a pit does
/// when he drops into it, and the camera, keeping its height, runs on through the arc.
/// </summary>
sealed class CoinOutOfTheWay : Component
{
    const float ShrinkSeconds = 0.2f;

    /// <summary>Nearer the camera than this, a coin fills much of the picture wherever its middle is.</summary>
    const float CameraRoom = 2.5f;

    /// <summary>
    /// Nearer the camera than this, a coin that he has left behind is on its way into the lens: the camera covers this
    /// in about the time the coin takes to shrink away, at the run's top speed.
    /// </summary>
    const float LeftBehindRoom = 5;

    /// <summary>A coin's half width: its middle may be that far behind the lens and it still shows.</summary>
    const float HalfWidth = 0.5f;

    static readonly Vector3 Middle = new(0, 0.8f, 0);

    internal required GameEvent _died;

    /// <summary>The end of a revive, as he starts down to the track.</summary>
    internal required GameEvent _revived;

    Action? _watch,
        _stopWatching;
    bool _isWatching;
    float _size = 1;

    protected override void OnEnable()
    {
        // A coin laid or hung while a revive lifts him, as a flight's are, keeps out of the way from the start.
        (_size, _isWatching) = (1, Manager.Get<GameManager>()?.IsRunnerReviving == true);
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
        var goal = (_isWatching && (_size < 1 || LoomsOverHim())) || IsLeftAtTheLens() ? 0 : 1;
        if (_size == goal)
            return;
        _size = Maths.MoveTowards(_size, goal, GameTime.UnscaledDelta / ShrinkSeconds);
        Transform.LocalScale = Vector3.One * _size;
    }

    /// <summary>Coming up against the lens and nearer the camera than his middle, so no longer his to take.</summary>
    bool IsLeftAtTheLens()
    {
        // One on its way to him, pulled by a magnet, is still his, and keeps its size and its reach.
        if (SceneCamera.Main is not { } camera || Object.Get<Currency>() is { IsAttracted: true })
            return false;
        if (Vector3.DistanceSquared(camera.Transform.Position, Transform.Position) >= LeftBehindRoom * LeftBehindRoom)
            return false;
        if (Manager.Get<GameManager>()?.CurrentRunner is not { } runner)
            return false;
        var (him, coin) = (camera.WorldToScreen(runner.Position + Middle), camera.WorldToScreen(Transform.Position));
        return coin.Z > -HalfWidth && coin.Z < him.Z;
    }

    /// <summary>Nearer the camera than his middle, and in the picture or up against the lens.</summary>
    bool LoomsOverHim()
    {
        if (SceneCamera.Main is not { } camera || Manager.Get<GameManager>()?.CurrentRunner is not { } runner)
            return false;
        var (him, coin) = (camera.WorldToScreen(runner.Position + Middle), camera.WorldToScreen(Transform.Position));
        var inPicture = coin.X >= 0 && coin.X <= camera.PixelSize.X && coin.Y >= 0 && coin.Y <= camera.PixelSize.Y;
        var isAtLens = Vector3.Distance(camera.Transform.Position, Transform.Position) < CameraRoom;
        return coin.Z > -HalfWidth && coin.Z < him.Z && (inPicture || isAtLens);
    }
}
