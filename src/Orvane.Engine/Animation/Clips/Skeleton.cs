/*
 * Turns a controller's clips into joint offsets and writes them to the model's transforms. The
 * constructor claims the joints that the tracks name and records how they stand as their rest
 * poses, so it must run before anything is animated. Sample sums a clip's tracks into a pose, and
 * Show lays a pose over the rest poses. A joint has the same index in _joints and in the pose
 * arrays.
 */
namespace Orvane.Engine.Animation;

/// <summary>The joints of one model that a controller moves. Channels that no clip moves are left to others.</summary>
internal sealed class Skeleton
{
    const int Channels = 3;

    readonly List<Joint> _joints = [];
    /// <summary>
    /// Holds a joint index for each track, or -1 where the model lacks the joint and Sample skips
    /// the track.
    /// </summary>
    readonly Dictionary<Clip, int[]> _jointOfTrack = [];
    /// <summary>
    /// Scratch space for Sample, three vectors to a joint: the rotation of joint 2 is at 2 * 3 + 1
    /// = 7.
    /// </summary>
    readonly Vector3[] _offsets;

    /// <param name="alwaysTurned">Joints that are turned after the clips, and so must be put back every step.</param>
    public Skeleton(SceneObject root, AnimatorController controller, IEnumerable<Transform> alwaysTurned)
    {
        foreach (var state in controller.Layers.SelectMany(layer => layer.States))
            _jointOfTrack[state.Clip] =
            [
                .. state.Clip.Tracks.Select(track =>
                    root.FindDescendant(track.Joint) is { } joint ? Claim(joint.Transform, track.Channel) : -1
                ),
            ];
        foreach (var joint in alwaysTurned)
            Claim(joint, Channel.Rotation);
        _offsets = new Vector3[Count * Channels];
    }

    public int Count => _joints.Count;

    public JointPose[] NewPose() => [.. Enumerable.Repeat(JointPose.Neutral, Count)];

    /// <summary>
    /// The clip must belong to one of the controller's states, or the lookup throws. Tracks on the
    /// same joint and channel add up.
    /// </summary>
    public void Sample(Clip clip, float at, JointPose[] into)
    {
        Array.Clear(_offsets);
        var joints = _jointOfTrack[clip];
        for (var i = 0; i < joints.Length; i++)
            if (joints[i] >= 0)
                _offsets[joints[i] * Channels + (int)clip.Tracks[i].Channel] += clip.Tracks[i].Offset(at);

        for (var i = 0; i < into.Length; i++)
        {
            var offset = _offsets.AsSpan(i * Channels);
            into[i] = new JointPose(
                offset[(int)Channel.Position],
                Rotations.Euler(offset[(int)Channel.Rotation]),
                Vector3.One + offset[(int)Channel.Scale]
            );
        }
    }

    public void Show(JointPose[] offsets)
    {
        for (var i = 0; i < offsets.Length; i++)
        {
            var (transform, rest, moved) = _joints[i];
            // Starts from the stored rest pose, not the current one, so that offsets do not pile
            // up from step to step.
            var pose = rest.Plus(offsets[i]);
            if (moved[(int)Channel.Position])
                transform.LocalPosition = pose.Position;
            if (moved[(int)Channel.Rotation])
                transform.LocalRotation = pose.Rotation;
            if (moved[(int)Channel.Scale])
                transform.LocalScale = pose.Scale;
        }
    }

    int Claim(Transform transform, Channel channel)
    {
        // A joint claimed again keeps its index and rest pose and only gains a channel.
        var index = _joints.FindIndex(joint => joint.Transform == transform);
        if (index < 0)
        {
            index = Count;
            var rest = new JointPose(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
            _joints.Add(new Joint(transform, rest, new bool[Channels]));
        }
        _joints[index].Moved[(int)channel] = true;
        return index;
    }

    readonly record struct Joint(Transform Transform, JointPose Rest, bool[] Moved);
}
