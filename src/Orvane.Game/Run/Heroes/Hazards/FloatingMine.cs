using Orvane.Engine.Animation;

namespace Orvane.Generic;

/// <summary>Once set off, drifts to a random place nearby, and stays there until it is next switched on.</summary>
public sealed class FloatingMine : Component
{
    /// <summary>The offsets to draw from, for each axis on its own.</summary>
    public required float[] _destinationX;
    public required float[] _destinationY;
    public required float[] _destinationZ;

    /// <summary>The speeds to draw from, in whole ways per second.</summary>
    public required float[] _speed;
    public required Curve _curve;

    /// <summary>The longest that it hesitates.</summary>
    internal float _delay = 0;

    Vector3? _localPosition;

    public void OnActivate()
    {
        // A perk may have shot it down before the runner came near.
        if (IsRunning && _localPosition is { } start)
            StartRoutine(Drift(start));
    }

    protected override void OnEnable() => Transform.LocalPosition = _localPosition ??= Transform.LocalPosition;

    IEnumerator<Wait> Drift(Vector3 start)
    {
        var end = start + new Vector3(Rng.Pick(_destinationX), Rng.Pick(_destinationY), Rng.Pick(_destinationZ));
        var speed = Rng.Pick(_speed);
        yield return Wait.Seconds(Rng.Range(0, _delay));
        for (var progress = 0f; progress < 1; )
        {
            progress += speed * GameTime.Delta;
            Transform.LocalPosition = Maths.Lerp(start, end, _curve.Evaluate(progress));
            yield return Wait.NextFrame;
        }
    }
}
