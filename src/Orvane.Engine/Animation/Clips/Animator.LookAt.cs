namespace Orvane.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Raised after the clips have posed a humanoid, for a listener to set <see cref="Gaze"/>.</summary>
    public event Action? Looking;

    /// <summary>With a head, the model is a humanoid and can look at things. Its joints face +z at rest.</summary>
    public Transform? Head { get; init; }

    public Transform? Chest { get; init; }
    public Transform[] Eyes { get; init; } = [];
    public bool IsHumanoid => Head is not null;
    public Gaze? Gaze { get; set; }

    IEnumerable<Transform> LookingJoints => new[] { Chest, Head }.OfType<Transform>().Concat(Eyes);

    void LookAtTarget()
    {
        if (Head is null)
            return;
        Looking?.Invoke();
        if (Gaze is not { Weight: > 0 } gaze)
            return;
        if (Chest is not null)
            TurnTowards(Chest, gaze, gaze.Body);
        TurnTowards(Head, gaze, gaze.Head);
        foreach (var eye in Eyes)
            TurnTowards(eye, gaze, gaze.Eyes);
    }

    static void TurnTowards(Transform joint, Gaze gaze, float share)
    {
        var wanted = gaze.Point - joint.Position;
        var axis = Vector3.Cross(joint.Forward, wanted);
        var angle = Math.Min(joint.Forward.AngleTo(wanted), 180 * (1 - gaze.Clamp));
        if (axis.Normalized != Vector3.Zero)
            joint.Rotation = Rotations.About(axis, angle * gaze.Weight * share) * joint.Rotation;
    }
}
