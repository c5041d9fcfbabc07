/*
 * Searches upwards from a collider that enters the trigger for an ObstacleBase, and if it finds
 * one, switches its group off and calls the callback.
 */
using Orvane.Engine.Physics;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Content.Run;

/// <summary>Knocks out every obstacle that its trigger meets.</summary>
sealed class ObstacleSmasher(Action smashed) : Component, ITriggerListener
{
    public void OnTriggerEntered(Collider other)
    {
        if (other.Object.GetInParents<ObstacleBase>() is not { } obstacle)
            return;
        obstacle.ToggleGroup(false);
        smashed();
    }
}
