namespace Orvane.Engine.Animation;

/// <summary>A value keyed over time. Outside its keys it holds the nearest one.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] _keys;
    readonly float[]? _slopes;

    Curve((float Time, float Value)[] keys, bool smooth, bool cyclic = false)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("A curve's keys must be in order of time.", nameof(keys));
        _keys = keys;
        _slopes = smooth ? Slopes(cyclic) : null;
    }

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys[^1].Time;

    public static Curve Constant(float value) => Linear((0, value));

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, smooth: false);

    /// <summary>Starts and ends at rest, flows through the keys and never overshoots one.</summary>
    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys, smooth: true);

    /// <summary>Like <see cref="Smooth"/>, but it flows on from its last key into its first.</summary>
    internal static Curve Cyclic((float Time, float Value)[] keys) => new(keys, smooth: true, cyclic: true);

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
            if (time < _keys[i].Time)
                return Between(i - 1, i, time);
        return _keys[^1].Value;
    }

    float Between(int before, int after, float time)
    {
        var span = _keys[after].Time - _keys[before].Time;
        var t = (time - _keys[before].Time) / span;
        if (_slopes is null)
            return float.Lerp(_keys[before].Value, _keys[after].Value, t);
        var bulge = span * t * (1 - t) * (_slopes[before] * (1 - t) - _slopes[after] * t);
        return float.Lerp(_keys[before].Value, _keys[after].Value, Maths.SmoothStep(t)) + bulge;
    }

    float[] Slopes(bool cyclic)
    {
        var slopes = new float[_keys.Length];
        for (var i = 1; i < _keys.Length - 1; i++)
            slopes[i] = Blend(RiseAfter(i - 1), RiseAfter(i));
        if (cyclic && _keys.Length > 1)
            slopes[0] = slopes[^1] = Blend(RiseAfter(_keys.Length - 2), RiseAfter(0));
        return slopes;

        // The harmonic mean keeps each stretch monotone.
        static float Blend(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }

    float RiseAfter(int key)
    {
        var span = _keys[key + 1].Time - _keys[key].Time;
        return span > 0 ? (_keys[key + 1].Value - _keys[key].Value) / span : 0;
    }
}
