namespace Orvane.Engine.Audio.Synthesis;

public sealed partial class Signal
{
    /// <summary>In samples; primes, so that the reflections never line up.</summary>
    static readonly int[] WallDelays = [1201, 1409, 1667, 1913];

    static readonly int[] ScatterDelays = [223, 557];

    /// <summary>Three repeats, each a share of the one before.</summary>
    public Signal Echoing(float delay, float share) => Series(4, delay, i => this * MathF.Pow(share, i));

    /// <summary>Adds the sound of a room, and lengthens the signal by the time that takes to die away.</summary>
    public Signal InRoom(float share = 0.25f, float seconds = 0.6f)
    {
        var wet = new float[Samples.Length + Count(seconds)];
        foreach (var delay in WallDelays)
            Reflect(Samples, wet, delay, feedback: MathF.Pow(0.001f, (float)delay / Count(seconds)));
        foreach (var delay in ScatterDelays)
            Scatter(wet, delay);
        foreach (ref var sample in wet.AsSpan())
            sample *= share / 2;
        AddTo(wet, 0, 1);
        return new Signal(wet);
    }

    static void Reflect(float[] dry, float[] wet, int delay, float feedback)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled += (line[at] - dulled) * 0.5f;
            wet[i] += dulled;
            line[at] = (i < dry.Length ? dry[i] : 0) + dulled * feedback;
        }
    }

    static void Scatter(float[] wet, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var entering = wet[i] + line[at] * 0.6f;
            wet[i] = line[at] - entering * 0.6f;
            line[at] = entering;
        }
    }
}
