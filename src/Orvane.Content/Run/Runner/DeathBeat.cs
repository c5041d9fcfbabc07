using Orvane.Camera;
using Orvane.Controllers;
using Orvane.Managers;

namespace Orvane.Content.Run;

/// <summary>
/// The moment of a death: the camera draws back and up from behind his head, so that what he met and where he lies
/// are seen together.
/// </summary>
static class DeathBeat
{
    public static void AddTo(RunnerController runner, RunnerCameraController camera)
    {
        var events = runner._localEvents;
        // Over what the zones have set, so that a zone's blend under way goes on to its own end meanwhile.
        events.OnPlayerDeath += () => camera.FramingOffset = Framing(DeathBlows.Of(Manager.Get<GameManager>(), runner));
        // Back to the run's own view as he rises; the flight's view takes over meanwhile.
        events.OnRevive += () => camera.FramingOffset = Vector3.Zero;
    }

    /// <summary>How far from its usual place the camera draws away, by what killed him.</summary>
    static Vector3 Framing(DeathBlow blow) =>
        blow switch
        {
            // Over the brink, to look down after him.
            DeathBlow.Drop => new(0, 2.2f, -1),
            // Up more than back, so that what he cleared before it stays behind the camera.
            DeathBlow.Trip => new(0, -0.2f, 0.3f),
            // Wide enough for the hero who struck him.
            DeathBlow.Caught => new(0, 1.4f, -3),
            // Nearer than for a crash, so that the flames round him and his smoking seat fill the view.
            DeathBlow.Burn => new(0, 1.4f, -2),
            _ => new(0, 1, -2.4f),
        };
}
