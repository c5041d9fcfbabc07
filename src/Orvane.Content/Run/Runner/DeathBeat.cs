using Orvane.Camera;
using Orvane.Controllers;
using Orvane.Engine.Animation;
using Orvane.Generic;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>
/// The moment of a death, felt before it is watched: time all but stops at the blow and eases back, and the camera
/// draws back and up from behind his head, so that what he met and where he lies are seen together.
/// </summary>
static class DeathBeat
{
    /// <summary>The scale that time drops to at the blow, from which it eases back within a quarter of a second.</summary>
    const float BlowTimeScale = 0.2f;

    static readonly Curve EaseBack = Curve.Smooth((0, 0), (0.25f, 1));

    public static void AddTo(RunnerController runner, RunnerCameraController camera)
    {
        var time = runner
            .Object.AddChild(new SceneObject("Death beat"))
            .Add(new TimeScaleModifier { _curve = EaseBack });
        var events = runner._localEvents;
        Vector3? usual = null;

        events.OnPlayerDeath += () =>
        {
            time.TimeScale = BlowTimeScale;
            time.SetTimeScale(1);
            usual ??= camera.FollowOffset;
            camera.FollowOffset = usual.Value + Framing(DeathBlows.Of(Manager.Get<GameManager>(), runner));
        };
        // Back to the run's own view as he rises; the flight's view takes over meanwhile.
        events.OnRevive += () =>
        {
            if (usual is { } offset)
                camera.FollowOffset = offset;
            usual = null;
        };
    }

    /// <summary>How far from its usual place the camera draws away, by what killed him.</summary>
    static Vector3 Framing(DeathBlow blow) =>
        blow switch
        {
            // Over the brink, to look down after him.
            DeathBlow.Drop => new(0, 2.2f, -1),
            // Up more than back, so that what he cleared before it stays behind the camera.
            DeathBlow.Trip => new(0, 1.4f, -1.2f),
            // Wide enough for the hero who struck him.
            DeathBlow.Caught => new(0, 1.4f, -3),
            _ => new(0, 1, -2.4f),
        };
}
