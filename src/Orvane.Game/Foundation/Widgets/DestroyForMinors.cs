using Orvane.Data;

namespace Orvane.Generic;

/// <summary>Removes its object unless the player is known to be an adult.</summary>
public sealed class DestroyForMinors : Component
{
    protected override void OnEnable()
    {
        var isMinor = !AgeRules.IsAdult;
        GameLog.Debug(GameLogCategory.General).Log($"destroy for minors {Object.Name}: {isMinor}");
        if (isMinor)
            Object.Destroy();
    }
}
