using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Physics;

namespace Orvane.Content.Run;

/// <summary>Rolls the shielded runner up the front of a platform or wagon, which he cannot smash and would stall at.</summary>
sealed class ShieldVault(RunnerController runner) : Component
{
    const float Reach = 1.5f;
    const float ClimbSpeed = 40;

    /// <summary>Anything that faces him more squarely than this is a wall, and not a ramp.</summary>
    const float WallDegrees = 20;

    /// <summary>Deeper than this he is in a pit, from which no shield saves him.</summary>
    const float PitDepth = 0.2f;

    static readonly LayerMask Ground = LayerMask.Of(Layers.Ground);

    protected override void OnPhysicsStep()
    {
        var body = runner._rb;
        var isInPit = body.Position.Y < runner.GetLaneRunner.Transform.Position.Y - PitDepth;
        if (runner.IsDead || runner.IsInFlyMode || runner.IsOriginReset || isInPit || !FacesWall(body.Position))
            return;
        body.Position += Vector3.Up * (ClimbSpeed * GameTime.PhysicsStep);
        body.Velocity = Vector3.Zero;
    }

    static bool FacesWall(Vector3 feet) =>
        Probe.SolidRay(feet + Vector3.Up * PitDepth, Vector3.Forward, Reach, Ground, out var hit)
        && hit.Normal.AngleTo(-Vector3.Forward) < WallDegrees;
}
