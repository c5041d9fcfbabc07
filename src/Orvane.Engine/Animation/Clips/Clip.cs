namespace Orvane.Engine.Animation;

/// <summary>
/// Movement of named joints, as offsets from the pose that the model was built in. Times are fractions of the clip,
/// angles are degrees, and everything written for one joint adds up. A joint that a model lacks is skipped.
/// </summary>
/// <example><code>
/// Clip.Loop("Run", 0.5f)
///     .Hold("Chest", x: 15)
///     .Swing("LegLeft", x: 50).Swing("LegRight", x: 50, phase: 0.5f)
///     .Bob("Hips", y: 0.08f, cycles: 2)
///     .Turn("Jaw", (0, 0), (0.3f, 20), (0.6f, 5))
///     .Cue(0.25f, "Step");
/// </code></example>
public sealed class Clip
{
    readonly List<Track> _tracks = [];
    readonly List<(float At, string Name)> _cues = [];

    Clip(string name, float seconds, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Seconds, Loops) = (name, seconds, loops);
    }

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; }

    internal IReadOnlyList<Track> Tracks => _tracks;
    internal IReadOnlyList<(float At, string Name)> Cues => _cues;

    /// <summary>Repeats. Keys flow on from the last into the first, so there is no need to repeat the first.</summary>
    public static Clip Loop(string name, float seconds) => new(name, seconds, loops: true);

    /// <summary>Plays once and holds its last pose.</summary>
    public static Clip Once(string name, float seconds) => new(name, seconds, loops: false);

    public Clip Turn(string joint, params ClipKey[] keys) => Add(joint, Channel.Rotation, Keyed(keys));

    public Clip Move(string joint, params ClipKey[] keys) => Add(joint, Channel.Position, Keyed(keys));

    /// <summary>Keys are factors of the joint's size, all three given.</summary>
    public Clip Scale(string joint, params ClipKey[] keys) =>
        Add(joint, Channel.Scale, Keyed([.. keys.Select(key => key with { Value = key.Value - Vector3.One })]));

    /// <summary>Keys are factors of the joint's height; it gets thinner as it gets taller.</summary>
    public Clip Squash(string joint, params (float At, float Height)[] keys) =>
        Scale(
            joint,
            [
                .. keys.Select(key =>
                    (ClipKey)(key.At, 1 / MathF.Sqrt(key.Height), key.Height, 1 / MathF.Sqrt(key.Height))
                ),
            ]
        );

    /// <summary>Keeps the joint turned for the whole clip.</summary>
    public Clip Hold(string joint, float x = 0, float y = 0, float z = 0) => Turn(joint, (0, x, y, z));

    /// <summary>Keeps the joint moved for the whole clip.</summary>
    public Clip Shift(string joint, float x = 0, float y = 0, float z = 0) => Move(joint, (0, x, y, z));

    /// <summary>Turns the joint to and fro. <paramref name="phase"/> makes it lag, by that fraction of a cycle.</summary>
    public Clip Swing(string joint, float x = 0, float y = 0, float z = 0, float cycles = 1, float phase = 0) =>
        Add(joint, Channel.Rotation, Wave(new Vector3(x, y, z), cycles, phase));

    /// <summary>Moves the joint to and fro.</summary>
    public Clip Bob(string joint, float x = 0, float y = 0, float z = 0, float cycles = 1, float phase = 0) =>
        Add(joint, Channel.Position, Wave(new Vector3(x, y, z), cycles, phase));

    /// <summary>Sends a wave down a chain of joints, such as a tail or a cape: each lags the one before.</summary>
    public Clip Ripple(string[] chain, float x = 0, float y = 0, float z = 0, float cycles = 1, float lag = 0.15f)
    {
        for (var i = 0; i < chain.Length; i++)
            Swing(chain[i], x, y, z, cycles, lag * i);
        return this;
    }

    /// <summary>Turns the joint steadily through these angles in the course of the clip.</summary>
    public Clip Spin(string joint, float x = 0, float y = 0, float z = 0) =>
        Add(joint, Channel.Rotation, at => new Vector3(x, y, z) * at);

    /// <summary>Raises <see cref="Animator.Cued"/> whenever the clip passes that point.</summary>
    public Clip Cue(float at, string name)
    {
        _cues.Add((at, name));
        return this;
    }

    /// <summary>Adds another clip's movement, stretched to this clip's length.</summary>
    public Clip With(Clip other)
    {
        _tracks.AddRange(other._tracks);
        return this;
    }

    /// <summary>Adds the pose that another clip reaches at that fraction of it, held for the whole of this clip.</summary>
    public Clip WithPoseOf(Clip other, float at)
    {
        foreach (var (joint, channel, offset) in other._tracks)
        {
            var pose = offset(at);
            Add(joint, channel, _ => pose);
        }
        return this;
    }

    /// <summary>The same clip with left and right exchanged, in the joints' names too.</summary>
    public Clip Mirrored(string name, Func<string, string> oppositeJoint)
    {
        var mirrored = new Clip(name, Seconds, Loops);
        mirrored._cues.AddRange(_cues);
        foreach (var (joint, channel, offset) in _tracks)
        {
            var flip = channel switch
            {
                Channel.Position => new Vector3(-1, 1, 1),
                Channel.Rotation => new Vector3(1, -1, -1),
                _ => Vector3.One,
            };
            mirrored.Add(oppositeJoint(joint), channel, at => offset(at) * flip);
        }
        return mirrored;
    }

    static Func<float, Vector3> Wave(Vector3 reach, float cycles, float phase) =>
        at => reach * MathF.Sin((at * cycles - phase) * MathF.Tau);

    Clip Add(string joint, Channel channel, Func<float, Vector3> offset)
    {
        _tracks.Add(new Track(joint, channel, offset));
        return this;
    }

    Func<float, Vector3> Keyed(ClipKey[] keys)
    {
        var first = keys[0];
        if (Loops && keys[^1].At < first.At + 1)
            keys = [.. keys, first with { At = first.At + 1 }];
        var (x, y, z) = (Axis(0), Axis(1), Axis(2));
        return at =>
        {
            if (Loops && at < first.At)
                at += 1;
            return new Vector3(x.Evaluate(at), y.Evaluate(at), z.Evaluate(at));
        };

        Curve Axis(int axis)
        {
            var values = Array.ConvertAll(keys, key => (key.At, key.Value[axis]));
            return Loops ? Curve.Cyclic(values) : Curve.Smooth(values);
        }
    }
}
