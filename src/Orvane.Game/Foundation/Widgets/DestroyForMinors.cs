using Orvane.Data;

namespace Orvane.Generic;

/// <summary>Removes its object unless the player is known to be an adult.</summary>
public sealed class DestroyForMinors : Component
{
    const int AGE_LIMIT = 18;

    protected override void OnEnable()
    {
        var isMinor = DeviceSettings.GetInt("user_age") < AGE_LIMIT;
        GameLog.Debug(GameLogCategory.General).Log($"destroy for minors {Object.Name}: {isMinor}");
        if (isMinor)
            Object.Destroy();
    }
}
