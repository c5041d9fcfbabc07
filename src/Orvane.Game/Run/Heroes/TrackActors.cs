using Orvane.Controllers;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>For what comes with a segment, leaves it to travel with the runner, and goes back afterwards.</summary>
public static class TrackActors
{
    public static RunnerController Runner =>
        Manager.Require<GameManager>().CurrentRunner!.Object.Require<RunnerController>();

    /// <summary>Not to the active scene, which need not be the run's and could outlive it.</summary>
    public static void LeaveParent(this SceneObject actor)
    {
        if (actor.Parent is not null)
            actor.SetParent(actor.Root);
    }

    /// <summary>An actor whose segment has been destroyed meanwhile is destroyed too.</summary>
    public static void ReturnTo(this SceneObject actor, SceneObject? home)
    {
        if (home.IsAlive())
            actor.SetParent(home);
        else
            actor.Destroy();
    }

    /// <summary>Dead, flying or about to be revived.</summary>
    public static bool IsOutOfReach(this RunnerController runner) =>
        runner.IsDead || runner.IsInFlyMode || runner.IsInFlyModeReviving;
}
