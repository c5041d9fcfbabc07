/*
 * Each late frame expires old points from the tail of Points and puts the object's position at its
 * head, with _times holding each point's time at the same index. Origin shifts move the points
 * with the world.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;

namespace Orvane.Engine.Effects;

/// <summary>A line through the places where its object has lately been, the newest first.</summary>
public sealed class Trail : Line, IOriginFollower
{
    const float ShortestStep = 0.05f;

    readonly List<float> _times = [];

    public Trail() => Width = Curve.Linear((0, 0.2f), (1, 0));

    public float Seconds { get; set; } = 0.3f;
    public bool IsEmitting { get; set; } = true;

    void IOriginFollower.OnOriginShifted(Vector3 offset)
    {
        for (var i = 0; i < Points.Count; i++)
            Points[i] -= offset;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WorldOrigin.Follow(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        WorldOrigin.Unfollow(this);
        Points.Clear();
        _times.Clear();
    }

    protected override void OnLateFrame()
    {
        // Both lists run newest first, so the loop can stop at the first point still young enough.
        // It runs before the return below, so a trail that no longer emits still fades.
        while (_times.Count > 0 && GameTime.Now - _times[^1] > Seconds)
        {
            _times.RemoveAt(_times.Count - 1);
            Points.RemoveAt(Points.Count - 1);
        }

        var here = Transform.Position;
        if (!IsEmitting || (Points.Count > 0 && Vector3.Distance(Points[0], here) < ShortestStep))
            return;
        Points.Insert(0, here);
        _times.Insert(0, GameTime.Now);
    }
}
