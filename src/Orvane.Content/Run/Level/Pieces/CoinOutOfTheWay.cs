using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>
/// A coin that stands between the camera and a fallen runner shrinks away while he lies there, so that it never hides
/// his tumble, as an arc over a pit would; it comes back when he is revived.
/// </summary>
sealed class CoinOutOfTheWay : Component
{
    /// <summary>How far from his middle the tumble reaches, with room for a coin's own size.</summary>
    const float TumbleReach = 1.8f;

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
        var goal = _isWatching && (_size < 1 || HidesTumble()) ? 0 : 1;
        if (_size == goal)
            return;
        _size = Maths.MoveTowards(_size, goal, GameTime.UnscaledDelta / ShrinkSeconds);
        Transform.LocalScale = Vector3.One * _size;
    }

    /// <summary>On screen within the tumble's reach of his middle, and nearer the camera than he is.</summary>
    bool HidesTumble()
    {
        if (SceneCamera.Main is not { } camera || Manager.Get<GameManager>()?.CurrentRunner is not { } runner)
            return false;
        var middle = runner.Position + Middle;
        var (him, coin) = (camera.WorldToScreen(middle), camera.WorldToScreen(Transform.Position));
        var reach = camera.WorldToScreen(middle + camera.Transform.Up * TumbleReach);
        var apart = new Vector2(coin.X - him.X, coin.Y - him.Y).Length();
        return coin.Z > 0 && coin.Z < him.Z && apart < new Vector2(reach.X - him.X, reach.Y - him.Y).Length();
    }
}
